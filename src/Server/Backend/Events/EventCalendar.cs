namespace Krvl.Server;

/// <summary>Whether an event runs now: its flag, and its season's dates, both title data that the operator sets.</summary>
[Feature]
public sealed class EventCalendar(TitleData title, StoredValues values, TimeProvider time)
{
    public async Task<bool> IsRunning(string flag) =>
        EventSeasons.IsRunning(
            flag,
            await title.IsOn(flag),
            EventSeasons.Read(await title.Get(EventSeasons.Key)),
            time.GetUtcNow().UtcDateTime
        );

    /// <summary>Refuses the request unless the event runs.</summary>
    public async Task Demand(string flag)
    {
        if (!await IsRunning(flag))
            throw Refusal.AgainstRules("That event is not running.");
    }

    /// <summary>Sets an event's season, or takes it away so that the flag alone decides.</summary>
    public async Task SetSeason(string flag, EventSeason? season)
    {
        if (!FlagNames.Events.Contains(flag))
            throw Refusal.NotFound($"event as \"{flag}\"");
        if (season is { } given && given.Ends <= given.Starts)
            throw Refusal.Malformed("A season ends after it starts.");
        var seasons = EventSeasons.Read(await title.Get(EventSeasons.Key));
        if (season is null)
            seasons.Remove(flag);
        else
            seasons[flag] = season;
        await values.Title.Set(EventSeasons.Key, WireJson.Write(seasons));
    }

    public async Task<Dictionary<string, EventSeason>> Seasons() =>
        EventSeasons.Read(await title.Get(EventSeasons.Key));
}
