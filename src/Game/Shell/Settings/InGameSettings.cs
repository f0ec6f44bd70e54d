namespace Krvl.Game;

/// <summary>
/// The drive menu's row for the picture's detail, which <see cref="DetailGovernor"/> puts into effect. While that is
/// automatic the slider shows what it has chosen, and moving the slider takes over.
/// </summary>
public sealed class InGameSettings : Widget
{
    private readonly Slider quality = Ui.Slider(value: Stored.InGameQuality.Value, step: 0.05f).Named("menu_detail");
    private readonly Toggle automatic = Ui.Toggle(Stored.AutomaticQuality.Value == 1).Named("automatic");

    public InGameSettings()
    {
        Layout = Layout.Row;
        quality.MinWidth = 80;
        quality.Changed += setQualityGraphics;
        automatic.Changed += SetAutoGraphics;
        this.Spaced(12)
            .Containing(
                Ui.Icon(Icons.Screen),
                Ui.Text("menu_detail").OneLine(),
                quality.Growing(),
                Ui.Caption("automatic").OneLine(),
                automatic
            );
    }

    public void setQualityGraphics(float share)
    {
        Stored.InGameQuality.Value = share;
        automatic.IsOn = false;
    }

    public void SetAutoGraphics(bool isOn)
    {
        Stored.AutomaticQuality.Value = isOn ? 1 : 0;
        Stored.InGameQuality.Value = quality.Value;
    }

    protected override void Animate(float seconds)
    {
        if (automatic.IsOn)
            quality.SetSilently(GraphicsSettings.Current.Detail / (float)GraphicsSettings.Current.MostDetail);
    }
}
