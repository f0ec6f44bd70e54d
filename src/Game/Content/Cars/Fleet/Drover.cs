/*
 * Sets up the pickup as a CarDefinition whose cargo bay belongs to its trailer: Car sets no Bay
 * and passes the field to Towing.Cart instead. The bed on the truck is therefore only part of the
 * Body, filled with a spare wheel and cans. HitchHeight ties the cart to the ball drawn on the
 * truck, and Tyre ties the road wheels to the spare. Both static fields must be set before the Car
 * initializer reads them, while the Body and deck lambdas wait until they are called.
 */
namespace Krvl.Game;

/// <summary>A crew-cab pickup that hauls its loads in a trailer with a driven axle.</summary>
public static class Drover
{
    /// <summary>
    /// One height for the cart's coupling and for the ball on the truck's tail, so the two meet.
    /// Being a constant, it doesn't depend on the order of the static fields.
    /// </summary>
    private const float HitchHeight = 0.62f;

    /// <summary>
    /// Used for the truck's own wheels and, at nine tenths of the size, for the spare in the bed.
    /// The cart doesn't share it: its smaller tyre is written in the call to Towing.Cart.
    /// </summary>
    private static readonly Tyre Tyre = new(0.5f, 0.38f, RimShare: 0.56f);
    /// <summary>
    /// Measured in the trailer's own frame, not the truck's: in the truck's, a Front of -1.25 would
    /// lie inside the pickup's bed, which runs from -2.88 to -0.98. The bay is 2.95 long, with its
    /// top at 0.98 + 1 = 1.98. The cart and its deck take the same field, so a new size reaches
    /// both.
    /// </summary>
    private static readonly CargoBay Bay = new(Back: -4.2f, Front: -1.25f, Floor: 0.98f, Width: 1.46f, Height: 1);

    /// <summary>
    /// Towing.Cart hands the frame's top to the deck lambda, so that height isn't written here. The
    /// ball sits at -3.24, behind the rear bumper at -3, which keeps the coupling clear of the
    /// truck. The cab starts at 1.242, a hair above the tub's edge at 1.24, so that their faces
    /// don't coincide. HasDoors is off because two doors are added by hand: they leave a gap from
    /// 0.02 to 0.05, and the pillar at 0.04 stands in it. They are summed before At and Mirrored,
    /// so both are moved to x 1, half the cab's Width, and copied together. In the second skin the
    /// lamp bar at 2.16 rests on the roll bar, whose top is 1.52 + 0.62 = 2.14.
    /// </summary>
    public static CarDefinition Car { get; } =
        new("Drover")
        {
            Mass = 2700,
            CentreOfMass = new(0, 0.64f, 0.2f),
            Hull = [Space.Of(2, (0.66f, 1.52f), (-2.95f, 2.95f)), Space.Of(1.7f, (1.52f, 2.1f), (-0.9f, 1))],
            Tyre = Tyre,
            Gauge = 1.84f,
            Axles = [Axle.Steered(1.85f), Axle.Driven(-1.75f)],
            Frame = new(Back: -2.8f, Front: 2.7f, Top: 0.82f) { Depth = 0.15f },
            Handling = new()
            {
                TopSpeed = 112,
                Pull = 6.4f,
                LowTopSpeed = 36,
                LowPull = 8.5f,
                Sag = 0.15f,
                AntiRoll = 0.25f,
                SideGrip = 0.94f,
                MudDrag = 1.5f,
                FuelTank = 80,
            },
            Engine = EngineClass.BigPetrol,
            Exhaust = ExhaustStyle.Flame,
            CargoVolume = 14,
            Trailers =
            [
                Towing.Cart(mass: 900, HitchHeight, new(0.46f, 0.32f), Bay, frameTop =>
                    Deck.Ribbed(Bay, frameTop, 0.42f)
                ),
            ],
            Body = () =>
                [
                    Coachwork.Tub(2, (-2.88f, 2.68f), (0.7f, 1.15f, 1.24f), archLength: 1.34f, -1.75f, 1.85f),
                    new Cab
                    {
                        Width = 2,
                        Z = (-0.95f, 1.36f),
                        Y = (1.242f, 1.55f, 2.05f),
                        Rake = (0.56f, 0.12f),
                        Tumble = 0.15f,
                        Corner = 0.1f,
                        Crown = 0.07f,
                        Pillars = [0.04f],
                        HasDoors = false,
                        MirrorHeight = 0.2f,
                    },
                    (Fittings.Door((0.8f, 1.49f), (0.05f, 1.08f)) + Fittings.Door((0.8f, 1.49f), (-0.82f, 0.02f)))
                        .At(x: 1)
                        .Mirrored(),
                    new Bonnet
                    {
                        Z = (1.22f, 2.69f),
                        Width = (1.97f, 1.94f),
                        Top = (1.54f, 1.45f),
                        Bottom = 1.18f,
                        Shoulder = 0.13f,
                    },
                    Grille.Level(1.02f, 0.38f, 3).At(0, 1.14f, 2.685f).Chrome(),
                    Lamp.Head(0.26f, 0.15f).At(0.75f, 1.25f, 2.69f).Mirrored(),
                    Lamp.Indicator(0.26f, 0.06f).At(0.75f, 1.06f, 2.68f).Mirrored(),
                    Bumper.Front(2.08f, 0.2f, beam => beam.Chrome()).At(0, 0.76f, 2.97f),
                    Round.Along(0.05f, (-0.95f, 1.05f), 8, 0.02f).At(1.03f, 0.66f).Mirrored().Chrome(),
                    Coachwork.Bed(2, (-2.88f, -0.98f), (1.24f, 1.55f)),
                    Coachwork.RollBar(1.8f, 0.62f, 0.85f).At(0, 1.52f, -1.14f).Chrome(),
                    Kit.Spare(Tyre).Scaled(0.9f).Turned(roll: 90).At(-0.3f, 1.44f, -2.2f),
                    Kit.Can().Repeated(2, x: 0.18f).At(0.5f, 1.26f, -2.4f),
                    Lamp.TallTail().At(0.87f, 1.26f, -2.88f).Mirrored(),
                    Bumper.Rear(2, hasLamps: false).At(0, 0.8f, -3),
                    Fittings.Pipe(0.05f, new(0.62f, 0.68f, -2.5f), new(0.66f, 0.64f, -3.04f)).Mirrored(),
                    Towing.Ball().At(0, HitchHeight, -3.24f),
                ],
            Skins =
            [
                new(0xB5362A, 0x2A2C30) { Markings = [Markings.Belt(0.98f, 1.3f, 0xF0E6CE)], Upholstery = 0xB07A4A },
                new(0x2767B8, 0x22252A)
                {
                    Markings = [Markings.Stripes(0.07f, 0.3f, 0xF4F1E8)],
                    Lacquer = Lacquers.Metallic,
                    RimStyle = RimStyle.Spoked,
                    Extras = () => [Lamp.Bar(1.3f).At(0, 2.16f, -1.12f)],
                },
                new(0xF1F1EA, 0x3D6B45)
                {
                    Markings = [Markings.Hazard(0.78f, 1, 0xEE7A1A), Markings.Belt(1.32f, 1.42f, 0x3D6B45)],
                    Rims = 0x3D6B45,
                    Extras = () =>
                        [
                            Lamp.Flashers(1.2f, Lamp.Amber, Lamp.Amber).At(0, 2.15f, 0.25f),
                            Bumper.BullBar(1.9f, 0.6f).At(0, 0.84f, 2.9f).Black(),
                        ],
                },
                new(0x1D1F24, 0xE0641A)
                {
                    Markings =
                    [
                        Markings.Sash(-1.9f, 1.3f, 0.4f, 0xE0641A),
                        Markings.Sash(-1.45f, 1.3f, 0.16f, 0xF2B21E),
                    ],
                    Lacquer = Lacquers.Metallic,
                    Rims = 0xE0641A,
                    RimStyle = RimStyle.Beadlock,
                    Extras = () =>
                        [
                            Kit.PackedRack(1.35f, 1.3f).At(0, 2.16f, -0.12f),
                            Lamp.Bar(1.3f).At(0, 2.2f, 0.62f),
                            Fittings.Snorkel(0.66f, 0.5f).At(1.02f, 1.42f, 1.34f),
                        ],
                },
            ],
        };
}
