/*
 * Builds ready-made homes and farm buildings as named props, each a name and a lambda that adds
 * painted shapes together. Home, Townhouse and Cabin turn a few colours and sizes into a whole
 * prop, while Mudbrick returns a bare shape so that rooms can be stacked. The Joinery parts Roof
 * and AlongSides expect a ridge along Z, so they are joined on before any turn of the whole.
 * Walls, roofs and fittings repeat the same measurements as literals, so a change to one must be
 * carried to the others.
 */
using static Krvl.Engine.Solid;
using static Krvl.Game.Joinery;
using static Krvl.Game.PropColours;

namespace Krvl.Game;

/// <summary>Where people live and farm.</summary>
public static class Houses
{
    public static Prop LogCabin { get; } =
        Home("Log cabin", Logs(6, 3.3f, 8, Timber), Timber, Green, proud: 0.2f, smokes: true);
    public static Prop DarkCabin { get; } =
        Home("Dark cabin", Logs(6, 3.3f, 8, Bark.Shaded(1.2f)), OldTimber, Rust, proud: 0.2f);
    public static Prop BlueCottage { get; } =
        Home("Blue cottage", Boarded(6, 3.3f, 8, Colour.Hex(0x6A98B4)), Chalk, Slate);
    public static Prop YellowCottage { get; } =
        Home("Yellow cottage", Boarded(6, 3.3f, 8, Colour.Hex(0xDCB45A)), Timber, Red, smokes: true);
    public static Prop WhiteCottage { get; } =
        Home("White cottage", Upright(6, 3.3f, 8).Painted(Plaster), Timber, Brick);
    public static Prop Adobe { get; } = new("Adobe house", () => Mudbrick(7, 3.6f, 8));
    /// <summary>
    /// The upper room starts at y = 3.4, the height of the lower one, so its own door opens onto
    /// the flat roof. The sphere of radius 2 is centred at 6.4 (3.4 + 3), which leaves only its
    /// upper half showing as a dome.
    /// </summary>
    public static Prop TallAdobe { get; } =
        new("Tall adobe house", () =>
            Mudbrick(8, 3.4f, 9)
            + Mudbrick(5, 3, 5).At(-1.2f, 3.4f, -1.6f)
            + Sphere(2).At(-1.2f, 6.4f, -1.6f).Painted(Chalk)
        );
    public static Prop BrickBlock { get; } = Townhouse("Brick block", Brick, Slate, floors: 3);
    public static Prop CreamBlock { get; } = Townhouse("Cream block", Plaster, Red, floors: 2);
    public static Prop GreenBlock { get; } = Townhouse("Green block", Colour.Hex(0x9CB8A0), Rust, floors: 3);

    /// <summary>
    /// The door, its crossed beams and the gable window are built facing +Z, moved out to the end
    /// wall and only then ringed, which gives the far end its copy.
    /// </summary>
    public static Prop Barn { get; } =
        new("Barn", () =>
            Plinth(10, 15)
            + Boarded(10, 5, 15, Red)
            + Roof(10, 4, 15, Slate, Red.Shaded(0.9f)).At(y: 5)
            + (
                Door(4.4f, 4, Red.Shaded(0.7f))
                + Beam(new(-2.1f, 0.1f, 0.12f), new(2.1f, 3.9f, 0.12f), 0.08f, 0.22f).Mirrored().Painted(Chalk)
                + Window().At(y: 6.4f)
            )
                .At(z: 7.52f)
                .Ringed(2)
            + Window(0.9f, 0.8f).At(y: 3).AlongSides(4, 10.05f, 15)
        );

    /// <summary>
    /// The tower stands at z = 5 and is 4 deep, so its face is at z = 7, where the door goes. The
    /// belfry openings are ringed about the origin first and moved to the tower afterwards; the
    /// other order would scatter them round the nave.
    /// </summary>
    public static Prop Chapel { get; } =
        new("Chapel", () =>
            Plinth(7.5f, 12)
            + (
                Upright(7.5f, 5.5f, 12)
                + Upright(4, 12, 4).At(z: 5)
                + Box(4.5f, 0.3f, 4.5f).Repeated(2, y: 3.4f).At(y: 8.6f, z: 5)
            ).Painted(Chalk)
            + Roof(7.5f, 3.2f, 12, Green, Chalk).At(y: 5.5f)
            + Window(0.9f, 2.4f).At(y: 3.2f).AlongSides(3, 7.5f, 11)
            + Box(1.2f, 2, 0.1f).At(z: 2).Ringed(4).At(y: 10.3f, z: 5).Painted(Soot)
            + Door(1.8f, 3, Bark).At(z: 7)
            + Lathe(8, (2.6f, 12.1f), (1.1f, 14), (0.25f, 19), (0, 19)).At(z: 5).Painted(Green)
            + (Sphere(0.5f, 8) + Cone(0.1f, 1.8f, 4)).At(y: 19.2f, z: 5).Painted(Amber)
        );

    /// <summary>A site hut on skids.</summary>
    public static Prop Hut { get; } = Cabin("Hut", Blue);
    public static Prop OrangeHut { get; } = Cabin("Orange hut", Colour.Hex(0xD87A2C));

    /// <summary>
    /// Four sections of 1.7 sit end to end from z = -3.4 to 3.4, and the dark doorway at 3.41 lies
    /// just proud of the front. The guy ropes start at (2.3, 1.8), the shoulder of the outline.
    /// </summary>
    public static Prop Tent { get; } =
        new("Tent", () =>
            Series(4, Khaki, (i, _) =>
                Extrude(Outline.Symmetric((0, 3.3f), (2.3f, 1.8f), (2.6f, 0)), 1.7f, bevel: 0.04f)
                    .At(z: i * 1.7f - 2.55f)
            )
            + Extrude(new((-0.9f, 0), (0, 2.3f), (0.9f, 0)), 0.06f).At(z: 3.41f).Painted(Soot)
            + Rod(new(2.3f, 1.8f, -3), new(3.5f, 0, -3), 0.025f, 3).Repeated(3, z: 3).Mirrored().Painted(Plaster)
        );

    /// <summary>
    /// The walls must measure 6 by 3.3 by 8, since plinth, roof and openings assume it; they are
    /// built by the caller, outside the lambda. The value of proud moves openings out past uneven
    /// walls: boarded courses stick out 0.025, which 0.03 clears, and logs need 0.2. The gable
    /// window subtracts it again because the gable is flat at z = 4.
    /// </summary>
    private static Prop Home(
        string name,
        Shape walls,
        Colour gable,
        Colour roof,
        float proud = 0.03f,
        bool smokes = false
    ) =>
        new(name, () =>
            Plinth(6, 8)
            + walls
            + Roof(6, 2.5f, 8, roof, gable, eaves: 0.8f).At(y: 3.3f)
            + Window().At(y: 1.95f).AlongSides(2, 6 + 2 * proud, 8)
            + (Window().At(1.4f, 1.95f) + Door(1, 2.1f, Bark).At(-1.3f, 0.4f) + Window(0.7f, 0.7f).At(0, 4.3f, -proud))
                .At(z: 4 + proud)
                .Ringed(2)
            + (Upright(2.2f, 0.4f, 1.2f) + Upright(0.14f, 2.6f, 0.14f).At(0.95f, 0, 0.45f).Mirrored())
                .At(-1.3f, 0, 4.7f)
                .Painted(OldTimber)
            + Box(2.6f, 0.1f, 1.6f).Turned(pitch: 16).At(-1.3f, 2.75f, 4.7f).Painted(roof)
            + Upright(0.7f, 2, 0.7f).At(1.1f, 4.6f, -1.5f).Painted(Brick)
        )
        {
            // The block is set by hand to the 6 by 8 walls plus 0.4 each way. The smoke starts 0.1
            // above the chimney top (4.6 + 2); without smokes the chimney is still built.
            Blocks = [Prop.Block(0, 0, 6.4f, 8.4f, 5)],
            Smoke = smokes ? (new(1.1f, 6.7f, -1.5f), 0.6f) : null,
        };

    /// <summary>
    /// The box reaches 0.5 into the ground and ends at exactly height, so another room can be set
    /// on top. The roof beams poke out 0.5 on both sides.
    /// </summary>
    private static Shape Mudbrick(float width, float height, float length) =>
        Box(width, height + 0.5f, length, 0.25f).At(y: height / 2 - 0.25f).Painted(Colour.Hex(0xD2A878))
        + Rod(new(-width / 2 - 0.5f, height - 0.6f, 0), new(width / 2 + 0.5f, height - 0.6f, 0), 0.1f, 5)
            .Repeated(4, z: length / 5)
            .At(z: -length * 0.3f)
            .Painted(Bark)
        + Box(0.8f, 0.9f, 0.1f).At(y: 1.8f).Made(Pane).AlongSides(2, width, length)
        + Upright(1.2f, 2.2f, 0.1f).At(z: length / 2).Painted(Blue)
        + Box(3, 0.06f, 1.3f).Turned(pitch: 18).At(y: 2.5f, z: length / 2 + 0.6f).Painted(Red);

    private static Prop Townhouse(string name, Colour walls, Colour roof, int floors) => new(name, () =>
        {
            // Each floor takes 3.1. Three floors give 9.9, and the last band, centred at 3.6 + 2 *
            // 3.1 = 9.8 and 0.2 thick, ends level with the wall top.
            var height = floors * 3.1f + 0.6f;
            var windows = Window(1.2f, 1.5f).Repeated(floors, y: 3.1f).At(y: 2.2f);
            var block =
                Plinth(9, 14, 0.9f)
                + Upright(9, height, 14).Painted(walls)
                + Box(9.2f, 0.2f, 14.2f).Repeated(floors, y: 3.1f).At(y: 3.6f).Painted(Chalk)
                + Roof(9, 3, 14, roof, walls, eaves: 0.45f).At(y: height)
                + windows.AlongSides(4, 9, 14)
                + windows.At(z: 7).Ringed(2)
                + Door(1.3f, 2.5f, Bark).At(y: 0.2f).AlongSides(1, 9.2f, 14)
                + Upright(0.8f, 2.2f, 1.2f).At(1.4f, height + 1.6f, 4).Ringed(2).Painted(Brick);
            // Turned last, so that the long walls with the doors face along Z.
            return block.Turned(yaw: 90);
        });

    /// <summary>
    /// Unlike the houses, it is long along X and has its door and windows on the +Z side only. They
    /// sit at 1.43 to clear the odd boards, which reach 1.425.
    /// </summary>
    private static Prop Cabin(string name, Colour walls) =>
        new(name, () =>
            Upright(0.3f, 0.3f, 3).At(x: 2.2f).Mirrored().Painted(Iron)
            + Boarded(6.4f, 2.5f, 2.8f, walls, 0.35f).At(y: 0.3f)
            + Profile(Outline.Symmetric((0, 0.35f), (0.9f, 0.27f), (1.55f, 0)), 6.7f).At(y: 2.8f).Painted(Steel)
            + (Window(1.1f, 0.8f).Repeated(2, x: 1.8f).At(0.2f, 1.8f) + Door(0.9f, 1.95f, Iron).At(-2, 0.4f)).At(
                z: 1.43f
            )
            + Cylinder(0.09f, 1.1f, 5).At(2.3f, 2.9f, -0.5f).Painted(Soot)
        );
}
