namespace Krvl.Dev;

/// <summary>Lets the corner wheels of the scene's first truck plough.</summary>
internal sealed class TestTerrainDef : Component
{
    /// <summary>The tyre that is drawn for a wheel.</summary>
    public static MeshView TyreOf(Wheel wheel)
    {
        var axle = wheel.Owner.Above<OffroadCarController>()!.Wheels.First(each => each.Both.Contains(wheel));
        return (wheel == axle.wheelColliderL ? axle.WheelMeshL : axle.WheelMeshR).Below<MeshView>()!;
    }

    protected override void OnStarted()
    {
        foreach (var wheel in Scenes.Find<OffroadCarController>()!.Owner.Require<def>().Points)
            wheel.Owner.Add(new LB_Wheel_Deformer(TyreOf(wheel)) { intensityDivide = 30 });
    }
}
