using System.Globalization;
using nietras.SeparatedValues;

namespace Krvl.Engine;

/// <summary>
/// Player-facing texts by key, in the current language. A language's table is the folder "Localization/" + its name,
/// with one two-column CSV sheet for each feature, so that people working on different features never share a file.
/// </summary>
public sealed class Translations
{
    public const string FallbackTable = "English";

    private Dictionary<string, string>? texts;

    public static Translations Current => Application.Current.Service<Translations>();

    public event Action? LanguageChanged;

    /// <summary>The current table's name; null until one is chosen.</summary>
    public string? Table { get; private set; }

    public static string Text(string key) => Current.Find(key);

    /// <summary>The text with {0}, {1}, … filled in.</summary>
    public static string Text(string key, params ReadOnlySpan<object?> values) =>
        string.Format(CultureInfo.InvariantCulture, Text(key), values);

    /// <summary>A whole table; empty if there is none of that name.</summary>
    public static Dictionary<string, string> Read(string table)
    {
        var texts = new Dictionary<string, string>();
        // The name comes from a settings file, and must not lead out of the folder.
        if (table.All(char.IsAsciiLetter))
        {
            foreach (var sheet in ResourceFiles.In($"Localization/{table}", "*.csv"))
                ReadSheet(File.ReadAllText(sheet), texts);
        }
        return texts;
    }

    /// <summary>Adds a sheet's rows, after its header, to a table. A key that comes again keeps its first text.</summary>
    public static void ReadSheet(string csv, Dictionary<string, string> texts)
    {
        using var rows = Sep.New(',')
            .Reader(options => options with { Unescape = true, DisableColCountCheck = true })
            .FromText(csv);
        foreach (var row in rows)
        {
            if (row.ColCount < 2 || row[0].Span.IsEmpty || row[1].Span.IsEmpty)
                continue;
            var key = row[0].ToString();
            if (!texts.TryAdd(key, row[1].ToString()))
                Log.Error($"Key {key} already exist");
        }
    }

    /// <summary>Makes a table current, or the English one if there is none of that name.</summary>
    public void Choose(string table)
    {
        if (table == Table)
            return;
        var found = Read(table);
        (Table, texts) = found.Count > 0 ? (table, found) : (FallbackTable, Read(FallbackTable));
        LanguageChanged?.Invoke();
    }

    public bool Has(string key) => texts?.ContainsKey(key) ?? false;

    private string Find(string key) =>
        texts is null || key.Length == 0 ? "[EMPTY]" : texts.GetValueOrDefault(key) ?? $"[ERROR KEY {key}]";
}
