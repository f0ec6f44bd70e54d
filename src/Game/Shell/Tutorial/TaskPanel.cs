namespace Krvl.Game;

/// <summary>The HUD's reminder of what the tutorial asks for now, and of the keys that it takes.</summary>
internal sealed class TaskPanel : Component
{
    public TaskPanel() =>
        Root = Ui.Column()
            .Styled(Theme.Panel with { Border = Theme.Accent.WithAlpha(0.45f) })
            .Padded(12)
            .EasingIn()
            .Untouchable()
            .Hidden()
            .With(this);

    public Widget Root { get; }

    /// <param name="done">The number of steps that lie behind.</param>
    public void Present(Lesson lesson, int done)
    {
        var progress = Ui.Row(
            Ui.Caption("Steps tutorial.").OneLine(),
            Ui.Progress(done / (float)Lesson.All.Count).Tall(4).Growing(),
            Ui.Caption(Phrase.Literal($"{done}/{Lesson.All.Count}")).Named("tutorial_progress")
        );
        Root.Clear();
        Root.Containing(
                progress,
                Ui.Strong(lesson.Task).Tinted(Theme.Accent),
                Ui.Column(lesson.KeyRows()).Spaced(4),
                Ui.KeyHint("tutorial_menu_hint", Bindings.Menu.Keys)
            )
            .Show();
    }
}
