namespace Krvl.Game;

/// <summary>The instruction panel of one step. Closing it, by any means but skipping, moves the tutorial on.</summary>
internal sealed class LessonCard : Component
{
    private static readonly Dock[] Places = [Dock.Centre, Dock.Left, Dock.Right];

    private bool isPlaced;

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

    protected override void OnActivated()
    {
        Root.Panel.Dock = Dock.Centre;
        isPlaced = false;
        StandAside();
    }

    protected override void OnFrame()
    {
        if (!isPlaced)
            StandAside();
    }

    /// <summary>
    /// The card tells where to go next, so it stands aside from the markers of those places: in the middle or at a
    /// side of the window, wherever it covers fewest. It is placed once, as soon as there are markers, and then stays
    /// put, so that it never shifts under the pointer.
    /// </summary>
    private void StandAside()
    {
        List<Rect> markers = [.. GoalMarkers.InSight()];
        if (markers.Count == 0)
            return;
        Root.Panel.Dock = Places.MinBy(place => (Covered(Band(place)), place != Dock.Centre));
        isPlaced = true;

        int Covered(Rect band) => markers.Count(marker => !band.Intersect(marker).IsEmpty);
    }

    /// <summary>The band of the window, in pixels, that the panel takes at a place, whatever its height.</summary>
    private Rect Band(Dock place)
    {
        var window = Display.Current.Size;
        var (width, margin) = ((Root.Panel.Width ?? 0) * Root.Panel.UnitPixels, Theme.Padding * Root.Panel.UnitPixels);
        var left =
            place == Dock.Left ? margin
            : place == Dock.Right ? window.X - margin - width
            : (window.X - width) / 2;
        return new(left, 0, width, window.Y);
    }

    private void Close() => Root.Close();
}
