namespace Krvl.Game;

/// <summary>What one advert says. Its text's key is its title's with "_text" added.</summary>
public sealed record DrivingTip(string Title, Icon Icon)
{
    public static IReadOnlyList<DrivingTip> All { get; } =
    [
        new("tip_winch", Icons.Winch),
        new("tip_awd", Icons.AllWheelDrive),
        new("tip_lock", Icons.DiffLock),
        new("tip_low", Icons.LowRange),
        new("tip_fuel", Icons.Fuel),
        new("tip_route", Icons.Map),
    ];

    public string Text => $"{Title}_text";
}
