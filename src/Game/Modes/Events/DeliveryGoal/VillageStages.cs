/*
 * Turns delivery totals into scenery for the winter village. The stage list pairs cargo amounts
 * with the method that builds the reward, and nothing is built until such a method is called with
 * a finished map. The builders read ground heights from that map and return one scene object whose
 * parts are placed relative to it. The tree and the stalls come from fixed props, while the bridge
 * is shaped on each call, because its length depends on where the shore rises.
 */
using static Krvl.Engine.Solid;
using static Krvl.Game.PropColours;

namespace Krvl.Game;

/// <summary>
/// What the winter village gets from the community goal, in order: a lit tree on its green, a winter market, and a
/// bridge straight over the frozen lake that saves the long way round the shore.
/// </summary>
public static class VillageStages
{
    /// <summary>Metres of the bridge's deck above the ice.</summary>
    private const float BridgeTop = 1.1f;
    private const float BridgeWidth = 7;
    private const float Span = 10;

    /// <summary>
    /// Plan positions: the second number is the world's z, and the height comes from the map when a
    /// stage is built.
    /// </summary>
    private static readonly Vector2 TreeAt = new(-172, 92);
    private static readonly Vector2 MarketAt = new(-182, 58);

    /// <summary>The bridge's line over the lake, from west to east.</summary>
    private static readonly Vector2 BridgeLine = WinterForest.Lake.Centre;

    private static readonly Colour[] Bulbs =
    [
        Colour.Hex(0xFF4A3D),
        Colour.Hex(0xFFD24A),
        Colour.Hex(0x5AD0FF),
        Colour.Hex(0x9CFF6A),
        Colour.Hex(0xFF7AE0),
    ];

    /// <summary>
    /// Static initialisers run in textual order, so TreeAt and MarketAt must stay declared above
    /// this list, or the stages would be given positions based on zero. The props may stand below
    /// it, since the builders read them only when called.
    /// </summary>
    public static IReadOnlyList<GoalStage> All { get; } =
    [
        new("Tree", "event_goal_tree", [new(TypeGruz.Forest, 400)], TreeAt + new Vector2(9, -6), Tree),
        new(
            "Market",
            "event_goal_market",
            [new(TypeGruz.Forest, 900), new(TypeGruz.Raznoe, 700)],
            MarketAt + new Vector2(-4, 14),
            Market
        ),
        new(
            "Bridge",
            "event_goal_bridge",
            [new(TypeGruz.Forest, 1800), new(TypeGruz.Gas, 1200), new(TypeGruz.Raznoe, 1400)],
            new(-150, 30),
            Bridge
        ),
    ];

    /// <summary>
    /// Each tier starts below the tip of the one beneath, so no gap shows: the lowest ends at 1.6 +
    /// 4.2 = 5.8 m and the next begins at 4.2 m.
    /// </summary>
    private static readonly Prop FirTree = new("Village tree", () =>
        Cylinder(0.5f, 2.2f).Painted(Bark)
        + Cone(4.6f, 4.2f, 10).At(y: 1.6f).Painted(Colour.Hex(0x2E5A3A))
        + Cone(3.7f, 3.8f, 10).At(y: 4.2f).Painted(Colour.Hex(0x33633F))
        + Cone(2.8f, 3.4f, 10).At(y: 6.6f).Painted(Colour.Hex(0x386B44))
        + Cone(1.8f, 3, 10).At(y: 8.8f).Painted(Colour.Hex(0x3D7249))
        + Box(5, 0.5f, 5, 0.1f).At(y: 0.25f).Painted(Timber)
    )
    {
        Blocks = [Prop.Block(0, 0, 2, 2, 10)],
    };

    private static readonly Prop Star = new("Tree star", () =>
        Sphere(0.5f, 8).Made(new() { Tint = Colour.Hex(0xFFE07A), Glow = 3 })
    )
    {
        Blocks = [],
    };

    private static readonly Prop Stall = new("Market stall", () =>
        Box(3.6f, 1.1f, 1.4f, 0.05f).At(0, 0.55f, 0.5f).Painted(Timber)
        + Box(3.8f, 0.08f, 1.6f).At(0, 1.14f, 0.5f).Painted(OldTimber)
        + Rod(new(-1.8f, 0, -0.3f), new(-1.8f, 2.6f, -0.3f), 0.07f).Painted(Steel)
        + Rod(new(1.8f, 0, -0.3f), new(1.8f, 2.6f, -0.3f), 0.07f).Painted(Steel)
        + Rod(new(-1.8f, 0, 1.3f), new(-1.8f, 2.3f, 1.3f), 0.07f).Painted(Steel)
        + Rod(new(1.8f, 0, 1.3f), new(1.8f, 2.3f, 1.3f), 0.07f).Painted(Steel)
        + Stripes()
        + Box(1, 0.35f, 0.6f).At(-0.9f, 1.35f, 0.5f).Painted(Colour.Hex(0xC2452F))
        + Box(0.8f, 0.3f, 0.5f).At(0.8f, 1.33f, 0.6f).Painted(Colour.Hex(0x5B8A3C))
        + Box(3.4f, 1.9f, 0.1f).At(0, 1.0f, -0.3f).Painted(Plaster)
    )
    {
        Blocks = [Prop.Block(0, 0.5f, 3.8f, 2, 2.4f)],
    };

    /// <summary>
    /// Six slats, 0.6 m wide, centred from x = -1.5 to 1.5, so the awning spans -1.8 to 1.8 and
    /// ends at the stall's posts. Even slats are red, odd ones chalk.
    /// </summary>
    private static Shape Stripes()
    {
        var awning = Box(0.6f, 0.08f, 2.2f).Turned(pitch: -14).At(-1.5f, 2.45f, 0.5f).Painted(Red);
        for (var i = 1; i < 6; i++)
            awning += Box(0.6f, 0.08f, 2.2f)
                .Turned(pitch: -14)
                .At(-1.5f + i * 0.6f, 2.45f, 0.5f)
                .Painted(i % 2 == 0 ? Red : Chalk);
        return awning;
    }

    private static SceneObject Tree(BuiltMap map)
    {
        var tree = FirTree.Build().At(map.OnGround(TreeAt));
        // The top tier ends at 8.8 + 3 = 11.8 m, so the star sits on its tip.
        tree.Add(Star.Build().At(new(0, 11.9f, 0)));
        // A spiral of bulbs, a turn and a half from the bottom tier to the top.
        for (var i = 0; i < 36; i++)
        {
            var share = i / 36f;
            // The last share is 35/36, so the spiral makes about 3.4 turns.
            var (sin, cos) = MathF.SinCos(share * MathF.Tau * 3.5f);
            // Shrinks from 4.9 m at the first bulb to about 0.72 m at the last, while the height
            // climbs from 1.9 to 10.65 m. The added 0.6 keeps the upper bulbs off the axis.
            var radius = 4.3f * (1 - share) + 0.6f;
            tree.Add(
                new SceneObject("Bulb")
                    .At(new(sin * radius, 1.9f + share * 9, cos * radius))
                    .With(
                        new Flare
                        {
                            Colour = Bulbs[i % Bulbs.Length],
                            Size = 0.9f,
                            Brightness = 1,
                        }
                    )
            );
        }
        tree.Add(
            new SceneObject("Glow").At(new(0, 6, 0)).With(Light.Point(Colour.Hex(0xFFC070), range: 22, intensity: 2))
        );
        return tree;
    }

    private static SceneObject Market(BuiltMap map)
    {
        // The stalls face west, toward the village street.
        var (origin, facing) = (map.OnGround(MarketAt), Rotations.Yaw(-90));
        var market = new SceneObject("Winter market").At(origin, facing);
        for (var i = 0; i < 4; i++)
        {
            // Centres the row on the market: the stalls stand at -7.5, -2.5, 2.5 and 7.5 m.
            var place = new Vector3((i - 1.5f) * 5, 0, 0);
            // The place is turned by the market's yaw before the ground is sampled, because the
            // stall is turned with its parent. Subtracting the origin's height makes the result
            // local, so each stall follows sloping ground.
            var ground = map.OnGround(MarketAt + facing.Rotate(place).Plan()).Y - origin.Y;
            market.Add(Stall.Build(snowy: true).At(place with { Y = ground }));
        }
        // A string of lamps along the front, sagging between its posts.
        for (var i = 0; i <= 20; i++)
        {
            // The lamps run from -10 to 10 m. The sine below is zero at every fifth lamp, so the
            // string peaks at 2.9 m at x = -10, -5, 0, 5 and 10 and dips to about 2.61 m between.
            var x = (i - 10) * 1f;
            market.Add(
                new SceneObject("Garland")
                    .At(new(x, 2.9f - 0.3f * MathF.Abs(MathF.Sin(i * MathF.PI / 5)), 1.5f))
                    .With(
                        new Flare
                        {
                            Colour = Bulbs[i % Bulbs.Length],
                            Size = 0.6f,
                            Brightness = 0.9f,
                        }
                    )
            );
        }
        market.Add(
            new SceneObject("Glow")
                .At(new(0, 3.5f, 3))
                .With(Light.Point(Colour.Hex(0xFFCF8A), range: 18, intensity: 1.5f))
        );
        return market;
    }

    /// <summary>
    /// A timber bridge on piers from the west shore to the east, straight along the lake's middle. Its ends are where
    /// the shore rises to its deck, so a truck drives on and off without a step.
    /// </summary>
    private static SceneObject Bridge(BuiltMap map)
    {
        var (west, east) = (Shore(map, -1), Shore(map, 1));
        var length = east - west;
        // The object's origin lies on the deck's top surface, so heights below are measured from
        // there, and the 0.4 m slab is centred at -0.2.
        var middle = new Vector3((west + east) / 2, BridgeTop, BridgeLine.Y);
        // Rounding up keeps the piers no more than Span apart: 84 m gives 9 spans of 9.33 m and 10
        // pairs of piers, with a pair at either end.
        var spans = (int)MathF.Ceiling(length / Span);
        var shape = Box(length, 0.4f, BridgeWidth, 0.05f).At(0, -0.2f).Painted(OldTimber);
        for (var i = 0; i <= spans; i++)
        {
            var x = -length / 2 + i * length / spans;
            foreach (var side in (float[])[-1, 1])
            {
                // A pier is as long as its drop, so its top meets the deck's surface and its foot
                // stands 2.5 m below the ice.
                shape += Cylinder(0.3f, BridgeTop + 2.5f)
                    .At(x, -BridgeTop - 2.5f, side * (BridgeWidth / 2 - 0.4f))
                    .Painted(Bark);
                shape += Box(0.18f, 1.1f, 0.18f).At(x, 0.55f, side * (BridgeWidth / 2 - 0.1f)).Painted(Timber);
            }
        }
        foreach (var side in (float[])[-1, 1])
            shape += Box(length, 0.14f, 0.16f).At(0, 1.05f, side * (BridgeWidth / 2 - 0.1f)).Painted(Timber);
        // The colliders are plain boxes matching the slab and the two railings. If the deck's size
        // or the railings' offset changes in the mesh, change it here too.
        var bridge = new SceneObject("Lake bridge")
            .At(middle)
            .With(new MeshView(shape.ToMesh()) { DrawDistance = 900 })
            .With(new Collider(Volume.Box(new(length, 0.4f, BridgeWidth), new(0, -0.2f, 0))))
            .With(new Collider(Volume.Box(new(length, 1.2f, 0.3f), new(0, 0.6f, BridgeWidth / 2 - 0.1f))))
            .With(new Collider(Volume.Box(new(length, 1.2f, 0.3f), new(0, 0.6f, -BridgeWidth / 2 + 0.1f))));
        // Lamps stand on one side only, 30 m apart from 15 m in: an 84 m bridge has them at -27, 3
        // and 33.
        for (var x = -length / 2 + 15; x < length / 2; x += 30)
            bridge.Add(
                new SceneObject("Lamp")
                    .At(new(x, 2.2f, BridgeWidth / 2 - 0.1f))
                    .With(new Flare { Colour = Lamplight, Size = 1.1f })
            );
        return bridge;
    }

    /// <summary>The x at which, walking out from the lake's middle, the shore first reaches the bridge's deck.</summary>
    private static float Shore(BuiltMap map, float direction)
    {
        for (var x = 0f; x < 300; x += 0.5f)
        {
            // Heights are sampled every half metre, so the end lies at or just past the true edge
            // and the deck leaves no gap: a bank reaching 1.1 m at 41.7 m out is found at 42.
            if (map.Heights.At(BridgeLine + new Vector2(direction * x, 0)) >= BridgeTop)
                return BridgeLine.X + direction * x;
        }
        // Reached when no sample within 300 m is high enough; the lake's radius then stands in for
        // the shore.
        return BridgeLine.X + direction * WinterForest.Lake.Radius;
    }
}
