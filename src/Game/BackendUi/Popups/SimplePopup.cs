namespace Krvl.Game;

/// <summary>A message with one OK button. Esc and Enter press OK.</summary>
public sealed class SimplePopup : Component
{
    private readonly Label Body = Ui.Text().Muted();
    private int setups;

    public SimplePopup()
    {
        Root = Ui.Dialog("quib_popup", Body, Ui.Actions(Ui.Primary("ok", OnOk))).Insistent().Named(nameof(SimplePopup));
        (Root.Order, Root.Dismiss) = (CanvasOrder.Popups, OnOk);
        Root.With(this);
    }

    public Dialog Root { get; }

    public Label Title => Root.Title;

    public Action? CurrentAction { get; private set; }

    public void Setup(PopupRequest request)
    {
        Clear();
        setups++;
        (Title.Phrase, Body.Phrase, CurrentAction) = (request.Title, request.Body, request.OnOkAction);
    }

    public void Clear() => (Title.Phrase, Body.Phrase, CurrentAction) = (default, default, null);

    /// <summary>The action runs first, so it may open anything; a pop-up that it asks for in this one's place stays.</summary>
    public void OnOk()
    {
        var setup = setups;
        CurrentAction?.Invoke();
        if (setup == setups)
            Root.Hide();
    }
}
