namespace Krvl.Game;

/// <summary>The end of the player's match: the place, the time on the field, what the server paid, and the way out.</summary>
public sealed class SurvivalResult : Component
{
    private readonly Label placeInGame = Ui.Heading().Named("survival_place_value");
    private readonly Label myTimeFinishPanel = Ui.Heading().Named("survival_time_value");
    private readonly Label rewardTextFinishPanel = Ui.Text().Muted().Named("survival_reward_text");
    private readonly MoneyChip money = Ui.Money();
    private readonly MoneyChip gold = Ui.Gold();

    public SurvivalResult(Action watch, Action leave, Action doubleReward)
    {
        buttonX2 = Ui.Button("survival_double", doubleReward, Icons.Advert).Hidden();
        money.Hide();
        gold.Hide();
        winPanel = Ui.Dialog(
                "survival_mode",
                Ui.Row(
                        Ui.Card(Ui.Caption("survival_place"), placeInGame).Growing(),
                        Ui.Card(Ui.Caption("survival_time"), myTimeFinishPanel).Growing()
                    )
                    .Spaced(Theme.Gap),
                Ui.Card(Ui.Caption("survival_reward"), Ui.Row(money, gold).Spaced(Theme.Gap), rewardTextFinishPanel),
                Ui.Actions(Ui.Quiet("survival_watch", watch, Icons.Eye), buttonX2, Ui.Primary("survival_leave", leave))
            )
            .Across(560)
            .Insistent()
            .With(this);
    }

    /// <summary>Hidden until the match has ended for the player and the wait after it is over.</summary>
    public Dialog winPanel { get; }

    /// <summary>Shown once the server has paid and an advert is ready.</summary>
    public Button buttonX2 { get; }

    public void ShowFinish(bool won, TimeSpan time)
    {
        winPanel.Title.Phrase = won ? "survival_won" : "survival_out";
        myTimeFinishPanel.Text = $"{(int)time.TotalMinutes:00}:{time.Seconds:00}";
        placeInGame.Text = "…";
        rewardTextFinishPanel.Phrase = "survival_asking";
    }

    public void ShowPlace(int place, int starters) => placeInGame.Text = $"{place}/{starters}";

    /// <summary>What the server paid, in all: money, gold, and battle-pass points.</summary>
    public void ShowPaid(Payout paid)
    {
        (money.Amount, money.Shown) = (paid.Money, paid.Money > 0);
        (gold.Amount, gold.Shown) = (paid.Gold, paid.Gold > 0);
        rewardTextFinishPanel.Phrase = Phrase.Of("survival_pass_points", paid.Experience);
    }

    /// <summary>Why nothing is paid.</summary>
    public void ShowUnpaid(Phrase reason)
    {
        money.Hide();
        gold.Hide();
        buttonX2.Hide();
        rewardTextFinishPanel.Phrase = reason;
    }
}
