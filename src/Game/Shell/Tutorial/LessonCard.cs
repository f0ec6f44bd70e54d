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

    private void Close() => Root.Close();
}
