using System.ComponentModel.DataAnnotations;

namespace Krvl.Server;

/// <summary>A player's matchmaking ticket. It is keyed by the player, who therefore never has two.</summary>
[Index(nameof(Queue), nameof(GivesUp))]
public sealed class Search
{
    [Key]
    public required string PlayerId { get; init; }
    public required string TicketId { get; init; }
    public required string Queue { get; init; }
    public DateTime Created { get; init; }
    public DateTime GivesUp { get; set; }

    /// <summary>The JSON of a <see cref="QuibPlayerAttributes"/>.</summary>
    public required string Attributes { get; init; }

    /// <summary>The JSON of a <see cref="FoundMatch"/>. Each member has a copy, which outlives the others' tickets.</summary>
    public string? Match { get; set; }

    public QuibPlayerAttributes ReadAttributes() => WireJson.Read<QuibPlayerAttributes>(Attributes);

    public FoundMatch? ReadMatch() => Match is null ? null : WireJson.Read<FoundMatch>(Match);
}
