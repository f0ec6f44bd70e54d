#pragma warning disable RS0030 // The kit lays out its own widgets.

namespace Krvl.Game;

/// <summary>
/// The widget kit: a screen is written as nested calls, and takes its looks from the <see cref="Theme"/>. A string
/// given for a <see cref="Phrase"/> is a translation key. Buttons, forms and panels are in the files beside this one.
/// </summary>
public static class Ui
{
    /// <summary>The root of a screen. Its children lie at their docks, clear of the window's edge.</summary>
    public static Canvas Screen(params IEnumerable<Widget> children) =>
        new Canvas { Skin = Theme.Skin, Padding = Theme.Padding }.Containing(children);

    public static Widget Column(params IEnumerable<Widget> children) => Group(Layout.Column, children);

    public static Widget Row(params IEnumerable<Widget> children) => Group(Layout.Row, children);

    /// <summary>Children one over another, each at its dock.</summary>
    public static Widget Stack(params IEnumerable<Widget> children) => Group(Layout.Stack, children);

    /// <summary>A row that wraps.</summary>
    public static Widget Flow(params IEnumerable<Widget> children) => Group(Layout.Flow, children);

    public static Widget Grid(int columns, params IEnumerable<Widget> children) =>
        Group(new GridLayout(columns), children);

    /// <summary>As many columns as fit with cards at least so wide.</summary>
    public static Widget CardGrid(float cardWidth, params IEnumerable<Widget> cards) =>
        Group(new GridLayout(CellWidth: cardWidth), cards);

    /// <summary>A column on a dark panel.</summary>
    public static Widget Panel(params IEnumerable<Widget> children) =>
        Column(children).Styled(Theme.Panel).Padded(Theme.WideGap).EasingIn();

    /// <summary>A column on a raised card, for use inside a panel or a dialog.</summary>
    public static Widget Card(params IEnumerable<Widget> children) => Column(children).Styled(Theme.Card).Padded(12);

    /// <summary>A column that scrolls when its parent is short of room.</summary>
    public static ScrollView Scroll(params IEnumerable<Widget> children) =>
        Scrolling(Column(children), isHorizontal: false);

    /// <summary>A row that scrolls sideways.</summary>
    public static ScrollView Strip(params IEnumerable<Widget> children) => Scrolling(Row(children), isHorizontal: true);

    /// <summary>Takes the spare room of a row or a column.</summary>
    public static Widget Spacer() => new() { Growth = 1 };

    public static Widget Divider() => new() { Height = 1, Look = new(Theme.Hairline) };

    public static Label Text(Phrase text = default) => new() { Phrase = text, FontSize = Theme.BodyText };

    public static Label Strong(Phrase text = default) =>
        new()
        {
            Phrase = text,
            FontSize = Theme.BodyText,
            Bold = true,
        };

    public static Label Heading(Phrase text = default) =>
        new()
        {
            Phrase = text,
            FontSize = Theme.HeadingText,
            Bold = true,
        };

    /// <summary>Small, muted text.</summary>
    public static Label Caption(Phrase text = default) =>
        new()
        {
            Phrase = text,
            FontSize = Theme.SmallText,
            Colour = Theme.Muted,
        };

    /// <summary>One line that a player wrote: tags are not read, and what is too long ends in an ellipsis.</summary>
    public static Label Name(string name = "") =>
        new()
        {
            Text = name,
            FontSize = Theme.BodyText,
            Bold = true,
            IsRich = false,
            MaxLines = 1,
            Elides = true,
        };

    public static Picture Icon(Icon? icon, float size = Theme.IconSize) =>
        new()
        {
            Icon = icon,
            Width = size,
            Height = size,
        };

    /// <summary>A large icon on a tinted disc, to head a message.</summary>
    public static Picture Emblem(Icon icon, Colour? colour = null)
    {
        const float Size = 64;
        var tint = colour ?? icon.Colour ?? Theme.Accent;
        return Icon(icon, Size).Tinted(tint).Padded(Size / 4).Styled(new(tint.WithAlpha(0.14f), Size / 2));
    }

    /// <summary>A picture as wide as its place allows, with rounded corners.</summary>
    public static Picture Image(Texture? texture = null, float aspect = 16 / 9f) =>
        new()
        {
            Texture = texture,
            Aspect = aspect,
            Covers = true,
            Look = Theme.Well with { Radius = Theme.Corner - 2 },
        };

    public static ProgressBar Progress(float value = 0) =>
        new()
        {
            Value = value,
            Height = 8,
            MinWidth = 64,
        };

    public static Spinner Spinner(float size = 32) => new() { Width = size, Height = size };

    public static MoneyChip Money(long amount = 0) => new(Icons.Money) { Amount = amount };

    public static MoneyChip Gold(long amount = 0) => new(Icons.Gold) { Amount = amount };

    /// <summary>A small coloured tag, such as "VIP" or a count of unread messages.</summary>
    public static Label Badge(Phrase text = default, Colour? colour = null) =>
        new()
        {
            Phrase = text,
            FontSize = Theme.SmallText - 1,
            Bold = true,
            MaxLines = 1,
            MinWidth = 20,
            TextAlign = Align.Centre,
            Padding = new(6, 2),
            Dock = Dock.Left,
            Look = new(colour ?? Theme.Accent, Theme.Corner) { Ink = Theme.OnAccent },
        };

    /// <summary>A key cap. It shows the first of the keys that is on the device in use.</summary>
    public static KeyCap Key(params Key[] keys) => new(keys);

    /// <summary>A key cap and what the key does.</summary>
    public static Widget KeyHint(Phrase action, params Key[] keys) => Row(Key(keys), Caption(action));

    private static Widget Group(Layout layout, IEnumerable<Widget> children) =>
        new Widget { Layout = layout, Gap = Theme.Gap }.Containing(children);

    /// <summary>The view reaches a little beyond its place, to make room for its bar and for focus rings.</summary>
    private static ScrollView Scrolling(Widget content, bool isHorizontal)
    {
        var (right, bottom) = isHorizontal ? (4, 10) : (12, 4);
        return new(content, isHorizontal) { Padding = new(4, 4, right, bottom), Margin = new(-4, -4, -right, -bottom) };
    }
}
