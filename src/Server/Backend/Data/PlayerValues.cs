/*
 * Lists a player's values through Visible, which settles whose they are and whether private ones
 * are left out; a write goes only to the caller's own client-written area, within the bounds of
 * SetBounded.
 */
namespace Krvl.Server;

/// <summary>The calls that read and write a player's keyed data.</summary>
[Feature]
public sealed class PlayerValues(StoredValues values, Caller caller)
{
    [DirectCall(Transaction = false)]
    public Task<Dictionary<string, string>> Read(FetchPlayerData request) =>
        Visible(values.WrittenBy, request.PlayerId, request.Keys);

    [DirectCall(Transaction = false)]
    public Task<Dictionary<string, string>> Read(FetchReadOnlyData request) =>
        Visible(values.ReadOnly, request.PlayerId, request.Keys);

    [DirectCall]
    public Task Write(WritePlayerData request) =>
        values.WrittenBy(caller.Id).SetBounded(request.Key, request.Value, request.IsPublic);

    private Task<Dictionary<string, string>> Visible(Func<string, ValueSet> area, string? playerId, string[]? keys)
    {
        // Another player's area yields only the rows marked public; the caller's own yields
        // private ones too.
        var owner = caller.OrSelf(playerId);
        return area(owner).List(keys, publicOnly: owner != caller.Id);
    }
}
