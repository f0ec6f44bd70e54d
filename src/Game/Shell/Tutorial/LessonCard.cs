namespace Krvl.Game;

/// <summary>The instruction panel of one step. Closing it, by any means but skipping, moves the tutorial on.</summary>
internal sealed class LessonCard : Component
{
    public LessonCard(Lesson lesson, int number, Action skip)
    {
        var isLast = number == Lesson.All.Count - 1;
        var next = Ui.Primary(isLast ? "menu_garage" : "continue", Close).Containing(Ui.Key(Key.Enter, Key.PadSouth));
        Widget[] keys = lesson.Keys.Length > 0 ? [Ui.Card(lesson.KeyRows())] : [];
        Root = Ui.Dialog(
                lesson.Title,
                [
                    Ui.Row(Ui.Emblem(lesson.Icon).At(Dock.Top), Ui.Text(lesson.Text).Growing()).Spaced(Theme.WideGap),
                    .. keys,
                    isLast ? Ui.Actions(next) : Ui.Actions(Ui.Quiet("tutorial_skip", skip), next),
                ]
            )
            .Across(560)
            .Headed(Ui.Caption(Phrase.Literal($"{number + 1}/{Lesson.All.Count}")))
            .With(this);
    }

    public Dialog Root { get; }

    /// <summary>Before its first layout the card reckons with the room that it takes in the middle.</summary>
    protected override void OnActivated()
    {
        Root.Panel.Dock = Dock.Centre;
        var half = (Root.Panel.Width ?? 0) * Canvas.PixelsPerUnit / 2;
        StandAside(marker => MathF.Abs(marker.Centre.X - Display.Current.Size.X / 2) < half + marker.Width / 2);
    }

    protected override void OnFrame() => StandAside(marker => !Root.Panel.WindowArea.Intersect(marker).IsEmpty);

    /// <summary>
    /// The card tells where to go next, so it stands aside from the markers of those places: on the other half of the
    /// window from one that it would cover.
    /// </summary>
    private void StandAside(Func<Rect, bool> covers)
    {
        foreach (var marker in GoalMarkers.InSight())
        {
            if (covers(marker))
                Root.Panel.Dock = marker.Centre.X > Display.Current.Size.X / 2 ? Dock.Left : Dock.Right;
        }
    }

    private void Close() => Root.Close();
}
