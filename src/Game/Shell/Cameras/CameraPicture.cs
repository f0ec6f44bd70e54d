namespace Krvl.Game;

/// <summary>Gives a camera the stored draw distance and picture settings, and tints its picture under water.</summary>
public sealed class CameraPicture : Component
{
    private const int UsualDrawDistance = 150;

    private static readonly Colour WaterTint = Colour.Hex(0x4F8F94);
    private static readonly PostEffects Plain = new() { Bloom = 0, Vignette = 0 };
    private static readonly PostEffects Natural = new() { Contrast = 0.04f, Saturation = 0.06f };
    private static readonly PostEffects Cinematic = new()
    {
        Bloom = 1,
        Vignette = 0.35f,
        Contrast = 0.1f,
        Saturation = 0.1f,
    };

    private bool isUnderWater;

    /// <summary>
    /// The least draw distance that the scene wants, whatever the setting, as for a show that is watched from afar.
    /// </summary>
    public float LeastFar
    {
        get;
        set
        {
            field = value;
            ApplySettings();
        }
    }

    private Camera Camera => Owner.Require<Camera>();

    public void ApplySettings()
    {
        var far = (int)Stored.DrawDistance.ValueOr(0);
        Camera.Far = Math.Max(far != 0 ? far : UsualDrawDistance, LeastFar);

        var look = Stored.ColourCorrection.ValueOr(0) switch
        {
            0 => Plain,
            2 => Cinematic,
            _ => Natural,
        };
        Camera.Effects = look with { AntiAliasing = Stored.AntiAliasing.Value == 1, Tint = Camera.Effects.Tint };
    }

    protected override void OnStarted() => ApplySettings();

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
