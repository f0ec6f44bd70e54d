namespace Krvl.Game;

/// <summary>Which maps have ice, and when a car looks for it under its wheels.</summary>
internal sealed class IceRule(string scene)
{
    public const string Tag = "ICE";

    private const float Period = 0.5f;

    private readonly bool mapHasIce = scene is MapNames.WinterForest or MapNames.MountainPass or MapNames.IceField;
    private float timer;

    public bool IsHard { get; } = scene == MapNames.IceField;

    public static bool IsOnIce(Wheel wheel) => wheel.Ground?.Collider.Owner.Tag == Tag;

    /// <summary>Asked once a step.</summary>
    public bool IsCheckDue()
    {
        timer -= Clock.PhysicsStep;
        if (timer >= 0)
            return false;
        timer = Period;
        return mapHasIce;
    }
}
