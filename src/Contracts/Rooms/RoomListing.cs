namespace Krvl.Contracts;

/// <summary>A room as the lobby shows it, with only its listed properties.</summary>
public sealed record RoomListing(string Name, int Players, int MaxPlayers, bool IsOpen, Properties Properties)
{
    public bool HasPassword => Properties.Get(Properties.PasswordKey, "") != "";
}
