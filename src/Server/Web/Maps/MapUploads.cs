using System.Buffers.Binary;
using Microsoft.AspNetCore.Http;

namespace Krvl.Server;

/// <summary>
/// How a player sends a map: the file, then its screenshot, then the entry that puts both into the review queue. The
/// server checks each file, names it, and answers with its address; the entry may name only the sender's own files.
/// </summary>
[Feature]
public sealed class MapUploads(
    Database db,
    Transactions transactions,
    Caller caller,
    PlayerCalendar calendar,
    MapStore store,
    TimeProvider time
)
{
    /// <summary>Files that no entry has taken yet: beyond these the oldest of its kind makes way.</summary>
    private const int MostWaiting = 3;

    private const int LargestScreen = 1024 * 1024;
    private const int WidestScreen = 2048;

    private static ReadOnlySpan<byte> PngSignature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    [WebEndpoint("POST", MapPaths.UploadMap, Transaction = false)]
    public async Task<string> UploadMap(WebInput form)
    {
        var bytes = await Read(form, MapLimits.FileLength, "map file");
        try
        {
            if (MapFile.Read(bytes).Spawn is null)
                throw Refusal.AgainstRules("The map has no spawn point, so nobody could drive on it.");
        }
        catch (BadMapFile bad)
        {
            throw Refusal.Malformed(bad.Message);
        }
        return MapPaths.Files + await Keep(bytes, isScreen: false);
    }

    [WebEndpoint("POST", MapPaths.UploadScreen, Transaction = false)]
    public async Task<string> UploadScreen(WebInput form)
    {
        var bytes = await Read(form, LargestScreen, "screenshot");
        CheckPng(bytes);
        return MapPaths.Screens + await Keep(bytes, isScreen: true);
    }

    /// <summary>The author is the sender's own name and the size is the file's, whatever the form says.</summary>
    [WebEndpoint("POST", MapPaths.AddEntry)]
    public async Task<string> AddEntry(WebInput form)
    {
        var name = Valid.Label(MapListing.Clean(form[MapFields.Name]), "map name", MapListing.NameLength);
        var description = Valid.Label(
            MapListing.Clean(form[MapFields.Description]),
            "description",
            MapListing.DescriptionLength,
            shortest: 0
        );
        var type = MapCatalogue.Whole(form[MapFields.Type], "map type");
        if (!Enum.IsDefined((MapType)type))
            throw Refusal.Malformed("The map type is 0 (simple), 1 (skill test) or 2 (fan zone).");
        var version = Valid.Number(
            MapCatalogue.Whole(form[MapFields.EntryVersion], "catalogue version"),
            "catalogue version",
            1,
            MapListing.CurrentVersion
        );
        var file = await Own(form[MapFields.MapUrl], MapPaths.Files, isScreen: false, "map");
        var screen = form[MapFields.ScreenUrl] is ""
            ? null
            : await Own(form[MapFields.ScreenUrl], MapPaths.Screens, isScreen: true, "screenshot");
        var today = await CountToday();
        var author = await db.Players.SingleAsync(player => player.Id == caller.Id);

        db.CommunityMaps.Add(
            new()
            {
                Name = name,
                Description = description,
                Type = (MapType)type,
                Version = version,
                AuthorId = caller.Id,
                AuthorName = MapListing.Clean(ColouredName.Plain(author.DisplayName)),
                Size = file.Size,
                File = file.File,
                Screen = screen?.File,
                State = MapState.Pending,
                Sent = time.GetUtcNow().UtcDateTime,
                Day = today,
            }
        );
        db.MapUploads.Remove(file);
        if (screen is not null)
            db.MapUploads.Remove(screen);
        return MapPaths.Accepted;
    }

    /// <summary>Today's number, once the sender is known to have an entry left today.</summary>
    private async Task<int> CountToday()
    {
        var today = await calendar.Today(new());
        if (
            await db.CommunityMaps.CountAsync(map => map.AuthorId == caller.Id && map.Day == today)
            >= MapListing.UploadsPerDay
        )
            throw Refusal.AgainstRules(
                $"You have sent {MapListing.UploadsPerDay} maps today, which is the most for one day."
            );
        return today;
    }

    /// <summary>The upload that an address of the entry names, when the sender sent it and no entry has it yet.</summary>
    private async Task<MapUpload> Own(string address, string folder, bool isScreen, string what) =>
        address.StartsWith(folder, StringComparison.Ordinal)
        && await db.MapUploads.FindAsync(address[folder.Length..]) is { } upload
        && upload.OwnerId == caller.Id
        && upload.IsScreen == isScreen
            ? upload
            : throw Refusal.Forbidden($"The {what}'s address is not one that this server gave you for a new map.");

    private async Task<byte[]> Read(WebInput form, int largest, string what)
    {
        var file = form.File(MapFields.File);
        if (file.Length > largest)
            throw new Refusal(BackendErrorCode.TooLarge, $"The {what} is larger than {largest / 1024} KB.");
        if (file.Length == 0)
            throw Refusal.Malformed($"The {what} is empty.");
        // Worth refusing before the file is read and kept, though the entry checks again.
        await transactions.Run(CountToday);
        using var bytes = new MemoryStream();
        await file.CopyToAsync(bytes);
        return bytes.ToArray();
    }

    private static void CheckPng(byte[] bytes)
    {
        if (
            bytes.Length < 24
            || !bytes.AsSpan(0, 8).SequenceEqual(PngSignature)
            || !"IHDR"u8.SequenceEqual(bytes.AsSpan(12, 4))
        )
            throw Refusal.Malformed("The screenshot is not a PNG picture.");
        var width = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(16));
        var height = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(20));
        if (width is < 1 or > WidestScreen || height is < 1 or > WidestScreen)
            throw Refusal.Malformed($"The screenshot must be at most {WidestScreen} pixels on a side.");
    }

    /// <summary>Keeps the file and notes it as the sender's; the oldest that waits makes way beyond the limit.</summary>
    private async Task<string> Keep(byte[] bytes, bool isScreen)
    {
        var name = store.Keep(bytes, isScreen ? MapStore.ScreenExtension : MapStore.MapExtension);
        try
        {
            await transactions.Run(async () =>
            {
                var waiting = await db
                    .MapUploads.Where(upload => upload.OwnerId == caller.Id && upload.IsScreen == isScreen)
                    .OrderBy(upload => upload.Sent)
                    .ToListAsync();
                foreach (var stale in waiting.Take(Math.Max(0, waiting.Count + 1 - MostWaiting)))
                {
                    db.MapUploads.Remove(stale);
                    transactions.AfterCommit(() => store.Remove(stale.File));
                }
                db.MapUploads.Add(
                    new()
                    {
                        File = name,
                        OwnerId = caller.Id,
                        IsScreen = isScreen,
                        Size = bytes.Length,
                        Sent = time.GetUtcNow().UtcDateTime,
                    }
                );
            });
        }
        catch
        {
            store.Remove(name);
            throw;
        }
        return name;
    }
}
