namespace Krvl.Game;

/// <summary>Stands a widget on a car's name tag. It shrinks with distance, and goes out of sight with the names.</summary>
public sealed class WorldPin : Widget
{
    /// <summary>Metres above the tag's middle, which clears its letters.</summary>
    private const float Clearance = 0.45f;

    /// <summary>Metres from the camera.</summary>
    private const float FullSizeWithin = 14,
        SeenWithin = 120;

    private const float SmallestScale = 0.5f;

    private readonly SceneObject tag;

    public WorldPin(SceneObject tag, Widget content)
    {
        (this.tag, Width, Height, Dock, IgnoresPointer) = (tag, 0, 0, Dock.TopLeft, true);
        Add(content.Over(Dock.Bottom));
    }

    protected override void Animate(float seconds)
    {
        Opacity = 0;
        if (Camera.Main is not { } camera || (camera.Sees & Layer.PlayerName) == 0 || Parent is null)
            return;
        var seen = camera.ToScreen(tag.Position + Vectors.Up * Clearance);
        if (seen.Z is <= 0 or > SeenWithin)
            return;
        var place = Parent.FromScreen(seen.AsVector2());
        (Offset, Scale, Opacity) = (
            new(place.X, -place.Y),
            new(Math.Clamp(FullSizeWithin / seen.Z, SmallestScale, 1)),
            1
        );
    }
}
