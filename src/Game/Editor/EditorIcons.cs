/*
 * Holds one vector path for each icon, written in SVG path commands: capitals give absolute
 * points, small letters give steps from the current point. They are static and read-only, so each
 * is made once and shared by the tools and widgets that show it.
 */
namespace Krvl.Game;

/// <summary>The editor's own line icons, on the grid of <see cref="Icons"/>.</summary>
public static class EditorIcons
{
    public static readonly Icon Raise = new("M2.5 20.5q5-9 9.5-9t9.5 9M12 9V2.5M8.8 5.7L12 2.5l3.2 3.2");
    public static readonly Icon Lower = new("M2.5 11.5q5 9 9.5 9t9.5-9M12 3v6.5M8.8 6.3L12 9.5l3.2-3.2");
    /// <summary>
    /// The three t steps mirror the curve before them, so the wave alternates. Its widths, 4.8 +
    /// 4.7 + 4.7 + 4.8, make 19 and end it at x 21.5, level with the line below.
    /// </summary>
    public static readonly Icon Smooth = new("M2.5 14q2.4-4 4.8 0t4.7 0 4.7 0 4.8 0M2.5 19h19");
    public static readonly Icon Flatten = new("M2.5 17h19M5 12.5h14M8.8 5L12 8.2 15.2 5");
    public static readonly Icon Paint = new(
        "M14 3.5l6.5 6.5-7 7-6.5-6.5zM7 10.5q-3.5 3-3 7.5 4 .5 7.5-3M16.5 13.5L20 20"
    );
    public static readonly Icon Place = new("M12 21.5v-6M5 15.5h14l-2-5H7zM9 10.5V5h6v5.5");
    public static readonly Icon Select = new("M5 3.5l13 7.2-5.8 1.4 3.6 6.6-2.6 1.4-3.6-6.6L5 17.5z");
    public static readonly Icon Redo = new("M15.5 4.5L20 9l-4.5 4.5M19.5 9H10a5.3 5.3 0 0 0 0 10.6h5");
    public static readonly Icon Save = new("M4 4h12.5L20 7.5V20H4zM8 4v5h8V4M7.5 20v-6h9v6");
    public static readonly Icon Rotate = new("M19.6 14.5A8 8 0 1 1 19 8.2M19.8 3.5v5h-5");
    public static readonly Icon Grid = new("M4 4h16v16H4zM4 9.3h16M4 14.7h16M9.3 4v16M14.7 4v16");
    public static readonly Icon Spawn = new(
        "M12 21.5s-6.5-6.2-6.5-11a6.5 6.5 0 0 1 13 0c0 4.8-6.5 11-6.5 11zM9.5 10.5h5"
    );
}
