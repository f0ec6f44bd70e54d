namespace Krvl.Game;

public enum BadgeUpdateType
{
    UPDATE_ONCE = 0,
    UPDATE_WITH_INTERVAL = 1,
}

/// <summary>
/// The counter over a hub button or a tab. It lives on the widget that it counts for, since its own disc hides at 0;
/// put it there with <see cref="BadgeHosting.WithBadge"/>. A badge that polls asks again every
/// <see cref="IntervalMiliseconds"/> while it is shown.
/// </summary>
public abstract class BaseBadge : Component
{
    private Routine? polling;

    /// <summary>The disc with the count; shown only while the count is above 0.</summary>
    public CountBadge Back { get; } = Ui.Counter();

    public Label Count => Back.Label;

    public BadgeUpdateType UpdateLogic { get; init; } = BadgeUpdateType.UPDATE_ONCE;

    public int IntervalMiliseconds { get; init; } = 1000;

    public bool ActiveUpdate => polling is { IsRunning: true };

    /// <summary>A reply that arrives for a badge that is gone changes nothing.</summary>
    public void UpdateCount(int count)
    {
        if (Back.IsAlive)
            Back.Count = count;
    }

    public void StartUpdateInterval()
    {
        if (UpdateLogic != BadgeUpdateType.UPDATE_WITH_INTERVAL || ActiveUpdate)
            return;
        polling = Every(IntervalMiliseconds / 1000.0, OnUpdateInterval);
    }

    public void StopUpdateInterval()
    {
        polling?.Stop();
        polling = null;
    }

    /// <summary>One tick of the polling.</summary>
    protected virtual void OnUpdateInterval() { }

    protected override void OnDeactivated() => StopUpdateInterval();
}

public static class BadgeHosting
{
    /// <summary>Puts the badge's disc over the widget's corner, and the badge on the widget, where it hears while shown.</summary>
    public static T WithBadge<T>(this T host, BaseBadge badge)
        where T : Widget => host.Badged(badge.Back).With(badge);
}
