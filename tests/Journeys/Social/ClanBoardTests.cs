/*
 * Checks the clans board of the leaderboards window for Ann, who founds a clan, and Bob, who has
 * none. The clan is made through the game's own module, its two ratings are added straight on the
 * server, and then both players open the board by clicks. Shown reads the rows from the player's
 * scene, so the assertions compare names and values, not pixels.
 */
using Krvl.Contracts;
using Krvl.Game;
using Krvl.Quib;
using Krvl.Server;
using Microsoft.EntityFrameworkCore;
using Microsoft.Extensions.DependencyInjection;

namespace Krvl.Journeys;

public sealed class ClanBoardTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_clans_tab_shows_the_rating_of_all_time_or_of_the_month_and_a_player_without_a_clan_has_no_row_of_his_own()
    {
        var (ann, bob) = (world.PlayerInGarage("Ann"), world.PlayerInGarage("Bob"));
        world.Administer(admin => admin.GrantCurrency(ann.Id, Currencies.Gold, 1000));
        ann.Do(() => QuibModule.Get<QuibClan>().CreateClan(new() { ClanName = "MUD", FullName = "Mud larks" }));
        // The clan must be in the database before the next step, as SingleAsync throws when
        // nothing matches.
        world.Pass(0.5);
        world.Administer(admin =>
            admin.Use<IServiceProvider>(async request =>
            {
                var mud = await request.GetRequiredService<Database>().Clans.SingleAsync(clan => clan.Name == "MUD");
                var statistics = request.GetRequiredService<Statistics>();
                // The two amounts differ, so the value shown tells which period the board is on:
                // 50 for all time, 20 for the month.
                await statistics.Add(mud.Id, StatisticNames.ClanRating, 50);
                await statistics.Add(mud.Id, StatisticNames.ClanRatingMonthly, 20);
            })
        );

        (string Name, int Value)[] Shown(TestPlayer player) =>
            player.Ask(() =>
                Scenes
                    .Find<LeaderboardWindow>()!
                    .ClansLeaderboard.Scroller.Items.Select(entry => (entry.ClanName, entry.StatValue))
                    .ToArray()
            );
        foreach (var player in new[] { ann, bob })
        {
            player.Click("quib_hub");
            player.Click(nameof(LeaderboardPrefabs.LeaderboardsWindow));
            player.Click("quib_board_clans");
            player.WaitToSee("MUD");
        }
        Assert.Equal([("MUD", 50)], Shown(ann));
        Assert.Equal([("MUD", 50)], Shown(bob));

        ann.Click("leaders_month");
        world.Pass(1);
        Assert.Equal([("MUD", 20)], Shown(ann));
        ann.Click("leaders_all_time");
        world.Pass(1);
        Assert.Equal([("MUD", 50)], Shown(ann));
        ann.AssertTextFits();
    }
}
