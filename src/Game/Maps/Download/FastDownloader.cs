using System.Globalization;

namespace Krvl.Game;

/// <summary>
/// Downloads one community map at a time, with its bar and a cancel. The file appears under its own name only once the
/// whole of it has come and has been read as a map, so a cancelled or failed download leaves nothing that would count as
/// playable, and a cancel that comes too late leaves the finished map alone. A failure says so and stops the bar.
/// </summary>
public sealed class FastDownloader : Component
{
    private readonly ProgressBar progressBar = Ui.Progress().Growing();
    private readonly Label progressText = Ui.Caption().OneLine();
    private readonly Button cancel;
    private readonly Label failure = Ui.Caption().Tinted(Theme.Danger);
    private WebTransfer? client;
    private WebTransfer? screenClient;

    public FastDownloader()
    {
        cancel = Ui.Quiet("cancel", CancelDownload, Icons.Close);
        Root = Ui.Column(Ui.Row(progressBar, progressText, cancel).Spaced(Theme.Gap), failure.Hidden())
            .Spaced(4)
            .Named("download")
            .With(this)
            .Hidden();
    }

    public Widget Root { get; }

    /// <summary>The map being downloaded, or null.</summary>
    public MapListing? map { get; private set; }

    public bool downloading => map is not null;

    /// <summary>Raised once a map's file has come and been added to the local index.</summary>
    public event Action<MapListing>? Finished;

    /// <summary>Raised when a download has failed, and said so.</summary>
    public event Action? Failed;

    public void DownloadFile(MapListing listing)
    {
        CancelTransfers();
        map = listing;
        (progressBar.Value, progressBar.Colour, progressText.Phrase) = (0, null, Percent(0));
        (failure.Shown, cancel.Shown, Root.Shown) = (false, true, true);
        var web = QuibClient.Current.Web;
        client = web.Download(
            listing.MapUrl,
            MapStorage.FileOf(listing.Id),
            WhileAlive<WebReply>(reply => Done(listing, reply))
        );
        screenClient = listing.ScreenUrl is MapListing.NoScreen or ""
            ? null
            : web.Download(listing.ScreenUrl, MapStorage.PictureOf(listing.Id));
    }

    /// <summary>Stops the download; what has come so far is thrown away, and no file is touched.</summary>
    public void CancelDownload()
    {
        if (map is null)
            return;
        CancelTransfers();
        map = null;
        Root.Hide();
    }

    protected override void OnFrame()
    {
        if (client is { IsDone: false } transfer)
            (progressBar.Value, progressText.Phrase) = (transfer.DownloadProgress, Percent(transfer.DownloadProgress));
    }

    protected override void OnDestroyed() => CancelTransfers();

    private void Done(MapListing listing, WebReply reply)
    {
        if (map != listing || reply.WasCancelled)
            return;
        if (!reply.IsSuccess)
        {
            Log.Warning($"The map {listing.Id} did not download: {reply.Error}");
            Fail("maps_download_failed");
            return;
        }
        if (Refusal(listing) is { } reason)
        {
            Log.Warning($"The map {listing.Id} that came is not one: {reason}");
            File.Delete(MapStorage.FileOf(listing.Id));
            Fail("maps_download_damaged");
            return;
        }
        LocalMapIndex.Add(listing.Id, listing.Name, listing.Author);
        (progressBar.Value, progressText.Phrase, cancel.Shown) = (1, Percent(1), false);
        map = null;
        Log.Info("Completed");
        // Told once the server has counted it, so that a catalogue asked for again shows the count.
        QuibClient.Current.Web.Get(
            $"{MapPaths.CountDownload}?{MapFields.Id}={listing.Id.ToString(CultureInfo.InvariantCulture)}",
            WhileAlive<WebReply>(_ => Finished?.Invoke(listing))
        );
    }

    private static string? Refusal(MapListing listing)
    {
        try
        {
            CommunityMap.Read(listing.Name, File.ReadAllText(MapStorage.FileOf(listing.Id)));
            return null;
        }
        catch (Exception error) when (error is BadMapFile or IOException)
        {
            return error.Message;
        }
    }

    private void Fail(Phrase reason)
    {
        map = null;
        (failure.Phrase, failure.Shown, cancel.Shown, progressBar.Colour) = (reason, true, false, Theme.Danger);
        Failed?.Invoke();
    }

    private void CancelTransfers()
    {
        client?.Cancel();
        screenClient?.Cancel();
        (client, screenClient) = (null, null);
    }

    private static Phrase Percent(float share) => Phrase.Literal($"{(int)(share * 100)} %");
}
