/*
 * Builds one screen with three panels, the question and two acknowledgements, and gives them to a
 * GDPR script that does the work. A click on an answer makes the script store it, hide the
 * question and show the matching acknowledgement, whose button leads on to the next scene.
 */
namespace Krvl.Game;

/// <summary>The question about personalised advertising, and a panel to acknowledge each answer.</summary>
public sealed class ConsentScene : SceneDefinition
{
    private const float PanelWidth = 560;

    /// <summary>
    /// A field because the button handlers need the script while it is still being constructed:
    /// they read it at the click, by which time Build has assigned it.
    /// </summary>
    private GDPR script = null!;

    public override IEnumerable<SceneObject> Build()
    {
        // Made ahead of the panel since the script needs it too, to fill in the text on starting.
        var paragraph = Ui.Text().Muted();
        script = new()
        {
            mainText = paragraph,
            mainPanel = Panel(
                Ui.Row(Ui.Emblem(Icons.Shield), Ui.Heading("consent_title")).Spaced(Theme.WideGap),
                paragraph,
                Ui.Quiet("consent_policy", () => script.onPLClick(), Icons.Link)
                    .At(Dock.Left)
                    .Padded(Theme.Gap)
                    .Margined(-Theme.Gap),
                Ui.Actions(
                    Ui.Button("consent_no", () => script.onNoClick()),
                    Ui.Primary("consent_yes", () => script.onYesClick())
                )
            ),
            yesPanel = Acknowledgement("consent_agreed"),
            noPanel = Acknowledgement("consent_declined"),
        };
        yield return Ui.Screen(new Dusk(), script.mainPanel, script.yesPanel, script.noPanel).With(script);
    }

    private static Widget Panel(params IEnumerable<Widget> rows) =>
        Ui.Panel(rows).Styled(Theme.Dialog).Padded(32).Spaced(Theme.WideGap).Wide(PanelWidth).At(Dock.Centre);

    /// <summary>
    /// Starts hidden, as the question must be answered first.
    /// </summary>
    private Widget Acknowledgement(Phrase text) =>
        Panel(
                Ui.Emblem(Icons.Check, Theme.Money),
                Ui.Heading("consent_saved").Centred(),
                Ui.Text(text).Muted().Centred(),
                Ui.Actions(Ui.Primary("continue", () => script.onCloseClick()).OnKeys(Key.Escape))
            )
            .Hidden();
}
