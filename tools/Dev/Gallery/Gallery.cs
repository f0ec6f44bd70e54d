using Krvl.Engine.Desktop;

namespace Krvl.Dev;

/// <summary>Something to stage and photograph. It may take several pictures, whose names begin with its own.</summary>
internal sealed record Shot(string Name, Action<Studio> Stage);

/// <summary>A feature's shots. The gallery finds every class that implements this.</summary>
internal interface IGalleryPage
{
    IEnumerable<Shot> Shots { get; }
}

internal static class Gallery
{
    /// <summary>Returns the exit code: a failure if nothing matches or any shot fails.</summary>
    public static int Draw(string folder, string filter, Language language, int width)
    {
        var all = Discovery.All<IGalleryPage>().SelectMany(page => page.Shots).ToList();
        var chosen = all.FindAll(shot => shot.Name.Contains(filter, StringComparison.OrdinalIgnoreCase));
        if (chosen.Count == 0)
        {
            Console.Error.WriteLine(
                $"dev: No shot matches '{filter}'. There are: {string.Join(", ", all.Select(shot => shot.Name))}"
            );
            return 1;
        }

        Directory.CreateDirectory(folder);
        using var host = new DesktopHost($"{KrvlGame.Title} gallery", width, width * 9 / 16);
        var failures = chosen.Count(shot => !TryTake(shot, host, Path.Combine(folder, shot.Name), language));
        return failures == 0 ? 0 : 1;
    }

    private static bool TryTake(Shot shot, DesktopHost host, string path, Language language)
    {
        try
        {
            using var studio = new Studio(host, path, language);
            shot.Stage(studio);
            return true;
        }
        catch (Exception exception)
        {
            Console.Error.WriteLine($"dev: The shot '{shot.Name}' failed: {exception}");
            return false;
        }
    }
}
