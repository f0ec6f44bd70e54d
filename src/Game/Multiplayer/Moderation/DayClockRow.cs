namespace Krvl.Game;

/// <summary>
/// The moderator's hand on the time of day, in rooms with a day and a night of their own (under weather, the weather
/// draws the time). The clock is counted by the master, so a change goes there and comes back in its stream.
/// </summary>
public sealed class DayClockRow : Component
{
    private const int MinutesPerDay = 24 * 60;

    private readonly Slider vremy = Ui.Slider(max: DayNight.UnitsPerDay - 1, step: 1).Named("moderator_clock");
    private readonly Label reading = Ui.Strong().OneLine().Wide(56);

    public DayClockRow()
    {
        vremy.Changed += vrem;
        Root = Ui.Row(Ui.Icon(Icons.Sun).Tinted(Theme.Accent), Ui.Text("room_time").Growing(), vremy.Wide(420), reading)
            .Spaced(12)
            .With(this);
    }

    public Widget Root { get; }

    public void Refresh()
    {
        var clock = Scenes.Find<DayNight>();
        Root.Shown = clock is { Statick: false };
        if (clock is null)
            return;
        // A knob in the moderator's hand stays there; the master's clock comes back in its stream.
        if (!vremy.IsPressed)
            vremy.SetSilently(clock.rot);
        Read((short)vremy.Value);
    }

    private void vrem(float time)
    {
        Scenes.Find<DayNight>()?.Set((short)time);
        Read((short)time);
    }

    private void Read(short clock)
    {
        var minutes = clock * MinutesPerDay / DayNight.UnitsPerDay;
        reading.Text = $"{minutes / 60:00}:{minutes % 60:00}";
    }
}
