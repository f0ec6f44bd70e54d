namespace Krvl.Game;

/// <summary>
/// The map catalogue: the maps that players have sent and the moderators approved, nine to a page, with a search, a type
/// filter and two sorts, the chosen map's detail, and its download; or the maps on this computer, each ready to be
/// played in a new room. A map moderator also sees the maps that wait for a verdict.
/// </summary>
public sealed class LoadListMaps : Component
{
    private const float DetailWidth = 336;

    /// <summary>The list and the detail take the window's whole height.</summary>
    private static readonly Dock Upright = new(null, Align.Stretch);

    private static readonly Phrase[] TypeNames = ["maps_type_all", "maps_type_0", "maps_type_1", "maps_type_2"];

    private readonly MultiplayerManager? multiplayer;
    private readonly CatalogueView view = new();
    private readonly Segments source = Ui.Choice(["maps_all", "maps_mine"]);
    private readonly ListView list;
    private readonly Label SelectPage = Ui.Caption().OneLine();
    private readonly MapDetail detail;
    private IReadOnlyList<MapListing> catalogue = [];
    private List<LocalMap> MyMaps = [];
    private bool catalogueFailed;
    private int indexSelectedMap;

    public LoadListMaps(MultiplayerManager? multiplayer)
    {
        this.multiplayer = multiplayer;
        detail = new(Download_maps, CreateRoom);
        detail.Downloader.Finished += _ => StartMaps();
        list = Ui.List("maps_empty", StartLoads);
        var search = Ui.Field("search", MapListing.NameLength).Growing().Named("maps_search");
        search.Changed += text => Change(() => view.Find(text));
        var types = Ui.Dropdown(TypeNames, changed: index =>
            Change(() => view.TypeMap(index == 0 ? null : (MapType)(index - 1)))
        );
        source.Changed += _ => Change(Present);
        Root = Ui.Window(
                "maps_catalogue",
                Ui.Row(
                        source,
                        search,
                        types,
                        Ui.Quiet("maps_by_downloads", () => Change(view.SortDownloads), Icons.Download),
                        Ui.Quiet("maps_by_date", () => Change(view.SortDate), Icons.Calendar),
                        Ui.IconButton(Icons.Edit, "editor_open_editor", () => Scenes.Load(SceneNames.Editor))
                            .Styled(Theme.Quiet)
                    )
                    .Spaced(Theme.Gap),
                Ui.Row(
                        Ui.Column(
                                list,
                                Ui.Row(
                                        Ui.IconButton(Icons.Left, "maps_back", () => Turn(view.BackPage)),
                                        SelectPage,
                                        Ui.IconButton(Icons.Right, "maps_next", () => Turn(view.NextPage))
                                    )
                                    .Spaced(Theme.Gap)
                                    .At(Dock.Centre)
                            )
                            .Spaced(Theme.Gap)
                            .Growing()
                            .At(Upright),
                        detail.Root.Wide(DetailWidth).At(Upright)
                    )
                    .Spaced(Theme.WideGap)
                    .Growing()
            )
            .With(this);
    }

    public Dialog Root { get; }

    /// <summary>While the catalogue is being asked for.</summary>
    public bool IsLoading { get; private set; }

    /// <summary>Whether this player reviews maps, and so sees the ones that wait. The server checks it again.</summary>
    public static bool IsMapModerator => Moderation.IsMapModeratorTag(Stored.PlayerTag.Value);

    /// <summary>The catalogue is asked for again each time the window opens.</summary>
    protected override void OnActivated() => StartMaps();

    public void StartMaps()
    {
        MyMaps = LocalMapIndex.Revalidate();
        StartLoads();
    }

    public void StartLoads()
    {
        IsLoading = true;
        list.ShowLoading();
        var form = new WebForm().Field(
            MapFields.Version,
            MapListing.CurrentVersion.ToString(System.Globalization.CultureInfo.InvariantCulture)
        );
        QuibClient.Current.Web.Post(
            IsMapModerator ? MapPaths.ReviewCatalogue : MapPaths.Catalogue,
            form,
            WhileAlive<WebReply>(LoadStart)
        );
    }

    /// <summary>The maps that the search, the type and the sort let through, on every page.</summary>
    public IReadOnlyList<MapListing> Shown => view.map;

    /// <summary>Whether the map is on this computer.</summary>
    public bool ProverkaMaps(int id) => MyMaps.Any(map => map.Id == id);

    private void LoadStart(WebReply reply)
    {
        IsLoading = false;
        catalogueFailed = !reply.IsSuccess;
        if (catalogueFailed)
            Log.Warning($"The map catalogue did not come: {reply.Error}");
        // The server lists the newest last, and the catalogue shows it first.
        catalogue = catalogueFailed ? [] : [.. Enumerable.Reverse(MapListing.ParseAll(reply.Text))];
        Present();
    }

    private void Present()
    {
        view.Show(source.Index == 0 ? catalogue : [.. MyMaps.Select(Local)]);
        OpenPage();
    }

    /// <summary>A downloaded map with what the catalogue says of it, if it is listed there.</summary>
    private MapListing Local(LocalMap map) =>
        catalogue.FirstOrDefault(listing => listing.Id == map.Id) ?? map.ToListing();

    private void Change(Action change)
    {
        change();
        indexSelectedMap = 0;
        OpenPage();
    }

    private void Turn(Action turn)
    {
        turn();
        indexSelectedMap = 0;
        OpenPage();
    }

    private void OpenPage()
    {
        SelectPage.Text = view.PageLabel;
        var page = view.PageMaps.ToList();
        if (source.Index == 0 && catalogueFailed)
            list.ShowFailure("maps_catalogue_failed");
        else
        {
            var rows = new ToggleGroup();
            list.ShowItems(
                page.Select(
                    (listing, index) =>
                        MapDownloadInfo.Build(listing, ProverkaMaps(listing.Id), rows, index == indexSelectedMap, () =>
                            Select(index)
                        )
                )
            );
        }
        if (page.Count == 0)
            detail.Clear();
        else
            OpenWindowMap(page[Math.Min(indexSelectedMap, page.Count - 1)]);
    }

    private void Select(int index)
    {
        indexSelectedMap = index;
        OpenWindowMap(view.PageMaps.ElementAt(index));
    }

    private void OpenWindowMap(MapListing listing) => detail.Present(listing, ProverkaMaps(listing.Id));

    private void Download_maps(MapListing listing) => detail.Downloader.DownloadFile(listing);

    private void CreateRoom(MapListing listing)
    {
        if (multiplayer is null || !ProverkaMaps(listing.Id))
            return;
        Root.Close();
        multiplayer.CreateRoomModsFromListMap(listing);
    }
}
