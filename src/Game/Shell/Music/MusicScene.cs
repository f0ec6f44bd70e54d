namespace Krvl.Game;

/// <summary>The screen on which players pick and play their own songs.</summary>
public sealed class MusicScene : SceneDefinition
{
    public override IEnumerable<SceneObject> Build()
    {
        var panel = new MusicPanel(MusicPlayerMy.Instance);
        var screen = Ui.Screen(new Dusk(), panel.Layout(Leave).At(Dock.Centre)).With(panel);
        screen.Dismiss = Leave;
        yield return screen;
    }

    private static void Leave() => Scenes.Load(SceneNames.Garage);
}
