namespace Krvl.Game;

/// <summary>Thins out a scene's fires: every third one goes.</summary>
public sealed class clear : Component
{
    public const string FireTag = "Fire";

    protected override void OnStarted()
    {
        SceneObject[] tree = [.. Scenes.Tagged(FireTag)];
        for (var i = 2; i < tree.Length; i += 3)
            tree[i].Destroy();
    }
}
