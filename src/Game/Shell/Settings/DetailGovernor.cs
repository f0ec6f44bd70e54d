namespace Krvl.Game;

/// <summary>
/// Keeps the picture's detail where <see cref="InGameSettings"/> puts it or, when that is automatic, as high as the
/// frame rate allows. A display's own pace hides any time to spare, so it finds that by trying the next step up.
/// </summary>
public sealed class DetailGovernor : Component
{
    /// <summary>Frames a second. Nothing below low quality is given up for more than this.</summary>
    private const float PlayableRate = 26;

    /// <summary>Above low quality, the share of the frame-rate limit that must be reached.</summary>
    private const float ShareOfLimit = 0.75f;

    /// <summary>About how much faster each step down makes a frame.</summary>
    private const float GainPerStep = 1.2f;

    /// <summary>The share of the limit at which the game is no longer short of time.</summary>
    private const float AtLimit = 0.95f;

    private const int LongestFall = 4;
    private const int FewestFrames = 5;
    private const float SampleSeconds = 0.6f;
    private const float LeastPatience = 1.5f;
    private const float MostPatience = 120;
    private const float PatienceGrowth = 4;

    /// <summary>A fall this soon after a rise means that the rise was a mistake.</summary>
    private const float TrialSeconds = 5;

    private readonly List<float> frames = [];
    private float sampled;
    private float secondsToSpare;

    /// <summary>How long there must be time to spare before a rise. It grows with each mistake, so the picture settles.</summary>
    private float patience = LeastPatience;
    private double? roseAt;

    private static GraphicsSettings Graphics => GraphicsSettings.Current;

    private static float Limit =>
        Application.Current.FrameRateLimit is > 0 and var limit ? limit : Scalar.ReferenceFrameRate;

    protected override void OnFrame()
    {
        if (Stored.AutomaticQuality.Value != 1)
            Graphics.DetailLimit = (int)MathF.Round(Scalar.Saturate(Stored.InGameQuality.Value) * Graphics.MostDetail);
        else if (Scenes.Loading is not null)
            StartAfresh();
        else if (Camera.Main is not null && !Display.Current.IsMinimised)
            Sample(Clock.RealDelta);
    }

    private static float RateNeededAt(int detail) =>
        detail > GraphicsSettings.LowDetail ? MathF.Max(Limit * ShareOfLimit, PlayableRate) : PlayableRate;

    private void StartAfresh()
    {
        frames.Clear();
        (sampled, secondsToSpare, patience, roseAt) = (0, 0, LeastPatience, null);
    }

    /// <summary>Judges by the median frame, which a single stall does not move.</summary>
    private void Sample(float seconds)
    {
        frames.Add(seconds);
        sampled += seconds;
        if (sampled < SampleSeconds || frames.Count < FewestFrames)
            return;
        frames.Sort();
        var rate = 1 / frames[frames.Count / 2];
        if (rate < RateNeededAt(Graphics.Detail))
            Fall(rate);
        else
            ConsiderRising(rate);
        frames.Clear();
        sampled = 0;
    }

    private void Fall(float rate)
    {
        var (detail, wasOnTrial) = (Graphics.Detail, roseAt is not null);
        var lowest = Math.Max(detail - (wasOnTrial ? 1 : LongestFall), 0);
        for (; detail > lowest && rate < RateNeededAt(detail); rate *= GainPerStep)
            detail--;
        Graphics.DetailLimit = detail;
        if (wasOnTrial)
            patience = MathF.Min(patience * PatienceGrowth, MostPatience);
        (secondsToSpare, roseAt) = (0, null);
    }

    private void ConsiderRising(float rate)
    {
        if (Clock.RealSeconds - roseAt > TrialSeconds)
            (patience, roseAt) = (LeastPatience, null);
        var next = Graphics.Detail + 1;
        var hasTimeToSpare = rate >= MathF.Min(RateNeededAt(next) * GainPerStep, Limit * AtLimit);
        secondsToSpare = hasTimeToSpare ? secondsToSpare + sampled : 0;
        if (secondsToSpare < patience || next > Graphics.MostDetail)
            return;
        Graphics.DetailLimit = next;
        (secondsToSpare, roseAt) = (0, Clock.RealSeconds);
    }
}
