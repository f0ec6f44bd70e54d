/*
 * Registers a factory for each template set, icon set and settings object under the path that the
 * object itself reports. This has to run before QuibScriptable.Get is first called for any of
 * them, since Get throws when its path has no resource. A new set needs a line here as well as its
 * class.
 */
namespace Krvl.Game;

/// <summary>Puts the backend screens' design-time objects among the resources, by their paths.</summary>
public static class BackendWindows
{
    public static void Register()
    {
        // Register builds one throwaway instance to read its path. For template sets that is
        // cheap, as their windows sit behind lambdas that do not run yet.
        QuibScriptable.Register(() => new AchievementsPrefabs());
        QuibScriptable.Register(() => new AuthPrefabs());
        QuibScriptable.Register(() => new ChatPrefabs());
        QuibScriptable.Register(() => new ClanPrefabs());
        QuibScriptable.Register(() => new CommonPrefabs());
        QuibScriptable.Register(() => new CurrencyPrefabs());
        QuibScriptable.Register(() => new DailyBonusPrefabs());
        QuibScriptable.Register(() => new DailyTasksPrefabs());
        QuibScriptable.Register(() => new FriendsPrefabs());
        QuibScriptable.Register(() => new InventoryPrefabs());
        QuibScriptable.Register(() => new LeaderboardPrefabs());
        QuibScriptable.Register(() => new LootboxPrefabs());
        QuibScriptable.Register(() => new MatchmakingPrefabs());
        QuibScriptable.Register(() => new PopupPrefabs());
        QuibScriptable.Register(() => new ProfilePrefabs());
        QuibScriptable.Register(() => new RewardPrefabs());
        QuibScriptable.Register(() => new RoulettePrefabs());
        QuibScriptable.Register(() => new ShopPrefabs());
        QuibScriptable.Register(() => new TournamentPrefabs());
        QuibScriptable.Register(() => new CurrencyIcons());
        // The throwaway instance walks the item catalogue in its constructor, so the catalogue
        // must be readable at this point.
        QuibScriptable.Register(() => new ItemsIcons());
        QuibScriptable.Register(() => new TasksIcons());
        QuibScriptable.Register(() => new ExamplesConfig());
    }
}
