namespace Krvl.Game;

/// <summary>A map's way in and out: spawns the player's car at a free place, and returns to the garage when the room ends.</summary>
public sealed class MultiplayerInGame(IReadOnlyList<SceneObject> spawn) : Component, IRoomListener
{
    /// <summary>Players with fewer deliveries are spared the advert on leaving.</summary>
    private const int DeliveriesBeforeAdverts = 5;
    private const float AdvertChance = 1 / 3f;

    public static MultiplayerInGame? Instance => Shared<MultiplayerInGame>.Value;

    /// <summary>Where leaving goes: the mode's word, taken while the room is still there to ask.</summary>
    private string returnsTo = SceneNames.Garage;

    /// <summary>The player's own car, once it is there.</summary>
    public OffroadCarController? Car { get; private set; }

    /// <summary>A map that was opened by itself, with nobody signed in, has no garage to go back to.</summary>
    private static bool test => GameManager.instance.playerID.Length == 0;

    public static SceneObject Build(BuiltMap map) => Build(map.Spawns, map.SpawnYaws);

    /// <param name="yaws">The yaw in degrees that a car faces at each spawn; north where none is given.</param>
    public static SceneObject Build(IReadOnlyList<Vector3> spawns, IReadOnlyList<float>? yaws = null)
    {
        SceneObject[] points =
        [
            .. spawns.Select(
                (position, i) => new SceneObject("Spawn").At(position, Rotations.Yaw(yaws?.ElementAtOrDefault(i) ?? 0))
            ),
        ];
        return new SceneObject("Room").With(new MultiplayerInGame(points), new SilentServerNotice()).Holding(points);
    }

    public void Exit()
    {
        if (Car?.Owner.Get<DistanceMeter>()?.TakeReading() is > 0 and var distance)
            GameManager.instance.Statistics.updateStataDist(distance);
        if (Stored.DeliveredCargo.Value >= DeliveriesBeforeAdverts && Chance.Of(AdvertChance))
            AdsManager.instance.inster();
        else
            GameManager.instance.giftPanelComplete = true;
        if (!Rooms.Leave())
            ReturnToGarage();
    }

    public void OnRoomLeft() => ReturnToGarage();

    public void OnConnectionClosed(CloseReason reason)
    {
        Log.Info($"The room's connection closed: {reason}");
        InterruptedDrive.Current.Note(reason);
        ReturnToGarage();
    }

    protected override void OnCreated() => Shared<MultiplayerInGame>.Value = this;

    protected override void OnStarted()
    {
        UIManager.Instance?.Exit.Clicked += Exit;
        if (Rooms.Current is not { } room)
            ReturnToGarage();
        else
        {
            returnsTo = ModeCatalogue.Current.ReturnsTo;
            ZapuskGame(room, ModeCatalogue.Current);
        }
    }

    private void ReturnToGarage()
    {
        if (!test)
            Scenes.Load(returnsTo);
    }

    /// <summary>Spawns the player's car where the mode says, and has the mode make it ready.</summary>
    private void ZapuskGame(Room room, ModeDefinition mode)
    {
        mode.Prepare(SpawnCar(mode.Spawn(room, spawn.Count)));
        // A lent car is not the player's to have bought.
        if (mode.LentCar is null)
            GameManager.instance.CheckBuyedCar();
        // Moderators act only where others can come.
        if (!mode.IsOffline)
            GameManager.instance.Moderation.checkAdmin();
    }

    private OffroadCarController SpawnCar(int slot)
    {
        Rooms.Me.Set(PlayerKeys.Slot, slot);
        var definition = Fleet.Numbered(Rooms.Me.Get(PlayerKeys.Car, 0));
        var car = Rooms.Spawn(definition.Name, spawn[slot].Position, spawn[slot].Rotation).With(new Driver());
        Car = car.Require<OffroadCarController>();
        Car.MySpawn = spawn[slot];
        GruzManager.Instance?.Serve(Car);
        return Car;
    }
}
