/*
 * Defines one eight-wheeled carrier, from its physics figures to its looks, and hands it out as a
 * single object through Car. Tyre and Bay are set first and feed both the physical values and the
 * model, so the wheels and the spare, or the cargo space and the deck, agree. Body and the skins'
 * Extras are lambdas, so their pieces are made when they are called, not when Car is built.
 * Positions run along z with the front positive, and most are written by hand, so moving an axle
 * or the cab means moving the parts around it.
 */
namespace Krvl.Game;

/// <summary>An 8x8 heavy carrier with its cab out ahead of the wheels and its engine behind the cab.</summary>
public static class Mammoth
{
    /// <summary>
    /// Used twice: for the car's own wheels and for the spare that Body stands behind the engine
    /// housing. It has to stay above Car, because static initialisers run from top to bottom and
    /// Car would otherwise copy an unset value.
    /// </summary>
    private static readonly Tyre Tyre = new(0.76f, 0.62f, Tread.Chevron, RimShare: 0.46f);
    /// <summary>
    /// The bay is 5.5 long, from -4.6 to 0.9, and goes both to the definition and to Deck.Ribbed.
    /// That call also takes frameTop 1.45, which repeats Frame.Top by hand, so change the two
    /// together or the deck and the chassis part company.
    /// </summary>
    private static readonly CargoBay Bay = new(Back: -4.6f, Front: 0.9f, Floor: 1.92f, Width: 2.76f, Height: 1.45f);

    /// <summary>
    /// The last axle starts as a plain driven axle and the with expression changes only that one:
    /// its Steering is negative while the second axle's share is positive, and it is delayed. The
    /// rear wings run from -4.4 to -0.66, centred on -2.53, which is midway between the axles at
    /// -1.65 and -3.4; the flap hangs at the same -4.4. The two Hull boxes meet at height 2.5, so
    /// keep that number equal in both.
    /// </summary>
    public static CarDefinition Car { get; } =
        new("Mammoth")
        {
            Mass = 16000,
            CentreOfMass = new(0, 1.02f, 0.2f),
            Hull = [Space.Of(2.9f, (1.1f, 2.5f), (-4.68f, 5.35f)), Space.Of(2.7f, (2.5f, 3.15f), (1.3f, 5))],
            Tyre = Tyre,
            Gauge = 2.4f,
            Axles =
            [
                Axle.Steered(2.95f),
                Axle.Steered(1.2f, share: 0.6f),
                Axle.Driven(-1.65f),
                Axle.Driven(-3.4f) with
                {
                    Steering = -0.4f,
                    IsDelayed = true,
                },
            ],
            Frame = new(Back: -4.55f, Front: 5, Top: 1.45f, Width: 1.1f) { Depth = 0.28f },
            Handling = new()
            {
                TopSpeed = 68,
                Pull = 4,
                LowTopSpeed = 25,
                LowPull = 9,
                SteeringLock = 36,
                Sag = 0.21f,
                Bump = 0.27f,
                Damping = 0.3f,
                Traction = 1.1f,
                MudDrag = 0.75f,
                FuelTank = 350,
                FuelMinutes = 16,
            },
            Engine = EngineClass.HeavyDiesel,
            Bay = Bay,
            CargoVolume = 45,
            LoadMass = 4500,
            Body = () =>
                [
                    Solid
                        .Profile(
                            new(
                                (3.3f, 1.82f),
                                (3.62f, 1.72f),
                                (3.92f, 1.12f),
                                (4.75f, 1.12f),
                                (5.2f, 1.6f),
                                (5.2f, 1.82f)
                            ),
                            2.86f,
                            0.05f
                        )
                        .Paint(),
                    new Cab
                    {
                        Width = 2.86f,
                        Z = (3.3f, 5.2f),
                        Y = (1.822f, 2.36f, 3),
                        Rake = (0.3f, 0),
                        Tumble = 0.2f,
                        Corner = 0.26f,
                        Prow = 0.1f,
                        Pillars = [3.9f],
                        MirrorHeight = 0.42f,
                    },
                    Grille.Mesh(1.3f, 0.3f).At(0, 2.07f, 5.3f).Iron(),
                    Lamp.Head(0.12f).Repeated(2, x: 0.3f).At(0.86f, 1.7f, 5.21f).Mirrored(),
                    Lamp.Indicator(0.2f, 0.09f).At(0.98f, 2.08f, 5.22f).Mirrored(),
                    Bumper.Front(2.9f, 0.28f).At(0, 1.3f, 5.4f),
                    Fittings.Ladder(0.9f, 0.5f).Turned(yaw: 90).At(1.45f, 0.8f, 4.35f).Mirrored().Black(),
                    Lamp.Markers(3, 0.3f).At(0, 3.1f, 4.72f),
                    Coachwork.Housing(2.2f, (1.45f, 3.12f), (1.75f, 3.24f), 0.2f).Paint(),
                    Grille.Level(1, 0.7f, 6).Turned(yaw: 90).At(1.1f, 2.42f, 2.5f).Mirrored().Iron(),
                    Fittings.Hatch(0.45f).At(0, 3.12f, 2.5f).Iron(),
                    Fittings.Stack(1.65f, 0.08f).At(1.22f, 1.75f, 1.6f).Mirrored(),
                    Kit.Spare(Tyre).Turned(yaw: 90).At(0, 2.4f, 1.36f),
                    Wing.Along((0.7f, 1.52f), 0.05f, (0.18f, 1.3f), (0.5f, 1.72f), (3.4f, 1.72f)).Mirrored().Accent(),
                    Deck.Ribbed(Bay, frameTop: 1.45f, height: 0.6f),
                    Wing.Angled((0.85f, 1.52f), (-4.4f, -0.66f), 1.3f, 1.74f).Mirrored().Accent(),
                    Wing.Flap((0.9f, 1.5f), (0.6f, 1.32f), -4.4f).Mirrored(),
                    Fittings.Locker((0.6f, 1.42f), (0.95f, 1.6f), (-0.6f, 0.14f)).Mirrored().Iron(),
                    Bumper.Rear(2.7f).At(0, 1.4f, -4.68f),
                ],
            Skins =
            [
                new(0xC9A567, 0x9A7E4C)
                {
                    // The 1.82 in Markings below is the top edge of the Profile block under the
                    // cab, and the Cab itself begins just above it at 1.822. The orange skin leans
                    // on the cab too: its Above mark starts at 2.995, a hair under the cab's top
                    // height of 3. Change the cab's heights and these marks have to follow.
                    Lacquer = Lacquers.Flat,
                    Rims = 0x9A7E4C,
                    Markings = [Markings.Below(1.82f, 0x4A4638)],
                },
                new(0xFFFFFF, 0xD8D8D8)
                {
                    Lacquer = Lacquers.Woodland,
                    Rims = 0x4E5836,
                    Extras = () =>
                        [
                            Kit.Tilt(2.9f, 1.15f, (-1.9f, 0.94f), 0x6C7048).At(y: 2.54f),
                            Kit.Aerial(1.6f).At(1, 3.05f, 3.5f).Mirrored(),
                        ],
                },
                new(0xE8551C, 0x2F3338)
                {
                    Markings = [Markings.Hazard(1.4f, 1.76f, 0xF4F1E8), Markings.Above(2.995f, 0xF4F1E8)],
                    Extras = () => [Lamp.Beacon().At(0.9f, 3.12f, 4.3f).Mirrored(), Lamp.Bar(1.4f).At(0, 3.18f, 4.5f)],
                },
                new(0xEDF1F4, 0x1E5FA8)
                {
                    Markings = [Markings.Sash(4.2f, 2, 0.42f, 0x1E5FA8), Markings.Sash(3.75f, 2, 0.14f, 0x55C3E8)],
                    Lacquer = Lacquers.Metallic,
                    Rims = 0x55C3E8,
                    RimStyle = RimStyle.Beadlock,
                    Extras = () =>
                        [
                            Kit.PackedRack(2, 1.1f).At(0, 3.14f, 3.95f),
                            Lamp.Bar(2, 6).At(0, 3.2f, 4.62f),
                            Bumper.BullBar(2.7f, 0.9f).At(0, 1.42f, 5.36f).Black(),
                        ],
                },
            ],
        };
}
