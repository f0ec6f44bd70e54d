namespace Krvl.Game;

/// <summary>The list of the room's players. It lies over the HUD and does not stop the drive.</summary>
public sealed class PlayerListUI : Component, IRoomListener
{
    private const float Width = 380;

    /// <summary>Keeps the list between the minimap and the drive's controls.</summary>
    private static readonly Insets Clearance = new(Theme.WideGap, 196, Theme.WideGap, 164);

    private readonly Dictionary<RoomPlayer, PlayerRoomUI> players = [];
    private readonly Toggle button = Hud.Switch(Bindings.Players, Icons.Players);
    private readonly Label roomName = Ui.Name().Growing();
    private readonly Label count = Ui.Caption().OneLine();
    private readonly Widget rows = Ui.Column().Spaced(4);
    private readonly PlayerActionsPanel actions;
    private readonly Canvas screen;

    private PlayerListUI(VoteController votes)
    {
        actions = new(votes);
        actions.Root.Closed += ListPlayerUpdate;
        var header = Ui.Row(Ui.Icon(Icons.Players).Tinted(Theme.Accent), roomName, count).Padded(new(4, 0));
        screen = Ui.Screen(
                Ui.Panel(header, Ui.Scroll(rows))
                    .Styled(Theme.Dialog)
                    .Padded(12)
                    .Spaced(12)
                    .Wide(Width)
                    .At(Dock.TopRight)
            )
            .Padded(Clearance)
            .Named("Player list")
            .Hidden();
        screen.Dismiss = () => button.IsOn = false;
        button.Changed += SetOpen;
    }

    /// <summary>The list, with the votes that are started from it.</summary>
    public static SceneObject Build()
    {
        var votes = VoteController.Build();
        return new SceneObject("Players").With(new PlayerListUI(votes)).Holding(votes.Owner);
    }

    /// <summary>Rows stay for as long as their players do, so that an update takes no click or focus away.</summary>
    public void ListPlayerUpdate()
    {
        if (!screen.Shown || Rooms.Current is not { } room)
            return;
        foreach (var gone in players.Keys.Except(room.Players).ToList())
        {
            players[gone].Root.Owner.Destroy();
            players.Remove(gone);
        }
        foreach (var player in room.Players)
        {
            if (!players.TryGetValue(player, out var row))
            {
                players[player] = row = new PlayerRoomUI(player, actions.OpenPanel);
                rows.Add(row.Root);
            }
            row.Refresh();
        }
        (roomName.Text, count.Text) = (room.Name, $"{room.Players.Count} / {room.MaxPlayers}");
    }

    public void OnPlayerArrived(RoomPlayer player) => ListPlayerUpdate();

    public void OnPlayerGone(RoomPlayer player) => ListPlayerUpdate();

    public void OnPlayerChanged(RoomPlayer player, Properties changes) => ListPlayerUpdate();

    protected override void OnStarted()
    {
        if (Rooms.Current is null || Rooms.IsOffline || UIManager.Instance is not { } hud)
            return;
        hud.Regions.Tools.Add(button);
        hud.gameplay.Owner.Add(screen.Owner);
        Owner.Add(actions.Root.Owner);
    }

    private void SetOpen(bool isOpen)
    {
        // On a keyboard the keys that would move the focus drive the car and close the list.
        (screen.IsNavigable, screen.Shown) = (InputState.Current.UsesGamepad, isOpen);
        ListPlayerUpdate();
    }
}
