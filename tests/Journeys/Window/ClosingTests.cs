/*
 * Runs the real program on a virtual screen, sends it SIGTERM once its server has reported, and
 * checks the exit code and the log.
 */
namespace Krvl.Journeys;

public sealed class ClosingTests : IDisposable
{
    private readonly TemporaryFolder data = new();

    public void Dispose() => data.Dispose();

    [LinuxFact]
    public void A_game_that_the_system_tells_to_close_closes_as_if_quit_and_says_why_in_its_log()
    {
        using var screen = new VirtualScreen();
        using var game = new RealProgram(screen, "--data", data.Locate("ann"), "--server-data", data.Locate("server"));
        game.WaitUntil(() => game.Output.Any(line => line.StartsWith("server:", StringComparison.Ordinal)), "a server");

        game.AskToClose();

        Assert.Equal(0, game.WaitForExit());
        // Read only after the exit, since the closing line must be the very last thing in the log.
        var log = File.ReadAllText(data.Locate("ann/game.log"));
        Assert.Contains("warning: The system asked the game to close (SIGTERM).", log, StringComparison.Ordinal);
        Assert.EndsWith("The game closed.\n", log, StringComparison.Ordinal);
    }
}
