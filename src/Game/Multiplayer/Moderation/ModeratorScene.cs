namespace Krvl.Game;

/// <summary>What a moderator's game loads beside a map: the panel, and on the map's HUD the button that opens it.</summary>
public sealed class ModeratorScene : SceneDefinition
{
    public override IEnumerable<SceneObject> Build()
    {
        var panel = new KickSystem();
        // The row of tools has no room left beside the compass.
        UIManager.Instance?.Regions.Signals.Add(panel.Opener);
        yield return panel.Root;
    }
}
