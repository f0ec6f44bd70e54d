/*
 * Tests the web side of maps through real clients: uploading files, entering them as a map, review
 * by a moderator, and the public catalogue. The class is abstract, so its tests run in derived
 * classes, which hand over a Postgres or null. Upload, Entry and the catalogue helpers build
 * requests that go through Post or Get, and each WebReply then goes to Ok, which demands success
 * and returns the text, or to Refused, which turns the status into an error code. An upload comes
 * before its entry, because the entry names the address that the upload returned.
 */
using System.Text;

namespace Krvl.Server.Tests;

/// <summary>A map goes from its author through review into the catalogue, and the server alone decides what it keeps.</summary>
public abstract class MapServiceTests(Postgres? postgres) : BackendTest(postgres)
{
    /// <summary>
    /// A minimal map that the server accepts. The spawn point is what makes it valid: the "no
    /// spawn" case differs in having another prop instead.
    /// </summary>
    private static readonly byte[] Map = Encoding.ASCII.GetBytes(
        new MapFile(
            null,
            [new(1, MapPalette.SpawnPoint, new(10, 0, 10), Quaternion.Identity, Vector3.One)],
            [],
            MapMeta.None
        ).Write()
    );

    /// <summary>The smallest PNG header: signature, then an IHDR of 64 x 64.</summary>
    private static readonly byte[] Screen =
    [
        0x89,
        0x50,
        0x4E,
        0x47,
        0x0D,
        0x0A,
        0x1A,
        0x0A,
        0,
        0,
        0,
        13,
        0x49,
        0x48,
        0x44,
        0x52,
        0,
        0,
        0,
        64,
        0,
        0,
        0,
        64,
        8,
        6,
        0,
        0,
        0,
    ];

    [Fact]
    public async Task A_sent_map_waits_for_a_map_moderator_and_then_anyone_can_fetch_it()
    {
        var (ann, bob, mia) = (Player("Ann"), Player("Bob"), Player("Mia"));
        await Admin.SetTag(mia.Id, ModeratorTag.Maper);

        // A new server already lists its seed maps, so the test looks only at what differs from
        // this snapshot. Except and Equal work on freshly parsed lists because listings compare by
        // value.
        var seeded = Catalogue(bob);
        var map = Ok(Upload(ann, MapPaths.UploadMap, Map));
        var screen = Ok(Upload(ann, MapPaths.UploadScreen, Screen));
        // The tabs and the line break in the name come back as spaces, as the listing below shows.
        Assert.Equal(MapPaths.Accepted, Ok(Entry(ann, "Mud\tPit\n1\t2", map, screen)));

        Assert.Equal(seeded, Catalogue(bob));
        Assert.Equal(Forbidden, Refused(Post(bob, MapPaths.ReviewCatalogue, Version())));
        var waiting = Assert.Single(ReviewCatalogue(mia).Except(seeded));
        // The author is Ann although the form claims "Somebody Else": the server goes by the
        // session.
        Assert.Equal(
            ("Mud Pit 1 2", "Ann", MapState.Pending, map, screen),
            (waiting.Name, waiting.Author, waiting.State, waiting.MapUrl, waiting.ScreenUrl)
        );
        // While a map is pending, its author can fetch the record. For another player it is
        // reported as not found, which does not reveal that it exists.
        Assert.Equal(waiting.Id, MapListing.Parse(Ok(Get(ann, $"{MapPaths.Record}?id={waiting.Id}")))!.Id);
        Assert.Equal(NotFound, Refused(Get(bob, $"{MapPaths.Record}?id={waiting.Id}")));
        Assert.Equal(Forbidden, Refused(Get(bob, $"{MapPaths.Verdict}?id={waiting.Id}&id1=1")));

        // In id1, 1 approves and 2 rejects; the 3 at the end of this test is refused as malformed.
        Assert.StartsWith("Approved", Ok(Get(mia, $"{MapPaths.Verdict}?id={waiting.Id}&id1=1")));
        var listed = Assert.Single(Catalogue(bob).Except(seeded));
        Assert.Equal(Map, Get(bob, listed.MapUrl).Bytes);
        Assert.Equal(Screen, Get(bob, listed.ScreenUrl).Bytes);
        // Downloads are counted once per player: Bob's second request leaves the count at 1, and
        // Mia's raises it to 2.
        Assert.Equal("1", Ok(Get(bob, $"{MapPaths.CountDownload}?id={listed.Id}")));
        Assert.Equal("1", Ok(Get(bob, $"{MapPaths.CountDownload}?id={listed.Id}")));
        Assert.Equal("2", Ok(Get(mia, $"{MapPaths.CountDownload}?id={listed.Id}")));

        // A verdict can be changed later, so rejecting an approved map takes it out of the
        // catalogue again.
        Assert.StartsWith("Rejected", Ok(Get(mia, $"{MapPaths.Verdict}?id={listed.Id}&id1=2")));
        Assert.Equal(seeded, Catalogue(bob));
        Assert.Equal(Malformed, Refused(Get(mia, $"{MapPaths.Verdict}?id={listed.Id}&id1=3")));
    }

    [Fact]
    public async Task A_new_server_has_the_seed_maps_once_and_a_rejected_one_stays_rejected()
    {
        var (ann, mia) = (Player("Ann"), Player("Mia"));
        await Admin.SetTag(mia.Id, ModeratorTag.Maper);
        var seeds = Catalogue(ann);

        Assert.True(seeds.Count >= 5);
        Assert.Equal([MapType.SkillTest, MapType.FanZone], seeds.Select(map => map.Type).Distinct().Order());
        Assert.All(seeds, seed =>
        {
            // Each seed is fetched and parsed as a player's client would do it, so a seed whose
            // file is missing or unreadable fails here.
            var map = MapFile.Read(Get(ann, seed.MapUrl).Bytes);
            Assert.True(map.Spawn is not null && map.Terrain is not null && map.Objects.Count > 20, seed.Name);
            Assert.Equal(("KRVL", MapState.Approved), (seed.Author, seed.State));
        });

        Ok(Get(mia, $"{MapPaths.Verdict}?id={seeds[0].Id}&id1={MapFields.Reject}"));
        // The restart is the point of the test: seeding runs against a store that already has the
        // maps. It must neither add them twice nor bring back the rejected one, and the rest must
        // keep their order.
        StopNodes();
        StartNode();
        Assert.Equal(seeds.Skip(1), Catalogue(Player("Cid")));
    }

    [Fact]
    public void A_player_sends_three_maps_a_day_and_the_fourth_is_refused_until_the_next()
    {
        var ann = Player("Ann");
        // The daily limit counts entries, so each upload here is followed by one.
        foreach (var name in new[] { "First", "Second", "Third" })
            Ok(Entry(ann, name, Ok(Upload(ann, MapPaths.UploadMap, Map))));

        // The refusal comes at the upload already, for a picture as well as a map, before a fourth
        // entry could be tried.
        Assert.All(new[] { Upload(ann, MapPaths.UploadMap, Map), Upload(ann, MapPaths.UploadScreen, Screen) }, fourth =>
            Assert.Contains("the most for one day", fourth.Text)
        );
        Pass(TimeSpan.FromDays(1));
        Ok(Entry(ann, "Fourth", Ok(Upload(ann, MapPaths.UploadMap, Map))));
    }

    [Fact]
    public void An_entry_names_only_the_senders_own_new_files()
    {
        var (ann, bob) = (Player("Ann"), Player("Bob"));
        var annsMap = Ok(Upload(ann, MapPaths.UploadMap, Map));
        var annsScreen = Ok(Upload(ann, MapPaths.UploadScreen, Screen));
        var bobsMap = Ok(Upload(bob, MapPaths.UploadMap, Map));

        Assert.All(
            new[]
            {
                Entry(ann, "Foreign", "https://elsewhere.example/maps/files/" + annsMap[MapPaths.Files.Length..]),
                Entry(ann, "Made up", MapPaths.Files + "0123456789abcdef0123456789abcdef.krvll"),
                Entry(ann, "Climbing out", MapPaths.Files + "../../server.db"),
                Entry(ann, "Bob's", bobsMap),
                Entry(ann, "A picture", annsScreen),
                Entry(ann, "Screen elsewhere", annsMap, "http://elsewhere.example/x.png"),
            },
            reply => Assert.Equal(Forbidden, Refused(reply))
        );
        // The six refusals have not used up Ann's map, so this entry succeeds. Once an entry has
        // taken the file, a second one cannot.
        Ok(Entry(ann, "Mine", annsMap));
        Assert.Equal(Forbidden, Refused(Entry(ann, "Again", annsMap)));
    }

    /// <summary>
    /// Each row spoils one field and leaves the others valid. The name that is too long exceeds the
    /// limit by a single character, which pins the boundary.
    /// </summary>
    public static TheoryData<string, string, string, string> BadEntries =>
        new()
        {
            { "no name", "", "0", "1" },
            { "only separators", "#_@\t\n", "0", "1" },
            { "a tag", "<color=red>Mud</color>", "0", "1" },
            { "too long", new string('m', MapListing.NameLength + 1), "0", "1" },
            { "unknown type", "Mud", "3", "1" },
            { "type not a number", "Mud", "one", "1" },
            { "future version", "Mud", "0", "2" },
        };

    [Theory]
    [MemberData(nameof(BadEntries))]
    public void A_malformed_entry_is_refused_and_counts_for_nothing(
        string fault,
        string name,
        string type,
        string version
    )
    {
        var ann = Player("Ann");
        var map = Ok(Upload(ann, MapPaths.UploadMap, Map));
        Assert.True(Malformed == Refused(Entry(ann, name, map, type: type, version: version)), fault);
        // The same upload is still accepted, so a refused entry does not consume the file it
        // named.
        Ok(Entry(ann, "Mud", map));
    }

    /// <summary>
    /// The contents sit behind functions, so the array of over 12 MB is made only when its own case
    /// runs. The huge picture replaces bytes 16 to 19 of the header, the width, with 0, 1, 0, 0,
    /// which is 65,536 pixels.
    /// </summary>
    private static readonly Dictionary<string, (string Path, Func<byte[]> Bytes)> BadFiles = new()
    {
        ["not Base64"] = (MapPaths.UploadMap, () => "AwAA!AAA"u8.ToArray()),
        ["unknown prop"] = (MapPaths.UploadMap, () => FileWith("Objects/Secret/Thing")),
        ["no spawn"] = (MapPaths.UploadMap, () => FileWith(MapPalette.Boulder)),
        ["empty"] = (MapPaths.UploadMap, () => []),
        ["too large"] = (MapPaths.UploadMap, () => new byte[MapLimits.FileLength + 1]),
        ["not a picture"] = (MapPaths.UploadScreen, () => Map),
        ["a huge picture"] = (MapPaths.UploadScreen, () => [.. Screen[..16], 0, 1, 0, 0, .. Screen[20..]]),
    };

    /// <summary>
    /// Only the names go into the theory's data; the test looks up the path and bytes itself.
    /// </summary>
    public static TheoryData<string> BadFileNames => [.. BadFiles.Keys];

    [Theory]
    [MemberData(nameof(BadFileNames))]
    public void A_bad_file_is_refused_with_its_reason_and_nothing_is_kept(string fault)
    {
        var ann = Player("Ann");
        var kept = KeptFiles();
        var reply = Upload(ann, BadFiles[fault].Path, BadFiles[fault].Bytes());
        // Only the oversized file has a status of its own, 413; the others give 400. The length
        // check makes sure that the reply holds a reason and not just a bare status.
        Assert.True(
            Refused(reply) == (fault == "too large" ? TooLarge : Malformed) && reply.Text.Length > 10,
            $"{fault}: {reply.Status} {reply.Text}"
        );
        Assert.Equal(kept, KeptFiles());
    }

    [Fact]
    public void Writes_and_reviews_need_a_session_and_files_are_served_only_by_their_names()
    {
        // A client that has not logged in. Writing, reviewing and giving verdicts are closed to
        // it, while the catalogue below is open.
        var stranger = Device("Stranger");
        Assert.All(
            new[]
            {
                Upload(stranger, MapPaths.UploadMap, Map),
                Post(stranger, MapPaths.AddEntry, new WebForm().Field(MapFields.Name, "Mud")),
                Post(stranger, MapPaths.ReviewCatalogue, Version()),
                Get(stranger, $"{MapPaths.Verdict}?id=1&id1=1"),
            },
            reply => Assert.Equal(NotSignedIn, Refused(reply))
        );
        Assert.NotEmpty(MapListing.ParseAll(Ok(Post(stranger, MapPaths.Catalogue, Version()))));
        Assert.Equal(
            Malformed,
            Refused(Post(stranger, MapPaths.Catalogue, new WebForm().Field(MapFields.Version, "x")))
        );
        // The slashes are escaped because the client's Uri would otherwise resolve the ".." before
        // sending, and the server would never see it. The last name has the right form but belongs
        // to no file.
        foreach (var path in new[] { "..%2F..%2Fserver.db", "server.db", "0123456789abcdef0123456789abcdef.krvll" })
            Assert.Equal(NotFound, Refused(Get(stranger, MapPaths.Files + path)));
    }

    [Fact]
    public void Files_that_no_entry_takes_make_way_for_newer_ones()
    {
        var ann = Player("Ann");
        var seeded = KeptFiles().Length;
        var first = Ok(Upload(ann, MapPaths.UploadMap, Map));
        // The fourth upload pushes out the first, so three are kept. The bytes are identical each
        // time, so files are kept per upload and not merged by content. Without entries, four
        // uploads in one day are allowed.
        for (var more = 0; more < 3; more++)
            Ok(Upload(ann, MapPaths.UploadMap, Map));
        Assert.Equal(3, KeptFiles().Length - seeded);
        Assert.Equal(Forbidden, Refused(Entry(ann, "Old", first)));
        Assert.Equal(NotFound, Refused(Get(ann, first)));
    }

    /// <summary>
    /// MapFile writes a resource without checking it against the palette, which lets the tests make
    /// files that only the reader refuses.
    /// </summary>
    private static byte[] FileWith(string resource) =>
        Encoding.ASCII.GetBytes(
            new MapFile(
                null,
                [new(1, resource, Vector3.Zero, Quaternion.Identity, Vector3.One)],
                [],
                MapMeta.None
            ).Write()
        );

    /// <summary>
    /// Looks at the server's folder directly, seed maps included, so callers compare with an
    /// earlier result. A folder that does not exist yet counts as empty.
    /// </summary>
    private string[] KeptFiles()
    {
        var folder = Path.Combine(Options.DataFolder, "maps");
        return Directory.Exists(folder) ? Directory.GetFiles(folder, "*", SearchOption.AllDirectories) : [];
    }

    private static WebForm Version() => new WebForm().Field(MapFields.Version, "1");

    private static List<MapListing> Catalogue(TestClient player) =>
        MapListing.ParseAll(Ok(Post(player, MapPaths.Catalogue, Version())));

    private static List<MapListing> ReviewCatalogue(TestClient player) =>
        MapListing.ParseAll(Ok(Post(player, MapPaths.ReviewCatalogue, Version())));

    /// <summary>
    /// Maps and pictures go under the same file name, so only the path tells the server which kind
    /// to expect.
    /// </summary>
    private static WebReply Upload(TestClient player, string path, byte[] bytes) =>
        Post(player, path, new WebForm().File(MapFields.File, "/mine.txt", bytes));

    /// <summary>
    /// The size and developer are false on purpose, as a client could send them. An empty screen
    /// means a map without a picture. The other defaults are valid, so a test changes only the
    /// field it is about.
    /// </summary>
    private static WebReply Entry(
        TestClient player,
        string name,
        string map,
        string screen = "",
        string type = "1",
        string version = "1"
    ) =>
        Post(
            player,
            MapPaths.AddEntry,
            new WebForm()
                .Field(MapFields.Name, name)
                .Field(MapFields.Size, "999999")
                .Field(MapFields.ScreenUrl, screen)
                .Field(MapFields.MapUrl, map)
                .Field(MapFields.Developer, "Somebody Else")
                .Field(MapFields.Type, type)
                .Field(MapFields.Description, "Deep\nmud")
                .Field(MapFields.EntryVersion, version)
        );

    /// <summary>
    /// Run turns the callback into a return value: it waits until no request is in flight and fails
    /// unless there was exactly one callback.
    /// </summary>
    private static WebReply Post(TestClient player, string path, WebForm form) =>
        player.Run<WebReply>(done => player.Quib.Web.Post(path, form, done));

    private static WebReply Get(TestClient player, string path) =>
        player.Run<WebReply>(done => player.Quib.Web.Get(path, done));

    private static string Ok(WebReply reply)
    {
        Assert.True(reply.IsSuccess, $"{reply.Error}: {reply.Text}");
        return reply.Text;
    }

    /// <summary>
    /// Any status that is not listed throws, a success included, so a request that wrongly goes
    /// through fails the test here.
    /// </summary>
    private static BackendErrorCode Refused(WebReply reply) =>
        reply.Status switch
        {
            401 => NotSignedIn,
            403 => Forbidden,
            404 => NotFound,
            413 => TooLarge,
            // The server's reason says which rule it was.
            400 => Malformed,
            _ => throw new InvalidOperationException($"{reply.Status} {reply.Text}"),
        };
}
