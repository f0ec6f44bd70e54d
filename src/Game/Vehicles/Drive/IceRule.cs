namespace Krvl.Game;

/// <summary>Which maps have ice, and when a car looks for it under its wheels.</summary>
internal sealed class IceRule(string scene)
{
    public const string Tag = "ICE";

    private const float Period = 0.5f;

    private readonly bool mapHasIce = scene is "MAP3" or "MAP5" or "MAP11" or "Mods" or "ModTest";
    private float timer;

    public bool IsHard { get; } = scene == "MAP11";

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
