namespace Krvl.Game.Tests;

public sealed class DriverNameTests
{
    [Fact]
    public void Every_offered_name_fits_the_name_field_and_passes_the_strict_word_filter()
    {
        foreach (var nickname in DriverName.Nicknames)
        {
            var longest = nickname + (DriverName.NumberLimit - 1);
            Assert.InRange(
                (nickname + DriverName.LeastNumber).Length,
                PlayerName.ShortestLength,
                PlayerName.LongestLength
            );
            Assert.InRange(longest.Length, PlayerName.ShortestLength, PlayerName.LongestLength);
            Assert.Equal(longest, FilterInputField.NewFilter(longest));
            Assert.Equal(longest, PlayerName.Cleaned(longest));
        }
        Assert.Equal(
            DriverName.Nicknames.Count,
            DriverName.Nicknames.Distinct(StringComparer.OrdinalIgnoreCase).Count()
        );
    }
}
