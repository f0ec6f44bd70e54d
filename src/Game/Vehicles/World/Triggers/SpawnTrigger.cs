namespace Krvl.Game;

/// <summary>Sends the player's own car back to its base. Other players' cars pass through.</summary>
public sealed class SpawnTrigger : TriggerRule
{
    protected override void OnEntered(Collider collider)
    {
        if (CarOf(collider) is { IsOwn: true } car)
            car.NaBazu(Vector3.Zero, Quaternion.Identity, checkpoint: false);
    }
}
