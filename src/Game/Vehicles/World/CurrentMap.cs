namespace Krvl.Game;

/// <summary>Lets game code find the map that is being driven on.</summary>
public sealed class CurrentMap(BuiltMap map) : Component
{
    private BuiltMap Map => map;

    /// <summary>Null outside a map's scene.</summary>
    public static BuiltMap? Find()
    {
        foreach (var current in Scenes.Active<CurrentMap>())
            return current.Map;
        return null;
    }
}
