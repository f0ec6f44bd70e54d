namespace Krvl.Game;

/// <summary>The garage's ways into a room: by quick match, by creating one, by name, and the offline tutorial.</summary>
public sealed class MultiplayerManager(LobbyConnection connection, Widget LoadPanel) : Component, IRoomListener
{
    private const int TutorialCar = 11;
    private const int TutorialSkin = 2;

    /// <summary>The request that waits for the lobby, with the player's car already checked.</summary>
    private Action? waiting;
    private Action<JoinRefusal>? whenRefused;
    private bool quickMatch;

    /// <summary>Null outside the garage.</summary>
    public static MultiplayerManager? MPM => Shared<MultiplayerManager>.Value;

    public LobbyConnection Connection => connection;

    /// <summary>The room that the player is about to create.</summary>
    public RoomDraft Draft { get; } = new();

    public static SceneObject Build(out MultiplayerManager manager)
    {
        var (connection, cover) = (new LobbyConnection(), Ui.Busy());
        // Over the room list and its dialogs, which open later.
        cover.Order++;
        manager = new(connection, cover);
        return new SceneObject("Multiplayer").With(connection, manager).Holding(cover);
    }

    /// <summary>Joins any open free ride, or else starts one.</summary>
    public void QuickMatchAll()
    {
        Enter(() => Rooms.JoinAny(RoomSetups.AnyFreeRide()), _ => CreateRandomRoom());
        quickMatch = true;
    }

    /// <summary>Creates the <see cref="Draft"/>. The name's first letter is Cyrillic.</summary>
    public void Сreate_Room() =>
        Enter(
            () => Rooms.Create(Draft.ToSetup()),
            reason =>
            {
                Draft.SuggestAnotherName();
                Fail(reason == JoinRefusal.NameTaken ? "room_name_taken" : "room_not_created");
            }
        );

    public void room_connect(string name, string password = "", Action? wrongPassword = null) =>
        Enter(
            () => Rooms.Join(name, password),
            reason =>
            {
                LoadPanel.Hide();
                if (reason == JoinRefusal.WrongPassword && wrongPassword is not null)
                    wrongPassword();
                else
                    Fail("room_not_joined");
            }
        );

    /// <summary>Starts the tutorial, in a room that needs no server.</summary>
    public void CreateTutorMap()
    {
        (waiting, quickMatch, Stored.OfflineMode.Value) = (null, false, 1);
        LoadPanel.Show();
        PublishedPlayer.Publish(TutorialCar, TutorialSkin);
        Rooms.CreateOffline(RoomSetups.Tutorial());
    }

    public void OnLobbyEntered()
    {
        if (!LoadPanel.Shown)
            PublishedPlayer.IN_play();
        SendWaitingRequest();
    }

    public void OnJoinRefused(JoinRefusal reason) => whenRefused?.Invoke(reason);

    public void OnRoomEntered(Room room)
    {
        whenRefused = null;
        if (quickMatch && RoomBrowser.WasKickedFrom(room.Name))
        {
            waiting = CreateRandomRoom;
            Rooms.Leave();
        }
        else if (!JoinRouting.Route(room))
            LoadPanel.Hide();
    }

    public void OnConnectionClosed(CloseReason reason)
    {
        if (LoadPanel.Shown)
            Fail("rooms_unreachable");
    }

    protected override void OnCreated()
    {
        Shared<MultiplayerManager>.Value = this;
        Rooms.MayLoadScene = JoinRouting.MayLoad;
    }

    protected override void OnStarted() =>
        GameManager.instance.Statistics.GetStat(
            StatisticNames.AllTime(StatisticNames.Deliveries),
            WhileAlive<int>(Draft.SetGruz)
        );

    /// <summary>Every way in starts by checking and publishing the car that is selected now.</summary>
    private void Enter(Action request, Action<JoinRefusal> refused)
    {
        (whenRefused, quickMatch) = (refused, false);
        LoadPanel.Show();
        connection.EnsureConnecting();
        PublishedPlayer.IN_play(
            WhileAlive(() =>
            {
                // The connection may have failed meanwhile, and the player been told so.
                waiting = LoadPanel.Shown ? request : null;
                SendWaitingRequest();
            }),
            WhileAlive(() => Fail("rooms_unreachable"))
        );
    }

    private void SendWaitingRequest()
    {
        if (Rooms.State != RoomsState.Browsing || waiting is not { } request)
            return;
        waiting = null;
        request();
    }

    private void CreateRandomRoom()
    {
        whenRefused = reason =>
        {
            if (reason == JoinRefusal.NameTaken)
                CreateRandomRoom();
            else
                Fail("room_not_created");
        };
        Rooms.Create(RoomSetups.QuickMatch());
    }

    private void Fail(Phrase message)
    {
        (waiting, whenRefused, quickMatch) = (null, null, false);
        LoadPanel.Hide();
        Ui.ErrorToast(message);
    }
}
