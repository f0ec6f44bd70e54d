using System.Security.Cryptography;
using Krvl.Contracts;

namespace Krvl.Server;

/// <summary>
/// One match of a room, as the server relays it: who started, and each finish, death, going out and change of "it".
/// Each player tells only of themselves, and only the one who is "it" passes it on, so the record holds what the
/// players' own cars did; the places follow from its order, not from anybody's counting.
/// </summary>
internal sealed class MatchRecord
{
    private readonly Dictionary<int, Entrant> entrants;
    private int it;
    private double itSince;

    public MatchRecord(string kind, double start, IEnumerable<RoomsGuest> starters)
    {
        (Kind, Start) = (kind, start);
        entrants = starters.ToDictionary(guest => guest.Actor, guest => new Entrant(guest.Ticket.PlayerId));
    }

    public string Id { get; } = RandomNumberGenerator.GetHexString(32, lowercase: true);
    public string Kind { get; }
    public double Start { get; }
    public IReadOnlyList<int> Starters => [.. entrants.Keys];

    /// <summary>Whether anybody who started is still playing.</summary>
    public bool IsRunning => entrants.Values.Any(entrant => entrant.IsPlaying);

    /// <summary>Writes down a moment that the sender tells of themselves, and tells whether the others should hear of it.</summary>
    /// <param name="standing">The sender's statement, when the moment ended their match.</param>
    public bool Note(RoomsGuest sender, MatchNote note, bool isMaster, RoomsClock clock, out MatchStatement? standing)
    {
        standing = null;

        // A player who joined after the start, or has ended, has nothing to tell.
        if (!entrants.TryGetValue(sender.Actor, out var entrant) || !entrant.IsPlaying)
            return false;
        switch (note.Moment)
        {
            case MatchMoment.Died:
                entrant.Deaths++;
                return true;
            case MatchMoment.Tagged:
                return Tag(sender.Actor, note.Actor, isMaster, clock.Now);
            default:
                standing = End(sender.Actor, entrant, note.Moment, clock);
                return true;
        }
    }

    /// <summary>A player who leaves has ended without a standing.</summary>
    public void Leave(int actor, double now)
    {
        if (entrants.TryGetValue(actor, out var entrant) && entrant.IsPlaying)
        {
            StopBeingIt(actor, now);
            entrant.HasLeft = true;
        }
    }

    /// <summary>
    /// The one who is "it" passes it on; when nobody is, because they left or ended, the master draws one. Anything else
    /// crossed with a change that came first, and is let fall.
    /// </summary>
    private bool Tag(int sender, int target, bool isMaster, double now)
    {
        var mayTag = it == 0 ? isMaster : it == sender;
        if (!mayTag || target == it || entrants.GetValueOrDefault(target) is not { IsPlaying: true })
            return false;
        StopBeingIt(it, now);
        (it, itSince) = (target, now);
        return true;
    }

    private MatchStatement End(int actor, Entrant entrant, MatchMoment moment, RoomsClock clock)
    {
        var now = clock.Now;
        StopBeingIt(actor, now);
        var ended = entrants.Values.Where(each => each.Ending is not null).ToArray();
        entrant.Ending = moment;
        return new(
            Id,
            Kind,
            entrant.PlayerId,
            moment,
            Before: ended.Count(each => each.Ending == moment),
            Ended: ended.Length,
            Starters: entrants.Count,
            StillIn: entrants.Values.Count(each => each.IsPlaying),
            Seconds: now - Start,
            entrant.ItSeconds,
            entrant.Deaths,
            [.. ended.Where(each => each.Ending == MatchMoment.Out).Select(each => each.ItSeconds)],
            clock.UnixSeconds
        );
    }

    private void StopBeingIt(int actor, double now)
    {
        if (actor == 0 || actor != it)
            return;
        entrants[actor].ItSeconds += now - itSince;
        it = 0;
    }

    private sealed class Entrant(string playerId)
    {
        public string PlayerId => playerId;
        public MatchMoment? Ending { get; set; }
        public bool HasLeft { get; set; }
        public int Deaths { get; set; }
        public double ItSeconds { get; set; }
        public bool IsPlaying => Ending is null && !HasLeft;
    }
}
