/*
 * Gives the network tests a small vehicle to spawn, stream and call. Driver registers the template
 * in a player's game, Spawn then creates a buggy there, and CopyIn finds its counterpart in
 * another player's game. What arrives is left in Throttle and Heard for the tests to read.
 */
using Krvl.Online;

namespace Krvl.Game.Tests;

/// <summary>The least that a networked vehicle needs: a view, a pose, a remote call and a stream.</summary>
internal sealed class Buggy : Component, IStreamed
{
    public const string Template = "Buggy";

    public RoomView View => Owner.Require<RoomView>();
    public byte Throttle { get; set; }
    public List<string> Heard { get; } = [];

    /// <summary>A game in an empty scene that knows the template.</summary>
    public static TestPlayer Driver(TestWorld world, string name)
    {
        var player = world.NewDevice(name).StartEmpty();
        // Each game builds its copies from its own register, so every player has to know the
        // template before a buggy is spawned.
        player.Do(() => Templates.Register(Template, Build));
        return player;
    }

    public static Buggy Spawn(Vector3 position = default) =>
        Rooms.Spawn(Template, position, Quaternion.Identity).Require<Buggy>();

    /// <summary>Whose buggies the player sees.</summary>
    public static string[] SeenBy(TestPlayer player) =>
        player.Ask(() => Scenes.Active<Buggy>().Select(buggy => buggy.View.Player.Name).Order().ToArray());

    public static Buggy CopyIn(TestPlayer player, Buggy original)
    {
        // The copy has the same view id as the original but appears only once the spawn has
        // arrived.
        player.World.Until(() => player.Ask(() => RoomView.Find(original.View.Id)) is not null);
        return player.Ask(() => RoomView.Find(original.View.Id)!.Owner.Require<Buggy>());
    }

    public void Write(StreamOut stream) => stream.Byte(Throttle);

    /// <summary>
    /// Must read exactly what Write sends, in the same order: one byte.
    /// </summary>
    public void Read(StreamIn stream) => Throttle = stream.Byte();

    private static SceneObject Build()
    {
        // The pose is both a component of the buggy and what its data controller is given, so it
        // has to be one instance.
        var pose = new OptimizedTransformView();
        return new SceneObject(Template).With(new RoomView(), new Buggy(), pose, new NetworkDataController(pose));
    }

    /// <summary>
    /// Two calls share this name and differ in their parameters; the texts they leave in Heard tell
    /// which one ran.
    /// </summary>
    [RemoteCall]
    private void Honk(int horn, Caller caller) => Heard.Add($"horn {horn} from {caller.Player.Id}");

    [RemoteCall]
    private void Honk(RoomPlayer at, float loudness) => Heard.Add($"horn at {at.Name}");
}
