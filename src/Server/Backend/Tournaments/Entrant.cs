namespace Krvl.Server;

/// <summary>A player's place in one week's tournament.</summary>
[PrimaryKey(nameof(PlayerId), nameof(Week))]
[Index(nameof(Week), nameof(League), nameof(Group))]
public sealed class Entrant
{
    public required string PlayerId { get; init; }
    public int Week { get; init; }
    public required string League { get; init; }
    public int Group { get; init; }
    public int Points { get; set; }

    /// <summary>When the points were reached. Of two equal scores the earlier ranks higher.</summary>
    public DateTime Reached { get; set; }

    /// <summary>Whether the player has taken the result. The row stays, for the others' places rest on it.</summary>
    public bool IsSettled { get; set; }
}
