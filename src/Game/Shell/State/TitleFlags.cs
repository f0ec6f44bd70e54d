namespace Krvl.Game;

/// <summary>The features that the server switches on and off without a new build. All are off until it has answered.</summary>
public sealed class TitleFlags
{
    private const string On = "on";

    /// <summary>The newest version of the game, if the server announces one.</summary>
    public string? versionStr;

    /// <summary>The seasonal prize is on offer, and this player has not had it.</summary>
    public bool PrizePanel => seasonalPrize && !HasSeasonalPrize;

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

    internal bool HasSeasonalPrize { get; set; }

    private static string VersionKey => GameVersion.Text.Contains("ru") ? "version_ruS" : "version";

    internal void Read() =>
        Backend.Send(
            new FetchTitleData([
                VersionKey,
                "February253",
                "fridaysnow",
                "event_x15",
                "gate",
                "RusDonate",
                "AdminPanel",
                "VotingSystem",
                "SnowmanEventFix",
            ]),
            Apply
        );

    private void Apply(Dictionary<string, string> data)
    {
        versionStr = data.GetValueOrDefault(VersionKey) ?? versionStr;
        seasonalPrize = IsOn("February253") ?? false;
        Friday = IsOn("fridaysnow") ?? false;
        event_x15 = IsOn("event_x15") ?? event_x15;
        gateStatus = IsOn("gate") ?? gateStatus;
        rusDonateStatus = IsOn("RusDonate") ?? rusDonateStatus;
        isAdminPanel = IsOn("AdminPanel") ?? isAdminPanel;
        votingSystem = IsOn("VotingSystem") ?? votingSystem;
        snowmanEventStatus = IsOn("SnowmanEventFix") ?? snowmanEventStatus;

        bool? IsOn(string key) => data.TryGetValue(key, out var value) ? value == On : null;
    }
}
