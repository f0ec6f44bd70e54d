using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;
using Microsoft.Extensions.Logging;

namespace Krvl.Online;

/// <summary>What the backend knows a data folder by.</summary>
/// <param name="remembered">The id that the saved login holds, if any. A new id would open a new, empty account, so
/// one that the file has lost is brought back from there.</param>
public sealed class DeviceIdentity(string dataFolder, ILogger logger, Func<string?> remembered)
{
    private const int IdLength = 32;

    private readonly string path = Path.Combine(dataFolder, "device.id");
    private string? damagedCopy;

    /// <summary>Random, made on first use and kept. It opens the player's account, so it must never be shown or logged.</summary>
    public string Id => field ??= Load() ?? Restore() ?? Create();

    /// <summary>
    /// The name under which a damaged id was set aside when nothing could restore it, so that this data folder now
    /// opens a new account; null otherwise.
    /// </summary>
    public string? LostAs { get; private set; }

    public string Model => $"{RuntimeInformation.OSDescription} ({RuntimeInformation.OSArchitecture})";

    private string? Load()
    {
        if (PrivateFile.Read(path) is not { } bytes)
            return null;
        if (Checked(Encoding.ASCII.GetString(bytes)) is { } id)
            return id;
        damagedCopy = PrivateFile.SetAside(path);
        logger.LogWarning("The device id in {Path} is damaged, and is set aside as {Copy}.", path, damagedCopy);
        return null;
    }

    private string? Restore()
    {
        if (Checked(Remembered()) is not { } id)
            return null;
        Save(id);
        logger.LogWarning("The device id in {Path} is restored from the saved login.", path);
        return id;
    }

    private string Create()
    {
        var id = RandomNumberGenerator.GetHexString(IdLength, lowercase: true);
        Save(id);
        LostAs = damagedCopy;
        if (damagedCopy is null)
            logger.LogInformation("This data folder has no device id yet. A new one is made in {Path}.", path);
        else
            logger.LogWarning(
                "No saved login holds the device id either, so {Path} has a new one: this counts as a new device, with a new account.",
                path
            );
        return id;
    }

    /// <summary>A disk that fails here costs the restoring, which is no worse than having nothing to restore.</summary>
    private string? Remembered()
    {
        try
        {
            return remembered();
        }
        catch (Exception exception) when (PrivateFile.IsDiskError(exception))
        {
            logger.LogWarning("The saved login cannot be read for the device id: {Reason}", exception.Message);
            return null;
        }
    }

    private void Save(string id) => PrivateFile.Write(path, Encoding.ASCII.GetBytes(id));

    private static string? Checked(string? text) =>
        text?.Trim() is { Length: IdLength } id && id.All(char.IsAsciiHexDigit) ? id : null;
}
