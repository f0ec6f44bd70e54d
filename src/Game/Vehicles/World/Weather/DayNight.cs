namespace Krvl.Game;

/// <summary>A map's light when the room has no weather: fixed, or following a clock that the master counts for all.</summary>
public sealed class DayNight(Sky sky) : Component, IStreamed
{
    public const short UnitsPerDay = 7200;
    public const short Morning = 2000;
    public const float SecondsPerDay = UnitsPerDay * StepsPerUnit * Clock.PhysicsStep;

    private const int StepsPerUnit = 11;

    /// <summary>The rate, per second, at which the sun turns to where the clock puts it.</summary>
    private const float SunAgility = 5;

    // Degrees of the sun's daily round since it rose.
    private const float FixedDaySun = 110;
    private const float FixedNightSun = -40;

    /// <summary>The clock: 0 is midnight, and a day has <see cref="UnitsPerDay"/>. Only the master's reaches the others.</summary>
    public short rot = Morning;

    private int interval;
    private bool hasHeardOwner;
    private float sun = SunAt(Morning);

    /// <summary>The share of the day that has passed, 0..1.</summary>
    public float currentTime => rot / (float)UnitsPerDay;

    /// <summary>Whether the room fixes day or night.</summary>
    public bool Statick { get; private set; }

    /// <summary>The clock as its owner last sent it.</summary>
    public short ThisTime { get; private set; }

    public static SceneObject Build()
    {
        var sky = new Sky(Daylight.LateAfternoon);
        return new SceneObject("Day and night").With(new RoomView(SceneView.Clock), sky, new DayNight(sky));
    }

    /// <summary>Sets the room's clock through its owner, whose stream then carries it to everybody.</summary>
    public void Set(short clock) => Owner.Require<RoomView>().CallAll(nameof(SetClock), Wrapped(clock));

    public void Write(StreamOut stream) => stream.Short(rot);

    public void Read(StreamIn stream) => (ThisTime, hasHeardOwner) = (Wrapped(stream.Short()), true);

    protected override void OnCreated() => GraphicsSettings.Current.Clouds = Stored.Skybox.Value != 0;

    protected override void OnStarted()
    {
        Statick = RoomSky.Day is null or RoomSky.AlwaysDay or RoomSky.AlwaysNight;
        sky.Atmosphere = RoomSky.Day switch
        {
            null => Daylight.LateAfternoon,
            RoomSky.AlwaysDay => LightAt(FixedDaySun),
            RoomSky.AlwaysNight => LightAt(FixedNightSun),
            _ => LightAt(sun),
        };
    }

    protected override void OnPhysicsStep()
    {
        if (Statick)
            return;
        if (Owner.Require<RoomView>().IsOurs)
            Count();
        else
            rot = ThisTime;
        TurnSun();
    }

    /// <summary>Only a moderator may turn the room's clock, and only the owner's turning lasts.</summary>
    [RemoteCall]
    private void SetClock(short clock, Caller caller)
    {
        if (Owner.Require<RoomView>().IsOurs && caller.Player.IsModerator)
            rot = Wrapped(clock);
    }

    private static float SunAt(short clock) => clock * 360f / UnitsPerDay - 90;

    private static Atmosphere LightAt(float sun) => Daylight.At(6 + sun / 360 * 24);

    private static short Wrapped(int clock) => (short)((clock % UnitsPerDay + UnitsPerDay) % UnitsPerDay);

    private void Count()
    {
        if (++interval < StepsPerUnit)
            return;
        (interval, rot) = (0, Wrapped(rot + 1));
    }

    private void TurnSun()
    {
        // A newcomer's clock reads midnight until the owner is heard; the sky need not flash dark for that.
        if (!hasHeardOwner && !Owner.Require<RoomView>().IsOurs)
            return;
        sun = Scalar.Wrap(Scalar.MixAngle(sun, SunAt(rot), SunAgility * Clock.PhysicsStep), 360);
        sky.Atmosphere = LightAt(sun);
    }
}
