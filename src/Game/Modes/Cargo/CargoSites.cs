namespace Krvl.Game;

/// <summary>Furnishes a map's sites: a point on every pad, and a barrier in every gateway.</summary>
public static class CargoSites
{
    /// <param name="jobs">The mode's cargo jobs; with none, the map has no points, only its barriers.</param>
    public static SceneObject Build(BuiltMap map, GruzManager.TypeMap? jobs)
    {
        var manager = new GruzManager(jobs ?? GruzManager.TypeMap.Cargo);
        var root = new SceneObject("Cargo").With(manager);

        // Each map trades in one kind of mixed goods, so that whatever is loaded there can be delivered there.
        var goods = map.Definition.Seed % Loads.GoodsVariants;
        foreach (var site in map.Sites.Where(site => jobs is not null || site.Kind == SiteKind.Gate))
        {
            var furniture =
                site.Kind == SiteKind.Gate ? Barrier.Build(manager.Gates) : Pad(PointOn(site, manager, goods));
            root.Add(furniture.At(site.Position, Rotations.Yaw(site.Yaw)));
        }
        return root;

        SceneObject Pad(ServicePoint point)
        {
            manager.Points.Add(point);
            return new SceneObject(point.Site.Kind.ToString())
                .With(point, NavigationElement.For(point, manager))
                .Holding(PointMarker.Build(point));
        }
    }

    private static ServicePoint PointOn(Site site, GruzManager manager, int goods) =>
        site.Kind switch
        {
            SiteKind.LoadTimber or SiteKind.UnloadTimber => new PointPogruzki(site, manager, TypeGruz.Forest),
            SiteKind.LoadFuel or SiteKind.UnloadFuel => new PointPogruzki(site, manager, TypeGruz.Gas),
            SiteKind.LoadGoods or SiteKind.UnloadGoods => new PointPogruzki(site, manager, TypeGruz.Raznoe, goods),
            _ => new PointZapravki(site, manager),
        };
}
