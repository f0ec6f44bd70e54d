/*
 * Carries chat answers to the callbacks; the lists start empty, not null, so a result built
 * without them can still be enumerated.
 */
namespace Krvl.Quib;

public sealed record GetDialogListResult : QuibResult
{
    /// <summary>The most recent first.</summary>
    public List<MessageDialogObject> Dialogs { get; init; } = [];
}

public sealed record ClearUnreadMessageResult : QuibResult;

public sealed record GetMessagesResult : QuibResult
{
    /// <summary>The oldest first.</summary>
    public List<MessageBody> List { get; init; } = [];
}

public sealed record SendMessageResult : QuibResult;
