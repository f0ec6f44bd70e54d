namespace Krvl.Server;

[Index(nameof(NameKey), IsUnique = true)]
public sealed class Player
{
    public const int IdLength = 16;

    public required string Id { get; init; }
    public string DisplayName { get; set; } = "";

    /// <summary>The name without its colour, as <see cref="NameKeys"/> make it; null until one is chosen.</summary>
    public string? NameKey { get; set; }
    public string AvatarUrl { get; set; } = "";
    public Access Role { get; set; } = Access.Player;
    public DateTime Created { get; init; }
    public DateTime LastLogin { get; set; }

    /// <summary>Null for a player who is not banned.</summary>
    public string? BanReason { get; set; }

    /// <summary>Null for a ban that never ends.</summary>
    public DateTime? BannedUntil { get; set; }

    public bool IsBannedAt(DateTime moment) => BanReason is not null && !(BannedUntil <= moment);

    public PublicProfile ToProfile() => new(Id, DisplayName, AvatarUrl);
}

public static class BannedPlayers
{
    /// <summary>The ids of those for whom <see cref="Player.IsBannedAt"/> holds, for use inside a query.</summary>
    public static IQueryable<string> BannedAt(this IQueryable<Player> players, DateTime moment) =>
        players
            .Where(player => player.BanReason != null && (player.BannedUntil == null || player.BannedUntil > moment))
            .Select(player => player.Id);
}

/// <summary>One way into a player's account.</summary>
/// <remarks>The key is a device id's hash, a game-services account's key, or a mail address in lower case.</remarks>
[PrimaryKey(nameof(Provider), nameof(Key))]
public sealed class Identity
{
    public const string Mail = "mail";

    public required string Provider { get; init; }
    public required string Key { get; init; }
    public required Player Player { get; init; }
    public string PlayerId { get; init; } = "";
    public string? PasswordHash { get; set; }
}
