/*
 * Reads or writes one key of player data per call; no player id is passed, and writes leave
 * IsPublic at its default.
 */
namespace Krvl.Quib;

/// <summary>The logged-in player's private data.</summary>
public sealed class ApiUserData(QuibClient client) : ApiExecuter(client)
{
    public Request<Dictionary<string, string>> GetUserData(string dataKey) =>
        Client.Call(new FetchPlayerData(Keys: [dataKey]));

    public Request<Done> UpdateUserData(string dataKey, string value) =>
        Client.Call(new WritePlayerData(dataKey, value));
}
