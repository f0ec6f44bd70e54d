namespace Krvl.Online;

/// <summary>
/// Holds one speaker's frames back for a moment, and gives them out in order at the pace that they were spoken. On a
/// link that is worse than that moment allows for, it falls further behind until the speaker pauses. Times are seconds.
/// </summary>
internal sealed class JitterBuffer
{
    private const double FrameSeconds = (double)VoiceEncoder.FrameSamples / VoiceEncoder.SampleRate;

    /// <summary>How long the first frame of a stretch of speech is held.</summary>
    private const double Delay = 0.08;

    /// <summary>After this much silence the next frame begins a new stretch, whatever its number.</summary>
    private const double Pause = 0.4;

    /// <summary>No more frames than this are made up in a row; a longer gap is skipped, or is the end.</summary>
    private const int LongestGap = 3;

    private const int Capacity = 25;

    private readonly SortedList<long, byte[]> waiting = [];
    private long next;
    private int madeUp;
    private double due = double.PositiveInfinity;
    private double lastArrival = double.NegativeInfinity;

    public void Add(ushort number, ReadOnlySpan<byte> frame, double now)
    {
        if (now - lastArrival > Pause)
        {
            waiting.Clear();
            (next, due) = (number - Capacity, double.PositiveInfinity);
        }
        var ahead = (short)(number - next);
        if (ahead < 0 || !waiting.TryAdd(next + ahead, frame.ToArray()))
            return;
        if (waiting.Count > Capacity)
            waiting.RemoveAt(0);
        lastArrival = now;
        if (double.IsInfinity(due))
            due = now + Delay;
    }

    /// <summary>
    /// Whether a frame is due. If it is missing, <paramref name="frame"/> is its successor, or empty if that is not
    /// here either.
    /// </summary>
    public bool TryTake(double now, out byte[] frame, out bool isMissing)
    {
        (frame, isMissing) = ([], true);
        if (now < due)
            return false;
        due += FrameSeconds;
        if (waiting.Count == 0)
            return TryStretch();

        madeUp = 0;
        if (waiting.GetKeyAtIndex(0) - next > LongestGap)
            next = waiting.GetKeyAtIndex(0);
        isMissing = !waiting.Remove(next++, out var found);
        frame = found ?? waiting.GetValueOrDefault(next, []);
        return true;
    }

    /// <summary>With nothing at all here, the awaited frame is more likely late than lost, so it keeps its turn.</summary>
    private bool TryStretch()
    {
        if (++madeUp <= LongestGap)
            return true;
        due = double.PositiveInfinity;
        return false;
    }
}
