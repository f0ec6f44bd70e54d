/*
 * Sets up what the game shares between scenes, then enters the first one. Start runs Install,
 * applies the start-up settings and loads a scene by name; that name has to be registered already,
 * so the load comes last. Install spawns one lasting object for the global components, then runs
 * the separate registrations.
 */
namespace Krvl.Game;

/// <summary>Turns the current application into the game.</summary>
public static class KrvlGame
{
    public const string Title = "KRVL";

    /// <summary>Installs the game and loads its first scene.</summary>
    public static void Start()
    {
        Install();
        SettingsAdd.ApplyForStartUp();
        Scenes.Load(SceneNames.First);
    }

    /// <summary>Everything that any scene may count on, without loading one.</summary>
    public static void Install()
    {
        // OutlivesScene keeps this object through scene changes, so no scene has to add these
        // components itself. Nothing here checks for an earlier call: a second Install would spawn
        // a second set.
        Scenes.Spawn(
            new SceneObject("Game") { OutlivesScene = true }.With(
                new GlobalUpdate(),
                new LocolizeTest(),
                new GameManager(),
                new AdsManager(),
                new Reminders(),
                new DetailGovernor(),
                new LoadingVeil()
            )
        );
        Bindings.Install();
        RegisterScenes();
        CarBuilder.RegisterFleet();
        NetworkedBall.Register();
        BackendWindows.Register();
    }

    private static void RegisterScenes()
    {
        // Each name is paired with a factory, not an instance, so registering constructs no scene.
        Scenes.Register(SceneNames.First, () => new FirstScene());
        Scenes.Register(SceneNames.Consent, () => new ConsentScene());
        Scenes.Register(SceneNames.AfterConsent, () => new SplashScene());
        Scenes.Register(SceneNames.Launcher, () => new LauncherScene());
        Scenes.Register(SceneNames.Banned, () => new BanScene());
        Scenes.Register(SceneNames.Garage, () => new GarageScene());
        Scenes.Register(SceneNames.Editor, () => new EditorScene());
        Scenes.Register(UploadScene.Name, () => new UploadScene());
        Scenes.Register(SceneNames.Music, () => new MusicScene());
        Scenes.Register(SceneNames.ModeratorPanel, () => new ModeratorScene());
        MapScene.RegisterAll();
        ModeCatalogue.RegisterScenes();
    }
}
