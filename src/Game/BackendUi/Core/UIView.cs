namespace Krvl.Game;

/// <summary>
/// The backend's window manager. Each window template makes one window, under the root canvas, the first time that it
/// is shown; after that the same window is only shown, raised and hidden, never destroyed. A window shown or raised
/// last lies on top. The manager belongs to the scene in which it was made, and goes with it.
/// </summary>
public sealed class UIView : Component
{
    public const string InstanceName = "UIView(Object)";
    public const string CanvasTag = "CanvasMain";
    public const string CanvasPath = "UI/CanvasMain";

    private SceneObject? rootWindow;

    /// <summary>Template id to the window made from it.</summary>
    public Dictionary<int, SceneObject> WindowsDictionary { get; } = [];

    /// <summary>The one window manager of the scene, made on first use.</summary>
    public static UIView Instance => Shared<UIView>.Value ?? Make();

    /// <summary>The object under which windows are made; nothing in the game needs it.</summary>
    public static SceneObject RootCanvas => Instance.RootWindow;

    /// <summary>Found in the scene, or else made, on first need, and then kept.</summary>
    public SceneObject RootWindow => rootWindow.IfAlive() ?? (rootWindow = FindOrMakeRoot());

    /// <summary>Shows the template's window, making it first if there is none; look its piece up on what it returns.</summary>
    public static SceneObject ShowWindow(WindowTemplate template) =>
        Instance.ShowOrCreateWindows(template.Id, template);

    public static void HideWindow(WindowTemplate template) => Instance.HideWindow(template.Id);

    /// <summary>The window made from the template, or null if it was never shown.</summary>
    public static SceneObject? GetInstance(WindowTemplate template) => Instance.GetInstance(template.Id);

    public static void HideAll() => Instance.HideAllWindows();

    /// <summary>Says in the log which window is shown, as a scene says when it is loaded.</summary>
    public SceneObject ShowOrCreateWindows(int templateId, WindowTemplate template)
    {
        Log.Info($"window: {template.Name}");
        if (GetInstance(templateId) is { } window)
        {
            var wasShown = window.IsActive;
            Raise(window);
            window.Show();
            // Showing brings a hidden canvas to the top by itself; one already in view is only raised.
            if (wasShown)
                window.Get<Canvas>()?.Raise();
            return window;
        }
        var made = RootWindow.Add(template.Make());
        WindowsDictionary[templateId] = made;
        Raise(made);
        return made;
    }

    public void HideWindow(int templateId)
    {
        if (GetInstance(templateId) is { } window)
            window.Hide();
        else
            Log.Info("Window not found");
    }

    public SceneObject? GetInstance(int templateId) =>
        WindowsDictionary.TryGetValue(templateId, out var window) && window.IsAlive ? window : null;

    public void HideAllWindows()
    {
        foreach (var id in WindowsDictionary.Keys)
            HideWindow(id);
    }

    private static UIView Make()
    {
        var manager = new UIView();
        Scenes.Spawn(new SceneObject(InstanceName).With(manager));
        return Shared<UIView>.Value = manager;
    }

    private static void Raise(SceneObject window)
    {
        if (window.Get<Widget>() is not null)
            window.SiblingIndex = int.MaxValue;
    }

    /// <summary>A canvas tagged as the main one, or else a new one from the resources, or the common template's.</summary>
    private static SceneObject FindOrMakeRoot()
    {
        if (Scenes.Tagged(CanvasTag).FirstOrDefault() is { } tagged)
            return tagged;
        var made = Templates.Make<WindowTemplate>(CanvasPath)?.Make()
            ?? QuibScriptable.Get<CommonPrefabs>().Canvas.Make();
        return Scenes.Spawn(made);
    }
}
