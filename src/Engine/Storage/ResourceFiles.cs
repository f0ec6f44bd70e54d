namespace Krvl.Engine;

/// <summary>The read-only files that ship beside the program, by their path under "resources".</summary>
public static class ResourceFiles
{
    public static string Locate(string path) => Path.Combine(AppContext.BaseDirectory, "resources", path);

    /// <summary>The full paths of a folder's files in a fixed order; none if there is no such folder.</summary>
    public static string[] In(string folder, string pattern) =>
        Directory.Exists(Locate(folder))
            ? [.. Directory.GetFiles(Locate(folder), pattern).Order(StringComparer.Ordinal)]
            : [];
}
