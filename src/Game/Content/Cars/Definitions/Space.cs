namespace Krvl.Game;

/// <summary>Boxes that are centred on the vehicle's middle line.</summary>
public static class Space
{
    public static Bounds Of(float width, (float From, float To) y, (float From, float To) z) =>
        new(new(-width / 2, y.From, z.From), new(width / 2, y.To, z.To));
}
