namespace Krvl.Game;

/// <summary>
/// Votes on putting a player out of the room. Every game counts the same calls, so whoever is master at the time can
/// close the vote. The master's count is the verdict, since a vote can reach one game before the close and another
/// after it; the player who lost then leaves by themselves.
/// </summary>
public sealed class VoteController : Component, IRoomListener
{
    public const int VoteDurationSeconds = 60;

    /// <summary>How long a player must have been in the room to have a say, and the room's pause between two votes.</summary>
    public const int VoteStartDelaySeconds = 1800;

    private const int FewestPlayers = 4;
    private const int DeliveriesToExceed = 40;
    private const int HoursBetweenOwnVotes = 10;

    private readonly VoteNotice notice;
    private Ballot? ballot;
    private int startPlayInRoom;
    private bool canStartVotingByCargo;

    private VoteController() => notice = new(Vote);

    private static int Now => (int)Rooms.Time;

    private RoomView View => Owner.Require<RoomView>();
    private bool HasStayedLongEnough => Now - startPlayInRoom >= VoteStartDelaySeconds;

    public static VoteController Build() =>
        new SceneObject("Vote").With(new RoomView(SceneView.Vote)).Add(new VoteController());

    /// <summary>Starts a vote, or tells the player why they can't.</summary>
    public void StartVote(RoomPlayer kickedPlayer)
    {
        if (Rooms.Current is not { } room)
            return;
        if (Obstacle(room, kickedPlayer) is { IsEmpty: false } obstacle)
        {
            Ui.ErrorToast(obstacle);
            return;
        }
        room.Set(RoomKeys.VoteStartTimeKey, Now);
        Stored.LastVoteStarted.Value = Clock.UtcNow;
        GameManager.instance.Statistics.UpadateStata_(StatisticNames.VotesStarted);
        View.CallAll(nameof(OnStartVote), kickedPlayer, Rooms.Me);
    }

    public void Vote(bool isAgree) => View.CallAll(nameof(OnPlayerVote), isAgree);

    public void OnPlayerGone(RoomPlayer player) => ballot?.Cast(player, agrees: false);

    protected override void OnStarted()
    {
        canStartVotingByCargo = Stored.DeliveredCargo.Value > DeliveriesToExceed;
        startPlayInRoom = Now;
        UIManager.Instance?.Regions.Notices.Add(notice.kickPanel);
    }

    protected override void OnFrame()
    {
        if (ballot is null)
            return;
        if (Rooms.IsMaster && ballot.IsDecided)
            View.CallAll(nameof(OnCloseVote), ballot.HasPassed);
        // A master who came after the start knows of no vote, and will never close it.
        else if (ballot.IsAbandoned)
            EndVote();
    }

    private Phrase Obstacle(Room room, RoomPlayer target)
    {
        var isCoolingDown =
            Stored.LastVoteStarted.Exists
            && !(Clock.UtcNow - Stored.LastVoteStarted.Value > TimeSpan.FromHours(HoursBetweenOwnVotes));
        if (!GameManager.instance.Flags.votingSystem)
            return "vote_switched_off";
        if (isCoolingDown || !canStartVotingByCargo)
            return Phrase.Of("vote_not_earned", DeliveriesToExceed, HoursBetweenOwnVotes);
        if (Now - room.Get(RoomKeys.VoteStartTimeKey, 0) < VoteStartDelaySeconds || !HasStayedLongEnough)
        {
            Log.Info("Not enough time has passed since the last vote!");
            return Phrase.Of("vote_too_soon", VoteStartDelaySeconds / 60);
        }
        if (room.Players.Count < FewestPlayers)
        {
            Log.Info("Мало игркоов");
            return Phrase.Of("vote_too_few", FewestPlayers);
        }
        return target.Room is null ? "players_gone" : default(Phrase);
    }

    [RemoteCall]
    private void OnStartVote(RoomPlayer kicked, RoomPlayer starter, Caller caller)
    {
        if (ballot is not null || starter != caller.Player || kicked.Room is not { } room)
            return;
        ballot = new(kicked, room.Players, Rooms.Time + VoteDurationSeconds);
        if (!kicked.IsMe && HasStayedLongEnough)
            notice.OpenKickPanel(ballot, starter);
    }

    [RemoteCall]
    private void OnPlayerVote(bool agree, Caller caller) => ballot?.Cast(caller.Player, agree);

    [RemoteCall]
    private void OnCloseVote(bool hasPassed, Caller caller)
    {
        if (!caller.Player.IsMaster || ballot is not { } closed)
            return;
        if (!hasPassed && notice.kickPanel.Shown)
            Ui.Toast("vote_failed");
        EndVote();
        if (hasPassed)
            PutOut(closed.Target);
    }

    private void EndVote()
    {
        ballot = null;
        notice.CloseKickPanel();
    }

    private static void PutOut(RoomPlayer target)
    {
        if (Rooms.IsMaster)
            InRoomChat.instance?.sendSystemMessage(SystemLines.KickedByVote, target);
        if (target.IsMe && !GameManager.instance.Moderation.admin_pereproverka)
            Kicks.Take(StatisticNames.KickedByVote, "vote_kicked_you");
    }
}
