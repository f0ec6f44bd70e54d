/*
 * Shows one stored chat. GetMessages fills shown from the chat's table; the poller then re-reads
 * the newest rows and passes them to Announce, which adds unknown ones to shown and tells the
 * listeners. Load the chat before expecting news, because Announce drops what it gets while shown
 * is null. SendMessage writes a row without touching shown, and for a private chat then updates
 * the dialog list.
 */
namespace Krvl.Quib;

/// <inheritdoc cref="IChat"/>
public sealed class ChatInstance : IChat, IDisposable
{
    private readonly QuibClient client;
    private readonly ChatRequest chat;
    private readonly IProfile profile;
    private readonly Poller<List<MessageBody>> poller;
    /// <summary>
    /// Becomes null again when the last listener is removed, which is the signal to stop polling.
    /// </summary>
    private Action<MessageBody>? listeners;

    /// <summary>The messages shown so far, oldest first; null until they have been loaded.</summary>
    private List<MessageBody>? shown;

    internal ChatInstance(QuibClient client, ChatRequest chat)
    {
        (this.client, this.chat, profile) = (client, chat, client.Get<QuibProfile>());
        // Each round reads just the newest ChatCompareCount rows, not the whole history.
        poller = new(client, QuibConstants.ChatCompareWait, () => ReadNewest(QuibConstants.ChatCompareCount), Announce);
    }

    public string ChatID => chat.ChatID;
    public int LoadMessagedAtStart => chat.LoadAtStart;

    private string Table => QuibConstants.ChatTablePrefix + ChatID;

    public void AddOnNewMessageListener(Action<MessageBody> listener)
    {
        listeners += listener;
        if (!poller.IsRunning)
            StartNewMessageTask();
    }

    public void RemoveOnNewMessageListener(Action<MessageBody> listener)
    {
        listeners -= listener;
        if (listeners is null)
            StopNewMessageTask();
    }

    /// <summary>
    /// Changes the caller's message. With a limit of 256, a body of 300 characters becomes its
    /// first 256 plus three dots, 259 in all.
    /// </summary>
    public void SendMessage(MessageBody message, Action<SendMessageResult>? callback = null)
    {
        var longest = client.Options.ChatConfig.MaxMessageLength;
        if (message.Body.Length > longest)
            message.Body = message.Body[..longest] + "...";
        if (string.IsNullOrEmpty(message.SenderName))
            message.SenderName = QuibConstants.UnknownName;
        // The message ID becomes the row key, from which Parse takes it back. The flag lets the
        // first message of a chat create the table.
        client
            .Api<ApiCloud>()
            .InsertDataToTable(new(Table, message.ID, "", FlatJson.Write(message), CreateTableIfNotExist: true))
            .Answer(callback, _ => new(), after: _ => UpdateDialogs(message));
    }

    /// <summary>
    /// The callback gets the same list that shown keeps, so that list grows as Announce adds
    /// messages.
    /// </summary>
    public void GetMessages(Action<GetMessagesResult>? callback = null) =>
        ReadNewest(LoadMessagedAtStart)
            .OnError(error => client.Logger.LogWarning("The chat was not loaded: {Reason}", error.Message))
            .Answer(callback, messages => new() { List = shown = messages });

    public void StartNewMessageTask() => poller.Start();

    public void StopNewMessageTask() => poller.Stop();

    /// <summary>Stops polling and forgets the messages. The instance can be loaded and listened to again.</summary>
    public void Dispose()
    {
        // Cleared so that a poll answer arriving late finds nothing to add to. The listeners stay
        // registered.
        shown = null;
        StopNewMessageTask();
    }

    /// <summary>The newest messages, oldest first. A row that holds no message is skipped.</summary>
    private Request<List<MessageBody>> ReadNewest(int count) =>
        client
            .Api<ApiCloud>()
            .GetDataFromTable(new(Table, count))
            .Map(rows => rows.value.Select(Parse).OfType<MessageBody>().Reverse().ToList());

    /// <summary>
    /// Takes the ID and time from the row, not from the stored text, and works out IsMine, which is
    /// not serialized. A null makes ReadNewest skip the row.
    /// </summary>
    private MessageBody? Parse(TableValue row)
    {
        if (FlatJson.Read<MessageBody>(row.RawData) is not { } message)
            return null;
        (message.ID, message.TimeStamp, message.IsMine) = (
            row.RowKey,
            row.Timestamp,
            message.SenderID == profile.PlayerID
        );
        return message;
    }

    private void Announce(List<MessageBody> newest)
    {
        foreach (var message in newest)
        {
            // Successive polls overlap, so a known ID is passed over and listeners hear of a
            // message once.
            if (shown is null || shown.Exists(known => known.ID == message.ID))
                continue;
            shown.Add(message);
            listeners?.Invoke(message);
        }
    }

    private void UpdateDialogs(MessageBody sent)
    {
        // With ids a and b, player a gets partner b. Without another id there is no dialog to
        // update.
        if (
            chat.Type != ChatType.PRIVATE
            || chat.UsersIds?.FirstOrDefault(id => id != profile.PlayerID) is not { } partner
        )
            return;
        client
            .Api<ApiChat>()
            .UpdateMessageList(new(profile.PlayerID, partner, null, partner, sent.Body))
            .Send(onError: error =>
                client.Logger.LogWarning("The dialog list was not updated: {Reason}", error.Message)
            );
    }
}
