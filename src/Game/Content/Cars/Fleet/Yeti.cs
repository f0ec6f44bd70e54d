/*
 * Describes one tracked carrier and its three sleds as data, which the model builder and the
 * assembler turn into scene objects. Car is built once, when the type is first used, and its
 * initialiser calls Sled for each load it can tow. Sizes, masses and handling are fixed at that
 * moment, while Body, Extras and the decks are lambdas whose shapes are made when they are called.
 * Carrier and sleds share wheel, gauge, keel and track layout, so a change to one of those alters
 * all four vehicles.
 */
namespace Krvl.Game;

/// <summary>A floating carrier on wide tracks, with a different tracked trailer for each load.</summary>
public static class Yeti
{
    /// <summary>
    /// Used for the carrier's ball and for each sled's drawbar, so that the two meet when a sled is
    /// hitched.
    /// </summary>
    private const float HitchHeight = 0.8f;
    /// <summary>
    /// Each track is centred half of this from the middle, at 0.78. With tracks 0.64 wide their
    /// inner edges lie at 0.46, and the keel, 0.9 wide, reaches 0.45. That leaves 1 cm a side, so a
    /// narrower gauge, wider tracks or a wider keel would make them overlap.
    /// </summary>
    private const float Gauge = 1.56f;

    /// <summary>
    /// Must stay above Car, as must Bay: static initialisers run in the order they are written, and
    /// Car's reads both.
    /// </summary>
    private static readonly Tyre RoadWheel = new(0.34f, 0.42f);
    /// <summary>
    /// Lies in a sled's own frame, whose origin is at the hitch, so the load space starts 0.95
    /// behind the hitch and is 3.25 long. The floor is 0.14 above the keel's top at 1.08.
    /// </summary>
    private static readonly CargoBay Bay = new(Back: -4.2f, Front: -0.95f, Floor: 1.22f, Width: 2, Height: 1.1f);

    /// <summary>
    /// Sets no bay, so logs, fuel and goods ride on the sleds. TrailerFor finds a sled by its load,
    /// so each load should belong to one sled. The order of Skins matters too, since a skin is
    /// chosen by its index and the first is the default.
    /// </summary>
    public static CarDefinition Car { get; } =
        new("Yeti")
        {
            Mass = 4800,
            CentreOfMass = new(0, 0.6f, 0),
            Hull = [Space.Of(0.9f, (0.45f, 1), (-1.7f, 1.7f)), Space.Of(2.14f, (1, 2.4f), (-1.9f, 2.1f))],
            Tyre = RoadWheel,
            Gauge = Gauge,
            Axles = Axle.Row(5, 1.2f, -1.2f),
            Tracks = TracksAround(0),
            Handling = new()
            {
                TopSpeed = 48,
                Pull = 4.8f,
                LowTopSpeed = 22,
                LowPull = 9,
                TurnPull = 9,
                SideGrip = 1,
                SteeringLock = 25,
                Sag = 0.11f,
                Bump = 0.16f,
                Damping = 0.4f,
                AntiRoll = 0,
                Traction = 1.1f,
                MudDrag = 0.5f,
                SwimSpeed = 11,
                FuelTank = 160,
                FuelMinutes = 14,
            },
            Engine = EngineClass.Diesel,
            Swims = true,
            CargoVolume = 28,
            Trailers =
            [
                Sled(TrailerKind.TrackedLight, LoadKind.Logs, () =>
                    Deck.Flat(Bay, 1) + Deck.Bunk(2, 1.05f).Repeated(2, z: 2.2f).At(0, 1.25f, -3.7f)
                ),
                Sled(TrailerKind.TrackedPowered, LoadKind.Fuel, () =>
                    Deck.Flat(Bay, 1) + Deck.Railing(Bay, 0.3f).Iron()
                ),
                Sled(TrailerKind.TrackedSteered, LoadKind.Goods, () => Deck.Ribbed(Bay, 1, 0.5f)),
            ],
            Body = () =>
                [
                    Keel(0),
                    new Cab
                    {
                        Width = 2.16f,
                        Z = (-1.9f, 1.95f),
                        Y = (1.02f, 1.72f, 2.32f),
                        Rake = (0.36f, 0.08f),
                        Tumble = 0.14f,
                        Corner = 0.18f,
                        Prow = 0.05f,
                        Crown = 0.11f,
                        Pillars = [0.65f, -0.3f, -1.1f],
                        IsPanelled = true,
                    },
                    Fittings.Door((1.12f, 1.65f), (-0.3f, 0.6f)).At(x: 1.08f).Mirrored(),
                    Grille.Mesh(0.9f, 0.36f).At(0, 1.4f, 2).Iron(),
                    Lamp.Head(0.115f).At(0.72f, 1.46f, 1.97f).Mirrored(),
                    Lamp.Indicator(0.16f, 0.06f).At(0.72f, 1.23f, 1.96f).Mirrored(),
                    Bumper.Front(2.1f, 0.15f).At(0, 1, 2.28f),
                    Solid.Box((1, 1.16f), (0.98f, 1.05f), (-1.9f, 1.95f), 0.02f).Mirrored().Accent(),
                    Fittings.Hatch(0.3f).At(0.42f, 2.42f, 0.9f).Accent(),
                    Coachwork.Housing(1, (2.4f, 2.58f), (-1.5f, -0.7f), 0.06f).Accent(),
                    Fittings.Stack(1.45f).At(0.8f, 1.15f, -2),
                    Fittings.Ladder(1.3f).At(-0.5f, 1.1f, -1.93f).Black(),
                    Bumper.Rear(2.1f).At(0, 1.04f, -2.02f),
                    Towing.Ball(0.7f).At(0, HitchHeight, -2.4f),
                ],
            Skins =
            [
                new(0xD2382A, 0x2A2D32)
                {
                    // The white starts at 2.315, just under the cab's top height of 2.32, so it
                    // takes in the roof and leaves the sides to the belt.
                    Markings = [Markings.Above(2.315f, 0xF4F1E8), Markings.Belt(1.52f, 1.62f, 0xF4F1E8)],
                    Rims = 0x8E959C,
                },
                new(0xFFFFFF, 0xD8D8D8)
                {
                    Lacquer = Lacquers.Winter,
                    Rims = 0x55626D,
                    Extras = () =>
                        [Kit.PackedRack(1.5f, 1.1f).At(0, 2.46f, -0.05f), Kit.Aerial(1.4f).At(-0.75f, 2.4f, -1.6f)],
                },
                new(0xF2B21E, 0x23262B)
                {
                    Markings = [Markings.Hazard(1.1f, 1.34f, 0x23262B)],
                    Rims = 0xF2B21E,
                    Extras = () =>
                        [
                            Kit.Blade(2.5f, 0.75f, 0xC8382A).At(0, 0.36f, 2.5f),
                            Lamp.Beacon().At(0.6f, 2.45f, 0.2f).Mirrored(),
                        ],
                },
                new(0x14557F, 0xE9F1F5)
                {
                    Markings =
                    [
                        Markings.Sash(-0.6f, 1.5f, 0.5f, 0xE9F1F5),
                        Markings.Sash(-0.05f, 1.5f, 0.16f, 0x55C3E8),
                    ],
                    Lacquer = Lacquers.Metallic,
                    Rims = 0x55C3E8,
                    RimStyle = RimStyle.Spoked,
                    Extras = () =>
                        [Lamp.Bar(1.6f, 6).At(0, 2.48f, 1.4f), Bumper.BullBar(2, 0.6f).At(0, 1.06f, 2.2f).Chrome()],
                },
            ],
        };

    /// <summary>
    /// The end gears sit 1.75 ahead of z and 1.7 behind it, outside the road wheels, which reach
    /// 1.2 each way. The z given must therefore be the middle of the vehicle's row of axles: 0 for
    /// the carrier, middle for a sled.
    /// </summary>
    private static Tracks TracksAround(float z) =>
        new(Width: 0.64f, Front: new(z + 1.75f, 0.64f, 0.24f), Back: new(z - 1.7f, 0.62f, 0.24f));

    /// <summary>The narrow hull between the tracks.</summary>
    private static Shape Keel(float z) =>
        Solid
            .Profile(
                new((-1.45f, 0.36f), (1.45f, 0.36f), (1.85f, 0.7f), (1.85f, 1.08f), (-1.7f, 1.08f), (-1.7f, 0.6f)),
                0.9f,
                0.04f
            )
            .At(z: z)
            .Iron();

    /// <summary>
    /// Makes a sled for a single load; the sleds differ in kind, mass, load and deck. The deck
    /// comes as a function and is called inside Body, so its shape is not built along with the
    /// definition.
    /// </summary>
    private static TrailerDefinition Sled(TrailerKind kind, LoadKind load, Func<Shape> deck)
    {
        // The bay's centre is at -2.575, so this gives -2.675 and the axles run from -1.475 back
        // to -3.875. The load thus sits 0.1 ahead of the tracks' middle, towards the hitch. Axles,
        // tracks, keel, wings and centre of mass follow this value, while hull and deck follow the
        // bay.
        var middle = Bay.Centre.Z - 0.1f;
        return new(kind)
        {
            Carries = [load],
            Mass = kind == TrailerKind.TrackedLight ? 1700 : 3000,
            // Little traction, or a sled with the carrier's full power would shove the carrier round.
            Handling = new()
            {
                Sag = 0.11f,
                Bump = 0.16f,
                Damping = 0.4f,
                Traction = 0.6f,
                SideGrip = 1.2f,
            },
            CentreOfMass = new(0, 0.55f, middle),
            Hull = [Space.Of(2.1f, (1, 1.9f), (Bay.Back, Bay.Front))],
            Tyre = RoadWheel,
            Gauge = Gauge,
            Axles = Axle.Row(5, middle + 1.2f, middle - 1.2f),
            Tracks = TracksAround(middle),
            Bay = Bay,
            Body = () =>
                [
                    deck(),
                    Keel(middle),
                    Wing.Angled((0.45f, 1.16f), (middle - 2.05f, middle + 2.05f), 0.85f, 1.04f).Mirrored().Paint(),
                    Towing.Drawbar(HitchHeight, new(0.3f, 0.85f, middle + 1.8f)),
                    Bumper.Rear(2).At(0, 1.1f, middle - 2.05f),
                ],
        };
    }
}
