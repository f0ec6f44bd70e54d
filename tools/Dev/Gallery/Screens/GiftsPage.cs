/*
 * Pictures the gifts window and the test drive as offers go from ready to taken, waiting or
 * refused. The window scenarios start from Open, which brings a player into the garage and opens
 * the window; the test drive starts from the garage's cars instead. Waiting states are reached by
 * moving the world's clock or by claiming first, and some refusals by calling the window's methods
 * directly.
 */
using Krvl.Contracts;

namespace Krvl.Dev;

/// <summary>The gifts window's four tabs and the test drive, each ready, waiting, taken and refused.</summary>
internal sealed class GiftsPage : IGalleryPage
{
    public IEnumerable<Shot> Shots =>
        [
            new("gifts-ladder", Ladder),
            new("gifts-daily", Daily),
            new("gifts-follow", Follow),
            new("gifts-holidays", Holidays),
            new("gifts-test-drive", TestDrive),
        ];

    /// <summary>The first step open, then paid with the next one counting down, then a claim refused.</summary>
    private static void Ladder(Studio studio)
    {
        var (world, ann) = Open(studio);
        studio.Snap("ready");
        ann.Click("gifts_step_1");
        ann.WatchAdvert();
        world.Pass(2);
        // Moves the clock instead of playing through three minutes, so the countdown is visibly
        // under way in the picture.
        world.Time.Advance(TimeSpan.FromMinutes(3));
        world.Pass(1);
        studio.Snap("waiting");
        // Claims directly, without a click or another advert, to bring up the refusal.
        ann.Do(() => GiftsWindow.Current!.RewardForWatchingAds(1));
        world.Pass(1);
        studio.Snap("refused");
    }

    private static void Daily(Studio studio)
    {
        var (world, ann) = Open(studio);
        ann.Click("gifts_daily");
        world.Pass(1);
        studio.Snap("ready");
        ann.Click("gifts_gift_1");
        ann.WatchAdvert();
        world.Pass(2);
        ann.Click("gifts_gift_2");
        ann.WatchAdvert();
        world.Pass(2);
        studio.Snap("taken");
        // Called directly once both gifts are taken, to bring the tab to its waiting state.
        ann.Do(() => GiftsWindow.Current!.FirstRewardFinished());
        world.Pass(2);
        studio.Snap("waiting");
    }

    private static void Follow(Studio studio)
    {
        // Runs before the window is opened, so the links are in place when the tab is shown.
        var (world, ann) = Open(studio, () =>
        {
            Links.Current.Community = new("https://example.org/krvl");
            Links.Current.Chat = new("https://example.org/krvl-chat");
            Links.Current.Channel = new("https://example.org/krvl-news");
        });
        ann.Click("gifts_follow");
        world.Pass(1);
        studio.Snap("ready");
        ann.Click("gifts_follow_VK");
        world.Pass(1);
        studio.Snap("taken");
    }

    /// <summary>At the New Year, with the 23 February gift not on offer; the gift taken; the season's item refused.</summary>
    private static void Holidays(Studio studio)
    {
        var world = studio.World;
        // Noon UTC on 27 December of the world's current year. From noon on 10 March the clock
        // moves 292 days; a clock already past that noon would give a negative step. This comes
        // before Open, so the player arrives with the season already begun.
        var newYear = new DateTimeOffset(world.Time.GetUtcNow().Year, 12, 27, 12, 0, 0, TimeSpan.Zero);
        world.Time.Advance(newYear - world.Time.GetUtcNow());
        var (_, ann) = Open(studio);
        ann.Click("gifts_holidays");
        world.Pass(1);
        studio.Snap("ready");
        ann.Click("gifts_new_year_take");
        ann.WaitToSee(nameof(RewardPopup));
        world.Pass(1);
        studio.Snap("taken");
        ann.Tap(Key.Escape);
        ann.Click("gifts_season_take");
        ann.WaitToSee("gifts_season_refused");
        studio.Snap("refused");
    }

    /// <summary>A gold skin with one advert of two watched, and the wait after a drive.</summary>
    private static void TestDrive(Studio studio)
    {
        var world = studio.World;
        var ann = studio.Shoot(world.PlayerInGarage("Ann"));
        ann.Click("garage_cars");
        ann.Click("Bison");
        ann.Click("shop_previous_skin");
        ann.Click("test_drive");
        world.Pass(1);
        studio.Snap("ready");
        ann.Click("test_drive_watch");
        ann.WatchAdvert();
        world.Pass(2);
        studio.Snap("counted");
        // The second of the two adverts, after which the drive can be started.
        ann.Click("test_drive_watch");
        ann.WatchAdvert();
        world.Pass(2);
        ann.Click("test_drive_start");
        ann.WaitForScene(MapNames.ProvingGround);
        world.Pass(3);
        studio.Snap("driving");
        ann.Do(() => Rooms.Leave());
        ann.ArriveInGarage();
        // The drive went through another scene, so the car is picked again to show the wait on its
        // offer.
        ann.Click("garage_cars");
        ann.Click("Bison");
        ann.Click("test_drive");
        world.Pass(1);
        studio.Snap("waiting");
    }

    /// <summary>
    /// Returns the world with the player so that callers can take both at once. The optional action
    /// runs as the player, after arriving in the garage and before the window opens.
    /// </summary>
    private static (TestWorld, TestPlayer) Open(Studio studio, Action? before = null)
    {
        var world = studio.World;
        var ann = studio.Shoot(world.PlayerInGarage("Ann"));
        if (before is not null)
            ann.Do(before);
        ann.Click("quib_hub");
        ann.Click(nameof(RewardPrefabs.GiftsWindow));
        world.Pass(1);
        return (world, ann);
    }
}
