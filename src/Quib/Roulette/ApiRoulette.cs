/*
 * Sends the wheel's table and spin calls as named functions that take the player's id, and gives
 * typed replies.
 */
namespace Krvl.Quib;

public sealed class ApiRoulette(QuibClient client) : ApiExecuter(client)
{
    public Request<RouletteTable> GetRouletteTable(string profileID) =>
        Client.Call(ProgressFunctions.GetRouletteTable, new ForPlayer(profileID));

    public Request<RoulettePosition> SpinRoulette(string profileID) =>
        Client.Call(ProgressFunctions.SpinRoulette, new ForPlayer(profileID));
}
