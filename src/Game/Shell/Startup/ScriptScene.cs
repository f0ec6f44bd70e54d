namespace Krvl.Game;

/// <summary>A scene that is nothing but one script.</summary>
public sealed class ScriptScene(Component script) : SceneDefinition
{
    public override IEnumerable<SceneObject> Build() => [new SceneObject(script.GetType().Name).With(script)];
}
