/*
 * Checks the car fleet against the shop's offers, and then each built model for its fittings. Cars
 * feeds the fleet's names to the theory, so a car added to the fleet is tested without a change
 * here.
 */
using Krvl.Contracts;

namespace Krvl.Game.Tests;

public class FleetTests
{
    public static TheoryData<string> Cars => [.. Fleet.All.Select(car => car.Name)];

    [Fact]
    public void The_fleet_is_the_shops_catalogue() =>
        Assert.Equal(
            CarOffers.All.Select(offer => (offer.Name, offer.Skins.Count())),
            Fleet.All.Select(car => (car.Name, car.Skins.Length))
        );

    [Theory, MemberData(nameof(Cars))]
    public void A_model_has_its_mounts_lamps_and_loads(string name)
    {
        var model = CarModelBuilder.Build(Fleet.Named(name)!);

        // Forward is +Z: the front winch must lie ahead of the first axle and the rear one behind
        // the last.
        Assert.True(model.WinchFront.Position.Z > model.Definition.Axles[0].Z);
        Assert.True(model.WinchRear.Position.Z < model.Definition.Axles[^1].Z);
        Assert.True(model.Hat.Position.Y > model.DriverEye.Position.Y);
        Assert.All([MountKind.HeadLamp, MountKind.TailLamp, MountKind.Indicator], lamp =>
            Assert.Equal([-1, 1], model.Points(lamp).Select(point => MathF.Sign(point.Position.X)).Distinct().Order())
        );
        Assert.All(model.Points(MountKind.HeadLamp), lamp => Assert.True(lamp.Forward.Z > 0.9f));
        Assert.All(model.Points(MountKind.TailLamp), lamp => Assert.True(lamp.Forward.Z < -0.9f));
        Assert.NotEmpty(model.Points(MountKind.Exhaust));
        Assert.NotEmpty(model.Points(MountKind.Plate));
        // A fresh model has a load of every kind, all of them hidden.
        Assert.All(Enum.GetValues<LoadKind>(), kind => Assert.False(model.Load(kind).Root.Shown));
    }
}
