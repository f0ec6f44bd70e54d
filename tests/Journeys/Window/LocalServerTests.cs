/*
 * Starts real program windows on two data folders in turn, to check that a later window joins the
 * running server, finds its folder's earlier account there, and takes over when that server's
 * window is killed.
 */
using Krvl.Game;

namespace Krvl.Journeys;

public sealed class LocalServerTests : IDisposable
{
    private readonly TemporaryFolder data = new();

    public void Dispose() => data.Dispose();

    [LinuxFact]
    public void Windows_share_one_server_and_an_account_is_there_whichever_window_runs_it()
    {
        using var screen = new VirtualScreen();
        string account;
        using (var first = new RealProgram(screen, "--data", data.Locate("ann")))
        {
            first.ReachGarage();
            account = AccountOf(first);
            first.AssertNoErrors();
        }

        using var other = new RealProgram(screen, "--data", data.Locate("bob"));
        // Comes before the next window starts, so that there is a server for it to join.
        other.OwnServer();
        using var again = new RealProgram(screen, "--data", data.Locate("ann"));
        again.WaitForLine("server: joined");
        again.WaitForScene(SceneNames.Garage);
        Assert.Equal(account, AccountOf(again));

        other.Kill();
        again.WaitForLine("server: took over");
    }

    /// <summary>
    /// Returns the whole log line for comparison, and fails if there is none or more than one.
    /// </summary>
    private static string AccountOf(RealProgram program) =>
        Assert.Single(program.Output, line => line.StartsWith("User with ID", StringComparison.Ordinal));
}
