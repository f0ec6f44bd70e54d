namespace Krvl.Game;

/// <summary>What the tutorial waits for. The numbers go to analytics.</summary>
public enum TutorialStep
{
    Introduction,
    Load,
    Unload,
    Refuel,
    FillUp,
    Hook,
    Tow,
    Finished,
}
