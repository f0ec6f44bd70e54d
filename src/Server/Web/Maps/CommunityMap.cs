namespace Krvl.Server;

/// <summary>A map in the catalogue. Its file, and its screenshot if it has one, lie in <see cref="MapStore"/>.</summary>
[Index(nameof(State))]
[Index(nameof(AuthorId), nameof(Day))]
[Index(nameof(Seed), IsUnique = true)]
public sealed class CommunityMap
{
    public int Id { get; init; }
    public required string Name { get; init; }
    public string Description { get; init; } = "";
    public MapType Type { get; init; }
    public int Version { get; init; }

    /// <summary>Empty for the maps that a new server comes with.</summary>
    public string AuthorId { get; init; } = "";
    public required string AuthorName { get; init; }

    /// <summary>The file's size in bytes.</summary>
    public int Size { get; init; }
    public required string File { get; init; }
    public string? Screen { get; init; }
    public MapState State { get; set; }
    public int Downloads { get; set; }
    public DateTime Sent { get; init; }

    /// <summary>The author's calendar day when it was sent, by which the day's uploads are counted.</summary>
    public int Day { get; init; }

    public string? ReviewerId { get; set; }
    public DateTime? Reviewed { get; set; }

    /// <summary>The name of the seed map that it was made from, so that a seed is added once, and never again.</summary>
    public string? Seed { get; init; }

    public MapListing ToListing() =>
        new(
            Id,
            Name,
            Size / 1024f,
            Screen is null ? MapListing.NoScreen : MapPaths.Screens + Screen,
            MapPaths.Files + File,
            Version,
            Downloads,
            AuthorName,
            Type,
            Description,
            State,
            DateOnly.FromDateTime(Sent),
            AuthorId
        );
}

/// <summary>A file that a player sent, which no catalogue entry has taken yet.</summary>
[PrimaryKey(nameof(File))]
public sealed class MapUpload
{
    public required string File { get; init; }
    public required string OwnerId { get; init; }
    public bool IsScreen { get; init; }
    public int Size { get; init; }
    public DateTime Sent { get; init; }
}

/// <summary>That the player's download of the map was counted.</summary>
[PrimaryKey(nameof(MapId), nameof(PlayerId))]
public sealed class MapDownload
{
    public int MapId { get; init; }
    public required string PlayerId { get; init; }
}
