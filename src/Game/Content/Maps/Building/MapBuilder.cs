/*
 * Runs the stages of a map's making in the order their data allows. The survey comes first, as
 * everything else reads it. Backdrop, outskirts and prop models are made in the background while
 * the ground is painted and planted, and the result is put together once all are done.
 */
namespace Krvl.Game;

/// <summary>Turns a definition into a world. It touches no application, so it may run on any thread.</summary>
public static class MapBuilder
{
    public static BuiltMap Build(MapDefinition map, IProgress<float>? progress = null)
    {
        var survey = new Survey(map);
        progress?.Report(0.4f);

        var backdrop = Task.Run(new Backdrop(survey).Build);
        var outskirts = Task.Run(new Outskirts(survey).Build);
        var settlement = new Settlement(survey);
        // Distinct keeps a prop that stands in several places from being prepared more than once
        // here.
        var modelling = Task.Run(() =>
            Parallel.ForEach(settlement.Props.Select(each => each.Prop).Distinct(), prop => prop.Prepare())
        );
        var splat = new GroundPainter(survey).Paint();
        progress?.Report(0.65f);

        // Needs the finished splat, since soil and mud decide what grows where.
        var plantings = new Planter(survey, splat).Plant();
        Parallel.ForEach(plantings, planting => _ = planting.Species.Levels);
        progress?.Report(0.9f);

        modelling.Wait();
        // Without starts the settlement gives the spawns and SpawnYaws stays empty; otherwise the
        // two match by index.
        return new()
        {
            Definition = map,
            Spawns =
                map.Starts.Count == 0
                    ? settlement.Spawns
                    : [.. map.Starts.Select(start => start.At.AtHeight(survey.Heights.At(start.At)))],
            SpawnYaws = [.. map.Starts.Select(start => start.Yaw)],
            Sites = settlement.Sites,
            Roads = survey.Layout.Network,
            Wallows = [.. survey.Layout.Wallows.Select(point => point.Position)],
            Props = settlement.Props,
            Plantings = plantings,
            Heights = survey.Heights,
            Splat = SplatWeights.Of(splat),
            Outskirts = outskirts.Result,
            Backdrop = backdrop.Result,
            RoadDressing = [.. new RoadDressing(survey).Build(), .. settlement.Wires],
        };
    }
}
