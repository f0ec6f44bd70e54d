using System.Globalization;

namespace Krvl.Game;

/// <summary>
/// Writes on the log, four times a second, what the driver of the player's truck sees of the way: where the truck is and which
/// way it faces, its speed, where the arrow over it points and the HUD's nearest goal. A script that plays the window by
/// its keys steers by these lines, as a player steers by the picture; nothing on the screen changes. Off unless the
/// setting <see cref="Stored.WayNotes"/> is 1.
/// </summary>
internal sealed class WayNotes(OffroadCarController car, GruzManager guide) : Component
{
    private const double Period = 0.25;

    private double next;

    protected override void OnLateFrame()
    {
        if (Clock.RealSeconds < next)
            return;
        next = Clock.RealSeconds + Period;
        var truck = car.Owner;
        var forward = Vector3.Dot(car.m_rigidbody.Velocity, truck.Forward) * 3.6f;
        var line = Invariant(
            $"way: at {Place(truck.Position)} facing {Bearing.YawOf(truck.Forward.Plan()):F0} going {forward:F1} fuel {car.Seichas_benzina / car.Vmestimost:F2}"
        );
        // The arrow shows only while the driving HUD does.
        if (UIManager.Instance is { gameplay.IsActive: true } && guide.WayAhead() is { } aim)
            line += $" arrow {Place(aim)}";
        if (HudNavigation.Instance?.Goals is [var goal, ..])
            line += $" goal {Place(goal.Owner.Position)}";
        Log.Info(line);
    }

    private static string Place(Vector3 place) => Invariant($"{place.X:F1} {place.Z:F1}");

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
