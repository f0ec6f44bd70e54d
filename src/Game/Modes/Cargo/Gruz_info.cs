namespace Krvl.Game;

/// <summary>One kind of cargo: how it is shown, and what it pays.</summary>
/// <param name="key">The key of its name in the translations.</param>
/// <param name="price_gruz">Money for each unit delivered. The starter truck carries 15.</param>
public sealed record Gruz_info(TypeGruz type, string key, int price_gruz, Icon icon_gruz)
{
    public static IReadOnlyList<Gruz_info> All { get; } =
    [
        new(TypeGruz.Forest, "cargo_timber", 130, Icons.Logs),
        new(TypeGruz.Gas, "cargo_fuel", 145, Icons.Barrel),
        new(TypeGruz.Raznoe, "cargo_goods", 135, Icons.Cargo),
    ];

    public static Gruz_info Of(TypeGruz type) => All.First(cargo => cargo.type == type);

    /// <summary>Before the VIP and event bonuses.</summary>
    public int PayFor(int amount) => amount * price_gruz;
}
