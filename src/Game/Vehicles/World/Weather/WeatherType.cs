/*
 * Describes the kinds of weather, in two ready sets, and draws the next one by weight. Draw drops
 * the present type and those out of season, then lists each remaining type as often as its
 * Likelihood and picks from that list. WeatherSystem turns the pick back into its index, which is
 * what the master sends, so both sides must hold the same set. The first entry is the weather a
 * new system starts with, so a set can't be empty. A season's first month must not come after its
 * last, since a span across New Year would match no month.
 */
namespace Krvl.Game;

/// <summary>One kind of weather. Games tell each other its place in a set, so the sets' order must not change.</summary>
/// <param name="Likelihood">Its weight when the next weather is drawn.</param>
public sealed record WeatherType(string Name, int Likelihood, Conditions Conditions)
{
    /// <summary>The first and last month in which it is drawn.</summary>
    public (int First, int Last) Season { get; init; } = (1, 12);

    /// <summary>
    /// The weights add up to 55, so from Fair in July a Downpour has 2 chances in 47. From November
    /// to February the Thunderstorm drops out, leaving 45 in that case. It is also the only type
    /// that sets Thunder, on which the lightning depends. Rain of 0.5 or more soaks the ground
    /// fully, while Drizzle's 0.2 only brings wetness to 0.4.
    /// </summary>
    public static IReadOnlyList<WeatherType> Temperate { get; } =
    [
        new("Fair", 8, new(Clouds: 0.35f, Visibility: 1300, Wind: 0.25f)),
        new("Clear", 6, new(Clouds: 0, Visibility: 1800, Wind: 0.1f)),
        new("Mostly clear", 7, new(Clouds: 0.2f, Visibility: 1500, Wind: 0.2f)),
        new("Breezy", 5, new(Clouds: 0.48f, Visibility: 1600, Wind: 0.75f)),
        new("Mostly cloudy", 5, new(Clouds: 0.68f, Visibility: 1000, Wind: 0.35f, Gloom: 0.15f)),
        new("Overcast", 3, new(Clouds: 0.95f, Visibility: 750, Wind: 0.3f, Gloom: 0.25f)),
        new("Haze", 3, new(Clouds: 0.15f, Visibility: 480, Wind: 0.05f)),
        new("Mist", 3, new(Clouds: 0.4f, Visibility: 220, Wind: 0.05f)),
        new("Fog", 2, new(Clouds: 0.7f, Visibility: 85, Wind: 0)),
        new("Sun shower", 2, new(Clouds: 0.55f, Visibility: 800, Wind: 0.3f, Gloom: 0.3f, Rain: 0.3f)),
        new("Drizzle", 3, new(Clouds: 0.9f, Visibility: 420, Wind: 0.15f, Gloom: 0.25f, Rain: 0.2f)),
        new("Rain", 4, new(Clouds: 0.96f, Visibility: 380, Wind: 0.4f, Gloom: 0.5f, Rain: 0.6f)),
        new("Downpour", 2, new(Clouds: 1, Visibility: 200, Wind: 0.6f, Gloom: 0.75f, Rain: 1)),
        new("Thunderstorm", 2, new(Clouds: 1, Visibility: 300, Wind: 0.95f, Gloom: 1, Rain: 0.85f, Thunder: 1))
        {
            Season = (3, 10),
        },
    ];

    /// <summary>
    /// Used on winter maps in place of the temperate set; an index means a different weather here.
    /// No type narrows its season, so the month changes nothing: from Fair, Snow has 5 chances in
    /// 49. Sleet alone sets Rain, and so is the one type here that wets the ground, to 0.5.
    /// </summary>
    public static IReadOnlyList<WeatherType> Winter { get; } =
    [
        new("Fair", 7, new(Clouds: 0.35f, Visibility: 1200, Wind: 0.2f)),
        new("Hard frost", 6, new(Clouds: 0, Visibility: 2000, Wind: 0.05f)),
        new("Mostly clear", 6, new(Clouds: 0.2f, Visibility: 1500, Wind: 0.2f)),
        new("Biting wind", 4, new(Clouds: 0.45f, Visibility: 900, Wind: 0.9f, Snow: 0.06f)),
        new("Mostly cloudy", 5, new(Clouds: 0.68f, Visibility: 900, Wind: 0.3f, Gloom: 0.1f)),
        new("Overcast", 3, new(Clouds: 0.95f, Visibility: 700, Wind: 0.25f, Gloom: 0.2f)),
        new("Diamond dust", 3, new(Clouds: 0.1f, Visibility: 520, Wind: 0.05f, Snow: 0.12f)),
        new("Frost mist", 3, new(Clouds: 0.35f, Visibility: 220, Wind: 0.05f)),
        new("Freezing fog", 2, new(Clouds: 0.7f, Visibility: 85, Wind: 0)),
        new("Flurries", 5, new(Clouds: 0.6f, Visibility: 650, Wind: 0.45f, Gloom: 0.1f, Snow: 0.25f)),
        new("Sleet", 2, new(Clouds: 0.95f, Visibility: 350, Wind: 0.5f, Gloom: 0.45f, Rain: 0.25f, Snow: 0.25f)),
        new("Snow", 5, new(Clouds: 0.92f, Visibility: 320, Wind: 0.2f, Gloom: 0.15f, Snow: 0.55f)),
        new("Heavy snow", 3, new(Clouds: 1, Visibility: 160, Wind: 0.35f, Gloom: 0.3f, Snow: 0.9f)),
        new("Blizzard", 2, new(Clouds: 1, Visibility: 80, Wind: 1, Gloom: 0.45f, Snow: 1)),
    ];

    /// <summary>Draws a weather that suits the month and differs from the present one.</summary>
    public static WeatherType Draw(IReadOnlyList<WeatherType> set, WeatherType present, int month) =>
        Chance.Pick([
            .. set.Where(type => type != present && month >= type.Season.First && month <= type.Season.Last)
                .SelectMany(type => Enumerable.Repeat(type, type.Likelihood)),
        ]);
}
