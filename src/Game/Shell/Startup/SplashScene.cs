namespace Krvl.Game;

/// <summary>The game's name for a moment, on the way from consent to the launcher.</summary>
public sealed class SplashScene : SceneDefinition
{
    public override IEnumerable<SceneObject> Build() =>
        [Ui.Screen(new Dusk(), new Logo().At(Dock.Centre).EasingIn()).With(new Onward())];

    private sealed class Onward : Component
    {
        private const float Seconds = 0.7f;

        protected override void OnStarted()
        {
            if (Scenes.Exists(SceneNames.Launcher))
                After(Seconds, () => Scenes.Load(SceneNames.Launcher));
        }
    }
}
