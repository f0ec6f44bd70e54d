/*
 * Reads and writes files by names relative to one data folder. The layers build on each other:
 * JSON methods use the text methods, these convert UTF-8 to and from bytes, and PrivateFile does
 * the reading and writing.
 */
using System.Text;

namespace Krvl.Quib;

/// <summary>The client's files in the data folder. A missing file is no error, and a write replaces a file in one step.</summary>
public sealed class DeviceStorage(string dataFolder)
{
    /// <summary>
    /// Resolved once, so a later change of working directory does not move the folder.
    /// </summary>
    public string LocalFolderAbsolutePath { get; } = Path.GetFullPath(dataFolder) + "/";

    /// <summary>
    /// Takes the path as given, without joining it to the data folder as FileExists does.
    /// </summary>
    public static bool PathExists(string path) => File.Exists(path);

    public bool FileExists(string relativePath) => File.Exists(FullPath(relativePath));

    public bool TextExists(string relativePath) => FileExists(relativePath);

    public byte[]? ReadFile(string relativePath) => PrivateFile.Read(FullPath(relativePath));

    public void WriteFile(string relativePath, byte[] data) => PrivateFile.Write(FullPath(relativePath), data);

    /// <summary>
    /// Missing and empty files both read as empty text; check FileExists where the difference
    /// matters.
    /// </summary>
    public string ReadText(string relativePath) => Encoding.UTF8.GetString(ReadFile(relativePath) ?? []);

    public void WriteText(string relativePath, string data) => WriteFile(relativePath, Encoding.UTF8.GetBytes(data));

    public T? GetJsonFromDisk<T>(string pathKey)
        where T : class => FlatJson.Read<T>(ReadText(pathKey));

    public void SaveJsonToDisk(object value, string pathKey) => WriteText(pathKey, FlatJson.Write(value));

    public void Delete(string relativePath)
    {
        if (FileExists(relativePath))
            File.Delete(FullPath(relativePath));
    }

    /// <inheritdoc cref="PrivateFile.SetAside"/>
    internal string SetAside(string relativePath) => PrivateFile.SetAside(FullPath(relativePath));

    private string FullPath(string relativePath) => Path.Combine(LocalFolderAbsolutePath, relativePath);
}
