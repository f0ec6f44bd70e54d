namespace Krvl.Game;

/// <summary>
/// The current game's way to the rooms service. Answers and news reach every active component that implements
/// <see cref="IRoomListener"/>, at the start of a frame, and wait while a scene loads.
/// </summary>
public static class Rooms
{
    /// <summary>Only games of the same version meet.</summary>
    public const string GameVersion = "1";

    public static RoomsState State => Client.State;

    /// <summary>In the lobby or in a room, an offline one included.</summary>
    public static bool IsConnected => State is not (RoomsState.Disconnected or RoomsState.Connecting);

    public static bool IsOffline => Client.IsOffline;
    public static bool IsMaster => Me.IsMaster;
    public static OwnPlayer Me => Client.Me;
    public static Room? Current => Client.Room;
    public static RoomLobby Lobby => Client.Lobby;

    /// <inheritdoc cref="RoomsClient.Region"/>
    public static string Region => Client.Region;

    /// <inheritdoc cref="RoomsClient.Regions"/>
    public static IReadOnlyList<string> Regions => Client.Regions;

    /// <inheritdoc cref="RoomsClient.Ping"/>
    public static int Ping => Client.Ping;

    /// <inheritdoc cref="RoomsClient.SecondsUnanswered"/>
    public static double SecondsUnanswered => Client.SecondsUnanswered;

    /// <inheritdoc cref="RoomsClient.Time"/>
    public static double Time => Client.Time;

    /// <summary>Asked before every load of a room's scene, our own or the master's; false refuses it.</summary>
    public static Func<string, bool>? MayLoadScene
    {
        get => Session.Scene.MayLoad;
        set => Session.Scene.MayLoad = value;
    }

    private static RoomSession Session => RoomSession.Current;
    private static RoomsClient Client => Session.Client;

    /// <inheritdoc cref="RoomsClient.Connect"/>
    public static void Connect(string? region = null) => Session.Connect(region);

    /// <summary>Connects to the last region again, and goes back into the room that a lost connection was in.</summary>
    public static void Reconnect() => Session.Reconnect();

    /// <inheritdoc cref="RoomsClient.Disconnect"/>
    public static void Disconnect() => Client.Disconnect();

    /// <inheritdoc cref="RoomsClient.Create"/>
    public static bool Create(RoomSetup setup) => Client.Create(setup);

    /// <inheritdoc cref="RoomsClient.CreateOffline"/>
    public static void CreateOffline(RoomSetup setup) => Client.CreateOffline(setup);

    /// <inheritdoc cref="RoomsClient.Create"/>
    public static bool Join(string room, string password = "") => Client.Join(room, password);

    /// <summary>Joins a random room that has space, no password and these listed properties.</summary>
    public static bool JoinAny(Properties expected) => Client.JoinAny(expected);

    public static bool Leave() => Client.Leave();

    /// <inheritdoc cref="RoomsClient.LookUp"/>
    public static bool LookUp(IEnumerable<string> names) => Client.LookUp(names);

    /// <summary>Loads a scene, once however often it is asked for in a room. The others follow the master.</summary>
    public static void LoadScene(string name) => Session.Scene.Load(name);

    /// <summary>
    /// Makes the template for everybody in the room, now and later, until it is destroyed or we leave. Its root needs
    /// a <see cref="RoomView"/>.
    /// </summary>
    public static SceneObject Spawn(string template, Vector3 position, Quaternion rotation) =>
        Session.Views.Spawn(template, position, rotation, belongsToRoom: false);

    /// <summary>For the master: a spawn that stays when we leave, and passes to the next master.</summary>
    public static SceneObject SpawnForRoom(string template, Vector3 position, Quaternion rotation) =>
        Session.Views.Spawn(template, position, rotation, belongsToRoom: true);
}
