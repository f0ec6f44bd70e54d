/*
 * Takes a player out of a room whose map is missing and offers that map for download. Open
 * remembers the room's name, leaves, and shows the dialog; OnStarted then asks the server for the
 * map's record, and Came either fills in the map's details and reveals the download button or
 * reports failure. DownloadMap hands the record to the FastDownloader, whose Finished event swaps
 * the download button for join. Join closes the dialog and connects to the remembered room.
 */
using System.Globalization;

namespace Krvl.Game;

/// <summary>
/// What a player sees who enters a room whose map is not on their device: they leave the room, and are offered the map,
/// as the catalogue's record has it, to download; once it has come they can go back into the room.
/// </summary>
public sealed class MissingMapOffer : Component
{
    private readonly string room;
    private readonly int id;
    private readonly Widget about = Ui.Column().Spaced(Theme.Gap);
    private readonly Label status = Ui.Text("zagruzka").Muted();
    private readonly Label offer;
    private readonly FastDownloader downloader = new();
    private readonly Button DownloadBut;
    private readonly Button join;
    /// <summary>
    /// Null until the record has come and parsed; DownloadMap does nothing while it is null.
    /// </summary>
    private MapListing? mmm;

    private MissingMapOffer(string room, int id)
    {
        (this.room, this.id) = (room, id);
        DownloadBut = Ui.Primary("maps_download", DownloadMap, Icons.Download).Named("maps_download").Hidden();
        join = Ui.Primary("maps_join", Join, Icons.Play).Named("maps_join").Hidden();
        // Finished is raised after the file is checked and indexed and the server's count request
        // is answered, so join appears then. The handler reads offer when it runs, which is why it
        // may be written before offer is assigned.
        downloader.Finished += _ =>
        {
            (DownloadBut.Shown, join.Shown) = (false, true);
            offer!.Phrase = "maps_offer_ready";
        };
        downloader.Failed += DownloadBut.Show;
        var later = Ui.Button("later");
        Root = Ui.Dialog(
                "maps_missing",
                offer = Ui.Text(Phrase.Of("maps_missing_offer", room)).Muted(),
                about,
                status,
                downloader.Root,
                Ui.Actions(later, DownloadBut, join)
            )
            .With(this);
        // Root.Close is bound to the dialog at this moment, so this must follow the assignment of
        // Root.
        later.Clicked += Root.Close;
    }

    public Dialog Root { get; }

    /// <summary>Leaves the room and opens the offer, once however often it is asked for.</summary>
    public static void Open(int id)
    {
        // The name is taken before leaving, while the current room can still be asked for it.
        var room = Rooms.Current?.Name ?? "";
        Rooms.Leave();
        if (Scenes.Find<MissingMapOffer>() is null)
            new MissingMapOffer(room, id).Root.ShowOnce();
    }

    protected override void OnStarted() =>
        QuibClient.Current.Web.Get(
            $"{MapPaths.Record}?{MapFields.Id}={id.ToString(CultureInfo.InvariantCulture)}",
            WhileAlive<WebReply>(Came)
        );

    private void Came(WebReply reply)
    {
        // A failed request and a reply that does not parse both end as null and share the path
        // below; without an error, the log shows the reply's text.
        mmm = reply.IsSuccess ? MapListing.Parse(reply.Text) : null;
        if (mmm is null)
        {
            Log.Warning($"The record of the map {id} did not come: {reply.Error ?? reply.Text}");
            status.Phrase = "maps_record_failed";
            return;
        }
        status.Hide();
        about.Add(
            Ui.Row(
                    MapScreens.Of(mmm).Wide(160),
                    Ui.Column(
                            Ui.Strong(Phrase.Literal(mmm.Name)),
                            Ui.Caption(Phrase.Of("maps_by", mmm.Author)),
                            Ui.Caption(Phrase.Literal(MapDownloadInfo.Razmer(mmm.SizeKb)))
                        )
                        .Spaced(2)
                        .Growing()
                )
                .Spaced(Theme.WideGap)
        );
        DownloadBut.Show();
    }

    private void DownloadMap()
    {
        if (mmm is not { MapUrl: not "" } map)
            return;
        // Hidden before the download starts, so that a failure, which shows the button again, has
        // the last word.
        DownloadBut.Hide();
        downloader.DownloadFile(map);
    }

    private void Join()
    {
        Root.Close();
        MultiplayerManager.MPM?.room_connect(room);
    }
}
