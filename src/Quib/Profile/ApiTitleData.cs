/*
 * Builds title-data requests by key; QuibProfile reads the level table through it.
 */
namespace Krvl.Quib;

public sealed class ApiTitleData(QuibClient client) : ApiExecuter(client)
{
    public Request<Dictionary<string, string>> GetTitleData(params string[] keys) =>
        Client.Call(new FetchTitleData(keys));
}
