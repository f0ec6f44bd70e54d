namespace Krvl.Server;

/// <summary>
/// Those who review the community maps: whoever wears the map moderator's tag, which the operator gives, and the
/// operators. The client's copy of the tag only decides which buttons it shows.
/// </summary>
[Feature]
public sealed class MapModerators(Database db, StoredValues values, Caller caller, TimeProvider time)
{
    private const string Marker = ">maper<";

    public async Task<bool> IsCallerOne() =>
        caller.Role >= Access.Operator
        || (await values.ReadOnly(caller.Id).Get(AccountKeys.Tag) ?? "").Contains(
            Marker,
            StringComparison.OrdinalIgnoreCase
        );

    public async Task Demand()
    {
        if (!await IsCallerOne())
            throw Refusal.Forbidden("Only map moderators review maps.");
    }

    /// <summary>Approves or rejects a map, even one decided before.</summary>
    [WebEndpoint("GET", MapPaths.Verdict)]
    public async Task<string> Decide(WebInput request)
    {
        await Demand();
        var map = await MapCatalogue.Find(db, request[MapFields.Id]);
        map.State = MapCatalogue.Whole(request[MapFields.Decision], "verdict") switch
        {
            MapFields.Approve => MapState.Approved,
            MapFields.Reject => MapState.Rejected,
            _ => throw Refusal.Malformed(
                $"The verdict is {MapFields.Approve} to approve or {MapFields.Reject} to reject."
            ),
        };
        map.ReviewerId = caller.Id;
        map.Reviewed = time.GetUtcNow().UtcDateTime;
        return map.State == MapState.Approved ? $"Approved: {map.Name}" : $"Rejected: {map.Name}";
    }
}
