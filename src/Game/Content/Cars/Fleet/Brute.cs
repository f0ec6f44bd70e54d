/*
 * Builds the monster truck's CarDefinition from a shared Body and four skins. Body holds the tub,
 * bonnet, bed and chassis but no cab: a skin calls Cab from its Extras with its own roof and rake,
 * so a new skin that leaves this out would have none. Cradle is part of the Body, while Spoiler
 * and Horn are extras that only some skins add. The helpers are called from lambdas, so they run
 * when a body or skin is built, not when Car is set. Tyre and Bay are read by the Car initializer
 * itself and must stay above it.
 */
namespace Krvl.Game;

/// <summary>A monster truck. Each of its skins has a cab of its own.</summary>
public static class Brute
{
    /// <summary>
    /// The height at which the cab starts, 0.002 above the tub's top edge at 2.42. The small step
    /// keeps the two from sharing one plane, where their faces could flicker against each other.
    /// The tub, the bed and the third skin's Markings.Below write 2.42 by hand, so they have to be
    /// changed along with this.
    /// </summary>
    private const float Waist = 2.422f;

    /// <summary>
    /// Only the road wheels use this, since the truck carries no spare. The tub's lower edge is at
    /// 1.86 and the lowest Hull box starts at 1.05, so check both against the wheels and the
    /// suspension travel, 0.32 of Sag and 0.38 of Bump, before changing the size.
    /// </summary>
    private static readonly Tyre Tyre = new(0.92f, 0.95f, Tread.Chevron, RimShare: 0.42f);
    /// <summary>
    /// Lies inside the bed, which runs from -2.65 to -0.68, with its floor 0.03 above the bed's
    /// base at 2.42. The load may stand 0.53 higher than the bed's sides, up to 2.45 + 0.8 = 3.25.
    /// The roll bar at -0.82 stays ahead of Front, and the spoiler's struts at x 0.98 stay outside
    /// the half width of 0.85, so widening or lengthening the bay can run the load into them.
    /// </summary>
    private static readonly CargoBay Bay = new(Back: -2.5f, Front: -0.95f, Floor: 2.45f, Width: 1.7f, Height: 0.8f);

    /// <summary>
    /// The rear axle is the one Axle.Driven makes, with nothing but its Steering replaced, so it
    /// keeps the drive and also turns. Engine is the default for the truck, and the second and
    /// fourth skins set Supercharged in its place. The bonnet starts at 0.95, behind the cab's
    /// front at 1.05, so that no gap opens between them whichever cab the skin brings.
    /// </summary>
    public static CarDefinition Car { get; } =
        new("Brute")
        {
            Mass = 4600,
            FliesPennant = true,
            CentreOfMass = new(0, 0.85f, 0),
            Hull =
            [
                Space.Of(1.3f, (1.05f, 1.95f), (-1.6f, 1.6f)),
                Space.Of(2.1f, (1.95f, 2.75f), (-2.7f, 2.85f)),
                Space.Of(1.8f, (2.75f, 3.3f), (-0.6f, 0.9f)),
            ],
            Tyre = Tyre,
            Gauge = 2.7f,
            Axles = [Axle.Steered(1.8f), Axle.Driven(-1.8f) with { Steering = -0.3f }],
            Frame = new(Back: -2.5f, Front: 2.6f, Top: 1.85f, Width: 1.1f) { Depth = 0.14f, HasCoils = true },
            Handling = new()
            {
                TopSpeed = 105,
                Pull = 8,
                LowTopSpeed = 40,
                LowPull = 10.5f,
                SteeringLock = 30,
                Sag = 0.32f,
                Bump = 0.38f,
                Damping = 0.38f,
                AntiRoll = 0.08f,
                Traction = 1.25f,
                MudDrag = 1.1f,
                FuelTank = 120,
                FuelMinutes = 9,
            },
            Engine = EngineClass.BigPetrol,
            Exhaust = ExhaustStyle.Fire,
            Bay = Bay,
            CargoVolume = 12,
            LoadMass = 500,
            Body = () =>
                [
                    Coachwork.Tub(2.1f, (-2.65f, 2.6f), (1.86f, 2.26f, 2.42f), archLength: 1.5f, -1.8f, 1.75f),
                    new Bonnet
                    {
                        Z = (0.95f, 2.61f),
                        Width = (2.06f, 2.02f),
                        Top = (2.72f, 2.62f),
                        Bottom = 2.36f,
                        Shoulder = 0.14f,
                    },
                    Machinery.Blower().At(0, 2.7f, 1.75f),
                    Grille.Mesh(1.1f, 0.36f).At(0, 2.3f, 2.605f).Chrome(),
                    Lamp.Head(0.13f).At(0.79f, 2.38f, 2.61f).Mirrored(),
                    Lamp.Indicator(0.2f, 0.06f).At(0.79f, 2.13f, 2.6f).Mirrored(),
                    Bumper.Front(2.1f, 0.16f, beam => beam.Chrome()).At(0, 1.88f, 2.88f),
                    Cradle().Mirrored().Accent(),
                    Fittings
                        .Pipe(0.05f, new(0.7f, 1.8f, 0), new(1.14f, 1.74f, -0.04f), new(1.3f, 2.02f, -0.24f))
                        .Repeated(4, z: 0.2f)
                        .At(z: -0.15f)
                        .Mirrored(),
                    Coachwork.Bed(2.1f, (-2.65f, -0.68f), (2.42f, 2.72f)),
                    Coachwork.RollBar(1.9f, 0.72f, 0.9f).At(0, 2.7f, -0.82f).Chrome(),
                    Lamp.TallTail().At(0.92f, 2.44f, -2.65f).Mirrored(),
                    Bumper.Rear(2, hasLamps: false).At(0, 1.92f, -2.76f),
                ],
            Skins =
            [
                new(0x1F62C4, 0xF2B21E)
                {
                    // The lamp bar of this skin rests on the roll bar, not on the cab: the roll
                    // bar stands at 2.7 and is 0.72 high, which gives 3.42, and the lamps are
                    // placed at 3.44 and nearly the same z. Raising the roof alone leaves them
                    // where they are.
                    Markings = [Markings.Stripes(0.3f, 0.52f, 0xF4F1E8)],
                    Rims = 0xF2B21E,
                    RimStyle = RimStyle.Beadlock,
                    Extras = () => [Cab(roof: 3.26f, rake: 0.4f), Lamp.Bar(1.4f).At(0, 3.44f, -0.8f)],
                },
                new(0x1B1C20, 0xE0441A)
                {
                    Markings =
                    [
                        Markings.Sash(2.4f, 2.3f, 1.2f, 0xF7C21E),
                        Markings.Sash(1.4f, 2.3f, 0.4f, 0xF07A1A),
                        Markings.Sash(0.85f, 2.3f, 0.22f, 0xD8322A),
                    ],
                    Rims = 0xE0441A,
                    RimStyle = RimStyle.Spoked,
                    Engine = EngineClass.Supercharged,
                    Extras = () => [Cab(roof: 3.1f, rake: 0.62f), Spoiler()],
                },
                new(0xF2F3F0, 0x1B1C20)
                {
                    Markings = [Markings.Below(2.42f, 0x1B1C20)],
                    Rims = 0xDFE3E6,
                    Extras = () =>
                        [
                            Cab(roof: 3.3f, rake: 0.2f),
                            Lamp.Flashers(1.4f, Lamp.Blue, Lamp.Red).At(0, 3.43f, 0.1f),
                            Bumper.BullBar(2, 0.62f).At(0, 1.94f, 2.82f).Black(),
                        ],
                },
                new(0x74C92A, 0x6A2BB0)
                {
                    Markings = [Markings.Hazard(1.9f, 2.42f, 0x6A2BB0, pitch: 0.6f)],
                    Lacquer = Lacquers.Metallic,
                    Rims = 0x6A2BB0,
                    RimStyle = RimStyle.Beadlock,
                    Engine = EngineClass.Supercharged,
                    Upholstery = 0x7A46B8,
                    Extras = () =>
                        [
                            Cab(roof: 3.2f, rake: 0.25f, prow: 0.14f),
                            Horn().At(0.8f, 3.26f, 0.45f).Mirrored(),
                            Spoiler(),
                        ],
                },
            ],
        };

    /// <summary>
    /// Makes a skin's cab and joins its doors to it. The roof is the last of the three heights, so
    /// it has to stay above 2.74; the skins pass 3.1 to 3.3. HasDoors is off because the doors are
    /// added here: they start at 1.98, below Waist, and so run down over the tub's side. Their x of
    /// 1.05 is half of Width and must follow it. The cast covers the whole door chain, mirroring
    /// included, so that the sum joins two pieces.
    /// </summary>
    private static Piece Cab(float roof, float rake, float prow = 0) =>
        new Cab
        {
            Width = 2.1f,
            Z = (-0.65f, 1.05f),
            Y = (Waist, 2.74f, roof),
            Rake = (rake, 0.08f),
            Tumble = 0.14f,
            Prow = prow,
            HasDoors = false,
            MirrorHeight = 0.18f,
        } + (Piece)Fittings.Door((1.98f, 2.68f), (-0.45f, 0.85f)).At(x: 1.05f).Mirrored();

    /// <summary>One side of the tube chassis that hangs between the axles.</summary>
    private static Shape Cradle() =>
        Round.Pipe(
            0.05f,
            new(0.52f, 1.75f, -1.5f),
            new(0.42f, 1.1f, -0.6f),
            new(0.42f, 1.1f, 0.6f),
            new(0.52f, 1.75f, 1.5f)
        )
        + Solid.Tube([new(0.42f, 1.1f, -0.6f), new(0.52f, 1.75f, 0), new(0.42f, 1.1f, 0.6f)], 0.04f)
        + Round.Across(0.04f, (0, 0.42f), 6).Repeated(2, z: 1.1f).At(0, 1.1f, -0.55f);

    /// <summary>A wing over the tail, with a brake lamp of its own.</summary>
    private static Piece Spoiler() =>
        Piece.Of(
            Solid.Box(2.2f, 0.06f, 0.42f, 0.02f).Turned(pitch: 10).At(0, 3.3f, -2.75f).Accent(),
            Solid.Beam(new(0.98f, 2.7f, -2.45f), new(0.98f, 3.3f, -2.72f), 0.04f, 0.2f).Mirrored().Black(),
            Lamp.Brake(0.5f, 0.05f).At(0, 3.3f, -2.95f)
        );

    /// <summary>
    /// The path starts at zero, so At places the horn's root, and it bends outward, up and then
    /// forward. With the root at (0.8, 3.26, 0.45), the tip ends at (1.35, 3.68, 1.05). Only one
    /// horn is made here, and the caller mirrors it after placing it. The colour is given outright,
    /// so the horn doesn't follow the skin's pair of colours.
    /// </summary>
    private static Shape Horn() =>
        Solid
            .Tube(
                Solid.Bent(0.2f, Vector3.Zero, new(0.45f, 0.05f, 0), new(0.6f, 0.3f, 0.25f), new(0.55f, 0.42f, 0.6f)),
                0.11f,
                6,
                taper: 0.05f
            )
            .Smooth(65)
            .Coloured(0xF0E6CE);
}
