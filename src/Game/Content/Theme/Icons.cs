/*
 * Holds the icons as path data in SVG syntax, built once when the class is initialised. An Icon
 * takes lines to stroke first and shapes to fill second, and many have only the first. Ring, Box,
 * Cog and Wheels write closed outlines that begin with an absolute M, so they can be joined to
 * handwritten data as plain strings. Solid and Struck derive an icon from an outline or from
 * another icon. Fields are initialised from top to bottom, so an icon that reads another, as
 * StarFilled reads Star, has to stand below it.
 */
using static System.FormattableString;

namespace Krvl.Game;

/// <summary>The game's line icons, drawn on a grid of 24 with a margin of 2.</summary>
public static class Icons
{
    // Signs
    public static readonly Icon Close = new("M6 6L18 18M18 6L6 18");
    public static readonly Icon Check = new("M4.5 12.5l5 5L19.5 7");
    public static readonly Icon Plus = new("M12 5v14M5 12h14");
    public static readonly Icon Minus = new("M5 12h14");
    /// <summary>
    /// Left and Right mirror each other about x 12: 14.5 becomes 24 - 14.5 = 9.5, and the tip moves
    /// from 8 to 16. A change to one needs the same change in the other.
    /// </summary>
    public static readonly Icon Left = new("M14.5 5.5L8 12l6.5 6.5");
    public static readonly Icon Right = new("M9.5 5.5L16 12l-6.5 6.5");
    public static readonly Icon Up = new("M5.5 15L12 8.5l6.5 6.5");
    public static readonly Icon Down = new("M5.5 9L12 15.5 18.5 9");
    /// <summary>
    /// In the four arrows the shaft stops half a unit short of the tip, here at 4.5 against 4, so
    /// that its end does not poke through the point.
    /// </summary>
    public static readonly Icon ArrowLeft = new("M20 12H4.5M10.5 5.5L4 12l6.5 6.5");
    public static readonly Icon ArrowRight = new("M4 12h15.5M13.5 5.5L20 12l-6.5 6.5");
    public static readonly Icon ArrowUp = new("M12 20V4.5M5.5 10.5L12 4l6.5 6.5");
    public static readonly Icon ArrowDown = new("M12 4v15.5M5.5 13.5L12 20l6.5-6.5");
    public static readonly Icon Menu = new("M4 6.5h16M4 12h16M4 17.5h16");
    /// <summary>
    /// The lines are empty because the three dots are filled shapes only.
    /// </summary>
    public static readonly Icon More = new("", Ring(5, 12, 1.8f) + Ring(12, 12, 1.8f) + Ring(19, 12, 1.8f));
    /// <summary>
    /// The dot goes in the second argument to be filled; among the lines it would be a tiny hollow
    /// ring.
    /// </summary>
    public static readonly Icon Info = new(Ring(12, 12, 9) + "M12 11.2v5.3", Ring(12, 7.8f, 1.2f));
    /// <summary>
    /// Numbers may run together: -1.3.7 reads as -1.3 and .7. The hook ends at (12, 13.7), straight
    /// above the dot.
    /// </summary>
    public static readonly Icon Help = new(
        Ring(12, 12, 9) + "M9.3 9.6a2.7 2.7 0 1 1 4 2.4q-1.3.7-1.3 1.7",
        Ring(12, 16.8f, 1.15f)
    );
    public static readonly Icon Warning = new("M12 3.5L21.5 20h-19zM12 10v4", Ring(12, 17, 1.1f));
    /// <summary>
    /// A ring of radius 9 crosses the diagonal 9 × 0.707 = 6.36 from the centre, so a slash from
    /// 5.7 to 18.3 ends on it.
    /// </summary>
    public static readonly Icon Ban = new(Ring(12, 12, 9) + "M5.7 5.7l12.6 12.6");
    public static readonly Icon Done = new(Ring(12, 12, 9) + "M8 12.4l2.8 2.8 5.4-5.8");

    // Actions
    public static readonly Icon Search = new(Ring(10.5f, 10.5f, 6.5f) + "M15.4 15.4L20.5 20.5");
    /// <summary>
    /// The first arc flag picks the long way round the circle; with 0 only the short gap beside the
    /// arrowhead would be drawn.
    /// </summary>
    public static readonly Icon Refresh = new("M19.6 14.5A8 8 0 1 1 19 8.2M19.8 3.5v5h-5");
    /// <summary>
    /// The arc ends 10.6 below its start, twice the radius of 5.3, which makes it exactly a half
    /// circle.
    /// </summary>
    public static readonly Icon Undo = new("M8.5 4.5L4 9l4.5 4.5M4.5 9H14a5.3 5.3 0 0 1 0 10.6H9");
    public static readonly Icon Edit = new("M4 20l1-4.6L16.2 4.2l3.6 3.6L8.6 19zM13.6 6.8l3.6 3.6");
    public static readonly Icon Trash = new("M4 6.5h16M9.5 6V3.5h5V6M6 7l1 13.5h10L18 7M10 11v5.5M14 11v5.5");
    /// <summary>
    /// Only the left and top edges of the rear sheet are drawn, as the front one would hide the
    /// rest.
    /// </summary>
    public static readonly Icon Copy = new(Box(8.5f, 8.5f, 12, 12) + "M4 15.5V6a2 2 0 0 1 2-2h9.5");
    public static readonly Icon Share = new(
        Ring(6, 12, 2.6f) + Ring(18, 5.5f, 2.6f) + Ring(18, 18.5f, 2.6f) + "M8.4 10.7l7.2-3.9M8.4 13.3l7.2 3.9"
    );
    /// <summary>
    /// Download and Upload share the same tray, so edit its path in both.
    /// </summary>
    public static readonly Icon Download = new("M12 3.5V15M7 10.5l5 5 5-5M4 17v3.5h16V17");
    public static readonly Icon Upload = new("M12 15.5V4M7 8.5l5-5 5 5M4 17v3.5h16V17");
    public static readonly Icon Link = new("M10.5 5H4.5v14.5H19v-6M14 3.5h6.5V10M20 4l-8.5 8.5");
    public static readonly Icon Filter = new("M3.5 5h17L14 13v7l-4-2v-5z");
    public static readonly Icon Move = new(
        "M12 3v18M3 12h18M9.5 5.5L12 3l2.5 2.5M9.5 18.5L12 21l2.5-2.5M5.5 9.5L3 12l2.5 2.5M18.5 9.5L21 12l-2.5 2.5"
    );
    public static readonly Icon Resize = new("M5 19L19 5M11.5 5H19v7.5M5 11.5V19h7.5");
    public static readonly Icon Exit = new("M10 4H4.5v16H10M9.5 12H20M16 7.5l4.5 4.5-4.5 4.5");
    /// <summary>
    /// The ends of the arc are 10 apart and the long way round runs below them, leaving the top
    /// open for the bar.
    /// </summary>
    public static readonly Icon Power = new("M12 3v8.5M7 6.2a8 8 0 1 0 10 0");
    public static readonly Icon Settings = new(Cog(teeth: 8) + Ring(12, 12, 3));
    /// <summary>
    /// The tracks break at the knobs, since a line would show through a hollow ring: the upper one
    /// stops at 12 and resumes at 17, around a knob from 12.1 to 16.9.
    /// </summary>
    public static readonly Icon Sliders = new(
        "M4 7h8M17 7h3M4 17h3M12 17h8" + Ring(14.5f, 7, 2.4f) + Ring(9.5f, 17, 2.4f)
    );
    public static readonly Icon Lock = new(Box(5, 10.5f, 14, 10) + "M8 10V7.5a4 4 0 0 1 8 0V10M12 14.5v2");
    /// <summary>
    /// Differs from Lock only in the shackle, whose arc stops at (15.6, 5.8) and never comes back
    /// down to the body.
    /// </summary>
    public static readonly Icon Unlock = new(Box(5, 10.5f, 14, 10) + "M8 10V7.5a4 4 0 0 1 7.6-1.7M12 14.5v2");
    /// <summary>
    /// T mirrors the previous control point: (6, 5.5) about (12, 5.5) gives (18, 5.5), which keeps
    /// the lid symmetrical.
    /// </summary>
    public static readonly Icon Eye = new("M2.5 12Q6 5.5 12 5.5T21.5 12Q18 18.5 12 18.5T2.5 12z" + Ring(12, 12, 2.8f));
    public static readonly Icon EyeOff = Struck(Eye);

    // Sound and pictures
    public static readonly Icon Play = Solid("M7.5 5v14L19 12z");
    public static readonly Icon Pause = Solid("M7 5.5h2.2v13H7zM14.8 5.5H17v13h-2.2z");
    public static readonly Icon Stop = Solid("M6.5 6.5h11v11h-11z");
    /// <summary>
    /// The bar is an open line without area, so filling adds nothing to it and it shows by its
    /// stroke alone.
    /// </summary>
    public static readonly Icon Next = Solid("M5.5 6v12l9-6zM18.5 6v12");
    public static readonly Icon Previous = Solid("M18.5 6v12l-9-6zM5.5 6v12");
    public static readonly Icon Shuffle = new(
        "M3 7h3.5l8 10H21M3 17h3.5l8-10H21M18.5 4.5L21 7l-2.5 2.5M18.5 14.5L21 17l-2.5 2.5"
    );
    /// <summary>
    /// The heads touch their stems: 6.4 + 2.6 = 9 and 17.4 + 2.6 = 20.
    /// </summary>
    public static readonly Icon Music = new("M9 17.5V6l11-2.5v12" + Ring(6.4f, 17.5f, 2.6f) + Ring(17.4f, 15.5f, 2.6f));
    public static readonly Icon Sound = new("M3.5 9.5h3.5l5-4.5v14l-5-4.5H3.5zM15.5 9q2.2 3 0 6M18.5 6q4.4 6 0 12");
    /// <summary>
    /// Repeats the speaker of Sound, so the two have to change together.
    /// </summary>
    public static readonly Icon Mute = new("M3.5 9.5h3.5l5-4.5v14l-5-4.5H3.5zM16 9.5l5 5M21 9.5l-5 5");
    /// <summary>
    /// A corner of 3 is half the width of 6, which leaves no straight part at top and bottom and
    /// rounds both ends fully.
    /// </summary>
    public static readonly Icon Microphone = new(Box(9, 3, 6, 11, 3) + "M5.5 11a6.5 6.5 0 0 0 13 0M12 17.5V21");
    public static readonly Icon MicrophoneOff = Struck(Microphone);
    public static readonly Icon Photo = new("M3 7.5h4l1.8-2.8h6.4L17 7.5h4v12H3z" + Ring(12, 13, 3.4f));
    public static readonly Icon Camera = new(Box(2.5f, 6.5f, 13, 11) + "M15.5 10.5l6-3v9l-6-3");
    public static readonly Icon Image = new(
        Box(3, 4.5f, 18, 15) + "M3.5 17l5.5-5.5 4.5 4.5 2.5-2.5 4.5 4",
        Ring(16, 9, 1.5f)
    );
    public static readonly Icon Advert = new(Box(3, 5, 18, 14), "M10 8.6v6.8l5.7-3.4z");
    public static readonly Icon Screen = new(Box(3, 4.5f, 18, 12) + "M8.5 20.5h7M12 17v3");
    public static readonly Icon Folder = new("M3 5h6.5l2 2.8H21V19H3z");
    /// <summary>
    /// Each h.1 is a stroke a tenth of a unit long, which marks a key as a dot.
    /// </summary>
    public static readonly Icon Keyboard = new(
        Box(2.5f, 6, 19, 12) + "M8 14.5h8M6.5 10h.1M10.2 10h.1M13.8 10h.1M17.5 10h.1"
    );
    /// <summary>
    /// One q takes any number of curves, four numbers each, measured from where the last one ended.
    /// The final curve returns to the start at (7, 6.5).
    /// </summary>
    public static readonly Icon Gamepad = new(
        "M7 6.5h10q3.5 0 4.5 9 .2 3-2.3 3-1.7 0-3.4-3H8.2q-1.7 3-3.4 3-2.5 0-2.3-3 1-9 4.5-9zM8 9.3v3.4M6.3 11h3.4",
        Ring(15, 12, 1) + Ring(17, 9.9f, 1)
    );

    // People
    public static readonly Icon Player = new(Ring(12, 8, 4) + "M4.5 20.5q.8-5.5 7.5-5.5t7.5 5.5");
    public static readonly Icon Players = new(
        Ring(9, 8.5f, 3.4f) + "M2.5 19.5q.7-4.7 6.5-4.7t6.5 4.7M15.8 5.3a3.4 3.4 0 0 1 0 6.4M18 15.2q3 1 3.5 4.3"
    );
    public static readonly Icon AddFriend = new(
        Ring(9, 8.5f, 3.4f) + "M2.5 19.5q.7-4.7 6.5-4.7t6.5 4.7M18.5 7.5v6M15.5 10.5h6"
    );
    public static readonly Icon Chat = new(
        "M5.5 4.5h13a2 2 0 0 1 2 2v8a2 2 0 0 1-2 2H11l-4.5 4v-4h-1a2 2 0 0 1-2-2v-8a2 2 0 0 1 2-2zM8 9h8M8 12.3h5"
    );
    public static readonly Icon Send = new("M4 4l17 8-17 8 3-8zM7.5 12H13");
    public static readonly Icon Smile = new(
        Ring(12, 12, 9) + "M8 14q4 4.4 8 0",
        Ring(9, 9.7f, 1.2f) + Ring(15, 9.7f, 1.2f)
    );
    public static readonly Icon Mail = new(Box(3, 5.5f, 18, 13) + "M4 7l8 6.5L20 7");
    public static readonly Icon Bell = new("M4.5 17q2-2 2-7a5.5 5.5 0 0 1 11 0q0 5 2 7zM10 20.5h4");
    public static readonly Icon Shield = new("M12 3l7.5 2.7v6q0 6.3-7.5 9.3-7.5-3-7.5-9.3v-6z");
    public static readonly Icon Flag = new("M5.5 21V3.5M5.5 4.5H19l-3 4.3 3 4.2H5.5");
    public static readonly Icon Globe = new(Ring(12, 12, 9) + "M3 12h18M12 3q-7.5 9 0 18 7.5-9 0-18");
    public static readonly Icon Signal = new("M5 19.5v-3M9.7 19.5V13M14.3 19.5V9M19 19.5v-15");
    public static readonly Icon Heart = new("M12 20Q3 14 3 8.8a4.6 4.6 0 0 1 9-1.3 4.6 4.6 0 0 1 9 1.3Q21 14 12 20z");

    // Money and rewards
    public static readonly Icon Money = new(Box(2.5f, 6, 19, 12) + Ring(12, 12, 2.6f) + "M6 12h.1M18 12h.1")
    {
        Colour = Theme.Money,
    };
    public static readonly Icon Gold = new(Ring(12, 12, 8.6f), "M12 6.8l4 5.2-4 5.2L8 12z") { Colour = Theme.Gold };
    public static readonly Icon Star = new(
        "M12 3.2l2.7 5.8 6.3.8-4.6 4.4 1.2 6.3-5.6-3.1-5.6 3.1 1.2-6.3L3 9.8l6.3-.8z"
    );
    public static readonly Icon StarFilled = Solid(Star.Lines);
    public static readonly Icon Crown = new("M3 7.5l5 4 4-7 4 7 5-4-2 11.5H5z");
    public static readonly Icon Hat = new("M2.5 18q9.5 3 19 0M6 18.3V12q0-6.5 6-6.5q6 0 6 6.5v6.3M6 13.5q6 2 12 0");
    public static readonly Icon Trophy = new(
        "M7 4h10v5.5a5 5 0 0 1-10 0zM7 6H3.5q0 5 4 5.3M17 6h3.5q0 5-4 5.3M12 14.5V20M8 20.3h8"
    );
    public static readonly Icon Gift = new(
        "M3.5 8h17v4h-17zM5 12v8.5h14V12M12 8v12.5M12 8Q6 8 7 4.7 10 2 12 8q2-6 5-3.3Q18 8 12 8"
    );
    public static readonly Icon Cart = new(
        "M2.5 4h3l2.5 11.5h10.5l2.3-8H6.5",
        Ring(9.3f, 19.5f, 1.6f) + Ring(17.3f, 19.5f, 1.6f)
    );
    /// <summary>
    /// The notches are half circles, 4.6 being twice 2.3. The sweep flag of 0 bends them into the
    /// ticket; 1 would make them bulge out.
    /// </summary>
    public static readonly Icon Ticket = new(
        "M3 6h18v3.7a2.3 2.3 0 0 0 0 4.6V18H3v-3.7a2.3 2.3 0 0 0 0-4.6zM14.5 9v1M14.5 14v1"
    );
    public static readonly Icon Calendar = new(Box(3.5f, 5, 17, 15.5f) + "M3.5 10h17M8 3v4M16 3v4");
    public static readonly Icon Clock = new(Ring(12, 12, 9) + "M12 7v5.3l3.4 2");
    public static readonly Icon Tasks = new("M3.5 7l1.7 1.7L8.5 5M3.5 16.5l1.7 1.7 3.3-3.7M12 7h8.5M12 16.5h8.5");
    public static readonly Icon Book = new("M12 6.5Q8.5 4 3 5v13.5q5.5-1 9 1.5 3.5-2.5 9-1.5V5q-5.5-1-9 1.5V20");
    public static readonly Icon Empty = new("M3 13l3-8h12l3 8v6.5H3zM3.5 13H8.5l1.3 2.5h4.4l1.3-2.5h5");

    // Trucks
    public static readonly Icon Truck = new(
        "M4.5 17H2.5V6H14v11M14 9.5h4.3l3.2 4V17h-1.7M9.5 17h5.3" + Ring(7, 17.3f, 2.3f) + Ring(17.3f, 17.3f, 2.3f)
    );
    public static readonly Icon Garage = new("M3 20.5v-12L12 3.5l9 5v12M7 20.5V11h10v9.5M7 14.2h10M7 17.4h10");
    public static readonly Icon Home = new("M3 11.5L12 3.5l9 8M5.5 9.8v10.7h13V9.8M10 20v-5.5h4V20");
    public static readonly Icon Wrench = new(
        "M20.5 7.2a5.3 5.3 0 0 1-7 6.2l-6.6 6.6a2 2 0 0 1-2.9-2.9l6.6-6.6a5.3 5.3 0 0 1 6.2-7L13.8 6.6l.7 2.9 2.9.7z"
    );
    public static readonly Icon Paint = new(Box(4, 3.5f, 14, 6, 1.5f) + "M18 6.5h2.5v6H11V15M9.6 15h2.8v6H9.6z");
    public static readonly Icon Plate = new(Box(2.5f, 7, 19, 10) + "M6.5 10.5v3M10 10.5v3M14 12h3.5");
    public static readonly Icon Steering = new(
        Ring(12, 12, 9) + Ring(12, 12.5f, 2.3f) + "M3.3 10.5l6.4 1.5M20.7 10.5L14.3 12M12 15v6"
    );
    /// <summary>
    /// The rim is stroked while the hub with its spokes is one filled shape. At radius 10.2 the
    /// ring reaches 1.8, slightly into the margin.
    /// </summary>
    public static readonly Icon SteeringWheel = new(
        Ring(12, 12, 10.2f),
        "M2 10.4q10-2.6 20 0v2.2l-6 .6q-2.4 1.2-2.8 4V22h-2.4v-4.8q-.4-2.8-2.8-4l-6-.6z"
    )
    {
        LineWidth = 1.6f,
        Colour = Theme.Muted,
    };
    /// <summary>
    /// Forward and Reverse are flips of each other about y 12: the lower chevron's 18.5 becomes 24
    /// - 18.5 = 5.5.
    /// </summary>
    public static readonly Icon Forward = new("M6 12l6-6 6 6M6 18.5l6-6 6 6");
    public static readonly Icon Reverse = new("M6 5.5l6 6 6-6M6 12l6 6 6-6");
    public static readonly Icon Drive = new("M8 5.5h3.5a6.5 6.5 0 0 1 0 13H8z") { LineWidth = 2.6f };
    /// <summary>
    /// The bowl is 7.2 high, twice its radius, so it closes at 5.5 + 7.2 = 12.7, where the leg
    /// begins.
    /// </summary>
    public static readonly Icon ReverseGear = new("M8 18.5v-13h4.5a3.6 3.6 0 0 1 0 7.2H8M12.2 12.7l4.3 5.8")
    {
        LineWidth = 2.6f,
    };
    public static readonly Icon Wheel = new(Ring(12, 12, 9) + Ring(12, 12, 4.6f), Ring(12, 12, 1.4f));
    public static readonly Icon Gauge = new("M5 19a9 9 0 1 1 14 0M12 13.5l4-5", Ring(12, 13.5f, 1.9f));
    public static readonly Icon Engine = new(
        "M6.5 8.5h9l2 2.5H21v6.5h-3.5l-1.5 2h-6l-2-2.5H6.5zM3 10v6M3 13h3.5M8.5 5h6M11.5 5v3.5"
    );
    public static readonly Icon Weight = new(Ring(12, 6, 2.5f) + "M7 8.8h10l3 11.7H4z");
    public static readonly Icon Fuel = new(
        "M4.5 20.5v-15a2 2 0 0 1 2-2h5.5a2 2 0 0 1 2 2v15M3 20.5h12.5M4.5 10.5H14M14 13.5h2.5v3.5a2 2 0 0 0 4 0V9L17.5 6"
    );
    /// <summary>
    /// The outer arcs have a radius of 10.2 and nearly the same centre as the ring. Their sweep
    /// flags differ because both are drawn downwards but must bulge to opposite sides.
    /// </summary>
    public static readonly Icon HandBrake = new(
        Ring(12, 12, 6.8f)
            + "M3.7 6.2a10.2 10.2 0 0 0 0 11.6M20.3 6.2a10.2 10.2 0 0 1 0 11.6M10.4 15.3V8.8h2.1a1.9 1.9 0 0 1 0 3.8h-2"
    )
    {
        LineWidth = 1.7f,
    };
    /// <summary>
    /// The axles at y 6.5 and 17.5 run through the middles of the boxes from Wheels, which are 8
    /// high and start at 2.5 and 13.5.
    /// </summary>
    public static readonly Icon AllWheelDrive = new("M7 6.5h10M7 17.5h10M12 6.5v11", Wheels());
    public static readonly Icon DiffLock = new(
        "M6 12h2.5M15.5 12H18M9.5 9.5l5 5M14.5 9.5l-5 5",
        Box(2, 6, 4, 12, 1.5f) + Box(18, 6, 4, 12, 1.5f)
    );
    /// <summary>
    /// Keeps the frame of AllWheelDrive, with each wheel a slanted stroke centred on its axle: from
    /// y 9 to 4, the middle is 6.5.
    /// </summary>
    public static readonly Icon Crab = new("M7 6.5h10M7 17.5h10M12 6.5v11M3 9l4-5M17 9l4-5M3 20l4-5M17 20l4-5");
    public static readonly Icon LowRange = new(Cog(teeth: 8) + "M10.4 8.8v6.2h3.9") { LineWidth = 1.7f };
    public static readonly Icon Winch = new(Ring(12, 4.8f, 2) + "M12 7v4.2a4.8 4.8 0 1 1-4.8 4.8v-1.5l2 1.3");
    public static readonly Icon Unhook = Struck(Winch);
    public static readonly Icon Headlights = new(
        "M13 5.5q8.5 0 8.5 6.5T13 18.5q-2.4-6.5 0-13zM2.5 7.5H8M2.5 12h5M2.5 16.5H8"
    );
    /// <summary>
    /// TurnLeft and TurnRight mirror each other about x 12, the tips being at 3 and 21.
    /// </summary>
    public static readonly Icon TurnLeft = new("M3 12l8-7.5V9h9.5v6H11v4.5z");
    public static readonly Icon TurnRight = new("M21 12l-8-7.5V9H3.5v6H13v4.5z");
    public static readonly Icon Hazard = new("M12 3.5L21.5 20h-19zM12 11l3.1 5.4H8.9z") { LineWidth = 1.7f };
    public static readonly Icon Beacon = new(
        "M7 17v-4a5 5 0 0 1 10 0v4M4.5 17h15v3.5h-15zM12 2.5v2M4 6l1.5 1.5M20 6l-1.5 1.5"
    );
    public static readonly Icon Horn = new(
        "M2.5 9v4M2.5 11H9q7 0 12-5v12q-5-5-12-5.2M7 13v2.5a2 2 0 0 0 2 2h3a2 2 0 0 0 2-2V14"
    );
    public static readonly Icon Nitro = new("M13.5 2.5L5 13.5h6l-.8 8L19 10.2h-6.2z");
    /// <summary>
    /// Seven rays stand round (15.5, 7.5). The place straight below is left without one, which
    /// makes room for the trail rising from the lower left.
    /// </summary>
    public static readonly Icon Firework = new(
        "M6 21.5l6-8M12 13.5l2.5-3.5M15.5 3.5v3M19.5 7.5h-3M17.3 4.7l-1.3 1.3M11.5 7.5h3M13.7 4.7l1.3 1.3M17.3 10.3l-1.3-1.3M13.7 10.3l1.3-1.3"
    );
    public static readonly Icon Flame = new("M12 2.8q1 4 4.3 7A6.5 6.5 0 1 1 6.7 11q.9 1.5 2 2Q8.3 6.5 12 2.8z");

    // The world
    public static readonly Icon Cargo = new("M12 3l8.5 4.5v9L12 21l-8.5-4.5v-9zM3.8 7.7L12 12l8.2-4.3M12 12v9");
    /// <summary>
    /// The centres are about 9.4 apart in every pair and the radius is 4.2, so an even gap of about
    /// 1 stays between the logs.
    /// </summary>
    public static readonly Icon Logs = new(
        Ring(7.3f, 16, 4.2f) + Ring(16.7f, 16, 4.2f) + Ring(12, 7.8f, 4.2f) + "M7.3 16h.1M16.7 16h.1M12 7.8h.1"
    );
    public static readonly Icon Barrel = new(Box(6, 3.5f, 12, 17, 1.5f) + "M4.8 9h14.4M4.8 15h14.4");
    public static readonly Icon Map = new("M3 6.5L9 4l6 2.5L21 4v13.5L15 20l-6-2.5L3 20zM9 4v13.5M15 6.5V20");
    public static readonly Icon Pin = new("M12 21.5q-7-6.5-7-11.5a7 7 0 0 1 14 0q0 5-7 11.5z" + Ring(12, 10, 2.4f));
    public static readonly Icon Heading = Solid("M12 4l6.5 15.5L12 16l-6.5 3.5z");
    public static readonly Icon Target = new(
        Ring(12, 12, 7) + "M12 2.5V7M12 17v4.5M2.5 12H7M17 12h4.5",
        Ring(12, 12, 1.4f)
    );
    public static readonly Icon Gate = new("M4 20.5V7h4v13.5M2.5 20.5h7M8 9.5h13.5v4H8M13 9.5l-1.5 4M18 9.5l-1.5 4");
    public static readonly Icon Tree = new("M12 2.5l5 7h-2.5l5 7.5h-15l5-7.5H7zM12 17v4.5");
    public static readonly Icon Mountain = new("M2.5 19.5L9.5 5.5l4.3 8.5 2.5-4 5.2 9.5z");
    /// <summary>
    /// Each further pair after t mirrors the control point again, so crests and troughs alternate.
    /// Four curves of 4.5 lead from x 3 to 21.
    /// </summary>
    public static readonly Icon Water = new("M3 9q2.25-3 4.5 0t4.5 0 4.5 0 4.5 0M3 16q2.25-3 4.5 0t4.5 0 4.5 0 4.5 0");
    public static readonly Icon Sun = new(
        Ring(12, 12, 4)
            + "M12 2.5v2M12 19.5v2M2.5 12h2M19.5 12h2M5.3 5.3l1.4 1.4M17.3 17.3l1.4 1.4M5.3 18.7l1.4-1.4M17.3 6.7l1.4-1.4"
    );
    /// <summary>
    /// The outer arc takes the long way round at radius 8.5; the second, at 7.2, returns to the
    /// start and bites out the crescent.
    /// </summary>
    public static readonly Icon Moon = new("M20 14.5A8.5 8.5 0 1 1 9.5 4 7.2 7.2 0 0 0 20 14.5z");
    public static readonly Icon Rain = new(
        "M7 15a4 4 0 0 1-.4-8 5.6 5.6 0 0 1 10.7.7A3.7 3.7 0 0 1 17 15zM8 18l-.8 2.5M12.4 18l-.8 2.5M16.8 18l-.8 2.5"
    );
    public static readonly Icon Snow = new(
        "M12 3v18M4.2 7.5l15.6 9M4.2 16.5l15.6-9M9.7 4.5L12 6.5l2.3-2M9.7 19.5l2.3-2 2.3 2"
    );
    public static readonly Icon Drone = new(
        Ring(6, 6, 3) + Ring(18, 6, 3) + Ring(6, 18, 3) + Ring(18, 18, 3) + "M6 6l12 12M18 6L6 18",
        Ring(12, 12, 2.6f)
    );

    /// <summary>
    /// The same path serves as line and as shape, so the stroke widens the filled figure and open
    /// pieces of the path still show.
    /// </summary>
    private static Icon Solid(string outline) => new(outline, outline);

    /// <summary>
    /// Adds the slash to the lines and keeps the filled shapes. Colour and LineWidth are not passed
    /// on, so an icon that sets them would lose them here.
    /// </summary>
    private static Icon Struck(Icon icon) => new(icon.Lines + "M4 3.5l16 17", icon.Shapes);

    /// <summary>
    /// Draws two half circles, because an SVG arc that ends at its own start draws nothing.
    /// Ring(12, 12, 9) starts at the left with M3 12, goes 18 across and then -18 back.
    /// </summary>
    internal static string Ring(float x, float y, float radius) =>
        Invariant($"M{x - radius} {y}a{radius} {radius} 0 1 0 {2 * radius} 0a{radius} {radius} 0 1 0 {-2 * radius} 0z");

    /// <summary>
    /// Goes clockwise from the end of the top left corner. The corner must not exceed half the
    /// shorter side, or the straight parts turn negative and run backwards.
    /// </summary>
    internal static string Box(float x, float y, float width, float height, float corner = 2)
    {
        // For Box(3, 5, 18, 14) the straight parts are 18 - 4 = 14 and 14 - 4 = 10. The string in
        // turn lacks the arc's end point, which differs at each corner.
        var (across, down, turn) = (width - 2 * corner, height - 2 * corner, Invariant($"a{corner} {corner} 0 0 1"));
        return Invariant($"M{x + corner} {y}h{across}{turn} {corner} {corner}v{down}{turn} {-corner} {corner}")
            + Invariant($"h{-across}{turn} {-corner} {-corner}v{-down}{turn} {corner} {-corner}z");
    }

    /// <summary>
    /// Yields four boxes, both of the left column first, then the right.
    /// </summary>
    private static string Wheels() =>
        string.Concat(from x in new[] { 3.5f, 16.5f } from y in new[] { 2.5f, 13.5f } select Box(x, y, 4, 8, 1.5f));

    /// <summary>
    /// A tooth is four corners: foot, tip, tip, foot. Shares are fractions of the angle between
    /// teeth, so the feet at 0.3 and the next tooth's -0.3 leave 0.4 of it as the gap.
    /// </summary>
    private static string Cog(int teeth)
    {
        (float Share, float Radius)[] tooth = [(-0.3f, 7.2f), (-0.17f, 9.6f), (0.17f, 9.6f), (0.3f, 7.2f)];
        // Sine for x and minus cosine for y put angle 0 at the top and run clockwise. With 8
        // teeth, the first one's corner at 0.17 has an angle of 0.1335 and lands at about (13.28,
        // 2.49).
        var corners =
            from index in Enumerable.Range(0, teeth)
            from corner in tooth
            let angle = (index + corner.Share) * MathF.Tau / teeth
            select Invariant($"{12 + corner.Radius * MathF.Sin(angle):F2} {12 - corner.Radius * MathF.Cos(angle):F2}");
        return $"M{string.Join('L', corners)}z";
    }
}
