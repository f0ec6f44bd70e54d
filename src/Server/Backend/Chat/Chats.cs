namespace Krvl.Server;

/// <summary>Who belongs to which chat, and what a message must be.</summary>
[Feature]
public sealed class Chats(
    Database db,
    Caller caller,
    Clans clans,
    Profiles profiles,
    Statistics statistics,
    TitleData titleData,
    Throttle throttle
)
{
    /// <summary>The title-data key that lists, with commas between, the chats that anybody may use.</summary>
    private const string OpenChatsKey = FlagNames.OpenChats;
    private const string BlocksStatistic = StatisticNames.ChatBlocks;
    private const int LongestBody = 512;
    private const int MessagesPerMinute = 60;
    private const int MessagesKept = 500;

    public sealed record Message(
        string Body,
        string ID = "",
        string SenderID = "",
        string SenderName = "",
        string TimeStamp = ""
    );

    /// <summary>Whether the table is a chat of the caller's: an open one, their clan's, or a private one of theirs.</summary>
    public async Task<bool> Admits(string table)
    {
        if (!table.StartsWith(QuibConstants.ChatTablePrefix, StringComparison.Ordinal))
            return false;
        var chat = table[QuibConstants.ChatTablePrefix.Length..];
        if (
            chat.Length == 2 * Player.IdLength
            && chat.Replace(caller.Id, "") is var partner
            && chat == ChatIds.Private(caller.Id, partner)
        )
            return await db.Players.AnyAsync(player => player.Id == partner);
        var open = (await titleData.Get(OpenChatsKey) ?? "").Split(
            ',',
            StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries
        );
        return open.Contains(chat) || await clans.Holds(chat, caller.Id);
    }

    /// <summary>Makes room for a message, and returns it as it is to be stored: under the caller's own id and name.</summary>
    public async Task<string> Post(string table, string rowKey, string json)
    {
        var message = RequestBody.Parse<Message>(json);
        var sender = await profiles.Find(caller.Own(message.SenderID));
        var body = Valid.Text(message.Body, "message", LongestBody);
        if (await statistics.Value(sender.Id, BlocksStatistic) > 0)
            throw Refusal.Forbidden("A moderator has blocked your chat.");
        throttle.Count($"chat of {sender.Id}", MessagesPerMinute);

        await db
            .TableRows.Where(row => row.Table == table)
            .OrderByDescending(row => row.Id)
            .Skip(MessagesKept - 1)
            .ExecuteDeleteAsync();
        return WireJson.Write(
            new Message(
                body,
                rowKey,
                sender.Id,
                sender.DisplayName is "" ? QuibConstants.UnknownName : sender.DisplayName
            )
        );
    }
}
