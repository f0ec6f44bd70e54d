namespace Krvl.Game;

/// <summary>Every car in the game.</summary>
public static class Fleet
{
    /// <summary>In the order of the shop's catalogue.</summary>
    public static IReadOnlyList<CarDefinition> All { get; } =
    [
        Mule.Car,
        Ferret.Car,
        Drover.Car,
        Ox.Car,
        TimberTruck.Car,
        Mammoth.Car,
        Otter.Car,
        Badger.Car,
        Brute.Car,
        Hauler.Car,
        Bastion.Car,
        Bison.Car,
        Mole.Car,
        Yeti.Car,
    ];

    public static CarDefinition? Named(string name) => All.FirstOrDefault(car => car.Name == name);

    /// <summary>The starter for a number that is no car's.</summary>
    public static CarDefinition Numbered(int car) => All.ElementAtOrDefault(car) ?? All[0];
}
