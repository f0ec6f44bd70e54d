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
        // Everybody in a room of a mode that lends a car drives that car, whatever they chose in the garage.
        if (!mode.IsOffline && mode.LentCar is { } lent)
        {
            var (car, skin) = lent();
            PublishedPlayer.Publish(car, skin);
        }
        if (mode.Lobby is { } lobby)
        {
            mode.Joined();
            MatchLobby.Open(mode, lobby);
            return false;
        }
        if ((mode.PlaysIn ?? mode.MapOf(room)?.Scene) is not { } scene)
        {
            Rooms.Leave();
            Ui.ErrorToast("room_not_joined");
            return false;
        }
        if (!mode.MayEnter(room))
            return false;
        mode.Joined();
        Rooms.LoadScene(scene);
        return true;
    }

    /// <summary>
    /// The room's scene is the master's word, who must not be able to send everybody to the ban's screen; and a mode may
    /// keep a player out of its scene, as a player map does one whose file is not on the device.
    /// </summary>
    public static bool MayLoad(string scene) =>
        ModeCatalogue.HasScene(scene)
        && (
            Scenes.Current != SceneNames.Garage
            || Rooms.Current is not { } room
            || ModeCatalogue.Of(room)?.MayEnter(room) != false
        );
}
