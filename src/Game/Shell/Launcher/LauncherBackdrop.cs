/*
 * Builds the launcher's landscape from noise and seeded random numbers. Prepare computes the
 * heights and plants, which a lazy field keeps for the process, and Build wraps them in new scene
 * objects each time, with sky, track, truck and a swaying camera. GroundAt is the one source of
 * height: both the terrain's samples and the feet of the plants come from it. TruckYaw ties
 * together the truck, the track and the strip kept free of undergrowth.
 */
namespace Krvl.Game;

/// <summary>The view behind the launcher: a loaded truck on a hilltop track, above wooded ridges at sunset.</summary>
public static class LauncherBackdrop
{
    private const float Hour = 17.35f;

    /// <summary>Metres across. The truck stands at the origin, and the camera looks past it along +Z.</summary>
    private const float Size = 1024;
    /// <summary>
    /// How far the terrain's base lies below the truck's level. With Height at 260, the ground can
    /// be stored from -60 to 200 metres.
    /// </summary>
    private const float Depth = 60;
    private const float Height = 260;
    /// <summary>
    /// One more than the number of cells: 256 cells across 1024 metres make each 4 metres wide.
    /// </summary>
    private const int Samples = 257;
    private const float TruckYaw = -128;

    /// <summary>
    /// Centres the ground on the truck from side to side, -512 to 512, but runs it from -64 to 960
    /// along Z, as the camera looks that way.
    /// </summary>
    private static readonly Vector3 Corner = new(-Size / 2, -Depth, -64);
    private static readonly Noise Relief = new(7);
    /// <summary>
    /// Lazy lets one thread do the work while others wait for it, so Build also works without
    /// Prepare, only slower. By the time it runs, the static fields that it reads are set.
    /// </summary>
    private static readonly Lazy<Land> Shared = new(() => new(Heights(), Planting()));

    /// <summary>
    /// With a single layer, Build needs no painted map: one weight of 1 covers the whole ground.
    /// </summary>
    private static readonly TerrainLayer[] Layers =
    [
        new(GroundPattern.Grass, Colour.Hex(0x56742F), Colour.Hex(0x7C8438)),
    ];

    /// <summary>The slow part, done once for the process. It may run on any thread.</summary>
    public static void Prepare() => Parallel.Invoke(() => _ = Shared.Value, () => FleetPreparation.Prepare(Bison.Car));

    public static SceneObject Build() =>
        new SceneObject("Backdrop")
            .With(new Sky(Sunset()))
            .With([
                .. Shared.Value.Plants.Select(plants => new ScatterView(
                    plants.Species.Levels,
                    plants.Species.Material,
                    plants.Placements
                )
                {
                    CastsShadow = !plants.Species.IsDressing,
                }),
            ])
            .Holding(
                new SceneObject("Ground")
                    .At(Corner)
                    .With(
                        new Terrain(
                            new(Size, Height, Size),
                            Shared.Value.Heights,
                            Layers,
                            new float[,,]
                            {
                                {
                                    { 1 },
                                },
                            }
                        )
                    ),
                new SceneObject("Track").With(new MeshView(Track()) { CastsShadow = false }),
                Truck(),
                new SceneObject("Camera").With(
                    new Camera
                    {
                        FieldOfView = 38,
                        Far = 1000,
                        Effects = new() { Vignette = 0.35f, Bloom = 0.8f },
                    },
                    new Drift()
                )
            );

    /// <summary>The day's own sunset, turned so that the sun stands in the picture.</summary>
    private static Atmosphere Sunset()
    {
        // Both turns are about the vertical axis, so the sun and the light keep their height for
        // this hour. They are turned by different angles, which lets the light on the scene be
        // aimed apart from the visible sun.
        var evening = Daylight.At(Hour);
        return evening with
        {
            SunDirection = Rotations.Euler(0, 114, 0).Rotate(evening.SunDirection),
            LightDirection = Rotations.Euler(0, 185, 0).Rotate(evening.LightDirection),
            Visibility = 900,
            LightStrength = 1.25f,
        };
    }

    private static SceneObject Truck()
    {
        var truck = CarModelBuilder.Build(Bison.Car, skin: 1);
        truck.Load(LoadKind.Logs).Root.Show();
        foreach (var lamp in truck.Points(MountKind.HeadLamp))
            lamp.Add(new Flare { Colour = Colour.Hex(0xFFE2A8), Size = 1.5f });
        return truck.Owner.At(Vector3.Zero, Rotations.Euler(0, TruckYaw, 0));
    }

    /// <summary>Two muddy ruts on a strip of bare earth.</summary>
    private static Mesh Track()
    {
        // The earth lies 2 centimetres above the level ground and the ruts 4, so that the surfaces
        // don't flicker through each other. A rut spans about 0.6 to 1.36 metres from the middle,
        // and Mirrored makes its twin.
        var earth = Strip(2.2f, 0.02f, 0x7A5E3E);
        var ruts = Strip(0.38f, 0.04f, 0x4A3826).At(x: 0.98f).Mirrored();
        return (earth + ruts).Mottled(0.1f).Turned(yaw: TruckYaw).ToMesh();

        static Shape Strip(float halfWidth, float lift, uint colour) =>
            Shape
                .Of(
                    Enumerable
                        .Range(-16, 36)
                        .Select(z =>
                            Solid.Face(
                                Edge(-halfWidth, z),
                                Edge(-halfWidth, z + 1),
                                Edge(halfWidth, z + 1),
                                Edge(halfWidth, z)
                            )
                        )
                )
                .At(y: lift)
                .Painted(Colour.Hex(colour));

        // Neighbouring faces ask for the same points at their common z, so the ragged edge has no
        // gaps. The strip runs from -16 to 20, about as far as the ground stays level.
        static Vector3 Edge(float x, float z) => new(x * (1 + 0.35f * Relief.At(x + 0.5f, z * 0.45f)), 0, z);
    }

    /// <summary>Level around the truck, then a valley, and ridges that each stand higher than the last.</summary>
    private static float GroundAt(float x, float z)
    {
        // Ridges have sharp crests where the noise crosses zero, and squaring narrows them. Far
        // out a crest reaches -38 + 115 * 1.4 = 123 metres, and a trough -38 - 11.5 = -49.5, give
        // or take 9 for the small bumps. Keep the sums within -60 to 200, or they leave the range
        // that Heights can store.
        var distance = new Vector2(x, z).Length();
        var valley = -38 * Scalar.Ease(18, 110, distance);
        var rise = 115 * Scalar.Ease(150, 900, distance);
        var ridges = 1 - MathF.Abs(Relief.Layered(x / 330 + 3, z / 260, 2));
        return valley
            + rise * (ridges * ridges * 1.5f - 0.1f)
            + 9 * Scalar.Ease(40, 150, distance) * Relief.At(x / 70, z / 70);
    }

    /// <summary>
    /// Rows are Z and columns X. Each value is a share of Height counted from the terrain's base,
    /// so the truck's level, 0, is stored as 60 / 260, about 0.23.
    /// </summary>
    private static float[,] Heights()
    {
        const float Cell = Size / (Samples - 1);
        var heights = new float[Samples, Samples];
        for (var z = 0; z < Samples; z++)
        for (var x = 0; x < Samples; x++)
            heights[z, x] = (GroundAt(Corner.X + x * Cell, Corner.Z + z * Cell) + Depth) / Height;
        return heights;
    }

    /// <summary>
    /// One seeded generator feeds all entries in turn, so the picture is the same on every run, but
    /// changing an entry shifts those after it. Scatter draws up to four spots for each plant
    /// wanted and may end with fewer if too many don't suit. The wedge widens with distance: 100
    /// metres ahead of the camera it reaches 75 to either side.
    /// </summary>
    private static Planting[] Planting()
    {
        var random = new Random(3);
        return
        [
            Scatter(Conifers.Spruce, 2600, 95, 640, IsWooded),
            Scatter(Conifers.Larch, 260, 95, 420, IsWooded),
            Scatter(Undergrowth.Grass, 520, 4.5f, 34, IsOffTrack),
            Scatter(Undergrowth.Buttercups, 60, 12, 34, IsOffTrack),
            Scatter(Undergrowth.Bush, 12, 24, 40, IsOffTrack),
            Scatter(Rocks.Mossy.Slab, 7, 10, 34, IsOffTrack),
            new(Conifers.Spruce, [Stand(new(7.5f, 13), 0.85f), Stand(new(11, 19), 1.1f), Stand(new(-23, 24), 0.9f)]),
        ];

        // Only the wedge that the camera sees is planted.
        Planting Scatter(Species species, int count, float near, float far, Func<Vector2, bool> suits) =>
            new(
                species,
                [
                    .. Enumerable
                        .Range(0, count * 4)
                        .Select(_ =>
                            (Across: random.NextSingle() * 2 - 1, Ahead: Scalar.Mix(near, far, random.NextSingle()))
                        )
                        .Select(spot => new Vector2(
                            Drift.Home.X + spot.Across * spot.Ahead * 0.75f,
                            Drift.Home.Z + spot.Ahead
                        ))
                        .Where(suits)
                        .Take(count)
                        .Select(spot =>
                            Stand(spot, Scalar.Mix(species.Scale.Least, species.Scale.Most, random.NextSingle()))
                        ),
                ]
            );

        // A spot's Y is the world's Z. The height comes from GroundAt itself, not from the 4 metre
        // samples.
        Placement Stand(Vector2 spot, float scale) =>
            new(
                new(spot.X, GroundAt(spot.X, spot.Y), spot.Y),
                Rotations.Euler(0, random.NextSingle() * 360, 0),
                scale,
                Colour.White
            );

        // Leaves clearings where the noise is low. The offset of 11 reads another stretch of it
        // than the hills do.
        static bool IsWooded(Vector2 spot) => Relief.At(spot.X / 90 + 11, spot.Y / 60) > -0.15f;

        // Turns the spot back by the truck's yaw, so that X becomes its distance from the track's
        // middle line. The limit lies just beyond the strip's half width of 2.2.
        static bool IsOffTrack(Vector2 spot) =>
            MathF.Abs(Rotations.Euler(0, -TruckYaw, 0).Rotate(new(spot.X, 0, spot.Y)).X) > 2.3f;
    }

    private sealed record Land(float[,] Heights, Planting[] Plants);

    /// <summary>Sways the camera a little, so that the picture has depth.</summary>
    private sealed class Drift : Component
    {
        /// <summary>
        /// Scatter also measures its wedge from here, so moving the camera moves the plants with
        /// it.
        /// </summary>
        public static readonly Vector3 Home = new(-3.6f, 1.5f, -15);

        protected override void OnLateFrame()
        {
            // One full sway takes about 31 seconds. The camera shifts up to 0.7 metres while its
            // yaw runs the other way, up to 2.2 degrees.
            var sway = (float)Math.Sin(Clock.RealSeconds * 0.2);
            Owner.At(Home + Vectors.Right * sway * 0.7f, Rotations.Euler(-3.5f, -sway * 2.2f, 0));
        }
    }
}
