namespace Krvl.Game;

/// <summary>
/// The card that a find brings up on the HUD: what the server paid, the snowman counted, and an advert that pays the
/// find once more. It goes by itself after a few seconds.
/// </summary>
public sealed class CoinRewardPanel : Component
{
    /// <summary>Seconds that the card stays up.</summary>
    public const float Stays = 12;

    private readonly Label CoinRewardText = Ui.Heading().OneLine().Tinted(Theme.Money).Named(nameof(CoinRewardText));
    private readonly Label snowmanFirst = Ui.Caption("snowmen_counted").Named(nameof(snowmanFirst));
    private readonly Label snowmanSecondAds = Ui.Caption("snowmen_counted_again").Named(nameof(snowmanSecondAds));
    private readonly Label unpaid = Ui.Caption("snowmen_find_unpaid_note").Named("snowmen_find_unpaid_note").Hidden();
    private readonly Button x2CoinReward;
    private Routine? hiding;

    public CoinRewardPanel()
    {
        // A key takes it, as it does the other offers on the HUD, since the hands are on the wheel.
        x2CoinReward = Ui.CardButton(
                RewardX2CoinCollected,
                Ui.Row(
                        Ui.Icon(Icons.Advert),
                        Ui.Text("snowmen_double").Growing(),
                        Ui.Money(Payouts.Coin),
                        Ui.Key(Notice.Confirming)
                    )
                    .Spaced(12)
            )
            .OnKeys(Notice.Confirming)
            .Named(nameof(x2CoinReward));
        CoinRewardPanelRoot = Ui.Column(
                Ui.Row(
                        Ui.Emblem(Icons.Money, Theme.Money),
                        Ui.Column(CoinRewardText, snowmanFirst, snowmanSecondAds, unpaid).Spaced(2).Growing(),
                        Ui.SmallClose(Hide)
                    )
                    .Spaced(Theme.WideGap),
                x2CoinReward
            )
            .Spaced(12)
            .Padded(12)
            .Styled(Theme.Panel)
            .EasingIn(12)
            .Named(nameof(CoinRewardPanelRoot))
            .Hidden()
            .With(this);
    }

    /// <summary>The card; the HUD holds it.</summary>
    public Widget CoinRewardPanelRoot { get; }

    /// <summary>
    /// Shows what a find paid. A snowman's find also says that it counted, and an advert's doubling that it counted
    /// once more; the first pay of a find offers the doubling while an advert is ready.
    /// </summary>
    public void CoinCollectedPanel(int reward, bool ads, bool snowman)
    {
        CoinRewardText.Text =
            Translations.Text("nagrada_t", MoneyChip.Format(reward))
            + $" <size=70%><color=red>+{Payouts.ForCoin(reward).Experience} BP</color></size>";
        snowmanFirst.Shown = snowman;
        snowmanSecondAds.Shown = snowman && ads;
        x2CoinReward.Shown = !ads && AdsManager.instance.canShowRewarded;
        unpaid.Hide();
        Open();
    }

    /// <summary>Tells that the server paid nothing for the find, since finds are paid only so often.</summary>
    public void CoinRefusedPanel()
    {
        CoinRewardText.Text = Translations.Text("snowmen_find_unpaid");
        snowmanFirst.Hide();
        snowmanSecondAds.Hide();
        x2CoinReward.Hide();
        unpaid.Show();
        Open();
    }

    private void Open()
    {
        CoinRewardPanelRoot.Show();
        hiding?.Stop();
        hiding = After(Stays, Hide);
    }

    private void RewardX2CoinCollected()
    {
        x2CoinReward.Hide();
        AdsManager.instance.RewardForCoinCollected();
    }

    private void Hide() => CoinRewardPanelRoot.Hide();
}
