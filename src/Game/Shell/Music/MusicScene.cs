namespace Krvl.Game;

/// <summary>The screen on which players pick and play their own songs.</summary>
public sealed class MusicScene : SceneDefinition
{
    public override IEnumerable<SceneObject> Build()
    {
        var screen = Ui.Screen(new Dusk(), new MusicPanel(MusicPlayerMy.Instance, Leave).Root.At(Dock.Centre));
        screen.Dismiss = Leave;
        yield return screen;
    }

    private static void Leave() => Scenes.Load(SceneNames.Garage);
}
