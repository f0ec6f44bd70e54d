/*
 * Turns markup into a string and a parallel array with one style for each UTF-16 unit, so that
 * both are read by the same index. Parse scans for possible tags and offers each to a Reader,
 * which acts on it or refuses it; a refused tag goes in as ordinary characters. The Reader keeps
 * separate stacks for colour, scale and weight, and their tops make the style of the next
 * character. Add appends to both lists at once, which keeps them in step.
 */
using System.Globalization;
using System.Text;

namespace Krvl.Engine;

/// <summary>How one character is drawn. Without a colour it takes its label's; the scale multiplies the label's size.</summary>
public readonly record struct TextStyle(bool Bold, Colour? Colour = null, float Scale = 1, int? Sprite = null);

/// <summary>
/// Characters with a style each, read from text with nested color, b and size tags and sprite tags. A tag that is
/// unknown or malformed stays in the text.
/// </summary>
public sealed record RichText(string Characters, TextStyle[] Styles)
{
    private const char SpritePlaceholder = '\uFFFC';
    private const float SmallestScale = 0.25f;
    private const float LargestScale = 4;

    private static readonly Dictionary<string, uint> NamedColours = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = 0xFFFFFF,
        ["black"] = 0x000000,
        ["grey"] = 0x9AA5B4,
        ["gray"] = 0x9AA5B4,
        ["silver"] = 0xC0C0C0,
        ["red"] = 0xFF5A52,
        ["orange"] = 0xFFA53A,
        ["yellow"] = 0xFFE14D,
        ["lime"] = 0x8CFF4D,
        ["green"] = 0x52D273,
        ["cyan"] = 0x4DE1FF,
        ["aqua"] = 0x4DE1FF,
        ["lightblue"] = 0xADD8E6,
        ["blue"] = 0x5C9DFF,
        ["purple"] = 0xB57BFF,
        ["magenta"] = 0xFF66E0,
        ["brown"] = 0xB9784A,
    };

    public static RichText Plain(string text, bool bold = false) =>
        new(text, [.. Enumerable.Repeat(new TextStyle(bold), text.Length)]);

    /// <summary>Markup that shows the text exactly as it stands, whatever tags it holds.</summary>
    public static string Escaped(string text) => text.Replace("<", "<lt>");

    /// <summary>Reads the tags. Sizes in them are taken relative to <paramref name="baseSize"/>.</summary>
    public static RichText Parse(string markup, float baseSize = 16, bool bold = false)
    {
        var reader = new Reader(baseSize, bold);
        for (var i = 0; i < markup.Length; i++)
        {
            // Without a '>' ahead, end is -1 and the '<' is kept as text. A refused tag gives up
            // only its '<', and the scan goes on right after it: in "<<b>" the first try is "<b",
            // which fails, and the second finds the bold tag.
            if (markup[i] == '<' && markup.IndexOf('>', i) is var end and > 0 && reader.TryTag(markup[(i + 1)..end]))
                i = end;
            else
                reader.Add(markup[i]);
        }
        return reader.Result;
    }

    private sealed class Reader(float baseSize, bool bold)
    {
        private readonly StringBuilder characters = new();
        private readonly List<TextStyle> styles = [];
        /// <summary>
        /// The bottom entry, null for the label's own colour, is never popped, so Peek has a value
        /// even outside all tags. The two stacks below work alike.
        /// </summary>
        private readonly Stack<Colour?> colours = new([null]);
        private readonly Stack<float> scales = new([1]);
        private readonly Stack<bool> weights = new([bold]);

        public RichText Result => new(characters.ToString(), [.. styles]);

        public void Add(char character, int? sprite = null)
        {
            characters.Append(character);
            styles.Add(new(weights.Peek(), colours.Peek(), scales.Peek(), sprite));
        }

        /// <summary>
        /// The split stops at the first '=', and the number of parts must match too, so "b=1" and a
        /// bare "color" are both refused.
        /// </summary>
        public bool TryTag(string tag) =>
            tag.Split('=', 2) switch
            {
                ["b"] => Open(weights, true),
                ["/b"] => Close(weights),
                ["color", var name] => ColourNamed(name.Trim('"')) is { } colour && Open(colours, colour),
                ["/color"] => Close(colours),
                ["size", var size] => ScaleOf(size) is { } scale && Open(scales, scale),
                ["/size"] => Close(scales),
                ["sprite", var number] => TrySprite(number),
                ["lt"] => AddOpeningBracket(),
                _ => false,
            };

        private static bool Open<T>(Stack<T> nesting, T value)
        {
            nesting.Push(value);
            return true;
        }

        /// <summary>
        /// Refuses to pop the bottom entry, so a closing tag with nothing open stays in the text.
        /// As each kind has its own stack, tags may overlap: after
        /// "&lt;b&gt;&lt;size=24&gt;&lt;/b&gt;" the bold has ended but the size still holds.
        /// </summary>
        private static bool Close<T>(Stack<T> nesting) => nesting.Count > 1 && nesting.TryPop(out _);

        private static Colour? ColourNamed(string name) =>
            NamedColours.TryGetValue(name, out var rgb) ? Colour.Hex(rgb)
            : Colour.TryParse(name, out var colour) ? colour
            : null;

        /// <summary>
        /// At a base size of 16, "24" and "150%" both give 1.5, while "100" gives 6.25 and is cut
        /// to 4. A nested size replaces the outer one rather than multiplying it.
        /// </summary>
        private float? ScaleOf(string size) =>
            float.TryParse(size.TrimEnd('%'), CultureInfo.InvariantCulture, out var number) && float.IsFinite(number)
                ? Math.Clamp(number / (size.EndsWith('%') ? 100 : baseSize), SmallestScale, LargestScale)
                : null;

        private bool AddOpeningBracket()
        {
            Add('<');
            return true;
        }

        private bool TrySprite(string number)
        {
            // Only digits pass, so a sign, a space or a number too large for an int leaves the tag
            // as text.
            if (!int.TryParse(number, NumberStyles.None, CultureInfo.InvariantCulture, out var sprite))
                return false;
            Add(SpritePlaceholder, sprite);
            return true;
        }
    }
}
