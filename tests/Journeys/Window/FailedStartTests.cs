/*
 * Starts the real program where it can't run, one obstacle to a test, and has AssertRefused check
 * that it exits with code 1 and a single complaint naming the reason.
 */
namespace Krvl.Journeys;

public sealed class FailedStartTests : IDisposable
{
    private readonly TemporaryFolder data = new();

    public void Dispose() => data.Dispose();

    /// <summary>
    /// Without a screen there is no display either, so the single complaint also shows that the
    /// option is refused first.
    /// </summary>
    [Fact]
    public void A_bad_option() => AssertRefused(null, "--fly", "--fly");

    [Fact]
    public void A_server_that_is_no_web_address() =>
        AssertRefused(null, "not a server's address", "--server", "ftp://x");

    [Fact]
    public void A_data_folder_that_cannot_be_written()
    {
        // A plain file can't hold a folder, so creating file/folder fails even for a user with
        // full rights.
        File.WriteAllText(data.Locate("file"), "");
        AssertRefused(null, "can't be written", "--data", data.Locate("file/folder"));
    }

    [LinuxFact]
    public void No_display() => AssertRefused(null, "no display", "--data", data.Path);

    [LinuxFact]
    public void No_OpenGL()
    {
        using var screen = new VirtualScreen("-extension", "GLX");
        AssertRefused(screen, "OpenGL 3.3", "--data", data.Path);
    }

    [LinuxFact]
    public void A_local_server_that_cannot_start()
    {
        using var screen = new VirtualScreen();
        // A folder where the database file belongs keeps the server from opening it.
        Directory.CreateDirectory(data.Locate("server/server.db"));
        AssertRefused(screen, "can't be started", "--data", data.Path);
    }

    private void AssertRefused(VirtualScreen? screen, string reason, params string[] arguments)
    {
        using var program = new RealProgram(screen, ["--server-data", data.Locate("server"), .. arguments]);
        Assert.Equal(1, program.WaitForExit());
        // The system's sound library complains by itself on a machine without a sound card.
        Assert.Contains(reason, Assert.Single(program.Complaints, line => !line.Contains("ALSA lib")));
    }
}
