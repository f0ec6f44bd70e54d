#pragma warning disable RS0030 // A marker moves itself over the world, and lays out its icon and caption as a button does.

namespace Krvl.Game;

/// <summary>A button that floats over a point of the world, or as near to it as the window allows.</summary>
public abstract class WinchMarker : Button
{
    private const float Side = 40;

    /// <summary>The share of its way to a moving point that a marker covers in a frame.</summary>
    private const float Following = 0.25f;

    /// <summary>Markers keep this far from the window's edges, clear of the other controls.</summary>
    private static readonly Insets Keepout = new(70, 110, 70, 170);

    /// <summary>Between two markers, with room for a key cap above each.</summary>
    private static readonly Vector2 Clearance = new(4, 14);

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

    /// <summary>The likelier markers, which this one steps aside from so that each can be clicked.</summary>
    public ArraySegment<WinchMarker> Betters { get; set; } = [];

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
        var wanted = StepAside(Project(cam));
        place =
            IsSmoothed && place is { } last ? Vector2.Lerp(last, wanted, Scalar.PerFrame(Following, seconds)) : wanted;
        Offset = (place.Value - Frame.Centre) * new Vector2(1, -1);
    }

    /// <summary>Always toward the middle of the window, where there is room.</summary>
    private Vector2 StepAside(Vector2 spot)
    {
        var direction = spot.X > Parent!.Area.Width * 0.6f ? -1 : 1;
        for (var pass = 0; pass < Betters.Count; pass++)
        {
            foreach (var other in Betters)
            {
                var apart = (Frame.Size + other.Frame.Size) / 2 + Clearance;
                if (
                    other.place is { } taken
                    && MathF.Abs(spot.X - taken.X) < apart.X
                    && MathF.Abs(spot.Y - taken.Y) < apart.Y
                )
                    spot.X = taken.X + direction * apart.X;
            }
        }
        return spot;
    }

    private Vector2 Project(Camera cam)
    {
        var room = Parent!.Area.Inset(Keepout);
        var seen = cam.ToScreen(Point);
        var spot = Parent.FromScreen(new(seen.X, seen.Y));
        // What is behind the camera comes out mirrored; it belongs on the lower edge.
        if (seen.Z < 0)
            spot = new(Parent.Area.Width - spot.X, room.Bottom);
        return BelowNotices(Vector2.Clamp(spot, room.Position, room.Position + room.Size));
    }

    /// <summary>A driver who needs the winch is often being told that the car is stuck, too.</summary>
    private Vector2 BelowNotices(Vector2 spot)
    {
        if (UIManager.Instance?.Regions.Notices is not { } notices)
            return spot;
        var foot = Parent!.FromScreen(notices.ToScreen(new(notices.Area.Width / 2, notices.Area.Height)));
        var isInLine = MathF.Abs(spot.X - foot.X) < notices.Area.Width / 2 + Frame.Width;
        return isInLine ? spot with { Y = MathF.Max(spot.Y, foot.Y + Side) } : spot;
    }
}
