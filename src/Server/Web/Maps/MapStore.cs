using System.Security.Cryptography;
using System.Text.RegularExpressions;
using Microsoft.AspNetCore.Http;

namespace Krvl.Server;

/// <summary>
/// The files of the community maps, in "maps" beside the database and its "screens" inside it. The server names every
/// file, and a name is never used twice, so no upload can reach another's file or a path of its own choosing.
/// </summary>
[Feature]
public sealed partial class MapStore(ServerOptions options)
{
    public const string MapExtension = ".krvll",
        ScreenExtension = ".png";

    public string Folder => Path.Combine(options.DataFolder, "maps");

    [WebEndpoint("GET", MapPaths.Files + "{file}", Access = Access.Anyone, Transaction = false)]
    public IResult ServeMap(WebInput request) => Serve(request["file"], MapExtension, "text/plain");

    [WebEndpoint("GET", MapPaths.Screens + "{file}", Access = Access.Anyone, Transaction = false)]
    public IResult ServeScreen(WebInput request) => Serve(request["file"], ScreenExtension, "image/png");

    /// <summary>Keeps the bytes under a new name, which it returns. The file appears whole or not at all.</summary>
    public string Keep(byte[] bytes, string extension)
    {
        var name = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16)) + extension;
        var path = PathOf(name);
        PrivateFolder.Create(Path.GetDirectoryName(path)!);
        var part = path + ".part";
        File.WriteAllBytes(part, bytes);
        File.Move(part, path, overwrite: false);
        return name;
    }

    public void Remove(string name)
    {
        if (IsName(name))
            File.Delete(PathOf(name));
    }

    public string PathOf(string name) =>
        name.EndsWith(ScreenExtension, StringComparison.Ordinal)
            ? Path.Combine(Folder, "screens", name)
            : Path.Combine(Folder, name);

    private IResult Serve(string name, string extension, string type) =>
        IsName(name) && name.EndsWith(extension, StringComparison.Ordinal) && File.Exists(PathOf(name))
            ? TypedResults.PhysicalFile(PathOf(name), type)
            : throw Refusal.NotFound("file");

    private static bool IsName(string name) => FileName().IsMatch(name);

    [GeneratedRegex(@"^[0-9a-f]{32}\.(krvll|png)$")]
    private static partial Regex FileName();
}
