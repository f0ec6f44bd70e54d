using System.Globalization;
using Microsoft.Extensions.Time.Testing;

namespace Krvl.Server.Tests;

/// <summary>
/// A real server on a virtual clock, and real clients of it. The test classes are abstract, and Databases.cs runs each
/// on both kinds of database. An error in the server's log fails the test.
/// </summary>
public abstract class BackendTest : IDisposable
{
    private readonly List<TestClient> clients = [];
    private readonly List<GameServer> nodes = [];

    protected BackendTest(Postgres? postgres)
    {
        Options = new(Folder.Locate("server"))
        {
            Postgres = postgres?.NewDatabase(),
            Time = Time,
            Logger = Log,
        };
        StartNode();
    }

    /// <summary>Starts on a Wednesday morning.</summary>
    protected FakeTimeProvider Time { get; } =
        new(DateTimeOffset.Parse("2030-06-12T10:00:00Z", CultureInfo.InvariantCulture));
    protected TemporaryFolder Folder { get; } = new();
    protected RecordingLog Log { get; } = new();
    protected ServerOptions Options { get; }
    protected GameServer Server => nodes[0];
    protected Administration Admin => Server.Admin;

    public void Dispose()
    {
        clients.ForEach(client => client.Dispose());
        StopNodes();
        Postgres.ReleaseConnections(Options.Postgres);
        Folder.Dispose();
        Log.AssertNoErrors();
    }

    /// <summary>A client that has not logged in. The same name is the same data folder.</summary>
    protected TestClient Device(string name, AuthData? config = null, Uri? server = null)
    {
        clients.Add(new(server ?? Server.Url, Folder.Locate(name), Time, config ?? new()));
        return clients[^1];
    }

    /// <summary>A new player of that name, logged in.</summary>
    protected TestClient Player(string name, int money = 0, int gold = 0)
    {
        var player = Device(name);
        player.LogIn();
        player.Ok<QuibUpdateDisplayNameResult>(done => player.Profile.UpdateUserName(name, done));
        Admin.GrantCurrency(player.Id, Currencies.Money, money).Wait();
        Admin.GrantCurrency(player.Id, Currencies.Gold, gold).Wait();
        return player;
    }

    protected TestClient Operator(string name)
    {
        var player = Player(name);
        Admin.SetRole(player.Id, Access.Operator).Wait();
        return player;
    }

    /// <summary>
    /// Moves the clock, and lets the server and every client deal with what came due: the server pays an ended week's
    /// prizes here at once, rather than at its next look, which would come at any moment of the test.
    /// </summary>
    protected void Pass(TimeSpan time)
    {
        Time.Advance(time);
        Admin.Use<WeeklyPrizes>(prizes => prizes.PayEndedWeeks()).Wait();
        clients.ForEach(client => client.Settle());
    }

    /// <summary>Another server on the same database.</summary>
    protected GameServer StartNode()
    {
        nodes.Add(GameServer.StartAsync(Options).Result);
        return nodes[^1];
    }

    protected void StopNodes()
    {
        nodes.ForEach(node => node.DisposeAsync().AsTask().Wait());
        nodes.Clear();
    }
}
