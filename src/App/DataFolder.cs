namespace Krvl.App;

/// <summary>Where one player's settings, credential and log are kept.</summary>
internal static class DataFolder
{
    public static string Default =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            "KRVL"
        );

    /// <summary>Makes the folder if need be, proves that it can be written, and returns its full path.</summary>
    public static string Open(string folder)
    {
        try
        {
            var path = Directory.CreateDirectory(folder).FullName;
            File.Create(Path.Combine(path, Path.GetRandomFileName()), 1, FileOptions.DeleteOnClose).Dispose();
            return path;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new StartException($"The data folder '{folder}' can't be written: {exception.Message}");
        }
    }
}
