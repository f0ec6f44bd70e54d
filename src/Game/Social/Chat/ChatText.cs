using System.Text;
using System.Text.RegularExpressions;
using static System.FormattableString;

namespace Krvl.Game;

/// <summary>Turns what other players sent into markup that can neither break the chat's layout nor pose as another line.</summary>
public static partial class ChatText
{
    /// <summary>In characters, of which an emoji is one.</summary>
    public const int LongestMessage = 120;
    private const int LongestNotice = 240;

    [GeneratedRegex(@"\{e(1[0-5]|[0-9])\}")]
    private static partial Regex EmojiCodes { get; }

    /// <summary>An emoji's tag, or else the bracket that would open any other.</summary>
    [GeneratedRegex("<(sprite=(1[0-5]|[0-9])>)?")]
    private static partial Regex Openings { get; }

    /// <summary>What a player may type for an emoji, in place of picking it.</summary>
    public static string EmojiCode(int index) => Invariant($"{{e{index}}}");

    /// <summary>Turns the emoji that were picked or typed into the tags in which they travel.</summary>
    public static string WithEmojiTags(string typed)
    {
        for (var index = 0; index < EmojiArt.All.Count; index++)
            typed = typed.Replace(TextField.SpriteCharacter(index).ToString(), EmojiCode(index));
        return EmojiCodes.Replace(typed, "<sprite=$1>");
    }

    /// <summary>A player's message, in which only emoji tags are read; null if it is blank or too long.</summary>
    public static string? OfPlayer(string text)
    {
        var markup = Openings.Replace(OneLine(text).Trim(), tag => tag.Length > 1 ? tag.Value : RichText.Escaped("<"));
        return RichText.Parse(markup).Characters.Length is > 0 and <= LongestMessage ? markup : null;
    }

    public static string OfNotice(string markup) => ColoursOnly(markup, LongestNotice);

    /// <summary>Text in which no tag is read, cut to the length of a message.</summary>
    public static string Literal(string text) =>
        RichText.Escaped(OneLine(text.Length > LongestMessage ? text[..LongestMessage] : text));

    /// <summary>Reads the markup and writes its first characters anew, with their colours and no other style.</summary>
    public static string ColoursOnly(string markup, int longest)
    {
        var (characters, styles) = RichText.Parse(OneLine(markup));
        var written = new StringBuilder();
        Colour? open = null;
        foreach (
            var (character, style) in characters.Zip(styles).Where(each => each.Second.Sprite is null).Take(longest)
        )
        {
            ChangeTo(style.Colour);
            written.Append(RichText.Escaped(character.ToString()));
        }
        ChangeTo(null);
        return written.ToString();

        void ChangeTo(Colour? colour)
        {
            if (colour == open)
                return;
            written.Append(open is null ? "" : "</color>");
            written.Append(colour is { } next ? $"<color=#{next.ToHex()}>" : "");
            open = colour;
        }
    }

    private static string OneLine(string text) =>
        string.Concat(text.ReplaceLineEndings(" ").Select(each => char.IsControl(each) ? ' ' : each));
}
