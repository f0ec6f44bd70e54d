/*
 * Prepares the backdrop's slow part ahead, then places it beside a canvas carrying the screen and
 * its Zapusk_igri.
 */
namespace Krvl.Game;

public sealed class LauncherScene : SceneDefinition
{
    public override void Prepare(IProgress<float> progress) => LauncherBackdrop.Prepare();

    public override IEnumerable<SceneObject> Build()
    {
        var screen = new LauncherScreen();
        return [LauncherBackdrop.Build(), screen.Root.With(screen, new Zapusk_igri(screen))];
    }
}
