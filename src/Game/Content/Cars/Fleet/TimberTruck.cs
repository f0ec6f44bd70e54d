/*
 * Defines a three-axle timber lorry and the pole trailer that belongs to it. PoleTrailer is a
 * complete definition of its own, with separate mass, axles, bay and body, and Car lists it under
 * Trailers; both use the same Tyre. Static initialisers run in written order, so Tyre has to come
 * before PoleTrailer, and all three fields before Car. Truck and trailer each have their own
 * coordinates, and the Hitch mark in the truck's Body is the point that relates them.
 */
namespace Krvl.Game;

/// <summary>A long-nosed 6x6 with a crane. Whole trunks ride on its pole trailer; other loads on its own deck.</summary>
public static class TimberTruck
{
    /// <summary>
    /// Shared by truck and trailer, so a new size changes both. The truck's front wing still
    /// repeats 0.66 and the axle's z of 3.1 by hand in Wing.Curved.
    /// </summary>
    private static readonly Tyre Tyre = new(0.66f, 0.5f);
    /// <summary>
    /// This is the truck's own deck; the trailer has a longer bay written inside PoleTrailer. It
    /// stops at -0.35 so that the crane at z 0.12 has space before the cab's back at 0.75.
    /// </summary>
    private static readonly CargoBay Bay = new(Back: -3.5f, Front: -0.35f, Floor: 1.62f, Width: 2.36f, Height: 1.25f);

    /// <summary>
    /// Its z is measured from the coupling: the iron turntable stands at z 0, centred on height
    /// 1.7, the same height as the truck's Hitch mark, and the pole runs back from there, dropping
    /// to meet the Frame at -3.5. The first bunk is at z 0 and the repeat at -4.92, midway between
    /// the axles at -4.2 and -5.65, so each end of a trunk rests over a support. Carries names only
    /// Logs. Bay reaches 0.9 ahead of the coupling, so logs overhang the front bunk.
    /// </summary>
    private static readonly TrailerDefinition PoleTrailer = new(TrailerKind.MultiAxle)
    {
        Carries = [LoadKind.Logs],
        Mass = 3400,
        CentreOfMass = new(0, 1, -3.4f),
        Hull = [Space.Of(2.4f, (1.85f, 3.1f), (-6.6f, 0.6f))],
        Tyre = Tyre,
        Gauge = 2.14f,
        Axles = Axle.Row(2, -4.2f, -5.65f),
        Frame = new(Back: -6.4f, Front: -3.5f, Top: 1.24f),
        Bay = new(Back: -7, Front: 0.9f, Floor: 1.92f, Width: 2.2f, Height: 1.35f),
        Body = () =>
            [
                Round.Upright(0.45f, (1.64f, 1.76f)).Iron(),
                Round
                    .Pipe(0.11f, new(0, 1.78f, 0), new(0, 1.78f, -2.3f), new(0, 1.3f, -3.5f), new(0, 1.3f, -6.3f))
                    .Iron(),
                Deck.Bunk(2.3f, 1.35f).At(y: 1.92f).Repeated(2, z: -4.92f),
                Coachwork.Housing(1, (1.24f, 1.76f), (-5.4f, -4.45f), 0.2f).Paint(),
                Wing.Angled((0.76f, 1.34f), (-6.5f, -3.35f), 1.14f, 1.5f).Mirrored().Paint(),
                Wing.Flap((0.8f, 1.32f), (0.5f, 1.16f), -6.5f).Mirrored(),
                Bumper.Rear(2.3f).At(0, 1.2f, -6.64f),
            ],
    };

    /// <summary>
    /// The three Hull boxes follow the long nose: one low box for the full length, then a tall one
    /// for the cab and a lower one for the bonnet, meeting at height 1.62 and at z 2.25. The Hitch
    /// sits at z -1.8, close to the midpoint of the rear axles, (-1.1 - 2.55) / 2 = -1.825, and
    /// inside the truck's own bay.
    /// </summary>
    public static CarDefinition Car { get; } =
        new("Timber")
        {
            Mass = 9500,
            CentreOfMass = new(0, 0.92f, 0.4f),
            Hull =
            [
                Space.Of(2.5f, (0.95f, 1.62f), (-3.6f, 4.5f)),
                Space.Of(2.1f, (1.62f, 2.95f), (0, 2.25f)),
                Space.Of(1.4f, (1.62f, 2.25f), (2.25f, 4.1f)),
            ],
            Tyre = Tyre,
            Gauge = 2.14f,
            Axles = [Axle.Steered(3.1f), Axle.Driven(-1.1f), Axle.Trailing(-2.55f)],
            Frame = new(Back: -3.5f, Front: 4.25f, Top: 1.24f),
            Handling = new()
            {
                TopSpeed = 70,
                Pull = 5,
                LowTopSpeed = 25,
                LowPull = 10,
                SteeringLock = 40,
                FrontGrip = 1.15f,
                Sag = 0.16f,
                Bump = 0.26f,
                Traction = 1.1f,
                MudDrag = 1.05f,
                FuelTank = 200,
                FuelMinutes = 15,
            },
            Engine = EngineClass.HeavyDiesel,
            Bay = Bay,
            CargoVolume = 32,
            LoadMass = 2400,
            Trailers = [PoleTrailer],
            Body = () =>
                [
                    new Cab
                    {
                        // The cab reaches z 2.25 and the bonnet starts at 2.2, so they overlap
                        // slightly and show no gap. Roof parts in the skins sit near the top
                        // height plus Crown, 2.86 + 0.09 = 2.95, and need moving if either number
                        // changes.
                        Width = 2.14f,
                        Z = (0.75f, 2.25f),
                        Y = (1.28f, 2.26f, 2.86f),
                        Rake = (0.12f, 0),
                        Tumble = 0.05f,
                        Corner = 0.08f,
                        Crown = 0.09f,
                        HasVisor = true,
                        MirrorHeight = 0.42f,
                    },
                    new Bonnet
                    {
                        Z = (2.2f, 4.1f),
                        Width = (1.5f, 1.36f),
                        Top = (2.24f, 2.18f),
                        Bottom = 1.2f,
                        Shoulder = 0.1f,
                        Louvres = 8,
                    },
                    Grille.Upright(1.04f, 0.72f, 11).At(0, 1.7f, 4.1f).Chrome(),
                    Wing.Curved((0.62f, 1.36f), 3.1f, 0.66f, 0.9f, 160, 28).Mirrored().Accent(),
                    Lamp.Head(0.34f, 0.17f).At(0.98f, 1.52f, 3.86f).Mirrored(),
                    Lamp.Indicator().At(1.16f, 1.68f, 3.3f).Mirrored(),
                    Round.Upright(0.19f, (1.62f, 2.24f), 10, 0.05f).At(0.96f, 0, 2.48f).Mirrored().Chrome(),
                    Bumper.Front(2.64f, 0.32f).At(0, 1.06f, 4.52f),
                    Fittings.FuelTank(0.3f, (0.6f, 2)).At(0.92f, 0.96f).Mirrored().Chrome(),
                    Fittings.Step((1.1f, 1.36f), 0.82f, (1.1f, 1.9f), 0.2f).Mirrored(),
                    Fittings.Stack(2.1f, 0.07f).At(0.98f, 1.3f, 0.58f).Mirrored(),
                    Machinery.Crane().At(0, 1.24f, 0.12f),
                    Deck.Flat(Bay, frameTop: 1.24f),
                    Wing.Angled((0.78f, 1.34f), (-3.4f, -0.25f), 1.14f, 1.47f).Mirrored().Iron(),
                    Wing.Flap((0.8f, 1.32f), (0.5f, 1.16f), -3.4f).Mirrored(),
                    Bumper.Rear(2.3f).At(0, 1.2f, -3.62f),
                    Piece.Mark(MountKind.Hitch).At(0, 1.7f, -1.8f),
                ],
            Skins =
            [
                new(0x2F6B45, 0xE3A82B) { Markings = [Markings.Belt(1.98f, 2.08f, 0xE3A82B)], Rims = 0xE3A82B },
                new(0xB52A22, 0x2A2D32)
                {
                    Markings = [Markings.Above(2.12f, 0xF0EAD8)],
                    Extras = () =>
                        [Lamp.Markers(5, 0.36f).At(0, 2.97f, 1.98f), Kit.Horns().At(0.6f, 2.94f, 1.5f).Mirrored()],
                },
                new(0xF0B31C, 0x2A2D32)
                {
                    Markings = [Markings.Hazard(1.4f, 1.7f, 0x23262B)],
                    Rims = 0x2A2D32,
                    Extras = () =>
                        [
                            Lamp.Beacon().At(0.72f, 2.97f, 1.6f).Mirrored(),
                            Bumper.BullBar(2.5f, 1.05f).At(0, 1.2f, 4.42f).Black(),
                        ],
                },
                new(0x1C1E24, 0xB9202A)
                {
                    Markings = [Markings.Sash(1.5f, 1.8f, 0.3f, 0xB9202A), Markings.Sash(1.85f, 1.8f, 0.08f, 0xE8E2CF)],
                    Lacquer = Lacquers.Metallic,
                    Rims = 0xDFE3E6,
                    RimStyle = RimStyle.Spoked,
                    Upholstery = 0xA33A32,
                    Extras = () =>
                        [
                            Lamp.Work().Repeated(2, x: 0.26f).At(0.5f, 2.94f, 1.95f).Mirrored(),
                            Bumper.BullBar(2.5f, 1.05f).At(0, 1.2f, 4.42f).Chrome(),
                        ],
                },
            ],
        };
}
