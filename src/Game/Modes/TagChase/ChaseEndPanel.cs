namespace Krvl.Game;

/// <summary>The end of the player's own chase: out with a place, or the winner, and the pay that the server granted.</summary>
public sealed class ChaseEndPanel : Component
{
    private readonly Label TextWin_Lose = Ui.Heading().OneLine().Centred().Named("chase_result");
    private readonly Label pay = Ui.Strong("race_reward_waiting").Named("chase_pay");
    private readonly MoneyChip money = Ui.Money();
    private bool isClaimed;

    public ChaseEndPanel(ModD chase)
    {
        money.Hide();
        Panel_win = Ui.Dialog(
                "chase_over",
                TextWin_Lose,
                Ui.Card(Ui.Row(Ui.Text("race_pay").Muted().Growing(), money, pay).Spaced(8)),
                Ui.Actions(Ui.Primary("lobby_leave", chase.Exit, Icons.Exit).Named("chase_leave"))
            )
            .Insistent()
            .With(this);
    }

    public Dialog Panel_win { get; }

    public void Open(bool isWin, int place)
    {
        TextWin_Lose.Phrase = isWin ? "chase_win" : Phrase.Of("chase_lose", place);
        TextWin_Lose.Colour = isWin ? Theme.Money : Theme.Ink;
        Panel_win.Show();
    }

    /// <summary>The rooms server's word on the player's end, which the pay is claimed by.</summary>
    public void Present(MatchStanding standing)
    {
        if (isClaimed)
            return;
        isClaimed = true;
        GameManager.instance.Earnings.ClaimChase(
            standing.Token,
            WhileAlive<int>(amount =>
            {
                money.Amount = amount;
                money.Shown = amount > 0;
                pay.Phrase =
                    amount > 0 ? Phrase.Of("race_experience", amount / Payouts.MoneyPerExperience) : "race_no_pay";
            })
        );
    }
}
