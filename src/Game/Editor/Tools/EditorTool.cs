namespace Krvl.Game;

/// <summary>Where the pointer is over the world this frame.</summary>
/// <param name="Ground">The point of the ground under it, or null when it points at the sky.</param>
/// <param name="Prop">The prop under it, if any.</param>
public readonly record struct EditorPointer(Vector3? Ground, PlacedProp? Prop, Vector3 Origin, Vector3 Direction);

/// <summary>
/// One of the editor's tools. The left button (or the gamepad's A) presses it at the pointer, holds it while it moves,
/// and lets it go; everything that it changes it hands to the level's undo stack as one edit when let go.
/// </summary>
public abstract class EditorTool
{
    /// <summary>The key of its name, and of its hint with "_hint" after it.</summary>
    public abstract string Name { get; }

    public abstract Icon Icon { get; }

    /// <summary>The key that picks it.</summary>
    public abstract Key Key { get; }

    /// <summary>Whether it works on the ground with the round brush, whose size and strength then show.</summary>
    public virtual bool UsesBrush => false;

    /// <summary>The radius of the ring that shows where it works, or null for none.</summary>
    public virtual float? RingRadius(BrushSettings brush) => UsesBrush ? brush.Size / 2 : null;

    /// <summary>Whether it places things on the grid while snapping is on, which then shows.</summary>
    public virtual bool Snaps => false;

    public virtual void Press(EditorPointer pointer) { }

    /// <summary>Every frame while pressed, with the seconds since the last.</summary>
    public virtual void Hold(EditorPointer pointer, float seconds) { }

    public virtual void Release() { }

    /// <summary>When another tool is picked.</summary>
    public virtual void Leave() => Release();
}
