namespace Krvl.Game;

/// <summary>
/// On a skin that brings its own cab, lamps or engine: when the skin is first worn, points the car's components at them.
/// </summary>
public sealed class OtherSkinMonsterTruck : Component
{
    public required CarModel Model { get; init; }
    public required OffroadCarController carController { get; init; }
    public required OffRoadAudio offRoadAudio { get; init; }
    public required LightSystem lightSystem { get; init; }

    public SceneObject? cameraPoint,
        HatPoint,
        steeringWheel;
    public EngineClass? soundEngine;
    public MeshView[] glassMesh = [];

    /// <summary>Brake lamps besides the car's own.</summary>
    public Flare[] BrakeLens = [];

    protected override void OnCreated()
    {
        // The camera and the hat hold on to the car's own points, so those move to the skin's.
        if (cameraPoint is not null)
            Model.DriverEye.Position = cameraPoint.Position;
        if (HatPoint is not null)
            Model.Hat.Position = HatPoint.Position;
        if (steeringWheel is not null)
            carController.rule = new(steeringWheel);
        if (soundEngine is { } engine)
            offRoadAudio.SetAudio(EngineVoice.Of(engine));
        lightSystem.BrakeLens = [.. lightSystem.BrakeLens, .. BrakeLens];
        // In front, because the end of the list is for what other players don't see.
        lightSystem.HeadBrakeLights.InsertRange(0, BrakeLens.Select(flare => flare.Owner));
    }

    protected override void OnActivated()
    {
        if (glassMesh.Length > 0)
            carController.glassMesh = glassMesh;
    }
}
