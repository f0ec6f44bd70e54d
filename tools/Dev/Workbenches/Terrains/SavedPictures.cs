namespace Krvl.Dev;

internal static class SavedPictures
{
    /// <summary>Writes a PNG under the data folder and says where. A workbench's folder goes with its window.</summary>
    public static void Save(Texture picture, string relativePath)
    {
        var path = Path.Combine(Application.Current.DataFolder, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        SafeFile.Write(path, picture.ToPng());
        Console.WriteLine(path);
    }
}
