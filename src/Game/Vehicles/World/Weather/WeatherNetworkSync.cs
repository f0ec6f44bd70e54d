using Krvl.Online;

namespace Krvl.Game;

/// <summary>
/// Sits on every car, beside its view. In a room with weather, the own car brings the weather system into the scene,
/// and the master tells everyone of each change.
/// </summary>
public sealed class WeatherNetworkSync : Component, IRoomListener
{
    /// <summary>Seconds that a newcomer is given to settle in before being told the weather.</summary>
    private const float GreetingDelay = 2;

    private int lastSavedWeatherIndex;
    private Report? waiting;

    public IReadOnlyList<WeatherType> WeatherTemplate { get; init; } = WeatherType.Temperate;
    public IReadOnlyList<WeatherType>? WinterWeatherTemplate { get; init; } = WeatherType.Winter;

    /// <summary>Whether a first weather has been received, after which changes come gradually.</summary>
    public bool WeatherInitialized { get; private set; }

    private RoomView PlayerView => Owner.Require<RoomView>();

    void IRoomListener.OnPlayerArrived(RoomPlayer player)
    {
        if (Rooms.IsMaster)
            Begin(WaitNewPlayerConnected());
    }

    protected override void OnStarted()
    {
        Enabled = RoomSky.HasWeather;
        if (Enabled && PlayerView.IsOurs && WeatherSystem.instance is null)
            ReplaceDayNight();
        lastSavedWeatherIndex = WeatherSystem.instance?.CurrentIndex ?? 0;
    }

    protected override void OnFrame()
    {
        if (WeatherSystem.instance is not { } weather)
            return;
        ApplyWaiting(weather);
        if (Rooms.IsMaster && weather.CurrentIndex != lastSavedWeatherIndex)
            Broadcast(weather);
    }

    private void ReplaceDayNight()
    {
        Scenes.Find<DayNight>()?.Owner.Hide();
        var isWinter = CurrentMap.Find()?.Definition.IsWinter ?? false;
        Scenes.Spawn(WeatherSystem.Build((isWinter ? WinterWeatherTemplate : null) ?? WeatherTemplate));
    }

    private IEnumerable<Wait> WaitNewPlayerConnected()
    {
        yield return Wait.Seconds(GreetingDelay);
        if (Rooms.IsMaster && WeatherSystem.instance is { } weather)
            Broadcast(weather);
    }

    private void Broadcast(WeatherSystem weather)
    {
        lastSavedWeatherIndex = weather.CurrentIndex;
        var (year, month, day) = weather.Date;
        PlayerView.CallAll(
            nameof(ChangeWeather),
            [weather.CurrentIndex, weather.TimeOfDay, weather.Minute, weather.Hour, day, month, year]
        );
    }

    /// <summary>The minute and the hour only repeat what <paramref name="timeOfDay"/> says.</summary>
    [RemoteCall]
    private void ChangeWeather(
        int index,
        float timeOfDay,
        int minute,
        int hour,
        int day,
        int month,
        int year,
        Caller caller
    )
    {
        if (Rooms.IsMaster)
            return;
        if (!caller.Player.IsMaster)
            Log.Warning($"Ignored the weather from {caller.Player}, who is not the master.");
        else if (timeOfDay is not (>= 0 and <= 1) || !IsDate(year, month, day))
            Log.Warning($"Ignored the weather from {caller.Player}: there is no such time.");
        else
            // A newcomer may hear this before their own car has brought the weather system, and it is not repeated.
            waiting = new(index, timeOfDay, new(year, month, day), Clock.Seconds);
    }

    private static bool IsDate(int year, int month, int day) =>
        year is >= 1 and <= 9999 && month is >= 1 and <= 12 && day >= 1 && day <= DateTime.DaysInMonth(year, month);

    private void ApplyWaiting(WeatherSystem weather)
    {
        if (waiting is not { } report)
            return;
        waiting = null;
        if (report.Index < 0 || report.Index >= weather.Types.Count)
        {
            Log.Warning($"Ignored the weather number {report.Index}: there is no such weather.");
            return;
        }
        if (report.Index != weather.CurrentIndex && WeatherInitialized)
            weather.ChangeGradually(report.Index);
        else if (report.Index != weather.CurrentIndex)
            weather.ChangeAtOnce(report.Index);
        (WeatherInitialized, lastSavedWeatherIndex) = (true, report.Index);
        (weather.TimeOfDay, weather.Date) = (report.TimeOfDay, report.Date);
        weather.Pass(Clock.Seconds - report.HeardAt);
    }

    private readonly record struct Report(int Index, float TimeOfDay, DateOnly Date, double HeardAt);
}
