namespace Krvl.Game;

/// <summary>The features that the server switches on and off without a new build. All are off until it has answered.</summary>
public sealed class TitleFlags
{
    private const string On = "on";

    /// <summary>The newest version of the game, if the server announces one.</summary>
    public string? versionStr;

    /// <summary>Where the chat translator sends its requests; empty while the server names no translation service.</summary>
    public string translatorHost = "";

    /// <summary>The seasonal prize is on offer, and this player has not had it.</summary>
    public bool PrizePanel => seasonalPrize && !HasSeasonalPrize;

    /// <summary>The garage has offered the seasonal prize in this run, which it does once, where it is given.</summary>
    public bool SeasonalPrizeOffered { get; set; }

    /// <summary>The sale banner.</summary>
    public bool Friday;

    /// <summary>The money event.</summary>
    public bool event_x15;
    public bool gateStatus,
        rusDonateStatus,
        isAdminPanel,
        votingSystem,
        snowmanEventStatus;

    private bool seasonalPrize;
    private readonly HashSet<string> eventsOn = [];
    private Dictionary<string, EventSeason> eventSeasons = [];

    internal bool HasSeasonalPrize { get; set; }

    private static string VersionKey => GameVersion.Text.Contains("ru") ? FlagNames.RussianVersion : FlagNames.Version;

    internal void Read() =>
        Backend.Send(
            new FetchTitleData([
                VersionKey,
                FlagNames.SeasonalPrize,
                FlagNames.SaleBanner,
                FlagNames.MoneyEvent,
                FlagNames.Gates,
                FlagNames.RussianDonations,
                FlagNames.AdminPanel,
                FlagNames.VoteKick,
                FlagNames.SnowmanEvent,
                .. FlagNames.Events,
                FlagNames.Seasons,
                FlagNames.TranslatorHost,
                PageLinks.Key,
            ]),
            Apply
        );

    private void Apply(Dictionary<string, string> data)
    {
        versionStr = data.GetValueOrDefault(VersionKey) ?? versionStr;
        translatorHost = data.GetValueOrDefault(FlagNames.TranslatorHost) ?? translatorHost;
        Links.Current.Adopt(data.GetValueOrDefault(PageLinks.Key));
        seasonalPrize = IsOn(FlagNames.SeasonalPrize) ?? false;
        Friday = IsOn(FlagNames.SaleBanner) ?? false;
        event_x15 = IsOn(FlagNames.MoneyEvent) ?? event_x15;
        gateStatus = IsOn(FlagNames.Gates) ?? gateStatus;
        rusDonateStatus = IsOn(FlagNames.RussianDonations) ?? rusDonateStatus;
        isAdminPanel = IsOn(FlagNames.AdminPanel) ?? isAdminPanel;
        votingSystem = IsOn(FlagNames.VoteKick) ?? votingSystem;
        snowmanEventStatus = IsOn(FlagNames.SnowmanEvent) ?? snowmanEventStatus;

        foreach (var flag in FlagNames.Events)
        {
            if (IsOn(flag) is { } on && on)
                eventsOn.Add(flag);
            else if (IsOn(flag) is not null)
                eventsOn.Remove(flag);
        }
        if (data.TryGetValue(FlagNames.Seasons, out var seasons))
            eventSeasons = EventSeasons.Read(seasons);

        bool? IsOn(string key) => data.TryGetValue(key, out var value) ? value == On : null;
    }

    /// <summary>Whether an event runs: its flag is on and today lies within its season, if it has one.</summary>
    /// <param name="flag">One of <see cref="FlagNames.Events"/>.</param>
    public bool IsRunning(string flag) =>
        EventSeasons.IsRunning(flag, eventsOn.Contains(flag), eventSeasons, Clock.UtcNow);

    /// <summary>Switches an event on or off in this game alone, as a test or the gallery does.</summary>
    public void SetEvent(string flag, bool on)
    {
        if (on)
            eventsOn.Add(flag);
        else
            eventsOn.Remove(flag);
        eventSeasons.Remove(flag);
    }
}
