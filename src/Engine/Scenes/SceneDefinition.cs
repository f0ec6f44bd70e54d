namespace Krvl.Engine;

/// <summary>How one scene is made. A new definition is made for every load, so a reloaded scene is pristine.</summary>
public abstract class SceneDefinition
{
    /// <summary>
    /// Slow, pure work such as shaping terrain, with progress from 0 to 1. It may run on another thread while the old
    /// scene plays on, so it must not touch the application or anything in a scene.
    /// </summary>
    public virtual void Prepare(IProgress<float> progress) { }

    /// <summary>The scene's root objects. No hook of theirs runs until all of them have been returned.</summary>
    public abstract IEnumerable<SceneObject> Build();
}
