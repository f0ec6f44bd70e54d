namespace Krvl.Game;

/// <summary>
/// The match over the drive: the wait for the start and its count, then the stopwatch and how many are still in, and a
/// banner for each player who goes out.
/// </summary>
public sealed class SurvivalHud : Component
{
    /// <summary>Seconds that a banner stays up.</summary>
    private const float BannerSeconds = 3;

    private readonly Label stopwatchUI = Ui.Heading();
    private readonly Label stillIn = Ui.Caption();
    private readonly Label timerText = Ui.Heading().Set(it => it.FontSize = 96);
    private readonly Label lostPlayerName = Ui.Strong();
    private readonly Label watchedName = Ui.Strong().Named("survival_watched");
    private readonly Widget banner;
    private Routine? hiding;

    public SurvivalHud(Action nextCar, Action showResults)
    {
        watching = Hud.Panel(
                Ui.Row(Ui.Icon(Icons.Eye), watchedName).Spaced(Theme.Gap),
                Ui.Row(
                        Hud.Button(Bindings.TakeOffer, Icons.Next, "survival_next_car").Calling(nextCar),
                        Hud.Button(Bindings.BackToBase, Icons.Trophy, "survival_results").Calling(showResults)
                    )
                    .Spaced(Theme.Gap)
            )
            .Named("survival_watching");
        watching.Hide();
        gameplayUI = Hud.Panel(
                Ui.Row(Ui.Icon(Icons.Flame).Tinted(Theme.Danger), stopwatchUI).Spaced(Theme.Gap),
                stillIn
            )
            .Named("survival_clock");
        gameplayUI.Hide();
        panelStartWaiting = Hud.Panel(Ui.Strong("survival_get_ready"), Ui.Text("survival_rules").Muted())
            .Named("survival_get_ready");
        banner = Hud.Panel(Ui.Row(Ui.Icon(Icons.Flame).Tinted(Theme.Danger), lostPlayerName).Spaced(Theme.Gap))
            .Named("survival_banner");
        banner.Hide();
        timerText.Named("survival_count").At(Dock.Centre).Untouchable().Hide();
        Root = Ui.Column(panelStartWaiting, gameplayUI, banner).Spaced(Theme.Gap).Untouchable().With(this);
    }

    /// <summary>The panels, for the top of the HUD.</summary>
    public Widget Root { get; }

    /// <summary>
    /// While the player watches the others after their own finish: whose car the camera follows, the next one, and the
    /// way back to the results. Its buttons take clicks, so it lies apart from <see cref="Root"/>.
    /// </summary>
    public Widget watching { get; }

    /// <summary>The big number of the count, for the middle of the picture.</summary>
    public Widget Count => timerText;

    /// <summary>The match's own panel, hidden at the player's finish.</summary>
    public Widget gameplayUI { get; }

    public Widget panelStartWaiting { get; }

    /// <summary>Shows the whole seconds left of the count, or hides it.</summary>
    public void ShowCount(double? secondsLeft)
    {
        timerText.Shown = secondsLeft is not null;
        if (secondsLeft is { } left)
            timerText.Text = $"{Math.Max(0, (int)Math.Ceiling(left)):0}";
    }

    public void ShowClock(TimeSpan played, int left, int starters)
    {
        stopwatchUI.Text = $"{(int)played.TotalMinutes:00}:{played.Seconds:00}";
        stillIn.Phrase = Phrase.Of("survival_still_in", left, starters);
    }

    public void ShowWatched(string name)
    {
        watchedName.Text = name;
        watching.Show();
    }

    /// <summary>Puts up a banner for three seconds.</summary>
    public void Announce(Phrase news)
    {
        lostPlayerName.Phrase = news;
        banner.Show();
        hiding?.Stop();
        hiding = After(BannerSeconds, banner.Hide);
    }
}
