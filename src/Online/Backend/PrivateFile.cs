namespace Krvl.Online;

/// <summary>Files that only their owner may read, and that a crash never leaves half written.</summary>
public static class PrivateFile
{
    /// <summary>Replaces the file in one step: afterwards it holds either its old content or all of the new.</summary>
    public static void Write(string path, ReadOnlySpan<byte> content)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

        var temporary = path + ".new";
        using (var file = new FileStream(temporary, options))
        {
            file.Write(content);
            file.Flush(flushToDisk: true);
        }
        File.Move(temporary, path, overwrite: true);
    }

    /// <summary>The file's content, or null when there is no such file.</summary>
    public static byte[]? Read(string path) => File.Exists(path) ? File.ReadAllBytes(path) : null;

    /// <summary>
    /// Moves a damaged file out of the way without destroying it, or any copy set aside before: the first is
    /// ".damaged", the next ".damaged2" and so on, as the engine's files are.
    /// </summary>
    /// <returns>The name of the copy.</returns>
    public static string SetAside(string path)
    {
        var aside = path + ".damaged";
        for (var copy = 2; File.Exists(aside); copy++)
            aside = $"{path}.damaged{copy}";
        File.Move(path, aside);
        return Path.GetFileName(aside);
    }

    public static bool IsDiskError(Exception exception) => exception is IOException or UnauthorizedAccessException;
}
