namespace Krvl.Game;

/// <summary>Asks for a rating after a purchase, until the player has rated or declined.</summary>
public sealed class PanelRate : Component
{
    private const int AskLater = 1;
    private const int NeverAsk = 2;

    public PanelRate()
    {
        Button[] answers =
        [
            Ui.Quiet("rate_never", neverRate),
            Ui.Button("later", laterRate),
            Ui.Primary("rate_now", nowRate, Icons.Star),
        ];
        Root = Ui.Dialog("rate_title", Ui.Text("rate_text").Muted(), Ui.Actions(answers)).Across(560).With(this);
        foreach (var answer in answers)
            answer.Clicked += Root.Close;
    }

    /// <summary>Whether the player is still to be asked, and the game has a store page to rate it on.</summary>
    public static bool IsDue => Stored.RatePrompt.ValueOr(AskLater) == AskLater && Links.Current.OwnStore is not null;

    public Dialog Root { get; }

    public static void neverRate() => Stored.RatePrompt.Value = NeverAsk;

    public static void laterRate() => Stored.RatePrompt.Value = AskLater;

    public static void nowRate()
    {
        neverRate();
        Links.Open(Links.Current.OwnStore);
    }
}
