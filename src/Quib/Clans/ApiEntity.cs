namespace Krvl.Quib;

/// <inheritdoc cref="IApiEntity"/>
public sealed class ApiEntity(QuibClient client) : ApiExecuter(client), IApiEntity
{
    public Request<Done> SetObject(EntityKey entity, string key, string value) =>
        Client.Call(new WriteClanValue(entity, key, value));

    public Request<Dictionary<string, string>> GetObjects(EntityKey entity) => Client.Call(new FetchClanValues(entity));
}
