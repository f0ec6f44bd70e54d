namespace Krvl.Engine;

/// <summary>A control that is on or off.</summary>
public class Toggle : Control
{
    private bool isOn;

    /// <summary>Raised on every change, also one made by code.</summary>
    public event Action<bool>? Changed;

    public bool IsOn
    {
        get => isOn;
        set => Set(value, reports: true);
    }

    public ToggleGroup? Group
    {
        get;
        set
        {
            field?.Members.Remove(this);
            field = value;
            field?.Members.Add(this);
        }
    }

    protected override bool IsSelected => isOn;

    public void SetSilently(bool on) => Set(on, reports: false);

    protected override void OnClick()
    {
        Play(WidgetSound.Switch);
        if (!isOn || Group is not { AllowsNone: false })
            IsOn = !isOn;
    }

    protected override void OnDestroyed() => Group = null;

    private void Set(bool on, bool reports)
    {
        if (on == isOn)
            return;
        isOn = on;
        foreach (var other in on && Group is not null ? Group.Members.ToArray() : [])
        {
            if (other != this)
                other.Set(false, reports);
        }
        if (reports)
            Changed?.Invoke(on);
    }
}

/// <summary>Toggles of which at most one is on. The others are switched off before the new one reports.</summary>
public sealed class ToggleGroup
{
    /// <summary>Whether a click on the one that is on switches it off.</summary>
    public bool AllowsNone { get; set; }

    public Toggle? Chosen => Members.Find(static toggle => toggle.IsOn);

    internal List<Toggle> Members { get; } = [];
}
