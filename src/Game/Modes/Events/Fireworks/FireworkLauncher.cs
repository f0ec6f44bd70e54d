namespace Krvl.Game;

/// <summary>
/// Launches the player's fireworks over the own car for the whole room. A launch goes out only after the server has
/// spent its use, and carries the id that the server noted it under: every other game asks the server whether the
/// sender launched that kind under that id before it shows anything, so a changed client fools nobody but itself.
/// </summary>
public sealed class FireworkLauncher : Component
{
    /// <summary>
    /// Metres ahead of the car at which its shells burst: far enough that a whole burst fits the follow camera's view
    /// between the horizon and the HUD's top row.
    /// </summary>
    public const float Ahead = 60;

    private readonly RoomView view = new(SceneView.Fireworks);

    public static FireworkLauncher? Instance => Shared<FireworkLauncher>.Value;

    public static SceneObject Build()
    {
        var launcher = new FireworkLauncher();
        return new SceneObject("Fireworks").With(launcher.view, launcher, new FireworkPanel());
    }

    /// <summary>Spends one use of an owned firework, and then launches it.</summary>
    /// <param name="spent">Told the uses that the item has left, once the server has spent one.</param>
    public void Launch(BackendItem firework, Action<int> spent, Action refused) =>
        Backend.Send(
            EventFunctions.LaunchFirework,
            new FireworkOrder(firework.InstanceId),
            WhileAlive<FireworkLaunch>(launch =>
            {
                spent(launch.usesLeft);
                var kind = FireworkKind.All.ToList().FindIndex(each => each.ItemId == launch.itemId);
                if (kind >= 0)
                    view.CallAll(nameof(UseFireworkInMap), kind, launch.launchId);
            }),
            _ => refused()
        );

    protected override void OnCreated() => Shared<FireworkLauncher>.Value = this;

    [RemoteCall]
    private void UseFireworkInMap(int kind, string launchId, Caller caller)
    {
        if (FireworkKind.At(kind) is not { } firework || CarOf(caller.Player) is null)
            return;
        if (caller.Player.IsMe)
        {
            Show(caller.Player, firework);
            return;
        }
        Backend.Send(
            EventFunctions.CheckFireworkLaunch,
            new LaunchQuestion(launchId, caller.Player.Id),
            WhileAlive<LaunchAnswer>(answer =>
            {
                if (answer.itemId == firework.ItemId)
                    Show(caller.Player, firework);
                else
                    Log.Warning($"{caller.Player} sent a firework that the server did not launch.");
            })
        );
    }

    private static void Show(RoomPlayer sender, FireworkKind firework)
    {
        if (CarOf(sender) is { } car)
            Scenes.Spawn(FireworkShow.Over(car.Owner.Position, firework, car.Owner.Forward.Plan().AtHeight(0) * Ahead));
    }

    private static CarNetwork? CarOf(RoomPlayer player) =>
        Scenes.Active<CarNetwork>().FirstOrDefault(car => car.PV.Player == player);
}
