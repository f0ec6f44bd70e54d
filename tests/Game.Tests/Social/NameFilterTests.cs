/*
 * Checks the filters that clean typed names and the removal of markup from display names.
 */
namespace Krvl.Game.Tests;

public sealed class NameFilterTests
{
    [Theory]
    [InlineData("Old  Timer", "Old  Timer")]
    [InlineData("Большойдебил", "Большойдебил")]
    [InlineData("ДебилИван тут", "Иван тут")]
    [InlineData("жопадебил", "")]
    [InlineData("дe6илMax", "Mах")]
    [InlineData("Big FUCKER", "Big ")]
    public void Blocked_words_are_cut_from_the_start_of_words_and_cost_the_chat(string typed, string cleaned)
    {
        using var world = new TestWorld();
        var ann = world.NewDevice("Ann").StartEmpty();

        Assert.Equal(cleaned, ann.Ask(() => FilterInputField.Instance.Filter(typed)));
        // Any change to the text counts as an offence and sets both blocks, while a name returned
        // untouched, double space included, sets neither.
        Assert.Equal((typed != cleaned, typed != cleaned), (ann.Game.isBlockChat, ann.Game.isBlockRoom));
    }

    [Fact]
    public void The_stricter_filter_drops_near_misses_and_words_that_hide_an_entry() =>
        Assert.Equal("Иван   едет", FilterInputField.NewFilter("Иван дибил супердебил едет"));

    /// <summary>
    /// A lone &lt; that opens no tag has to stay.
    /// </summary>
    [Theory]
    [InlineData("<color=red>Bob</color>", "Bob")]
    [InlineData("<b>Al</b>", "Al")]
    [InlineData("<size=90>Alexander</size>", "Alexander")]
    [InlineData("Colorado <3", "Colorado <3")]
    public void Tags_are_taken_out_of_a_display_name(string held, string cleaned) =>
        Assert.Equal(cleaned, PlayerName.Cleaned(held));
}
