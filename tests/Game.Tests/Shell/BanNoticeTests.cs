/*
 * Checks the text of the ban panel for three kinds of ban. The labels follow the language table,
 * while date and time follow the system culture, so each case sets both. The notice is built
 * inside Ann's game, where that language is in force.
 */
namespace Krvl.Game.Tests;

public sealed class BanNoticeTests
{
    private const string Reason = "Multiple Bans";

    /// <summary>
    /// A marker carries no end date, so the line stops after its label. A device ban shows a number
    /// after the reason and counts as permanent. In US English a narrow no-break space stands
    /// before AM.
    /// </summary>
    [Theory]
    [InlineData("en-US", "English", "marker", "Reason: Multiple Bans \nBan Until:")]
    [InlineData("en-US", "English", "device", "Reason: Multiple Bans (2) \nBan Until: Permanent")]
    [InlineData("en-US", "English", "account", "Reason: Multiple Bans \nBan Until: 10:00:00\u202FAM 6/13/2030")]
    [InlineData("ru-RU", "Russian", "marker", "Причина: Multiple Bans \nБан до:")]
    [InlineData("ru-RU", "Russian", "account", "Причина: Multiple Bans \nБан до: 10:00:00 13.06.2030")]
    [InlineData("hi-IN", "Indian", "device", "कारण: Multiple Bans (2) \nप्रतिबंध समाप्त होगा: स्थायी")]
    public void The_ban_panel_says_why_and_until_when_in_the_players_language(
        string system,
        string table,
        string kind,
        string shown
    )
    {
        using var world = new TestWorld();
        var ann = world.NewDevice("Ann", system).StartEmpty();
        ann.Do(() => Language.ApplyTable(table));

        var notice = ann.Ask(() =>
            kind switch
            {
                "marker" => BanNotice.ForMarker(),
                "device" => BanNotice.ForDevice("ABC"),
                _ => BanNotice.ForAccount(new Dictionary<string, List<string>> { [Reason] = ["2030-06-13T10:00:00Z"] }),
            }
        );

        Assert.Equal(shown, notice.BanReason);
    }
}
