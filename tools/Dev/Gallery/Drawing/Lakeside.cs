/*
 * Builds a landscape of ground, lake, trees, boulders, grass and a camp from code alone. HeightAt
 * is the one source of its shape: the terrain samples it, and OnGround uses it to stand plants,
 * camp and camera on that terrain. ToTrack likewise decides both where the track is painted and
 * how far plants keep away from it. The scattering is seeded, so repeated builds place things
 * alike.
 */
namespace Krvl.Dev;

/// <summary>A small landscape made of nothing but the engine's own parts, with one of everything that can be drawn.</summary>
internal static class Lakeside
{
    private const float Size = 512;
    /// <summary>
    /// Heights are stored as a share of Relief above Lowest, so the range runs from -10 to 80. The
    /// water level, 0, is stored as 10 / 90, about 0.11.
    /// </summary>
    private const float Lowest = -10;
    private const float Relief = 90;

    private static readonly Noise Noise = new(7);
    private static readonly Vector2 Lake = new(-38, 52);
    /// <summary>
    /// The order is that of the cover values in Ground, and later layers lie over earlier ones.
    /// Adding or moving a layer means changing both.
    /// </summary>
    private static readonly TerrainLayer[] Layers =
    [
        new(GroundPattern.Grass, Colour.Hex(0x5E7F35), Colour.Hex(0x86903E)),
        new(GroundPattern.Dirt, Colour.Hex(0x8A6E4C), Colour.Hex(0x9C8360)),
        new(GroundPattern.Mud, Colour.Hex(0x4A3826), Colour.Hex(0x57432E)) { Gloss = 0.7f },
        new(GroundPattern.Rock, Colour.Hex(0x7C7A76), Colour.Hex(0x8F8678)),
        new(GroundPattern.Sand, Colour.Hex(0xB5A27A), Colour.Hex(0xA39068)),
    ];

    public static SceneObject Build()
    {
        var root = new SceneObject("Lakeside");
        // Shifted by half its size, so that the terrain's centre falls on the origin, as the
        // points sampled in Ground assume.
        root.Add(new SceneObject("Ground") { Position = new(-Size / 2, Lowest, -Size / 2) }).Add(Ground());
        root.Add(new SceneObject("Lake") { Position = Lake.AtHeight(0) }).Add(new WaterSurface(new Vector2(170)));
        root.Add(Firs());
        root.Add(Boulders());
        root.Add(Grass());
        root.Add(Camp(OnGround(new(6.5f, 12))));
        return root;
    }

    public static Vector3 OnGround(Vector2 point) => point.AtHeight(HeightAt(point));

    private static float HeightAt(Vector2 point)
    {
        var hills = (Noise.Layered(point.X / 130, point.Y / 130, 4) + 0.75f) * 48;
        // Nearly flat at about 1.6 around the lake and the camp; the hills begin 50 from a point
        // halfway between origin and lake, and reach full height at 250.
        var land =
            1.6f
            + Noise.At(point.X / 17, point.Y / 17) * 0.4f
            + hills * Scalar.Ease(50, 250, (point - Lake / 2).Length());
        // The noise bends the distance, which makes the shore uneven instead of a circle.
        var toLake = Vector2.Distance(point, Lake) + Noise.At(point.X / 25, point.Y / 25) * 9;
        // The bed lies at -4 up to 22 from the centre and gives way to plain land by 56. With land
        // at 1.6, the shore comes where the blend reaches 4 / 5.6, about 0.71.
        return Scalar.Mix(-4, land, Scalar.Ease(22, 56, toLake));
    }

    /// <summary>
    /// Distance along X from the curve x = z² / 190, not the shortest distance to it. At z = 38 the
    /// track's middle is at 7.6, so a point at x = 10 is 2.4 away.
    /// </summary>
    private static float ToTrack(Vector2 point) => MathF.Abs(point.X - point.Y * point.Y / 190);

    private static Terrain Ground()
    {
        const int Cells = 512;
        var heights = new float[Cells + 1, Cells + 1];
        var splat = new float[Cells, Cells, Layers.Length];
        for (var z = 0; z <= Cells; z++)
        for (var x = 0; x <= Cells; x++)
        {
            var point = new Vector2(x, z) * Size / Cells - new Vector2(Size / 2);
            heights[z, x] = (HeightAt(point) - Lowest) / Relief;
            // There is one more row and column of heights than of cells. The first ones have no
            // earlier neighbour to measure a slope from, and only supply heights to the cells
            // after them.
            if (x == 0 || z == 0)
                continue;
            // The rise from one sample to the next equals the slope only because Size and Cells
            // match, making samples 1 apart.
            var steepness =
                new Vector2(heights[z, x] - heights[z, x - 1], heights[z, x] - heights[z - 1, x]).Length() * Relief;
            // The edges are given in reverse, so the value is full within 1.6 of the middle and
            // gone beyond 3.6.
            var track = Scalar.Ease(3.6f, 1.6f, ToTrack(point));
            var mud = track * Scalar.Ease(-0.1f, 0.25f, Noise.At(point.X / 9, point.Y / 14));
            float[] cover =
            [
                1,
                track,
                mud,
                Scalar.Ease(0.55f, 0.8f, steepness),
                Scalar.Ease(0.7f, 0.2f, HeightAt(point)),
            ];
            // Works from the top layer down, each taking its cover of what is left. Rock at 0.5
            // over dirt at 0.4, with no sand or mud, gives 0.5, then 0.2, and grass takes the last
            // 0.3. Grass covers fully, so the weights add up to 1.
            for (var (layer, left) = (cover.Length - 1, 1f); layer >= 0; left *= 1 - cover[layer--])
                splat[z - 1, x - 1, layer] = cover[layer] * left;
        }
        return new(new(Size, Relief, Size), heights, Layers, splat);
    }

    private static ScatterView Firs()
    {
        var needles = Colour.Hex(0x3A6238);
        var tiers = Enumerable
            .Range(0, 5)
            .Select(tier => Solid.Cone(2.5f - tier * 0.42f, 3.2f).Turned(yaw: tier * 23).At(y: 1.6f + tier * 1.6f));
        // The top tier starts at 8 and is 3.2 tall, ending at 11.2. The far cone, 10 tall from
        // 1.2, ends there too, so a fir keeps its height when the meshes change over.
        var near = Solid.Cone(0.3f, 3, 6, 0.2f).Painted(Colour.Hex(0x5A4030)) + Shape.Of(tiers).Painted(needles);
        var far = Solid.Cone(2.4f, 10, 5).At(y: 1.2f).Painted(needles);
        return new(
            [new(near.Mottled().DarkenedBelow(6).ToMesh(), 160), new(far.DarkenedBelow(6).ToMesh(), 900)],
            new() { Sway = 0.006f },
            Strew(9000, Size / 2, point => ToTrack(point) > 13 && Noise.At(point.X / 45, point.Y / 45 + 9) > -0.1f)
        );
    }

    private static ScatterView Boulders() =>
        new(
            [new(Solid.Blob(0.7f, 3).Painted(Colour.Hex(0x8A8680)).Mottled().ToMesh(), 200)],
            Material.Matt,
            Strew(160, 90, point => ToTrack(point) > 5)
        );

    private static ScatterView Grass()
    {
        var blade = Solid.Face(new(0.03f, 0, 0.08f), new(0.12f, 0.42f, 0.2f), new(-0.04f, 0, 0.08f));
        var tuft = blade.Ringed(5).Painted(Colour.Hex(0x7F9A42)).DarkenedBelow(0.3f, 0.2f).ToMesh();
        // Normals that point up light the blades like level ground; their own would make each
        // blade brighter or darker by the way it faces.
        var upright = new Mesh(
            [.. tuft.Vertices.ToArray().Select(v => v with { Normal = Vectors.Up })],
            [.. tuft.Indices]
        );
        return new(
            [new(upright, 50)],
            new() { Sway = 0.1f, TwoSided = true },
            Strew(14000, 60, point => ToTrack(point) > 3)
        )
        {
            IsDressing = true,
            CastsShadow = false,
        };
    }

    /// <summary>
    /// Tries random points in a square reaching this far from the origin on each side and keeps
    /// those that suit, so fewer placements than tries may come back.
    /// </summary>
    private static Placement[] Strew(int tries, float reach, Func<Vector2, bool> suits)
    {
        // The number of tries is also the seed, so changing it moves the whole scatter. Only kept
        // points draw a turn, size and tint from the same stream, so a changed condition shifts
        // the points after it as well.
        var random = new Random(tries);
        return
        [
            .. Enumerable
                .Range(0, tries)
                .Select(_ => new Vector2(Between(-reach, reach), Between(-reach, reach)))
                .Where(point => HeightAt(point) > 0.6f && suits(point))
                .Select(point => new Placement(
                    OnGround(point),
                    Rotations.Yaw(Between(0, 360)),
                    Between(0.6f, 1.4f),
                    new(Between(0.8f, 1), Between(0.88f, 1), Between(0.8f, 1))
                )),
        ];

        float Between(float from, float to) => Scalar.Mix(from, to, random.NextSingle());
    }

    private static SceneObject Camp(Vector3 place)
    {
        var camp = new SceneObject("Camp") { Position = place };
        var hut =
            Solid.Box(3.4f, 2.4f, 4.4f, 0.05f).At(y: 1.1f).Painted(Colour.Hex(0xA8402C)).Made(new() { Gloss = 0.6f })
            + Solid.Extrude(new((-2.1f, 2.3f), (0, 3.5f), (2.1f, 2.3f)), 5.2f).Painted(Colour.Hex(0x4A4E55))
            + Solid.Box(1.6f, 0.9f, 0.1f).At(0, 1.45f, -2.2f).Painted(Colour.Hex(0xFFC878)).Made(new() { Glow = 2 })
            + Solid
                .Cylinder(0.32f, 0.9f, 14, 0.03f)
                .Smooth()
                .Repeated(2, x: 0.7f)
                .At(0.3f, 0.3f, -2.8f)
                .Painted(Colour.Hex(0xB8BCC0))
                .Made(new() { Gloss = 0.75f, Metal = 1 })
            + Solid.Rod(new(-3.2f, -0.5f, -1), new(-3.2f, 4.4f, -1), 0.07f).Painted(Colour.Hex(0x5A4030));
        foreach (var part in hut.ToParts())
            camp.Add(new MeshView(part.Mesh, part.Material));
        // These points have the camp's place added, unlike the fittings below, whose offsets are
        // local to the camp. The line runs from near the pole's top to the roof ridge.
        camp.Add(new LineView())
            .Points.AddRange([place + new Vector3(-3.2f, 4.2f, -1), place + new Vector3(0, 3.5f, -1)]);
        // The roof is 5.2 deep, so its gable is at -2.6; the sign hangs 0.02 in front to keep the
        // two surfaces apart.
        At(new(0, 2.65f, -2.62f), Quaternion.Identity).Add(new WorldText("ЛЕСХОЗ 12") { Size = 0.4f });
        At(new(0, 4.6f, 0), Quaternion.Identity).Add(new WorldText("Camp · 营地 · शिविर") { FacesCamera = true });

        var lamp = At(new(-3.3f, 4.3f, -1.1f), Rotations.Euler(60, -100, 0));
        lamp.Add(Light.Spot(Colour.Hex(0xFFE2B0), range: 18, cone: 100));
        lamp.Add(new Flare { Colour = Colour.Hex(0xFFE2B0) });

        // Turned to face upwards, so that the smoke and flames added to it leave the ground and do
        // not stream along it.
        var fire = At(new(-2.2f, 0, -5), Rotations.Facing(Vectors.Up));
        var flames = new ParticleLook
        {
            Shape = ParticleShape.Dot,
            Lifetime = 0.6f,
            Growth = 0.2f,
            Radius = 0.25f,
            Glow = 1,
        };
        var smoke = new ParticleLook
        {
            Lifetime = 4,
            Growth = 5,
            Weight = -0.02f,
        };
        fire.Add(
            new ParticleEmitter(smoke)
            {
                Rate = 9,
                Size = 0.4f,
                Colour = Colour.Hex(0xB0B0B0).WithAlpha(0.5f),
            }
        );
        fire.Add(
            new ParticleEmitter(flames)
            {
                Rate = 45,
                Speed = 1.5f,
                Colour = Colour.Hex(0xFF7020),
            }
        );
        At(new(-2.2f, 0.7f, -5), Quaternion.Identity).Add(Light.Point(Colour.Hex(0xFF9040), range: 7));
        return camp;

        SceneObject At(Vector3 offset, Quaternion rotation) =>
            camp.Add(new SceneObject("Fitting") { LocalPosition = offset, LocalRotation = rotation });
    }
}
