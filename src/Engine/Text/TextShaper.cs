/*
 * Cuts styled text into pieces that each have one style and one font, and gives each its glyphs.
 * Shape steps through the text with EndOfPiece and builds every piece through Piece, which
 * TextLayout also uses for its ellipsis and, by way of Letters, for broken words. FaceAt chooses
 * the font from the first code point of a text element, so marks that combine with a letter stay
 * in its font.
 */
using System.Buffers;
using System.Globalization;
using System.Text;

namespace Krvl.Engine;

/// <summary>Characters of one style and font that are shaped together. A sprite or a line break has no glyphs.</summary>
public sealed record TextPiece(int Start, string Characters, TextStyle Style, GlyphRun? Run, bool StartsWord)
{
    private const float SpriteWidth = 1.25f;

    public bool IsSpace => Characters[0] == ' ';
    public bool IsLineBreak => Characters[0] == '\n';

    /// <summary>In ems of the label's size.</summary>
    public float Width => Style.Scale * (Style.Sprite is null ? Run?.Width ?? 0 : SpriteWidth);
}

/// <summary>Cuts text into pieces and shapes them. Words recur, so their shapes are kept.</summary>
public sealed class TextShaper
{
    private const int MostCachedRuns = 8192;

    /// <summary>
    /// Colour and scale are not in the key, because a run is measured in ems and TextPiece.Width
    /// applies the scale. Clearing the cache does no harm to existing pieces, which hold their own
    /// runs.
    /// </summary>
    private readonly Dictionary<(FontFace, string), GlyphRun> runs = [];

    public static TextShaper Current => Application.Current.Service<TextShaper>();

    public TextPiece[] Shape(RichText text)
    {
        var pieces = new List<TextPiece>();
        for (var start = 0; start < text.Characters.Length; )
        {
            var end = EndOfPiece(text, start);
            // IsAllowedBefore looks at the character before the index, so the start of the text
            // has to be settled first.
            var startsWord = start == 0 || LineBreaks.IsAllowedBefore(text.Characters, start);
            pieces.Add(Piece(start, text.Characters[start..end], text.Styles[start], startsWord));
            start = end;
        }
        return [.. pieces];
    }

    /// <summary>The piece letter by letter, for a word that has to be broken.</summary>
    internal IEnumerable<TextPiece> Letters(TextPiece piece)
    {
        for (var start = 0; start < piece.Characters.Length; )
        {
            // Steps by text element, so a surrogate pair or a letter with its accents is never
            // cut. Adding the offset to the piece's start keeps the indexes those of the whole
            // text, which the caret needs.
            var letter = StringInfo.GetNextTextElement(piece.Characters, start);
            yield return Piece(piece.Start + start, letter, piece.Style, startsWord: true);
            start += letter.Length;
        }
    }

    internal TextPiece Piece(int start, string characters, TextStyle style, bool startsWord)
    {
        // Control characters get no run and so have no width. The characters must not be empty, as
        // the first one is read here.
        if (style.Sprite is not null || char.IsControl(characters[0]))
            return new(start, characters, style, null, startsWord);
        var face = FaceAt(characters, 0, style);
        if (runs.Count > MostCachedRuns)
            runs.Clear();
        if (!runs.TryGetValue((face, characters), out var run))
            runs[(face, characters)] = run = face.Shape(characters);
        return new(start, characters, style, run, startsWord);
    }

    private static int EndOfPiece(RichText text, int start)
    {
        var (characters, style) = (text.Characters, text.Styles[start]);
        if (style.Sprite is not null || characters[start] == ' ' || char.IsControl(characters[start]))
            return start + 1;
        var face = FaceAt(characters, start, style);
        var end = start;
        // Takes one element before any test, so a piece is never empty and Shape always moves
        // forward. In "well-known" the piece ends after the hyphen, where a line may break.
        do end += StringInfo.GetNextTextElementLength(characters, end);
        while (
            end < characters.Length
            && characters[end] != ' '
            && !char.IsControl(characters[end])
            && text.Styles[end] == style
            && FaceAt(characters, end, style) == face
            && !LineBreaks.IsAllowedBefore(characters, end)
        );
        return end;
    }

    private static FontFace FaceAt(string characters, int index, TextStyle style) =>
        Fonts.For(
            Rune.TryGetRuneAt(characters, index, out var rune) ? rune.Value : '?',
            style.Bold,
            IsEmoji(characters.AsSpan(index, StringInfo.GetNextTextElementLength(characters, index)))
        );

    /// <summary>A letter that asks for its coloured form, joins others into one picture, or lies in the emoji's own planes.</summary>
    private static bool IsEmoji(ReadOnlySpan<char> letter)
    {
        const char ColouredForm = '\uFE0F';
        const char Joiner = '\u200D';
        const int FirstPictograph = 0x1F000;
        // A heart, U+2764, lies below the limit and counts as text alone, but as an emoji when
        // U+FE0F follows it. A lone surrogate does not decode and is no emoji.
        return letter.Contains(ColouredForm)
            || letter.Contains(Joiner)
            || (
                Rune.DecodeFromUtf16(letter, out var first, out _) == OperationStatus.Done
                && first.Value >= FirstPictograph
            );
    }
}
