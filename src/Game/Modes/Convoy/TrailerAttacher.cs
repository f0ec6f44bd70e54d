using static Krvl.Engine.Solid;
using static Krvl.Game.PropColours;

namespace Krvl.Game;

/// <summary>
/// The convoy's cargo: a loaded semi-trailer that waits at the depot with its kingpin to the road. The first car with a
/// hitch to reach it takes it in tow for the room: from then on it rides on that car's own trailer, in every game.
/// </summary>
public sealed class TrailerAttacher : TriggerRule
{
    /// <summary>Metres round the kingpin within which a car's fifth wheel takes it.</summary>
    public const float HitchReach = 3.2f;

    private const float Length = 9;

    private static readonly Prop Trailer = new("Cargo trailer", TrailerShape);

    private bool isAsking;

    /// <summary>The car that has taken the cargo; null while it waits.</summary>
    public OffroadCarController? _carController { get; private set; }

    /// <summary>The parked cargo, with its hitch trigger at the front.</summary>
    public static SceneObject Build(Vector3 at, float yaw) =>
        new SceneObject("Cargo")
            .At(at, Rotations.Yaw(yaw))
            .Holding(
                Trailer.Build(),
                new SceneObject("Hitch")
                    .At(new(0, 1.2f, Length / 2))
                    .With(new Trigger(Volume.Sphere(HitchReach)), new TrailerAttacher())
            );

    /// <summary>Hides the parked cargo: somebody's car has it now.</summary>
    public void Taken(OffroadCarController? car)
    {
        _carController = car;
        Owner.Parent?.Shown = false;
    }

    protected override void OnEntered(Collider collider)
    {
        if (_carController is not null || isAsking || CarOf(collider) is not { IsOwn: true } car)
            return;
        // A car without a hitch could only drag the cargo along: it is not offered it.
        if (car.Owner.Get<CarModel>() is not { Trailers.Count: > 0 } || car.Owner.Get<ConvoyPlayer>() is null)
            return;
        if (Rooms.Current is not { } room || ConvoyManager.Instance is not { IsDriving: true })
            return;
        isAsking = true;
        room.Raise(ConvoyKeys.Claims, then: count =>
        {
            isAsking = false;
            if (count == 1)
                room.Set(ConvoyKeys.Carrier, room.Me.Actor);
        });
    }

    private static Shape TrailerShape()
    {
        var frame = Box(2.4f, 0.3f, Length).At(y: 1.15f).Painted(Iron);
        var deck = Box(2.5f, 0.12f, Length).At(y: 1.45f).Painted(OldTimber);
        var wheels = Shape.Of(
            from z in (float[])[-2.4f, -3.5f, -4.6f]
            from x in (float[])[-1.05f, 1.05f]
            select Cylinder(0.55f, 0.35f, 14).Turned(roll: 90).At(x, 0.55f, z).Painted(Soot)
        );
        var legs = Box(0.14f, 1.1f, 0.14f).Repeated(2, x: 2).At(-1, 0.05f, 2.2f).Painted(Steel);
        var load = Shape.Of(
            from z in (float[])[-3.2f, -0.9f, 1.4f, 3.6f]
            select Box(2.2f, 1.5f, 2, 0.04f).At(0, 1.51f, z).Painted(z > 0 ? FreshWood : Amber)
        );
        var straps = Box(2.3f, 1.56f, 0.08f).Repeated(4, z: 2.3f).At(0, 1.5f, -3.2f).Painted(Red);
        return frame + deck + wheels + legs + load + straps;
    }
}
