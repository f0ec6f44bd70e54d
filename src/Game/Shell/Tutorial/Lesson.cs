namespace Krvl.Game;

/// <summary>Keys, one cap for each group of alternatives, and the key of the text that says what they do.</summary>
internal sealed record KeyUse(string Action, params Key[][] Caps)
{
    public static implicit operator KeyUse(Binding binding) => new(binding.Name, binding.Keys);
}

/// <summary>What one step of the tutorial says: its card, and the task that stays on the HUD once the card is closed.</summary>
/// <param name="Name">The start of the keys of its texts.</param>
internal sealed record Lesson(string Name, Icon Icon, params KeyUse[] Keys)
{
    private static readonly KeyUse Accelerate = new("help_throttle", Bindings.Throttle.Positive);
    private static readonly KeyUse Brake = new("help_reverse", Bindings.Throttle.Negative);
    private static readonly KeyUse Steer = new("help_steer", Bindings.Steering.Negative, Bindings.Steering.Positive);

    /// <summary>One for each <see cref="TutorialStep"/>. Each is told when its step is done, and sets the next task.</summary>
    public static IReadOnlyList<Lesson> All { get; } =
    [
        new("tutorial_drive", Icons.Steering, Accelerate, Brake, Steer, new("load_cargo", Bindings.TakeOffer.Keys)),
        new("tutorial_haul", Icons.Logs, Bindings.AllWheelDrive, Bindings.LowRange, Bindings.Map),
        new("tutorial_fuel", Icons.Fuel, Bindings.HandBrake, Bindings.CameraMode),
        new("tutorial_fill", Icons.Fuel),
        new(
            "tutorial_hook",
            Icons.Winch,
            new KeyUse("tutorial_hook_keys", [.. Enumerable.Repeat(Bindings.WinchHook.Keys, 3)]),
            new("winch_next", Bindings.WinchPull.Keys)
        ),
        new("tutorial_tow", Icons.Flag, Accelerate, Bindings.WinchPull, Bindings.WinchRelease),
        new("tutorial_done", Icons.Trophy),
    ];

    public Phrase Title => Name;
    public Phrase Text => Name + "_text";
    public Phrase Task => Name + "_task";

    public IEnumerable<Widget> KeyRows() =>
        Keys.Select(use => Ui.Row(Ui.Text(use.Action).OneLine().Growing(), Ui.Row(use.Caps.Select(Cap)).Spaced(4)));

    private static Widget Cap(Key[] keys) =>
        Ui.Key(keys).Set(it => (it.FontSize, it.MinWidth, it.Height) = (14, 26, 26));
}
