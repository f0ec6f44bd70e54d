using Krvl.Game;

namespace Krvl.Harness;

/// <summary>
/// A player with little plan, for finding faults: holds random keys, clicks whatever a player could click, and now and
/// then leaves for the garage and comes back. From the garage every rider heads, by the garage's own buttons, for the
/// outing of the hour: a match mode's lobby and arena, a free-ride map that an event comes to, or a community map.
/// </summary>
public sealed class Joyrider(TestPlayer player, int seed)
{
    private const double MeanSecondsInARoom = 240;

    /// <summary>Long enough for a lobby's count and a match; the riders take the outings in turn, all at once.</summary>
    public const double SecondsAnOuting = 200;

    /// <summary>A lobby is waited in, and only now and then left.</summary>
    private const double MeanSecondsInALobby = 90;

    /// <summary>Where the riders go, in turn: every match mode, every map that an event comes to, a community map.</summary>
    public static IReadOnlyList<Outing> Outings { get; } =
    [
        .. ModeCatalogue.Offered.Where(mode => mode.Lobby is not null).Select(Outing.Match),
        .. EventCatalogue.All.SelectMany(each => each.Maps).Distinct().Select(Outing.FreeRide),
        Outing.CommunityMap,
    ];

    /// <summary>What would end the game, or this player's part in it.</summary>
    private static readonly string[] Forbidden = ["quit", "menu_quit", "garage_account"];

    private static readonly Key[] Driving = [Key.W, Key.W, Key.W, Key.W, Key.A, Key.D, Key.S];
    private static readonly Key[] AnyKey =
    [
        .. Enum.GetValues<Key>().Where(key => key is > Key.None and < Key.MouseLeft),
    ];

    private readonly Random luck = new(seed);
    private readonly HashSet<Key> held = [];
    private readonly HashSet<string> visited = [];

    /// <summary>How many times the player has got onto a map.</summary>
    public int Drives { get; private set; }

    /// <summary>The scenes that the player has been in.</summary>
    public IReadOnlySet<string> Visited => visited;

    private bool wasDriving;

    public override string ToString() =>
        $"{player.Name}: {Drives} drives, in {string.Join(", ", visited.Order(StringComparer.Ordinal))}";

    /// <summary>Lets everybody act twice a second for so long, heading for each outing in turn for so long each.</summary>
    public static void Play(
        TestWorld world,
        IReadOnlyList<Joyrider> riders,
        double seconds,
        double secondsAnOuting = SecondsAnOuting
    )
    {
        const double Turn = 0.5;
        for (var played = 0.0; played < seconds; played += Turn)
        {
            var outing = Outings[(int)(played / secondsAnOuting) % Outings.Count];
            foreach (var rider in riders)
                rider.Act(Turn, outing);
            world.Pass(Turn);
        }
    }

    private void Act(double seconds, Outing outing) =>
        player.Do(() =>
        {
            visited.Add(Scenes.Current);
            var room = MultiplayerInGame.Instance;
            var isDriving = room?.Car is not null;
            Drives += isDriving && !wasDriving ? 1 : 0;
            wasDriving = isDriving;

            if (isDriving && luck.NextDouble() < seconds / MeanSecondsInARoom)
                room!.Exit();
            else if (isDriving && !WidgetTree.Current.HasModal && luck.Next(6) > 0)
                WorkKeys();
            else
                Choose(Choices(), seconds, outing, isDriving);
        });

    /// <summary>Mostly the next step of the outing, otherwise anything; but a lobby is waited in, and left only now and then.</summary>
    private void Choose(List<Choice> choices, double seconds, Outing outing, bool isDriving)
    {
        var isInALobby = choices.Exists(choice => choice.Owner.Name == "lobby_leave");
        if (!isDriving && luck.Next(3) > 0 && outing.NextStep(choices, luck) is { } step)
            Click(step);
        else if (!isInALobby || luck.NextDouble() < seconds / MeanSecondsInALobby)
            ClickSomething(choices);
    }

    private void WorkKeys()
    {
        var key = luck.Next(3) > 0 ? Driving[luck.Next(Driving.Length)] : AnyKey[luck.Next(AnyKey.Length)];
        if (!held.Add(key))
        {
            held.Remove(key);
            player.KeyUp(key);
            return;
        }
        player.KeyDown(key);
        if (Driving.Contains(key))
            return;
        held.Remove(key);
        player.KeyUp(key);
    }

    /// <summary>The controls that a click would reach now, where it would land.</summary>
    private static List<Choice> Choices()
    {
        var tree = WidgetTree.Current;
        tree.Settle();
        return Scenes
            .Active<Control>()
            .Where(control =>
                control.IsInteractable && !Forbidden.Contains(control.Owner.Name) && tree.IsExposed(control)
            )
            .Select(control => new Choice(control, control.ToScreen(control.Area.Centre)))
            .Where(choice => tree.WidgetAt(choice.Place)?.Owner.IsWithin(choice.Owner) ?? false)
            .ToList();
    }

    private void ClickSomething(List<Choice> choices)
    {
        if (choices.Count == 0)
            return;
        // Mostly the way onward, or the riders would spend their time in the menus.
        var onward = choices.FindIndex(choice => choice.Owner.Name is "play" or "continue" or "close" or "cancel");
        Click(choices[onward >= 0 && luck.Next(3) == 0 ? onward : luck.Next(choices.Count)]);
    }

    private static void Click(Choice choice)
    {
        InputState.Current.Send(new InputEvent.PointerChanged(InputEvent.Mouse, choice.Place, IsDown: true));
        InputState.Current.Send(new InputEvent.PointerChanged(InputEvent.Mouse, choice.Place, IsDown: false));
        if (InputState.Current.TextCaret is not null)
            InputState.Current.Send(new InputEvent.TextTyped("<b>привет {0} 你好"));
    }
}
