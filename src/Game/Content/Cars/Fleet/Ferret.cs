/*
 * Gives the small off-roader's CarDefinition, with one light cart that holds the cargo bay. Car
 * itself has no Bay, so the room for loads is changed through the field passed to Towing.Cart. The
 * truck and cart are joined through HitchHeight, and the wheels and the spare through Tyre. Body
 * is common to the four skins, and their Extras are placed against its roof, tail and bonnet, so a
 * change to the cab's heights has to be carried into the skins too.
 */
namespace Krvl.Game;

/// <summary>A short, upright off-roader. Its loads follow in a small cart.</summary>
public static class Ferret
{
    /// <summary>
    /// Goes to both Towing.Cart and Towing.Ball. With two separate numbers, the cart's coupling
    /// could be drawn above or below the ball.
    /// </summary>
    private const float HitchHeight = 0.62f;

    /// <summary>
    /// Also sets the spare on the tail, shown at 0.88 of the size. The spare hangs at z -1.99,
    /// behind the tub's end at -1.82, and a wider tyre would reach further into the cab's back or
    /// towards the cart.
    /// </summary>
    private static readonly Tyre Tyre = new(0.48f, 0.36f);
    /// <summary>
    /// These are positions in the cart's frame. Read in the car's own, a Front of -1.1 would put
    /// the load inside the cab, which reaches back to -1.82. The bay is 1.75 long and its top is at
    /// 0.9 + 0.85 = 1.75. Deck.Boarded gets the same bay as the cart, so the boards follow its
    /// size.
    /// </summary>
    private static readonly CargoBay Bay = new(Back: -2.85f, Front: -1.1f, Floor: 0.9f, Width: 1.16f, Height: 0.85f);

    /// <summary>
    /// The cab's base, 1.222, is 0.002 above the tub's edge so that the faces don't share a plane.
    /// The added doors sit at x 0.88, half of the 1.76 Width, and end at -0.4, just ahead of the
    /// pillar at -0.42. The first skin paints from 2.095 up, a little under the roof's 2.1, so the
    /// roof's edge is taken in. Repeated steps on from the first copy and doesn't centre the row:
    /// the last skin's four lamps, 0.27 apart, start at -0.405 and so fall at -0.405, -0.135, 0.135
    /// and 0.405. Another count or spacing needs a new start, which is half of the row's length.
    /// </summary>
    public static CarDefinition Car { get; } =
        new("Ferret")
        {
            Mass = 1900,
            FliesPennant = true,
            CentreOfMass = new(0, 0.62f, 0.05f),
            Hull = [Space.Of(1.76f, (0.66f, 1.5f), (-1.9f, 2.15f)), Space.Of(1.6f, (1.5f, 2.16f), (-1.8f, 0.55f))],
            Tyre = Tyre,
            Gauge = 1.66f,
            Axles = [Axle.Steered(1.2f), Axle.Driven(-1.1f)],
            Frame = new(Back: -1.75f, Front: 1.95f, Top: 0.8f, Width: 0.8f) { Depth = 0.14f, HasCoils = true },
            Handling = new()
            {
                TopSpeed = 100,
                Pull = 6.6f,
                LowPull = 9,
                SteeringLock = 34,
                Sag = 0.16f,
                AntiRoll = 0.25f,
                SideGrip = 0.9f,
                MudDrag = 1.35f,
                FuelTank = 50,
            },
            Engine = EngineClass.SmallPetrol,
            CargoVolume = 8,
            Trailers =
            [
                Towing.Cart(mass: 450, HitchHeight, new(0.42f, 0.28f), Bay, frameTop => Deck.Boarded(Bay, frameTop)),
            ],
            Body = () =>
                [
                    Coachwork.Tub(1.76f, (-1.82f, 1.88f), (0.72f, 1.12f, 1.22f), archLength: 1.28f, -1.1f, 1.2f),
                    new Cab
                    {
                        Width = 1.76f,
                        Z = (-1.82f, 0.66f),
                        Y = (1.222f, 1.52f, 2.1f),
                        Rake = (0.2f, 0.04f),
                        Corner = 0.06f,
                        Crown = 0.08f,
                        Pillars = [-0.42f, -1.15f],
                        HasDoors = false,
                        MirrorHeight = 0.18f,
                    },
                    Fittings.Door((0.8f, 1.46f), (-0.4f, 0.48f)).At(x: 0.88f).Mirrored(),
                    new Bonnet
                    {
                        Z = (0.6f, 1.89f),
                        Width = (1.72f, 1.7f),
                        Top = (1.49f, 1.44f),
                        Bottom = 1.16f,
                        Shoulder = 0.09f,
                    },
                    Grille.Level(0.74f, 0.36f, 5).At(0, 1.15f, 1.885f).Iron(),
                    Lamp.Head(0.115f).At(0.61f, 1.22f, 1.89f).Mirrored(),
                    Lamp.Indicator(0.14f, 0.06f).At(0.64f, 0.98f, 1.88f).Mirrored(),
                    Bumper.Front(1.84f, 0.16f).At(0, 0.76f, 2.18f),
                    Round
                        .Pipe(
                            0.035f,
                            new(0.7f, 0.68f, -0.4f),
                            new(0.98f, 0.66f, -0.34f),
                            new(0.98f, 0.66f, 0.44f),
                            new(0.7f, 0.68f, 0.5f)
                        )
                        .Mirrored()
                        .Black(),
                    Fittings.Snorkel(0.72f, 0.2f).At(0.9f, 1.36f, 0.68f),
                    Kit.Spare(Tyre).Scaled(0.88f).Turned(yaw: 90).At(0.12f, 1.34f, -1.99f),
                    Lamp.TallTail().At(0.74f, 1.1f, -1.82f).Mirrored(),
                    Bumper.Rear(1.8f, hasLamps: false).At(0, 0.78f, -1.94f),
                    Fittings.Pipe(0.035f, new(0.5f, 0.68f, -1.5f), new(0.55f, 0.63f, -1.96f)),
                    Towing.Ball().At(0, HitchHeight, -2.2f),
                ],
            Skins =
            [
                new(0x4F8A4B, 0x26292D) { Markings = [Markings.Above(2.095f, 0xF0EAD8)] },
                new(0xDDA945, 0x26292D)
                {
                    Markings = [Markings.Stripes(0, 0.3f, 0x26292D)],
                    Lacquer = Lacquers.Flat,
                    Rims = 0x33373C,
                    Extras = () =>
                        [
                            Kit.PackedRack(1.4f, 1.9f).At(0, 2.22f, -0.72f),
                            Lamp.Bar(1.3f).At(0, 2.26f, 0.34f),
                            Fittings.Ladder(1).At(-0.52f, 1.3f, -1.86f).Black(),
                            Bumper.BullBar(1.7f, 0.6f).At(0, 0.82f, 2.1f).Black(),
                        ],
                },
                new(0xF2F3F0, 0x1C2B4A)
                {
                    Markings = [Markings.Belt(1.24f, 1.42f, 0x1F56B8)],
                    Rims = 0x1C2B4A,
                    Extras = () =>
                        [
                            Lamp.Flashers(1.2f, Lamp.Blue, Lamp.Red).At(0, 2.21f, 0),
                            Kit.Aerial(0.9f).At(-0.5f, 2.16f, -1.5f),
                        ],
                },
                new(0x7A2FB5, 0x1B1C20)
                {
                    Markings =
                    [
                        Markings.Sash(-0.5f, 1.2f, 0.34f, 0xB6F022),
                        Markings.Sash(-0.1f, 1.2f, 0.1f, 0xF4F1E8),
                    ],
                    Lacquer = Lacquers.Metallic,
                    Rims = 0xB6F022,
                    RimStyle = RimStyle.Spoked,
                    Extras = () => [Lamp.Work(0.11f).Repeated(4, x: 0.27f).At(-0.405f, 1.44f, 1.76f)],
                },
            ],
        };
}
