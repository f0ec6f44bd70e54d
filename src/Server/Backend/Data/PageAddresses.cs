namespace Krvl.Server;

/// <summary>The addresses of the game's pages on the web, which the operator sets, and every game reads at login.</summary>
[Feature]
public sealed class PageAddresses(TitleData title, StoredValues values)
{
    public async Task<Dictionary<string, Uri>> List() => PageLinks.Read(await title.Get(PageLinks.Key));

    /// <summary>Sets a page's address, or takes it away when it is null, so that the game's own file decides.</summary>
    public async Task Set(string page, string? address)
    {
        var name = PageLinks.Pages.FirstOrDefault(each => string.Equals(each, page, StringComparison.OrdinalIgnoreCase))
            ?? throw Refusal.NotFound($"page as \"{page}\"; the pages are {string.Join(", ", PageLinks.Pages)}");
        var pages = (await List()).ToDictionary(each => each.Key, each => each.Value.AbsoluteUri);
        if (address is null)
            pages.Remove(name);
        else
            pages[name] = PageLinks.WebPage(Valid.Url(address, "page's address"))?.AbsoluteUri
                ?? throw Refusal.Malformed("The page's address must be a web address.");
        await values.Title.Set(PageLinks.Key, WireJson.Write(pages));
    }
}
