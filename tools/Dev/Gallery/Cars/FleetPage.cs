/*
 * Makes a set of portraits for each car and contact sheets that compare the whole fleet. Both pose
 * cars on a CarStand, which holds one car at a time and replaces it at each Show. A sheet's poses
 * are a lazy sequence that yields the same stand again and again, and ContactSheet captures its
 * camera between one pose and the next.
 */
namespace Krvl.Dev;

/// <summary>Each car of the fleet on its own, and sheets that set them side by side.</summary>
internal sealed class FleetPage : IGalleryPage
{
    /// <summary>
    /// In the loads sheet a car's four loads fill one row, and the load's index also serves as the
    /// skin. Goods come at indexes 2 and 3, so the first car asks for variants 2 and 3 and the
    /// second for 4 and 5, wrapped round by the number of variants.
    /// </summary>
    public IEnumerable<Shot> Shots =>
        [
            .. Fleet.All.Select(car => new Shot($"car-{car.Name.ToLowerInvariant()}", studio =>
                Portraits(studio, car)
            )),
            Sheet("fleet-front", stand => Fleet.All.Select(car => stand.Show(car, CarStand.FrontQuarter))),
            Sheet("fleet-rear", stand => Fleet.All.Select(car => stand.Show(car, CarStand.RearQuarter))),
            Sheet("fleet-side", stand => Fleet.All.Select(car => stand.Show(car, CarStand.Side))),
            Sheet("fleet-skins", stand =>
                from car in Fleet.All
                from skin in Enumerable.Range(0, car.Skins.Length)
                select stand.Show(car, CarStand.FrontQuarter, skin)
            ),
            Sheet("fleet-loads", stand =>
                from car in Fleet.All.Index()
                from load in new[] { LoadKind.Logs, LoadKind.Fuel, LoadKind.Goods, LoadKind.Goods }.Index()
                select stand.Show(
                    car.Item,
                    115,
                    load.Index,
                    load.Item,
                    (car.Index * 2 + load.Index) % Loads.GoodsVariants
                )
            ),
        ];

    private static void Portraits(Studio studio, CarDefinition car)
    {
        var stand = new CarStand(studio);
        stand.Show(car, CarStand.FrontQuarter);
        studio.Snap("front", settle: 0);
        stand.Show(car, CarStand.RearQuarter);
        studio.Snap("rear", settle: 0);
        stand.Show(car, -55, load: LoadKind.Logs);
        studio.Snap("loaded", settle: 0);
    }

    /// <param name="poses">Sets the stand up afresh for each tile, as it is enumerated.</param>
    private static Shot Sheet(string name, Func<CarStand, IEnumerable<CarStand>> poses) =>
        new(name, studio => studio.Save("", ContactSheet.Of(poses(new(studio)).Select(stand => stand.Camera))));
}
