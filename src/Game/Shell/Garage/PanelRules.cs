namespace Krvl.Game;

/// <summary>The rules that moderators go by. They exist in Russian and in English only, so that one wording binds.</summary>
public sealed class PanelRules : Component
{
    private const string NumberedParagraph = "\n\n";

    public PanelRules()
    {
        var language = Stored.Language.Value == Language.Russian.Number ? Language.Russian : Language.English;
        var rules = File.ReadAllText(ResourceFiles.Locate($"Rules/{language.Table}.txt"))
            .Trim()
            .Split(NumberedParagraph);
        var note = Ui.Caption("rules_language_note");
        note.Shown = Language.Current != language;
        Root = Ui.Dialog("rules", [note, .. rules.Select(Rule)]).Across(720).With(this);
    }

    public Dialog Root { get; }

    private static Widget Rule(string text, int index) =>
        Ui.Row(
                Ui.Heading(Phrase.Literal($"{index + 1}")).Tinted(Theme.Accent).Centred().Wide(32),
                Ui.Text(Phrase.Literal(text)).Growing()
            )
            .Spaced(Theme.WideGap);
}
