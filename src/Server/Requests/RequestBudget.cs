namespace Krvl.Server;

/// <summary>
/// What one signed-in player may ask of this node. Their requests run one after another, so that however many they
/// send at once, anyone else's waits behind one of theirs at the most. And each comes out of a ration, kept as time as
/// <see cref="Rations"/> are, that a game never runs short of and a script soon does.
/// </summary>
public sealed class RequestBudget(TimeProvider time)
{
    public const int MostSaved = 1000;
    public const int PerSecond = 20;

    private static readonly TimeSpan Cost = TimeSpan.FromSeconds(1.0 / PerSecond);
    private static readonly TimeSpan Full = Cost * MostSaved;
    private static readonly TimeSpan SweepPeriod = TimeSpan.FromMinutes(1);

    private readonly Dictionary<string, Share> shares = [];
    private readonly Lock gate = new();
    private DateTime lastSweep;

    /// <summary>Takes a request out of the player's ration and waits for their earlier ones. Disposing it ends the request.</summary>
    public async Task<IDisposable> Enter(string playerId)
    {
        Share share;
        lock (gate)
        {
            var now = time.UtcNow;
            Sweep(now);
            share = shares.GetValueOrDefault(playerId) ?? (shares[playerId] = new(this));
            var usedUntil = share.UsedUntil > now - Full ? share.UsedUntil : now - Full;
            if (usedUntil + Cost > now)
                throw new Refusal(BackendErrorCode.TooFrequent, "Too many requests. Wait a moment.");
            (share.UsedUntil, share.Holders) = (usedUntil + Cost, share.Holders + 1);
        }
        await share.Turn.WaitAsync();
        return share;
    }

    /// <summary>Forgets the players whose ration is full again and who have nothing under way.</summary>
    private void Sweep(DateTime now)
    {
        if (now - lastSweep < SweepPeriod)
            return;
        lastSweep = now;
        foreach (var (playerId, share) in shares)
        {
            if (share.Holders == 0 && share.UsedUntil <= now - Full)
                shares.Remove(playerId);
        }
    }

    private sealed class Share(RequestBudget budget) : IDisposable
    {
        public SemaphoreSlim Turn { get; } = new(1);
        public DateTime UsedUntil { get; set; }

        /// <summary>Requests that have been let in and not yet ended.</summary>
        public int Holders { get; set; }

        public void Dispose()
        {
            Turn.Release();
            lock (budget.gate)
                Holders--;
        }
    }
}
