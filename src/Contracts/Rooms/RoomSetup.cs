namespace Krvl.Contracts;

/// <summary>What a new room starts with.</summary>
public sealed record RoomSetup(string Name, int MaxPlayers)
{
    /// <summary>Empty for an open room. Only the server ever learns it.</summary>
    public string Password { get; init; } = "";

    /// <summary>Whether the lobby lists the room and a random join may pick it.</summary>
    public bool IsVisible { get; init; } = true;

    /// <summary>Whether anybody may join.</summary>
    public bool IsOpen { get; init; } = true;

    public Properties Properties { get; init; } = [];

    /// <summary>The properties that the lobby shows and a random join compares.</summary>
    public IReadOnlyList<string> ListedKeys { get; init; } = [];

    /// <summary>The properties as everybody sees them, with the password's marker in place of any password.</summary>
    public Properties PublicProperties() =>
        new(Properties.Where(each => each.Value is not null))
        {
            [Properties.PasswordKey] = Password == "" ? "" : Properties.PasswordMarker,
        };

    public override string ToString() => Name;
}
