/*
 * Drives a test player through the launcher, the ban and lost-device screens, the account window,
 * an advert and a reminder, snapping each stop. Shots names the methods, and each one gets its own
 * player from the studio or its world. Shoot chooses whose screen is pictured, and WaitToSee holds
 * the script until a screen has arrived, so it has to come before the snapshot of that screen.
 */
namespace Krvl.Dev;

/// <summary>Every stop on the way from the first start to the garage, and the account's own screens.</summary>
internal sealed class LauncherPage : IGalleryPage
{
    public IEnumerable<Shot> Shots =>
        [
            new("launcher", FirstStart),
            new("launcher-stopped", Stopped),
            new("launcher-device-lost", DeviceLost),
            new("account", Account),
            new("advert", Advert),
            new("reminder", Reminder),
        ];

    private static void FirstStart(Studio studio)
    {
        var ann = studio.Shoot(studio.World.NewDevice("Ann").StartLauncher());
        ann.WaitToSee("launcher_play_here");
        studio.Snap("welcome");
        ann.Click("launcher_use_account");
        studio.Snap("sign-in");
        ann.Click("close");
        ann.Click("launcher_play_here");
        ann.WaitToSee("launcher_name_title");
        studio.Snap("name");
        ann.Click("continue");
        // The short settle catches the loading view before it gives way to the next screen.
        studio.Snap("loading", settle: 0.25);
    }

    private static void Stopped(Studio studio)
    {
        var (world, ann) = (studio.World, studio.World.PlayerInGarage("Ann"));
        var id = ann.Id;
        studio.Shoot(ann);
        (Stored.BanHours.Value, Stored.BanReason.Value) = (24, "Ramming other drivers");
        // Only the stored hours and reason are set at this point. The server's own ban comes in
        // the next step, and the launcher is then loaded afresh to meet it.
        Scenes.Load(SceneNames.Banned);
        studio.Snap("in-play");

        world.Administer(admin => admin.Ban(id, "Ramming other drivers", TimeSpan.FromDays(3)));
        Scenes.Load(SceneNames.Launcher);
        ann.WaitToSee("ban_support");
        studio.Snap("ban");

        // Stopped last, because the ban has to be set and shown while the server still runs.
        world.StopServer();
        Scenes.Load(SceneNames.Launcher);
        ann.WaitToSee("retry");
        studio.Snap("offline");
    }

    private static void DeviceLost(Studio studio)
    {
        var ann = studio.World.PlayerInGarage("Ann");
        // The id is overwritten and the credential deleted before StartLauncher, so the launcher
        // already meets the damaged data on its first read.
        File.WriteAllText(Path.Combine(ann.DataFolder, "device.id"), "scratched");
        File.Delete(Path.Combine(ann.DataFolder, "Credential.json"));
        studio.Shoot(ann.StartLauncher()).WaitToSee("device_lost_title");
        studio.Snap();
    }

    private static void Account(Studio studio)
    {
        studio.Shoot(studio.World.PlayerInGarage("Ann"));
        new SetupGPG().Root.ShowOnce();
        studio.Snap();
    }

    private static void Advert(Studio studio)
    {
        var ann = studio.Shoot(studio.World.PlayerInGarage("Ann"));
        AdsManager.instance.video();
        studio.Snap("running", settle: 3);
        ann.WaitToSee("advert_collect");
        studio.Snap("watched");
    }

    private static void Reminder(Studio studio)
    {
        var ann = studio.Empty();
        var (large, small) = (Ui.Button("yes", icon: Icons.Gift), Ui.Button("no", icon: Icons.Bell));
        Scenes.Spawn(
            Ui.Screen(new Dusk(), Ui.Row(large, small).At(Dock.Centre)).With(new NotificationsTest(large, small))
        );
        studio.World.Step();
        ann.Click(large);
        studio.Snap(settle: 11.5);
    }
}
