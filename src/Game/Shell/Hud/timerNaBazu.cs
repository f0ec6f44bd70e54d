namespace Krvl.Game;

/// <summary>Locks a back-to-base button for a while after it is pressed.</summary>
public sealed class timerNaBazu(Button b) : Component
{
    private const float LockSeconds = 5;

    public void press()
    {
        b.Interactable = !IsActive;
        After(LockSeconds, () => b.Interactable = true);
    }

    protected override void OnDeactivated() => b.Interactable = true;
}
