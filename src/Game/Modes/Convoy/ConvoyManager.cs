namespace Krvl.Game;

/// <summary>
/// The convoy match, as each game plays it: every car waits on its mark and is let go at the same moment by the room's
/// clock; a car of either team may take the cargo in tow, and team 1 wins if its towing car brings it to the finish
/// before the time is up, team 2 if not. The cargo is the room's: the first claim that the rooms server counts holds.
/// </summary>
public sealed class ConvoyManager : Component, IRoomListener
{
    /// <summary>Seconds from the lobby's start to the count: time for the slowest to load.</summary>
    public const double StartWait = 16;

    /// <summary>Seconds of the count before the cars are let go.</summary>
    public const float Countdown = 5;

    /// <summary>Seconds from the cars' release to the end of the match, if nobody delivers.</summary>
    public const float gameDuration = 300;

    private const float FarClip = 600;

    private readonly ConvoyUI ui;
    private readonly NavigationMark startPointNavigation;
    private readonly NavigationMark finishPointNavigation;
    private OffroadCarController? myCar;
    private double sceneStart;
    private bool isStarted;

    public ConvoyManager(TrailerAttacher cargo, NavigationMark atCargo, NavigationMark atFinish)
    {
        (Cargo, startPointNavigation, finishPointNavigation) = (cargo, atCargo, atFinish);
        ui = new(() => MultiplayerInGame.Instance?.Exit());
    }

    public static ConvoyManager? Instance => Shared<ConvoyManager>.Value;

    /// <summary>The cargo's hitch, at the depot.</summary>
    public TrailerAttacher Cargo { get; }

    /// <summary>The own car's part in the match, once it has spawned.</summary>
    public ConvoyPlayer? myPlayer { get; private set; }

    /// <summary>Room clock at which the cars are let go.</summary>
    public double startTimer { get; private set; }

    /// <summary>The cars are let go and the match has not ended.</summary>
    public bool IsDriving => isStarted && !HasEnded;

    public bool HasEnded { get; private set; }

    /// <summary>The own car has brought the cargo in: the room hears it from the rooms server, in the player's own words.</summary>
    public void CargoDelivered()
    {
        if (!IsDriving || myCar is null)
            return;
        Rooms.Current?.Note(MatchMoment.Finished);
        (myCar.m_rigidbody.Drag, myCar.ruchnik) = (5, true);
        EndGame(myPlayer?.teamNumber ?? 1, Rooms.Me.PlainName);
    }

    /// <summary>Ends the match once, for everybody alike; <paramref name="deliverer"/> is null when the time ran out.</summary>
    public void EndGame(int winningTeam, string? deliverer)
    {
        if (HasEnded)
            return;
        HasEnded = true;
        Log.Info(deliverer is null ? "The convoy's time is up" : $"{deliverer} delivered the convoy's cargo");
        ui.ShowEndGamePanel(winningTeam == 1, deliverer);
    }

    public void OnMatchNote(RoomPlayer sender, MatchMoment moment, RoomPlayer? about)
    {
        // Only the towing car's own player can tell of the delivery.
        if (moment == MatchMoment.Finished && sender.Actor == Carrier)
            EndGame(ConvoyKeys.TeamOf(sender), sender.PlainName);
    }

    public void OnRoomChanged(Properties changes)
    {
        if (changes.ContainsKey(ConvoyKeys.Carrier))
            ShowCarrier();
    }

    protected override void OnCreated() => Shared<ConvoyManager>.Value = this;

    protected override void OnStarted()
    {
        sceneStart = Rooms.Time;
        ReadStart();
        if (UIManager.Instance?.Regions is { } regions)
        {
            regions.Notices.Add(ui.Root);
            regions.Markers.Add(ui.Count);
        }
        Scenes.Spawn(ui.endGamePanel);
        if (Camera.Main is { } camera)
            camera.Far = FarClip;
        ShowCarrier();
    }

    protected override void OnFrame()
    {
        HoldOwnCar();
        var now = Rooms.Time;
        if (!isStarted)
        {
            ReadStart();
            ui.panelStartWaiting.Shown = now < startTimer - Countdown;
            ui.ShowCount(now >= startTimer - Countdown && now < startTimer ? startTimer - now : null);
            if (now >= startTimer)
                LetGo();
            return;
        }
        var left = gameDuration - (now - startTimer);
        ui.UpdateTimer(left);
        // Every game reads the same clock, so the time runs out for everybody at once, whoever is master.
        if (left <= 0)
            EndGame(winningTeam: 2, deliverer: null);
    }

    private int Carrier => Rooms.Current?.Get(ConvoyKeys.Carrier, 0) ?? 0;

    private void ReadStart()
    {
        var lobbyStart = Rooms.Current?.Get(MatchKeys.StartTime, double.NaN) ?? double.NaN;
        startTimer = (double.IsNaN(lobbyStart) ? sceneStart : lobbyStart) + StartWait + Countdown;
    }

    private void HoldOwnCar()
    {
        if (myCar is not null || MultiplayerInGame.Instance?.Car is not { } car)
            return;
        myCar = car;
        myPlayer = car.Owner.Get<ConvoyPlayer>();
        car.m_rigidbody.Kinematic = !isStarted;
        if (myPlayer is not null)
            ui.ShowTeam(ConvoyKeys.TeamOf(Rooms.Me));
        ShowCarrier();
    }

    private void LetGo()
    {
        isStarted = true;
        ui.panelStartWaiting.Hide();
        ui.ShowCount(null);
        ui.clock.Show();
        if (myCar is { } car)
            (car.gaz, car.m_rigidbody.Kinematic) = (0, false);
        ShowCarrier();
    }

    /// <summary>Where the cargo is: at the depot, or behind the car that took it, in every game.</summary>
    private void ShowCarrier()
    {
        var carrier = Rooms.Current?.Player(Carrier);
        ui.UpdateCargo(carrier?.PlainName);
        startPointNavigation.IsGoal = isStarted && carrier is null;
        finishPointNavigation.IsGoal = carrier is not null;
        if (carrier is null)
            return;
        var car = Scenes.Active<CarNetwork>().FirstOrDefault(each => each.PV.Player == carrier)?.control;
        Cargo.Taken(car);
        if (carrier.IsMe && myCar is { } own && myPlayer is { withCargo: false } player)
        {
            player.withCargo = true;
            own.Owner.Require<CarGruzManager>().OnGruz(TypeGruz.Raznoe);
        }
    }
}
