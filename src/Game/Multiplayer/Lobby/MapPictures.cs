namespace Krvl.Game;

/// <summary>The maps' pictures, each read once.</summary>
public sealed class MapPictures
{
    private readonly Dictionary<MapDefinition, Texture?> read = [];
    private readonly Dictionary<string, Texture?> covers = [];

    /// <summary>A map that this game doesn't have gets a plain icon.</summary>
    public static Picture Of(MapDefinition? map, float aspect = 16 / 9f) =>
        Ui.Image(map is null ? null : Application.Current.Service<MapPictures>().Read(map), aspect)
            .Set(it => it.Icon = Icons.Map);

    /// <summary>A mode's own cover, or else its map's picture.</summary>
    public static Picture Of(ModeChoice choice, float aspect = 16 / 9f) =>
        choice.Cover is { } cover
            ? Ui.Image(Application.Current.Service<MapPictures>().Read(cover), aspect).Set(it => it.Icon = choice.Icon)
            : Of(choice.Picture, aspect);

    private Texture? Read(string cover) =>
        covers.TryGetValue(cover, out var picture)
            ? picture
            : covers[cover] =
                ResourceFiles.Locate($"Maps/{cover}") is var file && File.Exists(file)
                    ? ImageFiles.Decode(File.ReadAllBytes(file))
                    : null;

    private Texture? Read(MapDefinition map) =>
        read.TryGetValue(map, out var picture) ? picture : read[map] = map.LoadPicture();
}
