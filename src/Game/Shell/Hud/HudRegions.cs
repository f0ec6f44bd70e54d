namespace Krvl.Game;

/// <summary>
/// The places on the HUD to which features add their widgets, as in
/// <c>Regions.Signals.Add(Hud.Button(Bindings.Horn, Icons.Horn))</c>. An empty one takes no room. Dialogs may hang anywhere.
/// </summary>
public sealed class HudRegions
{
    public const float SideWidth = 340;

    /// <summary>The whole window, under all else: for what follows things in the world.</summary>
    public Widget Markers { get; } = Ui.Stack().Over(Dock.Fill);

    /// <summary>A column at the top left.</summary>
    public Widget Chat { get; } = Ui.Column();

    /// <summary>A column below the chat: the cargo on board, the tutorial's task.</summary>
    public Widget Status { get; } = Ui.Column();

    /// <summary>A column below the status, for passing lines that would otherwise push it up and down.</summary>
    public Widget Feed { get; } = Ui.Column();

    /// <summary>A column at the top middle, below the tools: warnings, hints and requests.</summary>
    public Widget Notices { get; } = Ui.Column().At(Dock.Top).Margined(new(0, 72, 0, 0)).Set(it => it.MaxWidth = 480);

    /// <summary>The middle of the window, above the truck: for a question that another player waits on for seconds.</summary>
    public Widget Requests { get; } =
        Ui.Column().At(Dock.Centre).Margined(new(0, 0, 0, 220)).Set(it => it.MaxWidth = 480);

    /// <summary>A row of buttons beside the minimap: map, players, photo.</summary>
    public Widget Tools { get; } = Ui.Row();

    /// <summary>A column in the top right corner.</summary>
    public Widget Minimap { get; } = Ui.Column().At(Dock.TopRight);

    /// <summary>Wrapping rows above the steering: lights, indicators, horn.</summary>
    public Widget Signals { get; } = Ui.Flow().At(Dock.Left).Set(it => (it.MaxWidth, it.Gap) = (SideWidth, 10));

    /// <summary>A row above the drive switches.</summary>
    public Widget Winch { get; } = Ui.Row().Packed(Align.End);

    /// <summary>The row of drive switches.</summary>
    public Widget Switches { get; } = Ui.Row().Packed(Align.End);

    /// <summary>A row of buttons in the photo view, where the rest of the HUD is hidden.</summary>
    public Widget PhotoTools { get; } = Ui.Row();
}
