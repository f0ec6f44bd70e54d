namespace Krvl.Game;

/// <summary>The region that this device connects to: the nearest, until the player picks one.</summary>
public static class RegionChoice
{
    /// <summary>A region is stored as its position here.</summary>
    private static readonly List<string> Codes =
    [
        "eu",
        "us",
        "asia",
        "jp",
        "none",
        "au",
        "usw",
        "sa",
        "cae",
        "kr",
        "in",
        "ru",
        "rue",
    ];

    /// <summary>Null for the nearest.</summary>
    public static string? Picked => Stored.RegionChosen.Exists ? Codes.ElementAtOrDefault(Stored.Region.Value) : null;

    /// <summary>The server's regions that can be picked.</summary>
    public static IEnumerable<string> OnOffer => Rooms.Regions.Where(Codes.Contains);

    /// <summary>Null goes back to the nearest.</summary>
    public static void Pick(string? region)
    {
        if (region is null)
            Stored.RegionChosen.Delete();
        else
            (Stored.RegionChosen.Value, Stored.Region.Value) = (1, Codes.IndexOf(region));
    }

    public static void NoteNearest(string region)
    {
        if (Stored.RegionChosen.Exists || Codes.IndexOf(region) is not (>= 0 and var code))
            return;
        Stored.Region.Value = code;
        Log.Info($"FirstBestRegion: {region}");
    }
}
