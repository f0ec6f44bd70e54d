namespace Krvl.Quib;

/// <summary>One view of one stored chat. It polls for new messages while it has a listener.</summary>
public interface IChat
{
    string ChatID { get; }
    int LoadMessagedAtStart { get; }

    /// <summary>The listener hears, oldest first, of each message that comes after <see cref="GetMessages"/> has loaded the chat.</summary>
    void AddOnNewMessageListener(Action<MessageBody> listener);
    void RemoveOnNewMessageListener(Action<MessageBody> listener);

    /// <summary>The message is shown when polling brings it back.</summary>
    void SendMessage(MessageBody message, Action<SendMessageResult>? callback = null);
    void GetMessages(Action<GetMessagesResult>? callback = null);
}
