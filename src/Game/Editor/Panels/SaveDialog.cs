/*
 * Takes a name for the map and passes it to the editor to save under. Open fills the field, each
 * change of the text runs Check, and the button or a submit runs Save, which reaches Write
 * directly or through a confirmation. The rules for names are all asked of SavedMaps.
 */
namespace Krvl.Game;

/// <summary>Asks for the name to save the map under, says at once what is wrong with one, and asks before replacing a map.</summary>
public sealed class SaveDialog : Component
{
    private readonly ExampleGame_Editor editor;
    private readonly TextField name = Ui.Field("editor_save_name", SavedMaps.LongestName);
    private readonly Label problem = Ui.Caption().Tinted(Theme.Danger);
    private readonly Button save = Ui.Primary("editor_save", icon: EditorIcons.Save);

    public SaveDialog(ExampleGame_Editor editor)
    {
        this.editor = editor;
        var cancel = Ui.Button("cancel");
        Root = Ui.Dialog(
                "editor_save_title",
                Ui.Text("editor_save_note").Muted(),
                name,
                problem,
                Ui.Actions(cancel, save)
            )
            .With(this);
        cancel.Clicked += Root.Close;
        save.Clicked += Save;
        name.Changed += _ => Check();
        name.Submitted += _ => Save();
    }

    public Dialog Root { get; }

    /// <summary>Opens it with the map's own name, or an empty field for a new map.</summary>
    public void Open()
    {
        // Set silently, so Check is called by hand to match the message and button to this text.
        name.SetSilently(editor.SelectedMap);
        Check();
        Root.Show();
        name.TakeFocus();
        name.SelectAll();
    }

    private void Check()
    {
        // An empty field shows no message, yet IsValid refuses it, so the button stays off.
        var wrong = name.Text.Length == 0 ? null : SavedMaps.Problem(name.Text);
        problem.Phrase = wrong ?? default;
        save.Interactable = SavedMaps.IsValid(name.Text);
    }

    private void Save()
    {
        var chosen = name.Text;
        // A submit from the field doesn't pass through the button, so the name is tested again.
        if (!SavedMaps.IsValid(chosen))
            return;
        // Saving under the map's present name replaces it without a question.
        if (chosen != editor.SelectedMap && SavedMaps.Exists(chosen))
            Ui.Confirm(
                "editor_overwrite_title",
                Phrase.Of("editor_overwrite_question", chosen),
                "editor_overwrite",
                () => Write(chosen),
                isDangerous: true
            );
        else
            Write(chosen);
    }

    private void Write(string chosen)
    {
        Root.Close();
        editor.OnSave(chosen);
        Ui.Toast(Phrase.Of("editor_saved", chosen), Icons.Done, Theme.Money);
    }
}
