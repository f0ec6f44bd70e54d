namespace Krvl.Engine;

/// <summary>Things that the game makes by name, such as a car that another player has spawned.</summary>
public static class Templates
{
    public static void Register<T>(string path, Func<T> make)
        where T : class => Known<T>().Add(path, make);

    /// <summary>A new one, or null if nothing of that type has the path. An object comes inert, ready to spawn.</summary>
    public static T? Make<T>(string path)
        where T : class => Known<T>().GetValueOrDefault(path)?.Invoke();

    public static IEnumerable<string> Paths<T>()
        where T : class => Known<T>().Keys;

    private static Dictionary<string, Func<T>> Known<T>() => Application.Current.Service<Dictionary<string, Func<T>>>();
}
