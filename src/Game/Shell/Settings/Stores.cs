namespace Krvl.Game;

/// <summary>The store of the device's own preferences.</summary>
public sealed class PlainStore() : SettingsStore("settings.json")
{
    public static PlainStore Current => Application.Current.Service<PlainStore>();
}

/// <summary>
/// The store of the account's identity, balances and timers. These only mirror what the server holds, so editing the
/// file gains a player nothing; like every store, only its owner can read it.
/// </summary>
public sealed class SecondStore() : SettingsStore("account.json")
{
    public static SecondStore Current => Application.Current.Service<SecondStore>();
}
