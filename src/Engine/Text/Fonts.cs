using System.Collections.Concurrent;
using SkiaSharp;

namespace Krvl.Engine;

/// <summary>Finds the system font for each character. What is installed is the same for every game in the process.</summary>
internal static class Fonts
{
    /// <summary>Tried in order before the system is asked, which may answer Chinese with Japanese letter forms.</summary>
    private static readonly string[] Preferred =
    [
        "Noto Sans",
        "Segoe UI",
        "Helvetica Neue",
        "Noto Sans Devanagari",
        "Noto Sans CJK SC",
        "Microsoft YaHei",
        "PingFang SC",
    ];

    /// <summary>
    /// Tried first for a character that is drawn as an emoji. A text font may have a plain form of it, but none has the
    /// selector that asks for the coloured one, which it would draw as a box.
    /// </summary>
    private static readonly string[] Emoji = ["Noto Color Emoji", "Segoe UI Emoji", "Apple Color Emoji"];

    private static readonly ConcurrentDictionary<(string Family, bool Bold), Lazy<FontFace?>> Families = new();
    private static readonly ConcurrentDictionary<(int CodePoint, bool Bold, bool AsEmoji), FontFace> Characters = new();

    public static FontFace For(int codePoint, bool bold, bool asEmoji = false) =>
        Characters.GetOrAdd((codePoint, bold, asEmoji), static wanted =>
            Search(wanted.CodePoint, wanted.Bold, wanted.AsEmoji)
        );

    private static FontFace Search(int codePoint, bool bold, bool asEmoji) =>
        (asEmoji ? Emoji : [])
            .Select(family => Open(family, bold: false))
            .Concat(Preferred.Select(family => Open(family, bold)))
            .FirstOrDefault(face => face?.Has(codePoint) ?? false)
        ?? Open(SKFontManager.Default.MatchCharacter(codePoint)?.FamilyName, bold)
        ?? (codePoint != '?' ? For('?', bold) : throw new InvalidOperationException("No font is installed."));

    private static FontFace? Open(string? family, bool bold) =>
        family is null ? null : Families.GetOrAdd((family, bold), _ => new(() => Load(family, bold))).Value;

    private static FontFace? Load(string family, bool bold) =>
        SKFontManager.Default.MatchFamily(family, bold ? SKFontStyle.Bold : SKFontStyle.Normal) is { } typeface
        && typeface.FamilyName == family
            ? new(typeface)
            : null;
}
