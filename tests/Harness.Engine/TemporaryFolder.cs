/*
 * Gives a test its own uniquely named folder, deleted with its contents on disposal.
 */
namespace Krvl.Harness;

public sealed class TemporaryFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("krvl-").FullName;

    public string Locate(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
