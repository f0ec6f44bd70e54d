using System.Globalization;
using System.Text;

namespace Krvl.Server;

/// <summary>Checks of a request's values. Each returns the value or refuses the request.</summary>
public static class Valid
{
    public static string Text(string? text, string what, int longest, int shortest = 1) =>
        text is not null && text.Length >= shortest && text.Length <= longest
            ? text
            : throw Refusal.Malformed($"The {what} must be {shortest} to {longest} characters long.");

    /// <summary>
    /// One line that other players will see, so it may carry no rich-text tags, and nothing invisible that would let it
    /// pass for another's name.
    /// </summary>
    public static string Label(string? text, string what, int longest, int shortest = 1)
    {
        var label = Text(text?.Trim(), what, longest, shortest);
        return label.EnumerateRunes().Any(letter => letter.Value is '<' or '>' || IsInvisible(letter))
            ? throw Refusal.Malformed($"The {what} may not hold angle brackets, line breaks or invisible characters.")
            : label;
    }

    public static int Number(int value, string what, int least, int most = int.MaxValue) =>
        value >= least && value <= most
            ? value
            : throw Refusal.Malformed($"The {what} must be between {least} and {most}.");

    /// <summary>A web address, or the empty text for none.</summary>
    public static string Url(string? text, string what) =>
        Text(text, what, longest: 512, shortest: 0) is var url
        && (url == "" || Uri.TryCreate(url, UriKind.Absolute, out var parsed) && parsed.Scheme is "http" or "https")
            ? url
            : throw Refusal.Malformed($"The {what} must be a web address.");

    private static bool IsInvisible(Rune letter) =>
        Rune.GetUnicodeCategory(letter)
            is UnicodeCategory.Control
                or UnicodeCategory.Format
                or UnicodeCategory.LineSeparator
                or UnicodeCategory.ParagraphSeparator;
}
