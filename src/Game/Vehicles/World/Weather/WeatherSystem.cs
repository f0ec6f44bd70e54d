namespace Krvl.Game;

/// <summary>One game's weather, time of day and calendar, shown in its sky.</summary>
public sealed class WeatherSystem(IReadOnlyList<WeatherType> types, Sky sky) : Component
{
    public const float TransitionSeconds = 40;

    private const float SoakingSeconds = 25;
    private const float DryingSeconds = 120;

    private Conditions before = types[0].Conditions;
    private float progress = 1;
    private float wetness;

    // A float could not hold a single frame's share of a day.
    private double timeOfDay = DayNight.Morning / (double)DayNight.UnitsPerDay;

    /// <summary>Null until the room's weather has been set up.</summary>
    public static WeatherSystem? instance => Shared<WeatherSystem>.Value;

    public IReadOnlyList<WeatherType> Types => types;

    /// <summary>The weather that holds, or that is on its way.</summary>
    public WeatherType Current { get; private set; } = types[0];
    public int CurrentIndex { get; private set; }

    /// <summary>The air at this moment, which may be between two types.</summary>
    public Conditions Conditions => Conditions.Mix(before, Current.Conditions, progress);

    /// <summary>The share of the day that has passed, 0..1.</summary>
    public float TimeOfDay
    {
        get => (float)timeOfDay;
        set => timeOfDay = Scalar.Wrap(value, 1);
    }

    public int Hour => (int)(timeOfDay * 24);
    public int Minute => (int)(timeOfDay * 24 * 60) % 60;
    public DateOnly Date { get; set; }
    public bool TimeFlows { get; set; }

    /// <summary>Lightning: from 0 to 1 at the height of a flash.</summary>
    public float Flash { get; set; }

    public static SceneObject Build(IReadOnlyList<WeatherType> types)
    {
        var sky = new Sky(Daylight.LateAfternoon);
        var weather = new WeatherSystem(types, sky);
        return new SceneObject("Weather")
            .With(sky, weather, new DayControl(weather))
            .Holding(WeatherSounds.Build(weather));
    }

    public void ChangeGradually(int index) =>
        (before, Current, CurrentIndex, progress) = (Conditions, types[index], index, 0);

    public void ChangeAtOnce(int index)
    {
        ChangeGradually(index);
        (progress, wetness) = (1, WetnessIn(Current.Conditions));
    }

    public void ChangeAtRandom() =>
        ChangeGradually(types.ToList().IndexOf(WeatherType.Draw(types, Current, Date.Month)));

    /// <summary>Moves clock and calendar on, if time flows.</summary>
    public void Pass(double seconds)
    {
        timeOfDay += TimeFlows ? seconds / DayNight.SecondsPerDay : 0;
        for (; timeOfDay >= 1; timeOfDay--)
            Date = Date == DateOnly.MaxValue ? Date : Date.AddDays(1);
    }

    protected override void OnCreated() =>
        (Shared<WeatherSystem>.Value, Date) = (this, DateOnly.FromDateTime(Clock.UtcNow));

    protected override void OnFrame()
    {
        Pass(Clock.Delta);
        progress = Scalar.Approach(progress, 1, Clock.Delta / TransitionSeconds);
        var conditions = Conditions;
        var soaked = WetnessIn(conditions);
        wetness = Scalar.Approach(wetness, soaked, Clock.Delta / (soaked > wetness ? SoakingSeconds : DryingSeconds));
        sky.Atmosphere = LitByFlash(conditions.Over(Daylight.At(TimeOfDay * 24))) with { Wetness = wetness };
    }

    private static float WetnessIn(Conditions conditions) => Scalar.Saturate(conditions.Rain * 2);

    private Atmosphere LitByFlash(Atmosphere air)
    {
        var lightning = Colour.Hex(0xD8E0FF);
        return air with
        {
            SkyLight = Colour.Mix(air.SkyLight, lightning, Flash * 0.6f),
            Zenith = Colour.Mix(air.Zenith, lightning, Flash * 0.6f),
            Horizon = Colour.Mix(air.Horizon, lightning, Flash * 0.4f),
        };
    }
}
