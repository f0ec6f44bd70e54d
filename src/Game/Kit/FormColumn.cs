#pragma warning disable RS0030 // The kit lays out its own widgets.

namespace Krvl.Game;

/// <summary>
/// Rows whose labels all take the width of the widest, so that the controls after them start at one line, as in a form,
/// in any language.
/// </summary>
public sealed class FormColumn : Widget
{
    private readonly Label[] labels;

    /// <param name="labels">One label in each row, before its control.</param>
    public FormColumn(Label[] labels, params IEnumerable<Widget> rows)
    {
        this.labels = labels;
        Layout = Layout.Column;
        this.Containing(rows);
    }

    protected override void Animate(float seconds)
    {
        var widest = MathF.Ceiling(labels.Max(label => (label.Lines?.Size.X ?? 0) + label.Padding.Size.X));
        foreach (var label in labels)
            label.MinWidth = widest;
    }
}
