/*
 * Keeps a UTC copy of the account's VIP end time and turns it into a countdown label on each
 * frame. Restart reads that time and decides whether the row is shown; it runs at the start and
 * again on each inventory change. OnFrame only subtracts the clock and hides the row at zero, so a
 * longer VIP time shows up through Restart alone.
 */
namespace Krvl.Game;

/// <summary>How much VIP time is left, counted down in the garage's header while it lasts.</summary>
public sealed class VipTimerUI : Component
{
    private readonly Label timeLeft = Ui.Strong().OneLine().Tinted(Theme.Gold).Named("vip_time");
    private DateTime _vipEndTime;

    public VipTimerUI()
    {
        Root = Ui.Row(Ui.Icon(Icons.Crown, 18).Tinted(Theme.Gold), timeLeft)
            .Spaced(8)
            .Padded(new(12, 0))
            .Styled(Theme.Panel)
            .Tall(Theme.ControlHeight)
            .With(this, new Tooltip("vip_time_left"));
    }

    public Widget Root { get; }

    /// <summary>Days, hours, minutes and seconds, two digits each at least: 02d:05h:13m:09s.</summary>
    public static string Format(TimeSpan left) =>
        string.Format(
            System.Globalization.CultureInfo.InvariantCulture,
            "{0:D2}d:{1:D2}h:{2:D2}m:{3:D2}s",
            left.Days,
            left.Hours,
            left.Minutes,
            left.Seconds
        );

    protected override void OnCreated() => GameManager.instance.Inventory.Changed += Restart;

    protected override void OnDestroyed() => GameManager.instance.Inventory.Changed -= Restart;

    protected override void OnStarted() => Restart();

    protected override void OnFrame()
    {
        var _vipTimer = _vipEndTime - Clock.UtcNow;
        if (_vipTimer <= TimeSpan.Zero)
            Root.Hide();
        else
            timeLeft.Text = Format(_vipTimer);
    }

    private void Restart()
    {
        // Subtracting DateTimes ignores their kind, so both sides must be UTC or the countdown is
        // off by the local offset.
        _vipEndTime = GameManager.instance.vipEndTimer.ToUniversalTime();
        Root.Shown = GameManager.instance.VIP && _vipEndTime > Clock.UtcNow;
        // Fills the label at once, so the row doesn't appear with its previous text.
        if (Root.Shown)
            OnFrame();
    }
}
