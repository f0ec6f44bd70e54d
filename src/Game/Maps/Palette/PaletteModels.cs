/*
 * Maps each resource path of the palette to a kind, its looks or species and, where one is given,
 * a collider and a mass. The table is filled once, when the class is initialised, and nothing here
 * changes it afterwards. Callers fetch one entry by its exact path or walk through them all. A few
 * props are modelled here from simple solids, and the ramps and barrels go through small helpers
 * that vary one shape or colour; the rest are taken from other classes of props.
 */
using static Krvl.Engine.Solid;
using static Krvl.Game.Joinery;
using static Krvl.Game.PropColours;

namespace Krvl.Game;

/// <summary>
/// The look and the colliders of every prop that a community map may place, by its resource path. It is the one place
/// that turns a file's path into something in the world: the room's scene, the editor and the gallery all build here.
/// </summary>
public static class PaletteModels
{
    private const float RampWidth = 6;
    /// <summary>
    /// The planks, kerbs, trestles and blocks all take their measures from these two, so what is
    /// seen and what is driven on change together. A length of 14 gives 28 planks, each 0.5 long
    /// less a gap of 0.04, and trestles at -6, 0 and 6, one metre in from either end.
    /// </summary>
    private const float PlankBridgeWidth = 4.4f,
        PlankBridgeLength = 14;

    /// <summary>
    /// The first number runs along the ramp and the second is the height. It climbs 1.75 over 12,
    /// about 8 degrees, and its foot starts 0.05 below the origin, so that no lip stands at the
    /// entry.
    /// </summary>
    private static readonly Outline LowRampSide = new((-6, -0.05f), (6, 1.7f), (6, -0.05f));
    /// <summary>
    /// This one climbs 3.45 over 11, about 17 degrees, and then runs level for the last 2. Both
    /// outlines bulge nowhere inward, which they must keep to, as the collider is a hull around
    /// their points.
    /// </summary>
    private static readonly Outline HighRampSide = new((-7, -0.05f), (4, 3.4f), (6, 3.4f), (6, -0.05f));

    /// <summary>A deck of planks on log trestles, with a kerb along each side; its deck's top is at the origin.</summary>
    private static Prop PlankBridge { get; } =
        new("Plank bridge", () =>
            Series((int)(PlankBridgeLength / 0.5f), FreshWood.Shaded(0.8f), (i, count) =>
                Box(PlankBridgeWidth + 0.3f * (i % 2), 0.16f, PlankBridgeLength / count - 0.04f)
                    .At(0, -0.08f, PlankBridgeLength * ((i + 0.5f) / count - 0.5f))
            )
            + Box(0.3f, 0.3f, PlankBridgeLength).At(PlankBridgeWidth / 2 - 0.15f, 0.15f).Painted(Timber).Mirrored()
            + (
                Deadwood.Log(0.25f, PlankBridgeWidth + 0.6f).Turned(yaw: 90).At(0, -0.4f)
                + Upright(0.36f, 4, 0.36f).At(PlankBridgeWidth / 2 - 0.4f, -4.4f).Painted(Bark).Mirrored()
            )
                .Repeated(3, z: PlankBridgeLength / 2 - 1)
                .At(z: -(PlankBridgeLength / 2 - 1))
        )
        {
            // The deck is one slab 0.5 thick with its top at zero, level with the planks, so
            // wheels don't meet the gaps between them. The kerbs have blocks of their own, but the
            // trestle posts have none.
            Blocks =
            [
                new(
                    new(-PlankBridgeWidth / 2, -0.5f, -PlankBridgeLength / 2),
                    new(PlankBridgeWidth / 2, 0, PlankBridgeLength / 2)
                ),
                Prop.Block(PlankBridgeWidth / 2 - 0.15f, 0, 0.3f, PlankBridgeLength, 0.3f),
                Prop.Block(-PlankBridgeWidth / 2 + 0.15f, 0, 0.3f, PlankBridgeLength, 0.3f),
            ],
        };

    /// <summary>
    /// Eight planks at steps of 0.5 are centred by the -1.75, so they stand from -1.75 to 1.75.
    /// Every second one is set 0.04 forward, and the two rails run behind them at heights of 0.4
    /// and 1.3.
    /// </summary>
    private static Prop PlankFence { get; } =
        new("Plank fence", () =>
            Series(8, OldTimber, (i, _) => Box(0.46f, 1.6f, 0.06f).At(i * 0.5f - 1.75f, 0.85f, i % 2 * 0.04f))
            + Box(Furniture.PanelLength, 0.12f, 0.08f).Repeated(2, y: 0.9f).At(0, 0.4f, -0.07f).Painted(Bark)
        );

    /// <summary>
    /// This must stay below the outlines and the two plank props: static members are initialised in
    /// the order they are written, and an entry would otherwise take a null. Paths are compared by
    /// exact case, and a path listed twice throws while the class is initialised. Loose props state
    /// a collider and a mass, and the collider is raised by half its height because the origin is
    /// at the base, as with the crate's 1.26 and 0.63.
    /// </summary>
    private static readonly Dictionary<string, PaletteModel> Models = new PaletteModel[]
    {
        new(MapPalette.SpawnPoint, PropKind.Spawn),
        new(MapPalette.SpawnPointAlias, PropKind.Spawn),
        new(MapPalette.Ball, PropKind.Loose)
        {
            Looks = [NetworkedBall.Look],
            Collider = Volume.Sphere(NetworkedBall.Radius, Vectors.Up * NetworkedBall.Radius),
            Mass = NetworkedBall.Mass,
        },
        Ramp(MapPalette.RampLow, "Low ramp", LowRampSide),
        Ramp(MapPalette.RampHigh, "High ramp", HighRampSide),
        new(MapPalette.Boulder, PropKind.Fixed)
        {
            Species = [Rocks.Granite.Boulder, Rocks.Mossy.Boulder, Rocks.Basalt.Boulder, Rocks.Sandstone.Boulder],
        },
        new(MapPalette.RockSlab, PropKind.Fixed)
        {
            Species = [Rocks.Granite.Slab, Rocks.Mossy.Slab, Rocks.Basalt.Slab, Rocks.Sandstone.Slab],
        },
        new(MapPalette.Log, PropKind.Loose)
        {
            Looks = [new("Log", () => Deadwood.Log(0.3f, 5).At(y: 0.3f))],
            Collider = Volume.Box(new(0.6f, 0.6f, 5), Vectors.Up * 0.3f),
            Mass = 280,
        },
        new(MapPalette.LogPile, PropKind.Fixed) { Looks = [Stock.LogPile, Stock.Firewood] },
        new(MapPalette.PlankBridge, PropKind.Fixed) { Looks = [PlankBridge] },
        new(MapPalette.SteelBridge, PropKind.Fixed)
        {
            Looks = [Bridges.Truss(5, 24, Red, Timber), Bridges.Truss(5, 24, Colour.Hex(0x5E7488), Timber)],
        },
        new(MapPalette.Pine, PropKind.Anchor)
        {
            Species = [Conifers.Pine, Conifers.Spruce, Conifers.Fir, Conifers.Larch],
        },
        new(MapPalette.Birch, PropKind.Anchor) { Species = [Trees.Birch, Trees.GoldenBirch, Trees.Oak, Trees.Maple] },
        new(MapPalette.WoodFence, PropKind.Fixed) { Looks = [Furniture.PicketFence, PlankFence] },
        new(MapPalette.RailFence, PropKind.Fixed) { Looks = [Furniture.RailFence] },
        new(MapPalette.Shed, PropKind.Fixed) { Looks = [Trackside.Shed, Houses.Hut, Houses.OrangeHut] },
        new(MapPalette.Cabin, PropKind.Fixed)
        {
            Looks = [Houses.LogCabin, Houses.DarkCabin, Houses.BlueCottage, Houses.YellowCottage, Houses.WhiteCottage],
        },
        new(MapPalette.Lamp, PropKind.Fixed) { Looks = [Furniture.Lamp] },
        new(MapPalette.Flag, PropKind.Fixed) { Looks = [Furniture.Flag] },
        new(MapPalette.Crate, PropKind.Loose)
        {
            Looks = [new("Crate", Stock.Crate)],
            Collider = Volume.Box(new(1.24f, 1.26f, 1.24f), Vectors.Up * 0.63f),
            Mass = 140,
        },
        new(MapPalette.Barrel, PropKind.Loose)
        {
            Looks = [Barrel(Red), Barrel(Blue), Barrel(Amber)],
            Collider = Volume.Box(new(0.72f, 1, 0.72f), Vectors.Up * 0.5f),
            Mass = 90,
        },
    }.ToDictionary(model => model.Resource, StringComparer.Ordinal);

    /// <summary>
    /// Both spawn point entries are among these, with neither looks nor species, so a caller that
    /// draws them all has to allow for that.
    /// </summary>
    public static IReadOnlyCollection<PaletteModel> All => Models.Values;

    /// <summary>The model of a prop that <see cref="MapPalette.Find"/> knows; a map file holds no other.</summary>
    public static PaletteModel Of(string resource) =>
        Models.TryGetValue(resource, out var model)
            ? model
            : throw new ArgumentException($"\"{resource}\" is not a prop of the palette.", nameof(resource));

    /// <summary>
    /// The same outline shapes the look and, set at -3 and 3 across, the hull, so the surface that
    /// is seen is the one that is driven on.
    /// </summary>
    private static PaletteModel Ramp(string resource, string name, Outline side) =>
        new(resource, PropKind.Fixed)
        {
            Looks =
            [
                new(name, () =>
                    Profile(side, RampWidth)
                        .Banded(Vectors.Forward, 4.6f, 6, Amber)
                        .Banded(Vectors.Right, -0.2f, 0.2f, Chalk)
                        .Painted(Slate)
                    + Upright(0.2f, 0.7f, 0.2f).Repeated(3, z: 2.4f).At(RampWidth / 2, 0, 1).Painted(Iron).Mirrored()
                )
                {
                    // The look brings no blocks of its own, since the hull below carries the
                    // slope. The posts along the edges are not part of that hull.
                    Blocks = [],
                },
            ],
            Collider = Volume.Hull([.. side.AtSide(-RampWidth / 2), .. side.AtSide(RampWidth / 2)]),
        };

    private static Prop Barrel(Colour colour) => new("Barrel", () => Stock.Barrel(colour));
}
