namespace Krvl.Game;

/// <summary>A probe for making labels at run time: leaves one at the scene's root, and one of no size under its parent.</summary>
public sealed class cef(SceneObject parent) : Component
{
    protected override void OnStarted()
    {
        Scenes.Spawn(new Label().Named("Test"));
        parent.Add(
            new Label { Scale = Vector2.Zero }
                .Named("Test")
                .Owner
        );
    }
}
