namespace Krvl.Online;

/// <summary>The server's clock as estimated from probes. It never runs backward. Safe from any thread.</summary>
internal sealed class RoomClock(TimeProvider time)
{
    private const int SamplesKept = 8;

    private readonly Lock gate = new();
    private readonly long started = time.GetTimestamp();
    private readonly Queue<(double RoundTrip, double Offset)> samples = new();
    private (double RoundTrip, double Offset) best;
    private double latest;

    public double LocalSeconds => time.GetElapsedTime(started).TotalSeconds;

    public double Seconds
    {
        get
        {
            lock (gate)
                return latest = Math.Max(latest, LocalSeconds + best.Offset);
        }
    }

    public double RoundTrip
    {
        get
        {
            lock (gate)
                return best.RoundTrip;
        }
    }

    /// <summary>The quickest of the recent probes is believed: the slower ones waited somewhere, on one way only.</summary>
    public void Learn(double askedAt, double serverSeconds)
    {
        lock (gate)
        {
            var now = LocalSeconds;
            if (samples.Count == 0)
                latest = 0;
            else if (samples.Count == SamplesKept)
                samples.Dequeue();
            samples.Enqueue((now - askedAt, serverSeconds - (askedAt + now) / 2));
            best = samples.MinBy(static sample => sample.RoundTrip);
        }
    }
}
