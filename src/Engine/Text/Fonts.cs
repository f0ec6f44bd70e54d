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

    private static readonly ConcurrentDictionary<(string Family, bool Bold), Lazy<FontFace?>> Families = new();
    private static readonly ConcurrentDictionary<(int CodePoint, bool Bold), FontFace> Characters = new();

    public static FontFace For(int codePoint, bool bold) =>
        Characters.GetOrAdd((codePoint, bold), static wanted => Search(wanted.CodePoint, wanted.Bold));

    private static FontFace Search(int codePoint, bool bold) =>
        Preferred.Select(family => Open(family, bold)).FirstOrDefault(face => face?.Has(codePoint) ?? false)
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
