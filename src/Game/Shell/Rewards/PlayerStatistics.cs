namespace Krvl.Game;

/// <summary>Counts what the player does, for the leaderboards. Most statistics have a twin, ending in "AT", for all time.</summary>
public sealed class PlayerStatistics(GameManager game)
{
    private const int PlayingTimeMinutes = 5;

    /// <summary>Distances are reported in tenths of the distance meter's unit, and tasks count whole units.</summary>
    private const int DistancePerTaskPoint = 10;

    /// <summary>Seconds until the playing time is next reported.</summary>
    private float time = PlayingTimeMinutes * 60;

    /// <summary>Adds one to a statistic and its twin.</summary>
    public void UpadateStata_(string name) => Report(Twins(name, 1));

    /// <summary>Adds one to a statistic that has no twin.</summary>
    public void UpdateBanStata(string name) => Report([new(name, 1)]);

    /// <summary>Counts one delivery under its cargo's statistic, and the distance driven for it.</summary>
    public void updateStataGruz(string name, int distance) =>
        Report(
            [.. Twins(name, 1), .. Twins(StatisticNames.Deliveries, 1), .. Twins(StatisticNames.Distance, distance)],
            () => CountForTasks(distance)
        );

    /// <summary>Counts the distance driven since the last delivery, on leaving a room.</summary>
    public void updateStataDist(int distance)
    {
        Report(Twins(StatisticNames.Distance, distance));
        CountForTasks(distance);
    }

    public void AddClanStatisticPoint()
    {
        if (game.clanID.Length > 0)
            QuibModule.Get<QuibLeaderboard>().AddClanStatisticPoint(game.clanID, 1);
    }

    public void UpdatePlayerStatistic(string name, int increment)
    {
        if (AreKnown(name))
            Backend.Send(StatisticFunctions.RaiseStatistic, new StatisticIncrement(name, increment), _ =>
                Log.Info($"Successfully incremented {name}")
            );
    }

    public void UpdatePlayerStatistics(params StatisticUpdate[] updates)
    {
        if (AreKnown([.. updates.Select(update => update.StatisticName)]))
            Backend.Send(StatisticFunctions.RaiseStatistics, new StatisticIncrements(updates), _ =>
                Log.Info("Successfully updated statistics")
            );
    }

    /// <summary>Reads one statistic; 0 if it has no value or can't be read.</summary>
    public void GetStat(string name, Action<int> done)
    {
        if (AreKnown(name))
            Backend.Send(new FetchStatistics(name), found => done(found.FirstOrDefault()?.Value ?? 0), _ => done(0));
        else
            done(0);
    }

    internal void CountPlayingTime(float seconds)
    {
        time -= seconds;
        if (time >= 0)
            return;
        time = PlayingTimeMinutes * 60;
        if (Scenes.Current != SceneNames.Garage && game.playerID.Length > 0)
            Report(Twins(StatisticNames.PlayingTime, PlayingTimeMinutes));
    }

    private void CountForTasks(int distance) => game.Tasks.AddPoints(TaskIds.Distance, distance / DistancePerTaskPoint);

    private static StatisticUpdate[] Twins(string name, int value) =>
        [new(name, value), new(StatisticNames.AllTime(name), value)];

    private static void Report(StatisticUpdate[] updates, Action? accepted = null)
    {
        if (AreKnown([.. updates.Select(update => update.StatisticName)]))
            Backend.Send(new ReportStatistics(updates), _ => accepted?.Invoke());
    }

    /// <summary>A name that the server doesn't know is a fault here, and the server would refuse the whole report.</summary>
    private static bool AreKnown(params string[] names)
    {
        var unknown = names.Where(name => !StatisticNames.IsKnown(name)).ToArray();
        if (unknown.Length > 0)
            Log.Error(
                $"No statistic is called {string.Join(", ", unknown.Select(name => $"\"{name}\""))}; nothing is sent."
            );
        return unknown.Length == 0;
    }
}
