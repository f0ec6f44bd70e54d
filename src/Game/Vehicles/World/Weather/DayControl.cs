namespace Krvl.Game;

/// <summary>Sets the weather system's clock as the room asks, and now and then has the master draw a new weather.</summary>
public sealed class DayControl(WeatherSystem weather) : Component
{
    private const float FirstSpell = 600;
    private const float LaterSpells = 300;

    /// <summary>Seconds of fair weather with which a running day begins.</summary>
    private const float FirstSpellOfRunningDay = 150;

    protected override void OnCreated()
    {
        weather.TimeFlows = RoomSky.Day is not (RoomSky.AlwaysDay or RoomSky.AlwaysNight);
        if (!weather.TimeFlows)
            weather.TimeOfDay = RoomSky.Day == RoomSky.AlwaysDay ? 0.5f : 0;
        Begin(ChangeWeather(weather.TimeFlows ? FirstSpellOfRunningDay : FirstSpell));
    }

    /// <summary>Runs in every game, for any of them may become the master's; but one room has one weather.</summary>
    private IEnumerable<Wait> ChangeWeather(float time)
    {
        for (; ; time = LaterSpells)
        {
            yield return Wait.Seconds(time);
            if (Rooms.IsMaster)
                weather.ChangeAtRandom();
        }
    }
}
