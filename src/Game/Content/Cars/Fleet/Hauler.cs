/*
 * Pairs a tractor unit with the semi-trailer that holds its cargo bay. Bay and Tyre go into
 * SemiTrailer, and SemiTrailer goes into Car, so the four static members must keep this order: one
 * moved below its user would be read before it is set. The tractor has no Bay, and its CargoVolume
 * refers to what the trailer carries. Each vehicle has its own Hull, Axles, Frame and Body, with
 * positions in its own frame, and they meet at the fifth wheel.
 */
namespace Krvl.Game;

/// <summary>A tall tractor unit. Every load comes on its semi-trailer.</summary>
public static class Hauler
{
    /// <summary>
    /// Fitted to both the tractor and the trailer, which also share a Gauge of 2.16. A new size
    /// therefore changes the wheels under both, and the wings and flaps of both have to be checked
    /// against it.
    /// </summary>
    private static readonly Tyre Tyre = new(0.58f, 0.34f, Tread.Road, RimShare: 0.56f);
    /// <summary>
    /// The bay is 8.6 long and its top is at 1.66 + 1.55 = 3.21, which is 0.31 above the trailer's
    /// Hull box. Front matches the flat rear face of the headboard at z 1, so a load stands right
    /// against it. The half width of 1.2 leaves only 0.01 to the side posts, whose inner faces are
    /// at 1.25 - 0.04 = 1.21.
    /// </summary>
    private static readonly CargoBay Bay = new(Back: -7.6f, Front: 1, Floor: 1.66f, Width: 2.4f, Height: 1.55f);

    /// <summary>
    /// Positions count from the trailer's own origin: in the tractor's frame, the legs at -2.4
    /// would stand among its rear wheels at -2.42. The deck's frameTop of 1.42 isn't the Frame's
    /// top, 1.3, because a beam from 1.3 to 1.44 lies between them and overlaps the deck by 0.02.
    /// The six side posts step by 1.5 from -7.3 and end at 0.2, inside the bay's length. Body reads
    /// Bay when it is called, but Tyre, Bay and the rest are stored at once.
    /// </summary>
    private static readonly TrailerDefinition SemiTrailer = new(TrailerKind.MultiAxle)
    {
        Mass = 5200,
        CentreOfMass = new(0, 1, -3.8f),
        Hull = [Space.Of(2.5f, (1.5f, 2.9f), (-7.66f, 1.05f))],
        Tyre = Tyre,
        Gauge = 2.16f,
        Axles = Axle.Row(3, -3.9f, -6.5f),
        Frame = new(Back: -7.55f, Front: -2, Top: 1.3f) { Depth = 0.3f },
        Bay = Bay,
        Body = () =>
            [
                Deck.Flat(Bay, frameTop: 1.42f),
                Solid.Box((-0.45f, 0.45f), (1.3f, 1.44f), (-7.55f, -1.9f)).Iron(),
                Solid.Profile(new((1, 1.55f), (1, 3.1f), (1.1f, 3.1f), (1.22f, 1.55f)), 2.5f, 0.03f).Paint(),
                Solid.Box(0.08f, 1.15f, 0.1f, 0.015f).Repeated(6, z: 1.5f).At(1.25f, 2.1f, -7.3f).Mirrored().Accent(),
                Wing.Angled((0.9f, 1.28f), (-7.25f, -3.15f), 0.98f, 1.34f).Mirrored().Paint(),
                Wing.Flap((0.92f, 1.28f), (0.4f, 1), -7.25f).Mirrored(),
                Machinery.Ram(new(0.6f, 1.5f, -2.4f), new(0.6f, 0.8f, -2.4f)).Mirrored(),
                Bumper.Rear(2.4f).At(0, 1.25f, -7.68f),
            ],
    };

    /// <summary>
    /// The fifth wheel stands at 1.42, the same height as the underside of the trailer's deck, so a
    /// change to one needs the other. The cab's base at 1.502 clears the tub's edge at 1.5 by a
    /// hair to keep their faces apart. The roof is at 3.12 and the fairing starts at 3.15. The
    /// fairing rises to 3.86, above the upper Hull box, which ends at 3.6, so it isn't fully
    /// covered by that box.
    /// </summary>
    public static CarDefinition Car { get; } =
        new("Hauler")
        {
            Mass = 8600,
            CentreOfMass = new(0, 0.82f, 0.4f),
            Hull = [Space.Of(2.4f, (0.72f, 1.25f), (-3.2f, 3.65f)), Space.Of(2.44f, (1.25f, 3.6f), (1.05f, 3.4f))],
            Tyre = Tyre,
            Gauge = 2.16f,
            Axles = [Axle.Steered(2.25f), Axle.Twin(-1.1f), Axle.Twin(-2.42f)],
            Frame = new(Back: -3.15f, Front: 3.4f, Top: 1.1f),
            Handling = new()
            {
                TopSpeed = 98,
                Pull = 5.2f,
                LowPull = 10,
                SteeringLock = 40,
                FrontGrip = 1.15f,
                Sag = 0.11f,
                Bump = 0.2f,
                Damping = 0.4f,
                AntiRoll = 0.3f,
                MudDrag = 1.7f,
                FuelTank = 400,
                FuelMinutes = 20,
            },
            Engine = EngineClass.HeavyDiesel,
            Exhaust = ExhaustStyle.Jet,
            CargoVolume = 50,
            Trailers = [SemiTrailer],
            Body = () =>
                [
                    Coachwork.Tub(2.46f, (1.05f, 3.4f), (0.82f, 1.32f, 1.5f), archLength: 1.5f, 2.25f),
                    new Cab
                    {
                        Width = 2.46f,
                        Z = (1.05f, 3.4f),
                        Y = (1.502f, 2.4f, 3.12f),
                        Rake = (0.16f, 0),
                        Tumble = 0.06f,
                        Corner = 0.14f,
                        Pillars = [2.15f],
                        IsPanelled = true,
                        HasVisor = true,
                        MirrorHeight = 0.5f,
                    },
                    Solid
                        .Profile(
                            new((1.12f, 3.15f), (1.12f, 3.86f), (1.9f, 3.8f), (2.45f, 3.56f), (2.8f, 3.15f)),
                            2.1f,
                            0.1f
                        )
                        .Paint(),
                    Grille.Level(1.4f, 0.95f, 7).At(0, 1.72f, 3.4f).Chrome(),
                    Lamp.Head(0.3f, 0.17f).At(0.97f, 1.24f, 3.4f).Mirrored(),
                    Lamp.Indicator(0.2f, 0.08f).At(0.96f, 1.7f, 3.4f).Mirrored(),
                    Bumper.Front(2.52f, 0.3f, beam => beam.Chrome()).At(0, 0.84f, 3.7f),
                    Lamp.Markers(5, 0.42f).At(0, 3.22f, 3.05f),
                    Fittings.Stack(2.7f, 0.075f).At(1.02f, 1.15f, 0.86f).Mirrored(),
                    Fittings.FuelTank(0.33f, (-0.3f, 0.98f)).At(0.86f, 0.84f).Mirrored().Chrome(),
                    Solid.Box((-0.5f, 0.5f), (1.1f, 1.14f), (-0.6f, 1)).Steel(),
                    Wing.Angled((0.54f, 1.28f), (-3.15f, -0.38f), 0.95f, 1.28f).Mirrored().Accent(),
                    Wing.Flap((0.58f, 1.26f), (0.36f, 0.98f), -3.15f).Mirrored(),
                    Towing.FifthWheel().At(0, 1.42f, -1.6f),
                    Bumper.Rear(2.2f).At(0, 1.02f, -3.3f),
                ],
            Skins =
            [
                new(0xC22B25, 0x2A2D32)
                {
                    // The two belts are kept apart: the narrow one ends at 1.8 and the wide one
                    // starts at 1.86, which leaves a strip of 0.06 in the body's colour between
                    // them. Both lie above the tub's edge at 1.5, on the cab's own panels.
                    Markings = [Markings.Belt(1.86f, 2.16f, 0xF4F1E8), Markings.Belt(1.72f, 1.8f, 0xF2B21E)],
                    Rims = 0xD8DCE0,
                },
                new(0xF1F2EE, 0x1E5FA8)
                {
                    Markings = [Markings.Sash(1.9f, 2, 0.55f, 0x1E5FA8), Markings.Sash(2.45f, 2, 0.16f, 0x55C3E8)],
                    Extras = () => [Kit.Horns().At(0.75f, 3.2f, 2.85f).Mirrored()],
                },
                new(0xF0B31C, 0x2A2D32)
                {
                    Markings = [Markings.Hazard(1.52f, 1.9f, 0xC22B25)],
                    Rims = 0xC22B25,
                    Extras = () =>
                        [Lamp.Beacon().At(0.92f, 3.24f, 2.88f).Mirrored(), Lamp.Bar(1.3f).At(0, 3.32f, 2.92f)],
                },
                new(0x17181D, 0xC9A13B)
                {
                    Markings = [Markings.Belt(2.12f, 2.2f, 0xC9A13B), Markings.Sash(1.7f, 1.9f, 0.2f, 0xC9A13B)],
                    Lacquer = Lacquers.Metallic,
                    Rims = 0xC9A13B,
                    RimStyle = RimStyle.Spoked,
                    Upholstery = 0xB07A4A,
                    Extras = () =>
                        [Bumper.BullBar(2.4f, 1.2f).At(0, 0.98f, 3.62f).Chrome(), Lamp.Bar(2, 6).At(0, 3.32f, 2.92f)],
                },
            ],
        };
}
