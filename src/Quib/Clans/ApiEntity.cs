/*
 * Writes one named value per call but fetches them all together; picking one out is left to
 * QuibClan.
 */
namespace Krvl.Quib;

/// <summary>A clan's named values.</summary>
public sealed class ApiEntity(QuibClient client) : ApiExecuter(client)
{
    public Request<Done> SetObject(EntityKey entity, string key, string value) =>
        Client.Call(new WriteClanValue(entity, key, value));

    public Request<Dictionary<string, string>> GetObjects(EntityKey entity) => Client.Call(new FetchClanValues(entity));
}
