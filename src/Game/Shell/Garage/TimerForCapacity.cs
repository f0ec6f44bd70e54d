namespace Krvl.Game;

/// <summary>
/// The garage's badge of the cargo bonus that the fourth gift starts: how many minutes are left, and the end of the
/// bonus when they have run out. It hides and shows its badge, so it goes on the object that puts the badge up.
/// </summary>
public sealed class TimerForCapacity : Component
{
    private readonly Label timeLeft = Ui.Badge(Phrase.Of("garage_capacity_bonus", CapacityBonus.Units), Theme.Money)
        .Named("capacity_bonus")
        .Hidden();

    public Widget Root => timeLeft;

    /// <summary>Whole minutes left, rounded up so that the last minute reads 1; none after the end.</summary>
    public static int MinutesLeft(DateTime? started, DateTime now) =>
        started is { } start && start + CapacityBonus.Duration > now
            ? (int)
                Math.Ceiling(
                    Math.Min((start + CapacityBonus.Duration - now).TotalMinutes, CapacityBonus.Duration.TotalMinutes)
                )
            : 0;

    protected override void OnStarted()
    {
        Refresh();
        Every(1, Refresh);
    }

    private void Refresh()
    {
        var game = GameManager.instance;
        var minutes = MinutesLeft(Stored.CapacityBonusGranted.Value, Clock.Now);
        if (game.addedCapacity && minutes == 0)
            game.SubtractCapacityForAllCars();
        timeLeft.Shown = game.addedCapacity;
        timeLeft.Phrase = Phrase.Of("gifts_capacity_left", CapacityBonus.Units, minutes);
    }
}
