namespace Krvl.Game;

/// <summary>A button that floats over a point of the world, or as near to it as the window allows.</summary>
public abstract class WinchMarker : Button
{
    private const float Side = 40;

    /// <summary>The share of its way to a moving point that a marker covers in a frame.</summary>
    private const float Following = 0.25f;

    /// <summary>Markers keep this far from the window's edges, clear of the other controls.</summary>
    private static readonly Insets Keepout = new(70, 130, 70, 170);

    private readonly Picture picture = Ui.Icon(null);
    private readonly Widget keyCap = Ui.Key(Bindings.WinchHook.Keys).Over(Dock.Top, new(0, -14, 0, 0)).Hidden();
    private Vector2? place;

    protected WinchMarker(string name, Icon icon, Phrase caption = default)
    {
        (Layout, Packing, Gap, MinWidth, Height) = (Layout.Row, Align.Centre, 4, Side, Side);
        picture.Icon = icon;
        this.Padded(new(8, 0))
            .Styled(Theme.Floating)
            .Named(name)
            .Over(Dock.TopLeft)
            .Containing(picture, keyCap)
            .Hidden();
        if (!caption.IsEmpty)
            Add(Ui.Strong(caption).OneLine()).FontSize = Theme.SmallText;
    }

    /// <summary>What the marker stands for.</summary>
    public SceneObject? lookAt
    {
        get => field.IfAlive();
        private set;
    }

    /// <summary>The marker that the hook key presses.</summary>
    public bool IsProposed
    {
        get => keyCap.Shown;
        set =>
            (keyCap.Shown, Hotkeys, Looks) = value
                ? (true, Bindings.WinchHook.Keys, Theme.Primary)
                : (false, [], Theme.Floating);
    }

    public virtual Vector3 Point => lookAt!.Position;

    protected Icon Symbol
    {
        set => picture.Icon = value;
    }

    /// <summary>Whether the point rides on springs, and would make the marker tremble.</summary>
    protected virtual bool IsSmoothed => true;

    /// <summary>Shows the marker over an object, or hides it.</summary>
    public void Mark(SceneObject? target)
    {
        if (target != lookAt || !Shown)
            place = null;
        (lookAt, Shown) = (target, target is not null);
    }

    protected override void Animate(float seconds)
    {
        base.Animate(seconds);
        if (lookAt is null || Camera.Main is not { } cam)
            return;
        var wanted = Project(cam);
        place =
            IsSmoothed && place is { } last ? Vector2.Lerp(last, wanted, Scalar.PerFrame(Following, seconds)) : wanted;
        Offset = (place.Value - Frame.Centre) * new Vector2(1, -1);
    }

    private Vector2 Project(Camera cam)
    {
        var room = Parent!.Area.Inset(Keepout);
        var seen = cam.ToScreen(Point);
        var spot = Parent.FromScreen(new(seen.X, seen.Y));
        // What is behind the camera comes out mirrored; it belongs on the lower edge.
        if (seen.Z < 0)
            spot = new(Parent.Area.Width - spot.X, room.Bottom);
        return Vector2.Clamp(spot, room.Position, room.Position + room.Size);
    }
}
