namespace Krvl.Game;

/// <summary>One vote on putting a player out. Everybody who was in the room at its start has one voice, but for that player.</summary>
/// <param name="deadline">On the room's clock.</param>
public sealed class Ballot(RoomPlayer target, IReadOnlyList<RoomPlayer> present, double deadline)
{
    /// <summary>More than this share of those present must agree.</summary>
    private const int MajorityPercent = 70;

    /// <summary>Seconds past the deadline for which the master's word is still expected.</summary>
    private const double Grace = 10;

    private readonly HashSet<RoomPlayer> undecided = [.. present.Where(player => player != target)];

    public RoomPlayer Target => target;
    public int AgreeVotes { get; private set; }
    public int VotesNeeded { get; } = VotesNeededAmong(present.Count);
    public bool HasPassed => AgreeVotes >= VotesNeeded;
    public double SecondsLeft => Math.Max(deadline - Rooms.Time, 0);

    /// <summary>Whether there is nothing left to wait for.</summary>
    public bool IsDecided => HasPassed || undecided.Count == 0 || SecondsLeft == 0 || target.Room is null;

    public bool IsAbandoned => Rooms.Time > deadline + Grace;

    public static int VotesNeededAmong(int players) => players * MajorityPercent / 100 + 1;

    public bool Awaits(RoomPlayer voter) => undecided.Contains(voter);

    /// <summary>A vote that comes after the deadline is dropped, as it is by the master, who may have closed already.</summary>
    public void Cast(RoomPlayer voter, bool agrees)
    {
        if (SecondsLeft > 0 && undecided.Remove(voter) && agrees)
            AgreeVotes++;
    }
}
