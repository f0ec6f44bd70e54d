using static System.FormattableString;

namespace Krvl.Game;

/// <summary>The pause between two messages: it switches the send button off, and counts down on it.</summary>
public sealed class timer(Button button) : Component
{
    private const float UsualPause = 5;

    private readonly Picture icon = button.Owner.AllBelow<Picture>().First();
    private readonly Label countdown = button.Add(Ui.Strong().OneLine().Centred().Named("chat_pause").Hidden());
    private int shownSeconds;

    public bool IsRunning => SecondsLeft > 0;

    /// <summary>The game keeps the time, so that changing rooms does not cut a pause short.</summary>
    private static float SecondsLeft => GameManager.instance.timerForBlockChat;

    /// <summary>Begins the usual pause, unless a longer one is running.</summary>
    public void press()
    {
        if (!IsRunning)
            GameManager.instance.setTimeOut(UsualPause);
    }

    protected override void OnFrame()
    {
        var seconds = (int)MathF.Ceiling(MathF.Max(SecondsLeft, 0));
        if (seconds == shownSeconds)
            return;
        shownSeconds = seconds;
        countdown.Text = seconds < 60 ? Invariant($"{seconds}") : Invariant($"{seconds / 60}:{seconds % 60:00}");
        (button.Interactable, icon.Shown, countdown.Shown) = (!IsRunning, !IsRunning, IsRunning);
    }
}
