namespace Krvl.Engine;

/// <summary>The current application's random numbers.</summary>
public static class Chance
{
    /// <summary>From <paramref name="min"/> up to, but never, <paramref name="limit"/>.</summary>
    public static int Between(int min, int limit) => limit > min ? Source.Next(min, limit) : min;

    public static float Between(float min, float max) => min + (max - min) * Source.NextSingle();

    public static bool Of(float probability) => Source.NextSingle() < probability;

    public static T Pick<T>(IReadOnlyList<T> items) => items[Source.Next(items.Count)];

    /// <summary>A point within distance 1 of the origin, any one as likely as another.</summary>
    public static Vector3 InBall()
    {
        while (true)
        {
            var point = new Vector3(Between(-1f, 1f), Between(-1f, 1f), Between(-1f, 1f));
            if (point.LengthSquared() <= 1)
                return point;
        }
    }

    private static Random Source => Application.Current.Random;
}
