using System.ComponentModel.DataAnnotations;
using System.ComponentModel.DataAnnotations.Schema;

namespace Krvl.Server;

/// <summary>A clan's description and image are among its <see cref="StoredValues"/>.</summary>
[Index(nameof(NameKey), IsUnique = true)]
public sealed class Clan
{
    public required string Id { get; init; }

    /// <summary>The short name, worn as a tag.</summary>
    public required string Name { get; init; }

    /// <summary>The short name in capitals.</summary>
    public required string NameKey { get; init; }
    public required string FullName { get; init; }
    public required string LeaderId { get; set; }

    /// <summary>Six upper-case hex digits.</summary>
    public string Colour { get; set; } = ClanLevels.DefaultColour;

    /// <summary>From 1 to 5 (<see cref="ClanLevels"/>); a clan kept from before there were levels reads 0, which counts as 1.</summary>
    public int Level { get; set; } = ClanLevels.First;
    public DateTime Created { get; init; }
}

/// <summary>Keyed by the player, who can therefore be in one clan only.</summary>
public sealed class ClanMember
{
    [Key, ForeignKey(nameof(Player))]
    public required string PlayerId { get; init; }
    public Player Player { get; init; } = null!;
    public required string ClanId { get; init; }
    public Clan Clan { get; init; } = null!;
    public DateTime Joined { get; init; }
}

/// <summary>An invitation or an application that waits for its answer.</summary>
[PrimaryKey(nameof(PlayerId), nameof(ClanId), nameof(Kind))]
public sealed class PendingMember
{
    public required string PlayerId { get; init; }
    public required string ClanId { get; init; }
    public Clan Clan { get; init; } = null!;
    public ClanOfferKind Kind { get; init; }
    public DateTime Expires { get; set; }
}
