namespace Krvl.Game;

/// <summary>
/// Cleans a name (a player's, a room's, a number plate) by cutting blocked entries off the start of each word. It does
/// not look inside words. Any cut bars the player from chatting and creating rooms until the game is restarted.
/// </summary>
public sealed class FilterInputField
{
    public static FilterInputField Instance => Application.Current.Service<FilterInputField>();

    public string Filter(string text)
    {
        var result = text;
        foreach (var piece in text.Replace("\r\n", "").Split(' '))
        {
            if (CutBlockedStart(piece) is not { } rest)
                continue;
            GameManager.instance.isBlockRoom = true;
            GameManager.instance.isBlockChat = true;
            result = result.Replace("\r\n", "").Replace(piece, recursiveFilter(rest));
        }
        return result;
    }

    /// <summary>Cuts entries off the word's start until none is left there; one cut can uncover another.</summary>
    public static string recursiveFilter(string msg)
    {
        while (BlockedWords.InNames.FirstOrDefault(entry => Begins(msg, entry)) is { } blocked)
            msg = msg[blocked.Length..];
        return msg;
    }

    /// <summary>A stricter filter, which drops every word that holds a blocked entry or is a near miss of one.</summary>
    public static string NewFilter(string text) =>
        text.Split(' ').Where(ResemblesBlocked).Aggregate(text, (result, piece) => result.Replace(piece, ""));

    /// <summary>The fewest insertions, deletions and substitutions that turn one text into the other.</summary>
    public static int LevenshteinDistance(string string1, string string2)
    {
        var row = Enumerable.Range(0, string2.Length + 1).ToArray();
        foreach (var letter in string1)
        {
            var diagonal = row[0]++;
            for (var i = 1; i < row.Length; i++)
            {
                var substituted = diagonal + (letter == string2[i - 1] ? 0 : 1);
                (diagonal, row[i]) = (row[i], Math.Min(substituted, Math.Min(row[i], row[i - 1]) + 1));
            }
        }
        return row[^1];
    }

    private static bool ResemblesBlocked(string word)
    {
        const float MostEditsPerLetter = 0.3f;
        var normalised = LookAlikes.ReplaceSingles(word.ToLowerInvariant());
        return BlockedWords.InNames.Any(entry =>
            normalised.Contains(entry) || LevenshteinDistance(normalised, entry) <= MostEditsPerLetter * entry.Length
        );
    }

    /// <summary>What remains of the word, its look-alikes turned into letters; null if the word is clean.</summary>
    private static string? CutBlockedStart(string word)
    {
        var normalised = LookAlikes.ReplaceSingles(word.ToLowerInvariant());
        var cut = 0;
        foreach (var entry in BlockedWords.InNames)
        {
            // An entry with Latin letters can only be found in the word as it was typed.
            while (Begins(normalised.AsSpan(cut), entry) || Begins(word.AsSpan(cut), entry))
                cut += entry.Length;
        }
        return cut == 0 ? null : LookAlikes.ReplaceSingles(recursiveFilter(word[cut..]));
    }

    private static bool Begins(ReadOnlySpan<char> word, string entry) =>
        word.StartsWith(entry, StringComparison.OrdinalIgnoreCase);
}
