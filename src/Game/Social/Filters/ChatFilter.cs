using System.Text.RegularExpressions;
using static System.FormattableString;

namespace Krvl.Game;

/// <summary>
/// Stands between the send button and the chat. It masks blocked words and counts strikes: two warnings, then a long
/// pause after every message until three clean ones have been sent.
/// </summary>
public sealed class ChatFilter(InRoomChat chatManager)
{
    private const int StrikesToLockout = 3;
    private const int CleanMessagesToPardon = 3;
    private const float LockoutSeconds = 300;

    private const string Mask = "***";
    private const string Marks = "[.,]*";
    private const string Spaces = @"[.,\s]+";
    private const string WordStart = @"(?<![\p{L}'’])";

    /// <summary>
    /// An entry is found inside longer words too, and with dots, commas or spaces between its letters. The alternatives
    /// are tried in order at each place, so an innocent stem, caught in the first group, is stepped over whole, and a
    /// longer form is masked before its stem.
    /// </summary>
    private static readonly Regex regexFilter = new(
        $"({AnyOf(BlockedWords.Innocent, Regex.Escape)})"
            + $"|{AnyOf(BlockedWords.Anywhere, CreatePatternFromWord)}"
            + $"|{WordStart}{AnyOf(BlockedWords.AtWordStart, CreatePatternFromWord)}",
        RegexOptions.IgnoreCase | RegexOptions.CultureInvariant
    );

    /// <summary>Whether the text holds a blocked word, as it stands or behind look-alike letters.</summary>
    public static bool IsOffensive(string text) =>
        HoldsBlocked(text) || HoldsBlocked(LookAlikes.ReplaceAll(text.ToLowerInvariant()));

    public static string Masked(string text) =>
        regexFilter.Replace(text, match => IsBlocked(match) ? Mask : match.Value);

    public void Send(string typed)
    {
        chatManager.SendMes(Masked(typed));
        if (IsOffensive(typed))
            CountStrike();
        else if (Stored.FilteredMessages.Value >= StrikesToLockout)
            CountCleanMessage();
    }

    /// <summary>
    /// Dots and commas may stand anywhere between the letters. Spaces only count when they spread the word out letter
    /// by letter, or else two honest words ("push it", "who reads") would make one blocked word.
    /// </summary>
    private static string CreatePatternFromWord(string word)
    {
        var letters = word.EnumerateRunes().Select(letter => Regex.Escape(letter.ToString())).ToArray();
        return $"(?:{string.Join(Marks, letters)}|{string.Join(Spaces, letters)})";
    }

    private static string AnyOf(IEnumerable<string> words, Func<string, string> pattern) =>
        $"(?:{string.Join('|', words.Select(pattern))})";

    private static bool HoldsBlocked(string text) => regexFilter.Matches(text).Any(IsBlocked);

    private static bool IsBlocked(Match match) => !match.Groups[1].Success;

    private void CountStrike()
    {
        var strikes = ++Stored.FilteredMessages.Value;
        if (strikes < StrikesToLockout)
        {
            Warn(Invariant($"{Translations.Text("warning")} {strikes}/{StrikesToLockout}"));
            return;
        }
        Stored.NormalMessages.Value = Math.Max(Stored.NormalMessages.Value - 1, 0);
        LockOut();
    }

    private void CountCleanMessage()
    {
        if (++Stored.NormalMessages.Value < CleanMessagesToPardon)
            LockOut();
        else
            (Stored.FilteredMessages.Value, Stored.NormalMessages.Value) = (0, 0);
    }

    private void LockOut()
    {
        Warn(Translations.Text("next_message_timeout"));
        GameManager.instance.setTimeOut(LockoutSeconds);
    }

    private void Warn(string text) => chatManager.SendWarning(SystemLines.Red(text));
}
