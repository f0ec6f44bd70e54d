using System.Text.Json;
using System.Text.Json.Nodes;

namespace Krvl.Engine;

/// <summary>
/// Ints, floats, bools, texts and date-times by key, kept in one JSON file in the data folder. JSON's forms for numbers
/// and dates are the same in every culture. What has changed is saved at the end of the frame at the latest.
/// </summary>
public abstract class SettingsStore : EngineSystem, IDisposable
{
    private static readonly JsonSerializerOptions Readable = new() { WriteIndented = true };

    private readonly string path;
    private readonly Dictionary<string, JsonElement> values;
    private bool hasChanged;
    private bool lastSaveFailed;

    protected SettingsStore(string fileName)
    {
        path = Path.Combine(Application.Current.DataFolder, fileName);
        values = Load(path);
    }

    public bool Has(string key) => values.ContainsKey(key);

    /// <summary>A key that is missing, or holds another type, reads as <paramref name="absent"/>.</summary>
    public T Read<T>(string key, T absent)
    {
        if (!values.TryGetValue(key, out var stored))
            return absent;
        return JsonValue.Create(stored) is { } value && value.TryGetValue<T>(out var typed) ? typed : absent;
    }

    public void Write<T>(string key, T value)
    {
        var stored = JsonSerializer.SerializeToElement(value);
        if (values.TryGetValue(key, out var old) && JsonElement.DeepEquals(old, stored))
            return;
        values[key] = stored;
        hasChanged = true;
    }

    public void Delete(string key) => hasChanged |= values.Remove(key);

    /// <summary>Writes the changes to disk now. If the disk refuses, they stay in memory and go with the next save.</summary>
    public void Save()
    {
        if (!hasChanged && !lastSaveFailed)
            return;
        hasChanged = lastSaveFailed = false;
        try
        {
            SafeFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(values, Readable));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            lastSaveFailed = true;
            Log.Error($"The settings could not be saved: {exception.Message}");
        }
    }

    public void Dispose() => Save();

    protected internal override void EndFrame()
    {
        // A disk that refuses is not tried again every frame.
        if (hasChanged)
            Save();
    }

    private static Dictionary<string, JsonElement> Load(string path)
    {
        if (!File.Exists(path))
            return [];
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(File.ReadAllText(path))
                ?? throw new JsonException("It holds no settings.");
        }
        catch (JsonException exception)
        {
            SafeFile.SetAside(path, exception.Message);
            return [];
        }
    }
}
