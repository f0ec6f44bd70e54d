namespace Krvl.Game;

/// <summary>The maps' pictures, each read once.</summary>
public sealed class MapPictures
{
    private readonly Dictionary<MapDefinition, Texture?> read = [];

    /// <summary>A map that this game doesn't have gets a plain icon.</summary>
    public static Picture Of(MapDefinition? map, float aspect = 16 / 9f) =>
        Ui.Image(map is null ? null : Application.Current.Service<MapPictures>().Read(map), aspect)
            .Set(it => it.Icon = Icons.Map);

    private Texture? Read(MapDefinition map) =>
        read.TryGetValue(map, out var picture) ? picture : read[map] = map.LoadPicture();
}
