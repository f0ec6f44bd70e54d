namespace Krvl.Game;

/// <summary>The consent scene's script: asks about personalised advertising, stores the answer and moves on.</summary>
public sealed class GDPR : Component
{
    private const string Title = "Tessaro Demo";

    public required Widget mainPanel { get; init; }
    public required Widget yesPanel { get; init; }
    public required Widget noPanel { get; init; }
    public required Label mainText { get; init; }

    /// <summary>The consent paragraph. It continues the title, so that the two read as one sentence.</summary>
    private static string mainString => " " + Translations.Text("consent_paragraph");

    public void onYesClick() => Answer(agrees: true, yesPanel);

    public void onNoClick() => Answer(agrees: false, noPanel);

    public void onPLClick() => IDesktop.Current.Open(new(ResourceFiles.Locate("privacy.html")));

    public void onCloseClick() => Scenes.Load(SceneNames.AfterConsent);

    protected override void OnStarted() => mainText.Text = Title + mainString;

    private void Answer(bool agrees, Widget acknowledgement)
    {
        Stored.ConsentAnswered.Value = 1;
        Stored.ConsentGiven.Value = agrees ? 1 : 0;
        mainPanel.Hide();
        acknowledgement.Show();
    }
}
