namespace Krvl.Contracts;

/// <summary>What anybody may know of a player. The display name is empty until one has been chosen.</summary>
public record PublicProfile(string PlayerId, string DisplayName, string AvatarUrl);

public sealed record AccountInfo(string PlayerId, string DisplayName, string AvatarUrl, DateTime Created)
    : PublicProfile(PlayerId, DisplayName, AvatarUrl)
{
    /// <summary>Told to the owner only.</summary>
    public string? Mail { get; init; }

    /// <summary>Whether a game-services account is linked. Told to the owner only.</summary>
    public bool? HasGameServices { get; init; }
}
