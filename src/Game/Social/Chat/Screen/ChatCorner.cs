using System.Globalization;

namespace Krvl.Game;

/// <summary>The HUD's top left: a row of buttons, and below it the recent lines or the open chat panel.</summary>
public sealed class ChatCorner : Widget
{
    private const int MostCounted = 99;

    private readonly FloatingMessageUI recent = new();
    private readonly Label NewMessage = Ui.Badge().Over(Dock.BottomRight, -5).Named("unread").Hidden();
    private readonly ChatActivator activator;
    private int NewMes;

    public ChatCorner(ChatFilter filter)
    {
        (Layout, Gap) = (Layout.Column, Theme.Gap);
        Panel = new(filter);
        activator = Panel.Owner.Add(new ChatActivator(Panel));
        Panel.CloseAsked += ToggleChat;
        var open = Hud.Button(Bindings.Chat, Icons.Chat).Containing(NewMessage).Calling(ToggleChat);
        this.Containing(Ui.Row(open), recent, Panel.Hidden());
    }

    public ChatPanel Panel { get; }

    /// <summary>Adds the line to the panel, and lets it pop up over the world.</summary>
    public void Show(ChatLine line)
    {
        Panel.Rows.Add(line);
        if (!activator.isChatOpen && Stored.PopUpMessage.Value == 1)
            recent.SetMessage(line);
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
        recent.Clear();
        SetUnread(0);
        if (activator.isChatOpen)
            Panel.StartTyping();
    }

    private void SetUnread(int count)
    {
        (NewMes, NewMessage.Shown) = (count, count > 0);
        NewMessage.Text = Math.Min(count, MostCounted).ToString(CultureInfo.InvariantCulture);
    }
}
