using System.Globalization;
using System.Text.Json.Nodes;

namespace Krvl.Game;

/// <summary>
/// Records what players do, in two files in the data folder's "analytics"; nothing leaves the machine. The counters
/// file has names without spaces and typed parameters, for tools. The journal has the names as written, with the player.
/// </summary>
public sealed class AnalyticsManager
{
    private readonly EventFile counters = new("counters.jsonl");
    private readonly EventFile journal = new("journal.jsonl");

    public static AnalyticsManager instance => Application.Current.Service<AnalyticsManager>();

    public void ReportEvent(string message)
    {
        Count(message, null);
        Note(message, null);
    }

    public void ReportEvent(string message, string key, string value)
    {
        Count(message, new() { [WithoutSpaces(key)] = WithoutSpaces(value) });
        Note(message, new() { [key] = value });
    }

    /// <summary>Reports that a car, or another item, was bought.</summary>
    public void PurschaceCar(string name, float price)
    {
        const string Purchase = "PurchaseCar";
        var whole = (int)price;
        Count(Purchase, new() { ["CarName"] = name, ["Price"] = whole });
        Note(Purchase, new() { [name] = whole.ToString(CultureInfo.InvariantCulture) });
    }

    private void Count(string name, JsonObject? parameters) =>
        counters.Append(new() { ["event"] = WithoutSpaces(name), ["parameters"] = parameters });

    private void Note(string name, JsonObject? parameters) =>
        journal.Append(
            new()
            {
                ["event"] = name,
                ["parameters"] = parameters,
                ["player"] = Stored.BackendId.Value,
                ["version"] = GameVersion.Text,
            }
        );

    private static string WithoutSpaces(string text) => text.Replace(" ", "");
}
