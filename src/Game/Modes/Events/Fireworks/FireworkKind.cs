namespace Krvl.Game;

/// <summary>
/// One kind of firework: the catalogue item that is its use, and how its shells burst. Its place in
/// <see cref="All"/> is what a launch sends, the same in every game.
/// </summary>
/// <param name="Shells">How many shells go up, one after another.</param>
/// <param name="Colours">The stars' colours, shell by shell in turn.</param>
/// <param name="Height">Metres above the car at which a shell bursts.</param>
public sealed record FireworkKind(string ItemId, string NameKey, int Shells, Colour[] Colours, float Height)
{
    public static IReadOnlyList<FireworkKind> All { get; } =
    [
        new(
            ItemIds.Rocket,
            "firework_rocket",
            5,
            [Colour.Hex(0xFF4A3D), Colour.Hex(0xFFD24A), Colour.Hex(0x5AD0FF)],
            15
        ),
        new(
            ItemIds.Fountain,
            "firework_fountain",
            8,
            [Colour.Hex(0x9CFF6A), Colour.Hex(0xFF7AE0), Colour.Hex(0xFFF2C0), Colour.Hex(0x6A8CFF)],
            10
        ),
    ];

    /// <summary>The kind at that place, if a launch names one that exists.</summary>
    public static FireworkKind? At(int index) => index >= 0 && index < All.Count ? All[index] : null;
}
