namespace Krvl.Game;

/// <summary>A screen of which each scene holds one. The first to ask for it finds it, or else makes it.</summary>
public abstract class SceneSingleton<T> : Component
    where T : Component, new()
{
    public static T Instance =>
        Shared<T>.Value ??= Scenes.Find<T>() ?? Scenes.Spawn(new($"[@{typeof(T).Name}]")).Add(new T());
}
