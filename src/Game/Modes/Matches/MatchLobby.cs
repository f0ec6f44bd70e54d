using static System.FormattableString;

namespace Krvl.Game;

/// <summary>
/// The waiting room of every match mode, in the garage: who is in, the lobby chat, and the count to the start. The
/// count is kept as the room clock's time of its end (<see cref="MatchKeys.CountEnd"/>), so every game shows the same
/// count however late it came or whoever is master, and only the master starts: once, when it ends.
/// </summary>
public sealed class MatchLobby : Component, IRoomListener
{
    /// <summary>The master calls the last seconds out in the chat.</summary>
    private const int CalledOutSeconds = 3;

    private readonly LobbyRules rules;
    private readonly LobbyChat chat = new();
    private readonly Label heading = Ui.Heading().OneLine().Centred().Named("lobby_state");
    private readonly Label count = Ui.Heading().OneLine().Centred().Tinted(Theme.Accent).Named("lobby_count");
    private readonly Label players = Ui.Caption().OneLine().Centred().Named("lobby_players");
    private readonly Label length = Ui.Caption().OneLine().Centred();
    private readonly Segments lengths;
    private readonly Button start;
    private readonly Widget rows = Ui.Column().Spaced(6);
    private int calledOut = int.MaxValue;
    private bool hasStarted;
    private (int Players, int Master, int Seconds, int Length)? shown;

    private MatchLobby(ModeDefinition mode, LobbyRules rules)
    {
        this.rules = rules;
        var choice = mode.Choice ?? throw new ArgumentException("A match mode is chosen in the garage.", nameof(mode));
        lengths = Ui.Choice(rules.Lengths.Select(seconds => Phrase.Of("lobby_seconds", seconds)), 0, ChooseLength)
            .Named("lobby_lengths");
        start = Ui.Primary("lobby_start", PressStart, Icons.Play).Tall(56).Named("lobby_start");
        var about = Ui.Column(
                Ui.Card(
                        MapPictures.Of(choice, aspect: 2.2f),
                        Ui.Row(Ui.Icon(choice.Icon).Tinted(Theme.Accent), Ui.Strong(choice.Name).OneLine().Growing())
                            .Spaced(12)
                            .Padded(new(Theme.Gap, 0, Theme.Gap, 4))
                    )
                    .Padded(4),
                Ui.Card(heading, count, players).Spaced(4),
                length,
                lengths,
                Ui.Spacer(),
                start,
                Ui.Button("lobby_leave", Leave, Icons.Exit).Named("lobby_leave")
            )
            .Spaced(12)
            .Wide(340);
        var people = Ui.Column(
                Ui.Section("Players"),
                Ui.Scroll(rows).Growing(),
                Ui.Section("lobby_chat"),
                chat.Root.Tall(230)
            )
            .Spaced(8)
            .Growing();
        Root = Ui.Window(
                Phrase.Of("lobby_title", choice.Name),
                Ui.Row(about.At(Dock.Fill), people.At(Dock.Fill)).Spaced(Theme.Padding).Growing()
            )
            .Across(1100, 640)
            .OnClosed(Leave)
            .With(this);
    }

    public Dialog Root { get; }

    /// <summary>Shows the lobby of the room that the player has just entered.</summary>
    public static void Open(ModeDefinition mode, LobbyRules rules) => new MatchLobby(mode, rules).Root.ShowOnce();

    public void OnRoomLeft() => Root.Close();

    public void OnConnectionClosed(CloseReason reason) => Root.Close();

    protected override void OnFrame()
    {
        if (Rooms.Current is not { } room)
            return;
        var left = SecondsLeft(room);
        if (room.Me.IsMaster && !hasStarted)
            Lead(room, left);
        Show(room, left);
    }

    /// <summary>What only the master does: begins and ends the count by the number of players, and starts.</summary>
    private void Lead(Room room, double? left)
    {
        var count = room.Players.Count;
        if (room.Get(MatchKeys.Status, "") == MatchKeys.Playing)
        {
            // The master who started left before everybody had followed; the start stands as it was written.
            hasStarted = true;
            Rooms.LoadScene(rules.Scene);
            return;
        }
        if (rules.Lengths.Count > 0 && !room.Has(MatchKeys.Length))
            room.Set(MatchKeys.Length, rules.Lengths[0]);
        if (count >= rules.StartsWhenFull)
        {
            Start(room);
            return;
        }
        if (left is null && rules.CountsByItself && count >= rules.FewestPlayers)
            room.Set(MatchKeys.CountEnd, Rooms.Time + rules.Countdown);
        else if (left is not null && count < rules.FewestPlayers)
            StopCount(room);
        else if (left is { } seconds)
            CallOut(room, seconds);
    }

    private void CallOut(Room room, double left)
    {
        var whole = (int)Math.Ceiling(left);
        if (whole <= 0)
        {
            chat.CallOut(0);
            Start(room);
        }
        else if (whole <= CalledOutSeconds && whole < calledOut)
        {
            calledOut = whole;
            chat.CallOut(whole);
        }
    }

    private void StopCount(Room room)
    {
        room.Set(MatchKeys.CountEnd, 0.0);
        calledOut = int.MaxValue;
        if (!rules.CountsByItself)
            room.IsOpen = true;
    }

    /// <summary>The master's button, where the mode has one: closes the room and begins the count.</summary>
    private void PressStart()
    {
        if (Rooms.Current is not { Me.IsMaster: true } room || room.Players.Count < rules.FewestPlayers)
            return;
        if (SecondsLeft(room) is not null)
            return;
        room.IsOpen = false;
        room.Set(MatchKeys.CountEnd, Rooms.Time + rules.Countdown);
    }

    /// <summary>
    /// Writes what the mode's scene reads, has the rooms server record who starts, and takes everybody to the scene.
    /// Only the master does this, and once.
    /// </summary>
    private void Start(Room room)
    {
        hasStarted = true;
        room.IsOpen = false;
        room.Set(
            new Properties
            {
                [MatchKeys.Status] = MatchKeys.Playing,
                [MatchKeys.StartTime] = Rooms.Time,
                [MatchKeys.StartedPlayers] = room.Players.Count,
                [MatchKeys.CountEnd] = 0.0,
            }
        );
        foreach (var (slot, player) in room.Players.Index())
            player.Set(PlayerKeys.Slot, slot);
        rules.Prepare(room);
        room.StartMatch();
        Rooms.LoadScene(rules.Scene);
    }

    private void ChooseLength(int index)
    {
        if (Rooms.Current is { Me.IsMaster: true } room && index < rules.Lengths.Count)
            room.Set(MatchKeys.Length, rules.Lengths[index]);
    }

    private void Leave()
    {
        if (Rooms.Current is not null)
            Rooms.Leave();
    }

    private static double? SecondsLeft(Room room) =>
        room.Get(MatchKeys.CountEnd, 0.0) is > 0 and var end ? Math.Max(0, end - Rooms.Time) : null;

    private void Show(Room room, double? left)
    {
        var master = room.Master.Actor;
        var now = (room.Players.Count, master, (int)Math.Ceiling(left ?? -1), room.Get(MatchKeys.Length, 0));
        if (now == shown)
            return;
        var rowsChanged = shown is not { } before || before.Players != now.Count || before.Master != master;
        shown = now;
        var isMaster = room.Me.IsMaster;
        var enough = room.Players.Count >= rules.FewestPlayers;
        heading.Phrase =
            left is not null ? "lobby_starting"
            : enough
                ? (
                    rules.CountsByItself ? "lobby_starting"
                    : isMaster ? "lobby_ready"
                    : "lobby_master_starts"
                )
            : Phrase.Of("lobby_waiting", rules.FewestPlayers);
        count.Shown = left is not null;
        count.Text = Invariant($"{now.Item3}");
        players.Phrase = Phrase.Of("lobby_players", room.Players.Count, room.MaxPlayers);
        start.Shown = isMaster && !rules.CountsByItself;
        start.Interactable = enough && left is null;
        lengths.Shown = isMaster && rules.Lengths.Count > 0;
        length.Shown = rules.Lengths.Count > 0;
        length.Phrase = Phrase.Of("lobby_length", now.Item4 > 0 ? now.Item4 : rules.Lengths.FirstOrDefault());
        if (rowsChanged)
            ShowPlayers(room);
    }

    private void ShowPlayers(Room room)
    {
        rows.Clear();
        foreach (var player in room.Players)
        {
            var card = new PlayerCard().Present(player);
            var master = Ui.Badge("lobby_master", Theme.Accent);
            master.Shown = player.IsMaster;
            rows.Add(Ui.Card(Ui.Row(card.Root.Growing(), master).Spaced(8)).Padded(8));
        }
    }
}
