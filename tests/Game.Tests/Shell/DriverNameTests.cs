/*
 * Checks the names the game offers and those players type. Every offered nickname is tried with
 * its smallest and largest number against the length limits, and with the largest against the
 * filters. Typed names go through EditName.Balance.
 */
namespace Krvl.Game.Tests;

public sealed class DriverNameTests
{
    [Fact]
    public void Every_offered_name_fits_the_name_field_and_passes_the_strict_word_filter()
    {
        foreach (var nickname in DriverName.Nicknames)
        {
            // NumberLimit itself is not given out, so one less makes the longest name.
            var longest = nickname + (DriverName.NumberLimit - 1);
            Assert.InRange(
                (nickname + DriverName.LeastNumber).Length,
                PlayerName.ShortestLength,
                PlayerName.LongestLength
            );
            Assert.InRange(longest.Length, PlayerName.ShortestLength, PlayerName.LongestLength);
            // An unchanged result means that the filter found nothing to object to.
            Assert.Equal(longest, FilterInputField.NewFilter(longest));
            Assert.Equal(longest, PlayerName.Cleaned(longest));
        }
        Assert.Equal(
            DriverName.Nicknames.Count,
            DriverName.Nicknames.Distinct(StringComparer.OrdinalIgnoreCase).Count()
        );
    }

    /// <summary>
    /// ADMINISTRATOR has 13 letters, so ADMIN is cut out and ISTRATOR stays. A word that occurs
    /// twice goes twice, and line breaks are dropped.
    /// </summary>
    [Theory]
    [InlineData("ADMINISTRATOR", "ISTRATOR")]
    [InlineData("Admin1234", "1234")]
    [InlineData("Admin12", "Admin12")] // shorter than eight, so reserved words stay
    [InlineData("TestTestDriver", "Driver")]
    [InlineData("[V.I.P]Bobby12", "Bobby12")]
    [InlineData("[v.i.p]Bobby12", "[v.i.p]Bobby12")] // the VIP tag is only taken out as the game writes it
    [InlineData("{00FF00}Player", "00FF00 Player")] // a colour is chosen, never typed
    [InlineData("Bo\nbby\r", "Bobby")]
    public void A_typed_name_loses_reserved_words_once_it_is_long_and_a_typed_colour_is_taken_apart(
        string typed,
        string kept
    )
    {
        using var game = new Sandbox();
        Assert.Equal(kept, EditName.Balance(typed));
    }
}
