/*
 * Bans players in different ways and checks what the launcher shows and whether they get in. A ban
 * is set through Administer while the player is in the garage, and the launcher is then started
 * again to meet it. The device tests go on to lift the ban or change the account, to show that the
 * device is still held.
 */
using Krvl.Game;

namespace Krvl.Journeys;

public sealed class BanTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_banned_account_is_told_why_and_until_when_and_gets_in_afterwards()
    {
        var ann = world.PlayerInGarage("Ann");
        var id = ann.Id;
        world.Administer(admin => admin.Ban(id, "Ramming", TimeSpan.FromDays(1)));

        ann.StartLauncher().WaitToSee("Reason: Ramming");
        Assert.True(ann.Sees("6/13/2030"));
        ann.AssertTextFits();
        ann.Click("ban_copy");
        Assert.Equal($"_{id} Ann", ann.Desktop.Clipboard);

        // Moves the world's clock on by exactly the length of the ban, after which the same
        // account logs in.
        world.Time.Advance(TimeSpan.FromDays(1));
        Assert.Equal(id, ann.LogInAgain().Id);
    }

    [Fact]
    public void A_ban_for_repeated_offences_sticks_to_the_device()
    {
        var ann = world.PlayerInGarage("Ann");
        var id = ann.Id;
        world.Administer(admin => admin.Ban(id, "Multiple Bans (Permanent)"));
        ann.StartLauncher().WaitToSee("ban_title");
        // The account itself is free again from here, so the refusal below can come only from what
        // the device has kept.
        world.Administer(admin => admin.Unban(id));

        ann.StartLauncher();
        world.Pass(10);

        Assert.True(ann.Sees("Reason: Multiple Bans"));
        Assert.False(ann.Ask(() => Backend.Client.IsLoggedIn));
    }

    [Fact]
    public void A_banned_device_does_not_get_in_even_with_a_new_account()
    {
        var ann = world.PlayerInGarage("Ann");
        world.Administer(admin => admin.BanDevices(ann.Id, "Cheating"));
        ann.StartLauncher().WaitToSee("Multiple Bans (2)");

        // Forgetting the stored login makes the launcher offer the choice of account again. The
        // save comes before the restart so that the deletion lasts.
        ann.Do(Stored.LoginKind.Delete);
        ann.Do(Stored.Save);
        ann.StartLauncher().ClickWhenShown("launcher_use_account");
        ann.Click("quib_login_krvl");
        ann.CreateAccount("fresh");
        ann.WaitToSee("Multiple Bans (2)");
        // Leaves time for a late entry to the garage, which the scene check would otherwise miss.
        world.Pass(5);

        Assert.Equal(SceneNames.Launcher, ann.Scene);
        Assert.False(ann.Sees("launcher_name_title"));
    }

    [Fact]
    public void A_forced_rename_ends_in_the_ban_scene()
    {
        var ann = world.PlayerInGarage("Ann");
        ann.Do(ann.Game.Moderation.ChangeNameDefault);

        ann.WaitToSee("Reason: Restart The Game Please");
        ann.AssertTextFits();
        // The default name is the player's id without its last character.
        Assert.Equal(ann.Id[..^1], ann.LogInAgain().Ask(() => Stored.PlayerName.Value));
    }
}
