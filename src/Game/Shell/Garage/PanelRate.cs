namespace Krvl.Game;

/// <summary>Asks for a rating after a purchase, until the player has rated or declined.</summary>
public static class PanelRate
{
    private const int AskLater = 1;
    private const int NeverAsk = 2;

    public static void OfferIfDue()
    {
        if (Stored.RatePrompt.ValueOr(AskLater) != AskLater || Links.Current.OwnStore is null)
            return;
        Button[] answers =
        [
            Ui.Quiet("rate_never", neverRate),
            Ui.Button("later", laterRate),
            Ui.Primary("rate_now", nowRate, Icons.Star),
        ];
        var dialog = Ui.Dialog("rate_title", Ui.Text("rate_text").Muted(), Ui.Actions(answers)).Across(560).ShowOnce();
        foreach (var answer in answers)
            answer.Clicked += dialog.Close;
    }

    public static void neverRate() => Stored.RatePrompt.Value = NeverAsk;

    public static void laterRate() => Stored.RatePrompt.Value = AskLater;

    public static void nowRate()
    {
        neverRate();
        Links.Open(Links.Current.OwnStore);
    }
}
