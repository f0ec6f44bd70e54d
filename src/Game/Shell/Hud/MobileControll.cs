namespace Krvl.Game;

/// <summary>Raises the frame rate for driving, whatever the menus ran at.</summary>
public sealed class MobileControll : Component
{
    private const int DrivingFrameRate = 60;

    protected override void OnStarted()
    {
        Log.Info($"{DrivingFrameRate}");
        Application.Current.FrameRateLimit = DrivingFrameRate;
    }
}
