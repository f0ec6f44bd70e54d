namespace Krvl.Game;

/// <summary>A seasonal event or a map's attraction: its flag, the maps that it comes to, and what it adds to them.</summary>
/// <param name="Flag">One of <see cref="FlagNames.Events"/>; the event shows only while the server says that it runs.</param>
/// <param name="Maps">The scenes that it comes to; none for every map.</param>
/// <param name="Adds">What it adds to such a map's scene.</param>
public sealed record GameEvent(string Flag, IReadOnlyList<string> Maps, Func<BuiltMap, IEnumerable<SceneObject>> Adds)
{
    public bool ComesTo(MapDefinition map) => Maps is [] || Maps.Contains(map.Scene);
}
