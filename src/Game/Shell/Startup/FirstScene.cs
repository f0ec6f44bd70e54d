namespace Krvl.Game;

/// <summary>The scene that the game starts in: it only decides whether the consent question comes next.</summary>
public sealed class FirstScene : SceneDefinition
{
    public override IEnumerable<SceneObject> Build() => [new SceneObject(nameof(loading)).With(new loading())];
}
