/*
 * Describes the cargo truck as one CarDefinition that carries its load on its own deck, with no
 * trailer. The static fields are set in the order they are written, so Tyre and Bay have to stay
 * above Car, whose initializer copies them into the definition. Body and the skins' Extras run
 * later, when called, and read the same two fields again for the spare wheel and the deck. A skin
 * adds its Extras to this shared Body, so their positions rely on the cab, deck and bumper heights
 * set there.
 */
namespace Krvl.Game;

/// <summary>A bonneted 6x6 cargo truck, which the tutorial lends to new players.</summary>
public static class Bison
{
    /// <summary>
    /// Shared by the road wheels and the spare behind the cab, so a new size changes both. The
    /// spare is shown unscaled and stands in the gap between the bay's front at -0.3 and the cab's
    /// back at 0.35, so a larger tyre needs a check of that space.
    /// </summary>
    private static readonly Tyre Tyre = new(0.64f, 0.46f, Tread.Chevron, RimShare: 0.48f);
    /// <summary>
    /// The bay is 3.45 long and its top is at 1.62 + 1.3 = 2.92. It fits within the lower Hull box
    /// in length and width (2.36 against 2.4), but rises 0.77 above that box's top at 2.15. Moving
    /// Front forward takes room from the spare wheel and the exhaust stack, at z 0.06 and 0.16.
    /// </summary>
    private static readonly CargoBay Bay = new(Back: -3.75f, Front: -0.3f, Floor: 1.62f, Width: 2.36f, Height: 1.3f);

    /// <summary>
    /// The frame's top, 1.2, is written twice, in Frame and in the call to Deck.Ribbed, and both
    /// must change together or the deck no longer meets the frame. The bay floor lies 0.42 above
    /// it. In the chains of calls, Turned comes before At so that a piece turns about its own
    /// origin, and Mirrored comes after At so that the twin lands on the other side of the truck.
    /// </summary>
    public static CarDefinition Car { get; } =
        new("Bison")
        {
            Mass = 7600,
            CentreOfMass = new(0, 0.9f, 0.1f),
            Hull = [Space.Of(2.4f, (0.92f, 2.15f), (-3.82f, 3.8f)), Space.Of(2.1f, (2.15f, 2.85f), (0.35f, 1.85f))],
            Tyre = Tyre,
            Gauge = 2.06f,
            Axles = [Axle.Steered(2.5f), Axle.Driven(-1.2f), Axle.Trailing(-2.62f)],
            Frame = new(Back: -3.7f, Front: 3.55f, Top: 1.2f),
            Handling = new()
            {
                TopSpeed = 78,
                Pull = 4.6f,
                LowPull = 8.5f,
                SteeringLock = 37,
                FrontGrip = 1.15f,
                Sag = 0.19f,
                Bump = 0.25f,
                MudDrag = 1.05f,
                FuelTank = 170,
                FuelMinutes = 15,
            },
            Engine = EngineClass.Diesel,
            Bay = Bay,
            CargoVolume = 12,
            LoadMass = 2200,
            Body = () =>
                [
                    new Cab
                    {
                        // The cab's back, 0.35, is also the back of the upper Hull box, and its
                        // front, 1.9, runs 0.1 past the start of the bonnet at 1.8, which closes
                        // the joint. Its base at 1.22 clears the frame by 0.02. The roof at 2.72
                        // plus the Crown of 0.13 gives 2.85, the top of the Hull box and the
                        // height of the beacons in the second skin, so a change of roof moves all
                        // of these.
                        Width = 2.2f,
                        Z = (0.35f, 1.9f),
                        Y = (1.22f, 2.12f, 2.72f),
                        Rake = (0.18f, 0.03f),
                        Corner = 0.18f,
                        Prow = 0.1f,
                        Crown = 0.13f,
                        Pillars = [0.8f],
                        HasVisor = true,
                        MirrorHeight = 0.36f,
                    },
                    new Bonnet
                    {
                        Z = (1.8f, 3.38f),
                        Width = (1.72f, 1.36f),
                        Top = (2.08f, 1.96f),
                        Bottom = 1.15f,
                        Shoulder = 0.16f,
                        Louvres = 7,
                    },
                    Grille.Upright(1.02f, 0.56f, 9).At(0, 1.54f, 3.38f).Paint(),
                    Wing.Along((0.6f, 1.27f), 0.05f, (1.52f, 1), (1.86f, 1.54f), (3.06f, 1.54f), (3.4f, 1.24f))
                        .Mirrored()
                        .Paint(),
                    Lamp.Head(0.135f).At(0.93f, 1.52f, 3.34f).Mirrored(),
                    Lamp.Indicator().At(1.12f, 1.64f, 3).Mirrored(),
                    Bumper.Front(2.5f, 0.26f).At(0, 1.08f, 3.8f),
                    Fittings.Step((0.9f, 1.24f), 0.86f, (0.8f, 1.5f), 0.38f).Mirrored(),
                    Fittings.Snorkel(1.1f, 0.06f).At(1.02f, 1.7f, 2.02f),
                    Lamp.Markers(3, 0.24f).At(0, 2.84f, 1.5f),
                    Kit.Spare(Tyre).Turned(yaw: 90).At(-0.42f, 1.9f, 0.06f),
                    Fittings.Stack(1.85f).At(0.88f, 1.15f, 0.16f),
                    Deck.Ribbed(Bay, frameTop: 1.2f, height: 0.55f),
                    Wing.Angled((0.76f, 1.26f), (-3.46f, -0.36f), 1.12f, 1.46f).Mirrored().Iron(),
                    Wing.Flap((0.78f, 1.26f), (0.5f, 1.14f), -3.46f).Mirrored(),
                    Fittings.FuelTank(0.29f, (-0.34f, 0.72f)).At(0.88f, 0.94f).Mirrored().Iron(),
                    Bumper.Rear(2.3f).At(0, 1.18f, -3.8f),
                ],
            Skins =
            [
                new(0x5E7345, 0x55673F)
                {
                    // The tilt of this skin stands at 2.18, just over the deck sides, whose top is
                    // the bay floor 1.62 plus the height 0.55, or 2.17. It covers only the front
                    // of the bay, from -1.75 forward, and leaves the rest open to -3.75.
                    Lacquer = Lacquers.Flat,
                    Rims = 0x55673F,
                    Extras = () => [Kit.Tilt(2.5f, 1.05f, (-1.75f, -0.26f), 0x9A8F63).At(y: 2.18f)],
                },
                new(0xEE7A1A, 0x4B525A)
                {
                    Markings = [Markings.Hazard(1.62f, 1.84f, 0xF4F1E8), Markings.Above(2.715f, 0xF4F1E8)],
                    Extras = () => [Lamp.Beacon().At(0.66f, 2.85f, 1).Mirrored()],
                },
                new(0xC4261F, 0xB0231D)
                {
                    Markings = [Markings.Belt(1.66f, 1.9f, 0xF4F1E8)],
                    Rims = 0xF4F1E8,
                    Extras = () =>
                        [
                            Lamp.Flashers(1.4f, Lamp.Blue, Lamp.Red).At(0, 2.88f, 1.1f),
                            Bumper.BullBar(2.3f, 0.85f).At(0, 1.2f, 3.7f).Chrome(),
                        ],
                },
                new(0x1F3F73, 0x23262B)
                {
                    Markings = [Markings.Sash(1.3f, 1.7f, 0.3f, 0xF0B429), Markings.Sash(0.95f, 1.7f, 0.1f, 0xF4F1E8)],
                    Lacquer = Lacquers.Metallic,
                    Rims = 0xD8DCE0,
                    RimStyle = RimStyle.Spoked,
                    Upholstery = 0xB07A4A,
                    Extras = () =>
                        [
                            Kit.PackedRack(1.7f, 1).At(0, 2.88f, 0.92f),
                            Lamp.Bar(1.6f).At(0, 2.94f, 1.52f),
                            Bumper.BullBar(2.3f, 0.85f).At(0, 1.2f, 3.7f).Black(),
                        ],
                },
            ],
        };
}
