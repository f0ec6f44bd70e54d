using System.Globalization;

namespace Krvl.Game;

/// <summary>
/// A row of a chat. What a player wrote is shown as it stands, never read as markup; only the colour of a sender's
/// name, which the server stamps, is drawn.
/// </summary>
public abstract class ChatMessageRow : Component, IScrollableItem<MessageBody>
{
    public MessageBody? Message { get; private set; }

    public void Display(MessageBody item)
    {
        Message = item;
        Draw(item);
    }

    /// <summary>A sender's name in its chosen colour, without the colour's code.</summary>
    public static Label NameOf(string name, Label label)
    {
        label.Text = ColouredName.Plain(name);
        label.Tinted(Colour.TryParse(ColouredName.Colour(name) ?? "", out var colour) ? colour : Theme.Ink);
        return label;
    }

    protected abstract void Draw(MessageBody message);
}

/// <summary>One line: the sender in bold and their text; the player's own lines in the accent colour.</summary>
public sealed class SimpleChatMessage : ChatMessageRow
{
    private readonly Label Sender = Ui.Name();
    private readonly Label Body = Ui.Text().Set(it => it.IsRich = false).Growing();

    public SimpleChatMessage() =>
        Root = Ui.Row(Sender.Wide(160), Body).Spaced(Theme.Gap).Named(nameof(SimpleChatMessage)).With(this);

    public Widget Root { get; }

    protected override void Draw(MessageBody message)
    {
        NameOf(message.SenderName, Sender);
        Body.Text = message.Body;
        Body.Tinted(message.IsMine ? Theme.Accent : Theme.Ink);
    }
}

/// <summary>A bubble with the sender's picture, name and time; the player's own bubbles stand on the right in green.</summary>
public sealed class BubbleChatMessage : ChatMessageRow
{
    /// <summary>How far a bubble stays from the side that it does not lean to.</summary>
    private const float Inset = 96;
    private const string DateFormat = "MM/dd/yyyy H:mm";

    private static readonly Look OwnBubble = Theme.Card with { Fill = Theme.MoneyShade, Border = Theme.Money };

    private readonly Avatar Avatar = Ui.Avatar(size: 32);
    private readonly Label Nickname = Ui.Name();
    private readonly Label Date = Ui.Caption().OneLine();
    private readonly Label Body = Ui.Text().Set(it => it.IsRich = false);
    private readonly Widget Bubble;
    private readonly Widget line;

    public BubbleChatMessage()
    {
        Bubble = Ui.Card(Ui.Row(Nickname.Growing(), Date).Spaced(Theme.Gap), Body).Spaced(2);
        line = Ui.Row(Avatar.At(Dock.Top), Bubble.Growing()).Spaced(Theme.Gap);
        Root = Ui.Column(line).Named(nameof(BubbleChatMessage)).With(this);
    }

    public Widget Root { get; }

    protected override void Draw(MessageBody message)
    {
        Avatar.Present(message.SenderName);
        NameOf(message.SenderName, Nickname);
        Date.Text = WrittenAt(message.TimeStamp);
        Body.Text = message.Body;
        Bubble.Look = message.IsMine ? OwnBubble : Theme.Card;
        line.Padded(message.IsMine ? new(Inset, 0, 0, 0) : new(0, 0, Inset, 0));
        Avatar.Shown = !message.IsMine;
    }

    /// <summary>The server's time of the message, in the player's own time; empty for one that has none.</summary>
    public static string WrittenAt(string timeStamp) =>
        DateTime.TryParse(timeStamp, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var time)
            ? time.ToLocalTime().ToString(DateFormat, CultureInfo.InvariantCulture)
            : "";
}
