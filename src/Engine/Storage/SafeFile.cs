namespace Krvl.Engine;

/// <summary>Files in the data folder that must survive a crash.</summary>
public static class SafeFile
{
    /// <summary>Replaces the file in one step: whenever the game dies, either the old or the new one is whole.</summary>
    public static void Write(string path, ReadOnlySpan<byte> contents)
    {
        var temporary = path + ".new";
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        using (var stream = new FileStream(temporary, options))
        {
            stream.Write(contents);
            stream.Flush(flushToDisk: true);
        }
        File.Move(temporary, path, overwrite: true);
    }

    /// <summary>Renames a file that can't be understood, so that the game starts and the file can still be rescued.</summary>
    public static void SetAside(string path, string reason)
    {
        var aside = path + ".damaged";
        for (var copy = 2; File.Exists(aside); copy++)
            aside = $"{path}.damaged{copy}";
        File.Move(path, aside);
        Log.Warning($"{Path.GetFileName(path)} is damaged and was set aside as {Path.GetFileName(aside)}: {reason}");
    }
}
