using Krvl.Contracts;

namespace Krvl.Online;

/// <summary>
/// A room or a player, with properties that everybody in the room sees. A write can be read back at once; when two
/// players write one key together, all end up with the value that reached the server last.
/// </summary>
public abstract class PropertyHolder(Properties properties)
{
    /// <summary>For each key, our writes that the server has not answered. They will override what arrives meanwhile.</summary>
    private readonly Dictionary<string, int> unsettled = [];

    public IReadOnlyDictionary<string, object?> Properties => properties;

    public bool Has(string key) => properties.ContainsKey(key);

    /// <summary>The value, or the fallback when it is missing or of another type.</summary>
    public T Get<T>(string key, T fallback) => properties.Get(key, fallback);

    /// <summary>Null removes the key.</summary>
    public void Set(string key, object? value) => Set(new Properties { [key] = value });

    public void Set(Properties changes)
    {
        if (Publish(new(changes)))
        {
            foreach (var key in changes.Keys)
                unsettled[key] = unsettled.GetValueOrDefault(key) + 1;
        }
        properties.Apply(changes);
    }

    internal void Receive(Properties changes)
    {
        foreach (var (key, value) in changes)
        {
            if (!unsettled.ContainsKey(key))
                properties.Apply(key, value);
        }
    }

    internal void Settle(Properties held)
    {
        foreach (var key in held.Keys)
        {
            if (unsettled.Remove(key, out var writes) && writes > 1)
                unsettled[key] = writes - 1;
        }
        Receive(held);
    }

    internal void ForgetUnsettled() => unsettled.Clear();

    /// <summary>Sends the write, and tells whether an answer will come.</summary>
    private protected abstract bool Publish(Properties changes);
}
