/*
 * Builds a dialog around one tip and, once started, runs a countdown that fills the bar frame by
 * frame. At the end an interstitial closes its own dialog, while a rewarded card swaps the leave
 * button for the collect button and calls the completed callback. Both buttons only close the
 * dialog, so the callback depends on the countdown running out and not on which button is pressed.
 */
namespace Krvl.Game;

/// <summary>
/// One advert on screen. It can be closed at any time; an interstitial closes by itself at its end, and a rewarded one
/// waits for the player to collect.
/// </summary>
internal sealed class AdvertCard : Component
{
    private const float RewardedSeconds = 8;
    private const float InterstitialSeconds = 5;
    private const float PictureHeight = 170;
    private const float IconSize = 104;

    private readonly ProgressBar bar = Ui.Progress();
    private readonly Label countdown = Ui.Caption();
    private readonly Button leave;
    private readonly Button collect = Ui.Primary("advert_collect", icon: Icons.Gift).Hidden();
    private readonly bool isRewarded;
    private readonly Action completed;

    public AdvertCard(DrivingTip tip, AdvertKind kind, Action completed)
    {
        (isRewarded, this.completed) = (kind == AdvertKind.Rewarded, completed);
        leave = Ui.Button(isRewarded ? "advert_skip" : "close").Named("advert_skip");
        Root = Ui.Dialog(
                "advert_heading",
                Ui.Stack(new Dusk(), Ui.Icon(tip.Icon, IconSize).Tinted(Theme.Ink).At(Dock.Centre))
                    .Tall(PictureHeight)
                    .Set(it => it.Clips = true),
                Ui.Heading(tip.Title).Tinted(Theme.Accent),
                Ui.Text(tip.Text),
                Ui.Column(bar, countdown.Set(it => it.Shown = isRewarded)).Margined(new(0, Theme.Gap, 0, 0)),
                Ui.Actions(leave, collect)
            )
            .With(this);
        leave.Clicked += Root.Close;
        collect.Clicked += Root.Close;
    }

    public Dialog Root { get; }

    protected override void OnStarted() => Begin(Play());

    private IEnumerable<Wait> Play()
    {
        var length = isRewarded ? RewardedSeconds : InterstitialSeconds;
        for (var left = length; left > 0; left -= Clock.RealDelta)
        {
            // With 8 seconds in all and 6 left, the bar stands at 1 - 6/8 = 0.25. The caption
            // rounds up, so 5.2 seconds reads 6 and it never reads 0 inside the loop.
            bar.Value = 1 - left / length;
            countdown.Phrase = Phrase.Of("advert_reward_in", MathF.Ceiling(left));
            yield return Wait.NextFrame;
        }
        if (isRewarded)
            OfferReward();
        else
            Root.Close();
    }

    private void OfferReward()
    {
        // The loop stops before it can draw a full bar, so the last step is set here.
        bar.Tinted(Theme.Money).Value = 1;
        countdown.Tinted(Theme.Money).Phrase = "advert_earned";
        leave.Hide();
        collect.Show();
        completed();
    }
}
