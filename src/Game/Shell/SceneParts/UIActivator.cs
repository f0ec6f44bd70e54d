namespace Krvl.Game;

/// <summary>Puts a piece of UI into its scene. A second activator does so too, and then removes itself.</summary>
public sealed class UIActivator(Func<SceneObject> prefab) : TickBehaviour
{
    public static UIActivator? Instance => Shared<UIActivator>.Value;

    protected override void OnCreated()
    {
        if (Instance is null)
            Shared<UIActivator>.Value = this;
        else
            Destroy();
        Scenes.Spawn(prefab().At(Vector3.Zero, Quaternion.Identity)).Show();
    }
}
