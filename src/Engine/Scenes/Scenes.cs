namespace Krvl.Engine;

/// <summary>The current application's scenes and the objects in them. Scene names ignore case.</summary>
public static class Scenes
{
    /// <summary>Raised with the scene's name once all its objects have started.</summary>
    public static event Action<string> Loaded
    {
        add => Stage.Loaded += value;
        remove => Stage.Loaded -= value;
    }

    /// <summary>The last scene that replaced another, spelt as it was registered.</summary>
    public static string Current => Stage.CurrentName;

    /// <summary>The scene that has been asked for and is not there yet.</summary>
    public static string? Loading => Stage.LoadingName;

    /// <summary>How far the load under way has come, 0..1.</summary>
    public static float Progress => Stage.Progress;

    public static IEnumerable<string> Names => Stage.Names;
    public static IReadOnlyList<SceneObject> Roots => Stage.Roots;

    private static Stage Stage => Application.Current.Stage;

    public static void Register(string name, Func<SceneDefinition> define) => Stage.Register(name, define);

    public static bool Exists(string name) => Stage.Knows(name);

    /// <summary>Replaces the scene at the end of the frame in which it is ready. The latest request wins.</summary>
    public static void Load(string name) => Stage.Request(name, additive: false);

    /// <summary>Adds a scene's objects to those that are there.</summary>
    public static void LoadBeside(string name) => Stage.Request(name, additive: true);

    /// <summary>Destroys what <see cref="LoadBeside"/> added.</summary>
    public static void Unload(string name) => Stage.Unload(name);

    /// <summary>Puts a finished tree into the scene. Its components are created and activated before this returns.</summary>
    public static SceneObject Spawn(SceneObject root)
    {
        root.LinkAsRoot();
        root.RefreshActivity();
        return root;
    }

    /// <summary>Starts what has been spawned now, for one who can't wait until the next tick does so.</summary>
    public static void StartSpawned() => Application.Current.Ticks.StartPending();

    /// <summary>Every active component of a class or interface. Cheap enough to ask for every frame.</summary>
    public static LiveList<T> Active<T>()
        where T : class => Application.Current.Ticks.Enabled<T>();

    /// <summary>The first such component on an active object, also one that is disabled or not yet created.</summary>
    public static T? Find<T>()
        where T : class => ActiveObjects().Select(each => each.Get<T>()).FirstOrDefault(found => found is not null);

    /// <summary>The first active object with exactly that name; a '/' is part of the name, not a path.</summary>
    public static SceneObject? Named(string name) => ActiveObjects().FirstOrDefault(each => each.Name == name);

    public static IEnumerable<SceneObject> Tagged(string tag) => ActiveObjects().Where(each => each.Tag == tag);

    private static IEnumerable<SceneObject> ActiveObjects() =>
        Stage.Roots.ToArray().SelectMany(root => root.Tree()).Where(each => each.IsActive);
}
