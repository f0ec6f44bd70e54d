namespace Krvl.Game;

/// <summary>The finish: the car that brings the cargo in ends the match for its team.</summary>
public sealed class ConvoyFinishTrigger : TriggerRule
{
    public const float Radius = 14;

    public static SceneObject Build(Vector3 at) =>
        new SceneObject("Finish")
            .At(at)
            .With(new Trigger(Volume.Box(new(2 * Radius, 8, 2 * Radius), Vectors.Up * 3)), new ConvoyFinishTrigger());

    protected override void OnEntered(Collider collider)
    {
        if (CarOf(collider) is not { IsOwn: true } car || car.Owner.Get<ConvoyPlayer>() is not { withCargo: true })
            return;
        ConvoyManager.Instance?.CargoDelivered();
    }
}
