namespace Krvl.Game;

/// <summary>
/// Shows a point in the world. A faint ring always marks its pad; while it is of use the ring lights up under a floating
/// badge, and the place where the load is wanted sends up a beam.
/// </summary>
public sealed class PointMarker : Component
{
    private const float DrawDistance = 260;
    private const float BadgeHeight = 3.4f;
    private const float Bob = 0.12f;
    private const float RingDegreesASecond = 8;

    /// <summary>The badge grows with the camera's distance between these metres, so that it stays readable.</summary>
    private const float GrowsFrom = 28,
        GrowsUntil = 90;

    private readonly ServicePoint point;
    private readonly SceneObject idle,
        lit,
        badge;

    /// <summary>The beam over an unloading point that takes the load on board.</summary>
    private readonly SceneObject onFlag;

    private readonly WorldText title = new()
    {
        FacesCamera = true,
        Size = 0.72f,
        DrawDistance = GrowsUntil,
    };

    /// <summary>From 0 to 1. The badge shrinks away as the car comes under it.</summary>
    private float presence = 1;

    /// <summary>The title's width in metres, measured when its text changes.</summary>
    private float titleWidth;

    private PointMarker(ServicePoint point)
    {
        this.point = point;
        var glow = MarkerShapes.Glow with { Tint = point.Colour };
        idle = Part("Idle ring", MarkerShapes.IdleRing, glow);
        lit = Part("Lit ring", MarkerShapes.LitRing, glow);
        onFlag = Part("Beam", MarkerShapes.Beam, glow);
        onFlag.Require<MeshView>().DrawDistance = float.PositiveInfinity;
        badge = Part("Badge", MarkerShapes.Pin, MarkerShapes.Flat with { Tint = point.Colour })
            .Holding(
                Part("Face", MarkerShapes.Face(point.Icon), MarkerShapes.Flat),
                new SceneObject("Title").At(Vectors.Up * (MarkerShapes.PinHeight + 0.55f)).With(title)
            );
    }

    /// <summary>
    /// The window pixels, y up as the camera gives them, that the floating badge and its title take; empty while
    /// neither is drawn. The navigation aids keep their markers off it.
    /// </summary>
    public Rect ScreenArea { get; private set; }

    public static SceneObject Build(ServicePoint point)
    {
        var marker = new PointMarker(point);
        return new SceneObject("Marker").With(marker).Holding(marker.idle, marker.lit, marker.onFlag, marker.badge);
    }

    protected override void OnActivated() => Every(1, Retitle);

    protected override void OnLateFrame()
    {
        var (isOfUse, isVisited) = (point.IsOfUse, point.Distance < ServicePoint.Reach + 2);
        presence = Scalar.Approach(presence, isOfUse && !isVisited ? 1 : 0, 4 * Clock.Delta);
        (idle.Shown, lit.Shown, badge.Shown) = (!isOfUse, isOfUse, presence > 0);
        onFlag.Shown = isOfUse && point is PointPogruzki { razgruzka: true };
        lit.LocalRotation = Rotations.Yaw((float)(Clock.Seconds * RingDegreesASecond % 360));
        ScreenArea = default;
        if (badge.Shown && Camera.Main is { } camera)
        {
            Float(Owner.Position - camera.Owner.Position);
            ScreenArea = Footprint(camera);
        }
    }

    private static SceneObject Part(string name, Mesh mesh, Material material) =>
        new SceneObject(name).With(
            new MeshView(mesh, material)
            {
                CastsShadow = false,
                KeepsDetail = true,
                DrawDistance = DrawDistance,
            }
        );

    private void Retitle()
    {
        var text = point.Title.ToString();
        if (text == title.Text)
            return;
        title.Text = text;
        var letters = TextShaper.Current.Shape(RichText.Plain(text, bold: true));
        titleWidth = new TextLayout(letters, title.Size, float.PositiveInfinity).Size.X;
    }

    /// <summary>The badge's disc from its tip up, and the title over it while it is near enough to be drawn.</summary>
    private Rect Footprint(Camera camera)
    {
        var scale = badge.LocalScale.X;
        var hasTitle = Vector3.Distance(camera.Owner.Position, title.Owner.Position) < title.DrawDistance;
        var (top, halfWidth) = hasTitle
            ? (
                title.Owner.Position + camera.Owner.Up * title.Size,
                Math.Max(MarkerShapes.DiscRadius * scale, titleWidth / 2)
            )
            : (badge.Position + Vectors.Up * MarkerShapes.PinHeight * scale, MarkerShapes.DiscRadius * scale);
        var (tip, peak, side) = (
            camera.ToScreen(badge.Position),
            camera.ToScreen(top),
            camera.ToScreen(top + camera.Owner.Right * halfWidth)
        );
        if (tip.Z <= 0 || peak.Z <= 0)
            return default;
        var halfPixels = MathF.Abs(side.X - peak.X);
        return Rect.Between(new(tip.X - halfPixels, tip.Y), new(peak.X + halfPixels, peak.Y));
    }

    private void Float(Vector3 sightLine)
    {
        var growth = Math.Clamp(sightLine.Length(), GrowsFrom, GrowsUntil) / GrowsFrom;
        badge.LocalPosition =
            Vectors.Up * (BadgeHeight - MarkerShapes.PinHeight / 2 + Bob * (float)Math.Sin(2 * Clock.Seconds));
        badge.LocalScale = new(growth * Scalar.Ease(0, 1, presence));
        badge.Rotation = Rotations.Yaw(Bearing.YawOf(sightLine.Plan()));
    }
}
