namespace Krvl.Game;

/// <summary>The garage's ways into a room: by quick match, by creating one, by name, and the offline modes.</summary>
public sealed class MultiplayerManager(LobbyConnection connection, Widget LoadPanel) : Component, IRoomListener
{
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

    /// <summary>Joins any open room of the mode chosen in the garage, or else starts one.</summary>
    public void QuickMatchAll()
    {
        var mode = ModeCatalogue.Chosen;
        if (mode.Play is { } play)
        {
            play(this);
            return;
        }
        Enter(() => Rooms.JoinAny(RoomSetups.QuickMatch(mode)), _ => CreateRandomRoom(mode));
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

    /// <summary>A room for ten on a community map that this device has, named as a quick match's are.</summary>
    public void CreateRoomModsFromListMap(MapListing map)
    {
        Enter(Create, reason =>
        {
            if (reason == JoinRefusal.NameTaken)
                Create();
            else
                Fail("room_not_created");
        });

        void Create()
        {
            Log.Info($"MapID={map.Id}");
            Rooms.Create(PlayerMapsMode.Room(RoomSetups.Numbered("Room_"), map.Id, map.Name));
        }
    }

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

    /// <summary>Starts the tutorial.</summary>
    public void CreateTutorMap()
    {
        Stored.OfflineMode.Value = 1;
        EnterOffline(TutorialMode.Mode);
    }

    /// <summary>Starts a mode that needs no server, in the car that it lends.</summary>
    public void EnterOffline(ModeDefinition mode)
    {
        if (!mode.IsOffline || mode.LentCar is not { } lent)
            throw new ArgumentException(
                "Only an offline mode with a car of its own starts without a server.",
                nameof(mode)
            );
        (waiting, quickMatch) = (null, false);
        LoadPanel.Show();
        var (car, skin) = lent();
        PublishedPlayer.Publish(car, skin);
        Rooms.CreateOffline(RoomSetups.New(mode));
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
            waiting = () => CreateRandomRoom(ModeCatalogue.Chosen);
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

    private void CreateRandomRoom(ModeDefinition mode)
    {
        whenRefused = reason =>
        {
            if (reason == JoinRefusal.NameTaken)
                CreateRandomRoom(mode);
            else
                Fail("room_not_created");
        };
        Rooms.Create(RoomSetups.New(mode));
    }

    private void Fail(Phrase message)
    {
        (waiting, whenRefused, quickMatch) = (null, null, false);
        LoadPanel.Hide();
        Ui.ErrorToast(message);
    }
}
