namespace Krvl.Game;

/// <summary>The instruction panel of one step. Closing it, by any means but skipping, moves the tutorial on.</summary>
internal sealed class LessonCard : Dialog
{
    public LessonCard(Lesson lesson, int number, Action skip)
        : base(lesson.Title, [])
    {
        var isLast = number == Lesson.All.Count - 1;
        Body.Add(Ui.Row(Ui.Emblem(lesson.Icon).At(Dock.Top), Ui.Text(lesson.Text).Growing()).Spaced(Theme.WideGap));
        if (lesson.Keys.Length > 0)
            Body.Add(Ui.Card(lesson.KeyRows()));

        var next = Ui.Primary(isLast ? "menu_garage" : "continue", Close).Containing(Ui.Key(Key.Enter, Key.PadSouth));
        Panel.Add(isLast ? Ui.Actions(next) : Ui.Actions(Ui.Quiet("tutorial_skip", skip), next));
        Across(560).Headed(Ui.Caption(Phrase.Literal($"{number + 1}/{Lesson.All.Count}")));
    }
}
