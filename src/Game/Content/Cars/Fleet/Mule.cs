/*
 * Defines a light two-axle flatbed with a bonnet and offers it through Car as one object holding
 * physics figures, model and skins. Tyre and Bay are initialised first because Car reads them as
 * it is built. The Body and Extras lambdas run later, when called, and lay out parts in the car's
 * own coordinates, with z growing towards the nose and x towards the right. Parts are placed by
 * plain numbers that agree with the axles, cab and frame, and nothing here checks that they still
 * do.
 */
namespace Krvl.Game;

/// <summary>A light 4x4 flatbed with a round nose: everybody's first truck.</summary>
public static class Mule
{
    /// <summary>
    /// Only the definition reads this, but the wings are shaped to the axles it sits on. The front
    /// arch peaks at z 1.65, where the steered axle is, and the rear wing runs from -2.22 to -0.78,
    /// centred on the driven axle at -1.5.
    /// </summary>
    private static readonly Tyre Tyre = new(0.52f, 0.38f);
    /// <summary>
    /// Front stops at -0.36 so that the guard at -0.28 fits between the load and the back of the
    /// cab at -0.2. Deck.Boarded draws the deck from this same bay, with a frameTop that must equal
    /// Frame.Top, 0.96.
    /// </summary>
    private static readonly CargoBay Bay = new(Back: -2.6f, Front: -0.36f, Floor: 1.32f, Width: 1.98f, Height: 0.95f);

    /// <summary>
    /// Handling sets nothing but FuelMinutes, so the rest of this car's driving figures are
    /// whatever Handling starts with, and a change to those defaults changes this truck. The fuel
    /// tank and the locker cover nearly the same stretch of z, which works because the tank sits at
    /// x -0.72 and the locker at 0.5 to 0.96.
    /// </summary>
    public static CarDefinition Car { get; } =
        new("Mule")
        {
            Mass = 2800,
            CentreOfMass = new(0, 0.7f, 0.15f),
            Hull = [Space.Of(2, (0.72f, 1.7f), (-2.68f, 2.7f)), Space.Of(1.7f, (1.7f, 2.36f), (-0.2f, 1.1f))],
            Tyre = Tyre,
            Gauge = 1.74f,
            Axles = [Axle.Steered(1.65f), Axle.Driven(-1.5f)],

            // A new player's whole first round of jobs, a quarter of an hour or so, on one tank.
            Handling = new() { FuelMinutes = 18 },
            Frame = new(Back: -2.55f, Front: 2.45f, Top: 0.96f, Width: 0.84f) { Depth = 0.16f },
            Engine = EngineClass.SmallPetrol,
            Bay = Bay,
            CargoVolume = 10,
            LoadMass = 600,
            Body = () =>
                [
                    new Cab
                    {
                        // The cab ends at z 1.15 and the bonnet starts at 1.05, an overlap of 0.1
                        // that leaves no gap between them. Roof extras stand near the top height
                        // plus Crown, 2.24 + 0.15 = 2.39, so the lamp bar is at 2.38 and the rack
                        // at 2.42. The first skin's Above mark, 2.235, also follows that top
                        // height.
                        Width = 1.8f,
                        Z = (-0.2f, 1.15f),
                        Y = (0.94f, 1.7f, 2.24f),
                        Corner = 0.18f,
                        Prow = 0.09f,
                        Crown = 0.15f,
                        MirrorHeight = 0.22f,
                    },
                    new Bonnet
                    {
                        Z = (1.05f, 2.36f),
                        Width = (1.42f, 1.1f),
                        Top = (1.66f, 1.57f),
                        Bottom = 0.92f,
                        Shoulder = 0.24f,
                        Louvres = 5,
                    },
                    Grille.Upright(0.7f, 0.42f, 8).At(0, 1.22f, 2.36f).Coloured(0xE9E3D0),
                    Wing.Along(
                            (0.5f, 1.08f),
                            0.13f,
                            (0.82f, 0.78f),
                            (1.02f, 1.06f),
                            (1.3f, 1.24f),
                            (1.65f, 1.29f),
                            (2, 1.24f),
                            (2.26f, 1.08f),
                            (2.38f, 0.9f)
                        )
                        .Smooth(35)
                        .Mirrored()
                        .Paint(),
                    Lamp.Head(0.125f).At(0.76f, 1.33f, 2.26f).Mirrored(),
                    Lamp.Indicator(0.11f, 0.06f).At(0.82f, 1.06f, 2.35f).Mirrored(),
                    Bumper.Front(2.05f, 0.17f).At(0, 0.84f, 2.72f),
                    Solid.Box((0.7f, 1.06f), (0.74f, 0.8f), (-0.2f, 0.86f), 0.02f).Mirrored().Iron(),
                    Deck.Boarded(Bay, frameTop: 0.96f),
                    Deck.Guard(1.9f, 0.95f).At(0, 1.3f, -0.28f).Iron(),
                    Wing.Angled((0.64f, 1.06f), (-2.22f, -0.78f), 0.9f, 1.16f).Mirrored().Iron(),
                    Wing.Flap((0.66f, 1.04f), (0.45f, 0.92f), -2.22f).Mirrored(),
                    Fittings.FuelTank(0.19f, (-0.76f, -0.22f)).At(-0.72f, 0.9f).Steel(),
                    Fittings.Locker((0.5f, 0.96f), (0.74f, 1.12f), (-0.74f, -0.26f)).Iron(),
                    Fittings.Pipe(0.04f, new(0.3f, 0.78f, -1.9f), new(0.3f, 0.7f, -2.3f), new(0.42f, 0.68f, -2.66f)),
                    Bumper.Rear(1.95f).At(0, 0.98f, -2.66f),
                ],
            Skins =
            [
                new(0x3E8FA8, 0xB98A54) { Markings = [Markings.Above(2.235f, 0xF0EAD8)] },
                new(0xC23B2C, 0x3C4046)
                {
                    Markings = [Markings.Belt(1.42f, 1.54f, 0xF3EAD2), Markings.Below(1.36f, 0x2B2E33)],
                    Upholstery = 0xB07A4A,
                    Extras = () => [Lamp.Bar(1.2f).At(0, 2.38f, 0.62f)],
                },
                new(0xFFFFFF, 0xD8D8D8)
                {
                    Lacquer = Lacquers.Woodland,
                    Rims = 0x4E5836,
                    Extras = () =>
                        [
                            Kit.Tilt(2.12f, 0.85f, (-1.3f, -0.32f), 0x7C7A50).At(y: 1.74f),
                            Fittings.Snorkel(0.85f, 0.12f).At(0.84f, 1.42f, 1.2f),
                            Kit.Aerial(1.2f).At(-0.85f, 1.28f, 1.4f),
                        ],
                },
                new(0xF2B21E, 0x24272C)
                {
                    Markings = [Markings.Stripes(0.06f, 0.26f, 0x24272C)],
                    Lacquer = Lacquers.Metallic,
                    Rims = 0xF2B21E,
                    RimStyle = RimStyle.Beadlock,
                    Extras = () =>
                        [
                            Kit.PackedRack(1.3f, 0.95f).At(0, 2.42f, 0.36f),
                            Bumper.BullBar(1.85f, 0.62f).At(0, 0.92f, 2.64f).Black(),
                            Lamp.Work().At(0.26f, 1.56f, 2.72f).Mirrored(),
                        ],
                },
            ],
        };
}
