namespace Krvl.Journeys;

/// <summary>The keys that a driver in a real window holds down: each is pressed and let go of as the wanted ones change.</summary>
internal sealed class HeldKeys(VirtualScreen screen)
{
    private readonly HashSet<string> held = [];

    /// <summary>The key that steers toward a course so many degrees to the right, or none within the dead band.</summary>
    public static string? Steer(float degrees, float dead) =>
        degrees > dead ? "d"
        : degrees < -dead ? "a"
        : null;

    /// <summary>Holds the keys given, but for those that are null, and lets go of all others.</summary>
    public void Hold(params string?[] keys)
    {
        var wanted = keys.OfType<string>().ToHashSet();
        foreach (var key in held.Except(wanted).ToList())
        {
            screen.Work("keyup", key);
            held.Remove(key);
        }
        foreach (var key in wanted.Except(held).ToList())
        {
            screen.Work("keydown", key);
            held.Add(key);
        }
    }
}
