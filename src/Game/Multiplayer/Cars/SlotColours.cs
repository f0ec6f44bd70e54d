namespace Krvl.Game;

/// <summary>A marker colour for each place in a room, with neighbours far apart in hue.</summary>
public static class SlotColours
{
    private const int Slots = 25;
    private const float GoldenTurn = 0.381966f;

    /// <summary>A number that is no place has the first place's colour.</summary>
    public static Colour Of(int slot)
    {
        var hue = 0.1f + (slot is >= 0 and < Slots ? slot : 0) * GoldenTurn;
        return new(Channel(hue), Channel(hue - 1 / 3f), Channel(hue - 2 / 3f));

        static float Channel(float turn) => 0.64f + 0.36f * MathF.Cos(turn * MathF.Tau);
    }
}
