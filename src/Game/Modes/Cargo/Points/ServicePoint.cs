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

    /// <summary>Metres to the player's car; infinite without one.</summary>
    public float Distance =>
        manager.control is { } car ? Vector3.Distance(car.Owner.Position, site.Position) : float.PositiveInfinity;

    protected GruzManager ManagerG => manager;

    protected abstract void Check(OffroadCarController car);

    protected sealed override void OnActivated() => Every(CheckPeriod, () =>
        {
            if (manager.control is { } car)
                Check(car);
        });
}
