namespace Krvl.Game;

/// <summary>
/// The doll's light, as one game sees it. The master decides each change and its length; the others take the master's
/// word, and run on by themselves with fixed lengths if it stops coming. Times are the room clock's seconds.
/// </summary>
public sealed class LightCycle(double raceStart)
{
    /// <summary>The light at the start, until the master's first change.</summary>
    public const double FirstLight = 4;

    /// <summary>How long the others wait past a light's end for the master's change before making it themselves.</summary>
    public const double Patience = 1;

    /// <summary>The lengths by which the others go on when the master is silent.</summary>
    public static readonly IReadOnlyDictionary<SquidGame.TypeGame, double> Fallback = new Dictionary<
        SquidGame.TypeGame,
        double
    >
    {
        [SquidGame.TypeGame.Green] = 7,
        [SquidGame.TypeGame.Yeelow] = 1.5,
        [SquidGame.TypeGame.Red] = 9,
    };

    /// <summary>The lamp shows green at the start, and so does the state: nobody dies before the first change.</summary>
    public SquidGame.TypeGame Current { get; private set; } = SquidGame.TypeGame.Green;

    /// <summary>The room clock at which the current light ends, as last decided or heard.</summary>
    public double Ends { get; private set; } = raceStart + FirstLight;

    /// <summary>Whether the light has changed at least once, so that red can send a car back.</summary>
    public bool IsArmed { get; private set; }

    /// <summary>Whether a car that moves now is sent back.</summary>
    public bool Kills => IsArmed && Current == SquidGame.TypeGame.Red;

    public static SquidGame.TypeGame NextTypeGame(SquidGame.TypeGame light) =>
        light switch
        {
            SquidGame.TypeGame.Green => SquidGame.TypeGame.Yeelow,
            SquidGame.TypeGame.Yeelow => SquidGame.TypeGame.Red,
            _ => SquidGame.TypeGame.Green,
        };

    /// <summary>The master's length of a light: 3 to 5 s of green, 1.5 s of yellow, 4 to 7 s of red.</summary>
    public static double RandomTimer(SquidGame.TypeGame light) =>
        light switch
        {
            SquidGame.TypeGame.Green => Chance.Between(3, 6),
            SquidGame.TypeGame.Yeelow => 1.5,
            _ => Chance.Between(4, 8),
        };

    /// <summary>For the master: the change that is due now, if one is; the others are to be told of it.</summary>
    public (SquidGame.TypeGame Light, double Ends)? Lead(double now)
    {
        if (now < Ends)
            return null;
        var next = NextTypeGame(Current);
        Change(next, now + RandomTimer(next));
        return (next, Ends);
    }

    /// <summary>A change from the master. One to the light that is showing only corrects its end.</summary>
    /// <returns>Whether the light changed.</returns>
    public bool Receive(SquidGame.TypeGame light, double ends)
    {
        var isChange = light != Current;
        Change(light, ends);
        return isChange;
    }

    /// <summary>For the others: changes the light by itself when the master's change is overdue.</summary>
    /// <returns>Whether the light changed.</returns>
    public bool FallBack(double now)
    {
        if (now < Ends + Patience)
            return false;
        var next = NextTypeGame(Current);
        Change(next, now + Fallback[next]);
        return true;
    }

    private void Change(SquidGame.TypeGame light, double ends)
    {
        IsArmed |= light != Current;
        (Current, Ends) = (light, ends);
    }
}
