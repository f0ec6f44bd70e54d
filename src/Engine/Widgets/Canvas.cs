namespace Krvl.Engine;

/// <summary>
/// The root of a tree of widgets, as large as the window wherever its object hangs. The window is always at least
/// 1280 by 720 units, whatever its pixels. Of two canvases of one order, the one shown later lies on top.
/// </summary>
public class Canvas : Widget
{
    private static readonly Vector2 SmallestSize = new(1280, 720);

    public static float PixelsPerUnit
    {
        get
        {
            var ratio = Vector2.Max(Display.Current.Size, Vector2.One) / SmallestSize;
            return MathF.Min(ratio.X, ratio.Y);
        }
    }

    /// <summary>The window's size in units.</summary>
    public static Vector2 Size => Display.Current.Size / PixelsPerUnit;

    /// <summary>
    /// The fewest units across and down that this canvas's layout still works in. In a window of fewer pixels than the
    /// usual 1280 by 720 units, it keeps as many pixels to a unit as this allows, up to one, so that its text stays as
    /// legible as it can; in a larger window it scales as every canvas does. Null keeps the enclosing canvas's scale.
    /// </summary>
    public Vector2? LeastSize { get; set; }

    public override float UnitPixels
    {
        get
        {
            if (LeastSize is not { } least)
                return base.UnitPixels;
            var ratio = Vector2.Max(Display.Current.Size, Vector2.One) / least;
            return MathF.Max(PixelsPerUnit, MathF.Min(1, MathF.Min(ratio.X, ratio.Y)));
        }
    }

    /// <summary>The window's size in this canvas's units.</summary>
    public Vector2 Extent => Display.Current.Size / UnitPixels;

    public WidgetSkin Skin { get; init; } = new();

    /// <summary>Higher lies on top. A canvas inside another never lies below it.</summary>
    public int Order { get; set; }

    /// <summary>Keeps the pointer and the keys from everything below.</summary>
    public bool IsModal { get; set; }

    /// <summary>Whether Tab, the arrows and the gamepad move a focus here. On a driving screen they have other work.</summary>
    public bool IsNavigable { get; set; } = true;

    /// <summary>What Esc and the gamepad's back button do while this is the top canvas that has such an action.</summary>
    public Action? Dismiss { get; set; }

    internal int Depth => Math.Max(Order, Owner.Parent?.Above<Canvas>()?.Depth ?? int.MinValue);

    /// <summary>When the canvas was last shown or raised; of two of one depth, the later lies on top.</summary>
    internal long Raised { get; private set; }

    protected internal override bool CatchesPointer => IsModal || base.CatchesPointer;

    /// <summary>Converts between screen pixels, from the bottom left, and window pixels, from the top left.</summary>
    public static Vector2 FlipY(Vector2 pixels) => new(pixels.X, Display.Current.Size.Y - pixels.Y);

    /// <summary>Puts the canvas, and the canvases inside it, over the others of its order, as showing it does.</summary>
    public void Raise()
    {
        var tree = WidgetTree.Current;
        Raised = tree.NextRaise();
        foreach (var inner in Owner.Tree())
        {
            if (inner != Owner && inner.IsActive && inner.Get<Canvas>() is { IsActive: true } canvas)
                canvas.Raised = tree.NextRaise();
        }
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        Raised = Application.Current.Service<WidgetTree>().NextRaise();
    }
}
