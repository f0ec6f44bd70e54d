namespace Krvl.Game;

/// <summary>Hides its object unless it is meant for the main store's edition, which the desktop game counts as.</summary>
public sealed class PlatformSpecificActivator(PlatformSpecificActivator.TargetPlatform targetPlatform) : Component
{
    public enum TargetPlatform
    {
        Android,
        iOS,
    }

    protected override void OnStarted()
    {
        if (targetPlatform != TargetPlatform.Android)
            Owner.Hide();
    }
}
