using System.Globalization;

namespace Krvl.Game;

/// <summary>
/// The words of a task or an achievement in the player's language. The shared tables name them in English; the game
/// knows each by its title and its kind, and keeps the server's own words for one that it does not know.
/// </summary>
public static class TaskTexts
{
    /// <summary>The distance statistic counts tenths of a kilometre, the playing time minutes.</summary>
    private const int DistancePerKilometre = 10;

    private const int MinutesPerHour = 60;

    public static Phrase Title(QuibTask task) =>
        "task_title_" + Slug(task.Title) is var key && Translations.Current.Has(key) ? key : Phrase.Literal(task.Title);

    public static Phrase Description(QuibTask task)
    {
        var (id, steps) = (task.ID, task.Steps);
        if (TaskIds.Maps.ToList().IndexOf(id) is >= 0 and var map)
            return Phrase.Of("task_about_map", steps, map + 1);
        if (id == TaskIds.RaceWon)
            return "task_about_race";
        if (id == TaskIds.TagChaseWon)
            return "task_about_tag";
        if (TaskIds.Timber.Contains(id) || Counts(task, StatisticNames.TimberDeliveries))
            return Phrase.Of("task_about_cargo_timber", steps);
        if (TaskIds.Fuel.Contains(id) || Counts(task, StatisticNames.FuelDeliveries))
            return Phrase.Of("task_about_cargo_fuel", steps);
        if (TaskIds.Goods.Contains(id) || Counts(task, StatisticNames.GoodsDeliveries))
            return Phrase.Of("task_about_cargo_goods", steps);
        if (TaskIds.EveryDelivery.Contains(id) || Counts(task, StatisticNames.Deliveries))
            return steps == 1 ? "task_about_one_delivery" : Phrase.Of("task_about_deliveries", steps);
        if (TaskIds.Distance.Contains(id))
            return Phrase.Of("task_about_distance", steps);
        if (Counts(task, StatisticNames.Distance))
            return Phrase.Of("task_about_distance", steps / DistancePerKilometre);
        if (Counts(task, StatisticNames.PlayingTime))
            return Phrase.Of("task_about_hours", steps / MinutesPerHour);
        return Phrase.Literal(task.Description);
    }

    /// <summary>Whether an achievement follows the all-time twin of the statistic.</summary>
    private static bool Counts(QuibTask task, string statistic) => task.Tag == StatisticNames.AllTime(statistic);

    private static string Slug(string title) =>
        string.Join(
            '_',
            new string([
                .. title.ToLower(CultureInfo.InvariantCulture).Select(c => char.IsAsciiLetterOrDigit(c) ? c : ' '),
            ]).Split(' ', StringSplitOptions.RemoveEmptyEntries)
        );
}
