/*
 * Builds the editor's widgets once, then keeps them in step with the tool in hand, the brush and
 * the state of the map. A tool button calls EditorHands.Choose, whose ToolChanged event runs
 * Present; a tool picked by key takes the same path, so buttons and pages agree either way.
 * Sliders write straight to the shared BrushSettings, and OnFrame copies changes from elsewhere
 * back to them. Title, unsaved mark and undo buttons follow the editor's StateChanged event
 * through ShowState, from OnStarted on.
 */
using System.Globalization;

namespace Krvl.Game;

/// <summary>
/// What lies over the world in the editor: the map's bar along the top, the tools down the left, the chosen tool's
/// settings and hint at the right, and the keys to fly and look along the bottom. Each tool's button shows its key, and
/// each button of the bar that has one names it in its hint.
/// </summary>
public sealed class EditorScreen : Component
{
    private const float ToolSide = 52;
    private const float SideWidth = 300;

    /// <summary>The side panels start below the map's bar.</summary>
    private static readonly Insets BelowBar = new(0, Theme.ControlHeight + 3 * Theme.Gap, 0, 0);

    private readonly ExampleGame_Editor editor;
    private readonly EditorHands hands;
    private readonly BrushSettings brush;
    private readonly Label title = Ui.Strong().OneLine();
    private readonly Label unsaved = Ui.Caption("editor_unsaved_mark").Tinted(Theme.Accent).OneLine();
    private readonly Label hint = Ui.Caption().Muted();
    private readonly Label toolName = Ui.Heading().OneLine();
    private readonly Button undo;
    private readonly Button redo;
    private readonly Slider size;
    private readonly Slider strength;
    private readonly Widget brushPage;
    private readonly Widget texturePage;
    private readonly Widget palette;
    private readonly Widget chosen;
    private readonly Widget bar;
    /// <summary>
    /// Filled by ToolColumn and read by Present, which needs the button of a tool that was picked
    /// without it.
    /// </summary>
    private readonly Dictionary<EditorTool, Toggle> toolButtons = [];
    private readonly ToggleGroup textures = new();

    public EditorScreen(
        ExampleGame_Editor editor,
        EditorHands hands,
        BrushSettings brush,
        IReadOnlyList<EditorTool> tools,
        Widget palette,
        Widget chosen
    )
    {
        (this.palette, this.chosen) = (palette, chosen);
        (this.editor, this.hands, this.brush) = (editor, hands, brush);
        // The dialogs and the undo buttons must exist before TopBar runs, because it binds to
        // their methods, such as Load.Open, and places the buttons in its row.
        Save = new SaveDialog(editor);
        Load = new LoadDialog(editor);
        NewMap = new NewMapDialog(editor);
        Cars = new CarPicker(editor);
        Help = EditorHelp.Build();
        // The delegate is bound to this stack for good. That holds because EditorLevel keeps one
        // UndoStack and clears it, rather than replacing it, when another map is loaded.
        undo = Ui.IconButton(Icons.Undo, "editor_undo", editor.Level.Undo.Undo).HintingKeys("Ctrl Z");
        redo = Ui.IconButton(EditorIcons.Redo, "editor_redo", editor.Level.Undo.Redo).HintingKeys("Ctrl Y");
        size = Ui.Slider(
            BrushSettings.SmallestSize,
            BrushSettings.LargestSize,
            brush.Size,
            value => brush.Size = value,
            step: 1
        );
        // The step equals the one that EditorKeys takes with comma and period, so keys and slider
        // move through the same values.
        strength = Ui.Slider(0.05f, 1, brush.Strength, value => brush.Strength = value, step: 0.05f);
        brushPage = Ui.Column(
            Ui.Section("editor_brush"),
            Ui.Text("editor_brush_size"),
            Ui.Readout(size.Named("editor_brush_size"), value => Metres(value)),
            Ui.Text("editor_brush_strength"),
            Ui.Readout(strength.Named("editor_brush_strength"), value => Percent(value))
        );
        texturePage = Ui.Column(Ui.Section("editor_textures"), Ui.Grid(2, TextureChoices()));
        bar = TopBar().At(Dock.Top);
        // With(this) puts this component on the canvas, so that OnStarted and OnFrame run once the
        // scene holds Root.
        Root = Ui.Screen(
                bar,
                ToolColumn(tools).Margined(BelowBar).At(Dock.Left),
                Ui.Panel(toolName, hint, brushPage, texturePage, chosen, palette)
                    .Wide(SideWidth)
                    .Margined(BelowBar)
                    .At(Dock.Right),
                EditorHelp.Strip().At(Dock.Bottom),
                Save.Root,
                Load.Root,
                NewMap.Root,
                Cars.Root,
                Help
            )
            .Padded(Theme.WideGap)
            .Named(nameof(EditorScreen))
            .With(this);
        // Subscribed here rather than in OnStarted, since EditorScene chooses the first tool right
        // after this constructor.
        hands.ToolChanged += Present;
    }

    public Canvas Root { get; }
    public SaveDialog Save { get; }
    public LoadDialog Load { get; }
    public NewMapDialog NewMap { get; }
    public CarPicker Cars { get; }
    public Dialog Help { get; }

    /// <summary>Saves at once under the map's name, or asks for one.</summary>
    public void SaveNow()
    {
        // A map without a name has nothing to be saved under, so the dialog asks first; Ctrl S and
        // the bar's button both come through here.
        if (editor.SelectedMap == ExampleGame_Editor.Unnamed)
            Save.Open();
        else
        {
            editor.OnSave(editor.SelectedMap);
            Ui.Toast(Phrase.Of("editor_saved", editor.SelectedMap), Icons.Done, Theme.Money);
        }
    }

    public void TestDrive() => editor.ZapuskTesta(Cars.Open);

    /// <summary>
    /// Comparing each frame catches a change from any writer of BrushSettings, such as the wheel
    /// with Ctrl, without an event. Equal values are left alone.
    /// </summary>
    protected override void OnFrame()
    {
        // The keys change the brush too; the readouts follow the sliders' changes.
        if (size.Value != brush.Size)
            size.Value = brush.Size;
        if (strength.Value != brush.Strength)
            strength.Value = brush.Strength;
    }

    protected override void OnStarted()
    {
        editor.StateChanged += ShowState;
        // The event tells only of later changes, so the first state is shown by hand.
        ShowState();
        Toasts.KeepBelow(bar);
        // Tool is null until the first Choose. Presenting a tool a second time is harmless, as
        // Present only sets values.
        if (hands.Tool is { } tool)
            Present(tool);
    }

    private Widget TopBar() =>
        Ui.Row(
                Ui.Icon(EditorIcons.Paint).Tinted(Theme.Accent),
                Ui.Column(title, unsaved).Spaced(0).Growing(),
                Ui.IconButton(Icons.Plus, "editor_new", NewMap.Root.Show),
                Ui.IconButton(Icons.Folder, "editor_open", Load.Open).HintingKeys("Ctrl O"),
                Ui.IconButton(EditorIcons.Save, "editor_save", SaveNow).HintingKeys("Ctrl S"),
                Ui.IconButton(Icons.Copy, "editor_save_as", Save.Open),
                Ui.Divider().Wide(1).Tall(28),
                undo,
                redo,
                Ui.Divider().Wide(1).Tall(28),
                Ui.Primary("editor_test", TestDrive, Icons.Play),
                Ui.Button("editor_upload", () => EditorUpload.Start(editor), Icons.Send),
                Ui.Divider().Wide(1).Tall(28),
                Ui.IconButton(Icons.Help, "editor_help", Help.Show).ShowingKey(Key.F1),
                Ui.IconButton(Icons.Exit, "editor_exit", editor.ReturnToGarage)
            )
            .Spaced(Theme.Gap)
            .Styled(Theme.Glass)
            .Padded(new(Theme.WideGap, Theme.Gap));

    private Widget ToolColumn(IReadOnlyList<EditorTool> tools)
    {
        var group = new ToggleGroup();
        var column = Ui.Column().Spaced(Theme.Gap + 4).Styled(Theme.Glass).Padded(new(Theme.Gap, Theme.WideGap));
        foreach (var tool in tools)
        {
            var button = new Toggle { Group = group }
                .Containing(Ui.Icon(tool.Icon, 26))
                .Sized(ToolSide, ToolSide)
                .Styled(Theme.Floating)
                .Named(tool.Name)
                .Explained(tool.Name)
                .ShowingKey(tool.Key);
            // Changed also reports a button going off. Without the test, the tool being left would
            // be chosen again.
            button.Changed += isOn =>
            {
                if (isOn)
                    hands.Choose(tool);
            };
            toolButtons[tool] = button;
            column.Add(button);
        }
        // The spacer takes the remaining height, so the glass column ends below its last button.
        return Ui.Column(column, Ui.Spacer());
    }

    /// <summary>
    /// The index is the layer's place in EditorGround.Layers, which is also the number kept in
    /// brush.Texture and the end of the phrase key: the first card is editor_texture_0. Select is
    /// lazy, so the cards are made as the grid walks through them.
    /// </summary>
    private IEnumerable<Widget> TextureChoices() =>
        EditorGround.Layers.Select(
            (layer, index) =>
            {
                var swatch = SelectionPage.Chip(layer.Colour);
                var choice = Ui.CardChoice(
                        textures,
                        () => brush.Texture = index,
                        Ui.Row(swatch, Ui.Caption($"editor_texture_{index}").OneLine())
                    )
                    .Named($"editor_texture_{index}");
                // Marks the texture that the brush starts with.
                choice.IsOn = index == brush.Texture;
                return (Widget)choice;
            }
        );

    /// <summary>
    /// Phrase keys come from the tool's name, so a new tool needs a phrase for its name and one for
    /// that name with "_hint" added. The pages stay in the panel and are only shown or hidden.
    /// </summary>
    private void Present(EditorTool tool)
    {
        toolName.Phrase = tool.Name;
        hint.Phrase = tool.Name + "_hint";
        brushPage.Shown = tool.UsesBrush;
        texturePage.Shown = tool is PaintBrush;
        palette.Shown = tool is PropTool;
        chosen.Shown = tool is SelectTool;
        // Set silently, because the tool is already in hand and Changed would only ask for it
        // again.
        if (toolButtons.TryGetValue(tool, out var button))
            button.SetSilently(true);
        (size.Value, strength.Value) = (brush.Size, brush.Strength);
    }

    private void ShowState()
    {
        // A map's name is the player's own text, so it goes in as a literal rather than as a
        // phrase key.
        title.Phrase =
            editor.SelectedMap == ExampleGame_Editor.Unnamed ? "editor_untitled" : Phrase.Literal(editor.SelectedMap);
        unsaved.Shown = editor.HasUnsavedChanges;
        undo.Interactable = editor.Level.Undo.CanUndo;
        redo.Interactable = editor.Level.Undo.CanRedo;
    }

    /// <summary>
    /// The m has no meaning in a number format and is copied as it stands: 12 gives "12 m".
    /// </summary>
    private static string Metres(float value) => value.ToString("0 m", CultureInfo.InvariantCulture);

    /// <summary>
    /// The quotes keep the percent sign plain text. Unquoted, it would multiply by 100 once more,
    /// and 0.35 would read 3500 instead of 35.
    /// </summary>
    private static string Percent(float value) => (value * 100).ToString("0 '%'", CultureInfo.InvariantCulture);
}
