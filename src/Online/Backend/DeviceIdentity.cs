using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;
using Microsoft.Extensions.Logging;

namespace Krvl.Online;

/// <summary>What the backend knows a data folder by.</summary>
public sealed class DeviceIdentity(string dataFolder, ILogger logger)
{
    private const int IdLength = 32;

    private readonly string path = Path.Combine(dataFolder, "device.id");

    /// <summary>Random, made on first use and kept. It opens the player's account, so it must never be shown or logged.</summary>
    public string Id => field ??= Load() ?? Create();

    public string Model => $"{RuntimeInformation.OSDescription} ({RuntimeInformation.OSArchitecture})";

    private string? Load()
    {
        if (PrivateFile.Read(path) is not { } bytes)
            return null;
        var id = Encoding.ASCII.GetString(bytes).Trim();
        if (id.Length == IdLength && id.All(char.IsAsciiHexDigit))
            return id;
        logger.LogWarning(
            "The device id in {Path} is damaged. It is set aside, and this counts as a new device.",
            path
        );
        PrivateFile.SetAside(path);
        return null;
    }

    private string Create()
    {
        var id = RandomNumberGenerator.GetHexString(IdLength, lowercase: true);
        PrivateFile.Write(path, Encoding.ASCII.GetBytes(id));
        return id;
    }
}
