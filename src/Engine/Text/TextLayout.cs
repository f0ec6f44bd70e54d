/*
 * Breaks shaped pieces into lines, all within the constructor. It gathers pieces into words and
 * passes them to AddWord, which appends to the unfinished line, ends it first, splits the word
 * into letters, or calls Elide. EndLine turns the unfinished pieces into a TextLine and stacks it
 * under the others. Piece widths are in ems and are multiplied by the font size here, while the
 * pen and line widths are in the units of the font size.
 */
namespace Krvl.Engine;

/// <summary>A piece and where it starts along its line.</summary>
public readonly record struct PlacedPiece(TextPiece Piece, float X);

/// <summary>One line. <paramref name="Start"/> is the index of its first character; the width leaves out trailing spaces.</summary>
public sealed record TextLine(PlacedPiece[] Pieces, int Start, float Top, float Height, float Width)
{
    /// <summary>Puts capitals in the middle of the line.</summary>
    public float Baseline => Top + Height * 0.775f;
}

/// <summary>Shaped text broken into lines, measured from its top left. It never changes.</summary>
public sealed class TextLayout
{
    public const float LineSpacing = 1.3f;

    /// <summary>Keeps text that was measured to fit from wrapping on a rounding error.</summary>
    private const float Tolerance = 0.05f;

    private readonly List<TextLine> lines = [];
    private readonly List<PlacedPiece> unfinished = [];
    private readonly float maxWidth;
    private float pen;
    private int lineStart;

    /// <summary>What does not fit in <paramref name="maxLines"/> gives way to an ellipsis.</summary>
    public TextLayout(TextPiece[] pieces, float fontSize, float maxWidth, int maxLines = int.MaxValue)
    {
        (FontSize, this.maxWidth) = (fontSize, maxWidth + Tolerance);
        for (int start = 0, end; start < pieces.Length && !IsElided; start = end)
        {
            // A space never starts a word, so it joins the one before it: "well-known fact" comes
            // as "well-", "known " and "fact".
            for (end = start + 1; end < pieces.Length && !pieces[end].StartsWord; )
                end++;
            AddWord(pieces.AsSpan(start..end), maxLines);
        }
        // Runs even when nothing is pending, so there is at least one line, which CaretAt relies
        // on. Text that ends in a line break gets an empty last line for the caret.
        EndLine(0);
    }

    public float FontSize { get; }
    public IReadOnlyList<TextLine> Lines => lines;
    public Vector2 Size { get; private set; }
    public bool IsElided { get; private set; }
    public bool BreaksAWord { get; private set; }

    /// <summary>The top of a caret that stands before the character with that index.</summary>
    public Vector2 CaretAt(int index)
    {
        var line = lines[0];
        foreach (var later in lines)
            line = later.Start <= index ? later : line;
        var x = 0f;
        foreach (var (piece, left) in line.Pieces)
        {
            if (piece.Start <= index)
                x = left + WidthBefore(piece, index - piece.Start) * FontSize;
        }
        return new(x, line.Top);
    }

    private static float WidthBefore(TextPiece piece, int character)
    {
        foreach (var glyph in piece.Run?.Glyphs ?? [])
        {
            // Letters drawn as one glyph share its first index, so a caret inside them moves on to
            // the next glyph, or to the end of the piece.
            if (glyph.Character >= character)
                return glyph.Position.X * piece.Style.Scale;
        }
        return character == 0 ? 0 : piece.Width;
    }

    private void AddWord(ReadOnlySpan<TextPiece> word, int maxLines)
    {
        // Spaces count for nothing here, so a word still fits when only its trailing space would
        // pass the edge.
        var width = 0f;
        foreach (var piece in word)
            width += piece.IsSpace ? 0 : piece.Width * FontSize;
        var onLastLine = lines.Count + 1 >= maxLines;

        // This comes first because no further line may be opened: with one line allowed, "a\nb"
        // becomes "a…".
        if (onLastLine && (word[0].IsLineBreak || pen + width > maxWidth))
            Elide(word);
        else if (word[0].IsLineBreak)
            EndLine(word[0].Start + 1);
        else if (
            width > maxWidth
            && word.ToArray().SelectMany(TextShaper.Current.Letters).ToArray() is { Length: > 1 } letters
        )
        {
            // Each letter goes back through AddWord as a word of its own, starting at the current
            // pen. A single letter wider than the line fails the length test above and is placed
            // anyway, which ends the recursion.
            BreaksAWord = true;
            for (var i = 0; i < letters.Length && !IsElided; i++)
                AddWord(letters.AsSpan(i, 1), maxLines);
        }
        else
        {
            if (pen > 0 && width > 0 && pen + width > maxWidth)
                EndLine(word[0].Start);
            foreach (var piece in word)
                Append(piece);
        }
    }

    private void Elide(ReadOnlySpan<TextPiece> word)
    {
        var shaper = TextShaper.Current;
        // With a sprite in its style the ellipsis would get no glyphs, so the sprite is dropped.
        var ellipsis = shaper.Piece(word[0].Start, "…", word[0].Style with { Sprite = null }, startsWord: true);
        // The array must be filled before unfinished is cleared, since the query reads from that
        // list.
        var letters = unfinished
            .Select(placed => placed.Piece)
            .Concat(word.ToArray())
            .SelectMany(shaper.Letters)
            .ToArray();
        unfinished.Clear();
        pen = 0;
        // TakeWhile is lazy, so each test sees the pen as the previous Append left it. Collecting
        // the letters first would test them all against a pen of 0.
        foreach (var letter in letters.TakeWhile(next => pen + (next.Width + ellipsis.Width) * FontSize <= maxWidth))
            Append(letter);
        Append(ellipsis);
        IsElided = true;
    }

    private void Append(TextPiece piece)
    {
        unfinished.Add(new(piece, pen));
        pen += piece.Width * FontSize;
    }

    private void EndLine(int nextStart)
    {
        // On an empty or blank line FindLast returns a default struct, whose Piece is null, and
        // the width is 0.
        var last = unfinished.FindLast(static placed => !placed.Piece.IsSpace);
        var width = last.Piece is null ? 0 : last.X + last.Piece.Width * FontSize;
        var scale = unfinished.Count == 0 ? 1 : unfinished.Max(static placed => placed.Piece.Style.Scale);
        // Size.Y is still the sum of the earlier heights here, so it must be read before Size is
        // updated. An empty line has scale 1: at font size 20 it is 26 high.
        var line = new TextLine([.. unfinished], lineStart, Size.Y, scale * FontSize * LineSpacing, width);
        lines.Add(line);
        Size = new(MathF.Max(Size.X, width), Size.Y + line.Height);
        unfinished.Clear();
        (pen, lineStart) = (0, nextStart);
    }
}
