using System.Text.Json;

namespace Krvl.Game;

/// <summary>
/// The game's pages on the web, from "resources/links.json", over which the server's operator may name others, which the
/// game takes at login. A button whose address is missing is not shown.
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

    /// <summary>
    /// Opens a web page in the system's browser. Without one, the address goes to the clipboard, and the player is told
    /// so; an address that isn't a web page's, which a server could name, is not opened at all.
    /// </summary>
    public static void Open(Uri? address)
    {
        if (PageLinks.WebPage(address?.OriginalString) is not { } page)
            return;
        if (IDesktop.Current.Open(page))
            return;
        IDesktop.Current.Clipboard = page.AbsoluteUri;
        Ui.Toast(Phrase.Of("link_copied", page.AbsoluteUri));
    }

    /// <summary>Takes the addresses that the server names, from its title data, over those of the file.</summary>
    public void Adopt(string? titleData)
    {
        foreach (var (page, address) in PageLinks.Read(titleData))
        {
            _ = page switch
            {
                nameof(Store) => Store = address,
                nameof(AlternativeStore) => AlternativeStore = address,
                nameof(Community) => Community = address,
                nameof(Photos) => Photos = address,
                nameof(Chat) => Chat = address,
                nameof(Videos) => Videos = address,
                nameof(Channel) => Channel = address,
                _ => null,
            };
        }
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
