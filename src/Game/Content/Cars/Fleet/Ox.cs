/*
 * Defines a short two-axle lorry with twin rear wheels, and publishes its physics, model and skins
 * as one object through Car. Tyre and Bay come first in the class because Car reads them during
 * static initialisation, and Body reads them again whenever it is called. The front end is two
 * pieces stacked on each other, a tub round the wheels and a cab above it, so their shared
 * dimensions must change together. Extras add the parts that belong to one skin only.
 */
namespace Krvl.Game;

/// <summary>A snub-nosed 4x4 lorry on twin rear wheels.</summary>
public static class Ox
{
    /// <summary>
    /// Serves the wheels and the spare carried behind the cab. The rear wing does not read it:
    /// Wing.Curved repeats the 0.57 by hand, along with the rear axle's z of -1.7, so a new tyre
    /// size or axle position has to be entered there too.
    /// </summary>
    private static readonly Tyre Tyre = new(0.57f, 0.34f, RimShare: 0.55f);
    /// <summary>
    /// Front ends at 0.42 to leave room before the cab's back at 0.98, where the spare stands at z
    /// 0.74 and the snorkel at 0.82, on opposite sides. Deck.Boarded takes the bay together with
    /// frameTop 1.06, which has to equal Frame.Top.
    /// </summary>
    private static readonly CargoBay Bay = new(Back: -3, Front: 0.42f, Floor: 1.46f, Width: 2.28f, Height: 1.25f);

    /// <summary>
    /// The tub and the cab share the z range 0.98 to 2.8; the tub ends at height 1.42 and the cab
    /// starts at 1.422, just clear of it. The blue skin's Below mark uses the same 1.42, so it
    /// follows that seam. Scaled(-1, 1, 1) flips the locker from x 0.5 to 1.1 over to -1.1 to -0.5,
    /// since the fuel tank already fills the other side.
    /// </summary>
    public static CarDefinition Car { get; } =
        new("Ox")
        {
            Mass = 5200,
            CentreOfMass = new(0, 0.8f, 0.3f),
            Hull = [Space.Of(2.35f, (0.8f, 2.05f), (-3.06f, 3.08f)), Space.Of(2.2f, (2.05f, 2.88f), (1, 2.75f))],
            Tyre = Tyre,
            Gauge = 2.08f,
            Axles = [Axle.Steered(1.75f), Axle.Twin(-1.7f)],
            Frame = new(Back: -2.95f, Front: 2.85f, Top: 1.06f),
            Handling = new()
            {
                TopSpeed = 82,
                Pull = 4.8f,
                SteeringLock = 37,
                Sag = 0.15f,
                Traction = 1.05f,
                FuelTank = 110,
                FuelMinutes = 14,
            },
            Engine = EngineClass.Diesel,
            Bay = Bay,
            CargoVolume = 18,
            LoadMass = 1500,
            Body = () =>
                [
                    Coachwork.Tub(2.3f, (0.98f, 2.8f), (0.9f, 1.3f, 1.42f), archLength: 1.46f, 1.75f),
                    new Cab
                    {
                        Width = 2.3f,
                        Z = (0.98f, 2.8f),
                        Y = (1.422f, 2.06f, 2.72f),
                        Rake = (0.2f, 0.03f),
                        Corner = 0.2f,
                        Prow = 0.07f,
                        Crown = 0.19f,
                        Pillars = [1.5f],
                        MirrorHeight = 0.36f,
                    },
                    Grille.Level(1.1f, 0.42f, 5).At(0, 1.7f, 2.87f).Coloured(0xE9E3D0),
                    Lamp.Head(0.13f).At(0.8f, 1.22f, 2.8f).Mirrored(),
                    Lamp.Indicator().At(0.8f, 1.62f, 2.82f).Mirrored(),
                    Bumper.Front(2.36f, 0.22f).At(0, 0.92f, 3.1f),
                    Fittings.Step((0.9f, 1.18f), 0.66f, (2.5f, 2.8f)).Mirrored(),
                    Kit.Spare(Tyre).Turned(yaw: 90).At(-0.4f, 1.7f, 0.74f),
                    Fittings.Snorkel(1.5f).At(0.85f, 1.3f, 0.82f),
                    Deck.Boarded(Bay, frameTop: 1.06f, boards: 4, board: 0.17f),
                    Wing.Curved((0.5f, 1.24f), -1.7f, 0.57f, 0.73f, 165, 15).Mirrored().Iron(),
                    Wing.Flap((0.54f, 1.2f), (0.36f, 0.82f), -2.42f).Mirrored(),
                    Fittings.FuelTank(0.26f, (-0.7f, 0.6f)).At(0.82f, 0.9f).Steel(),
                    Fittings.Locker((0.5f, 1.1f), (0.72f, 1.22f), (-0.6f, 0.4f)).Scaled(-1, 1, 1).Iron(),
                    Fittings.Pipe(0.05f, new(0.3f, 0.8f, -0.7f), new(0.4f, 0.62f, -0.84f), new(1.1f, 0.6f, -0.88f)),
                    Bumper.Rear(2.2f).At(0, 1.04f, -3.06f),
                ],
            Skins =
            [
                new(0xE3A72F, 0x5C7F8C) { Markings = [Markings.Above(2.04f, 0xF0EAD8)] },
                new(0x2E6FB0, 0xA97C4A)
                {
                    Markings = [Markings.Belt(1.5f, 1.62f, 0xF4F1E8), Markings.Below(1.42f, 0x23262B)],
                    Extras = () => [Kit.Tilt(2.42f, 0.95f, (-1.1f, 0.46f), 0xD9D2BC).At(y: 2.12f)],
                },
                new(0xFFFFFF, 0xD8D8D8)
                {
                    Lacquer = Lacquers.Desert,
                    Rims = 0xA88E5E,
                    Extras = () =>
                        [Kit.PackedRack(1.7f, 1.2f).At(0, 2.92f, 1.75f), Kit.Aerial(1.3f).At(-1.1f, 2, 0.95f)],
                },
                new(0xF3F4F2, 0x1D3F8F)
                {
                    Markings =
                    [
                        Markings.Sash(1.9f, 1.8f, 0.36f, 0x1D3F8F),
                        Markings.Sash(1.52f, 1.8f, 0.14f, 0xD8322A),
                    ],
                    Rims = 0xD8322A,
                    RimStyle = RimStyle.Beadlock,
                    Extras = () =>
                        [Lamp.Bar(1.8f, 6).At(0, 2.9f, 2.4f), Bumper.BullBar(2.2f, 0.95f).At(0, 1, 3.02f).Black()],
                },
            ],
        };
}
