/*
 * Checks the map catalogue at three depths: a run through the game with two players, the paging,
 * filter, search and sort of a bare CatalogueView, and the index file that lists the maps held on
 * a device. The first and last go through a TestWorld, which xUnit makes anew for each test along
 * with the class and Dispose tears down. The view tests need no device and take their listings
 * from the Listing helper.
 */
using Krvl.Contracts;

namespace Krvl.Game.Tests;

public sealed class CatalogueTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_player_downloads_a_seed_map_and_plays_it_and_a_friend_is_offered_it_on_the_way_in()
    {
        var ann = world.PlayerInGarage("Ann");
        ann.OpenCatalogue();
        ann.ClickWhenShown("Mud Bowl");
        ann.Click("maps_download");
        ann.WaitToSee("maps_play");
        Assert.Contains(ann.Ask(LocalMapIndex.Read), map => map.Name == "Mud Bowl" && map.Author == "KRVL");
        ann.Click("maps_play");
        ann.WaitForCar();
        Assert.Equal(ModsScene.Name, ann.Scene);

        var bob = world.PlayerInGarage("Bob");
        bob.OpenRooms().ClickWhenShown(ann.RoomName);
        bob.ClickWhenShown("maps_download");
        bob.ClickWhenShown("maps_join");
        bob.WaitForCar();
        world.Until(() => ann.CarsInSight.Count == 2 && bob.CarsInSight.Count == 2);

        // The server counted each download once.
        var bowl = ann.Ask(LocalMapIndex.Read).Single(map => map.Name == "Mud Bowl");
        Assert.Equal(2, ann.Record(bowl.Id)?.Downloads);
    }

    [Fact]
    public void The_type_filter_and_the_search_start_again_from_the_whole_catalogue_and_keep_the_page_in_range()
    {
        var view = new CatalogueView();
        MapListing[] all =
        [
            .. Enumerable.Range(1, 30).Select(id => Listing(id, id % 3 == 0 ? MapType.FanZone : MapType.Simple)),
        ];
        view.Show(all);
        // Nine maps fill a page, so 30 make pages of 9, 9, 9 and 3. Going back from the first page
        // wraps round to the last.
        view.BackPage();
        Assert.Equal(("4/4", 3), (view.PageLabel, view.PageMaps.Count()));
        // The view stood on page 4. Twelve maps fill two pages, so it is brought back to page 2,
        // which holds 12 - 9 = 3.
        view.Show(all[..12]);
        Assert.Equal(("2/2", 3), (view.PageLabel, view.PageMaps.Count()));

        view.Show(all);
        view.TypeMap(MapType.FanZone);
        Assert.Equal(("1/2", 9), (view.PageLabel, view.PageMaps.Count()));
        view.TypeMap(null);
        Assert.Equal(30, view.map.Count);

        // The search ignores case and matches Map 1 and Map 10 to Map 19. That is eleven maps on
        // two pages, so two steps forward wrap round to the first.
        view.Find("map 1");
        Assert.Equal(["Map 1", "Map 10", "Map 11"], view.PageMaps.Take(3).Select(map => map.Name));
        view.NextPage();
        view.NextPage();
        Assert.Equal("1/2", view.PageLabel);
        view.Find("no such map");
        Assert.Equal(("1/1", 0), (view.PageLabel, view.PageMaps.Count()));
    }

    [Fact]
    public void The_first_press_of_a_sort_orders_from_the_top_and_each_press_of_either_turns_it_round()
    {
        var view = new CatalogueView();
        view.Show([Listing(1, downloads: 5), Listing(2, downloads: 9), Listing(3, downloads: 1)]);

        view.SortDownloads();
        Assert.Equal([2, 1, 3], view.map.Select(map => map.Id));
        view.SortDownloads();
        Assert.Equal([3, 1, 2], view.map.Select(map => map.Id));
        // Both sorts share one direction, so this third press turns it back to descending. Listing
        // gives its maps the same date, so dates cannot decide here and the expected order is the
        // ids from high to low.
        view.SortDate();
        Assert.Equal([3, 2, 1], view.map.Select(map => map.Id));
    }

    [Fact]
    public void The_index_keeps_only_the_maps_whose_files_are_there_as_they_were_and_reads_past_what_is_damaged()
    {
        var ann = world.NewDevice("Ann").StartEmpty();
        ann.HasMap(57, new string('A', 512 * 1024)).HasMap(58, new string('A', 96 * 1024)).HasMap(60, "AAAA");
        // Records are parted by # and fields by _: id, name, size in units of 1024 characters,
        // author. Record 57 stays and its repeat is dropped; x is no number, 59 has no file, 58
        // claims 95 where its file has 96, and 60 lacks an author.
        File.WriteAllText(
            Path.Combine(ann.DataFolder, LocalMapIndex.FileName),
            "57_Name_512_Author\n#57_Again_512_Author#x_Bad_1_Record#59_Gone_1_Away#58_Other_95_Author#60_Short_0"
        );

        Assert.Equal([new LocalMap(57, "Name", 512, "Author")], ann.Ask(LocalMapIndex.Revalidate));
        // A separator inside a field would split the record, so _ and # vanish from the name, and
        // the tab becomes a space. Four characters of file round down to size 0.
        ann.Do(() => LocalMapIndex.Add(60, "My_Map#2", "A\tB"));

        Assert.Equal(
            [new LocalMap(57, "Name", 512, "Author"), new LocalMap(60, "MyMap2", 0, "A B")],
            ann.Ask(LocalMapIndex.Read)
        );
        Assert.Equal(
            "57_Name_512_Author\n#60_MyMap2_0_A B",
            File.ReadAllText(Path.Combine(ann.DataFolder, LocalMapIndex.FileName))
        );
    }

    private static MapListing Listing(int id, MapType type = MapType.Simple, int downloads = 0) =>
        new(
            id,
            $"Map {id}",
            100,
            "-",
            "/maps/files/x",
            1,
            downloads,
            "Ann",
            type,
            "",
            MapState.Approved,
            new(2030, 1, 1),
            "a"
        );
}
