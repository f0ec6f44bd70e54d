using System.Globalization;

namespace Krvl.Game;

/// <summary>
/// The upload form of "Otpravka": the map's name, type and description, its preview, and the three steps that send it
/// to the moderators: the file, the preview (the map goes on without one that fails) and the catalogue entry. The
/// server names the files, takes the author from the account and counts the day's uploads; the form only shows the
/// count it has seen. A cancel stops the chain wherever it is.
/// </summary>
public sealed class unload : Component
{
    private const float FormWidth = 440;
    private const int PreviewSide = 256;

    private static readonly Phrase[] TypeNames = ["maps_type_0", "maps_type_1", "maps_type_2"];

    /// <summary>What each type promises the players who find the map under it in the catalogue.</summary>
    private static readonly Phrase[] TypeMeanings = ["maps_type_0_about", "maps_type_1_about", "maps_type_2_about"];

    private readonly CommunityMap? map;
    private readonly string file;
    private readonly TextField MapName = Ui.Field("maps_upload_name", MapListing.NameLength).Named("maps_upload_name");
    private readonly Dropdown MapType = Ui.Dropdown(TypeNames).Named("maps_upload_type");
    private readonly Label typeMeaning = Ui.Caption(TypeMeanings[0]).Muted();
    private readonly TextField Opisanie = Ui.Field(
            "maps_upload_description_example",
            MapListing.DescriptionLength,
            lines: 4
        )
        .Named("maps_upload_description");
    private readonly Picture ScreenMap = Ui.Image(null, 1).Set(it => (it.Icon, it.Covers) = (Icons.Image, true));
    private readonly Label DevName_text = Ui.Caption().OneLine();
    private readonly Label text = Ui.Text().Muted();
    private readonly ProgressBar img = Ui.Progress();
    private readonly Label textStatus = Ui.Caption("maps_upload_limit").Tinted(Theme.Danger).Hidden();
    private readonly Button but;
    private readonly Button otmena;
    private readonly Button gotovoBut;
    private byte[]? t;
    private WebTransfer? www;

    public unload(CommunityMap? map, string name, string file, Phrase? refusal)
    {
        (this.map, this.file) = (map, file);
        but = Ui.Primary("maps_upload_send", Otpravka, Icons.Upload).Named("maps_upload_send");
        otmena = Ui.Button("cancel", Cancel).Hidden();
        gotovoBut = Ui.Primary("maps_upload_done", Back, Icons.Check).Named("maps_upload_done").Hidden();
        MapName.Text = name;
        MapType.Changed += index => typeMeaning.Phrase = TypeMeanings[index];
        var form = Ui.Panel(
                Ui.Heading("maps_upload_title"),
                Ui.Row(
                        ScreenMap.Wide(120),
                        Ui.Column(Ui.Strong(Phrase.Literal(name)).OneLine(), DevName_text).Spaced(4).Growing()
                    )
                    .Spaced(Theme.WideGap),
                Ui.FormRow("maps_upload_name", MapName),
                Ui.FormRow("maps_upload_type", MapType),
                typeMeaning,
                Ui.Column(Ui.Caption("maps_upload_description"), Opisanie).Spaced(4),
                Ui.Column(text, img.Hidden()).Spaced(4),
                textStatus,
                Ui.Spacer(),
                Ui.Actions(Ui.Button("maps_upload_back", Back), otmena, but, gotovoBut)
            )
            .Padded(Theme.WideGap)
            .Spaced(Theme.Gap)
            .Wide(FormWidth)
            .At(Dock.RightEdge);
        panel_spawn = Ui.Dialog(
                "maps_upload_cannot",
                Ui.Text(refusal ?? default).Muted(),
                Ui.Actions(Ui.Primary("maps_upload_back", Back))
            )
            .Insistent();
        Root = Ui.Stack(form, panel_spawn).With(this);
    }

    public Widget Root { get; }

    /// <summary>What the form says of the upload, as the player reads it.</summary>
    public string Status => text.Text;

    /// <summary>Tells that the map cannot be sent, and leads back.</summary>
    public Dialog panel_spawn { get; }

    protected override void OnStarted()
    {
        if (map is null)
        {
            panel_spawn.Show();
            return;
        }
        GetPlayerItems();
        tersas();
        After(0.5f, GetImage);
    }

    protected override void OnFrame()
    {
        if (www is { IsDone: false } request)
            img.Value = Scalar.Approach(img.Value, request.UploadProgress, Clock.Delta);
    }

    /// <summary>The author as the catalogue will show them; the server writes the account's own name, whatever is sent.</summary>
    private void GetPlayerItems() => DevName_text.Phrase = Phrase.Of("maps_developer", Developer);

    private static string Developer => MapListing.Clean(ColouredName.Plain(Stored.PlayerName.Value));

    /// <summary>The day's count as this device has seen it; the server's own count decides.</summary>
    private void tersas()
    {
        var today = int.Parse(
            Clock.Now.ToString("yyyyMMdd", CultureInfo.InvariantCulture),
            CultureInfo.InvariantCulture
        );
        if (Stored.UploadDay.Value != today)
            (Stored.UploadDay.Value, Stored.UploadsToday.Value) = (today, 0);
        var isSpent = Stored.UploadsToday.Value >= MapListing.UploadsPerDay;
        (but.Interactable, textStatus.Shown) = (!isSpent, isSpent);
    }

    /// <summary>The picture that the editor saved beside the map, or else the view from above as it is now.</summary>
    private void GetImage()
    {
        var icon = SavedMaps.PicturePathOf(Path.GetFileNameWithoutExtension(file));
        var texture = File.Exists(icon) ? ImageFiles.Decode(File.ReadAllBytes(icon)) : null;
        texture ??= Camera.Main?.Capture(PreviewSide, PreviewSide) ?? map?.Chart.Chart;
        ScreenMap.Texture = texture;
        t = texture?.ToPng();
    }

    private void Otpravka()
    {
        if (map is null || MapListing.Clean(MapName.Text).Length == 0)
        {
            Say("maps_upload_name_missing");
            return;
        }
        (but.Shown, otmena.Shown, img.Shown, img.Value) = (false, true, true, 0);
        Say("maps_upload_sending");
        var bytes = File.ReadAllBytes(file);
        Send(MapPaths.UploadMap, new WebForm().File(MapFields.File, "map.txt", bytes), mapUrl =>
        {
            if (t is null)
                POST(mapUrl, bytes.Length, "");
            else
                Send(
                    MapPaths.UploadScreen,
                    new WebForm().File(MapFields.File, "map.png", t),
                    screenUrl => POST(mapUrl, bytes.Length, screenUrl),
                    onFailure: reason =>
                    {
                        Log.Warning($"Ошибка загрузки скрина: {reason}");
                        POST(mapUrl, bytes.Length, "");
                    }
                );
        });
    }

    private void POST(string mapUrl, int size, string screenUrl)
    {
        var form = new WebForm()
            .Field(MapFields.Name, MapListing.Clean(MapName.Text))
            .Field(MapFields.Size, (size / 1024).ToString(CultureInfo.InvariantCulture))
            .Field(MapFields.ScreenUrl, screenUrl)
            .Field(MapFields.MapUrl, mapUrl)
            .Field(MapFields.Developer, Developer)
            .Field(MapFields.Type, MapType.Index.ToString(CultureInfo.InvariantCulture))
            .Field(MapFields.Description, MapListing.Clean(Opisanie.Text))
            .Field(MapFields.EntryVersion, MapListing.CurrentVersion.ToString(CultureInfo.InvariantCulture));
        Send(MapPaths.AddEntry, form, reply =>
        {
            if (reply != MapPaths.Accepted)
            {
                Finish(Phrase.Literal(reply));
                return;
            }
            Stored.UploadsToday.Value++;
            Finish("maps_upload_sent");
            tersas();
            (gotovoBut.Shown, but.Shown) = (true, false);
        });
    }

    /// <summary>Posts one step; the next runs only if this one came back, and a cancel has stopped none.</summary>
    private void Send(string path, WebForm form, Action<string> then, Action<string>? onFailure = null)
    {
        var request = www = QuibClient.Current.Web.Post(path, form);
        Root.Begin(Reply());

        IEnumerable<Wait> Reply()
        {
            yield return Wait.Until(() => request.IsDone);
            if (www != request)
                yield break;
            var reply = request.Reply!;
            if (reply.IsSuccess)
                then(reply.Text);
            else if (onFailure is not null)
                onFailure(reply.Text.Length > 0 ? reply.Text : reply.Error!);
            else
            {
                Log.Warning($"Ошибка: {reply.Error} {reply.Text}");
                Finish(Phrase.Of("maps_upload_failed", reply.Text.Length > 0 ? reply.Text : reply.Error!));
            }
        }
    }

    private void Cancel()
    {
        www?.Cancel();
        www = null;
        Finish("maps_upload_cancelled");
    }

    private void Finish(Phrase status)
    {
        www = null;
        Say(status);
        (otmena.Shown, img.Shown, but.Shown) = (false, false, !gotovoBut.Shown);
    }

    private void Say(Phrase status) => text.Phrase = status;

    private static void Back() => Scenes.Load(Scenes.Exists(SceneNames.Editor) ? SceneNames.Editor : SceneNames.Garage);
}
