namespace Krvl.Game;

/// <summary>
/// What stands in the scene of a map that could not be built: it takes the player out of the room and back to the
/// garage, where they are told why. Nothing on the device is changed.
/// </summary>
internal sealed class MapRefusal(string file, string reason) : Component, IRoomListener
{
    private string returnsTo = SceneNames.Garage;

    public static SceneObject Build(string file, string reason) =>
        new SceneObject("Refused map").With(new MapRefusal(file, reason));

    public void OnRoomLeft() => ReturnToGarage();

    public void OnConnectionClosed(CloseReason reason) => ReturnToGarage();

    protected override void OnStarted()
    {
        Log.Warning($"The map {file} was refused: {reason}");
        returnsTo = ModeCatalogue.Current.ReturnsTo;
        InterruptedDrive.Current.NoteSanction("maps_refused", Phrase.Of("maps_refused_text", reason), Icons.Warning);
        if (!Rooms.Leave())
            ReturnToGarage();
    }

    /// <summary>A map that was opened by itself, with nobody signed in, has no garage to go back to.</summary>
    private void ReturnToGarage()
    {
        if (GameManager.instance.playerID.Length > 0)
            Scenes.Load(returnsTo);
    }
}
