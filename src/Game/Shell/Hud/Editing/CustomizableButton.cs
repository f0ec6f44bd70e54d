namespace Krvl.Game;

/// <summary>
/// Lets the player move and resize a control in the HUD's edit mode. It sits on a cover that lies over the control
/// only while editing, so that dragging a pedal does not also press it.
/// </summary>
public sealed class CustomizableButton(Widget resizableArea, string buttonID) : Component, IPressListener, IDragListener
{
    private const float ScalePerPixel = 0.01f;

    private Widget? resizeHandleInstance;
    private Vector2 originalScale;
    private Vector2 originalMousePosition;
    private Vector2 originalButtonPosition;
    private bool isMoving;

    public Vector2 minScale { get; init; } = new(0.5f);
    public Vector2 maxScale { get; init; } = new(2);
    public bool isEditable { get; private set; }

    private static PlainStore Store => PlainStore.Current;

    public void SetEditable(bool editable)
    {
        isEditable = editable;
        // Features add to a region after its cover, and an empty region has nothing to edit.
        if (resizeHandleInstance is null)
            Owner.SiblingIndex = int.MaxValue;
        Owner.Shown = editable && !resizableArea.Area.IsEmpty;
        if (Owner.Shown)
            AddResizeHandle();
        else
            RemoveResizeHandle();
    }

    public void AddResizeHandle()
    {
        if (resizeHandleInstance is null && UIManager.Instance is not null)
            resizeHandleInstance = resizableArea.Add(new ResizeHandle(this).Root);
    }

    public void RemoveResizeHandle()
    {
        resizeHandleInstance?.Owner.Destroy();
        resizeHandleInstance = null;
    }

    public void StartResize(Vector2 position) =>
        (originalScale, originalMousePosition) = (resizableArea.Scale, position);

    /// <summary>Dragging right or up grows the control; the larger of the two moves counts.</summary>
    public void ResizeButton(Vector2 position)
    {
        var moved = position - originalMousePosition;
        resizableArea.Scale = Vector2.Clamp(
            originalScale + new Vector2(MathF.Max(moved.X, moved.Y) * ScalePerPixel),
            minScale,
            maxScale
        );
    }

    public void OnPointerDown(Pointer pointer) =>
        (isMoving, originalButtonPosition, originalMousePosition) = (
            isEditable,
            resizableArea.Offset,
            pointer.Position
        );

    public void OnDrag(Pointer pointer)
    {
        if (!isEditable || !isMoving)
            return;
        // A pointer that leaves the window must not take the control with it.
        var position = Vector2.Clamp(pointer.Position, Vector2.Zero, Display.Current.Size);
        resizableArea.Offset = originalButtonPosition + (position - originalMousePosition) / resizableArea.UnitPixels;
    }

    public void OnPointerUp(Pointer pointer) => StopMoving();

    public void StopMoving()
    {
        isMoving = false;
        SaveButtonState();
    }

    public void LoadButtonState()
    {
        if (Store.Has(buttonID + "_posX"))
            (resizableArea.Offset, resizableArea.Scale) = (
                Read("_pos", 0),
                Vector2.Clamp(Read("_scale", 1), minScale, maxScale)
            );
    }

    public void SaveButtonState()
    {
        Write("_pos", resizableArea.Offset);
        Write("_scale", resizableArea.Scale);
    }

    /// <summary>Puts the control back where it was designed to be.</summary>
    public void ResetButtonState()
    {
        (resizableArea.Offset, resizableArea.Scale) = (Vector2.Zero, Vector2.One);
        SaveButtonState();
    }

    private Vector2 Read(string name, float absent) =>
        new(Store.Read($"{buttonID}{name}X", absent), Store.Read($"{buttonID}{name}Y", absent));

    private void Write(string name, Vector2 value)
    {
        Store.Write($"{buttonID}{name}X", value.X);
        Store.Write($"{buttonID}{name}Y", value.Y);
    }
}

public static class EditableControls
{
    private static readonly Look Cover = new(Theme.Accent.WithAlpha(0.16f), Theme.Corner)
    {
        Border = Theme.Accent,
        BorderWidth = 1.5f,
    };

    /// <summary>Lets the HUD's edit mode move and resize the widget, and remember that under the id.</summary>
    public static T Editable<T>(this T control, string id)
        where T : Widget =>
        control.Containing(
            new Widget()
                .Styled(Cover)
                .Over(Dock.Fill, -4)
                .Named($"Edit {id}")
                .With(new CustomizableButton(control, id))
                .Hidden()
        );
}
