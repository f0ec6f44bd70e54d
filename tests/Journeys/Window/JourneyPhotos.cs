using System.Diagnostics;
using Xunit.Abstractions;

namespace Krvl.Journeys;

/// <summary>Pictures of a real window at a journey's moments, for a person to look at afterwards.</summary>
internal static class JourneyPhotos
{
    /// <summary>The folder that the pictures go to; none are taken unless it is set.</summary>
    private const string FolderVariable = "KRVL_JOURNEY_PHOTOS";

    public static void Take(VirtualScreen screen, ITestOutputHelper output, string name)
    {
        if (Environment.GetEnvironmentVariable(FolderVariable) is not { Length: > 0 } folder)
            return;
        Directory.CreateDirectory(folder);
        var file = Path.Combine(folder, $"{name}.png");
        using var shot = Process.Start(
            new ProcessStartInfo("import", ["-window", "root", file]) { Environment = { ["DISPLAY"] = screen.Display } }
        )!;
        shot.WaitForExit();
        output.WriteLine($"photo: {file}");
    }
}
