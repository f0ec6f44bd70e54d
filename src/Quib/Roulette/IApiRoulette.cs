/*
 * Describes the two wheel calls with FunctionReply as their answer.
 */
namespace Krvl.Quib;

public interface IApiRoulette
{
    Request<FunctionReply> GetRouletteTable(string profileID);
    Request<FunctionReply> SpinRoulette(string profileID);
}
