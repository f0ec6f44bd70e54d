#pragma warning disable RS0030 // The kit lays out its own widgets.

namespace Krvl.Game;

/// <summary>A few options side by side, of which one is chosen.</summary>
public sealed class Segments : Widget
{
    private const float Inset = 3;

    public Segments(IEnumerable<Phrase> options)
        : this(options.Select(option => Segment(option, icon: null))) { }

    internal Segments(IEnumerable<Toggle> toggles)
    {
        (Layout, Look, Padding, Gap) = (Layout.Row, Theme.Well, Inset, Inset);
        var group = new ToggleGroup();
        Toggles = [.. toggles];
        foreach (var (index, toggle) in Toggles.Index())
        {
            Add(toggle).Group = group;
            toggle.Changed += isOn => (isOn ? Changed : null)?.Invoke(index);
        }
    }

    /// <summary>Raised on every change, also one made by code.</summary>
    public event Action<int>? Changed;

    public IReadOnlyList<Toggle> Toggles { get; }

    /// <summary>-1 while none is chosen; setting a number that no option has chooses none.</summary>
    public int Index
    {
        get => Toggles.ToList().FindIndex(toggle => toggle.IsOn);
        set
        {
            foreach (var (index, toggle) in Toggles.Index())
                toggle.IsOn = index == value;
        }
    }

    public void SetSilently(int chosen)
    {
        foreach (var (index, toggle) in Toggles.Index())
            toggle.SetSilently(index == chosen);
    }

    internal static Toggle Segment(Phrase text, Icon? icon) =>
        UiButtons
            .Labelled(new Toggle(), text, icon)
            .Styled(Theme.Segment)
            .Padded(new(12, 2))
            .Growing()
            .Set(it => (it.MinHeight, it.MinWidth) = (Theme.ControlHeight - 2 * Inset, 40));
}
