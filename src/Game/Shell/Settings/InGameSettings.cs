namespace Krvl.Game;

/// <summary>
/// The drive menu's row for the picture's detail, which <see cref="DetailGovernor"/> puts into effect. While that is
/// automatic the slider shows what it has chosen, and moving the slider takes over.
/// </summary>
public sealed class InGameSettings : Component
{
    private readonly Slider quality = Ui.Slider(value: Stored.InGameQuality.Value, step: 0.05f).Named("menu_detail");

    /// <summary>Units between the parts of the row, which a row beside it should share.</summary>
    public const float Spacing = 12;

    private readonly Toggle automatic = Ui.Toggle(Stored.AutomaticQuality.Value == 1).Named("automatic");

    public InGameSettings()
    {
        quality.MinWidth = 80;
        quality.Changed += setQualityGraphics;
        automatic.Changed += SetAutoGraphics;
        Root = Ui.Row(Ui.Icon(Icons.Screen), Title, quality.Growing(), Ui.Caption("automatic").OneLine(), automatic)
            .Spaced(Spacing)
            .With(this);
    }

    public Widget Root { get; }

    /// <summary>The row's label, which a form may widen to line its slider up with others.</summary>
    public Label Title { get; } = Ui.Text("menu_detail").OneLine();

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

    protected override void OnFrame()
    {
        if (automatic.IsOn)
            quality.SetSilently(GraphicsSettings.Current.Detail / (float)GraphicsSettings.Current.MostDetail);
    }
}
