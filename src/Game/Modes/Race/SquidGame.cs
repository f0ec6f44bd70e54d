namespace Krvl.Game;

/// <summary>
/// The race in its stadium, in one game. It holds the grid behind the barrier until the start, which every game takes
/// from the lobby's start on the room clock; runs the doll's light, the master deciding it; sends the own car back when
/// it moves on red; and tells the rooms server of the own deaths and finish, whose answer gives the place.
/// </summary>
public sealed class SquidGame : Component, IRoomListener
{
    /// <summary>From the lobby's start to the count before the race: the time to load the stadium and line up.</summary>
    public const double Loading = MatchPayouts.RaceLeadIn - LeadIn;

    /// <summary>The count from 3 before the barrier goes.</summary>
    public const double LeadIn = 3;

    /// <summary>A car slower than this, in km/h, stands still.</summary>
    private const float StandingSpeed = 1;

    /// <summary>How long a car sent back is spared the light.</summary>
    private const double Spared = 1.5;

    /// <summary>Seconds that the doll takes to turn its head.</summary>
    private const float HeadTurn = 1.5f;

    /// <summary>The share of the way back that a car sent back covers in a second.</summary>
    private const float ReturnRate = 2;

    private readonly RoomView view = new(SceneView.Match);
    private readonly RaceStadium stadium;
    private readonly RaceHud hud;
    private readonly RaceFinishPanel finish;
    private readonly List<RoomPlayer> finishers = [];
    private LightCycle cycle = new(double.MaxValue);
    private (Quaternion From, Quaternion To, float Elapsed)? headTurn;
    private double startTime;
    private double sparedUntil;
    private bool released;
    private bool returning;

    private SquidGame(BuiltMap map)
    {
        stadium = new(map);
        hud = new(this);
        finish = new(this);
    }

    public enum TypeGame
    {
        Green,
        Yeelow,
        Red,
    }

    public static SquidGame? instance => Shared<SquidGame>.Value;

    /// <summary>The room clock at which the barrier goes and the race clock starts.</summary>
    public double startTimer => startTime + MatchPayouts.RaceLeadIn;

    public TypeGame currentTypeGame => cycle.Current;

    /// <summary>The room clock at which the current light ends, as this game has it.</summary>
    public double LightEnds => cycle.Ends;

    /// <summary>The player's own car, once it is there.</summary>
    public OffroadCarController? Car { get; private set; }

    public bool SquidFinished { get; private set; }

    /// <summary>The players who have finished, in the order in which the rooms server took their finishes.</summary>
    public IReadOnlyList<RoomPlayer> Finishers => finishers;

    public static IEnumerable<SceneObject> Build(BuiltMap map)
    {
        var race = new SquidGame(map);
        yield return new SceneObject("Race").With(race.view, race);
        yield return race.finish.winPanel;
        foreach (var part in race.stadium.Objects)
            yield return part;
    }

    /// <summary>Takes the player's own car onto the grid, where it waits until the start.</summary>
    public void Join(OffroadCarController car)
    {
        Car = car;
        if (!released)
            car.m_rigidbody.Kinematic = true;
    }

    /// <summary>Leaves the room, for the HUD's and the finish panel's way out.</summary>
    public void Exit() => MultiplayerInGame.Instance?.Exit();

    public void OnMatchNote(RoomPlayer sender, MatchMoment moment, RoomPlayer? about)
    {
        if (moment == MatchMoment.Finished && !finishers.Contains(sender))
            finishers.Add(sender);
    }

    public void OnMatchStanding(MatchStanding standing) => finish.Present(standing);

    /// <summary>For the advert that doubles the pay.</summary>
    public void AddMoneySquidGameX2() => finish.AddMoneySquidGameX2();

    protected override void OnCreated() => Shared<SquidGame>.Value = this;

    protected override void OnStarted()
    {
        if (Rooms.Current is not { } room)
            return;
        startTime = room.Get(MatchKeys.StartTime, Rooms.Time);
        cycle = new(startTimer);
        if (Rooms.Time < startTimer)
            RaceSounds.Play(RaceSounds.Arrival);
        stadium.Light(TypeGame.Red);
        UIManager.Instance?.Regions.Notices.Add(hud.Root);
        UIManager.Instance?.Regions.Status.Add(hud.Standings);
        Every(1, hud.UpdatePlayerList);
    }

    protected override void OnFrame()
    {
        var now = Rooms.Time;
        if (!released)
        {
            hud.ShowWaiting(startTimer - now);
            if (now >= startTimer)
                Release();
        }
        else if (Rooms.IsMaster && cycle.Lead(now) is var (light, ends))
        {
            view.CallOthers(nameof(ChangeTypeGameRPC), (int)light, ends);
            Show(light);
        }
        else if (!Rooms.IsMaster && cycle.FallBack(now))
            Show(cycle.Current);
        if (released && !SquidFinished)
            hud.ShowClock(now - startTimer);
        TurnHead();
        if (returning)
            SlideBack();
    }

    protected override void OnPhysicsStep()
    {
        if (Car is not { } car || !released || SquidFinished || returning)
            return;
        if (car.Owner.Position.Z >= RaceTrack.FinishLine)
            Finish();
        else if (cycle.Kills && Rooms.Time > sparedUntil && car.speed > StandingSpeed && IsOnCourse(car))
            DeadSquid();
    }

    /// <summary>A light change from the master; anybody else's is not taken.</summary>
    [RemoteCall]
    private void ChangeTypeGameRPC(int light, double ends, Caller caller)
    {
        if (!caller.Player.IsMaster || !Enum.IsDefined((TypeGame)light))
            return;
        if (cycle.Receive((TypeGame)light, ends))
            Show((TypeGame)light);
    }

    /// <summary>A car moved on red: its owner sends it back, and every game draws the doll's glance at it.</summary>
    [RemoteCall]
    private void DeadSquidPlayer(Caller caller)
    {
        if (Scenes.Active<CarNetwork>().FirstOrDefault(car => car.PV.Player == caller.Player) is { } car)
            DeathLine(car);
    }

    private static bool IsOnCourse(OffroadCarController car) => car.Owner.Position.Z > RaceTrack.StartLine;

    private void Release()
    {
        released = true;
        stadium.Barrier.Hide();
        if (Car is { } car)
        {
            car.gaz = 0;
            car.m_rigidbody.Kinematic = false;
        }
        Show(TypeGame.Green);
    }

    private void Show(TypeGame light)
    {
        stadium.Light(light);
        hud.ShowLight(light);
        RaceSounds.Play(light == TypeGame.Red ? RaceSounds.Red : RaceSounds.Green);
        if (RaceStadium.HeadYaw(light) is { } yaw && light != TypeGame.Red)
        {
            headTurn = (stadium.DollHead.LocalRotation, Rotations.Yaw(yaw), 0);
            RaceSounds.Play(RaceSounds.HeadTurn);
        }
    }

    private void TurnHead()
    {
        if (headTurn is not var (from, to, elapsed))
            return;
        elapsed = MathF.Min(elapsed + Clock.Delta, HeadTurn);
        stadium.DollHead.LocalRotation = Quaternion.Slerp(from, to, elapsed / HeadTurn);
        headTurn = elapsed < HeadTurn ? (from, to, elapsed) : null;
    }

    private void DeadSquid()
    {
        view.CallAll(nameof(DeadSquidPlayer));
        Rooms.Current?.Note(MatchMoment.Died);
        Rooms.Me.Set(RaceKeys.Deaths, Rooms.Me.Get(RaceKeys.Deaths, 0) + 1);
        sparedUntil = Rooms.Time + Spared;
        returning = true;
        Car!.m_rigidbody.Kinematic = true;
    }

    /// <summary>Slides the car back behind the start line at its own x and height, and lets it go there.</summary>
    private void SlideBack()
    {
        if (Car is not { } car)
            return;
        var at = car.Owner.Position;
        var share = Math.Clamp(Clock.Delta * ReturnRate, 0, 1);
        var ground = RaceTrack.Level;
        var height = at.Y < ground - 30 ? ground + 1 : at.Y;
        car.Owner.Position = new(at.X, height, Scalar.Mix(at.Z, RaceTrack.SentBackTo - 1, share));
        if (car.Owner.Position.Z > RaceTrack.SentBackTo + 2)
            return;
        returning = false;
        car.m_rigidbody.Kinematic = false;
        car.m_rigidbody.Stop();
    }

    private void DeathLine(CarNetwork car)
    {
        RaceSounds.Play(RaceSounds.SentBack);
        Scenes.Spawn(
            new SceneObject("Death line").With(
                new LineView
                {
                    Width = 0.25f,
                    Colour = new(1, 0.15f, 0.1f),
                    Unlit = true,
                },
                new Glance(stadium.DollHead, car)
            )
        );
    }

    private void Finish()
    {
        SquidFinished = true;
        Rooms.Current?.Note(MatchMoment.Finished);
        if (!finishers.Contains(Rooms.Me))
            finishers.Add(Rooms.Me);
        hud.Root.Hide();
        finish.Open(Rooms.Time - startTimer);
        After(RaceFinishPanel.Waiting, () => Car?.m_rigidbody.Kinematic = true);
    }

    /// <summary>The doll's red line to a car that it caught moving, for half a second.</summary>
    private sealed class Glance(SceneObject head, CarNetwork car) : Component
    {
        private const float Lasts = 0.5f;
        private static readonly Vector3 Eyes = new(0, 1.4f, 0);

        private float elapsed;

        protected override void OnFrame()
        {
            var line = Owner.Require<LineView>();
            line.Points.Clear();
            if ((elapsed += Clock.Delta) > Lasts || !car.IsAlive)
            {
                Owner.Destroy();
                return;
            }
            line.Points.Add(head.Position + Eyes);
            line.Points.Add(car.Owner.Position + Vectors.Up);
        }
    }
}
