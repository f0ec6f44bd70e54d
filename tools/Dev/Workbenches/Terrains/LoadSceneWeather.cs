/*
 * Passes scene names to Scenes.Load; TerrainWorkbench registers both names when built without
 * rain, before its buttons can call these methods.
 */
namespace Krvl.Dev;

/// <summary>Switches between the terrain workbench's scenes.</summary>
internal static class LoadSceneWeather
{
    public const string Mobile = "Mobile Example";
    public const string Standard = "Standard Demo";

    public static void SceneLoad(string name) => Scenes.Load(name);

    public static void SceneMobile() => SceneLoad(Mobile);

    public static void SceneStandard() => SceneLoad(Standard);
}
