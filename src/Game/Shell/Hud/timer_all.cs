namespace Krvl.Game;

/// <summary>Locks a group of buttons for a moment after one is pressed. Keep it on an object that stays shown.</summary>
public sealed class timer_all(params Control[] b) : Component
{
    private const float LockSeconds = 3;

    public void press()
    {
        SetInteractable(false);
        After(LockSeconds, () => SetInteractable(true));
    }

    private void SetInteractable(bool interactable)
    {
        foreach (var button in b)
            button.Interactable = interactable;
    }
}
