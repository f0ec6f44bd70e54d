namespace Krvl.Game;

/// <summary>
/// What the catalogue shows of its maps: those that the search and the type let through, in the chosen order, nine to a
/// page. Every change starts again from the whole catalogue; a new catalogue keeps the page, within the pages there are.
/// </summary>
public sealed class CatalogueView
{
    public const int PageSize = 9;

    private IReadOnlyList<MapListing> all = [];
    private Func<MapListing, int>? sortKey;

    public string Search { get; private set; } = "";

    /// <summary>The type that the list keeps; null for all of them.</summary>
    public MapType? Type { get; private set; }

    /// <summary>Whether the order is descending; each press of either sort turns it round, the first to descending.</summary>
    public bool firstSort { get; private set; }

    public IReadOnlyList<MapListing> map { get; private set; } = [];

    /// <summary>From 0.</summary>
    public int CurrentPage { get; private set; }

    /// <summary>An empty list has one page, with nothing on it.</summary>
    public int Pages => (map.Count - 1) / PageSize + 1;

    public IEnumerable<MapListing> PageMaps => map.Skip(CurrentPage * PageSize).Take(PageSize);

    /// <summary>"2/5".</summary>
    public string PageLabel => $"{CurrentPage + 1}/{Pages}";

    /// <summary>A new catalogue, read from the server or the index; the page is kept where it still exists.</summary>
    public void Show(IReadOnlyList<MapListing> maps)
    {
        all = maps;
        Refresh();
    }

    /// <summary>A new search starts on the first page.</summary>
    public void Find(string text)
    {
        Search = text.Trim();
        Refresh();
        CurrentPage = 0;
    }

    public void TypeMap(MapType? type)
    {
        Type = type;
        Refresh();
        CurrentPage = 0;
    }

    public void SortDownloads() => SortBy(listing => listing.Downloads);

    /// <summary>By id, which the server gives in the order that maps were sent.</summary>
    public void SortDate() => SortBy(listing => listing.Id);

    /// <summary>After the last page comes the first.</summary>
    public void NextPage() => CurrentPage = CurrentPage == Pages - 1 ? 0 : CurrentPage + 1;

    public void BackPage() => CurrentPage = CurrentPage == 0 ? Pages - 1 : CurrentPage - 1;

    private void SortBy(Func<MapListing, int> key)
    {
        (sortKey, firstSort) = (key, !firstSort);
        Refresh();
        CurrentPage = 0;
    }

    private void Refresh()
    {
        var kept = all.Where(listing =>
            listing.Name.Contains(Search, StringComparison.OrdinalIgnoreCase) && (Type is null || listing.Type == Type)
        );
        if (sortKey is not null)
            kept = firstSort ? kept.OrderByDescending(sortKey) : kept.OrderBy(sortKey);
        map = [.. kept];
        CurrentPage = Math.Min(CurrentPage, Pages - 1);
    }
}
