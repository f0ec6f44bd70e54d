namespace Krvl.Game;

/// <summary>Kills a car that drives in. It stands there in flames until its driver takes it somewhere else.</summary>
public sealed class LavaTriger : TriggerRule
{
    private const float BlazeWidth = 2.6f;

    private readonly Dictionary<Collider, SceneObject> blazes = [];

    protected override void OnEntered(Collider collider)
    {
        if (CarOf(collider) is not { } car)
            return;
        blazes[collider] = car.Owner.Add(Fires.Blaze(BlazeWidth).At(Vectors.Up));
        car.DeathFromLava();
    }

    protected override void OnLeft(Collider collider)
    {
        if (blazes.Remove(collider, out var blaze))
            blaze.Destroy();
    }
}
