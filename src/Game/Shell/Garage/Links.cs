using System.Text.Json;

namespace Krvl.Game;

/// <summary>
/// The game's pages on the web, from "resources/links.json". Whoever publishes the game fills them in; a button whose
/// address is missing is not shown.
/// </summary>
public sealed class Links
{
    public static Links Current => Application.Current.Find<Links>() ?? Application.Current.Provide(Read());

    public Uri? Store { get; set; }
    public Uri? AlternativeStore { get; set; }
    public Uri? Community { get; set; }
    public Uri? Photos { get; set; }
    public Uri? Chat { get; set; }
    public Uri? Videos { get; set; }
    public Uri? Channel { get; set; }

    /// <summary>Where this edition of the game is updated and rated.</summary>
    public Uri? OwnStore => GameVersion.Text.Contains("ru") ? AlternativeStore : Store;

    public static void Open(Uri? address)
    {
        if (address is { IsAbsoluteUri: true })
            IDesktop.Current.Open(address);
    }

    private static Links Read()
    {
        try
        {
            return JsonSerializer.Deserialize<Links>(File.ReadAllText(ResourceFiles.Locate("links.json"))) ?? new();
        }
        catch (Exception exception) when (exception is JsonException or IOException)
        {
            Log.Error($"links.json can't be read: {exception.Message}");
            return new();
        }
    }
}
