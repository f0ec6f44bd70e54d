/*
 * Rebuilds the card's rows from scratch at each Show, to which NewYearMapDelivery passes its
 * progress and totals; the panel keeps neither. Line also words the amounts on the sign of the
 * stage being opened.
 */
namespace Krvl.Game;

/// <summary>The HUD's card of the community goal: the stage being opened, and each of its cargoes delivered so far.</summary>
public sealed class GoalProgressPanel
{
    private readonly Label stage = Ui.Text();
    private readonly Widget lines = Ui.Column().Spaced(4);

    public GoalProgressPanel() =>
        Root = Ui.Column(Ui.Strong("event_goal_title"), stage, lines)
            .Spaced(6)
            .Padded(12)
            .Styled(Theme.Panel)
            .Named("delivery_goal");

    public Widget Root { get; }

    public static string Line(TypeGruz cargo, int delivered, int required) =>
        Translations.Text("event_goal_amount", Translations.Text(Gruz_info.Of(cargo).key), delivered, required);

    public void Show(GoalProgress progress, IReadOnlyDictionary<TypeGruz, int> totals)
    {
        // Cleared before the check for a next stage, so that no old rows stay under a finished
        // goal.
        lines.Clear();
        if (progress.Next is not { } next)
        {
            stage.Phrase = "event_goal_done";
            return;
        }
        stage.Phrase = Phrase.Of("event_goal_next", Translations.Text(next.NameKey));
        foreach (var (cargo, required) in next.Required())
        {
            var delivered = totals.GetValueOrDefault(cargo);
            // The figure and the bar both stop at the requirement: 250 of 200 reads 200 with a
            // full bar, and 50 of 200 fills a quarter, which whole-number division would make 0.
            lines.Add(
                Ui.Row(
                        Ui.Icon(Gruz_info.Of(cargo).icon_gruz, 20),
                        Ui.Text(Phrase.Literal(Line(cargo, Math.Min(delivered, required), required))).Growing(),
                        Ui.Progress(Math.Min(1, delivered / (float)required)).Set(it => it.Width = 90)
                    )
                    .Spaced(8)
            );
        }
    }
}
