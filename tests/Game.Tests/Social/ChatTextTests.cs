/*
 * Checks how chat text is masked and judged, and which markup in a player's message is read. The
 * filter is asked twice about each phrase, once for the masked text and once for the strike.
 * Message text goes through WithEmojiTags, OfPlayer and RichText.Parse in that order.
 */
namespace Krvl.Game.Tests;

public sealed class ChatTextTests
{
    /// <summary>
    /// A null mask means that the text stays as typed. The two answers can differ: the row with
    /// 3алупа is left unmasked and still counts as a strike.
    /// </summary>
    [Theory]
    [InlineData("ну ты МУДАК!", "ну ты ***!", true)]
    [InlineData("д.е, б и л и жопа", "*** и ***", true)]
    [InlineData("супердебилы", "супер***", true)]
    [InlineData("суперм.у.д.а.к", "супер***", true)]
    [InlineData("what the F u c k, bullshit", "what the ***, ***", true)]
    [InlineData("сука, барсука, С.у.к.а", "***, барсука, ***", true)]
    [InlineData("zhopa и 3алупа", "zhopa и 3алупа", true)]
    [InlineData("спидран за 5 минут, спидраннер", null, false)]
    [InlineData("push it past the block, who reads this", null, false)]
    [InlineData("подстрахуй, не надо оскорблять, у корабля дно", null, false)]
    public void Blocked_words_are_masked_and_innocent_ones_are_not(string typed, string? masked, bool isStrike) =>
        Assert.Equal((masked ?? typed, isStrike), (ChatFilter.Masked(typed), ChatFilter.IsOffensive(typed)));

    [Theory]
    [InlineData("hi {e3}\uE00F{e15} {e16}", "hi \uFFFC\uFFFC\uFFFC {e16}")]
    [InlineData("<size=400><color=red>big</color> <3", "<size=400><color=red>big</color> <3")]
    [InlineData("<sprite=16><lt><b><sprite=2>", "<sprite=16><lt><b>\uFFFC")]
    [InlineData("one\r\nSystem: two\u2028three", "one System: two three")]
    public void In_a_message_only_emoji_are_read(string typed, string shown)
    {
        var (characters, styles) = RichText.Parse(ChatText.OfPlayer(ChatText.WithEmojiTags(typed))!);

        Assert.Equal(shown, characters);
        // With the sprite removed, each style must equal the plain one, which shows that no size,
        // colour or bold tag was obeyed.
        Assert.All(styles, style => Assert.Equal(new TextStyle(Bold: false), style with { Sprite = null }));
    }
}
