namespace Krvl.Engine;

/// <summary>
/// Where a line may end: after spaces and hyphens, and between Chinese characters except next to punctuation. A no-break
/// space, as between a number and its unit, holds its neighbours together.
/// </summary>
internal static class LineBreaks
{
    private const char NoBreakSpace = '\u00A0';

    private const string NeverFirst = ",.;:!?)]}%…，。、；：！？）】》」』”’～·";
    private const string NeverLast = "([{（【《「『“‘";

    public static bool IsAllowedBefore(string text, int index)
    {
        var (before, after) = (text[index - 1], text[index]);
        if (before == '\n' || after == '\n')
            return true;
        if (
            after is ' ' or NoBreakSpace
            || before == NoBreakSpace
            || NeverFirst.Contains(after)
            || NeverLast.Contains(before)
        )
            return false;
        return before == ' '
            || (before is '-' or '/' && char.IsLetter(after))
            || IsIdeographic(before)
            || IsIdeographic(after);
    }

    private static bool IsIdeographic(char character) =>
        character is (>= '\u2E80' and <= '\u9FFF') or (>= '\uF900' and <= '\uFAFF') or (>= '\uFF00' and <= '\uFFEF');
}
