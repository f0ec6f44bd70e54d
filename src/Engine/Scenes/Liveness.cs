namespace Krvl.Engine;

/// <summary>Lets a destroyed thing read as absent: <c>target.IfAlive()?.Hide()</c>.</summary>
public static class Liveness
{
    public static T? IfAlive<T>(this T? component)
        where T : Component => component is { IsAlive: true } ? component : null;

    public static SceneObject? IfAlive(this SceneObject? sceneObject) =>
        sceneObject is { IsAlive: true } ? sceneObject : null;
}
