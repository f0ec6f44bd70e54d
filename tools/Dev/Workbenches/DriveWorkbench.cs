namespace Krvl.Dev;

/// <summary>A truck to drive in the river valley, with the HUD and the camera but no room.</summary>
internal sealed class DriveWorkbench : Workbench
{
    private readonly MapScene scene = new(RiverValley.Map);

    public override string Name => "drive";

    public override void Prepare(IProgress<float> progress) => scene.Prepare(progress);

    public override IEnumerable<SceneObject> Build()
    {
        Stored.DrawDistance.Value = Stored.DrawDistance.Default;
        Stored.ColourCorrection.Value = Stored.ColourCorrection.Default;
        var start = new SceneObject("Start").At(MapCatalogue.Built(RiverValley.Map).Spawns[0]);
        var car = CarBuilder.Build(Fleet.All[0]).At(start.Position).With(new Driver());
        car.Require<OffroadCarController>().MySpawn = start;
        return [.. scene.Build(), start, car];
    }
}
