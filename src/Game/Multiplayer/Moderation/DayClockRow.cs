namespace Krvl.Game;

/// <summary>The moderator's hand on the time of day. The clock is the master's, and runs only in rooms with a day and a night.</summary>
public sealed class DayClockRow : Widget
{
    private const int MinutesPerDay = 24 * 60;

    private readonly Slider vremy = Ui.Slider(max: DayNight.UnitsPerDay - 1, step: 1).Named("moderator_clock");
    private readonly Label reading = Ui.Strong().OneLine().Wide(56);
    private readonly Label note = Ui.Caption("moderator_clock_master");

    public DayClockRow()
    {
        (Layout, Gap) = (Layout.Row, 12);
        vremy.Changed += vrem;
        this.Containing(
            Ui.Icon(Icons.Sun).Tinted(Theme.Accent),
            Ui.Column(Ui.Text("room_time"), note).Spaced(0).Growing(),
            vremy.Wide(420),
            reading
        );
    }

    public void Refresh()
    {
        var clock = Scenes.Find<DayNight>();
        Shown = clock is { Statick: false };
        if (clock is null)
            return;
        (vremy.Interactable, note.Shown) = (Rooms.IsMaster, !Rooms.IsMaster);
        vremy.SetSilently(clock.rot);
        var minutes = clock.rot * MinutesPerDay / DayNight.UnitsPerDay;
        reading.Text = $"{minutes / 60:00}:{minutes % 60:00}";
    }

    private void vrem(float time)
    {
        Scenes.Find<DayNight>()?.rot = (short)time;
        Refresh();
    }
}
