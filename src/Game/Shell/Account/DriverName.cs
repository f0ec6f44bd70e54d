namespace Krvl.Game;

/// <summary>The name offered to a player who has none yet: a driver's nickname and a number, kept if the player likes it.</summary>
public static class DriverName
{
    public const int LeastNumber = 10;
    public const int NumberLimit = 10_000;

    /// <summary>Nicknames of the backwoods haulage trade. Each passes the word filter, so a kept one bars nobody.</summary>
    public static readonly IReadOnlyList<string> Nicknames =
    [
        "Mudlark",
        "Winchman",
        "Ruthound",
        "Gravelfox",
        "Timberwolf",
        "Taigabear",
        "Swampcat",
        "Rockcrawler",
        "Axledeep",
        "Potholer",
        "Bogtrotter",
        "Ridgeback",
        "Backroader",
        "Lowgear",
        "Creekjumper",
        "Mossback",
        "Peatcutter",
        "Ironhorse",
        "Logroller",
        "Snowplough",
        "Clayfoot",
        "Pinecone",
        "Ditchdigger",
        "Nightowl",
    ];

    public static string Suggested() => $"{Chance.Pick(Nicknames)}{Chance.Between(LeastNumber, NumberLimit)}";
}
