using System.Security.Cryptography;
using System.Text;

namespace Krvl.Quib;

/// <summary>Downloaded pictures, each in a file named after its key: an address or a player id.</summary>
public sealed class CacheUtils(DeviceStorage storage)
{
    public static string GetMd5Hash(string text) =>
        Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));

    public bool IsInCache(string url) => storage.FileExists(GetMd5Hash(url));

    public void Save(string url, byte[] bytes) => storage.WriteFile(GetMd5Hash(url), bytes);

    public byte[]? Get(string url) => storage.ReadFile(GetMd5Hash(url));
}
