namespace Krvl.Engine.Desktop;

/// <summary>The surfaces that the pictures of one camera pass through. Those that it never needs are never made.</summary>
internal sealed class Easel(Device device, EaselFormat format) : IDisposable
{
    private const int BloomLevels = 4;

    private readonly List<IDisposable> made = [];
    private MultisampleTarget? samples;
    private ShadowMaps? shadows;

    public EaselFormat Format { get; private set; } = format;

    /// <summary>Where the world is drawn.</summary>
    public Surface Drawing =>
        Format.Multisamples
            ? (samples ??= Keep(new MultisampleTarget(device, Format.Width, Format.Height))).Surface
            : World.Surface;

    /// <summary>The world's colour and depth, after <see cref="Settle"/>.</summary>
    public RenderTarget World => field ??= Target(1, withDepth: true);

    /// <summary>A copy of the solid world for water to mirror.</summary>
    public RenderTarget Mirrored => field ??= Target(1, withDepth: true);
    public RenderTarget Occlusion => field ??= Target(2);

    /// <summary>Ever smaller pictures, from half size down.</summary>
    public RenderTarget[] Bloom => field ??= [.. Enumerable.Range(1, BloomLevels).Select(level => Target(1 << level))];

    /// <summary>The finished picture of a camera that doesn't draw to the window.</summary>
    public RenderTarget Result => field ??= Target(1);

    public ShadowMaps Shadows =>
        shadows ??= Keep(
            new ShadowMaps(device, Format.Profile.ShadowMapSize, Format.Cascades, Format.Profile.KeepsStillShadows)
        );

    /// <summary>Makes what has been drawn so far readable from <see cref="World"/>.</summary>
    public void Settle()
    {
        if (Format.Multisamples)
            Drawing.CopyTo(device.Gl, World.Surface);
    }

    /// <summary>
    /// Goes on with another camera of the same format, as a scene that follows another takes over its surfaces. What
    /// was drawn on them was the other camera's, so nothing of it is taken for still serving.
    /// </summary>
    public void Serve(Camera camera)
    {
        Format = Format with { Camera = camera };
        shadows?.Forget();
    }

    public void Dispose() => made.ForEach(each => each.Dispose());

    private RenderTarget Target(int divisor, bool withDepth = false) =>
        Keep(new RenderTarget(device, Format.Width / divisor, Format.Height / divisor, withDepth));

    private T Keep<T>(T owned)
        where T : IDisposable
    {
        made.Add(owned);
        return owned;
    }
}

/// <summary>All that an <see cref="Easel"/> is made for; when any of it changes, a new one is needed.</summary>
internal readonly record struct EaselFormat(
    Camera Camera,
    int Width,
    int Height,
    QualityProfile Profile,
    bool Multisamples
)
{
    /// <summary>A subject, or a view without perspective, is evenly detailed, so one shadow map covers it.</summary>
    public int Cascades { get; } =
        Math.Min(Profile.ShadowRadii.Length, Camera is { Subject: null, OrthographicSize: null } ? int.MaxValue : 1);
}
