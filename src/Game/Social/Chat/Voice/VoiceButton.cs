namespace Krvl.Game;

/// <summary>Push to talk: the microphone is open while the HUD's button or its key is held.</summary>
public static class VoiceButton
{
    /// <summary>Hidden in a room that does not allow voice.</summary>
    public static Button Build()
    {
        var button = Hud.Button(Bindings.Voice, Icons.Microphone);
        (button.Shown, button.IsSilent) = (RoomVoice.IsAllowed, true);
        button.Pressed += () => PushToTalk(true);
        button.Released += () => PushToTalk(false);
        return button;
    }

    private static void PushToTalk(bool toggle)
    {
        if (MultiplayerInGame.Instance?.Car.IfAlive()?.Owner.Get<VoiceSender>() is not { } recorder)
            return;
        recorder.Transmits = toggle;
        if (toggle && !recorder.Transmits)
            Ui.Toast("no_microphone", Icons.MicrophoneOff);
    }
}
