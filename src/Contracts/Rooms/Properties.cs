namespace Krvl.Contracts;

/// <summary>
/// Values by key, each keeping its exact type: a byte is not an int. In a set of changes, null removes the key.
/// </summary>
public sealed class Properties : Dictionary<string, object?>
{
    /// <summary>The room property that says whether there is a password. The password itself stays on the server.</summary>
    public const string PasswordKey = "pass";

    public const string PasswordMarker = "*";

    public Properties() { }

    public Properties(IEnumerable<KeyValuePair<string, object?>> values)
        : base(values) { }

    /// <summary>The value, or the fallback when it is missing or of another type.</summary>
    public T Get<T>(string key, T fallback) => this.GetValueOrDefault(key) is T value ? value : fallback;

    public void Apply(string key, object? value)
    {
        if (value is null)
            Remove(key);
        else
            this[key] = value;
    }

    public void Apply(Properties changes)
    {
        foreach (var (key, value) in changes)
            Apply(key, value);
    }

    public bool Includes(Properties expected) =>
        expected.All(each => Equals(this.GetValueOrDefault(each.Key), each.Value));

    public Properties Only(IEnumerable<string> keys) => new(this.IntersectBy(keys, each => each.Key));
}
