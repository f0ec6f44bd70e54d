namespace Krvl.Game;

/// <summary>The first scene's only script: sends a player who has not answered the consent question to it.</summary>
public sealed class loading : Component
{
    protected override void OnStarted() =>
        Scenes.Load(Stored.ConsentAnswered.Value == 0 ? SceneNames.Consent : SceneNames.AfterConsent);
}
