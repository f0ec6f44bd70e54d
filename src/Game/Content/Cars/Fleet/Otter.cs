/*
 * Defines a six-wheeled amphibious vehicle, its handling on land and water, its boat-shaped model
 * and its skins, all reached through Car. Car takes Tyre and Bay while the class initialises, then
 * Body and Extras wait as lambdas until someone asks for the pieces. Body gets its hull from a row
 * of Station sections ordered from stern to bow, and the rail, fender, cab and deck fittings are
 * set by hand to suit that shape. Changing a section therefore moves the skin of the hull but
 * leaves those fittings where they were.
 */
namespace Krvl.Game;

/// <summary>A boat on six wheels.</summary>
public static class Otter
{
    /// <summary>
    /// Car copies this as it is initialised, so the field must stay above it. The wings are set out
    /// around the axles that carry this tyre: the front one runs from 1.15 to 2.65, centred on 1.9,
    /// and the rear one from -2.85 to 0.05, centred on -1.4, midway between the axles at -0.7 and
    /// -2.1. Moving an axle means shifting its wing by the same amount, and for the rear pair by
    /// half if only one of them moves.
    /// </summary>
    private static readonly Tyre Tyre = new(0.58f, 0.46f, Tread.Chevron, RimShare: 0.46f);
    /// <summary>
    /// Floor matches the hull's centre line amidships, where Station adds 0.02 to its default deck
    /// of 1.84 and arrives at 1.86. The wooden floor is a box from 1.84 to 1.885, so its underside
    /// dips into the hull and its top covers that crown. Its length comes from Back and Front, but
    /// its sides are written as -1 to 1, so a new Width must be carried over by hand. The railing
    /// takes the whole bay and follows such a change through that argument.
    /// </summary>
    private static readonly CargoBay Bay = new(Back: -3.2f, Front: -0.1f, Floor: 1.86f, Width: 2, Height: 1);

    /// <summary>
    /// Station(2.55, 1.24, 0.66) uses the default shelf and deck and gives (0, 0.66), (0.645, 0.7),
    /// (0.744, 1.32), (1.19, 1.34), (1.24, 1.78), (1.178, 1.84) and (0, 1.86). The shelf must be at
    /// least 0.06 above the keel, or the third point drops below the second; the last bow section,
    /// keel 1.8 and shelf 1.86, is exactly at that limit. The black tube starts and ends at x 0, so
    /// Mirrored closes it into a loop round the hull. The Above marks at 2.715 depend on the cab's
    /// top of 2.72.
    /// </summary>
    public static CarDefinition Car { get; } =
        new("Otter")
        {
            Mass = 6200,
            CentreOfMass = new(0, 0.78f, 0),
            Hull = [Space.Of(2.4f, (0.85f, 1.85f), (-3.5f, 3.7f)), Space.Of(1.9f, (1.85f, 2.75f), (0.2f, 1.9f))],
            Tyre = Tyre,
            Gauge = 2.04f,
            Axles = [Axle.Steered(1.9f), Axle.Driven(-0.7f), Axle.Trailing(-2.1f)],
            Frame = new(Back: -2.6f, Front: 2.3f, Top: 0.95f, Width: 1.2f),
            Handling = new()
            {
                TopSpeed = 72,
                Pull = 4.6f,
                SteeringLock = 36,
                FrontGrip = 1.15f,
                Sag = 0.2f,
                Damping = 0.28f,
                MudDrag = 1,
                SwimSpeed = 16,
                FuelTank = 140,
                FuelMinutes = 14,
            },
            Engine = EngineClass.Diesel,
            Swims = true,
            Bay = Bay,
            CargoVolume = 20,
            LoadMass = 1400,
            Body = () =>
                [
                    Coachwork
                        .Hull(
                            Station(-3.5f, 1.12f, keel: 1.2f, shelf: 1.4f),
                            Station(-2.85f, 1.24f, keel: 0.66f),
                            Station(2.55f, 1.24f, keel: 0.66f),
                            Station(3.3f, 0.96f, keel: 0.95f, shelf: 1.42f, deck: 1.9f),
                            Station(3.85f, 0.5f, keel: 1.45f, shelf: 1.66f, deck: 1.97f),
                            Station(4.08f, 0.1f, keel: 1.8f, shelf: 1.86f, deck: 2)
                        )
                        .Paint(),
                    Solid
                        .Profile(new((-0.1f, 1.36f), (0.15f, 0.74f), (1.05f, 0.74f), (1.3f, 1.36f)), 2.4f, 0.04f)
                        .Paint(),
                    Solid
                        .Tube(
                            [
                                new(0, 1.76f, -3.52f),
                                new(1.14f, 1.76f, -3.52f),
                                new(1.26f, 1.76f, -2.85f),
                                new(1.26f, 1.76f, 2.55f),
                                new(0.98f, 1.82f, 3.32f),
                                new(0.52f, 1.89f, 3.87f),
                                new(0, 1.92f, 4.16f),
                            ],
                            0.06f
                        )
                        .Smooth(65)
                        .Mirrored()
                        .Black(),
                    Wing.Angled((0.9f, 1.3f), (1.15f, 2.65f), 1.05f, 1.32f).Mirrored().Accent(),
                    Wing.Angled((0.9f, 1.3f), (-2.85f, 0.05f), 1.05f, 1.32f).Mirrored().Accent(),
                    new Cab
                    {
                        Width = 2,
                        Z = (0.2f, 1.95f),
                        Y = (1.87f, 2.16f, 2.72f),
                        Rake = (0.34f, 0.03f),
                        Tumble = 0.12f,
                        Corner = 0.22f,
                        Prow = 0.16f,
                        Pillars = [0.95f],
                        HasDoors = false,
                        MirrorHeight = 0.2f,
                    },
                    Solid.Beam(new(0, 2, 3.3f), new(0.9f, 1.96f, 2.75f), 0.04f, 0.26f).Mirrored().Accent(),
                    Fittings.Hatch(0.28f).At(0, 1.88f, 2.6f).Accent(),
                    Fittings
                        .Rail(
                            new(1.12f, 1.84f, 2.1f),
                            new(1.12f, 2.2f, 2.3f),
                            new(0.85f, 2.26f, 3.25f),
                            new(0.4f, 2.3f, 3.8f),
                            new(0, 2.32f, 3.95f)
                        )
                        .Mirrored()
                        .Chrome(),
                    Round.Upright(0.018f, (1.88f, 2.26f), 5).At(0.85f, 0, 3.25f).Mirrored().Chrome(),
                    Lamp.Head(0.12f).At(0.62f, 2.06f, 3.4f).Mirrored(),
                    Lamp.Indicator().At(1.02f, 1.96f, 2.5f).Mirrored(),
                    Bumper.Winch().At(0, 1.97f, 3.68f),
                    Solid.Box((-1, 1), (1.84f, 1.885f), (Bay.Back, Bay.Front)).Wood(),
                    Deck.Railing(Bay, 0.42f).Chrome(),
                    Machinery.Lifebelt().At(1.11f, 2.08f, -0.6f).Mirrored(),
                    Fittings.Stack(1.2f).At(-0.8f, 1.84f, 0.06f),
                    Machinery.Propeller(0.26f).At(0.5f, 0.95f, -3.35f).Mirrored(),
                    Lamp.Tail().At(0.82f, 1.56f, -3.5f).Mirrored(),
                    Bumper.Plate().Turned(yaw: 180).At(0, 1.56f, -3.51f),
                    Bumper.TowingEye().At(0, 1.34f, -3.5f),
                ],
            Skins =
            [
                new(0x3C8C8A, 0xE9E3D0) { Markings = [Markings.Above(2, 0xE9E3D0), Markings.Below(1.28f, 0x8F3226)] },
                new(0xF06A1C, 0x23262B)
                {
                    Markings =
                    [
                        Markings.Sash(2.6f, 1.6f, 0.45f, 0xF4F1E8),
                        Markings.Sash(2.15f, 1.6f, 0.12f, 0x1F56B8),
                        Markings.Above(2.715f, 0xF4F1E8),
                    ],
                    Extras = () =>
                        [
                            Lamp.Flashers(1.2f, Lamp.Blue, Lamp.Blue).At(0, 2.85f, 1),
                            Lamp.Work(0.13f).At(0, 2.8f, 1.45f),
                        ],
                },
                new(0xFFFFFF, 0xD8D8D8)
                {
                    Lacquer = Lacquers.Woodland,
                    Rims = 0x4E5836,
                    Extras = () =>
                        [Kit.PackedRack(1.4f, 1.1f).At(0, 2.85f, 0.9f), Kit.Aerial(1.5f).At(0.9f, 1.85f, 0.08f)],
                },
                new(0xF7CE24, 0x1D3F73)
                {
                    Markings =
                    [
                        Markings.Below(1.46f, 0x1D3F73),
                        Markings.Belt(1.52f, 1.58f, 0x1D3F73),
                        Markings.Stripes(0, 0.2f, 0xF4F1E8),
                    ],
                    Lacquer = Lacquers.Metallic,
                    Rims = 0xF7CE24,
                    RimStyle = RimStyle.Spoked,
                    Extras = () => [Lamp.Bar(1.3f).At(0, 2.88f, 1.35f), Kit.Horns().At(0, 2.82f, 0.75f)],
                },
                // The race's prize: a start-line livery, black with a chequered band and a red stripe.
                new(0x15171B, 0xE8E9E4)
                {
                    Markings =
                    [
                        Markings.Hazard(1.52f, 1.9f, 0xE8E9E4, pitch: 0.36f),
                        Markings.Stripes(0.1f, 0.3f, 0xD8322A),
                        Markings.Above(2.715f, 0xE8E9E4),
                    ],
                    Lacquer = Lacquers.Metallic,
                    Rims = 0xD8322A,
                    RimStyle = RimStyle.Beadlock,
                    Extras = () => [Lamp.Bar(1.3f).At(0, 2.88f, 1.35f), Lamp.Work(0.13f).At(0, 2.8f, 1.45f)],
                },
            ],
        };

    /// <summary>A cross-section: narrow between the wheels, and overhanging them from the shelf up.</summary>
    private static (float, (float, float)[]) Station(
        float z,
        float half,
        float keel,
        float shelf = 1.34f,
        float deck = 1.84f
    ) =>
        (
            z,
            [
                (0, keel),
                (half * 0.52f, keel + 0.04f),
                (half * 0.6f, shelf - 0.02f),
                (half * 0.96f, shelf),
                (half, deck - 0.06f),
                (half * 0.95f, deck),
                (0, deck + 0.02f),
            ]
        );
}
