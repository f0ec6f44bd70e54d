namespace Krvl.Online;

/// <summary>Puts one speaker's frames back in order, and decides when a missing one is lost. Times are seconds.</summary>
internal sealed class JitterBuffer
{
    /// <summary>How long frames wait for one that they have overtaken.</summary>
    public const double Patience = 0.06;

    /// <summary>After this much silence the next frame begins a new stretch of speech, whatever its number.</summary>
    private const double Pause = 0.4;

    /// <summary>A longer gap is skipped rather than filled.</summary>
    private const int LongestGap = 5;

    private const int Capacity = 50;

    private readonly SortedList<long, (byte[] Frame, double Arrived)> waiting = [];
    private long next;
    private double lastArrival = double.NegativeInfinity;

    public void Add(ushort number, ReadOnlySpan<byte> frame, double now)
    {
        if (now - lastArrival > Pause)
        {
            waiting.Clear();
            next = number;
        }
        var ahead = (short)(number - next);
        if (ahead >= 0 && waiting.Count < Capacity && waiting.TryAdd(next + ahead, (frame.ToArray(), now)))
            lastArrival = now;
    }

    /// <summary>
    /// Whether the next frame is due. If it is lost, <paramref name="frame"/> is its successor, or empty if that is
    /// missing too.
    /// </summary>
    public bool TryTake(double now, out byte[] frame, out bool isLost)
    {
        (frame, isLost) = ([], false);
        if (waiting.Count == 0)
            return false;
        var (first, (oldest, arrived)) = (waiting.GetKeyAtIndex(0), waiting.GetValueAtIndex(0));
        if (first > next && now - arrived < Patience)
            return false;
        if (first - next > LongestGap)
            next = first;
        isLost = first > next++;
        if (first <= next)
            frame = oldest;
        if (!isLost)
            waiting.RemoveAt(0);
        return true;
    }
}
