/*
 * Builds one shared car definition, along with the two functions that model its moving halves. The
 * tyre, bay and hinge are static fields that the definition reads while the class initialises, so
 * they have to stay above it: initialisers run from top to bottom. The modelling functions are
 * only handed over as delegates, and run when the parts are asked for. Fields, definition and
 * parts share one frame, in metres with z forward and the hinge at z = 0 between the axles.
 */
namespace Krvl.Game;

/// <summary>A tractor that steers by bending in the middle, and can crab: engine and cab in front, a skip behind.</summary>
public static class Badger
{
    /// <summary>
    /// With the gauge of 2.2 a wheel's middle is at x = 1.1, so the tyre spans 0.74 to 1.46. That
    /// just clears the lower hull box, which ends at 0.7, and fits under wings that run from 0.62
    /// to 1.5. A wider tyre or another gauge means checking both.
    /// </summary>
    private static readonly Tyre Tyre = new(0.88f, 0.72f, Tread.Chevron, RimShare: 0.5f);
    /// <summary>
    /// Shared by the definition and the skip's deck, so that loads and model agree. It is 2.3 long,
    /// with the middle of its floor at z = -1.9, almost over the rear axle.
    /// </summary>
    private static readonly CargoBay Bay = new(Back: -3.05f, Front: -0.75f, Floor: 2.1f, Width: 2.2f, Height: 1.1f);
    /// <summary>
    /// Both sections swivel about this one point, and the steel pin in the fixed body stands on the
    /// same axis. Move them together.
    /// </summary>
    private static readonly Vector3 Hinge = new(0, 1.1f, 0);

    /// <summary>
    /// At the full lock of 26 degrees the front axle turns 26 and the rear one 26 × -0.6 = -15.6,
    /// the opposite way. The front is driven only in four-wheel drive, the rear at all times. With
    /// no trailers, every load rides in the bay and adds the load mass. Reordering the skins
    /// changes which one a shop number means.
    /// </summary>
    public static CarDefinition Car { get; } =
        new("Badger")
        {
            Mass = 11000,
            CentreOfMass = new(0, 0.98f, 0.3f),
            Hull =
            [
                Space.Of(1.4f, (0.9f, 2.5f), (-3.1f, 3.85f)),
                Space.Of(2.4f, (1.95f, 2.6f), (-3.1f, 2.4f)),
                Space.Of(1.8f, (2.6f, 3.6f), (0, 1.5f)),
            ],
            Tyre = Tyre,
            Gauge = 2.2f,
            Axles = [Axle.Steered(1.7f), Axle.Driven(-1.8f) with { Steering = -0.6f }],
            Frame = new(Back: -2.9f, Front: 3.5f, Top: 1.45f) { Depth = 0.3f },
            Handling = new()
            {
                TopSpeed = 50,
                Pull = 6,
                LowTopSpeed = 22,
                LowPull = 10,
                SteeringLock = 26,
                Crabs = true,
                Sag = 0.15f,
                Damping = 0.24f,
                AntiRoll = 0,
                Traction = 1.25f,
                MudDrag = 0.8f,
                FuelTank = 220,
                FuelMinutes = 16,
            },
            Engine = EngineClass.Tractor,
            Bay = Bay,
            CargoVolume = 22,
            LoadMass = 2000,
            Body = () => [Round.Upright(0.24f, (0.85f, 1.55f), 10, 0.04f).Steel()],
            Sections = [new(SectionKind.Front, Hinge, Tractor), new(SectionKind.Back, Hinge, Skip)],
            Skins =
            [
                new(0xEDB021, 0xD99A18)
                {
                    // Starts 0.005 under the cab's top height of 3.46, so only the roof takes the
                    // colour. Change it along with the cab. The belt crosses cab and bonnet alike.
                    Markings = [Markings.Above(3.455f, 0xF0EAD8), Markings.Belt(2.2f, 2.3f, 0x23262B)],
                    Rims = 0xEDB021,
                },
                new(0xBE2A22, 0x2A2D32)
                {
                    Markings = [Markings.Above(2.52f, 0x23262B), Markings.Belt(2.14f, 2.32f, 0xF0EAD8)],
                    Rims = 0xD8DCE0,
                    Extras = () => [Lamp.Bar(1.5f).At(0, 3.64f, 1.2f)],
                },
                new(0x2C6BB5, 0xEDEDE6)
                {
                    Markings = [Markings.Hazard(1.5f, 1.8f, 0xF4F1E8), Markings.Above(3.455f, 0xF4F1E8)],
                    Extras = () =>
                        [
                            Kit.Blade(3.1f, 1.05f, 0xEE7A1A).At(0, 0.62f, 4.1f),
                            Lamp.Beacon().At(0.6f, 3.6f, 0.7f).Mirrored(),
                        ],
                },
                new(0x1E2126, 0x6DBE2C)
                {
                    Markings = [Markings.Sash(2.6f, 2, 0.3f, 0x6DBE2C), Markings.Sash(2.2f, 2, 0.1f, 0x6DBE2C)],
                    Lacquer = Lacquers.Metallic,
                    Rims = 0x6DBE2C,
                    RimStyle = RimStyle.Spoked,
                    Extras = () =>
                        [
                            Lamp.Bar(1.5f, 5).At(0, 3.64f, 1.2f),
                            Bumper.BullBar(1.7f, 1.1f).At(0, 1.3f, 3.78f).Chrome(),
                            Kit.Horns().At(0, 3.58f, 0.6f),
                        ],
                },
            ],
        };

    /// <summary>
    /// Points in the profile are z, then y. It stops at z = 0.1 and the skip's starts at -0.1,
    /// which leaves a gap for the bend. Cab and bonnet overlap by 0.05 to close their seam, and
    /// grille and headlamps sit at the bonnet's front end, z = 3.5.
    /// </summary>
    private static Piece[] Tractor() =>
        [
            Solid
                .Profile(
                    new(
                        (0.1f, 1),
                        (0.1f, 1.4f),
                        (0.4f, 1.9f),
                        (1.5f, 1.9f),
                        (1.5f, 1.45f),
                        (3.6f, 1.45f),
                        (3.6f, 1.1f)
                    ),
                    0.95f,
                    0.04f
                )
                .Iron(),
            new Cab
            {
                Width = 1.86f,
                Z = (0, 1.55f),
                Y = (1.92f, 2.54f, 3.46f),
                Rake = (0.14f, 0.1f),
                Tumble = 0.05f,
                Corner = 0.12f,
                Crown = 0.13f,
                HasVisor = true,
                MirrorHeight = 0.4f,
            },
            new Bonnet
            {
                Z = (1.5f, 3.5f),
                Width = (1.34f, 1.24f),
                Top = (2.56f, 2.42f),
                Bottom = 1.42f,
                Shoulder = 0.14f,
                Louvres = 9,
            },
            Grille.Mesh(0.86f, 0.56f).At(0, 1.8f, 3.5f).Iron(),
            Lamp.Head(0.26f, 0.13f).At(0.3f, 2.23f, 3.5f).Mirrored(),
            Wing.Along((0.62f, 1.5f), 0.06f, (0.55f, 1.35f), (0.95f, 1.96f), (2.3f, 1.96f), (2.7f, 1.6f))
                .Mirrored()
                .Accent(),
            Lamp.Indicator().At(1.3f, 2.07f, 2.2f).Mirrored(),
            Fittings.Stack(1.7f, 0.07f).At(0.82f, 2, 1.75f),
            Fittings.Snorkel(0.8f).At(-0.8f, 2.2f, 1.78f),
            Fittings.Ladder(1.2f, 0.4f).Turned(yaw: 90).At(0.98f, 0.72f, 0.3f).Mirrored().Black(),
            Bumper.Front(1.8f, 0.36f).At(0, 1.2f, 3.88f),
            Machinery.Ram(new(0.5f, 1.15f, 0.9f), new(0.42f, 1.15f, -0.2f)).Mirrored(),
        ];

    /// <summary>
    /// The deck stands 0.55 high on a frame top of 1.55, which gives the bay's floor of 2.1; change
    /// these three together. The guard stands on that level, 0.09 ahead of the bay, clear of the
    /// load.
    /// </summary>
    private static Piece[] Skip() =>
        [
            Solid
                .Profile(new((-0.1f, 1), (-0.1f, 1.4f), (-0.8f, 1.55f), (-3, 1.55f), (-3, 1.15f)), 0.95f, 0.04f)
                .Iron(),
            Deck.Ribbed(Bay, frameTop: 1.55f, height: 0.55f),
            Deck.Guard(2.2f, 1.15f).At(0, 2.1f, -0.66f).Iron(),
            Wing.Along((0.62f, 1.5f), 0.06f, (-2.9f, 1.5f), (-2.5f, 1.94f), (-1.1f, 1.94f), (-0.7f, 1.5f))
                .Mirrored()
                .Paint(),
            Bumper.Rear(1.7f).At(0, 1.42f, -3.12f),
        ];
}
