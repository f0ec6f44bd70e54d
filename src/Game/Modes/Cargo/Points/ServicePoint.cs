namespace Krvl.Game;

/// <summary>
/// A pad that does something for the player's own car while it stands there. Hide its object to switch it off.
/// </summary>
public abstract class ServicePoint(Site site, GruzManager manager) : Component
{
    /// <summary>Metres within which the car is on the pad.</summary>
    public const float Reach = 6;

    /// <summary>Seconds between two looks at the car: at any speed, less than it takes to cross the pad.</summary>
    private const float CheckPeriod = 0.2f;

    public Site Site => site;
    public abstract Icon Icon { get; }
    public abstract Colour Colour { get; }

    /// <summary>What is done here, as in "Load: Timber".</summary>
    public abstract Phrase Title { get; }

    /// <summary>Whether it is worth driving here with the car as it is now.</summary>
    public abstract bool IsOfUse { get; }

    /// <summary>
    /// Metres across the ground from the pad to the nearest point of the player's car's middle line, from bumper to
    /// tail, so that the car is on the pad as soon as its nose is inside the drawn ring; infinite without a car.
    /// </summary>
    public float Distance => manager.control is { } car ? FromPad(car.Owner) : float.PositiveInfinity;

    private float FromPad(SceneObject car)
    {
        var (front, back) = car.Get<CarModel>()?.Definition.Hull is { Length: > 0 } hull
            ? (hull.Max(box => box.Max.Z), hull.Min(box => box.Min.Z))
            : (0, 0);
        var (pad, ahead) = (site.Position.Plan() - car.Position.Plan(), car.Forward.Plan());
        // A car standing on its nose or tail has no length on the ground.
        if (ahead.LengthSquared() < 1e-4f)
            return pad.Length();
        ahead = Vector2.Normalize(ahead);
        return Vector2.Distance(pad, ahead * Math.Clamp(Vector2.Dot(pad, ahead), back, front));
    }

    protected GruzManager ManagerG => manager;

    protected abstract void Check(OffroadCarController car);

    protected sealed override void OnActivated() => Every(CheckPeriod, () =>
        {
            if (manager.control is { } car)
                Check(car);
        });
}
