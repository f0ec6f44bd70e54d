/*
 * Moves progress between devices and accounts and checks which player id, and which leftovers,
 * each login ends up with. Linked prepares a player whose progress hangs on an account, and Switch
 * follows a change of account through its scene loads. SetupGPG's window is opened directly where
 * a test needs it. Ids are compared after a fresh login as well, which shows that the stored login
 * leads to the same player.
 */
using System.Text.RegularExpressions;
using Krvl.Game;
using Krvl.Server;

namespace Krvl.Journeys;

public sealed class AccountSwitchTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Linked_progress_opens_on_another_computer()
    {
        var ann = Linked("Ann");

        var laptop = world.NewDevice("Laptop").StartLauncher();
        laptop.ClickWhenShown("launcher_use_account");
        laptop.Click("quib_login_krvl");
        laptop.SignIn("Ann", "not her password");
        laptop.WaitToSee("account_wrong");
        laptop.AssertTextFits();
        laptop.SignIn("Ann");
        laptop.WaitForScene(SceneNames.Garage);

        Assert.Equal(ann.Id, laptop.Id);
        Assert.Equal(ann.Id, laptop.LogInAgain().Id);
        // Auth codes and tickets are the only words as long as this.
        Assert.DoesNotContain(laptop.Log.Lines, line => Regex.IsMatch(line, "[0-9a-f]{64}"));
    }

    [Fact]
    public void A_switch_leaves_nothing_of_the_old_account_behind_and_can_be_declined_or_undone()
    {
        var (ann, bob) = (Linked("Ann"), world.PlayerInGarage("Bob"));
        // Kept in a variable because bob.Id changes with the switch, and the last check needs the
        // first id.
        var bobsId = bob.Id;
        world.Administer(admin => admin.GrantItem(bobsId, "Ox_skin1"));
        world.Administer(admin => admin.GrantVip(bobsId, days: 1));
        world.Administer(admin => admin.SetTag(bobsId, ModeratorTag.Admin));
        bob.Do(() => Stored.CapacityBonusGranted.Value = Clock.Now);
        // Logging in again loads what was granted above. This game object is held on to and
        // inspected after the switch, so it must itself have been emptied of Bob's data.
        var game = bob.LogInAgain().Game;
        Assert.Equal(CapacityBonus.Units, game.Cars[0].skins[0].added_power.added_capacity);

        bob.Do(() => new SetupGPG().Root.ShowOnce());
        bob.ClickWhenShown("account_switch_krvl");
        bob.SignIn("Ann");
        // Signing in is not yet switching: until the player confirms, the client stays on Bob's
        // id.
        bob.ClickWhenShown("cancel");
        Assert.Equal(bobsId, bob.Ask(() => Backend.Client.PlayerId));

        bob.Click("account_switch_krvl");
        Switch(bob, "account_switch");
        Assert.Equal(
            (ann.Id, "Ann", ""),
            bob.Ask(() => (game.playerID, Stored.PlayerName.Value, Stored.PlayerTag.Value))
        );
        Assert.True(game is { VIP: false, Moderation: { admin: true, tag_player_my: "" } });
        Assert.Single(game.AllSkins, skin => skin.buyed);
        Assert.Equal(0, game.Cars[0].skins[0].added_power.added_capacity);

        bob.Do(() => new SetupGPG().Root.ShowOnce());
        Switch(bob, "account_switch_device");
        Assert.Equal(bobsId, bob.Id);
    }

    [Fact]
    public void Progress_can_be_moved_to_another_account()
    {
        var ann = Linked("Ann");
        ann.Click("account_session");
        ann.Click("account_link_about");
        ann.CreateAccount("Annie");
        ann.ClickWhenShown("account_unlink");
        world.Pass(0.5);

        // Read after the unlinking, so the next login must find the same progress through the game
        // services alone.
        var id = ann.Id;
        Assert.Equal(LoginKind.GameServices, ann.Ask(() => Stored.LoginKind.Value));
        Assert.Equal(id, ann.LogInAgain().Id);
    }

    /// <summary>
    /// The account takes the player's own name, which is why tests can later sign in as Ann from
    /// another device.
    /// </summary>
    private TestPlayer Linked(string name)
    {
        var player = world.PlayerInGarage(name);
        player.Do(() => new SetupGPG().Root.ShowOnce());
        player.ClickWhenShown("account_link_about");
        player.CreateAccount(name);
        player.WaitToSee("account_linked");
        world.Pass(5);
        player.AssertTextFits();
        return player;
    }

    /// <summary>
    /// A switch passes through the launcher before the garage, and waiting for both in turn avoids
    /// taking the old garage for the new one.
    /// </summary>
    private static void Switch(TestPlayer player, string button)
    {
        player.ClickWhenShown(button);
        player.WaitForScene(SceneNames.Launcher);
        player.WaitForScene(SceneNames.Garage);
    }
}
