/*
 * Builds the convoy's widgets once, in the constructor, and afterwards only rewrites, shows or
 * hides them; it keeps no match state of its own. ConvoyManager puts Root, Count and endGamePanel
 * on the screen separately, then drives them from its frames: the waiting panel first, the big
 * count next, the clock once the cars are let go. ShowEndGamePanel closes the sequence by swapping
 * the clock for the dialog.
 */
namespace Krvl.Game;

/// <summary>
/// The convoy over the drive: the wait and the count, then the time left and who has the cargo; and at the end, for
/// everybody, which team won and who delivered.
/// </summary>
public sealed class ConvoyUI : Component
{
    private readonly Label timerText = Ui.Heading().Named("convoy_time_left");
    private readonly Label hpText = Ui.Caption().Named("convoy_cargo_state");
    private readonly Label teamText = Ui.Strong();
    private readonly Label countText = Ui.Heading().Set(it => it.FontSize = 96);
    private readonly Label endGameText = Ui.Text().Named("convoy_end_text");

    public ConvoyUI(Action leave)
    {
        clock = Hud.Panel(Ui.Row(Ui.Icon(Icons.Flag).Tinted(Theme.Accent), timerText).Spaced(Theme.Gap), hpText)
            .Named("convoy_clock")
            .Hidden();
        panelStartWaiting = Hud.Panel(teamText, Ui.Text("convoy_rules").Muted()).Named("convoy_get_ready");
        // The count is left out of Root, since ConvoyManager adds it to the markers by itself.
        countText.Named("convoy_count").At(Dock.Centre).Untouchable().Hide();
        Root = Ui.Column(panelStartWaiting, clock).Spaced(Theme.Gap).Untouchable().With(this);
        endGamePanel = Ui.Dialog(
                "convoy_mode",
                Ui.Row(Ui.Emblem(Icons.Trophy, Theme.Accent), endGameText.Growing()).Spaced(Theme.WideGap),
                Ui.Actions(Ui.Primary("survival_leave", leave))
            )
            .Across(520)
            .Insistent();
    }

    public Widget Root { get; }
    public Widget Count => countText;
    public Widget panelStartWaiting { get; }
    public Widget clock { get; }
    public Dialog endGamePanel { get; }

    public void ShowTeam(int team) => teamText.Phrase = team == 1 ? "convoy_team_one_task" : "convoy_team_two_task";

    /// <summary>
    /// Null hides the count. Seconds are rounded up, so 4.2 left reads 5 and 0.3 still reads 1.
    /// </summary>
    public void ShowCount(double? secondsLeft)
    {
        countText.Shown = secondsLeft is not null;
        if (secondsLeft is { } left)
            countText.Text = $"{Math.Max(0, (int)Math.Ceiling(left)):0}";
    }

    /// <summary>
    /// Time past the end is held at 00:00, and part seconds are dropped: 299.6 left reads 04:59.
    /// </summary>
    public void UpdateTimer(double secondsLeft)
    {
        var left = TimeSpan.FromSeconds(Math.Max(0, secondsLeft));
        timerText.Text = $"{(int)left.TotalMinutes:00}:{left.Seconds:00}";
    }

    /// <summary>Who has the cargo in tow, or that it still waits at the depot.</summary>
    public void UpdateCargo(string? carrier) =>
        hpText.Phrase = carrier is null ? "convoy_cargo_waits" : Phrase.Of("convoy_cargo_towed", carrier);

    public void ShowEndGamePanel(bool firstTeamWon, string? deliverer)
    {
        endGamePanel.Title.Phrase = firstTeamWon ? "convoy_team_one_wins" : "convoy_team_two_wins";
        endGameText.Phrase = deliverer is null ? "convoy_time_up" : Phrase.Of("convoy_delivered_by", deliverer);
        clock.Hide();
        endGamePanel.Show();
    }
}
