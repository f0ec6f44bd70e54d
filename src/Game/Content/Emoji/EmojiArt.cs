/*
 * Draws the emoji as stacks of single-coloured vector layers. The small helpers build up in steps:
 * Fill and Line make one layer from path text, Layered stacks them with the first at the back,
 * Ball puts two discs under the features, and Face is a Ball in yellow. The path pieces begin with
 * their own absolute move, so several can be joined into one string and share a layer. The
 * pictures are made once, when All is initialised, and are only read after that.
 */
using static Krvl.Game.Icons;

namespace Krvl.Game;

/// <summary>The emoji, drawn in layers on the icons' grid of 24. Their order is their number in messages and calls.</summary>
public static class EmojiArt
{
    /// <summary>
    /// The colours and shared paths are constants, so they are ready when the static list below is
    /// filled, wherever they stand in the class.
    /// </summary>
    private const uint Yellow = 0xFFCB3D;
    private const uint Amber = 0xE8960F;
    private const uint Brown = 0x4A2A0C;
    private const uint White = 0xFFFFFF;
    private const uint Red = 0xEE4540;
    private const uint DarkRed = 0xB92B2B;
    private const uint Blue = 0x4DB4F7;
    private const uint Black = 0x1B2029;

    /// <summary>
    /// Half an ellipse hanging from a flat lip, 11.2 wide and centred on 12, down to 19. The teeth
    /// and the tongue in Laugh are measured to stay inside it, so reshape them together.
    /// </summary>
    private const string Grin = "M6.4 13.2h11.2a5.6 5.8 0 0 1-11.2 0z";
    private const string Teeth = "M7.3 14h9.4l-.5 1.6H7.8z";

    /// <summary>
    /// Add new emoji at the end: one put in the middle shifts the number of all that follow it.
    /// </summary>
    public static readonly IReadOnlyList<Icon> All =
    [
        Smile(),
        Laugh(),
        Wink(),
        Cool(),
        Tears(),
        Angry(),
        ThumbUp(),
        Help(),
        InLove(),
        Shock(),
        Doubt(),
        Asleep(),
        Heart(),
        Fire(),
        Cup(),
        Lorry(),
    ];

    private static Icon Smile() => Face(Eyes(), Line(Brown, "M7.4 14.2q4.6 5 9.2 0"));

    private static Icon Laugh() =>
        Face(
            Line(Brown, "M6.4 10q1.9-2.8 3.8 0M13.8 10q1.9-2.8 3.8 0"),
            Fill(Brown, Grin),
            Fill(White, Teeth),
            Fill(Red, "M9.2 18q2.8-2.2 5.6 0q-2.8 1.8-5.6 0z")
        );

    /// <summary>
    /// The open eye matches the left one from Eyes in place and size. The tongue comes before the
    /// mouth line, which then covers its upper edge.
    /// </summary>
    private static Icon Wink() =>
        Face(
            Fill(Brown, Ring(8.4f, 9.6f, 1.5f)),
            Fill(Red, "M11.4 16.2l4-1 .6 2.4a2.1 2.1 0 0 1-4 1z"),
            Line(Brown, "M13.8 10q1.8-1.6 3.6 0M7.4 14.4q4.6 3.6 9.4-.4")
        );

    /// <summary>
    /// The glasses are one closed outline from 2.6 to 21.4, just inside the lit disc, which spans
    /// about 2.5 to 21.5 at that height.
    /// </summary>
    private static Icon Cool() =>
        Face(
            Fill(Black, "M2.6 7.4h18.8v1.5l-1 .4q-.2 4-3.8 4t-4-3.8h-1.2q-.4 3.8-4 3.8t-3.8-4l-1-.4z"),
            Line(0x8793A6, "M5.6 10.4l1.4-1.4M14.8 10.4l1.4-1.4", 0.8f),
            Line(Brown, "M9 17q4 1.6 7-1.4")
        );

    /// <summary>
    /// The tears end in arcs that follow the chin, and the closed lids are drawn after them to
    /// cover their upper ends.
    /// </summary>
    private static Icon Tears() =>
        Face(
            Fill(Blue, "M5.6 10.6h3v10.8a9 9 0 0 1-3-1.6zM15.4 10.6h3v9.2a9 9 0 0 1-3 1.6z"),
            Line(Brown, "M5.2 10.4q2-1.8 4.2 0M14.6 10.4q2.2-1.8 4.2 0"),
            Fill(Brown, "M9.6 17.8q0-4.4 2.4-4.4t2.4 4.4z")
        );

    /// <summary>
    /// The eyes are lowered to 11.6 so their tops, at 10.1, clear the brows, which come down to 10.
    /// At the usual 9.6 the brows would cut through them.
    /// </summary>
    private static Icon Angry() =>
        Ball(Red, DarkRed, Eyes(y: 11.6f), Line(Brown, "M5.8 7.8l4.6 2.2M18.2 7.8l-4.6 2.2M8.4 17.4q3.6-3.2 7.2 0"));

    /// <summary>
    /// The cuff reaches 7.6 and is drawn last, over the hand's edge at 7.5, so no seam shows.
    /// </summary>
    private static Icon ThumbUp() =>
        Layered(
            Fill(
                Yellow,
                "M7.5 11q3.4-2.6 4-8q.3-1.6 1.9-1.2q2.8 1 1.2 7.2h5.2q2.6.2 2.2 2.8l-1.6 7.6q-.5 2.1-2.8 2.1h-6.4q-2 0-3.7-1.3z"
            ),
            Line(Amber, "M17.4 12.4h4M17 15.4h3.8M16.6 18.4h3.6", 0.9f),
            Fill(Blue, Box(2, 10, 5.6f, 11.6f, 1.3f))
        );

    /// <summary>
    /// The dark plate ends at 20.2 and the red one at 19, which leaves a rim 1.2 deep below, like
    /// the shading of a face. The three letters join into one path.
    /// </summary>
    private static Icon Help() =>
        Layered(
            Fill(DarkRed, Box(0.5f, 4.6f, 23, 15.6f, 4)),
            Fill(Red, Box(0.5f, 3.8f, 23, 15.2f, 4)),
            Line(White, Letter(7.3f) + Letter(20.3f) + "M9.6 10.4a2.4 2.4 0 0 1 4.8 0v2.2a2.4 2.4 0 0 1-4.8 0z")
        );

    /// <summary>An S, from its upper right end.</summary>
    private static string Letter(float x) =>
        FormattableString.Invariant($"M{x} 8.8c-1.2-1.6-3.8-.8-3.6.9c.2 1.9 3.6 1.5 3.7 3.6c0 1.9-2.8 2.4-3.9.7");

    private static Icon InLove() =>
        Face(
            Fill(Red, SmallHeart(7.6f) + SmallHeart(16.4f)),
            Fill(Brown, "M7.8 14.6q4.2 1.4 8.4 0a4.2 4.4 0 0 1-8.4 0z")
        );

    /// <summary>
    /// The point of the heart is at x and 12.6, and the lobes reach 2.9 to both sides. Invariant
    /// formatting matters here and in Letter: under a culture with decimal commas, 7.6 would become
    /// "7,6", which a path reads as two numbers.
    /// </summary>
    private static string SmallHeart(float x) =>
        FormattableString.Invariant($"M{x} 12.6l-2.9-3a1.85 1.85 0 0 1 2.9-2.3a1.85 1.85 0 0 1 2.9 2.3z");

    /// <summary>
    /// The mouth's corner radius, 2.3, is half its width, so its ends are fully round.
    /// </summary>
    private static Icon Shock() =>
        Face(
            Fill(White, Ring(8, 9.6f, 2.8f) + Ring(16, 9.6f, 2.8f)),
            Fill(Brown, Ring(8, 9.6f, 1.2f) + Ring(16, 9.6f, 1.2f) + Box(9.7f, 14, 4.6f, 5.6f, 2.3f))
        );

    private static Icon Doubt() => Face(Eyes(y: 10.8f), Line(Brown, "M6.4 8h3.8M13.6 6.8q2-2 4.2 0M8.6 17l6.8-1.4"));

    /// <summary>
    /// The Z reaches past the disc on purpose of its position: its far corner at (22, 2) is about
    /// 14 from the centre, against a radius of 11.
    /// </summary>
    private static Icon Asleep() =>
        Face(
            Line(Brown, "M5.8 11.4q2 2.2 4 0M13.2 11.4q2 2.2 4 0"),
            Fill(Brown, Ring(11.5f, 17, 1.7f)),
            Line(0x2F8FE0, "M16.6 2h5.4l-5.4 5.6h5.4", 1.9f)
        );

    /// <summary>
    /// The same heart twice. The red one's point is 1.6 higher and its lobes 0.6 higher, so the
    /// dark one shows as a rim underneath.
    /// </summary>
    private static Icon Heart() =>
        Layered(
            Fill(
                DarkRed,
                "M12 22C5 17 1.6 13.4 1.6 9a5.5 5.5 0 0 1 10.4-2.4A5.5 5.5 0 0 1 22.4 9c0 4.4-3.4 8-10.4 13z"
            ),
            Fill(
                Red,
                "M12 20.4C5 15.8 1.6 12.6 1.6 8.4a5.5 5.5 0 0 1 10.4-2.4A5.5 5.5 0 0 1 22.4 8.4c0 4.2-3.4 7.4-10.4 12z"
            ),
            Line(0xFFB3AD, "M4.6 8.4q.2-2.4 2.4-2.6")
        );

    private static Icon Fire() =>
        Layered(
            Fill(
                0xF4642A,
                "M12 1q.6 3.8 3.8 6.6q1-1 1.2-2.4q3.6 4.2 3.6 9.2a8.6 8.6 0 0 1-17.2 0q0-3.6 2.6-6.6q.4 1.8 1.6 2.4Q7.4 4.4 12 1z"
            ),
            Fill(Yellow, "M12.4 10q.4 2.4 2.4 4.2t2 4a4.8 4.6 0 0 1-9.6 0q0-1.6 1.2-3.2l1.4 1.2q-.2-4 2.6-6.2z")
        );

    /// <summary>
    /// Handles and stem come before the bowl, which hides where they join it; the plinth in turn
    /// covers the stem's foot, from 18 to 18.4.
    /// </summary>
    private static Icon Cup() =>
        Layered(
            Line(Amber, "M6.5 4.6H2.8q0 6 5 6.6M17.5 4.6h3.7q0 6-5 6.6"),
            Fill(Amber, "M10.6 13h2.8l.8 5.4H9.8z"),
            Fill(Yellow, "M6 2h12v6a6 6.4 0 0 1-12 0z"),
            Fill(0x9A5B2A, Box(6.6f, 18, 10.8f, 4.2f, 1.2f)),
            Line(0xFFF2C2, "M8.8 4.6v3.6q0 1.4.8 2.4", 1.2f)
        );

    /// <summary>
    /// Back to front: the bodywork overlaps the lower 0.4 of the load, and the wheels cover the
    /// bodywork.
    /// </summary>
    private static Icon Lorry() =>
        Layered(
            Fill(0xB9784A, Box(1, 6.5f, 11.6f, 6.5f, 1)),
            Fill(0xF4842A, "M13.4 4.5h5l2.4 5 2.4 1v6.5H1v-4.4h12.4z"),
            Fill(0xC9ECFF, "M15 6.2h2.4l1.7 3.6H15z"),
            Fill(0x4A5565, Ring(6, 17.4f, 3.8f) + Ring(18, 17.4f, 3.8f)),
            Fill(0xDDE3EB, Ring(6, 17.4f, 1.6f) + Ring(18, 17.4f, 1.6f))
        );

    private static Icon Eyes(float y = 9.6f) => Fill(Brown, Ring(8.4f, y, 1.5f) + Ring(15.6f, y, 1.5f));

    /// <summary>
    /// The lit disc in Ball is smaller and higher than the shaded one, leaving a rim of 0.1 at the
    /// top and 1.3 at the bottom.
    /// </summary>
    private static Icon Face(params Icon[] features) => Ball(Yellow, Amber, features);

    /// <summary>A disc that is shaded along its lower rim.</summary>
    private static Icon Ball(uint lit, uint shade, params Icon[] features) =>
        Layered([Fill(shade, Ring(12, 12, 11)), Fill(lit, Ring(12, 11.4f, 10.3f)), .. features]);

    private static Icon Layered(params Icon[] layers) => new("") { Layers = layers };

    /// <summary>
    /// A filled shape passes its path as the second argument and a stroke, in Line, as the first;
    /// swapping them would turn one into the other.
    /// </summary>
    private static Icon Fill(uint colour, string path) => new("", path) { Colour = Colour.Hex(colour) };

    private static Icon Line(uint colour, string path, float width = 1.5f) =>
        new(path) { Colour = Colour.Hex(colour), LineWidth = width };
}
