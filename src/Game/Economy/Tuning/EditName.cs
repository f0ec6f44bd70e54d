/*
 * Edits the player's name through two separate requests to Identity: EditNameOn sends a cleaned
 * name with the stored colour, and Names sends only the picker's colour. Preview combines the
 * typed text, the picker and the stored name, and runs again on each edit and after each reply.
 * Both requests share one busy flag, which SetBusy turns into disabled buttons through Present.
 */
namespace Krvl.Game;

/// <summary>
/// The player's name: a new one once a day, paid on the server when the name itself changes, and a colour for
/// nothing. Both are shown in the panel as the others will see them before anything is sent.
/// </summary>
public sealed class EditName : Component, IWorkshopEditor
{
    private const int ShortestName = 4;
    /// <summary>
    /// The length of a colour prefix, two braces around six hex digits as in "{FF8800}". It serves
    /// both as the least length for the stricter cleaning and as the place where the name after the
    /// prefix begins.
    /// </summary>
    private const int LongName = 8;

    private readonly TextField NameInput = Ui.Field("name_placeholder", maxLength: PlayerName.LongestLength)
        .Named("name_input");
    private readonly Label preview = Ui.Strong().OneLine().Centred().Named("name_preview");
    private readonly Label price = Ui.Strong().OneLine().Centred();
    private readonly Button rename;
    private readonly Button colourButton;
    private readonly Spinner Load_panel = Ui.Spinner(20).Hidden();
    private readonly ColourPicker c = new(withAlpha: false);
    /// <summary>
    /// True from the first move of a slider until the panel is opened again or a colour request is
    /// answered. While false, the preview keeps the exact stored colour, which the picker's sliders
    /// only approximate.
    /// </summary>
    private bool isColouring;
    private bool isBusy;

    public EditName()
    {
        NameInput.Changed += _ => Preview();
        // Raised by the player's moves alone, since the picker's Show recomputes without telling.
        c.Changed += _ =>
        {
            isColouring = true;
            Preview();
        };
        rename = Ui.Primary("workshop_buy", EditNameOn, Icons.Edit).Named("name_buy");
        colourButton = Ui.Button("name_colour_apply", Names, Icons.Paint).Named("name_colour_apply");
        Root = Ui.Column(
                Ui.Card(preview).Styled(Theme.Well),
                Ui.Caption("name_note"),
                NameInput,
                Ui.Row(price.Growing(), Load_panel),
                rename,
                Ui.Section("name_colour"),
                c.Root,
                colourButton
            )
            .Spaced(8)
            .Named("name_editor")
            .With(this);
    }

    public Phrase Title => "name_title";
    public Icon Icon => Icons.Edit;
    public Widget Root { get; }
    public TuningFocus Focus => TuningFocus.WholeCar;

    /// <summary>
    /// What may be asked for of a typed name: no tags, reserved words or line breaks, and braces that would make a
    /// colour are taken apart (a colour is chosen below, not typed).
    /// </summary>
    public static string Balance(string typed)
    {
        var name = typed.Replace("\n", "").Replace("\r", "");
        foreach (var tag in new[] { "i>", "b>" })
            name = Removed(name, tag, StringComparison.OrdinalIgnoreCase);
        // Shorter names keep these words: "tester" stays whole, while "tester12" has eight
        // characters and becomes "er12".
        if (name.Length >= LongName)
        {
            foreach (var word in new[] { "size", "color", "admin", "test", "spec" })
                name = Removed(name, word, StringComparison.OrdinalIgnoreCase);
            name = Removed(name, "[V.I.P]", StringComparison.Ordinal);
            // Turns "{FF8800}Bob" into "FF8800 Bob". The length is checked again because the
            // removals above may have shortened the name below the point where it is cut.
            if (ColouredName.Colour(name) is { } digits && name.Length >= LongName)
                name = $"{digits} {name[LongName..]}";
        }
        return PlayerName.Cleaned(name).Trim();
    }

    public void Open(int car, int skin)
    {
        NameInput.Text = "";
        isColouring = false;
        // Starts the picker near the stored colour; a name without a colour leaves the sliders
        // where they were.
        if (Colour.TryParse(ColouredName.Colour(Stored.OriginalName.Value) ?? "", out var colour))
            c.Show(colour);
        Preview();
        Present();
    }

    public void Preview()
    {
        // An empty field previews the present name without its colour prefix, so that a colour can
        // be judged alone.
        var name = NameInput.Text.Trim() is { Length: > 0 } typed
            ? typed
            : ColouredName.Plain(Stored.OriginalName.Value);
        var colour = isColouring ? c.color_this : ColouredName.Colour(Stored.OriginalName.Value);
        preview.Text = colour is null ? RichText.Escaped(name) : $"<color=#{colour}>{RichText.Escaped(name)}</color>";
    }

    /// <summary>The paid rename.</summary>
    public void EditNameOn()
    {
        var typed = NameInput.Text.Trim();
        if (typed.Length < ShortestName)
        {
            Ui.ErrorToast("poprobuite_drugoie_imya");
            return;
        }
        // Checked against the stored balance, so a rename that it can't cover is refused without a
        // request.
        if (Stored.Money.Value < TuningPrices.Rename)
        {
            Ui.ErrorToast("ne_hvataiet_deneg");
            return;
        }
        var cleaned = FilterInputField.Instance.Filter(Balance(typed)).Trim();
        // The length is tested again because cleaning can shorten the name: "admin123" loses
        // "admin" and has only three characters left.
        if (cleaned.Length < ShortestName)
        {
            Ui.ErrorToast("poprobuite_drugoie_imya");
            return;
        }
        // The colour stays with the name; only the name itself is paid for.
        var colour = ColouredName.Colour(Stored.OriginalName.Value);
        SetBusy(true);
        // The stored colour goes in front in braces, so "FF8800" and "Maxim" are sent as
        // "{FF8800}Maxim". A colour picked but not yet applied is not part of it.
        GameManager.instance.Identity.EditName(
            colour is null ? cleaned : $"{{{colour}}}{cleaned}",
            WhileAlive<RenameOutcome>(outcome =>
            {
                SetBusy(false);
                if (outcome == RenameOutcome.Renamed)
                {
                    // Cleared only on success; after a refusal the typed name stays for the player
                    // to change.
                    NameInput.Text = "";
                    Ui.Toast("name_changed", Icons.Edit, Theme.Money);
                }
                else
                    Ui.ErrorToast(Refusal(outcome));
                Preview();
            })
        );
    }

    /// <summary>Why a paid rename did not happen, in the player's words.</summary>
    public static Phrase Refusal(RenameOutcome outcome) =>
        outcome switch
        {
            RenameOutcome.AlreadyRenamedToday => "AlreadyChangedNameToday",
            RenameOutcome.NameRefused => "poprobuite_drugoie_imya",
            _ => "ne_hvataiet_deneg",
        };

    /// <summary>Colours the name, for nothing.</summary>
    public void Names()
    {
        SetBusy(true);
        GameManager.instance.Identity.Names(
            c.color_this,
            WhileAlive<bool>(isDone =>
            {
                SetBusy(false);
                // Cleared whether or not the request succeeded, so the preview returns to the
                // stored colour.
                isColouring = false;
                if (isDone)
                    Ui.Toast("name_coloured", Icons.Paint, Theme.Money);
                else
                    Ui.ErrorToast("workshop_refused");
                Preview();
            })
        );
    }

    /// <summary>
    /// A changed balance may make the rename affordable or not. The handler is removed in
    /// OnDestroyed, or the wallet would go on calling a panel that is gone.
    /// </summary>
    protected override void OnCreated() => GameManager.instance.Wallet.Changed += Present;

    protected override void OnDestroyed() => GameManager.instance.Wallet.Changed -= Present;

    private static string Removed(string text, string word, StringComparison comparison)
    {
        // Repeats because a removal can join the pieces of another match: "tetestst" first becomes
        // "test", then nothing. Each pass shortens the text, so the loop ends.
        while (text.Contains(word, comparison))
        {
            Log.Info("Удаление слова");
            text = text.Replace(word, "", comparison);
        }
        return text;
    }

    /// <summary>
    /// Renaming needs both the money and no request under way; colouring is free and needs only the
    /// latter.
    /// </summary>
    private void Present()
    {
        var canPay = WorkshopPanel.ShowPrice(price, TuningPrices.Rename, false);
        rename.Interactable = canPay && !isBusy;
        colourButton.Interactable = !isBusy;
    }

    private void SetBusy(bool busy)
    {
        (isBusy, Load_panel.Shown) = (busy, busy);
        Present();
    }
}
