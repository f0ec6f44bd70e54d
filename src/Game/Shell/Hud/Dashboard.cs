/*
 * Links four switches to the car in two ways. The hand brake and all-wheel drive switches are the
 * source, copied to the car on each physics step. Low range and the differential lock belong to
 * the car: a click asks it to change, and each frame shows the state it is really in.
 */
namespace Krvl.Game;

/// <summary>The drive switches and the instruments, and their wiring to the player's own car.</summary>
public sealed class Dashboard : Component
{
    private readonly Toggle lowRange = Hud.Switch(Bindings.LowRange, Icons.LowRange, "low_range_short");
    private readonly Toggle diffLock = Hud.Switch(Bindings.DiffLock, Icons.DiffLock, "diff_lock_short");

    public Dashboard()
    {
        Instruments = new(HandBrake);
        lowRange.Changed += _ => Car?.Low_speed_on();
        diffLock.Changed += _ => Car?.ToggleDifferentialLock();
    }

    public OffroadCarController? Car
    {
        // Checked on each read, so the null tests below also cover a car that has since been
        // destroyed.
        get => field.IfAlive();
        set;
    }

    public Toggle HandBrake { get; } = Hud.Switch(Bindings.HandBrake, Icons.HandBrake, "hand_brake_short");
    public Toggle AllWheelDrive { get; } =
        Hud.Switch(Bindings.AllWheelDrive, Icons.AllWheelDrive, Phrase.Literal("4×4"));
    public Instruments Instruments { get; }
    public IEnumerable<Widget> Switches => [AllWheelDrive, lowRange, diffLock, HandBrake];

    protected override void OnPhysicsStep()
    {
        if (Car is { } car)
            (car.ruchnik, car.awd) = (HandBrake.IsOn, AllWheelDrive.IsOn);
    }

    protected override void OnFrame()
    {
        if (Car is not { } car)
            return;
        // Set silently, since raising Changed would call the car's switching method again.
        lowRange.SetSilently(car.Low_speed);
        diffLock.SetSilently(car.isDifferentialLocked);
        Instruments.Read(car);
    }
}
