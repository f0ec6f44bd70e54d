namespace Krvl.Game;

/// <summary>
/// The tag chase in one game. Who is "it" is what the rooms server relayed last: the master draws when nobody is, and
/// the one who is passes it on by touch. The own budget runs down only while the player is "it"; spent, the player is
/// out, and the last one left wins. The rooms server's answer to going out or winning is what the pay is claimed by.
/// </summary>
public sealed class ModD : Component, IRoomListener
{
    /// <summary>A new "it" can't pass it straight back.</summary>
    public const double NoPassBack = 1;

    /// <summary>Seconds that a player who has ended sees the result before leaving the arena.</summary>
    public const double Lingering = 10;

    /// <summary>A budget that has not changed for this long while its player is "it" is lowered by the master.</summary>
    private const double Stalled = 1.5;

    private readonly ChaseHud hud;
    private readonly ChaseEndPanel end;
    private readonly HashSet<int> ended = [];
    private readonly Dictionary<int, (int Budget, double Since)> budgets = [];
    private double becameItAt = double.NegativeInfinity;
    private double published;

    private ModD()
    {
        hud = new(this);
        end = new(this);
    }

    public static ModD? instanse => Shared<ModD>.Value;

    /// <summary>The player who is "it", as far as this game has heard; null while nobody is.</summary>
    public RoomPlayer? It { get; private set; }

    /// <summary>The game's length, and every player's budget at the start.</summary>
    public int Length { get; private set; } = TagChaseMode.Lengths[0];

    /// <summary>The own budget, in seconds.</summary>
    public double time { get; private set; }

    public OffroadCarController? Car { get; private set; }

    public bool HasEnded { get; private set; }

    /// <summary>The players still in the game.</summary>
    public IEnumerable<RoomPlayer> Playing =>
        (Rooms.Current?.Players ?? []).Where(player => !ended.Contains(player.Actor));

    public static IEnumerable<SceneObject> Build(BuiltMap map)
    {
        var chase = new ModD();
        yield return new SceneObject("Chase").With(chase);
        yield return chase.end.Panel_win;
    }

    public void Join(OffroadCarController car) => Car = car;

    public void Exit() => MultiplayerInGame.Instance?.Exit();

    /// <summary>The own car touched another: whoever is "it" passes it on.</summary>
    public void Touched(RoomPlayer other)
    {
        if (HasEnded || It is not { IsMe: true } || Clock.Seconds - becameItAt < NoPassBack)
            return;
        if (ended.Contains(other.Actor) || other.IsMe)
            return;
        Rooms.Current?.Note(MatchMoment.Tagged, other);
        Become(other);
    }

    public void OnMatchNote(RoomPlayer sender, MatchMoment moment, RoomPlayer? about)
    {
        if (moment == MatchMoment.Tagged)
            Become(about);
        else if (moment is MatchMoment.Out or MatchMoment.Finished)
            End(sender);
    }

    public void OnMatchStanding(MatchStanding standing) => end.Present(standing);

    public void OnPlayerGone(RoomPlayer player) => End(player);

    protected override void OnCreated() => Shared<ModD>.Value = this;

    protected override void OnStarted()
    {
        if (Rooms.Current is not { } room)
            return;
        Length = room.Get(MatchKeys.Length, TagChaseMode.Lengths[0]);
        time = Rooms.Me.Get(ChaseKeys.Budget, Length);
        UIManager.Instance?.Regions.Notices.Add(hud.Root);
        UIManager.Instance?.Regions.Status.Add(hud.Rows);
        Every(1, TimeM);
    }

    protected override void OnFrame()
    {
        if (HasEnded || Rooms.Current is null)
            return;
        if (It is { IsMe: true })
        {
            time -= Clock.Delta;
            if (Clock.Seconds - published >= 0.5)
                PublishBudget();
            if (time < 1)
                GoOut();
        }
        else if (Rooms.Me.Get(ChaseKeys.Budget, Length) <= 0)
            GoOut();
        if (!HasEnded && Playing.All(player => player.IsMe) && Rooms.Current.Players.Count > 0)
            Win();
        hud.Show();
    }

    /// <summary>The master's tick: a new "it" when nobody is, and a lowered budget for one whose game has gone silent.</summary>
    private void TimeM()
    {
        // A master who is out still keeps the game going until leaving.
        if (!Rooms.IsMaster)
            return;
        var playing = Playing.ToList();
        if (It is null || ended.Contains(It.Actor) || It.Room is null)
        {
            if (playing.Count > 1)
            {
                var drawn = Chance.Pick(playing);
                Rooms.Current?.Note(MatchMoment.Tagged, drawn);
                Become(drawn);
            }
            return;
        }
        if (It.IsMe)
            return;
        var now = Clock.Seconds;
        var budget = It.Get(ChaseKeys.Budget, Length);
        if (budgets.GetValueOrDefault(It.Actor) is var (last, since) && last == budget && since > 0)
        {
            if (now - since >= Stalled)
            {
                It.Set(ChaseKeys.Budget, budget - 1);
                budgets[It.Actor] = (budget - 1, now);
            }
        }
        else
            budgets[It.Actor] = (budget, now);
    }

    private void Become(RoomPlayer? it)
    {
        var wasMe = It is { IsMe: true };
        It = it;
        if (it is { IsMe: true } && !wasMe)
        {
            becameItAt = Clock.Seconds;
            Rooms.Me.Set(ChaseKeys.IsIt, true);
        }
        else if (wasMe && it is not { IsMe: true })
        {
            PublishBudget();
            Rooms.Me.Set(ChaseKeys.IsIt, false);
        }
    }

    private void PublishBudget()
    {
        published = Clock.Seconds;
        Rooms.Me.Set(ChaseKeys.Budget, Math.Max(0, (int)time));
    }

    private void End(RoomPlayer player)
    {
        ended.Add(player.Actor);
        if (It == player)
            It = null;
    }

    private void GoOut()
    {
        time = 0;
        PublishBudget();
        var place = Playing.Count();
        Finish(MatchMoment.Out);
        end.Open(isWin: false, place);
    }

    private void Win()
    {
        Finish(MatchMoment.Finished);
        end.Open(isWin: true, place: 1);
    }

    private void Finish(MatchMoment moment)
    {
        HasEnded = true;
        Rooms.Current?.Note(moment);
        if (It is { IsMe: true })
            It = null;
        ended.Add(Rooms.Me.Actor);
        Rooms.Me.Set(ChaseKeys.IsIt, false);
        if (Car is { } car)
            car.m_rigidbody.Kinematic = true;
        // Out of the way of those still playing; the pay is claimed already.
        After(Lingering, Exit);
    }
}
