namespace Krvl.Game;

/// <summary>Raises the frame rate for driving, unless the player has chosen one.</summary>
public sealed class MobileControll : Component
{
    protected override void OnStarted()
    {
        SettingsAdd.ApplyFrameRate();
        Log.Info($"{Application.Current.FrameRateLimit}");
    }
}
