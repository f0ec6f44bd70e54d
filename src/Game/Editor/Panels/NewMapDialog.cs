/*
 * Hands the start of a new map to the editor's UnlessUnsaved as a callback, once the dialog has
 * been closed and with the ground size picked in it.
 */
namespace Krvl.Game;

/// <summary>Starts a new map on level grass of the size chosen.</summary>
public sealed class NewMapDialog : Component
{
    private readonly Segments size = Ui.Choice(
        GroundSize.All.Select(each => each.Name),
        GroundSize.All.ToList().IndexOf(GroundSize.Default)
    );

    public NewMapDialog(ExampleGame_Editor editor)
    {
        var (cancel, make) = (Ui.Button("cancel"), Ui.Primary("editor_new_make"));
        Root = Ui.Dialog(
                "editor_new_title",
                Ui.Text("editor_new_note").Muted(),
                Ui.FormRow("editor_new_size", size),
                Ui.Actions(cancel, make)
            )
            .With(this);
        cancel.Clicked += Root.Close;
        make.Clicked += () =>
        {
            Root.Close();
            // The index is read when the callback runs, and the choices must keep the order of
            // GroundSize.All.
            editor.UnlessUnsaved(() => editor.StartNew(GroundSize.All[size.Index]));
        };
    }

    public Dialog Root { get; }
}
