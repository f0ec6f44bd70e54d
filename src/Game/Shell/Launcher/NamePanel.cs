/*
 * Checks a typed name twice, raw and then filtered, before handing it to the player's identity.
 * The field opens with the suggestion selected, so typing replaces it at once. Set_name either
 * shows a complaint or locks the panel and sends the name; from there control goes on through
 * named or comes back through OnRefused, which unlocks the panel for another try.
 */
namespace Krvl.Game;

/// <summary>Asks a player who has no name for one.</summary>
internal sealed class NamePanel : Component
{
    private const float HintSeconds = 1;
    private const float RefusalSeconds = 4;

    private readonly TextField NameInput = Ui.Field(maxLength: PlayerName.LongestLength).Named("name");
    private readonly Label complaint = Ui.Caption().Tinted(Theme.Danger).Tall(Theme.WideGap + 2);
    private readonly Action named;

    public NamePanel(string suggestion, Action named)
    {
        this.named = named;
        NameInput.Text = suggestion;
        Root = TitleLayout
            .Panel(
                Ui.Heading("launcher_name_title"),
                Ui.Text("launcher_name_text").Muted(),
                Ui.Column(NameInput, complaint, Ui.Primary("continue", Set_name))
            )
            .With(this);
    }

    public Widget Root { get; }

    protected override void OnStarted()
    {
        NameInput.TakeFocus();
        NameInput.SelectAll();
    }

    private void Set_name()
    {
        var typed = NameInput.Text.Trim();
        if (typed.Length < PlayerName.ShortestLength)
        {
            Complain("launcher_name_short", HintSeconds);
            return;
        }
        // Trimmed again, since a cut at either end can leave a space there that would count
        // towards the shortest length.
        var filtered = FilterInputField.Instance.Filter(typed).Trim();
        if (filtered.Length < PlayerName.ShortestLength)
        {
            // Too little is left of it once the filter has cut: the player chooses again rather than go by an id.
            Complain("poprobuite_drugoie_imya", RefusalSeconds);
            return;
        }
        // Locked while the request runs, so that a second press cannot send another name.
        Root.Interactable = false;
        GameManager.instance.Identity.SetName(filtered, named, OnRefused);
    }

    private void OnRefused(BackendError error)
    {
        Root.Interactable = true;
        NameInput.TakeFocus();
        Complain(Backend.IsOutOfReach(error) ? "launcher_offline_title" : "poprobuite_drugoie_imya", RefusalSeconds);
    }

    private void Complain(Phrase message, float seconds)
    {
        // Drops the pending clearing of an earlier message, which would otherwise wipe this one
        // before its own time is up.
        StopRoutines();
        complaint.Phrase = message;
        After(seconds, () => complaint.Text = "");
    }
}
