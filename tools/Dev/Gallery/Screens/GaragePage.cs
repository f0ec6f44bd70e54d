/*
 * Pictures the garage, its shop, side panels, winch upgrade and workshop. Most scenarios begin
 * with Enter, which brings in a player with money and gets the thumbnails drawn; Workshop makes
 * its own richer player. The steps within a scenario build on each other, since a purchase, a
 * selected car or an open page carries over to the next picture.
 */
namespace Krvl.Dev;

internal sealed class GaragePage : IGalleryPage
{
    public IEnumerable<Shot> Shots =>
        [
            new("garage", Garage),
            new("garage-shop", Shop),
            new("garage-panels", Panels),
            new("garage-winch", Winch),
            new("garage-workshop", Workshop),
        ];

    /// <summary>
    /// The money is granted on the server side, so the garage is refreshed afterwards to pick it
    /// up. The player must be the one being shot before the thumbnails are drawn.
    /// </summary>
    private static TestPlayer Enter(Studio studio)
    {
        var player = studio.World.PlayerInGarage("Ann");
        studio.World.Administer(admin => admin.GrantCurrency(player.Id, "VM", 14_500));
        studio.Shoot(player);
        Car_shop.instance!.UpdateGarageFromBackend();
        // The thumbnails are drawn one a frame, once the window has drawn the game.
        studio.Photograph();
        return player;
    }

    private static void Garage(Studio studio)
    {
        Enter(studio);
        studio.Snap();
    }

    private static void Shop(Studio studio)
    {
        var player = Enter(studio);
        player.Click("Ferret");
        studio.Snap("for-sale");
        player.Click("kuplen1");
        studio.Snap("confirm");
        // Backing out keeps the 14,500 from Enter unspent for the pictures that follow.
        player.Click("cancel");
        player.Click("Timber");
        studio.Snap("timber", settle: 1.5);
        player.Click("Mammoth");
        player.Click("skin4");
        studio.Snap("prize", settle: 1.5);
        player.Drag("Showroom", new(-330, -25));
        player.Click("Bastion");
        player.Click("skin2");
        studio.Snap("too-dear", settle: 1.5);
    }

    private static void Winch(Studio studio)
    {
        var player = Enter(studio);
        player.Click("garage_cars");
        player.Click("winch_upgrade");
        studio.Snap("offer", settle: 1.5);
        // Paid from the money that Enter granted, so the next picture can show the upgraded winch.
        player.Click("winch_for_money");
        studio.Snap("upgraded", settle: 1.5);
    }

    /// <summary>
    /// Enter is not used here, because this tour buys several things and also needs VIP and the
    /// sale banner. All three are set up on the server side before the player logs in again, so
    /// that the new session starts with them.
    /// </summary>
    private static void Workshop(Studio studio)
    {
        var player = studio.World.PlayerInGarage("Ann");
        studio.World.Administer(admin => admin.GrantCurrency(player.Id, "VM", 200_000));
        studio.World.Administer(admin => admin.GrantVip(player.Id, days: 3));
        studio.World.Administer(admin => admin.SetFlag(Krvl.Contracts.FlagNames.SaleBanner, "on"));
        player.LogInAgain();
        studio.Shoot(player);
        studio.Photograph();
        studio.Snap("garage", settle: 1.5);
        player.Click("garage_workshop");
        studio.Snap("list", settle: 1.5);
        player.Click("tint_title");
        player.Drag("hue_slider", new(-110, 0));
        player.Drag("alpha_slider", new(60, 0));
        player.Drag("brightness_slider", new(100, 0));
        studio.Snap("tint", settle: 1.5);
        player.Click("tint_buy");
        player.Click("workshop_back");
        player.Click("height_title");
        player.Drag("height_axle1", new(80, 0));
        player.Drag("height_axle2", new(80, 0));
        studio.Snap("height", settle: 1.5);
        player.Click("workshop_back");
        player.Click("plate_title");
        player.Type("plate_input", "bear77");
        player.Drag("hue_slider", new(-70, 0));
        studio.Snap("plate", settle: 1.5);
        player.Click("plate_buy");
        // Gives the plate purchase time to go through before its colour is applied.
        studio.World.Pass(0.5);
        player.Click("plate_colour_apply");
        player.Click("workshop_back");
        player.Click("name_title");
        player.Drag("hue_slider", new(-60, 0));
        studio.Snap("name", settle: 1.5);
        player.Click("workshop_back");
        player.Click("hats_title");
        player.Click("hat_3");
        studio.Snap("hat", settle: 1.5);
        player.Click("hat_4");
        studio.Snap("hat-vip", settle: 1.5);
        player.Click("workshop_back");
        player.Click("horns_title");
        player.Click("horn_5");
        studio.Snap("horns", settle: 1.0);
        player.Click("workshop_back");
        player.Click("emoji_title");
        studio.Snap("emoji", settle: 1.0);
        player.Click("workshop_back");
        // The first click left the emoji page for the workshop's list; this one leaves the
        // workshop, so the last picture shows the tuned car in the garage.
        player.Click("workshop_back");
        studio.Snap("tuned", settle: 2);
    }

    private static void Panels(Studio studio)
    {
        var player = Enter(studio);
        foreach (var panel in new[] { "news", "rules" })
        {
            player.Click(panel);
            studio.Snap(panel);
            // Closes the panel so that it does not cover the next one.
            player.Tap(Key.Escape);
        }
        foreach (
            var (name, notice) in new[]
            {
                ("update", GarageNotices.Update()),
                ("event", GarageNotices.MoneyEvent()),
                ("gift", GarageNotices.TutorialGift()),
            }
        )
        {
            // The notices are shown directly rather than through a click, and each is closed
            // before the next opens.
            notice.ShowOnce();
            studio.Snap(name);
            notice.Close();
        }
        player.Click("settings");
        // Each name serves both as the tab to click and as the name of its picture.
        foreach (var tab in new[] { "settings_general", "settings_controls", "settings_graphics", "settings_sound" })
        {
            player.Click(tab);
            studio.Snap(tab);
        }
        player.Tap(Key.Escape);

        // The songs must be on disk before the music panel is opened. They are silent four-second
        // files, and the panel lists "Mud Season.mp3" as "Mud Season".
        Directory.CreateDirectory(player.Desktop.MusicFolder);
        foreach (var song in new[] { "Long Way Round", "Mud Season", "Night Haul" })
            SilentMp3.Write(Path.Combine(player.Desktop.MusicFolder, $"{song}.mp3"), seconds: 4);
        player.Click("music");
        player.Click("Mud Season");
        studio.Snap("music", settle: 1.5);
    }
}
