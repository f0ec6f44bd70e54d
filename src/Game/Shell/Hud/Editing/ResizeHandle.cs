/*
 * Forwards pointer positions to the edited control, which does the sizing. The press must come
 * first, because it records the scale and position that later drags are measured from.
 */
namespace Krvl.Game;

/// <summary>The grip at the corner of a control that is being edited.</summary>
public sealed class ResizeHandle : Component, IPressListener, IDragListener
{
    private const float Side = 26;

    private readonly CustomizableButton customizableButton;

    public ResizeHandle(CustomizableButton control)
    {
        customizableButton = control;
        Root = Ui.Icon(Icons.Resize, Side)
            .Padded(5)
            .Styled(new(Theme.Accent, Side / 2))
            .Tinted(Theme.OnAccent)
            .Over(Dock.TopRight, -Side / 2)
            .Named(nameof(ResizeHandle))
            .With(this);
    }

    public Widget Root { get; }

    public void OnPointerDown(Pointer pointer) => customizableButton.StartResize(pointer.Position);

    public void OnDrag(Pointer pointer) => customizableButton.ResizeButton(pointer.Position);

    /// <summary>
    /// Drags change only the live scale; it is stored here, once, along with the offset.
    /// </summary>
    public void OnPointerUp(Pointer pointer) => customizableButton.SaveButtonState();
}
