namespace Krvl.Server;

/// <summary>How far the caller has taken the battle pass's rewards: the index of the last one on each track.</summary>
[Feature]
public sealed class SeasonTracks(Caller caller, StoredValues values)
{
    private const int NoneTaken = -1;

    [ServerFunction(ScriptFunctions.CheckFreeSeasonTrack, Transaction = false)]
    public Task<MessageReply> Free() => LastTaken(AccountKeys.FreeSeasonTrack);

    [ServerFunction(ScriptFunctions.CheckPaidSeasonTrack, Transaction = false)]
    public Task<MessageReply> Paid() => LastTaken(AccountKeys.PaidSeasonTrack);

    private async Task<MessageReply> LastTaken(string track) =>
        new(await values.ReadOnly(caller.Id).Load<int?>(track) ?? NoneTaken);
}
