namespace Krvl.Game;

/// <summary>
/// The community maps' screenshots, each fetched once a run: the downloaded one from the data folder, or else the
/// catalogue's from our server. A map without one, or whose picture does not come or does not read, shows the map icon.
/// </summary>
public sealed class MapScreens
{
    private readonly Dictionary<int, Texture?> known = [];
    private readonly Dictionary<int, List<Picture>> waiting = [];

    /// <summary>A picture of the map, filled in when its screenshot comes.</summary>
    public static Picture Of(MapListing map, float aspect = 16 / 9f)
    {
        var picture = Ui.Image(null, aspect).Set(it => (it.Icon, it.Covers) = (Icons.Map, true));
        Application.Current.Service<MapScreens>().Fill(picture, map);
        return picture;
    }

    private void Fill(Picture picture, MapListing map)
    {
        if (known.TryGetValue(map.Id, out var texture))
        {
            picture.Texture = texture;
            return;
        }
        if (waiting.TryGetValue(map.Id, out var pictures))
        {
            pictures.Add(picture);
            return;
        }
        if (File.Exists(MapStorage.PictureOf(map.Id)))
        {
            picture.Texture = known[map.Id] = Read(File.ReadAllBytes(MapStorage.PictureOf(map.Id)));
            return;
        }
        if (map.ScreenUrl is MapListing.NoScreen or "")
        {
            known[map.Id] = null;
            return;
        }
        waiting[map.Id] = [picture];
        QuibClient.Current.Web.Get(map.ScreenUrl, reply => Came(map.Id, reply));
    }

    private void Came(int id, WebReply reply)
    {
        var texture = known[id] = reply.IsSuccess ? Read(reply.Bytes) : null;
        if (!reply.IsSuccess)
            Log.Info($"The screenshot of the map {id} did not come: {reply.Error}");
        foreach (var picture in waiting.Remove(id, out var pictures) ? pictures : [])
        {
            if (picture.Owner.IsAlive)
                picture.Texture = texture;
        }
    }

    private static Texture? Read(byte[] file) => ImageFiles.Decode(file);
}
