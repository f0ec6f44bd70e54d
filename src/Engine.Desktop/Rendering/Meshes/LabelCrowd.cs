namespace Krvl.Engine.Desktop;

/// <summary>
/// Keeps labels readable where they crowd, as over a line of cars: the nearer label wins, and one that would cover part
/// of a nearer one fades out until it stands clear again. Texts painted on things are left alone.
/// </summary>
internal sealed class LabelCrowd
{
    /// <summary>Seconds for a label to fade fully out or in: slow enough not to blink, quick enough to follow.</summary>
    private const float FadeSeconds = 0.3f;

    /// <summary>Pixels of clear space that a hidden label needs before it comes back, so that two that touch don't flicker.</summary>
    private const float ReturnGap = 6;

    private readonly List<Label> labels = [];
    private readonly List<(WorldText, float)> drawn = [];
    private Dictionary<WorldText, float> opacities = [];
    private Dictionary<WorldText, float> nextOpacities = [];
    private long settledFrame = -1;

    /// <summary>A label on the picture: its box in pixels, and its metres ahead of the camera.</summary>
    public readonly record struct Label(WorldText Text, Rect Box, float Depth, bool WasShown);

    public void Add(WorldText text, Vector2 extent, Framing framing)
    {
        var view = framing.View;
        var clip = Vector4.Transform(new Vector4(text.Owner.Position, 1), view.ToPixels);
        if (clip.W <= 0)
            return;
        var size = extent * text.Size / view.PixelAt(clip.W);
        var box = Rect.Around(new Vector2(clip.X, clip.Y) / clip.W, size);
        labels.Add(new(text, box, clip.W, opacities.GetValueOrDefault(text, 1) > 0));
    }

    /// <summary>Each label added since the last call, with how opaque it is drawn this frame.</summary>
    public IReadOnlyList<(WorldText Text, float Opacity)> Settle()
    {
        drawn.Clear();
        labels.Sort((a, b) => a.Depth.CompareTo(b.Depth));
        var clear = StandClear(labels);
        // A frame drawn twice, as for a photograph, must not fade twice.
        var step = Clock.Frame == settledFrame ? 0 : Clock.RealDelta / FadeSeconds;
        settledFrame = Clock.Frame;
        nextOpacities.Clear();
        for (var i = 0; i < labels.Count; i++)
        {
            var (text, target) = (labels[i].Text, clear[i] ? 1f : 0f);
            var opacity = opacities.TryGetValue(text, out var was)
                ? was + Math.Clamp(target - was, -step, step)
                : target;
            nextOpacities[text] = opacity;
            if (opacity > 0)
                drawn.Add((text, opacity));
        }
        (opacities, nextOpacities) = (nextOpacities, opacities);
        labels.Clear();
        return drawn;
    }

    /// <summary>Which of the labels, nearest first, overlap none nearer that is shown.</summary>
    public static bool[] StandClear(IReadOnlyList<Label> nearestFirst)
    {
        var clear = new bool[nearestFirst.Count];
        for (var i = 0; i < nearestFirst.Count; i++)
        {
            var (box, gap) = (nearestFirst[i].Box, nearestFirst[i].WasShown ? 0 : ReturnGap);
            var room = Rect.Around(box.Centre, box.Size + new Vector2(2 * gap));
            clear[i] = true;
            for (var nearer = 0; nearer < i && clear[i]; nearer++)
                clear[i] = !clear[nearer] || room.Intersect(nearestFirst[nearer].Box).IsEmpty;
        }
        return clear;
    }
}
