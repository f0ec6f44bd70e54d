/*
 * Joins a TextEditor, which holds the text and the caret, to layout, painting, pointers and the
 * input method. Keys, typing and the Text setter make their changes inside Edit, which refreshes
 * the view through ShowEdit and raises Changed if the string differs. Text that is still being
 * composed is kept apart and joined in at the caret for display, so the Text property leaves it
 * out. Animate then scrolls the caret into view.
 */
using System.Globalization;

namespace Krvl.Engine;

/// <summary>Text that the player types. While it has the focus, keys do nothing else.</summary>
public class TextField : Control, IDragListener
{
    private const float BlinkSeconds = 1;
    private const float CaretWidth = 1.5f;

    /// <summary>The start of Unicode's private use area.</summary>
    private const char FirstSprite = '\uE000';

    private readonly TextEditor editor = new();
    private string composing = "";
    private TextLayout? layout;
    private Vector2 scroll;
    private float sinceCaretMoved;

    public TextField() => (Clips, Placeholder) = (true, Add(new Label { MaxLines = 1 }));

    /// <summary>Raised on every change, also one made by code.</summary>
    public event Action<string>? Changed;

    /// <summary>Enter was pressed. With no listener here, Enter goes to the default button.</summary>
    public event Action<string>? Submitted;

    /// <summary>Esc was pressed, and the field has let go of the keyboard.</summary>
    public event Action? Cancelled;

    /// <summary>The field gained or lost the keyboard.</summary>
    public event Action<bool>? FocusChanged;

    public string Text
    {
        get => editor.Text;
        set => Edit(() => SetSilently(value));
    }

    /// <summary>Shown while the field is empty.</summary>
    public Label Placeholder { get; }
    public float FontSize { get; init; } = 16;
    public int MaxLength { get; set; } = 1000;
    public bool IsSecret { get; set; }

    /// <summary>Wraps the text instead of scrolling it sideways; give such a field a height.</summary>
    public bool Wraps { get; init; }

    /// <summary>Given the text, the place and a typed or pasted character, returns what to insert, or null for nothing.</summary>
    public Func<string, int, char, char?>? Validator { get; set; }

    /// <summary>Pictures that are edited like letters: each is drawn for its <see cref="SpriteCharacter"/>.</summary>
    public IReadOnlyList<Icon> Sprites { get; set; } = [];

    protected override bool IsSelected => HasFocus;

    private float LineHeight => FontSize * TextLayout.LineSpacing;
    /// <summary>
    /// The caret is drawn after the unfinished text, which Lines inserts at the editor's caret.
    /// </summary>
    private int ShownCaret => editor.Caret + composing.Length;

    /// <summary>
    /// Built when first needed and kept until ShowEdit or ArrangeContent clears it. A secret text
    /// gets one bullet for each UTF-16 unit, so that the editor's indexes fit this layout too.
    /// </summary>
    private TextLayout Lines =>
        layout ??= new(
            TextShaper.Current.Shape(
                WithSprites(IsSecret ? new('•', Text.Length + composing.Length) : Text.Insert(editor.Caret, composing))
            ),
            FontSize,
            Wraps ? Area.Inset(Padding).Width : float.PositiveInfinity
        );

    /// <summary>
    /// The top left corner of the text in the widget's units. Subtracting it from a point gives a
    /// place within Lines. A field that does not wrap centres its line in the height.
    /// </summary>
    private Vector2 Origin => new Vector2(Padding.Left, Wraps ? Padding.Top : (Area.Height - LineHeight) / 2) - scroll;

    public static char SpriteCharacter(int sprite) => (char)(FirstSprite + sprite);

    /// <summary>
    /// Setting the same text again keeps the caret and the selection, which Reset would lose.
    /// MaxLength and Validator are applied in Type, not here.
    /// </summary>
    public void SetSilently(string text)
    {
        if (text != Text)
            editor.Reset(text);
        ShowEdit();
    }

    /// <summary>So that typing replaces a suggested text.</summary>
    public void SelectAll() => editor.SelectAll();

    public override void OnPointerDown(Pointer pointer)
    {
        base.OnPointerDown(pointer);
        MoveCaretTo(FromScreen(pointer.Position) - Origin, selecting: false);
    }

    public void OnDrag(Pointer pointer) => MoveCaretTo(FromScreen(pointer.Position) - Origin, selecting: true);

    /// <summary>Inserts at the caret, as much as fits.</summary>
    public void Type(string typed) =>
        Edit(() =>
        {
            composing = "";
            // Line breaks become spaces first, because Validated drops control characters. Going
            // by runes lets a surrogate pair count as one piece, so MaxLength cannot split it.
            foreach (var letter in typed.ReplaceLineEndings(" ").EnumerateRunes())
            {
                var accepted = string.Concat(letter.ToString().Select(Validated));
                // The selection is about to be replaced, so its length is free: with a MaxLength
                // of 10, a full text and 3 letters selected, 3 new ones fit. If nothing is
                // accepted, the selection stays.
                if (accepted.Length > 0 && Text.Length - editor.Selection.Length + accepted.Length <= MaxLength)
                    editor.ReplaceSelection(accepted);
            }
        });

    internal void Compose(string unfinished) => Edit(() => composing = unfinished);

    protected internal override bool OnKey(Keystroke stroke)
    {
        // The input method has the keys until it is done.
        if (composing.Length > 0)
            return true;
        switch (stroke.Key)
        {
            case Key.Enter or Key.PadSouth:
                Submitted?.Invoke(Text);
                return Submitted is not null;
            case Key.Escape:
                WidgetTree.Current.Focus.Give(null);
                Cancelled?.Invoke();
                // On a canvas that can be dismissed the key counts as unused, so Keyboard goes on
                // to dismiss a canvas with the same press.
                return Canvas?.Dismiss is null;
            case Key.V when stroke.Control:
                Type(IDesktop.Current.Clipboard);
                return true;
            case Key.C or Key.X when stroke.Control && !IsSecret && editor.Selection.Length > 0:
                IDesktop.Current.Clipboard = editor.Selection;
                // Cutting deletes by way of OnKey, so that Edit raises Changed.
                return stroke.Key == Key.C || OnKey(new(Key.Delete, false, false));
            case Key.Up or Key.Down when Wraps:
                // Aims at the middle of the neighbouring line: with a line height of 20 and the
                // caret's top at 40, Up looks at 30 and Down at 70.
                MoveCaretTo(
                    Lines.CaretAt(editor.Caret) + new Vector2(0, LineHeight * (stroke.Key == Key.Up ? -0.5f : 1.5f)),
                    stroke.Shift
                );
                return true;
            default:
                var used = false;
                Edit(() => used = editor.Apply(stroke));
                return used;
        }
    }

    protected internal override void OnFocusChanged(bool hasFocus)
    {
        InputState.Current.TextCaret = hasFocus ? ToScreen(Origin) : null;
        // Unfinished text is discarded before listeners hear of the change.
        Compose("");
        FocusChanged?.Invoke(hasFocus);
    }

    protected internal override void Paint(Sketch sketch)
    {
        var caret = Origin + Lines.CaretAt(ShownCaret);
        if (HasFocus && composing.Length > 0)
            sketch.Line(
                Origin + Lines.CaretAt(editor.Caret) + new Vector2(0, LineHeight),
                caret + new Vector2(0, LineHeight),
                sketch.Ink,
                1
            );
        else if (HasFocus)
            PaintSelection(sketch);
        sketch.Text(Lines, Origin, sketch.Ink, sprites: Sprites);
        // Lit for the first 0.6 seconds of each second since the last edit or caret move, so it
        // stays visible during steady typing.
        if (HasFocus && sinceCaretMoved % BlinkSeconds < BlinkSeconds * 0.6f)
            sketch.Box(new(caret, new(CaretWidth, LineHeight)), sketch.Skin.Accent);
    }

    protected override void Animate(float seconds)
    {
        base.Animate(seconds);
        sinceCaretMoved += seconds;
        // How far the caret may be from the scroll position. The height is one line less, because
        // CaretAt gives the caret's top.
        var room = Vector2.Max(Area.Inset(Padding).Size - new Vector2(0, LineHeight), Vector2.Zero);
        var caret = HasFocus ? Lines.CaretAt(ShownCaret) : Vector2.Zero;
        // First pulls back from empty space past the end, then shifts just far enough to show the
        // caret. With a room of 100 and the caret at the end, at 130, the scroll goes from 0 to
        // 30; if the text then shrinks to 90, it returns to 0. Without the focus the caret counts
        // as 0, which shows the start.
        scroll = Vector2.Clamp(Vector2.Min(scroll, Lines.CaretAt(int.MaxValue) - room), caret - room, caret);
        scroll = Vector2.Max(scroll, Vector2.Zero) * (Wraps ? Vector2.UnitY : Vector2.UnitX);
        if (HasFocus)
            InputState.Current.TextCaret = ToScreen(Origin + caret + new Vector2(0, LineHeight));
    }

    protected override void ArrangeContent(Rect area)
    {
        // Wrapping depends on the width, which may have changed.
        layout = null;
        base.ArrangeContent(area);
    }

    /// <summary>
    /// Each UTF-16 unit gets its own style, with a picture only if its distance from FirstSprite is
    /// an index into Sprites.
    /// </summary>
    private RichText WithSprites(string text)
    {
        return new(
            text,
            [.. text.Select(letter => new TextStyle(Bold: false, Sprite: SpriteOf(letter - FirstSprite)))]
        );

        int? SpriteOf(int number) => number >= 0 && number < Sprites.Count ? number : null;
    }

    /// <summary>
    /// Control characters are dropped without asking the Validator. It sees the text before this
    /// insertion, with the selection still in it.
    /// </summary>
    private string Validated(char typed) =>
        char.GetUnicodeCategory(typed) == UnicodeCategory.Control ? ""
        : Validator is null ? typed.ToString()
        : Validator(Text, editor.SelectionStart, typed)?.ToString() ?? "";

    private void Edit(Action edit)
    {
        // The strings are compared, so moving the caret or composing raises nothing.
        var before = Text;
        edit();
        ShowEdit();
        if (Text != before)
            Changed?.Invoke(Text);
    }

    /// <summary>
    /// Has to follow whatever alters the text, the caret or the composition, or Lines would show
    /// the old state.
    /// </summary>
    private void ShowEdit()
    {
        (layout, sinceCaretMoved) = (null, 0);
        Placeholder.Shown = Text.Length + composing.Length == 0;
    }

    private void MoveCaretTo(Vector2 point, bool selecting)
    {
        editor.MoveTo(editor.Stops.MinBy(Distance), selecting);
        ShowEdit();

        (float Lines, float Across) Distance(int stop)
        {
            var away = Vector2.Abs(Lines.CaretAt(stop) + new Vector2(0, LineHeight / 2) - point);
            // Tuples compare their first part first, so the nearest line wins, and the distance
            // across only decides within it.
            return (away.Y, away.X);
        }
    }

    private void PaintSelection(Sketch sketch)
    {
        var (from, to) = (Lines.CaretAt(editor.SelectionStart), Lines.CaretAt(editor.SelectionEnd));
        for (var i = 0; i < Lines.Lines.Count && from != to; i++)
        {
            var line = Lines.Lines[i];
            // A selection from 30 on the first line to 12 on the third gives three boxes: 30 to
            // the line's width, 0 to the width, and 0 to 12.
            var (left, right) = (line.Top == from.Y ? from.X : 0, line.Top == to.Y ? to.X : line.Width);
            if (line.Top >= from.Y && line.Top <= to.Y)
                sketch.Box(
                    new Rect(left, line.Top, right - left, line.Height).Moved(Origin),
                    sketch.Skin.Accent.WithAlpha(0.35f)
                );
        }
    }
}
