/*
 * Takes new and returning players through the launcher against a test server: consent, the choice
 * of a name, what a login brings, and a server that cannot be reached. xUnit makes a new instance
 * of the class for each test, so each has its own TestWorld, which Dispose closes. Restarts are
 * made on the same player object, so the id and the data have to last from one run to the next.
 * What the tests change on the server through world.Administer is looked for in the game after the
 * next login.
 */
using System.Globalization;
using Krvl.Contracts;
using Krvl.Game;
using Krvl.Quib;
using Krvl.Server;

namespace Krvl.Journeys;

public sealed class FirstStartTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_new_player_goes_from_consent_to_the_garage_and_has_the_same_account_after_a_restart()
    {
        var ann = world.NewDevice("Ann").Start();
        ann.ClickWhenShown("consent_yes");
        ann.Click("continue");
        ann.WaitToSee("launcher_play_here");
        ann.AssertTextFits();
        ann.Click("launcher_play_here");
        ann.WaitToSee("launcher_name_title");
        ann.AssertTextFits();
        Assert.True(ann.Game.FirstTutorial);
        AssertDriversName(ann.Read("name"));
        ann.EnterName("Annie");
        // No plate has been bought yet: the truck wears the blank plate, and nothing stands beside the name.
        Assert.Equal("", ann.Ask(() => Stored.PlateText.Value));
        Assert.False(ann.Sees("MyNumber"));

        var id = ann.Id;
        Assert.Equal("Annie", ann.Ask(() => Stored.OriginalName.Value));
        Assert.True(ann.Game.Flags.votingSystem);
        Assert.NotEmpty(ann.Game.Tasks.dailyTasksToday);
        Assert.Contains("NewPlayer", File.ReadAllText(Path.Combine(ann.DataFolder, "analytics", "counters.jsonl")));

        // Read before the grant, so that the check after the restart holds whatever sum a new
        // account starts with.
        var (money, _) = ann.Balances();
        world.Administer(admin => admin.GrantCurrency(id, Currencies.Money, 700));
        world.Administer(admin => admin.GrantItem(id, "Ferret_skin2"));
        ann.Start().WaitForScene(SceneNames.Garage);

        Assert.Equal((id, "Annie"), (ann.Id, ann.Ask(() => Stored.PlayerName.Value)));
        Assert.Equal(money + 700, ann.Balances().Money);
        // The order counts: the skins come as AllSkins lists them. Mule_skin1 is owned without any
        // grant in this test.
        Assert.Equal(
            ["Mule_skin1", "Ferret_skin2"],
            ann.Game.AllSkins.Where(skin => skin.buyed).Select(skin => skin.ItemId)
        );
        Assert.False(ann.Game.FirstTutorial);
    }

    [Fact]
    public void The_name_panel_stays_until_the_server_takes_a_name_also_across_a_restart()
    {
        // Ann is here only to hold her name: Bob's try at "ann" below must be refused in spite of
        // the small letter.
        world.PlayerInGarage("Ann");
        var bob = world.NewDevice("Bob").ReachNamePanel();

        // What the word filter leaves too short is refused too, rather than the account id taken in its place.
        foreach (
            var (name, complaint) in new[]
            {
                ("Bo", "launcher_name_short"),
                ("shit", "poprobuite_drugoie_imya"),
                ("ann", "poprobuite_drugoie_imya"),
            }
        )
        {
            bob.Type("name", name);
            bob.Click("continue");
            bob.WaitToSee(complaint);
            // The complaint has to go away by itself within five seconds, while the panel stays
            // for the next try.
            bob.World.Pass(5);
            Assert.False(bob.Sees(complaint));
            Assert.True(bob.Sees("launcher_name_title"));
        }
        // Chat is blocked for Bob while none of his names has been taken.
        Assert.True(bob.Game.isBlockChat);

        bob.StartLauncher().WaitToSee("launcher_name_title");
        var suggested = bob.Read("name");
        AssertDriversName(suggested);
        // Nothing is typed first, so the suggestion itself has to pass the server's checks and
        // become the stored name.
        bob.Click("continue");
        bob.ArriveInGarage();
        Assert.Equal(suggested, bob.Ask(() => Stored.PlayerName.Value));
    }

    /// <summary>A name offered to a newcomer is one of the drivers' nicknames and a number, never the account's id.</summary>
    private static void AssertDriversName(string suggested)
    {
        // Assert.Single fails on two matches as well as on none, so a nickname that begins with
        // another nickname would break this check.
        var nickname = Assert.Single(DriverName.Nicknames, each =>
            suggested.StartsWith(each, StringComparison.Ordinal)
        );
        // What follows the nickname must be a whole number, as int.Parse throws on an empty rest.
        // InRange takes in both ends, hence the limit less one.
        Assert.InRange(
            int.Parse(suggested[nickname.Length..], CultureInfo.InvariantCulture),
            DriverName.LeastNumber,
            DriverName.NumberLimit - 1
        );
    }

    [Fact]
    public void The_login_brings_status_clan_sanctions_and_timers_from_the_server()
    {
        var ann = world.PlayerInGarage("Ann");
        var now = world.Time.GetUtcNow();
        world.Administer(admin => admin.GrantVip(ann.Id, days: 2));
        world.Administer(admin => admin.SetTag(ann.Id, ModeratorTag.Admin));
        // Read back below as WinchLevel(1, 2), which must be 9, while WinchLevel(1, 1) is not set
        // here and must be 3.
        SetData("l1_2", "9");
        // An hour ahead of the world's clock, so goldForWatching must still be false after the
        // login.
        SetData(AccountKeys.NextGoldForWatching, UnixTime.Text(now.AddHours(1)));
        // Four uses, but last reset a month ago: the login has to see that the day is over and
        // show 0 opened cases instead of 4.
        SetData(
            AccountKeys.CasesOpened,
            $$"""{"UsesToday":4,"LastResetDate":"{{UnixTime.Text(now.AddMonths(-1))}}"}"""
        );
        // This block is set from the game and not by the admin, and has to come back with the
        // login. That isBlockRoom stays false shows that the two blocks are kept apart.
        ann.Do(ann.Game.Moderation.BlockChat);
        world.Administer(admin => admin.GrantCurrency(ann.Id, Currencies.Gold, 1000));
        ann.Do(() => QuibModule.Get<QuibClan>().CreateClan(new() { ClanName = "MUD", FullName = "Mud larks" }));
        // Gives the clan request time to be carried out before the player logs in again.
        world.Pass(0.2);

        var game = ann.LogInAgain().Game;

        Assert.True(
            game
                is {
                    VIP: true,
                    isBlockChat: true,
                    isBlockRoom: false,
                    goldForWatching: false,
                    giftPanelReady: true,
                    openedCasesToday: 0
                }
        );
        Assert.Matches(@"^<color=#\w{6}>\[MUD\]</color>$", ann.Ask(() => Stored.ClanTag.Value));
        Assert.Equal(Moderation.Senior, game.Moderation.tag_player_my);
        Assert.Matches(@"^<color=yellow>\[V\.I\.P\]</color>.*>ADMIN<", ann.Ask(() => Stored.PlayerTag.Value));
        Assert.Equal((9, 3), ann.Ask(() => (Stored.WinchLevel(1, 2).Value, Stored.WinchLevel(1, 1).Value)));

        void SetData(string key, string value)
        {
            var id = ann.Id;
            world.Administer(admin => admin.Use<StoredValues>(values => values.ReadOnly(id).Set(key, value)));
        }
    }

    [Fact]
    public void An_unreachable_server_is_an_error_and_never_a_ban_and_trying_again_finds_the_account()
    {
        var ann = world.PlayerInGarage("Ann");
        var id = ann.Id;

        // Once before the login, and once between the login and the device check.
        world.StopServer();
        ann.StartLauncher().WaitToSee("launcher_offline_title");
        ann.AssertTextFits();
        world.StartServer();
        ann.Click("retry");
        // Stopping the server before the login is through would only repeat the first failure, so
        // both this and the loading text are waited for.
        world.Until(() => ann.Ask(() => Backend.Client.IsLoggedIn));
        ann.WaitToSee("zagruzka_dannix");
        world.StopServer();
        ann.WaitToSee("launcher_offline_title");
        Assert.False(ann.Sees("ban_title"));

        world.StartServer();
        ann.Click("retry");
        ann.WaitForScene(SceneNames.Garage);
        // The same id shows that trying again did not make a second account.
        Assert.Equal(id, ann.Id);
    }
}
