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
            ]),
            Apply
        );

    private void Apply(Dictionary<string, string> data)
    {
        versionStr = data.GetValueOrDefault(VersionKey) ?? versionStr;
        seasonalPrize = IsOn(FlagNames.SeasonalPrize) ?? false;
        Friday = IsOn(FlagNames.SaleBanner) ?? false;
        event_x15 = IsOn(FlagNames.MoneyEvent) ?? event_x15;
        gateStatus = IsOn(FlagNames.Gates) ?? gateStatus;
        rusDonateStatus = IsOn(FlagNames.RussianDonations) ?? rusDonateStatus;
        isAdminPanel = IsOn(FlagNames.AdminPanel) ?? isAdminPanel;
        votingSystem = IsOn(FlagNames.VoteKick) ?? votingSystem;
        snowmanEventStatus = IsOn(FlagNames.SnowmanEvent) ?? snowmanEventStatus;

        bool? IsOn(string key) => data.TryGetValue(key, out var value) ? value == On : null;
    }
}
