namespace Krvl.Game;

/// <summary>Flashes and rings at a level crossing while the train is near, and has the train sound its horn.</summary>
/// <param name="lamps">Shown only during a warning.</param>
/// <param name="horn">On the train.</param>
public sealed class CrossingSignal(SceneObject lamps, SoundSource horn) : Component
{
    /// <summary>Metres from the middle of the train.</summary>
    private const float WarningDistance = 130;

    protected override void OnFrame()
    {
        var isNear = Vector3.Distance(horn.Owner.Position, Owner.Position) < WarningDistance;
        if (isNear == lamps.Shown)
            return;
        lamps.Shown = isNear;
        if (isNear)
            horn.PlayOnce(MachineSounds.TrainHorn.Value);
    }
}
