namespace Krvl.Engine;

/// <summary>Where something lies along one axis of the room that it is given.</summary>
public enum Align
{
    Start,
    Centre,
    End,

    /// <summary>Takes all the room; what has a fixed size is centred.</summary>
    Stretch,
}

/// <summary>Where a widget lies in the room that its parent gives it. An axis left open is the parent's choice.</summary>
public readonly record struct Dock(Align? X, Align? Y)
{
    public static Dock TopLeft => new(Align.Start, Align.Start);
    public static Dock Top => new(Align.Centre, Align.Start);
    public static Dock TopRight => new(Align.End, Align.Start);
    public static Dock Left => new(Align.Start, Align.Centre);
    public static Dock Centre => new(Align.Centre, Align.Centre);
    public static Dock Right => new(Align.End, Align.Centre);
    public static Dock BottomLeft => new(Align.Start, Align.End);
    public static Dock Bottom => new(Align.Centre, Align.End);
    public static Dock BottomRight => new(Align.End, Align.End);
    public static Dock TopEdge => new(Align.Stretch, Align.Start);
    public static Dock BottomEdge => new(Align.Stretch, Align.End);
    public static Dock LeftEdge => new(Align.Start, Align.Stretch);
    public static Dock RightEdge => new(Align.End, Align.Stretch);
    public static Dock Fill => new(Align.Stretch, Align.Stretch);

    /// <summary>The share of the spare room that comes before a thing so aligned.</summary>
    public static float Share(Align align) =>
        align switch
        {
            Align.Start => 0,
            Align.End => 1,
            _ => 0.5f,
        };
}
