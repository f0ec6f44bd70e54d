/*
 * Ties two matchmaking queries to their method names, call form and reply types: one replies with
 * a list of queues, the other with the queue that QueueName names.
 */
namespace Krvl.Contracts;

/// <summary>The server functions that describe the queues of matchmaking.</summary>
public static class MatchmakingFunctions
{
    public static readonly Function<List<MatchQueue>> GetMatchmakingList = new(
        CloudFunctions.GetMatchmakingListMethod,
        FunctionForm.Cloud
    );

    public static readonly Function<QueueOf, MatchQueue> GetMatchmakingQueue = new(
        CloudFunctions.GetMatchmakingQueueMethod,
        FunctionForm.Cloud
    );
}

public sealed record QueueOf(string QueueName);
