namespace Krvl.Game;

/// <summary>
/// The fixed ids of the views that scenes hold. Each kind has its own, so a call that outlives its scene can't reach
/// something else in the next.
/// </summary>
public enum SceneView
{
    Chat = 1,
    Vote,
    Clock,
    Lobby,
    Match,
    Fireworks,
    Salute,
    DeliveryGoal,
    SurvivalBall,
    Snowmen,
}
