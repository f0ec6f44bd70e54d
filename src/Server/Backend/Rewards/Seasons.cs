namespace Krvl.Server;

/// <summary>The running season of the battle pass, which is title data that the operator sets.</summary>
[Feature]
public sealed class Seasons(TitleData title, Wallets wallets, StoredValues values)
{
    private const int LongestName = 32;

    /// <summary>The operator's season, or the first one of a new server.</summary>
    public async Task<SeasonInfo> Running() =>
        await title.Get(SeasonPass.SeasonKey) is { } json ? WireJson.Read<SeasonInfo>(json) : SeasonPass.FirstSeason;

    /// <summary>
    /// Starts a season, or moves the end of the running one. A new season's tracks begin again, and everybody's season
    /// experience with them.
    /// </summary>
    public async Task Start(SeasonInfo season)
    {
        Valid.Label(season.Name, "season name", LongestName);
        Valid.Number(season.Number, "season number", least: 1);
        var running = await Running();
        if (running.Name != season.Name)
            await wallets.EmptyAll(Currencies.SeasonExperience, $"{running.Name} ended");
        await values.Title.Set(SeasonPass.SeasonKey, WireJson.Write(season));
    }
}
