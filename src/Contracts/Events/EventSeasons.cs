namespace Krvl.Contracts;

/// <summary>
/// When the events run. Each event is switched by its flag (<see cref="FlagNames.Events"/>), and an event that has a
/// season runs only between its dates; both are title data that the operator sets with <c>./serve admin</c>.
/// </summary>
public static class EventSeasons
{
    /// <summary>The title-data key of the seasons: a JSON object from an event's flag to its <see cref="EventSeason"/>.</summary>
    public const string Key = FlagNames.Seasons;

    public static Dictionary<string, EventSeason> Read(string? json)
    {
        if (string.IsNullOrEmpty(json))
            return [];
        try
        {
            return WireJson.Read<Dictionary<string, EventSeason>>(json) ?? [];
        }
        catch (System.Text.Json.JsonException)
        {
            return [];
        }
    }

    /// <summary>Whether an event runs: its flag is on and, if it has a season, the time lies within it.</summary>
    public static bool IsRunning(
        string flag,
        bool flagOn,
        IReadOnlyDictionary<string, EventSeason> seasons,
        DateTime now
    ) => flagOn && (!seasons.TryGetValue(flag, out var season) || season.Holds(now));
}

/// <summary>An event's season, in UTC: it runs from <paramref name="Starts"/> until just before <paramref name="Ends"/>.</summary>
public sealed record EventSeason(DateTime Starts, DateTime Ends)
{
    public bool Holds(DateTime now) => now >= Starts && now < Ends;
}
