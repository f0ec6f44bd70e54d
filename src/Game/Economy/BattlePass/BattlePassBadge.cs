namespace Krvl.Game;

/// <summary>The battle pass's prizes that wait to be taken, on both tracks.</summary>
public sealed class BattlePassBadge : BaseBadge
{
    public BattlePassBadge() => UpdateLogic = BadgeUpdateType.UPDATE_WITH_INTERVAL;

    protected override void OnActivated()
    {
        OnUpdateInterval();
        StartUpdateInterval();
    }

    protected override void OnUpdateInterval() =>
        UpdateCount(PassTrack.Of(pro: false, Clock.UtcNow).Waiting + PassTrack.Of(pro: true, Clock.UtcNow).Waiting);
}
