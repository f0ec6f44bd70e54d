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
public readonly record struct Anchor(Align? X, Align? Y)
{
    public static Anchor TopLeft => new(Align.Start, Align.Start);
    public static Anchor Top => new(Align.Centre, Align.Start);
    public static Anchor TopRight => new(Align.End, Align.Start);
    public static Anchor Left => new(Align.Start, Align.Centre);
    public static Anchor Centre => new(Align.Centre, Align.Centre);
    public static Anchor Right => new(Align.End, Align.Centre);
    public static Anchor BottomLeft => new(Align.Start, Align.End);
    public static Anchor Bottom => new(Align.Centre, Align.End);
    public static Anchor BottomRight => new(Align.End, Align.End);
    public static Anchor TopEdge => new(Align.Stretch, Align.Start);
    public static Anchor BottomEdge => new(Align.Stretch, Align.End);
    public static Anchor LeftEdge => new(Align.Start, Align.Stretch);
    public static Anchor RightEdge => new(Align.End, Align.Stretch);
    public static Anchor Fill => new(Align.Stretch, Align.Stretch);

    /// <summary>The share of the spare room that comes before a thing so aligned.</summary>
    public static float Share(Align align) =>
        align switch
        {
            Align.Start => 0,
            Align.End => 1,
            _ => 0.5f,
        };
}
