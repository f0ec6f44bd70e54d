namespace Krvl.Game;

/// <summary>The frame of the screens that stand before the <see cref="LauncherBackdrop"/>: a column down the left.</summary>
internal static class TitleLayout
{
    private const float ColumnWidth = 420;
    private const float LogoWidth = 340;

    public static Canvas Screen(Widget content, params IEnumerable<Widget> footnotes) =>
        Ui.Screen(
            new Picture { Texture = Shade, Covers = true }
                .Over(Dock.Fill)
                .Untouchable(),
            Ui.Column(new Logo(LogoWidth).At(Dock.Left), Ui.Spacer(), content)
                .Wide(ColumnWidth)
                .Margined(Theme.Padding)
                .At(Dock.LeftEdge),
            Ui.Row([.. footnotes, Footnote($"v{GameVersion.Text}")]).Spaced(Theme.WideGap).At(Dock.BottomRight)
        );

    public static Widget Panel(params IEnumerable<Widget> rows) =>
        Ui.Panel(rows).Styled(Theme.Dialog).Padded(Theme.Padding).Spaced(Theme.WideGap);

    public static Widget Message(Widget emblem, Phrase title, params IEnumerable<Widget> rows) =>
        Panel([Ui.Row(emblem, Ui.Heading(title).Growing()).Spaced(Theme.WideGap), .. rows]);

    public static Label Footnote(string text = "") => Ui.Caption(Phrase.Literal(text)).Tinted(Theme.Ink).Shadowed();

    public static Button QuitButton() => Ui.Button("quit", () => Application.Current.Quit());

    /// <summary>Darkens the view's left side, for the logo and the words to stand on.</summary>
    private static Texture Shade { get; } =
        Texture.Paint(128, 72, (u, _) => Theme.Night.WithAlpha(0.62f * (1 - Scalar.Ease(0, 0.6f, u))));
}
