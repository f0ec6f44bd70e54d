namespace Krvl.Game;

/// <summary>
/// The game's name, on the way from consent to the launcher. Behind it the server starts, and the launcher's and the
/// garage's scenery are made.
/// </summary>
public sealed class SplashScene : SceneDefinition
{
    public override IEnumerable<SceneObject> Build() =>
        [Ui.Screen(new Dusk(), new Logo().At(Dock.Centre).EasingIn()).With(new Onward())];

    private sealed class Onward : Component
    {
        private const float LeastSeconds = 0.4f;

        protected override void OnStarted()
        {
            if (Scenes.Exists(SceneNames.Launcher))
                Begin(Steps(Application.Current.Options.LoadsInBackground ? Preload() : Task.CompletedTask));
        }

        /// <summary>Ends when the launcher has all that it needs. A failure shows again when the scene itself loads.</summary>
        private static Task Preload()
        {
            var (launcher, garage) = (new LauncherScene(), new GarageScene());
            var unwatched = new Progress<float>();
            var backdrop = Task.Run(() => launcher.Prepare(unwatched));
            _ = Task.Run(() => garage.Prepare(unwatched));
            return Task.WhenAll(backdrop, Application.Current.Require<ServerAddress>().Ready);
        }

        private static IEnumerable<Wait> Steps(Task preloading)
        {
            yield return Wait.Seconds(LeastSeconds);
            yield return Wait.Until(() => preloading.IsCompleted);
            Scenes.Load(SceneNames.Launcher);
        }
    }
}
