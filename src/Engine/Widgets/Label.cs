namespace Krvl.Engine;

/// <summary>Text. Short of room it wraps, then shrinks; only a label that <see cref="Elides"/> drops words.</summary>
public class Label : Widget
{
    private const float SmallestScale = 0.7f;
    private const float ScaleStep = 0.05f;

    private string words = "";
    private string? table;
    private TextPiece[]? pieces;
    private TextLayout? natural;
    private TextLayout? fitted;

    /// <summary>Set this to a translation key, and the label follows the language.</summary>
    public Phrase Phrase
    {
        get;
        set
        {
            if (value == field)
                return;
            field = value;
            // Screens may be built away from the game's thread, so a key is looked up when it is first needed.
            table = "";
            if (value.Key is null)
                Reword(ref words, value.ToString());
            else
                InvalidateLayout();
        }
    }

    /// <summary>The words as they stand, tags included. Setting them unbinds the label from its key.</summary>
    public string Text
    {
        get
        {
            FollowLanguage();
            return words;
        }
        set => Phrase = Phrase.Literal(value);
    }

    public float FontSize
    {
        get;
        set => Reword(ref field, value);
    } = 16;
    public bool Bold
    {
        get;
        set => Reword(ref field, value);
    }

    /// <summary>Whether tags are read. Turn it off for what players have written.</summary>
    public bool IsRich
    {
        get;
        set => Reword(ref field, value);
    } = true;

    /// <summary>The label would rather shrink than take more lines than this.</summary>
    public int MaxLines
    {
        get;
        set => Reword(ref field, value);
    } = int.MaxValue;

    /// <summary>Ends what does not fit in <see cref="MaxLines"/> with an ellipsis; meant for names.</summary>
    public bool Elides
    {
        get;
        set => Reword(ref field, value);
    }

    /// <summary>Without one, the label takes the ink of the look that it lies on.</summary>
    public Colour? Colour { get; set; }
    public Align TextAlign { get; set; }

    /// <summary>Keeps the text readable straight over the world.</summary>
    public bool HasShadow { get; set; }

    /// <summary>The pictures of the sprite tags, in place of the skin's.</summary>
    public IReadOnlyList<Icon>? Sprites { get; set; }

    /// <summary>The words as the player sees them, without tags.</summary>
    public string PlainText => IsRich ? RichText.Parse(Text).Characters : Text;

    /// <summary>Where the text lies in the widget; it reaches outside if it could not be made to fit.</summary>
    public Rect TextArea
    {
        get
        {
            var (room, size) = (Area.Inset(Padding), fitted?.Size ?? Vector2.Zero);
            return new(room.Position + (room.Size - size) * new Vector2(Dock.Share(TextAlign), 0.5f), size);
        }
    }

    /// <summary>The lines as they are shown.</summary>
    public TextLayout? Lines => fitted;

    protected internal override void Paint(Sketch sketch)
    {
        if (fitted is null || words.Length == 0)
            return;
        if (HasShadow)
            sketch.TextShadow(fitted, TextArea.Position, TextAlign);
        sketch.Text(fitted, TextArea.Position, Colour ?? sketch.Ink, TextAlign, Sprites);
    }

    protected override void Animate(float seconds) => FollowLanguage();

    protected override Vector2 MeasureContent(float maxWidth) =>
        Fit(maxWidth, (Height ?? MaxHeight) - Padding.Size.Y).Size;

    protected override void ArrangeContent(Rect area)
    {
        fitted = Fit(area.Width, area.Height);
        base.ArrangeContent(area);
    }

    private void FollowLanguage()
    {
        if (Phrase.Key is null || table == Translations.Current.Table)
            return;
        table = Translations.Current.Table;
        Reword(ref words, Phrase.ToString());
    }

    private void Reword<T>(ref T stored, T value)
    {
        if (Change(ref stored, value))
            (pieces, natural) = (null, null);
    }

    private TextLayout Fit(float width, float height)
    {
        FollowLanguage();
        pieces ??= TextShaper.Current.Shape(
            IsRich ? RichText.Parse(words, FontSize, Bold) : RichText.Plain(words, Bold)
        );
        natural ??= new(pieces, FontSize, float.PositiveInfinity, Elides ? MaxLines : int.MaxValue);
        if (natural.Size.X <= width + Tolerance && natural.Size.Y <= height + Tolerance)
            return natural;
        if (Elides)
            return new(pieces, FontSize, width, MaxLines);

        for (var scale = 1f; ; scale -= ScaleStep)
        {
            var layout = new TextLayout(pieces, FontSize * scale, width);
            var fits = !layout.BreaksAWord && layout.Lines.Count <= MaxLines && layout.Size.Y <= height + Tolerance;
            if (fits || scale < SmallestScale + ScaleStep / 2)
                return layout;
        }
    }
}
