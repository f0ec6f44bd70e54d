/*
 * Loads the consent scene into an otherwise empty game, declines, then continues and catches the
 * splash after 0.3 seconds, sooner than Snap's usual wait.
 */
namespace Krvl.Dev;

internal sealed class StartupPage : IGalleryPage
{
    public IEnumerable<Shot> Shots => [new("consent", Consent)];

    private static void Consent(Studio studio)
    {
        var player = studio.Empty();
        Scenes.Load(SceneNames.Consent);
        studio.Snap();
        player.Click("consent_no");
        studio.Snap("declined");
        player.Click("continue");
        studio.Snap("splash", settle: 0.3);
    }
}
