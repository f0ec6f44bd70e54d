namespace Krvl.Game;

/// <summary>
/// The survival match, as each game plays it: the cars wait on their marks, count down together by the room's clock,
/// and then dig the arena away under themselves until only one is left above the lava. A player tells the room only
/// of their own fall, and the rooms server's record of the falls gives each place and what it is paid.
/// </summary>
public sealed class SurvivalMod : Component, IRoomListener
{
    /// <summary>Seconds from the lobby's start to the count: time for the slowest to load. A late game waits less.</summary>
    public const double StartWait = 16;

    /// <summary>Seconds of the count before the cars are let go.</summary>
    public const float time = 5;

    /// <summary>Seconds from the own finish to the finish panel.</summary>
    private const float FinishPause = 3;

    /// <summary>How far the vehicle camera sees in the arena, in metres.</summary>
    private const float FarClip = 600;

    private readonly List<Car_DeformTerrian> diggers = [];
    private readonly HashSet<int> lostActors = [];
    private readonly SurvivalHud hud;
    private readonly SurvivalResult result;
    private readonly Car_DeformTerrian ballDigger;
    private Payout paid;
    private MatchStanding? standing;
    private OffroadCarController? myCar;
    private int currentPlayer;
    private bool isStarted;
    private double sceneStart;

    public SurvivalMod(RandomForce ball, Car_DeformTerrian ballDigger)
    {
        (ballController, this.ballDigger) = (ball, ballDigger);
        result = new(SwitchCameraTarget, Exit, X2Button);
        hud = new(SwitchCameraTarget, ShowResults);
    }

    public static SurvivalMod? instance => Shared<SurvivalMod>.Value;

    public RandomForce ballController { get; }

    /// <summary>Room clock at which the cars are let go: the match time of every finish counts from it.</summary>
    public double startTimer { get; private set; }

    /// <summary>Players at the start.</summary>
    public int countPlayers { get; private set; }

    /// <summary>This game's player has finished, won or lost.</summary>
    public bool isLoser { get; private set; }

    /// <summary>This game's player was the last one left.</summary>
    public bool hasWon { get; private set; }

    /// <summary>The money that the server granted for this match; 0 until then.</summary>
    public int reward => paid.Money;

    /// <summary>Other players counted out in this game.</summary>
    public int lostPlayers => lostActors.Count;

    /// <summary>Every car's digger, the own one and the others'; each car's is added as the car starts.</summary>
    public void Enlist(Car_DeformTerrian digger)
    {
        diggers.Add(digger);
        if (isStarted)
            digger.StartDeform();
    }

    /// <summary>The player's own car has gone into the lava.</summary>
    public void DeathFromLava()
    {
        if (isLoser)
            return;
        Rooms.Current?.Note(MatchMoment.Out);
        Finish(won: false);
    }

    /// <summary>Another player is out: fallen, or gone from the room. Each counts once, by actor.</summary>
    public void PlayerLost(RoomPlayer player, bool hasLeft)
    {
        if (player.IsMe || !lostActors.Add(player.Actor))
            return;
        hud.Announce(Phrase.Of(hasLeft ? "survival_left_room" : "survival_fell", player.PlainName));
        DiggerOf(player)?.StopDeform();
        if (lostPlayers + 1 >= countPlayers && isStarted && !isLoser)
        {
            Rooms.Current?.Note(MatchMoment.Finished);
            Finish(won: true);
        }
    }

    /// <summary>Shows the next car through the camera, after the player's own match has ended.</summary>
    public void SwitchCameraTarget()
    {
        var cars = Scenes.Active<CarNetwork>().ToList();
        if (cars.Count == 0 || rotateonmouse.Main is not { } camera)
            return;
        currentPlayer++;
        if (currentPlayer < cars.Count && cars[currentPlayer].PV.IsOurs)
            currentPlayer++;
        if (currentPlayer >= cars.Count)
            currentPlayer = 0;
        camera.target = cars[currentPlayer].Owner;
        result.winPanel.Hide();
        hud.ShowWatched(cars[currentPlayer].PlainName);
    }

    /// <summary>Back from watching to the match's results.</summary>
    public void ShowResults()
    {
        hud.watching.Hide();
        result.winPanel.Show();
    }

    public void Exit() => MultiplayerInGame.Instance?.Exit();

    public void OnMatchNote(RoomPlayer sender, MatchMoment moment, RoomPlayer? about)
    {
        if (moment == MatchMoment.Out)
            PlayerLost(sender, hasLeft: false);
    }

    public void OnPlayerGone(RoomPlayer player)
    {
        Log.Info($"{player.PlainName} left the survival match");
        PlayerLost(player, hasLeft: true);
    }

    public void OnMatchStanding(MatchStanding news)
    {
        standing = news;
        var statement = news.Statement;
        var place = statement.Moment == MatchMoment.Finished ? 1 : statement.StillIn + 1;
        result.ShowPlace(place, statement.Starters);
        if (statement.Starters < MatchPayouts.FewestRacers)
            result.ShowUnpaid("FewPlayers");
        else if (place == 1 || statement.Seconds - MatchPayouts.SurvivalLeadIn >= MatchPayouts.ShortestSurvival)
            AddMoneySurvivalGame(place, statement.Starters);
        else
            result.ShowUnpaid("LittleTime");
    }

    /// <summary>Asks the server for the match's pay, by its standing.</summary>
    public void AddMoneySurvivalGame(int position, int starters) =>
        GameManager.instance.Earnings.ClaimMatch(
            MatchFunctions.ClaimSurvivalPay,
            new PlaceClaim(position, starters, GameManager.instance.VIP, standing?.Token),
            reply =>
            {
                if (reply.messageValue <= 0)
                {
                    result.ShowUnpaid("survival_refused");
                    return;
                }
                paid = reply.paid;
                result.ShowPaid(paid);
                result.buttonX2.Shown = AdsManager.instance.canShowRewarded;
            }
        );

    /// <summary>After an advert: the match's pay once more, which the server grants once.</summary>
    public void AddMoneySurvivalGameX2()
    {
        result.buttonX2.Hide();
        GameManager.instance.Earnings.ClaimMatch(
            MatchFunctions.DoubleSurvivalPay,
            new DoubleClaim(reward, standing?.Token),
            reply =>
            {
                if (reply is not { messageValue: > 0, isRepeat: false })
                    return;
                var extra = reply.paid;
                result.ShowPaid(
                    new(paid.Money + extra.Money, paid.Gold + extra.Gold, paid.Experience + extra.Experience)
                );
            }
        );
    }

    public void X2Button() => AdsManager.instance.RewardX2Survival();

    protected override void OnCreated() => Shared<SurvivalMod>.Value = this;

    protected override void OnStarted()
    {
        sceneStart = Rooms.Time;
        ReadStart();
        if (UIManager.Instance?.Regions is { } regions)
        {
            regions.Notices.Add(hud.Root);
            regions.Notices.Add(hud.watching);
            regions.Markers.Add(hud.Count);
        }
        Scenes.Spawn(result.winPanel);
        if (Camera.Main is { } camera)
            camera.Far = FarClip;
    }

    protected override void OnFrame()
    {
        HoldOwnCar();
        var now = Rooms.Time;
        if (!isStarted)
        {
            ReadStart();
            hud.panelStartWaiting.Shown = now < startTimer - time;
            hud.ShowCount(now >= startTimer - time && now < startTimer ? startTimer - now : null);
            if (now >= startTimer)
                LetGo();
            return;
        }
        if (!isLoser)
            hud.ShowClock(TimeSpan.FromSeconds(now - startTimer), countPlayers - lostPlayers, countPlayers);
    }

    /// <summary>
    /// Every game counts from the lobby's start, so one that loaded late counts down with the rest; without one, from
    /// its own arrival.
    /// </summary>
    private void ReadStart()
    {
        var room = Rooms.Current;
        countPlayers = room?.Get(MatchKeys.StartedPlayers, 0) is > 0 and var started
            ? started
            : room?.Players.Count ?? 1;
        var lobbyStart = room?.Get(MatchKeys.StartTime, double.NaN) ?? double.NaN;
        startTimer = (double.IsNaN(lobbyStart) ? sceneStart : lobbyStart) + StartWait + time;
    }

    /// <summary>Takes hold of the player's car once it has spawned, and keeps it on its mark until the start.</summary>
    private void HoldOwnCar()
    {
        if (myCar is not null || MultiplayerInGame.Instance?.Car is not { } car)
            return;
        myCar = car;
        car.BurntInLava += DeathFromLava;
        car.m_rigidbody.Kinematic = !isStarted;
    }

    private void LetGo()
    {
        isStarted = true;
        hud.panelStartWaiting.Hide();
        hud.ShowCount(null);
        hud.gameplayUI.Show();
        if (myCar is { } car)
            (car.gaz, car.m_rigidbody.Kinematic) = (0, false);
        // Every game starts the ball's shoves, but only the master's shoves: a new master takes over without a second.
        ballController.StartRandomMovement();
        ballDigger.StartDeform();
        foreach (var digger in diggers)
            digger.StartDeform();
    }

    private void Finish(bool won)
    {
        (isLoser, hasWon) = (true, won);
        DiggerOf(Rooms.Me)?.StopDeform();
        result.ShowFinish(won, TimeSpan.FromSeconds(Math.Max(0, Rooms.Time - startTimer)));
        result.ShowPlace(won ? 1 : countPlayers - lostPlayers, countPlayers);
        hud.gameplayUI.Hide();
        hud.Announce(won ? "survival_won" : "survival_out");
        After(FinishPause, () =>
        {
            result.winPanel.Show();
            if (myCar is { } car)
                car.m_rigidbody.Kinematic = true;
        });
    }

    private Car_DeformTerrian? DiggerOf(RoomPlayer player) =>
        diggers.FirstOrDefault(digger => digger.IsAlive && digger.Owner.Get<RoomView>()?.Player == player);
}
