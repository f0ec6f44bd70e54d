namespace Krvl.Dev;

/// <summary>The starter and the tutorial truck crawling over the proving ground's rocks, caught with their axles crossed.</summary>
internal sealed class TrucksOnRocksPage : IGalleryPage
{
    /// <summary>The share of the suspension's travel by which the first and the last axle must lean against each other.</summary>
    private const float Crossed = 0.9f;

    private const float CrawlSpeed = 5;

    public IEnumerable<Shot> Shots =>
        from car in (CarDefinition[])[Mule.Car, Bison.Car]
        select new Shot($"rocks-{car.Name}", studio => Crawl(studio, car));

    private static void Crawl(Studio studio, CarDefinition definition)
    {
        var tour = new MapTour(studio, ProvingGround.Map);
        var start = tour.Map.OnGround(ProvingGround.RockGarden - new Vector2(0, 28));
        var truck = Scenes.Spawn(CarBuilder.Build(definition).At(start + Vectors.Up * 0.1f));
        var car = truck.Require<OffroadCarController>();
        studio.World.Pass(1);
        car.awd = true;
        car.Low_speed_on();
        for (var step = 0; step < 400 && MathF.Abs(Lean(car.Wheels[0]) - Lean(car.Wheels[^1])) < Crossed; step++)
        {
            car.gaz = car.speed < CrawlSpeed ? 0.7f : 0;
            studio.World.Pass(0.1);
        }
        tour.Aim(truck.Position + new Vector3(3, 1.5f, 6.5f) * definition.Tyre.Radius * 2.2f, truck.Position + Vectors.Up * 1.2f);
        studio.Snap(settle: 0);
    }

    private static float Lean(Offroad_Wheel axle) => axle.wheelColliderL.Extension - axle.wheelColliderR.Extension;
}
