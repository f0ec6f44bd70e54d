namespace Krvl.Dev;

/// <summary>Writes the seed maps into resources/Seed/Maps, from which the server adds them to a new catalogue.</summary>
public static class SeedMapFiles
{
    public const string Extension = ".krvll";

    public static string Folder(string root) => Path.Combine(root, "resources", "Seed", "Maps");

    /// <summary>The repository that this program was built in.</summary>
    public static string Root()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, "Krvl.slnx")))
            folder = folder.Parent ?? throw new DirectoryNotFoundException("The repository is not above this program.");
        return folder.FullName;
    }

    public static void Write(string root)
    {
        Directory.CreateDirectory(Folder(root));
        foreach (var map in SeedMap.All)
        {
            var path = Path.Combine(Folder(root), map.FileName + Extension);
            File.WriteAllText(path, map.Build().Write());
            Console.WriteLine($"{path} {new FileInfo(path).Length / 1024} KB");
        }
    }
}
