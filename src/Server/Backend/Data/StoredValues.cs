namespace Krvl.Server;

public enum ValueArea
{
    PlayerWritten,
    ReadOnly,
    Hidden,
    Clan,
    Title,
}

[PrimaryKey(nameof(Owner), nameof(Area), nameof(Key))]
public sealed class StoredValue
{
    public required string Owner { get; init; }
    public ValueArea Area { get; init; }
    public required string Key { get; init; }
    public string Value { get; set; } = "";
    public bool IsPublic { get; set; }
}

/// <summary>Keyed state for any feature, without a table of its own.</summary>
[Feature]
public sealed class StoredValues(Database db)
{
    /// <summary>What the operator has set for the whole game; <see cref="TitleData"/> adds the defaults.</summary>
    public ValueSet Title => new(db, "", ValueArea.Title);

    /// <summary>State of the whole game that no client sees.</summary>
    public ValueSet Shared => new(db, "", ValueArea.Hidden);

    /// <summary>What the player's client wrote. Never trust it.</summary>
    public ValueSet WrittenBy(string playerId) => new(db, playerId, ValueArea.PlayerWritten);

    /// <summary>What the player's client reads at login, and cannot write.</summary>
    public ValueSet ReadOnly(string playerId) => new(db, playerId, ValueArea.ReadOnly);

    /// <summary>State about a player that no client sees.</summary>
    public ValueSet Hidden(string playerId) => new(db, playerId, ValueArea.Hidden);

    public ValueSet OfClan(string clanId) => new(db, clanId, ValueArea.Clan);
}
