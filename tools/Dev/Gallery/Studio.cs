using Krvl.Engine.Desktop;

namespace Krvl.Dev;

/// <summary>Where one shot is staged: the tests' own world of games, and a window to photograph them in.</summary>
internal sealed class Studio(DesktopHost host, string path, Language language) : IDisposable
{
    /// <summary>Long enough for a panel to ease in.</summary>
    private const double SettlingSeconds = 0.5;

    private Application.Scope? scope;

    /// <summary>Its devices speak the shot's language from their first start, as a player's own computer would.</summary>
    public TestWorld World { get; } = new() { SystemLanguage = language.Code };

    /// <summary>Starts a game with no scene loaded, and shoots that.</summary>
    public TestPlayer Empty() => Shoot(World.NewDevice("Studio").StartEmpty());

    /// <summary>Points the camera at a player's running game. The rest of the shot runs inside that game.</summary>
    public TestPlayer Shoot(TestPlayer player)
    {
        scope?.Dispose();
        scope = player.App.Enter();
        host.Measure(player.App);
        Stored.Language.Value = language.Number;
        language.Apply();
        return player;
    }

    /// <summary>Lets things settle, then saves the window's picture as the shot's name, a dash and the suffix.</summary>
    public void Snap(string suffix = "", double settle = SettlingSeconds) => Save(suffix, Photograph(settle));

    public void Save(string suffix, Texture picture) =>
        Save(suffix.Length == 0 ? ".png" : $"-{suffix}.png", picture.ToPng());

    public void Save(string ending, byte[] contents)
    {
        var file = path + ending;
        File.WriteAllBytes(file, contents);
        Console.WriteLine(file);
        foreach (var fault in LayoutAudit.Run())
            Console.Error.WriteLine($"dev: {fault}");
    }

    public Texture Photograph(double settle = SettlingSeconds)
    {
        World.Pass(settle);
        // Cameras that draw to a texture have nothing to show until they have been drawn once.
        host.Draw(Application.Current);
        World.Step();
        return host.Photograph(Application.Current);
    }

    public void Dispose()
    {
        scope?.Dispose();
        World.Dispose();
    }
}
