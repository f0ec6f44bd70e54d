using System.Text.Json;
using System.Text.Json.Serialization;

namespace Krvl.Server;

/// <summary>The files under resources/Seed. Each is one feature's JSON object, and a folder's files are merged.</summary>
public static class SeedData
{
    public static Dictionary<string, T> Read<T>(string folder)
    {
        var options = new JsonSerializerOptions(WireJson.Options)
        {
            UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        };
        var assembly = typeof(SeedData).Assembly;
        return assembly
            .GetManifestResourceNames()
            .Where(name => name.StartsWith($"Seed.{folder}.", StringComparison.Ordinal))
            .SelectMany(name =>
                JsonSerializer.Deserialize<Dictionary<string, T>>(assembly.GetManifestResourceStream(name)!, options)!
            )
            .ToDictionary();
    }
}
