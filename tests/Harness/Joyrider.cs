using Krvl.Game;

namespace Krvl.Harness;

/// <summary>
/// A player with no plan, for finding faults: holds random keys, clicks whatever a player could click, and now and then
/// leaves for the garage and comes back.
/// </summary>
public sealed class Joyrider(TestPlayer player, int seed)
{
    private const double MeanSecondsInARoom = 240;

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

    /// <summary>Lets everybody act twice a second for so long.</summary>
    public static void Play(TestWorld world, IReadOnlyList<Joyrider> riders, double seconds)
    {
        const double Turn = 0.5;
        for (var played = 0.0; played < seconds; played += Turn)
        {
            foreach (var rider in riders)
                rider.Act(Turn);
            world.Pass(Turn);
        }
    }

    private void Act(double seconds) =>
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
                ClickSomething();
        });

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

    private void ClickSomething()
    {
        var tree = WidgetTree.Current;
        var choices = Scenes
            .Active<Control>()
            .Where(control =>
                control.IsInteractable && !Forbidden.Contains(control.Owner.Name) && tree.IsExposed(control)
            )
            .Select(control => (control.Owner, Place: control.ToScreen(control.Area.Centre)))
            .Where(choice => tree.WidgetAt(choice.Place)?.Owner.IsWithin(choice.Owner) ?? false)
            .ToList();
        if (choices.Count == 0)
            return;
        // Mostly the way onward, or the riders would spend their time in the menus.
        var onward = choices.FindIndex(choice => choice.Owner.Name is "play" or "continue" or "close" or "cancel");
        var place = choices[onward >= 0 && luck.Next(3) == 0 ? onward : luck.Next(choices.Count)].Place;
        InputState.Current.Send(new InputEvent.PointerChanged(InputEvent.Mouse, place, IsDown: true));
        InputState.Current.Send(new InputEvent.PointerChanged(InputEvent.Mouse, place, IsDown: false));
        if (InputState.Current.TextCaret is not null)
            InputState.Current.Send(new InputEvent.TextTyped("<b>привет {0} 你好"));
    }
}
