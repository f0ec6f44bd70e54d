namespace Krvl.Game;

/// <summary>The Latin letters, digits and signs that players type in place of Cyrillic letters to slip past a filter.</summary>
public static class LookAlikes
{
    /// <summary>The order matters: a variant that is listed under several letters reads as the first of them.</summary>
    public static readonly IReadOnlyList<(char Letter, string Variant)> Pairs =
    [
        .. Variants('а', "a", "@"),
        .. Variants('б', "6", "b"),
        .. Variants('в', "b", "v"),
        .. Variants('г', "r", "g"),
        .. Variants('д', "d"),
        .. Variants('е', "e"),
        .. Variants('ё', "e"),
        .. Variants('ж', "zh", "*"),
        .. Variants('з', "3", "z"),
        .. Variants('и', "u", "i"),
        .. Variants('й', "u", "i"),
        .. Variants('к', "k", "i{", "|{"),
        .. Variants('л', "l", "ji"),
        .. Variants('м', "m"),
        .. Variants('н', "h", "n"),
        .. Variants('о', "o", "0"),
        .. Variants('п', "n", "p"),
        .. Variants('р', "r", "p"),
        .. Variants('с', "c", "s"),
        .. Variants('т', "m", "t"),
        .. Variants('у', "y", "u"),
        .. Variants('ф', "f"),
        .. Variants('х', "x", "h", "}{"),
        .. Variants('ц', "c", "u,"),
        .. Variants('ч', "ch"),
        .. Variants('ш', "sh"),
        .. Variants('щ', "sch"),
        .. Variants('ь', "b"),
        .. Variants('ы', "bi"),
        .. Variants('э', "e"),
        .. Variants('ю', "io"),
        .. Variants('я', "ya"),
    ];

    /// <summary>Turns each one-character variant into its letter, so the length stays. Capitals are not variants.</summary>
    public static string ReplaceSingles(string text) =>
        Pairs
            .Where(pair => pair.Variant.Length == 1)
            .Aggregate(text, (so, pair) => so.Replace(pair.Variant[0], pair.Letter));

    /// <summary>Turns every variant into its letter, the longest variants first. Capitals are not variants.</summary>
    public static string ReplaceAll(string text) =>
        Pairs
            .OrderByDescending(pair => pair.Variant.Length)
            .Aggregate(text, (so, pair) => so.Replace(pair.Variant, pair.Letter.ToString()));

    private static IEnumerable<(char, string)> Variants(char letter, params string[] variants) =>
        variants.Select(variant => (letter, variant));
}
