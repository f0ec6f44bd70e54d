namespace Krvl.Game;

/// <summary>The accounts whose speech and chat this player does not want, until the game is closed.</summary>
public sealed class MutedPlayers
{
    private readonly HashSet<string> ids = [];

    public static MutedPlayers Current => Application.Current.Service<MutedPlayers>();

    public bool Has(RoomPlayer player) => ids.Contains(player.Id);

    public void Set(RoomPlayer player, bool isMuted)
    {
        if (isMuted)
            ids.Add(player.Id);
        else
            ids.Remove(player.Id);
    }
}
