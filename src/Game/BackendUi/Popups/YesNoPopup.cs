/*
 * Asks a question and runs the action of the chosen button. Setup stores the texts and both
 * actions; OnYes and OnNo pass theirs to Answer, which runs it and then hides the dialog unless a
 * new question has been set up.
 */
namespace Krvl.Game;

/// <summary>A question with Yes and No. Enter answers yes, Esc no.</summary>
public sealed class YesNoPopup : Component
{
    private readonly Label Body = Ui.Text().Muted();
    private int setups;

    public YesNoPopup()
    {
        Root = Ui.Dialog("quib_question", Body, Ui.Actions(Ui.Button("quib_no", OnNo), Ui.Primary("quib_yes", OnYes)))
            .Insistent()
            .Named(nameof(YesNoPopup));
        (Root.Order, Root.Dismiss) = (CanvasOrder.Popups, OnNo);
        Root.With(this);
    }

    public Dialog Root { get; }

    public Label Title => Root.Title;
    public Action? YesAction { get; private set; }
    public Action? NoAction { get; private set; }

    /// <summary>Always replaces both actions.</summary>
    public void Setup(YesNoPopupRequest request)
    {
        Clear();
        setups++;
        (Title.Phrase, Body.Phrase) = (request.Title, request.Body);
        (YesAction, NoAction) = (request.OnYesAction, request.OnNoAction);
    }

    public void Clear() => (Title.Phrase, Body.Phrase, YesAction, NoAction) = (default, default, null, null);

    public void OnYes() => Answer(YesAction);

    public void OnNo() => Answer(NoAction);

    private void Answer(Action? action)
    {
        // The action may ask another question in this same window. Setup then raises the count,
        // say from 1 to 2, and the dialog stays open for the new question.
        var setup = setups;
        action?.Invoke();
        if (setup == setups)
            Root.Hide();
    }
}
