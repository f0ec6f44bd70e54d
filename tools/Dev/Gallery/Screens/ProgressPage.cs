using Krvl.Contracts;
using Krvl.Quib;

namespace Krvl.Dev;

/// <summary>The daily tasks, the achievements, the daily bonus, matchmaking and the tournament, each in its states.</summary>
internal sealed class ProgressPage : IGalleryPage
{
    public IEnumerable<Shot> Shots =>
        [
            new("progress-tasks", Tasks),
            new("progress-achievements", Achievements),
            new("progress-bonus", Bonus),
            new("progress-matchmaking", Matchmaking),
            new("progress-tournament", Tournament),
        ];

    /// <summary>A new day's tasks, then the first one done after a delivery, and collected.</summary>
    private static void Tasks(Studio studio)
    {
        var (world, ann) = AfterALoad(studio);
        Open(ann, nameof(DailyTasksPrefabs.DailyTasksWindow));
        ann.WaitToSee("task_collect");
        studio.Snap("done");
        ann.Click("task_collect", $"task_{TaskIds.OneDelivery}");
        ann.WaitToSee(nameof(RewardPopup));
        studio.Snap("reward");
        ann.Click("quib_collect", nameof(RewardPopup));
        world.Pass(1);
        studio.Snap("collected");
    }

    /// <summary>All the achievements with the first reached, and those reached alone.</summary>
    private static void Achievements(Studio studio)
    {
        var (world, ann) = AfterALoad(studio);
        Open(ann, nameof(AchievementsPrefabs.AchievementsWindow));
        ann.WaitToSee("task_collect");
        studio.Snap("all");
        ann.Click("quib_achievements_active");
        world.Pass(1);
        studio.Snap("active");
        ann.Click("quib_achievements_completed");
        world.Pass(1);
        studio.Snap("completed");
    }

    /// <summary>The bonus row on its first day, collected, and on the next day.</summary>
    private static void Bonus(Studio studio)
    {
        var world = studio.World;
        var ann = studio.Shoot(world.PlayerInGarage("Ann"));
        Open(ann, nameof(DailyBonusPrefabs.DailyBonusWindow));
        ann.WaitToSee("prize_today");
        studio.Snap("ready");
        ann.Click("bonus_collect");
        ann.WaitToSee("quib_bonus_collected");
        studio.Snap("congratulations");
        ann.Click("ok");
        world.Pass(1);
        studio.Snap("collected");
        world.Time.Advance(TimeSpan.FromDays(1));
        ann.Tap(Key.Escape);
        Open(ann, nameof(DailyBonusPrefabs.DailyBonusWindow));
        world.Pass(1);
        studio.Snap("next-day");
    }

    /// <summary>The queues, the wait, and the duel that two drivers are matched into.</summary>
    private static void Matchmaking(Studio studio)
    {
        var world = studio.World;
        var bob = world.PlayerInGarage("Богдан");
        var ann = studio.Shoot(world.PlayerInGarage("Ann"));
        Open(ann, nameof(MatchmakingPrefabs.MatchmalingWindow));
        ann.WaitToSee("queue_Duel");
        studio.Snap("queues");
        ann.Click("queue_join", "queue_Duel");
        ann.WaitToSee("quib_waiting");
        world.Pass(7);
        studio.Snap("waiting");
        bob.Do(() => QuibModule.Get<QuibMatchmaking>().FindMatch(new() { QueueName = "Duel" }));
        world.Until(() => ann.Sees("DuelPreview"));
        world.Pass(1);
        studio.Snap("duel");
    }

    /// <summary>The tournament before joining, its board and countdown, and its end with the prize of the place.</summary>
    private static void Tournament(Studio studio)
    {
        var world = studio.World;
        foreach (var name in new[] { "Mira", "Olek" })
            world.PlayerInGarage(name).Do(() => QuibModule.Get<QuibTournament>().FindAndJoinTournament());
        var (_, ann) = AfterALoad(studio, join: true);
        Open(ann, nameof(TournamentPrefabs.TournamentWindow));
        ann.WaitToSee("tournament_leave");
        world.Pass(1);
        studio.Snap("board");
        ann.Click("tournament_leave");
        studio.Snap("leave");
        ann.Click("quib_no");
        // To just past the week's end, which comes before the sign-in runs out.
        var left = -1;
        ann.Do(() => QuibModule.Get<QuibTournament>().GetPlayerCurrentTournamentState(state => left = state.TimeLeft));
        world.Until(() => left >= 0);
        world.Time.Advance(TimeSpan.FromMilliseconds(left) + TimeSpan.FromMinutes(1));
        ann.Tap(Key.Escape);
        Open(ann, nameof(TournamentPrefabs.TournamentWindow));
        ann.WaitToSee("tournament_finish");
        studio.Snap("over");
        ann.Click("tournament_finish");
        ann.WaitToSee("tournament_place");
        studio.Snap("finished");
        ann.Click("tournament_ok");
        world.Pass(1);
        studio.Snap("next");
    }

    /// <summary>A new driver who has handed in one load, back in the garage.</summary>
    private static (TestWorld, TestPlayer) AfterALoad(Studio studio, bool join = false)
    {
        var world = studio.World;
        var ann = studio.Shoot(world.PlayerOn(MapNames.Cargo[0]));
        if (join)
            ann.Do(() => QuibModule.Get<QuibTournament>().FindAndJoinTournament());
        world.Pass(1);
        ann.DeliverTimber();
        ann.Tap(Key.Enter);
        world.Pass(15);
        ann.LeaveToGarage();
        return (world, ann);
    }

    private static void Open(TestPlayer player, string tile)
    {
        if (!player.Sees(tile))
            player.Click("quib_hub");
        player.Click(tile);
        player.World.Pass(0.5);
    }
}
