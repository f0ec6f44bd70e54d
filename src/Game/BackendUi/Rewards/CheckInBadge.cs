/*
 * Counts 1 when the stored due time is missing or reached, else 0, checked at once on activation
 * and then at each interval.
 */
namespace Krvl.Game;

/// <summary>1 while today's check-in prize waits to be taken.</summary>
public sealed class CheckInBadge : BaseBadge
{
    public CheckInBadge() => UpdateLogic = BadgeUpdateType.UPDATE_WITH_INTERVAL;

    protected override void OnActivated()
    {
        OnUpdateInterval();
        StartUpdateInterval();
    }

    protected override void OnUpdateInterval() =>
        UpdateCount(CheckInWindow.UntilNext(Stored.NextDailyReward.Value, Clock.Now) == TimeSpan.Zero ? 1 : 0);
}
