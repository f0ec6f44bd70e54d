namespace Krvl.Game;

/// <summary>Gives a map's camera the stored draw distance and picture settings, and tints its picture under water.</summary>
public sealed class CameraPicture : Component
{
    private const int UsualDrawDistance = 150;

    private static readonly Colour WaterTint = Colour.Hex(0x4F8F94);

    private bool isUnderWater;

    private Camera Camera => Owner.Require<Camera>();

    public void ApplySettings()
    {
        var far = (int)Stored.DrawDistance.ValueOr(0);
        Camera.Far = far != 0 ? far : UsualDrawDistance;

        var mode = Stored.ColourCorrection.ValueOr(0);
        var (hasCurves, hasPostProcessing) = (mode is not (0 or 2), mode == 2);
        var standard = new PostEffects();
        Camera.Effects = Camera.Effects with
        {
            AntiAliasing = Stored.AntiAliasing.Value == 1,
            Contrast = hasCurves ? 0.05f : 0,
            Saturation = hasCurves ? 0.06f : 0,
            Bloom = hasPostProcessing ? standard.Bloom : 0,
            Vignette = hasPostProcessing ? standard.Vignette : 0,
        };
    }

    protected override void OnStarted()
    {
        UIManager.Instance?.Menu.Closed += ApplySettings;
        ApplySettings();
    }

    protected override void OnFrameEnd()
    {
        // A map has one sheet of water, which shows wherever the ground dips below it.
        if (
            isUnderWater
            == (Owner.Position.Y < WaterBody.Level && CurrentMap.Find() is { Definition.Filling: Filling.Water })
        )
            return;
        isUnderWater = !isUnderWater;
        Camera.Effects = Camera.Effects with { Tint = isUnderWater ? WaterTint : Colour.White };
    }
}
