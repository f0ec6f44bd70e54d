namespace Krvl.Game;

/// <summary>The moderator's panel: a row of actions for each car in the room, and the time of day.</summary>
public sealed class KickSystem : Component
{
    private const double SecondsBetweenRefreshes = 0.5;

    private readonly Dictionary<RoomView, Widget> pw = [];
    private readonly ListView list = Ui.List();
    private readonly DayClockRow clock = new();
    private readonly Widget salute = SaluteRow();

    public KickSystem()
    {
        Root = Ui.Window(Bindings.Moderation.Name, list, clock.Root, salute).With(this);
        Opener = Hud.Button(Bindings.Moderation, Icons.Shield).Calling(Open);
    }

    /// <summary>Hidden until the <see cref="Opener"/> is clicked.</summary>
    public Dialog Root { get; }

    /// <summary>The HUD's button for the panel.</summary>
    public Button Opener { get; }

    /// <summary>Brings the rows in line with the cars that are in the room.</summary>
    public void GetList()
    {
        if (!Root.Shown)
            return;
        var cars = new List<RoomView>();
        foreach (var car in Scenes.Active<CarNetwork>())
            cars.Add(car.PV);
        foreach (var gone in pw.Keys.Except(cars).ToList())
        {
            pw[gone].Owner.Destroy();
            pw.Remove(gone);
        }
        foreach (var car in cars.Except(pw.Keys).OrderBy(car => car.Player.Actor).ToList())
            pw[car] = list.Items.Add(new But(new(car)).Root);
        clock.Refresh();
        salute.Shown = Map6SyncController.Instance is not null;
    }

    protected override void OnActivated() => Every(SecondsBetweenRefreshes, GetList);

    /// <summary>On a map with a salute, the moderator may fire one at once for the room.</summary>
    private static Widget SaluteRow() =>
        Ui.Row(
                Ui.Icon(Icons.Firework).Tinted(Theme.Accent),
                Ui.Text("moderator_salute_note").Growing(),
                Ui.Button("moderator_salute", icon: Icons.Firework)
                    .Named("moderator_salute")
                    .Calling(() => Map6SyncController.Instance?.AdminStartFireworks())
            )
            .Spaced(12)
            .Hidden();

    private void Open()
    {
        Root.Show();
        GetList();
    }
}
