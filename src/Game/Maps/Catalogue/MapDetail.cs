/*
 * Shows one catalogue map at a time, or a hint when none is chosen, and keeps its buttons in step
 * with the FastDownloader that it owns. Present fills the labels and picks the button to show from
 * isHere and from the map being downloaded; Clear goes back to the hint. A button click goes
 * through Act, which hands the shown map to the callback given at construction. The downloader's
 * events then lead back here, to Present or to the download button.
 */
namespace Krvl.Game;

/// <summary>The chosen map of the catalogue: its picture and what its author wrote, and what can be done with it here.</summary>
internal sealed class MapDetail : Component
{
    private readonly Widget picture = Ui.Stack();
    private readonly Label MapName = Ui.Heading().OneLine();
    private readonly Label Developer = Ui.Caption().OneLine();
    private readonly Label Razmer = Ui.Caption().OneLine();
    private readonly Label Downloads = Ui.Caption().OneLine();
    private readonly Label Type = Ui.Badge();
    private readonly Label SelectedInfo = Ui.Text().Muted();
    private readonly Button DownloadButGO;
    private readonly Button CreateRoomButGO;
    private readonly Widget content;
    private readonly Label nothing = Ui.Text("maps_none_chosen").Muted().Centred();
    private MapListing? shown;

    public MapDetail(Action<MapListing> download, Action<MapListing> play)
    {
        DownloadButGO = Ui.Primary("maps_download", () => Act(download), Icons.Download).Named("maps_download");
        CreateRoomButGO = Ui.Primary("maps_play", () => Act(play), Icons.Play).Named("maps_play");
        // The downloader clears its map before it raises Finished, so this Present hides the bar
        // and offers play.
        Downloader.Finished += listing => Present(listing, isHere: true);
        Downloader.Failed += () => DownloadButGO.Shown = shown is not null && !CreateRoomButGO.Shown;
        content = Ui.Column(
                picture,
                Ui.Column(MapName, Developer).Spaced(2),
                Ui.Row(Type, Ui.Spacer(), Razmer, Downloads).Spaced(Theme.Gap),
                Ui.Scroll(SelectedInfo).Growing(),
                Downloader.Root,
                DownloadButGO,
                CreateRoomButGO
            )
            .Spaced(Theme.Gap)
            .Growing();
        Root = Ui.Stack(content, nothing.At(Dock.Centre)).Styled(Theme.Card).Padded(12).With(this);
        Clear();
    }

    public Widget Root { get; }

    public FastDownloader Downloader { get; } = new();

    public void Present(MapListing listing, bool isHere)
    {
        (content.Shown, nothing.Shown) = (true, false);
        // The picture is built again for another id, or after Clear; presenting the same map
        // again, as when its download ends, keeps it.
        if (shown?.Id != listing.Id)
        {
            picture.Clear();
            picture.Add(MapScreens.Of(listing));
        }
        shown = listing;
        MapName.Text = listing.Name;
        Developer.Phrase = Phrase.Of("maps_by", listing.Author);
        Razmer.Text = MapDownloadInfo.Razmer(listing.SizeKb);
        Downloads.Phrase = Phrase.Of("maps_downloads", listing.Downloads);
        // The phrase key ends in the enum's number, so renumbering MapType changes which text
        // appears.
        Type.Phrase = $"maps_type_{(int)listing.Type}";
        SelectedInfo.Text = listing.Description;
        var isDownloading = Downloader.map?.Id == listing.Id;
        (DownloadButGO.Shown, CreateRoomButGO.Shown) = (!isHere && !isDownloading, isHere);
        if (!isDownloading && Downloader.map is null && isHere)
            Downloader.Root.Hide();
    }

    public void Clear()
    {
        shown = null;
        (content.Shown, nothing.Shown) = (false, true);
    }

    private void Act(Action<MapListing> action)
    {
        if (shown is { } listing)
            action(listing);
        // Read again after the callback, which may have changed the shown map or started its
        // download.
        if (shown is { } now && Downloader.map?.Id == now.Id)
            DownloadButGO.Hide();
    }
}
