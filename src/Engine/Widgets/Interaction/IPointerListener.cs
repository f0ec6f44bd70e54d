namespace Krvl.Engine;

/// <summary>The mouse or one finger, in screen pixels from the bottom left, with its movement since its last event.</summary>
public readonly record struct Pointer(long Id, Vector2 Position, Vector2 Movement, Widget? Over);

/// <summary>A component on a widget's object that hears pointers. Events go to the nearest such object, from the touched widget up.</summary>
public interface IPointerListener;

public interface IPressListener : IPointerListener
{
    void OnPointerEnter(Pointer pointer) { }

    void OnPointerExit(Pointer pointer) { }

    void OnPointerDown(Pointer pointer) { }

    /// <summary>Follows every down, also when a scroll view takes the pointer over or the widget is hidden.</summary>
    void OnPointerUp(Pointer pointer) { }

    /// <summary>The pointer went down and up on the widget.</summary>
    void OnPointerClick(Pointer pointer) { }
}

public interface IDragListener : IPointerListener
{
    /// <summary>When false, the drag goes to a listener further up.</summary>
    bool TakesDrags => true;

    void OnDragStart(Pointer pointer) { }

    void OnDrag(Pointer pointer);

    void OnDragEnd(Pointer pointer) { }
}

public interface IWheelListener : IPointerListener
{
    /// <summary>Returns false to pass the turn to a listener further up.</summary>
    bool OnWheel(float notches);
}
