/*
 * Fills the catalogue with the maps embedded in the assembly, as approved entries. AddMissing goes
 * through the resources and skips each seed that already has a row, whatever its state; Add stores
 * the files and then inserts the row in a transaction. The seed's name, kept in the row, is what
 * makes a repeated run harmless.
 */
using System.Globalization;

namespace Krvl.Server;

/// <summary>
/// The community maps that a new server comes with, from resources/Seed/Maps (written by "./dev seed-maps"). Each is
/// added once: a seed that an operator's moderators later reject stays rejected.
/// </summary>
[Feature]
public sealed class MapSeeds(Database db, Transactions transactions, MapStore store, TimeProvider time)
{
    /// <summary>
    /// The closing dot keeps the "Seed.MapScreens." resources out of the search for maps.
    /// </summary>
    private const string Prefix = "Seed.Maps.";

    /// <summary>A seed's screenshot, drawn by "./dev gallery resources/Seed/Maps seed-" as "seed-" + its name.</summary>
    private const string ScreenPrefix = "Seed.MapScreens.seed-";
    private const string Author = "KRVL";

    public async Task AddMissing()
    {
        var assembly = typeof(MapSeeds).Assembly;
        foreach (
            var resource in assembly
                .GetManifestResourceNames()
                .Where(name => name.StartsWith(Prefix, StringComparison.Ordinal))
                .Order()
        )
        {
            // "Seed.Maps.hill" gives the seed "hill", whose screenshot is then sought as
            // "Seed.MapScreens.seed-hill".
            var seed = resource[Prefix.Length..];
            // Checked before any file is written; Add checks again inside its transaction.
            if (await db.CommunityMaps.AnyAsync(map => map.Seed == seed))
                continue;
            using var stream = new MemoryStream();
            await assembly.GetManifestResourceStream(resource)!.CopyToAsync(stream);
            await Add(seed, stream.ToArray(), Screen(assembly, seed));
        }
    }

    private static byte[]? Screen(System.Reflection.Assembly assembly, string seed)
    {
        // Null when no such resource exists, and the map is then added without a screenshot.
        using var source = assembly.GetManifestResourceStream(ScreenPrefix + seed);
        if (source is null)
            return null;
        using var stream = new MemoryStream();
        source.CopyTo(stream);
        return stream.ToArray();
    }

    private async Task Add(string seed, byte[] bytes, byte[]? screenshot)
    {
        // Parsed before anything is kept, so an unreadable map leaves no file behind.
        var about = MapFile.Read(bytes).Meta.Pairs.ToDictionary();
        // Kept outside the transaction, because Run may repeat its work and each Keep would write
        // another file.
        var file = store.Keep(bytes, MapStore.MapExtension);
        var screen = screenshot is null ? null : store.Keep(screenshot, MapStore.ScreenExtension);
        var added = await transactions.Run(async () =>
        {
            // Another server on the same database may have added the seed since the first check.
            if (await db.CommunityMaps.AnyAsync(map => map.Seed == seed))
                return false;
            db.CommunityMaps.Add(
                new()
                {
                    Name = MapListing.Clean(about.GetValueOrDefault("name", seed)),
                    Description = MapListing.Clean(about.GetValueOrDefault("description", "")),
                    Type = (MapType)int.Parse(about.GetValueOrDefault("type", "0"), CultureInfo.InvariantCulture),
                    Version = MapListing.CurrentVersion,
                    AuthorName = Author,
                    Size = bytes.Length,
                    File = file,
                    Screen = screen,
                    State = MapState.Approved,
                    Sent = time.GetUtcNow().UtcDateTime,
                    Seed = seed,
                }
            );
            return true;
        });
        if (!added)
        {
            // The row that won names its own files, so nothing refers to these copies.
            store.Remove(file);
            if (screen is not null)
                store.Remove(screen);
        }
    }
}
