namespace Krvl.Engine;

/// <summary>One stored setting: its store, key, type and default, declared once for all who read and write it.</summary>
public sealed class Setting<T>(Func<SettingsStore> store, string key, T absent)
{
    public string Key => key;
    public T Default => absent;
    public bool Exists => store().Has(key);

    public T Value
    {
        get => store().Read(key, absent);
        set => store().Write(key, value);
    }

    /// <summary>For a reader whose default differs from the setting's own.</summary>
    public T ValueOr(T fallback) => store().Read(key, fallback);

    public void Delete() => store().Delete(key);
}
