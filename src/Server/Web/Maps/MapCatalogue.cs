using System.Globalization;

namespace Krvl.Server;

/// <summary>The community maps as players browse them: the catalogue, one map's line, and the download count.</summary>
[Feature]
public sealed class MapCatalogue(Database db, Caller caller, MapModerators moderators)
{
    /// <summary>The newest that a reply lists; older maps stay playable by their id.</summary>
    private const int MostListed = 2000;

    [WebEndpoint("POST", MapPaths.Catalogue, Access = Access.Anyone, Transaction = false)]
    public async Task<string> Approved(WebInput form) => Lines(await Newest(MapState.Approved, Version(form)));

    [WebEndpoint("POST", MapPaths.ReviewCatalogue, Transaction = false)]
    public async Task<string> ForReview(WebInput form)
    {
        await moderators.Demand();
        var version = Version(form);
        // The client lists the last line first, so the maps that wait come to the top.
        return Lines([.. await Newest(MapState.Approved, version), .. await Newest(MapState.Pending, version)]);
    }

    /// <summary>An approved map for anybody; one that waits or was rejected only for its author and the moderators.</summary>
    [WebEndpoint("GET", MapPaths.Record, Transaction = false)]
    public async Task<string> Record(WebInput request) => (await Visible(request)).ToListing().Line();

    [WebEndpoint("GET", MapPaths.CountDownload)]
    public async Task<string> CountDownload(WebInput request)
    {
        var map = await Visible(request);
        if (await db.MapDownloads.FindAsync(map.Id, caller.Id) is null)
        {
            db.MapDownloads.Add(new() { MapId = map.Id, PlayerId = caller.Id });
            map.Downloads++;
        }
        return map.Downloads.ToString(CultureInfo.InvariantCulture);
    }

    public static async Task<CommunityMap> Find(Database db, string id) =>
        await db.CommunityMaps.FindAsync(Whole(id, "map id")) ?? throw Refusal.NotFound("map");

    public static int Whole(string text, string what) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw Refusal.Malformed($"The {what} must be a whole number.");

    private async Task<CommunityMap> Visible(WebInput request)
    {
        var map = await Find(db, request[MapFields.Id]);
        return map.State == MapState.Approved || map.AuthorId == caller.Id || await moderators.IsCallerOne()
            ? map
            : throw Refusal.NotFound("map");
    }

    private async Task<List<CommunityMap>> Newest(MapState state, int version)
    {
        var newest = await db
            .CommunityMaps.Where(map => map.State == state && map.Version == version)
            .OrderByDescending(map => map.Id)
            .Take(MostListed)
            .ToListAsync();
        newest.Reverse();
        return newest;
    }

    private static int Version(WebInput form) =>
        Valid.Number(
            Whole(form[MapFields.Version], "catalogue version"),
            "catalogue version",
            1,
            MapListing.CurrentVersion
        );

    /// <summary>Each line ends in '\n', so that a reply of one map is still read as a list.</summary>
    private static string Lines(IEnumerable<CommunityMap> maps) =>
        string.Concat(maps.Select(map => map.ToListing().Line() + '\n'));
}
