/*
 * Keeps a dictionary of strings as JSON, encrypted with AES-GCM under a random key that has a file
 * of its own. Nothing is cached: Get, Set and Remove each decrypt the whole store through Load,
 * and a change encrypts and rewrites all of it through Save. A store that does not decrypt is
 * moved aside by Load and then counts as empty.
 */
using System.Security.Cryptography;
using System.Text.Json;
using Microsoft.Extensions.Logging;

namespace Krvl.Online;

/// <summary>
/// Named secrets in one encrypted file. Its key is a second file and both are their owner's alone, which keeps the
/// secrets from other users and out of a stray copy of the store, though not from the owner's own programs.
/// </summary>
public sealed class SecureStore(string dataFolder, ILogger logger)
{
    private const int KeySize = 32;
    private const int NonceSize = 12;
    private const int TagSize = 16;
    /// <summary>
    /// The nonce fills bytes 0 to 11, the tag 12 to 27, and the ciphertext follows, as long as the
    /// JSON: 100 bytes of JSON make a file of 128.
    /// </summary>
    private const int HeaderSize = NonceSize + TagSize;

    private readonly string path = Path.Combine(dataFolder, "secrets.bin");
    private readonly string keyPath = Path.Combine(dataFolder, "secrets.key");

    public string? Get(string name) => Load().GetValueOrDefault(name);

    public void Set(string name, string secret)
    {
        var secrets = Load();
        secrets[name] = secret;
        Save(secrets);
    }

    public void Remove(string name)
    {
        var secrets = Load();
        if (secrets.Remove(name))
            Save(secrets);
    }

    private Dictionary<string, string> Load()
    {
        if (PrivateFile.Read(path) is not { } stored)
            return [];
        if (Decrypt(stored) is { } plain)
            return JsonSerializer.Deserialize<Dictionary<string, string>>(plain)!;
        logger.LogWarning(
            "The secrets in {Path} cannot be decrypted. The file is set aside as {Copy}.",
            path,
            PrivateFile.SetAside(path)
        );
        return [];
    }

    private byte[]? Decrypt(ReadOnlySpan<byte> stored)
    {
        // A missing key, or one of the wrong length, ends as a failed tag check does: with null,
        // on which Load sets the store aside.
        if (stored.Length < HeaderSize || ReadKey() is not { } key)
            return null;
        var plain = new byte[stored.Length - HeaderSize];
        using var cipher = new AesGcm(key, TagSize);
        try
        {
            cipher.Decrypt(stored[..NonceSize], stored[HeaderSize..], stored[NonceSize..HeaderSize], plain);
            return plain;
        }
        catch (AuthenticationTagMismatchException)
        {
            return null;
        }
    }

    private void Save(Dictionary<string, string> secrets)
    {
        var plain = JsonSerializer.SerializeToUtf8Bytes(secrets);
        Span<byte> stored = new byte[HeaderSize + plain.Length];
        // Each save needs a fresh nonce, because GCM loses its protection when one repeats under
        // the same key.
        RandomNumberGenerator.Fill(stored[..NonceSize]);
        // Load has run before this and set aside a store that had no usable key, so a new key
        // locks out no store still in place.
        using var cipher = new AesGcm(ReadKey() ?? CreateKey(), TagSize);
        cipher.Encrypt(stored[..NonceSize], plain, stored[HeaderSize..], stored[NonceSize..HeaderSize]);
        PrivateFile.Write(path, stored);
    }

    private byte[]? ReadKey() => PrivateFile.Read(keyPath) is { Length: KeySize } key ? key : null;

    private byte[] CreateKey()
    {
        var key = RandomNumberGenerator.GetBytes(KeySize);
        PrivateFile.Write(keyPath, key);
        return key;
    }
}
