using System.Globalization;
using System.Runtime.CompilerServices;
using Krvl.Online;
using Krvl.Server;
using Microsoft.Extensions.Time.Testing;

namespace Krvl.Harness;

/// <summary>
/// Any number of whole games without windows, stepped in lockstep on one virtual clock. An error in anyone's log fails
/// the test when the world is disposed.
/// </summary>
public sealed class TestWorld : IDisposable
{
    private readonly List<TestPlayer> players = [];
    private readonly TemporaryFolder folder = new();
    private TestRooms? rooms;
    private WorldBackend? backend;

    public FakeTimeProvider Time { get; } = new(new DateTimeOffset(2030, 6, 12, 10, 0, 0, TimeSpan.Zero));

    /// <summary>The rooms server, started when it is first needed.</summary>
    public TestRooms Rooms => rooms ??= new(Time);

    /// <summary>The backend, started when it is first needed. What is asked of it in one frame is answered in the next.</summary>
    public GameServer Server => Backend.Server;

    public string ServerFolder => folder.Locate(".server");

    internal Uri ServerUrl => Backend.Url;

    private WorldBackend Backend => backend ??= new(ServerFolder, Time, Rooms.ForBackend);

    /// <summary>Seconds for each frame.</summary>
    public float Frame { get; set; } = Sandbox.Frame;

    /// <summary>The language of the devices' systems, unless a device is given its own.</summary>
    public string SystemLanguage { get; init; } = "en-US";

    /// <summary>A device on which the game has never run. It is not started yet.</summary>
    /// <param name="server">Another backend than the world's own, such as one that a real program runs.</param>
    public TestPlayer NewDevice(string name, string? systemLanguage = null, Uri? server = null)
    {
        var data = Directory.CreateDirectory(folder.Locate(name)).FullName;
        var culture = CultureInfo.GetCultureInfo(systemLanguage ?? SystemLanguage);
        var player = new TestPlayer(this, name, data, players.Count + 1, culture) { Server = server };
        players.Add(player);
        return player;
    }

    /// <summary>Takes the backend down; its data and its address are kept for <see cref="StartServer"/>.</summary>
    public void StopServer() => Backend.Stop();

    public void StartServer() => Backend.Start();

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Time.Advance(TimeSpan.FromSeconds(Frame));
            foreach (var player in players)
            {
                player.RunFrame(Frame);
                // One player's requests at a time, so that their order is the same in every run.
                Assert.True(
                    player.Requests?.WaitUntilIdle(WorldBackend.Patience) ?? true,
                    "The backend does not answer."
                );
            }
            rooms?.Exchange([.. players.Select(player => player.RoomsClient).OfType<RoomsClient>()]);
        }
    }

    public void Pass(double seconds) => Step((int)Math.Round(seconds / Frame));

    /// <summary>Steps until the condition holds, and fails if it doesn't within that much virtual time.</summary>
    public void Until(
        Func<bool> condition,
        double seconds = 30,
        [CallerArgumentExpression(nameof(condition))] string what = ""
    )
    {
        for (var waited = 0.0; !condition(); waited += Frame)
        {
            if (waited > seconds)
            {
                AssertNoErrors();
                Assert.Fail($"After {seconds} s it still isn't so: {what}. {Account()}");
            }
            Step();
        }
    }

    /// <summary>Where each game stands, for a test that gives up waiting on them.</summary>
    public string Account() => string.Join('\n', players.Select(player => player.Account(8)));

    public void Dispose()
    {
        foreach (var player in players)
            player.Quit();
        backend?.Stop();
        folder.Dispose();
        rooms?.Dispose();
        AssertNoErrors();
    }

    private void AssertNoErrors()
    {
        backend?.Log.AssertNoErrors();
        foreach (var player in players)
            player.Log.AssertNoErrors();
    }
}
