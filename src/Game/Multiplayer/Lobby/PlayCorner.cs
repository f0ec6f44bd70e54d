/*
 * Lays out the garage's play panel and keeps it in step with the connection. The buttons hand
 * their work to MultiplayerManager, LobbyConnection or a dialog made on each click, while OnFrame
 * polls the connection, its failure and the number of players online. It touches the widgets only
 * when one of those three has changed, and swaps the play button for the retry button while a
 * failure stands.
 */
namespace Krvl.Game;

/// <summary>The garage's lower right: the mode, who is online, and the ways into a room.</summary>
public sealed class PlayCorner : Component
{
    private const float PlayHeight = 68;

    private readonly LobbyConnection connection;
    private readonly Label OnlinePlayers = Ui.Caption().OneLine().Growing();
    private readonly Label Status = Ui.Caption().Tinted(Theme.Ink).Growing();
    private readonly Picture light = Ui.Icon(Icons.Players, 18);
    private readonly Widget trouble;
    private readonly Button play;
    private readonly Button Replay;
    /// <summary>
    /// What the widgets show now; null until the first frame, which therefore differs from any
    /// reading and sets everything.
    /// </summary>
    private (bool IsConnected, CloseReason? Failure, int Players)? shown;

    public PlayCorner(MultiplayerManager manager)
    {
        connection = manager.Connection;
        // May be pressed while the garage is still connecting, since the manager holds the request
        // until the lobby is entered.
        play = Large(Ui.Primary("play", manager.QuickMatchAll, Icons.Play));
        // OnConnect clears the failure, so a later frame brings the play button back while the new
        // try is under way.
        Replay = Large(Ui.Primary("retry", connection.OnConnect, Icons.Refresh));
        trouble = Ui.Card(Ui.Row(Ui.Icon(Icons.Warning).Tinted(Theme.Danger), Status).Spaced(12));
        Root = Ui.Column(
                Ui.Panel(
                        ModeCard(),
                        Ui.Row(light, OnlinePlayers, new DropLeftRegions(connection).Root).Margined(new(4, 0, 0, 0)),
                        trouble,
                        Ui.Row(
                                Ui.Button("rooms_t", () => new RoomBrowser(manager).Root.ShowOnce(), Icons.Search)
                                    .Growing(),
                                Ui.IconButton(Icons.Players, "friends_title", () =>
                                        new bl_FriendList(manager).Root.ShowOnce()
                                    )
                                    .Named("friends_open"),
                                Ui.IconButton(Icons.Edit, "editor_open_editor", () => Scenes.Load(SceneNames.Editor))
                            )
                            .Spaced(Theme.Gap),
                        play,
                        Replay
                    )
                    .Padded(12)
            )
            .With(this);
    }

    public Widget Root { get; }

    protected override void OnFrame()
    {
        var now = (Rooms.IsConnected, connection.Failure, Players: Rooms.Lobby.PlayerCount);
        if (now == shown)
            return;
        shown = now;
        // Failure stays set during a quiet try, so the warning and the retry button do not flicker
        // each time the garage asks again by itself.
        trouble.Shown = Replay.Shown = now.Failure is not null;
        play.Shown = now.Failure is null;
        // Explain gives a text for null too, but the card that holds it is hidden then.
        Status.Phrase = LobbyConnection.Explain(now.Failure);
        light.Tinted(now.IsConnected ? Theme.Money : Theme.Muted);
        // Being offline has two texts: still on the way while there is no failure, and offline
        // once there is one.
        OnlinePlayers.Phrase =
            now.IsConnected ? Phrase.Of("players_online", now.Players)
            : now.Failure is null ? "zagruzka"
            : "rooms_offline";
    }

    /// <summary>The chosen mode, which opens the choice of another when clicked.</summary>
    private static Widget ModeCard()
    {
        // These start empty and are handed to GarageModeManager, which also opens the choice; it
        // is attached to the card so that it lives with it.
        var (mode, icon, picture) = (Ui.Strong().OneLine(), Ui.Icon(null).Tinted(Theme.Accent), Ui.Stack());
        var words = Ui.Column(mode, Ui.Caption("quick_match_note")).Spaced(0).Growing();
        var manager = new GarageModeManager(mode, icon, picture);
        return Ui.CardButton(
                manager.OpenChoice,
                picture,
                Ui.Row(icon, words, Ui.Icon(Icons.Down, 18).Tinted(Theme.Muted))
                    .Spaced(12)
                    .Padded(new(Theme.Gap, 0, Theme.Gap, 4))
            )
            .Padded(4)
            .Named("mode_card")
            .With(manager);
    }

    /// <summary>
    /// Gives play and retry one size, so the panel keeps its shape when one replaces the other.
    /// </summary>
    private static Button Large(Button button) =>
        button.Tall(PlayHeight).Set(it => it.Label.FontSize = Theme.HeadingText);
}
