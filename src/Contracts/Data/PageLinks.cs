namespace Krvl.Contracts;

/// <summary>
/// The game's pages on the web that a server's operator names (<c>./serve admin link</c>), over those that the game's
/// own "links.json" holds: title data under <see cref="Key"/>, a JSON object from a page's name to its address.
/// </summary>
public static class PageLinks
{
    public const string Key = "Links";

    /// <summary>The pages, by the names that the game's "links.json" gives them.</summary>
    public static IReadOnlyList<string> Pages { get; } =
    ["Store", "AlternativeStore", "Community", "Photos", "Chat", "Videos", "Channel"];

    /// <summary>The addresses in title data; a page that isn't known, or whose address isn't a web page's, is left out.</summary>
    public static Dictionary<string, Uri> Read(string? json)
    {
        if (string.IsNullOrEmpty(json))
            return [];
        try
        {
            return (WireJson.Read<Dictionary<string, string>>(json) ?? [])
                .Where(page => Pages.Contains(page.Key))
                .Select(page => (page.Key, Address: WebPage(page.Value)))
                .Where(page => page.Address is not null)
                .ToDictionary(page => page.Key, page => page.Address!);
        }
        catch (System.Text.Json.JsonException)
        {
            return [];
        }
    }

    /// <summary>The address as a web page's, http or https; anything else, such as a file, is none.</summary>
    public static Uri? WebPage(string? text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var address) && address.Scheme is "http" or "https" ? address : null;
}
