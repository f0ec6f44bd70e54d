namespace Krvl.Journeys;

/// <summary>A test that needs Xvfb and xdotool.</summary>
internal sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute() => Skip = OperatingSystem.IsLinux() ? null : "Only Linux has the virtual screen.";
}

/// <summary>A table of cases that each need Xvfb and xdotool.</summary>
internal sealed class LinuxTheoryAttribute : TheoryAttribute
{
    public LinuxTheoryAttribute() => Skip = OperatingSystem.IsLinux() ? null : "Only Linux has the virtual screen.";
}
