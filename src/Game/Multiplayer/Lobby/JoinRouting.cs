namespace Krvl.Game;

/// <summary>What happens in the garage once a room has been entered: its mode's lobby, or its map.</summary>
public static class JoinRouting
{
    /// <summary>False if the player stays in the garage.</summary>
    public static bool Route(Room room)
    {
        Log.Info("On Joined Room");
        if (ModeCatalogue.Of(room) is not { } mode)
            return false;
        if (mode.OpenLobby is { } lobby)
        {
            lobby(room);
            return false;
        }
        if (mode.MapOf(room) is not { } map)
        {
            Rooms.Leave();
            Ui.ErrorToast("room_not_joined");
            return false;
        }
        mode.Joined();
        Rooms.LoadScene(map.Scene);
        return true;
    }

    /// <summary>The room's scene is the master's word, who must not be able to send everybody to the ban's screen.</summary>
    public static bool MayLoad(string scene) => ModeCatalogue.HasScene(scene);
}
