/*
 * A press starts a timer, drags move the control only once that has run out, and release ends both
 * and restores the fill.
 */
namespace Krvl.Game;

/// <summary>Lets a control be dragged at any time, once it has been held for a moment.</summary>
public sealed class DraggableButton : Component, IPressListener, IDragListener
{
    private Colour originalColor;
    private bool isDragging;

    public Colour dragColor { get; init; } = new(0.5f, 0.5f, 0.5f);
    public float requiredHoldTime { get; init; } = 1;

    private Widget Control => Owner.Require<Widget>();

    public void OnPointerDown(Pointer pointer) => After(requiredHoldTime, () => isDragging = true);

    public void OnDrag(Pointer pointer)
    {
        if (!isDragging)
            return;
        ChangeButtonColor(dragColor);
        // Converts pixels to the control's units: 30 pixels at 1.5 a unit move it by 20.
        Control.Offset += pointer.Movement / Control.UnitPixels;
    }

    public void OnPointerUp(Pointer pointer)
    {
        // Cancels a hold still being timed, which would otherwise turn dragging on after a short
        // tap.
        StopRoutines();
        isDragging = false;
        ChangeButtonColor(originalColor);
    }

    protected override void OnCreated() => originalColor = Control.Look.Fill;

    private void ChangeButtonColor(Colour colour) => Control.Look = Control.Look with { Fill = colour };
}
