/*
 * Draws a chat line as an optional mark and one rich-text label, and serves both the panel's
 * pooled rows and the pop-ups.
 */
namespace Krvl.Game;

/// <summary>One row of the chat: the sender, and the text running on behind.</summary>
public class MessageUI : Component
{
    private const float TextSize = 15;

    private readonly Picture mark = Ui.Icon(null, 16).At(Dock.Top).Margined(new(0, 2, 0, 0));
    private readonly Label messageText = Ui.Text().Growing();

    public MessageUI()
    {
        (messageText.FontSize, messageText.Sprites) = (TextSize, EmojiArt.All);
        Root = Ui.Row(mark, messageText).Spaced(6).With(this);
    }

    public Widget Root { get; }

    /// <summary>
    /// Sets every property that depends on the line, since a pooled row still carries its previous
    /// one.
    /// </summary>
    public void SetMessageData(ChatLine line)
    {
        // An empty sender makes the line an aside: muted, with no name or colon before it.
        var isAside = line.Sender.Length == 0;
        var senderColour = line.Mark is null ? Theme.Info : Theme.Accent;
        (mark.Icon, mark.Shown, mark.Colour) = (line.Mark, line.Mark is not null, isAside ? Theme.Muted : senderColour);
        messageText.Colour = isAside ? Theme.Muted : Theme.Ink;
        messageText.Text = isAside
            ? line.Text
            : $"<b><color=#{senderColour.ToHex()}>{line.Sender}:</color></b> {line.Text}";
    }
}
