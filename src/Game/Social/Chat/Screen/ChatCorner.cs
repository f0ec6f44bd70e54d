using System.Globalization;

namespace Krvl.Game;

/// <summary>The HUD's top left: a row of buttons, and below it the chat panel or the emoji.</summary>
public sealed class ChatCorner : Component
{
    private const int MostCounted = 99;

    private readonly Label NewMessage = Ui.Badge().Over(Dock.BottomRight, -5).Named("unread").Hidden();
    private readonly EmojiPicker picker = new();
    private readonly ChatActivator activator;
    private int NewMes;

    public ChatCorner(ChatFilter filter)
    {
        Panel = new(filter);
        activator = Panel.Root.Owner.Add(new ChatActivator(Panel.Root));
        Panel.CloseAsked += ToggleChat;
        var open = Hud.Button(Bindings.Chat, Icons.Chat).Containing(NewMessage).Calling(ToggleChat);
        picker.Opener.Changed += MakeRoomForPicker;
        Root = Ui.Column(Ui.Row(open, picker.Opener, VoiceButton.Build()), Panel.Root.Hidden(), picker.Root).With(this);
    }

    public Widget Root { get; }

    public ChatPanel Panel { get; }

    /// <summary>The pop-ups, which have a place of their own on the HUD.</summary>
    public FloatingMessageUI Recent { get; } = new();

    /// <summary>Adds the line to the panel, and lets it pop up over the world.</summary>
    public void Show(ChatLine line)
    {
        Panel.Rows.Add(line);
        if (!activator.isChatOpen && Stored.PopUpMessage.Value == 1)
            Recent.SetMessage(line);
    }

    public void ShowAsUnread(ChatLine line)
    {
        Show(line);
        if (!activator.isChatOpen)
            SetUnread(NewMes + 1);
    }

    private void ToggleChat()
    {
        activator.ToggleChat();
        Recent.Clear();
        SetUnread(0);
        if (!activator.isChatOpen)
            return;
        picker.Opener.IsOn = false;
        Panel.StartTyping();
    }

    private void MakeRoomForPicker(bool isOpening)
    {
        if (isOpening && activator.isChatOpen)
            ToggleChat();
    }

    private void SetUnread(int count)
    {
        (NewMes, NewMessage.Shown) = (count, count > 0);
        NewMessage.Text = Math.Min(count, MostCounted).ToString(CultureInfo.InvariantCulture);
    }
}
