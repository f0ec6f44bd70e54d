/*
 * Keeps, for two players who chat, one dialog row per side with the last message and an unread
 * count. Update runs CatchUp for the caller and then for the partner over the same chat table.
 * CatchUp reads just the rows above Dialog.LastRow, so a repeated call counts no message twice.
 * ClearUnread resets the count, and List shapes the caller's dialogs into the callback that
 * Tables.Read returns for the caller's own dialog list.
 */
using System.Globalization;

namespace Krvl.Server;

/// <summary>One player's side of a private conversation.</summary>
[PrimaryKey(nameof(PlayerId), nameof(PartnerId))]
public sealed class Dialog
{
    public required string PlayerId { get; init; }
    public required string PartnerId { get; init; }
    public Player Partner { get; init; } = null!;
    public string LastMessage { get; set; } = "";
    public int Unread { get; set; }
    public DateTime Updated { get; set; }

    /// <summary>The row of the newest message that this side has counted.</summary>
    public long LastRow { get; set; }
}

/// <summary>The list of a player's private conversations, with what is unread in each.</summary>
[Feature]
public sealed class Dialogs(Database db, Caller caller)
{
    public sealed record Sent(string reciverID, string? senderID = null);

    public sealed record Seen(string UserID, string? ProfileID = null);

    /// <summary>Brings both sides up to date from the chat itself, so nothing can be announced that was not sent.</summary>
    [ServerFunction(CloudFunctions.MessageListUpdateMethod)]
    public async Task Update(Sent sent)
    {
        var table = QuibConstants.ChatTablePrefix + ChatIds.Private(caller.Own(sent.senderID), sent.reciverID);
        // An unknown receiver is refused here, before CatchUp could add a dialog that points to a
        // player who does not exist.
        if (!await db.Players.AnyAsync(player => player.Id == sent.reciverID))
            throw Refusal.NotFound("player");
        await CatchUp(table, caller.Id, sent.reciverID);
        await CatchUp(table, sent.reciverID, caller.Id);
    }

    [ServerFunction(CloudFunctions.ClearUnreadMethod)]
    public async Task ClearUnread(Seen seen)
    {
        // LastRow stays as it is, so the next CatchUp counts from where it stopped and old
        // messages do not become unread again. Without a dialog there is nothing to clear, and the
        // call ends quietly.
        if (await db.Dialogs.FindAsync(caller.Own(seen.ProfileID), seen.UserID) is { } dialog)
            dialog.Unread = 0;
    }

    public async Task<MesasgeDislogCallback> List()
    {
        // Include is needed because Partner.DisplayName is read below.
        var dialogs = await db
            .Dialogs.Where(dialog => dialog.PlayerId == caller.Id)
            .Include(dialog => dialog.Partner)
            .ToListAsync();
        return new()
        {
            value = dialogs.ConvertAll(dialog => new MessageDialogObject
            {
                RowKey = dialog.PartnerId,
                UserID = dialog.PartnerId,
                UserName = dialog.Partner.DisplayName,
                LastMessage = dialog.LastMessage,
                UnreadCount = dialog.Unread.ToString(CultureInfo.InvariantCulture),
                Timestamp = dialog.Updated.ToIso8601(),
                UpdateTime = dialog.Updated.ToUnixMilliseconds().ToString(CultureInfo.InvariantCulture),
            }),
        };
    }

    private async Task CatchUp(string table, string playerId, string partnerId)
    {
        var dialog = await db.Dialogs.FindAsync(playerId, partnerId);
        // A side without a dialog starts at 0 and so reads the whole chat. With LastRow 40 and new
        // rows 41, 43 and 44, of which the partner sent 41 and 44, Unread grows by 2 and LastRow
        // becomes 44.
        var counted = dialog?.LastRow ?? 0;
        foreach (
            var row in await db
                .TableRows.Where(row => row.Table == table && row.Id > counted)
                .OrderBy(row => row.Id)
                .ToListAsync()
        )
        {
            var message = RequestBody.Parse<Chats.Message>(row.RawData);
            // The dialog is added at the first message found, so a chat without rows leaves no
            // empty dialog behind.
            dialog ??= db.Dialogs.Add(new() { PlayerId = playerId, PartnerId = partnerId }).Entity;
            (dialog.LastMessage, dialog.Updated, dialog.LastRow) = (message.Body, row.Written, row.Id);
            // A side's own messages move LastMessage and LastRow on but never count as unread.
            if (message.SenderID == partnerId)
                dialog.Unread++;
        }
    }
}
