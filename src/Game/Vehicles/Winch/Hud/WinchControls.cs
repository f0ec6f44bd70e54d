namespace Krvl.Game;

/// <summary>The winch's buttons and notices. The three keys keep their sense: go on, do more, back out.</summary>
internal sealed class WinchControls
{
    public WinchControls()
    {
        zacep_but1 = Hud.Button(Bindings.WinchHook, Icons.Winch, "winch_short");
        // The level stands just outside the button's upper left, over the cluster's open space: clear of the key cap
        // and of the layout editor's grip at the cluster's corner. Its dock is a line a gap to the button's left.
        zacep_but1.Add(dlina_l.Over(Dock.TopRight, new(-Theme.Gap, -8, zacep_but1.Width ?? 0, 0)));
        Row = Ui.Row(zacep_but1, Next, Cancel, tg, LebedkaRascep).Hidden();
        podskazka = Hud.Panel(podskazLebed).Untouchable().Hidden();
        MessagePanel = Hud.Panel(message).Untouchable().Hidden();
    }

    public Widget Row { get; }

    /// <summary>Opens the choice of a target.</summary>
    public Button zacep_but1 { get; }

    /// <summary>The winch's level.</summary>
    public Label dlina_l { get; } = Ui.Badge(default, Theme.Muted).Named(nameof(dlina_l));

    public Button Next { get; } =
        Hud.Button(Bindings.WinchPull with { Name = "winch_next" }, Icons.Target, "winch_next_short");

    /// <summary>Stands in for the winch's button while the choice is open.</summary>
    public Button Cancel { get; } = Hud.Button(Bindings.WinchRelease with { Name = "cancel" }, Icons.Close, "cancel");

    /// <summary>The pull switch.</summary>
    public Toggle tg { get; } = Hud.Switch(Bindings.WinchPull, Icons.Winch, "winch_pull_short");

    public Button LebedkaRascep { get; } = Hud.Button(Bindings.WinchRelease, Icons.Unhook, "winch_release_short");

    /// <summary>The hint, and its text.</summary>
    public Widget podskazka { get; }

    public Label podskazLebed { get; } = Ui.Strong().Centred();
    public Widget MessagePanel { get; }
    public Label message { get; } = Ui.Name().Centred().Set(it => it.MaxLines = 2);
}
