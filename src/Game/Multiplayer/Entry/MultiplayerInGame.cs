namespace Krvl.Game;

/// <summary>A map's way in and out: spawns the player's car at a free place, and returns to the garage when the room ends.</summary>
public sealed class MultiplayerInGame(IReadOnlyList<SceneObject> spawn) : Component, IRoomListener
{
    private const float TutorialConsumption = 2;

    /// <summary>Players with fewer deliveries are spared the advert on leaving.</summary>
    private const int DeliveriesBeforeAdverts = 5;
    private const float AdvertChance = 1 / 3f;

    public static MultiplayerInGame? Instance => Shared<MultiplayerInGame>.Value;

    /// <summary>The player's own car, once it is there.</summary>
    public OffroadCarController? Car { get; private set; }

    /// <summary>A map that was opened by itself, with nobody signed in, has no garage to go back to.</summary>
    private static bool test => GameManager.instance.playerID.Length == 0;

    public static SceneObject Build(BuiltMap map)
    {
        SceneObject[] points = [.. map.Spawns.Select(position => new SceneObject("Spawn").At(position))];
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
        else if (RoomKinds.Current == RoomKinds.Tutorial)
            SpawnCar(slot: 0).Rashod = TutorialConsumption;
        else if (RoomKinds.Current == RoomKinds.TestDrive)
            SpawnCar(slot: 0);
        else
            ZapuskGame(room);
    }

    private static void ReturnToGarage()
    {
        if (!test)
            Scenes.Load(SceneNames.Garage);
    }

    /// <summary>The ordinary spawn: at the first place that nobody else holds, or at the first of all in a full map.</summary>
    private void ZapuskGame(Room room)
    {
        var taken = room.Players.Where(player => !player.IsMe).Select(player => player.Get(PlayerKeys.Slot, -1));
        // Those who came before us and are still loading will each take a free place too.
        var loading = room.Players.Count(player => player.Actor < Rooms.Me.Actor && !player.Has(PlayerKeys.Slot));
        SpawnCar(Enumerable.Range(0, spawn.Count).Except(taken).Skip(loading).FirstOrDefault());
        GameManager.instance.CheckBuyedCar();
        GameManager.instance.Moderation.checkAdmin();
    }

    private OffroadCarController SpawnCar(int slot)
    {
        Rooms.Me.Set(PlayerKeys.Slot, slot);
        var definition = Fleet.Numbered(Rooms.Me.Get(PlayerKeys.Car, 0));
        var car = Rooms.Spawn(definition.Name, spawn[slot].Position, Quaternion.Identity).With(new Driver());
        Car = car.Require<OffroadCarController>();
        Car.MySpawn = spawn[slot];
        GruzManager.Instance?.Serve(Car);
        return Car;
    }
}
