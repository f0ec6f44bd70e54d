/*
 * Defines the tank as a single CarDefinition, which Fleet.All lists and Fleet.Named finds by the
 * name given here. Mass, Hull, Axles, Tracks and Handling are plain values set once, while Body,
 * the turret section and the skins' Extras are lambdas that make their shapes only when called.
 * Positions share one frame, with x across, y up and z forward, so a side piece is placed on
 * positive x and Mirrored adds its twin. Bay and TurretRing feed the Car initializer and must be
 * set before it runs.
 */
namespace Krvl.Game;

/// <summary>A tank whose turret follows the driver's gaze. Loads ride low on its engine deck, under the gun.</summary>
public static class Bastion
{
    /// <summary>
    /// The bay is 1.8 long (-3.15 to -1.35) and its top is at 1.64 + 0.5 = 2.14. Its front stays
    /// 0.55 behind the uppermost Hull box, which starts at -0.8, and its floor lies 0.005 above the
    /// engine grille placed at 1.635. Lowering the floor without the grille would let the grille
    /// show through the load.
    /// </summary>
    private static readonly CargoBay Bay = new(Back: -3.15f, Front: -1.35f, Floor: 1.64f, Width: 2.2f, Height: 0.5f);
    /// <summary>
    /// Used both as the mount of the turret section and as the offset of the turret's shape, so the
    /// two move together. Its height of 1.7 is 0.02 above the top of the middle Hull box and the
    /// highest edge of the coachwork, both at 1.68.
    /// </summary>
    private static readonly Vector3 TurretRing = new(0, 1.7f, 0.3f);

    /// <summary>
    /// Several numbers here depend on one another. Half the Gauge is 1.31 and half the track width
    /// 0.29, so a track runs from 1.02 to 1.60 in x, just outside the lower hull's half width of
    /// 1.01 and inside the side plates at 1.66. The three Hull boxes stack without a gap, meeting
    /// at 1.15 and 1.68. The spare links repeat the track width 0.58, and their step of -0.066 over
    /// 0.2 falls at about 18 degrees, which matches the pitch of 198 less half a turn.
    /// </summary>
    public static CarDefinition Car { get; } =
        new("Bastion")
        {
            Mass = 22000,
            CentreOfMass = new(0, 0.75f, 0),
            Hull =
            [
                Space.Of(2, (0.55f, 1.15f), (-2.9f, 2.8f)),
                Space.Of(3.2f, (1.15f, 1.68f), (-3.25f, 3.3f)),
                Space.Of(2, (1.68f, 2.5f), (-0.8f, 1.3f)),
            ],
            Tyre = new(0.45f, 0.4f),
            Gauge = 2.62f,
            Axles = Axle.Row(6, 2.05f, -2.05f),
            Tracks = new(Width: 0.58f, Front: new(2.85f, 0.82f, 0.29f), Back: new(-2.85f, 0.8f, 0.32f)),
            Handling = new()
            {
                TopSpeed = 52,
                Pull = 4.4f,
                LowTopSpeed = 22,
                LowPull = 9.5f,
                Sag = 0.13f,
                Bump = 0.18f,
                Damping = 0.3f,
                AntiRoll = 0,
                Traction = 1.3f,
                MudDrag = 0.75f,
                FuelTank = 500,
                FuelMinutes = 11,
            },
            Engine = EngineClass.Armour,
            Bay = Bay,
            CargoVolume = 16,
            LoadMass = 1500,
            Sections = [new(SectionKind.Turret, TurretRing, () => [Machinery.Turret().At(TurretRing)])],
            Body = () =>
                [
                    Solid
                        .Profile(
                            new(
                                (-2.6f, 0.48f),
                                (2.45f, 0.48f),
                                (3.25f, 1.1f),
                                (3.05f, 1.26f),
                                (-3.2f, 1.26f),
                                (-3.2f, 1)
                            ),
                            2.02f,
                            0.04f
                        )
                        .Paint(),
                    Coachwork
                        .Hull(
                            (-3.25f, [(1.5f, 1.24f), (1.3f, 1.56f)]),
                            (-3.05f, [(1.56f, 1.24f), (1.32f, 1.64f)]),
                            (1.75f, [(1.56f, 1.24f), (1.28f, 1.68f)]),
                            (3.1f, [(1.05f, 1.2f), (0.98f, 1.25f)])
                        )
                        .Paint(),
                    Wing.Along((1, 1.66f), 0.04f, (-3.35f, 1), (-3.15f, 1.22f), (3.05f, 1.22f), (3.35f, 0.98f))
                        .Mirrored()
                        .Accent(),
                    Solid
                        .Box(0.05f, 0.4f, 0.92f, 0.015f)
                        .Repeated(5, z: 0.96f)
                        .At(1.66f, 1.02f, -1.85f)
                        .Mirrored()
                        .Paint(),
                    Fittings.Locker((1.28f, 1.62f), (1.26f, 1.56f), (-2.9f, -2)).Repeated(2, z: 1).Mirrored().Accent(),
                    Underbody
                        .TrackLink(0.58f)
                        .Turned(pitch: 198)
                        .Repeated(3, y: -0.066f, z: 0.2f)
                        .At(0.55f, 1.55f, 2.3f)
                        .Mirrored(),
                    Fittings.Hatch(0.27f).Turned(pitch: 17).At(0, 1.56f, 2.12f).Accent(),
                    Grille.Level(1.7f, 1.1f, 8).Turned(pitch: -90).At(0, 1.635f, -2.25f).Iron(),
                    Lamp.Head(0.11f).At(1.2f, 1.4f, 2.85f).Mirrored(),
                    Lamp.Indicator(0.1f, 0.07f).At(1.48f, 1.32f, 2.85f).Mirrored(),
                    Bumper.Winch().At(0, 1.16f, 3.12f),
                    Lamp.Tail().At(1.1f, 1.4f, -3.25f).Mirrored(),
                    Bumper.Plate().Turned(yaw: 180).At(0, 1.4f, -3.26f),
                    Bumper.TowingEye().At(0, 1.05f, -3.22f),
                    Fittings.Pipe(0.08f, new(0.6f, 1.12f, -3.1f), new(0.6f, 1.15f, -3.42f)).Mirrored(),
                    Piece.Mark(MountKind.DriverEye).At(-0.5f, 1.98f, 1.9f),
                ],
            Skins =
            [
                new(0x5F6E42, 0x4E5B37)
                {
                    // This skin's belt, 2.34 to 2.42, lies above the hull's coachwork and within
                    // the top Hull box, so it falls at turret height. The next two skins pass the
                    // same pair of colours and differ only in Lacquer, Rims and Extras.
                    Lacquer = Lacquers.Flat,
                    Rims = 0x5F6E42,
                    Markings = [Markings.Belt(2.34f, 2.42f, 0xE9E3D0)],
                },
                new(0xFFFFFF, 0xD8D8D8)
                {
                    Lacquer = Lacquers.Desert,
                    Rims = 0xB99C68,
                    Extras = () => [Kit.Can(0x6C7048).Repeated(3, z: 0.38f).At(1.5f, 1.28f, -0.4f).Mirrored()],
                },
                new(0xFFFFFF, 0xD8D8D8)
                {
                    Lacquer = Lacquers.Winter,
                    Rims = 0xC5CDD3,
                    Extras = () => [Kit.Blade(3.3f, 0.8f, 0x55626D).At(0, 0.5f, 3.6f)],
                },
                new(0x25282E, 0xD9A82E)
                {
                    Markings =
                    [
                        Markings.Hazard(0.84f, 1.2f, 0xD9A82E, pitch: 0.5f),
                        Markings.Stripes(0.5f, 0.68f, 0xD9A82E),
                    ],
                    Lacquer = Lacquers.Metallic,
                    Rims = 0xD9A82E,
                    RimStyle = RimStyle.Spoked,
                    Extras = () =>
                        [Lamp.Beacon().At(1.45f, 1.3f, 2.3f).Mirrored(), Lamp.Work().At(0.9f, 1.64f, 1.85f).Mirrored()],
                },
            ],
        };
}
