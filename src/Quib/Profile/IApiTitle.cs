/*
 * Describes reading title data by keys, answered as a dictionary.
 */
namespace Krvl.Quib;

public interface IApiTitle
{
    Request<Dictionary<string, string>> GetTitleData(params string[] keys);
}
