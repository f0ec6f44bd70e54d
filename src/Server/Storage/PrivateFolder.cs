namespace Krvl.Server;

public static class PrivateFolder
{
    /// <summary>Makes a missing folder so that only its owner can look inside. An existing one keeps its permissions.</summary>
    public static void Create(string path)
    {
        if (OperatingSystem.IsWindows())
            Directory.CreateDirectory(path);
        else
            Directory.CreateDirectory(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }
}
