/*
 * Shows the lobby's rooms as a searchable, sortable list and starts the joining of the one that is
 * clicked. A timer and every change of search, switch or sort lead to Reload, which either hands
 * the filtered rooms to Present or shows a failure or the loading state. Present compares the
 * wanted rooms with the widgets it already has and touches only the differences. A click goes
 * through Enter, which decides between a kick notice, a password prompt and a direct join.
 */
namespace Krvl.Game;

/// <summary>The window with the region's rooms. It follows the lobby while it is open.</summary>
public sealed class RoomBrowser : Component
{
    private const double SecondsBetweenRefreshes = 0.25;

    /// <summary>More rows than anybody scrolls through; the search and the filters reach the rest.</summary>
    private const int MostRows = 100;

    private readonly MultiplayerManager mm;
    private readonly RoomFilter filter = new();
    private readonly ListView list;
    private readonly Label OnlineRooms = Ui.Caption().OneLine().Growing();
    private readonly Button sortName;
    private readonly Button sortMap;
    /// <summary>
    /// The widgets now in the list, by the data they were built from. Lookups rest on RoomRow's
    /// equality: a room whose data no longer compares equal counts as gone and gets a new widget.
    /// </summary>
    private readonly Dictionary<RoomRow, Widget> rows = [];

    public RoomBrowser(MultiplayerManager manager)
    {
        mm = manager;
        list = Ui.List("rooms_empty", mm.Connection.OnConnect);
        sortName = SortButton("rooms_by_name", filter.ListSortName);
        sortMap = SortButton("rooms_by_map", filter.ListSortMap);
        var search = Ui.Field("search", RoomLimits.RoomNameLength).Growing();
        search.Changed += text => Refilter(() => filter.Search = text);
        Root = Ui.Window(
                "rooms_t",
                Ui.Row(
                    search,
                    Switch("rooms_with_voice", Icons.Microphone, isOn => filter.NeedsVoice = isOn),
                    Switch("rooms_unlocked", Icons.Unlock, isOn => filter.NeedsNoPassword = isOn),
                    Switch("rooms_with_space", Icons.Players, isOn => filter.NeedsSpace = isOn)
                ),
                Ui.Row(OnlineRooms, sortName, sortMap).Margined(new(4, -4, 0, -4)),
                list
            )
            .Headed(
                new DropLeftRegions(mm.Connection).Root,
                Ui.Primary("room_create", () => new RoomCreation(mm).Root.ShowOnce(), Icons.Plus)
                    .Set(it => it.IsDefault = false)
            )
            .With(this);
    }

    public Dialog Root { get; }

    /// <summary>A kick bars the room until the clock's hour is over.</summary>
    public static bool WasKickedFrom(string room) => Stored.KickMarker(Clock.Now, room).Exists;

    protected override void OnActivated() => Every(SecondsBetweenRefreshes, Reload);

    private Toggle Switch(Phrase text, Icon icon, Action<bool> set) =>
        Ui.ToggleButton(text, icon).Set(it => it.Changed += isOn => Refilter(() => set(isOn)));

    private Button SortButton(Phrase text, Action sort)
    {
        var button = Ui.Quiet(text, icon: Icons.ArrowDown).Padded(new(Theme.Gap, 0)).Spaced(4);
        (button.MinHeight, button.Label.FontSize) = (32, Theme.SmallText);
        Arrow(button).Sized(14, 14).Hide();
        return button.Calling(() =>
        {
            // The sort has to run before the arrow is set, because it flips firstSort, from which
            // the arrow takes its direction.
            Refilter(sort);
            Arrow(button).Icon = filter.firstSort ? Icons.ArrowDown : Icons.ArrowUp;
            (Arrow(sortName).Shown, Arrow(sortMap).Shown) = (button == sortName, button == sortMap);
        });

        static Picture Arrow(Button button) => button.Owner.Below<Picture>()!;
    }

    /// <summary>
    /// Applies a change of the player's at once instead of waiting for the timer, and resets the
    /// scroll position. The timer calls Reload directly, so a periodic refresh leaves the player's
    /// scrolling alone.
    /// </summary>
    private void Refilter(Action change)
    {
        change();
        Reload();
        list.Scroll.Position = 1;
    }

    private void Reload()
    {
        OnlineRooms.Phrase = Rooms.IsConnected
            ? Phrase.Of("rooms_counts", Rooms.Lobby.RoomCount, Rooms.Lobby.PlayerCount)
            : default;
        // A failure is looked at only while there is no connection, so an old one cannot cover a
        // working list. Neither connected nor failed means still loading.
        if (Rooms.IsConnected)
            Present([.. filter.Apply(Rooms.Lobby.Rooms).Take(MostRows)]);
        else if (mm.Connection.Failure is { } failure)
            list.ShowFailure(LobbyConnection.Explain(failure));
        else
            list.ShowLoading();
    }

    /// <summary>Rows that have not changed stay as they are, so that a refresh takes no click or focus away.</summary>
    private void Present(List<RoomRow> wanted)
    {
        // ToList completes the comparison first, since the loop removes entries from the
        // dictionary whose keys are being compared.
        foreach (var gone in rows.Keys.Except(wanted).ToList())
        {
            rows[gone].Owner.Destroy();
            rows.Remove(gone);
        }
        // Going upwards by index settles the earlier positions first. A new row is added and then
        // moved to its index, and a row already in place is not touched.
        foreach (var (index, room) in wanted.Index())
        {
            if (!rows.TryGetValue(room, out var row))
                rows[room] = row = list.Items.Add(RoomControll.Build(room, () => OnClickItem(room)));
            if (row.Owner.SiblingIndex != index)
                row.Owner.SiblingIndex = index;
        }
        list.ShowItems();
    }

    private void OnClickItem(RoomRow room) => Enter(mm, room.name, room.pass);

    /// <summary>Joins a listed room, asking first for the password of a locked one; the server checks it.</summary>
    public static void Enter(MultiplayerManager manager, string room, bool isLocked)
    {
        // The kick is checked first and so holds for moderators too. A moderator enters a locked
        // room without a prompt, by the room's name alone.
        if (WasKickedFrom(room))
            GarageNotices.Tell("room_kicked", Icons.Ban, "room_kicked_text");
        else if (isLocked && !Rooms.Me.IsModerator)
            new PasswordPrompt(manager, room).Root.ShowOnce();
        else
            manager.room_connect(room);
    }
}
