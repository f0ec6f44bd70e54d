namespace Krvl.Dev;

/// <summary>The seasonal events and the maps' attractions, with their flags on.</summary>
internal sealed class EventsPage : IGalleryPage
{
    public IEnumerable<Shot> Shots => [new("events-ferry", Ferry)];

    private static void Ferry(Studio studio)
    {
        var tour = new MapTour(studio, Marshes.Map);
        var ferry = Scenes.Spawn(FerryEvent.Build(tour.Map));
        var deck = ferry.Children[0];
        studio.World.Pass(1);
        tour.Aim(deck.Position + new Vector3(-30, 12, -34), deck.Position);
        studio.Snap("landing", settle: 0.05);
        foreach (var (car, z) in new[] { ("Mule", -2f), ("Ferret", 2f) })
        {
            var truck = Scenes.Spawn(
                CarBuilder.Build(Fleet.Named(car)!).At(deck.ToWorld(new(-4, 1.2f, z)), Rotations.Yaw(90))
            );
            truck.Require<OffroadCarController>().ruchnik = true;
        }
        studio.World.Pass(FerryCycle.Half - FerryCycle.Crossing / 2 - 1);
        tour.Aim(deck.Position + new Vector3(-20, 9, -26), deck.Position);
        studio.Snap("under-way", settle: 0.05);
        tour.Aim(deck.Position + new Vector3(6, 6, -14), deck.Position);
        studio.Snap("deck", settle: 0.05);
    }
}
