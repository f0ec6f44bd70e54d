namespace Krvl.Game;

/// <summary>
/// Snowmen and coins on a winter map. While the event runs, the master of a room of six or more places a snowman at one
/// of a few spots, 7 s after the map starts and then 30 s after each find; the car that knocks it over finds it, and
/// coins along the roads pay the same way. The master alone places snowmen, a spot is one of the list, and a find is
/// the sender's own: nobody can report another player's find or a snowman elsewhere. The server pays each find within
/// its hourly cap.
/// </summary>
public sealed class SnowmanSpawner(IReadOnlyList<Vector3> posCoins) : Component
{
    public const float FirstTry = 7;
    public const float NextTry = 30;
    public const int LeastPlayers = 6;

    private readonly RoomView view = new(SceneView.Snowmen);
    private float timerForCoinSpawn = FirstTry;
    private int previousPosCoin = -1;
    private readonly CoinRewardPanel rewardPanel = new();
    private readonly SnowmenEventUI hunt = new();
    private SnowmanDestruction? snowman;
    private Earnings? earnings;

    /// <summary>Whether a snowman stands in the room, as the room last told.</summary>
    public bool coinSpawned { get; private set; }

    public IReadOnlyList<Vector3> Spots => posCoins;

    /// <summary>
    /// Puts a tall marker at each spot, named for the hunt, so that a map's maker sees from above where the snowmen
    /// stand. The game's own rooms never show them.
    /// </summary>
    public IReadOnlyList<SceneObject> CreateTransforms() =>
        [
            .. posCoins.Select(spot =>
                Owner.Add(
                    new SceneObject("CoinTransform")
                        .At(spot)
                        .With(
                            new MeshView(
                                (
                                    Solid.Cylinder(9, 0.4f, 24).At(0, 0.2f, 0).Painted(Theme.Accent)
                                    + Solid.Cylinder(1.2f, 30, 8).At(0, 15, 0).Painted(Theme.Accent)
                                ).ToMesh()
                            )
                        )
                        .Holding(
                            new SceneObject("Glow")
                                .At(new(0, 31, 0))
                                .With(
                                    new Flare
                                    {
                                        Colour = Theme.Accent,
                                        Size = 40,
                                        Brightness = 1,
                                    }
                                )
                        )
                )
            ),
        ];

    public static SceneObject Build(BuiltMap map)
    {
        var yards = map.Sites.Where(site => !site.IsBehindGate).ToList();
        // On the road nearest to the side of each yard, where drivers pass: beside a yard may lie behind its fence.
        var hasRoads = map.Roads.Points.Any(point => point.Kind != RoadKind.Railway);
        var spots = yards
            .Select(site => site.Position.Plan() + Bearing.Heading(site.Yaw + 90) * 16)
            .Select(beside => map.OnGround(hasRoads ? map.Roads.Nearest(beside).Plan : beside))
            .ToList();
        var spawner = new SnowmanSpawner(spots);
        var root = new SceneObject("Snowmen").With(spawner.view, spawner);
        foreach (var place in CoinPlaces(map))
            root.Add(CoinAt(place, spawner));
        return root;
    }

    protected override void OnStarted()
    {
        earnings = GameManager.instance.Earnings;
        earnings.CoinPaid += ShowPay;
        earnings.CoinRefused += rewardPanel.CoinRefusedPanel;
        if (UIManager.Instance?.Regions is not { } hud)
            return;
        hud.Notices.Add(rewardPanel.CoinRewardPanelRoot);
        hud.Tools.Add(hunt.Opener);
        Owner.Add(hunt.Root.Owner);
    }

    protected override void OnDestroyed()
    {
        earnings?.CoinPaid -= ShowPay;
        earnings?.CoinRefused -= rewardPanel.CoinRefusedPanel;
        rewardPanel.CoinRewardPanelRoot.Owner.Destroy();
        hunt.Opener.Owner.Destroy();
    }

    protected override void OnPhysicsStep()
    {
        if (!Rooms.IsMaster || coinSpawned)
            return;
        timerForCoinSpawn -= Clock.Delta;
        if (timerForCoinSpawn >= 0)
            return;
        timerForCoinSpawn = NextTry;
        if ((Rooms.Current?.Players.Count ?? 0) >= LeastPlayers)
            CoinCreation();
    }

    /// <summary>Picks a spot other than the last and tells the room. The master's to do.</summary>
    public void CoinCreation()
    {
        if (!Rooms.IsMaster || coinSpawned || posCoins.Count == 0)
            return;
        var index = Chance.Between(0, posCoins.Count);
        while (posCoins.Count > 1 && index == previousPosCoin)
            index = Chance.Between(0, posCoins.Count);
        previousPosCoin = index;
        view.CallAll(nameof(CoinSpawned), index);
    }

    [RemoteCall]
    private void CoinSpawned(int index, Caller caller)
    {
        if (!caller.Player.IsMaster || coinSpawned || index < 0 || index >= posCoins.Count)
            return;
        coinSpawned = true;
        var placed = Scenes.Spawn(SnowmanProps.Snowman().At(posCoins[index]));
        snowman = placed.Require<SnowmanDestruction>();
        var trigger = placed.Add(new Trigger(Volume.Box(new(2.6f, 4, 2.6f), new(0, 2, 0))));
        trigger.Entered += collider => Hit(collider, placed.Require<SnowmanDestruction>());
        Tell($"<color=green>{Translations.Text("event_snowman_spawned")}</color>");
    }

    /// <summary>Every game knocks the snowman over where it sees a car hit it; only the car's own game reports.</summary>
    private void Hit(Collider collider, SnowmanDestruction hit)
    {
        if (collider.Body?.Owner.Above<CarNetwork>() is not { } car || hit.IsDown)
            return;
        hit.DestroySnowman();
        if (!car.PV.IsOurs)
            return;
        Log.Info("find: a snowman");
        view.CallAll(nameof(CheckSnowmanCollectedPlayer));
    }

    [RemoteCall]
    private void CheckSnowmanCollectedPlayer(Caller caller)
    {
        coinSpawned = false;
        snowman.IfAlive()?.DestroySnowman();
        Tell($"{caller.Player.DisplayName} <color=green>{Translations.Text("event_snowman_found")}</color>");
        if (caller.Player.IsMe)
            GameManager.instance.Earnings.AddVMCoins(snowman: true);
    }

    [RemoteCall]
    private void CheckCollectedPlayer(Caller caller)
    {
        Tell($"{caller.Player.DisplayName} <color=green>{Translations.Text("event_coin_found")}</color>");
        if (caller.Player.IsMe)
            GameManager.instance.Earnings.AddVMCoins();
    }

    private void ShowPay(int money, bool ads) =>
        rewardPanel.CoinCollectedPanel(money, ads, earnings!.LastFindWasSnowman);

    private static void Tell(string line) => InRoomChat.instance?.ShowSystemLine(line);

    /// <summary>A coin every so often along the roads, the same in every game.</summary>
    private static IEnumerable<Vector3> CoinPlaces(BuiltMap map) =>
        map.Roads.Legs.Where((_, i) => i % 23 == 11).Select(leg => leg.From.Position + Vectors.Up * 1.2f).Take(16);

    private static SceneObject CoinAt(Vector3 place, SnowmanSpawner spawner)
    {
        var coin = SnowmanProps.Coin().At(place);
        var trigger = coin.Add(new Trigger(Volume.Box(new(2.5f, 2.5f, 2.5f))));
        trigger.Entered += collider =>
        {
            if (collider.Body?.Owner.Above<CarNetwork>() is not { } car || !coin.Shown)
                return;
            // Each game takes the coin away where it sees a car reach it; only the car's own game reports.
            coin.Shown = false;
            if (!car.PV.IsOurs)
                return;
            Log.Info("find: a coin");
            spawner.view.CallAll(nameof(CheckCollectedPlayer));
        };
        return coin;
    }
}
