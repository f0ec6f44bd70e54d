/*
 * Sets up one view of a map and one weather system for each shot, then changes only the weather
 * and the hour between pictures. All moments therefore share a camera and can be compared.
 */
namespace Krvl.Dev;

/// <summary>The showpiece map through the day and in bad weather, and a winter map in snow.</summary>
internal sealed class WeatherPage : IGalleryPage
{
    public IEnumerable<Shot> Shots =>
        [
            new("weather-MAP8", studio =>
                Tour(
                    studio,
                    RiverValley.Map,
                    ("dawn", "Haze", 6.5f),
                    ("noon", "Fair", 12),
                    ("sunset", "Breezy", 17.6f),
                    ("night", "Mostly clear", 23),
                    ("rain", "Rain", 14),
                    ("fog", "Fog", 9)
                )
            ),
            new("weather-MAP3", studio =>
                Tour(studio, WinterForest.Map, ("snow", "Snow", 11), ("night", "Flurries", 1))
            ),
        ];

    private static void Tour(
        Studio studio,
        MapDefinition map,
        params (string Name, string Weather, float Hour)[] moments
    )
    {
        new MapTour(studio, map).Take(map.Outlooks[0]);
        // The list that builds the system is also the one searched below, so the index passed to
        // it matches. A moment must name a weather from its map's own list: Single throws on a
        // missing or repeated name.
        var types = map.IsWinter ? WeatherType.Winter : WeatherType.Temperate;
        var weather = Scenes.Spawn(WeatherSystem.Build(types)).Require<WeatherSystem>();
        foreach (var (name, type, hour) in moments)
        {
            weather.ChangeAtOnce(types.Index().Single(each => each.Item.Name == type).Index);
            // The time is a share of the day: 12 becomes 0.5 and 17.6 about 0.733.
            weather.TimeOfDay = hour / 24;
            studio.Snap(name);
        }
    }
}
