namespace Krvl.Game;

/// <summary>
/// Founds a clan: its full name, its tag and what it says of itself. What is typed is cleaned as it is typed, of the
/// pieces of the markup with which the game draws names and of the reserved words; the server checks it all again.
/// </summary>
public sealed class CreateClanForm : Component
{
    public const int LongestTag = 12;
    public const int LongestFullName = 40;
    public const int LongestDescription = 300;

    /// <summary>Words that a clan's name may not end in, in the order that they are tried.</summary>
    private static readonly string[] ReservedEndings = ["spec", "admin", "size", "test", "color"];

    private static readonly string[] TagFragments =
    [
        "admin",
        "test",
        "spec",
        "[",
        "]",
        "size",
        "color",
        "b>",
        "i>",
        "a>",
    ];
    private static readonly string[] NameFragments = ["[", "]", "b>", "i>", "a>"];
    private static readonly string[] DescriptionFragments = ["size", "color", "[", "]", "b>", "i>", "a>"];

    private readonly TextField NameInput = Ui.Field("clan_create_name", LongestFullName);
    private readonly TextField ShortNameInput = Ui.Field("clan_create_tag", LongestTag);
    private readonly TextField DescriptionInput = Ui.Field("clan_create_description", LongestDescription, lines: 3);
    private readonly IClan QuibClan = QuibModule.Get<QuibClan>();
    private readonly ClanPrefabs templates = QuibScriptable.Get<ClanPrefabs>();
    private Action? BackAction;

    public CreateClanForm()
    {
        NameInput.Validator = ValidateInput;
        NameInput.Changed += _ => ValidateInputName();
        ShortNameInput.Changed += _ => ToUpperString();
        DescriptionInput.Changed += _ => ValidateInputDescription();
        Root = Ui.Column(
                Ui.Heading("clan_create_title"),
                Ui.Text("clan_create_about").Muted(),
                Ui.FormRow("clan_create_name_label", NameInput),
                Ui.FormRow("clan_create_tag_label", ShortNameInput, "clan_create_tag_note"),
                Ui.FormRow("clan_create_description_label", DescriptionInput),
                Ui.Spacer(),
                Ui.Actions(Ui.Button("back", ReturnBack), Ui.Primary("clan_create", CreateClan).Named("clan_create"))
            )
            .Spaced(Theme.WideGap)
            .Growing()
            .Named(nameof(CreateClanForm))
            .With(this);
    }

    public Widget Root { get; }

    public void SetBackAction(Action back) => BackAction = back;

    public void ReturnBack() => BackAction?.Invoke();

    /// <summary>Only spaces, digits and Latin letters, and none that would end the name in a reserved word.</summary>
    public static char? ValidateInput(string text, int index, char added)
    {
        if (added != ' ' && !char.IsAsciiLetterOrDigit(added))
            return null;
        var candidate = (text + added).ToLowerInvariant();
        return ReservedEndings.Any(word => candidate.EndsWith(word, StringComparison.Ordinal)) ? null : added;
    }

    /// <summary>One pass over a tag: capitals, no markup sign at its end, and the first of the fragments out.</summary>
    public static string CleanTag(string text)
    {
        if (text.Length == 0)
            return text;
        var upper = text.ToUpperInvariant();
        if (upper[^1] is >= ':' and <= '@')
            upper = upper[..^1];
        return WithoutFirst(upper, TagFragments);
    }

    public static string CleanName(string text) => WithoutFirst(text, NameFragments);

    public static string CleanDescription(string text) => WithoutFirst(text, DescriptionFragments);

    /// <summary>
    /// Takes out one occurrence of each fragment that is there, whatever its case. Writing the result back into its
    /// field runs the clean-up again, so a repeated fragment goes too.
    /// </summary>
    public static string WithoutFirst(string text, IEnumerable<string> fragments)
    {
        foreach (var fragment in fragments)
        {
            var at = text.IndexOf(fragment, StringComparison.OrdinalIgnoreCase);
            if (at >= 0)
                text = text.Remove(at, fragment.Length);
        }
        return text;
    }

    public void ToUpperString() => Rewrite(ShortNameInput, CleanTag);

    public void ValidateInputName() => Rewrite(NameInput, CleanName);

    public void ValidateInputDescription() => Rewrite(DescriptionInput, CleanDescription);

    public void CreateClan()
    {
        var (name, tag, description) = (
            NameInput.Text.Trim(),
            ShortNameInput.Text.Trim(),
            DescriptionInput.Text.Trim()
        );
        Log.Info(
            $"Valid {name.Length > 0}_{tag.Length > 0}_{description.Length > 0} Valid full: {name.Length > 0 && tag.Length > 0 && description.Length > 0}"
        );
        if (name.Length == 0 || tag.Length == 0 || description.Length == 0)
        {
            new PopupViewer().ShowSimplePopup(new("quib_error", "quib_invalid_inputs"));
            return;
        }
        new PopupViewer().ShowLoadingPopup();
        QuibClan.CreateClan(
            new()
            {
                ClanName = tag,
                ClanDescription = description,
                FullName = name,
            },
            result =>
            {
                new PopupViewer().HideLoadingPopup();
                if (result.IsSuccess)
                    new PopupViewer().ShowSimplePopup(
                        new("quib_success", "quib_clan_created", () => OnClanCreated(result.ClanID))
                    );
                else if (result.Error.Reason == BackendErrorCode.NameTaken)
                    new PopupViewer().ShowSimplePopup(new("quib_error", "quib_clan_name_taken"));
                else
                    new PopupViewer().ShowApiError(result.Error);
            }
        );
    }

    /// <summary>The new clan's first point, and its window in place of this one.</summary>
    public void OnClanCreated(string clanId)
    {
        Clear();
        QuibModule.Get<QuibLeaderboard>().AddClanStatisticPoint(clanId, 1);
        ClanWindow.Joined(clanId);
        ClanWindow.Open(clanId);
        UIView.HideWindow(templates.NoClanWindow!);
    }

    public void Clear() => (NameInput.Text, ShortNameInput.Text, DescriptionInput.Text) = ("", "", "");

    protected override void OnDeactivated() => Clear();

    private static void Rewrite(TextField field, Func<string, string> clean)
    {
        var cleaned = clean(field.Text);
        if (cleaned != field.Text)
            field.Text = cleaned;
    }
}
