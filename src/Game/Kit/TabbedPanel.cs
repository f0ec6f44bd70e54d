#pragma warning disable RS0030 // The kit lays out its own widgets.

namespace Krvl.Game;

/// <summary>A page and its tab; the badge, if any, counts what waits on the page.</summary>
public sealed record Tab(Phrase Title, Widget Page, Icon? Icon = null, CountBadge? Badge = null);

/// <summary>Pages of which one is shown. It fills its parent; the gamepad's shoulder buttons turn the pages.</summary>
public sealed class TabbedPanel : Widget
{
    private const float SideWidth = 208;

    private readonly Tab[] tabs;

    public TabbedPanel(IEnumerable<Tab> pages, bool atSide)
    {
        tabs = [.. pages];
        (Layout, Gap, Growth) = (atSide ? Layout.Row : Layout.Column, atSide ? Theme.Padding : Theme.WideGap, 1);
        Bar = Add(new Segments(tabs.Select(tab => atSide ? SideTab(tab) : Segments.Segment(tab.Title, tab.Icon))));
        if (atSide)
            Bar.Wide(SideWidth).Padded(Theme.Gap).At(Dock.Fill).Layout = Layout.Column;
        Add(Ui.Stack(tabs.Select(tab => tab.Page.EasingIn(rise: 6).Hidden())).Growing().At(Dock.Fill));
        foreach (var (index, tab) in tabs.Index())
        {
            if (tab.Badge is { } badge)
                Bar.Toggles[index].Badged(badge);
        }
        Bar.Changed += ShowPage;
        Bar.Index = 0;
    }

    /// <summary>The tabs: set its index to turn to a page, or listen to it.</summary>
    public Segments Bar { get; }

    private static Toggle SideTab(Tab tab) =>
        UiButtons
            .Labelled(new Toggle(), tab.Title, tab.Icon)
            .Styled(Theme.Quiet)
            .Packed(Align.Start)
            .Spaced(12)
            .Padded(new(12, 4));

    private void ShowPage(int chosen)
    {
        foreach (var (index, tab) in tabs.Index().OrderBy(each => each.Index == chosen))
        {
            tab.Page.Shown = index == chosen;
            Bar.Toggles[index].Hotkeys =
                index == chosen + 1 ? [Key.PadRightShoulder]
                : index == chosen - 1 ? [Key.PadLeftShoulder]
                : [];
        }
    }
}
