/*
 * Defines a vehicle carried on two screws, with its handling, cargo space, model and skins, and
 * offers it through Car. The model's hull is lofted from cross-sections made by Station, and Leg
 * makes the struts at both ends of the right-hand screw, which Mirrored repeats on the left. Both
 * helpers run only when the Body lambda is called, while the physical values are fixed as Car is
 * built. No Frame is given here, unlike a truck with a chassis, and swimming needs both the Swims
 * flag and a SwimSpeed in Handling.
 */
namespace Krvl.Game;

/// <summary>A swamp vehicle that rides, and floats, on two screws.</summary>
public static class Mole
{
    /// <summary>
    /// Shared by the definition, the iron floor plate and the railing, so it must be declared
    /// before Car, which copies it while statics initialise. The plate takes its length from Back
    /// and Front, but its sides are written as -1 to 1, half of Width 2 each way, and its top is
    /// 1.85, just over Floor at 1.84. A change to Width or Floor therefore needs the plate edited
    /// by hand.
    /// </summary>
    private static readonly CargoBay Bay = new(Back: -2.55f, Front: -0.45f, Floor: 1.84f, Width: 2, Height: 0.95f);

    /// <summary>
    /// Each Station lists seven points for one side, from the keel up to the deck centre, so
    /// neighbouring sections match point for point. Station(2.2, 1.22, 0.8) gives (0, 0.8), (0.366,
    /// 0.83), (0.671, 1.36), then the side at 1.22 from 1.45 to 1.74, and the deck at 1.82. Keep
    /// keel below 1.33, or its second point rises past the fixed 1.36. Leg repeats half of Gauge,
    /// 1.05, and the tyre's 0.62 as its bearing position; multiplying z by 0.97 leans the strut
    /// towards the middle at either end, from 2.66 to about 2.58.
    /// </summary>
    public static CarDefinition Car { get; } =
        new("Mole")
        {
            Mass = 5200,
            CentreOfMass = new(0, 0.72f, 0),
            Hull = [Space.Of(2.4f, (0.95f, 1.85f), (-2.9f, 3.1f)), Space.Of(2, (1.85f, 2.8f), (0.5f, 2.5f))],
            Tyre = new(0.62f, 1),
            Gauge = 2.1f,
            Axles = Axle.Row(5, 1.9f, -1.9f),
            Screws = new(Back: -2.7f, Front: 2.7f),
            Handling = new()
            {
                TopSpeed = 36,
                Pull = 6.5f,
                LowTopSpeed = 20,
                LowPull = 9.5f,
                Sag = 0.08f,
                Bump = 0.12f,
                Damping = 0.5f,
                AntiRoll = 0,
                Traction = 1.2f,
                MudDrag = 0.25f,
                SwimSpeed = 20,
                FuelTank = 150,
            },
            Engine = EngineClass.BigPetrol,
            Exhaust = ExhaustStyle.Flame,
            Swims = true,
            Bay = Bay,
            CargoVolume = 16,
            LoadMass = 1000,
            Body = () =>
                [
                    Coachwork
                        .Hull(
                            Station(-2.9f, 1.1f, keel: 1.2f),
                            Station(-2.4f, 1.22f, keel: 0.8f),
                            Station(2.2f, 1.22f, keel: 0.8f),
                            Station(3.1f, 0.9f, keel: 1.3f)
                        )
                        .Paint(),
                    Leg(2.66f).Mirrored(),
                    Leg(-2.66f).Mirrored(),
                    new Cab
                    {
                        Width = 2.1f,
                        Z = (0.55f, 2.45f),
                        Y = (1.83f, 2.12f, 2.72f),
                        Rake = (-0.16f, 0.1f),
                        Tumble = 0.1f,
                        Corner = 0.36f,
                        Prow = 0.1f,
                        Crown = 0.14f,
                        Pillars = [1.3f],
                        HasDoors = false,
                        MirrorHeight = 0.24f,
                    },
                    Coachwork.Housing(1.5f, (1.8f, 2.42f), (-0.36f, 0.56f)).Accent(),
                    Grille.Level(0.5f, 0.3f, 4).Turned(yaw: 90).At(0.75f, 2.08f, 0.1f).Mirrored().Iron(),
                    Fittings.Stack(1.15f).At(0.95f, 1.8f, 0.1f).Mirrored(),
                    Lamp.Head(0.11f).Repeated(2, x: -0.28f).At(0.68f, 1.62f, 3.1f).Mirrored(),
                    Lamp.Indicator().At(0.88f, 1.88f, 2.8f).Mirrored(),
                    Bumper.Winch().At(0, 1.82f, 2.9f),
                    Bumper.Plate().At(0, 1.6f, 3.11f),
                    Solid.Box((1.15f, 1.5f), (1.42f, 1.47f), (-2.2f, 2), 0.015f).Mirrored().Steel(),
                    Solid.Box((-1, 1), (1.8f, 1.85f), (Bay.Back, Bay.Front)).Iron(),
                    Deck.Railing(Bay, 0.4f).Accent(),
                    Lamp.Tail().At(0.78f, 1.62f, -2.9f).Mirrored(),
                    Bumper.Plate().Turned(yaw: 180).At(0, 1.62f, -2.91f),
                    Bumper.TowingEye().At(0, 1.38f, -2.9f),
                ],
            Skins =
            [
                new(0x2F79B5, 0xE9E3D0) { Markings = [Markings.Above(2.1f, 0xE9E3D0)], Rims = 0xC8382A },
                new(0xFFFFFF, 0xD8D8D8)
                {
                    Lacquer = Lacquers.Woodland,
                    Rims = 0x3A422C,
                    Extras = () => [Kit.PackedRack(1.4f, 1.3f).At(0, 2.88f, 1.55f), Kit.Aerial(1.4f).At(0.5f, 2.4f, 0)],
                },
                new(0xEE5F1A, 0x23262B)
                {
                    Markings = [Markings.Hazard(1.5f, 1.74f, 0xF4F1E8)],
                    Rims = 0x23262B,
                    Extras = () =>
                        [
                            Lamp.Beacon().At(0.55f, 2.88f, 1.5f).Mirrored(),
                            Lamp.Work(0.14f).At(0, 2.84f, 2.25f),
                            Machinery.Lifebelt().At(1.1f, 2.05f, -1.5f).Mirrored(),
                        ],
                },
                new(0xC3CAD1, 0x1B1C20)
                {
                    Markings = [Markings.Stripes(0.08f, 0.34f, 0xC4261F), Markings.Belt(1.56f, 1.68f, 0xC4261F)],
                    Lacquer = Lacquers.Metallic,
                    Rims = 0xD9A82E,
                    Extras = () => [Lamp.Bar(1.4f, 5).At(0, 2.92f, 2.3f)],
                },
            ],
        };

    /// <summary>A cross-section: a keel between the screws, flaring out over them.</summary>
    private static (float, (float, float)[]) Station(float z, float half, float keel) =>
        (
            z,
            [
                (0, keel),
                (half * 0.3f, keel + 0.03f),
                (half * 0.55f, 1.36f),
                (half, 1.45f),
                (half, 1.74f),
                (half - 0.08f, 1.82f),
                (0, 1.82f),
            ]
        );

    /// <summary>The strut and bearing that hold one end of the right screw.</summary>
    private static Shape Leg(float z) =>
        Solid.Beam(new(1.05f, 0.62f, z), new(0.8f, 1.5f, z * 0.97f), 0.26f, 0.2f, 0.04f).Accent()
        + Solid.Sphere(0.21f, 8).Smooth().At(1.05f, 0.62f, z).Iron();
}
