using System.Collections.Frozen;

namespace Krvl.Server;

/// <summary>
/// The form of a name by which two names are one: in capitals, with the letters of other scripts that look like Latin
/// ones, full-width letters and the digit 0 read as those, so that "АnnA7" with a Cyrillic А is "AnnA7".
/// </summary>
public static class NameKeys
{
    /// <summary>Each of these is read as the letter in the same place of <see cref="Latin"/>.</summary>
    /// <remarks>The migration FoldLookAlikeNames folded the names that were chosen before with this list.</remarks>
    private const string LookAlikes =
        "АВЕЁКМНОРСТУХЅІЇЈӀԚԜҮҺΑΒΕΖΗΙΚΜΝΟΡΤΥΧİ0ＡＢＣＤＥＦＧＨＩＪＫＬＭＮＯＰＱＲＳＴＵＶＷＸＹＺ０１２３４５６７８９";

    private const string Latin = "ABEEKMHOPCTYXSIIJIQWYHABEZHIKMNOPTYXIOABCDEFGHIJKLMNOPQRSTUVWXYZO123456789";

    private static readonly FrozenDictionary<char, char> Folds = LookAlikes
        .Zip(Latin)
        .ToFrozenDictionary(pair => pair.First, pair => pair.Second);

    public static string Of(string name) =>
        string.Concat(name.ToUpperInvariant().Select(letter => Folds.GetValueOrDefault(letter, letter)));
}
