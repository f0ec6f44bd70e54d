namespace Krvl.Game;

/// <summary>Keeps this game in the scene that the room's master has loaded.</summary>
internal sealed class RoomScene(RoomsClient client)
{
    private (Room? Room, string Scene) loaded = (null, "");

    public Func<string, bool>? MayLoad { get; set; }

    /// <summary>Whether the scene that we are in is the one where the room's spawns belong.</summary>
    public bool IsHere =>
        Scenes.Loading is null && client.Room is { } room && (room.Scene == "" || Same(room.Scene, Scenes.Current));

    public void Load(string name)
    {
        var room = client.Room;
        var isRepeat = room is not null && room == loaded.Room && Same(name, loaded.Scene);
        if (!isRepeat)
        {
            if (MayLoad?.Invoke(name) == false)
                return;
            loaded = (room, name);
            Scenes.Load(name);
        }
        if (room is { Me.IsMaster: true } && !Same(name, room.Scene))
            room.RecordScene(name);
    }

    public void Follow()
    {
        if (client is not { State: RoomsState.Playing, Room.Scene: not "" and var scene })
            return;
        if (!Scenes.Exists(scene))
            Log.Warning($"The room is in the scene \"{scene}\", which this game does not have.");
        else if (!Same(scene, Scenes.Loading ?? Scenes.Current))
            Load(scene);
    }

    private static bool Same(string scene, string other) => scene.Equals(other, StringComparison.OrdinalIgnoreCase);
}
