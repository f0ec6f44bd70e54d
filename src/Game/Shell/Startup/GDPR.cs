namespace Krvl.Game;

/// <summary>The consent scene's script: asks about personalised advertising, stores the answer and moves on.</summary>
public sealed class GDPR : Component
{
    /// <summary>The consent paragraph continues it, so that the two read as one sentence.</summary>
    private const string Title = "Tessaro Demo";

    public required Widget mainPanel { get; init; }
    public required Widget yesPanel { get; init; }
    public required Widget noPanel { get; init; }
    public required Label mainText { get; init; }

    public void onYesClick() => Answer(agrees: true, yesPanel);

    public void onNoClick() => Answer(agrees: false, noPanel);

    public void onPLClick() => IDesktop.Current.Open(new(ResourceFiles.Locate("privacy.html")));

    public void onCloseClick() => Scenes.Load(SceneNames.AfterConsent);

    protected override void OnStarted() => mainText.Phrase = Phrase.Of("consent_paragraph", Title);

    private void Answer(bool agrees, Widget acknowledgement)
    {
        Stored.ConsentAnswered.Value = 1;
        Stored.ConsentGiven.Value = agrees ? 1 : 0;
        mainPanel.Hide();
        acknowledgement.Show();
    }
}
