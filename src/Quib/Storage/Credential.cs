/*
 * Keeps one login as a JSON file, with its secret member moved to the SecureStore. The secret's
 * entry name includes the file's exact text, which ties the two together: a different text leads
 * to a different entry. Save splits a credential, Get reads the type and lets Join put the secret
 * back, and Clear removes both halves.
 */
using System.Text.Json.Nodes;

namespace Krvl.Quib;

/// <summary>The one saved login: a file that says whose it is, and the secret member in the secure store.</summary>
public sealed class Credential(DeviceStorage storage, SecureStore secrets, ILogger logger)
{
    public const string CredentialKey = "Credential.json";

    /// <summary>
    /// Gives the class to read for each type, and the member to hide; null means the whole
    /// credential stays in the file. A type not listed here cannot be read back.
    /// </summary>
    private static readonly IReadOnlyDictionary<CredentialType, (Type Type, string? Secret)> Kinds = new Dictionary<
        CredentialType,
        (Type, string?)
    >
    {
        [CredentialType.DEVICE_ID] = (typeof(DeviceIDCredential), null),
        [CredentialType.CUSTOM_ID] = (typeof(CustomIDCredential), null),
        [CredentialType.PASSWORD] = (typeof(PasswordCredential), nameof(PasswordCredential.Password)),
        [CredentialType.GOOGLE] = (typeof(GoogleCredential), nameof(GoogleCredential.AuthCode)),
        [CredentialType.FACEBOOK] = (typeof(FacebookCredential), nameof(FacebookCredential.AccessToken)),
        [CredentialType.STEAM] = (typeof(SteamCredential), nameof(SteamCredential.SteamTicket)),
    };

    /// <summary>
    /// Does a full read, so a file whose secret is missing from the store counts as no credential.
    /// </summary>
    public bool Exist() => Get<BaseCredential>() is not null;

    /// <summary>The saved credential, or null when there is none of that type that can be used.</summary>
    public T? Get<T>()
        where T : BaseCredential
    {
        // ReadText gives empty text for a missing file, so this check keeps "nothing saved" apart
        // from "damaged".
        if (!storage.FileExists(CredentialKey))
            return null;
        var text = storage.ReadText(CredentialKey);
        if (FlatJson.Read<BaseCredential>(text) is not { } header)
        {
            logger.LogWarning(
                "{File} is damaged and is set aside as {Copy}.",
                CredentialKey,
                storage.SetAside(CredentialKey)
            );
            return null;
        }
        // The cast yields null when another type was saved: Get<SteamCredential> on a saved
        // password login returns null, while Get<BaseCredential> accepts any listed type.
        return (Kinds.TryGetValue(header.Type, out var kind) ? Join(text, kind.Type, kind.Secret) : null) as T;
    }

    /// <summary>
    /// The new secret is stored beside the old one before the file is replaced, so whenever this is cut short, one
    /// whole credential remains.
    /// </summary>
    public void Save(BaseCredential credential)
    {
        var members = JsonNode.Parse(FlatJson.Write(credential))!.AsObject();
        JsonNode? secret = null;
        if (Kinds.GetValueOrDefault(credential.Type).Secret is { } secretMember)
            members.Remove(secretMember, out secret);

        var (oldText, text) = (storage.ReadText(CredentialKey), members.ToJsonString());
        if (secret is not null)
            secrets.Set(EntryOf(text), secret.ToString());
        // The same mail with a new password gives the same text, and so the same entry, which Set
        // has just updated. Going on would remove that entry.
        if (text == oldText)
            return;
        storage.WriteText(CredentialKey, text);
        // The old secret goes only once the file no longer refers to it.
        secrets.Remove(EntryOf(oldText));
    }

    public void Clear()
    {
        // The text names the entry, so it has to be read before the file is deleted.
        var entry = EntryOf(storage.ReadText(CredentialKey));
        storage.Delete(CredentialKey);
        secrets.Remove(entry);
    }

    private BaseCredential? Join(string text, Type type, string? secretMember)
    {
        var members = JsonNode.Parse(text)!.AsObject();
        var isInTheClear = secretMember is not null && members.ContainsKey(secretMember);
        // Unless the file itself holds the secret, it is fetched from the store and put into the
        // JSON; without it the credential is unusable.
        if (secretMember is not null && !isInTheClear && (members[secretMember] = secrets.Get(EntryOf(text))) is null)
            return null;
        var credential = (BaseCredential?)FlatJson.Read(members.ToJsonString(), type);
        // Saving again moves a secret found in the file into the store.
        if (isInTheClear && credential is not null)
            Save(credential);
        return credential;
    }

    private static string EntryOf(string fileText) => $"{CredentialKey} {fileText}";
}
