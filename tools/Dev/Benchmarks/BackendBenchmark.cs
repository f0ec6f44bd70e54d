using System.Diagnostics;
using System.Net;
using System.Net.Http.Headers;
using System.Text;
using Krvl.Contracts;
using Krvl.Server;
using Microsoft.Extensions.DependencyInjection;

namespace Krvl.Dev;

// The load is measured on the wire itself, without the client's ordering and callbacks in the way.
#pragma warning disable RS0030

/// <summary>
/// Requests a second that 64 clients get from a server on SQLite with 10,000 accounts. A path that nothing answers
/// costs the server no work, so its rate shows what the machine and the network allow; the health endpoint reads the
/// database. Every account has delivered this week, so the board of deliveries ranks all 10,000 for each top 100 that
/// it answers with the asker's own place. Clients and server share this process.
/// </summary>
internal sealed class BackendBenchmark : IBenchmark
{
    private const int Clients = 64;
    private const int Accounts = 10_000;
    private const int AccountsInATransaction = 20;
    private const string Unanswered = "/nothing";

    /// <summary>As many places as a board window asks for.</summary>
    private const int BoardRows = 100;

    /// <summary>Deliveries of the account that is made n-th, spread so that many are equal and the ties are broken too.</summary>
    private static int DeliveriesOf(int n) => 1 + n * 37 % 150;

    /// <summary>Long enough for the hot code to have been compiled for speed.</summary>
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(4);
    private static readonly TimeSpan Measured = TimeSpan.FromSeconds(3);

    public string Name => "backend";

    public IEnumerable<Figure> Run() => Task.Run(Measure).Result;

    private static async Task<Figure[]> Measure()
    {
        using var folder = new TemporaryFolder();
        var starting = Stopwatch.StartNew();
        await using var server = await GameServer.StartAsync(new(folder.Path));
        var start = starting.Elapsed;

        var tickets = await OpenAccounts(server.Admin);
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = server.Url };
        var crate = Catalogues.Entry(ItemIds.WoodenCrate);
        return
        [
            new("first_start_ms", start.TotalMilliseconds, "ms"),
            new(
                "ceiling_rps",
                await Rate(http, _ => new(HttpMethod.Get, Unanswered), HttpStatusCode.NotFound),
                "requests/s"
            ),
            new("health_rps", await Rate(http, _ => new(HttpMethod.Get, BackendPaths.Health)), "requests/s"),
            new("inventory_rps", await Rate(http, Sending(new FetchInventory(), tickets)), "requests/s"),
            new(
                "board_rps",
                await Rate(
                    http,
                    Calling(
                        LeaderboardFunctions.GetLeaderboard,
                        new GetLeaderboardRequest("", StatisticNames.Deliveries, BoardRows),
                        tickets
                    )
                ),
                "requests/s"
            ),
            new(
                "purchase_rps",
                await Rate(
                    http,
                    Sending(new BuyItem(crate.Id, Currencies.Money, (int)crate.Prices[Currencies.Money]), tickets)
                ),
                "requests/s"
            ),
        ];
    }

    /// <summary>
    /// Makes logged-in players with the starter car, money to spare and this week's deliveries, and returns their tickets.
    /// </summary>
    private static async Task<List<string>> OpenAccounts(Administration admin)
    {
        var fortune = LevelLadder.Table.RegistrationPrize with
        {
            BundledVirtualCurrencies = PrizeObject.MoneyAndGold(10_000_000, 5).BundledVirtualCurrencies,
        };
        List<string> tickets = [];
        while (tickets.Count < Accounts)
        {
            await admin.Use<IServiceProvider>(async request =>
            {
                for (var i = 0; i < AccountsInATransaction; i++)
                {
                    var logins = request.GetRequiredService<Logins>();
                    var player = await logins.Create(LoginProviders.Device, Secrets.NewToken());
                    tickets.Add((await logins.Enter(player, isNew: true, preload: null)).Ticket);
                    await request.GetRequiredService<Inventories>().Pay(player.Id, fortune, "Benchmark");
                    await request
                        .GetRequiredService<Statistics>()
                        .Add(player.Id, StatisticNames.Deliveries, DeliveriesOf(tickets.Count));
                }
            });
        }
        return tickets;
    }

    /// <summary>The call from each account in turn.</summary>
    private static Func<int, HttpRequestMessage> Sending<TReply>(ICall<TReply> call, List<string> tickets) =>
        Sending(
            BackendPaths.Calls + call.GetType().Name,
            Encoding.UTF8.GetBytes(WireJson.Write<object>(call)),
            tickets
        );

    private static Func<int, HttpRequestMessage> Sending(string path, byte[] body, List<string> tickets) =>
        turn =>
            new(HttpMethod.Post, path)
            {
                Content = new ByteArrayContent(body),
                Headers = { Authorization = new AuthenticationHeaderValue("Bearer", tickets[turn % tickets.Count]) },
            };

    /// <summary>The server function from each account in turn.</summary>
    private static Func<int, HttpRequestMessage> Calling<TParameters, TResult>(
        Function<TParameters, TResult> function,
        TParameters parameters,
        List<string> tickets
    )
        where TParameters : notnull =>
        Sending(
            (function.Form == FunctionForm.Script ? BackendPaths.Scripts : BackendPaths.Functions) + function.Name,
            Encoding.UTF8.GetBytes(WireJson.Write<object>(parameters)),
            tickets
        );

    private static async Task<double> Rate(
        HttpClient http,
        Func<int, HttpRequestMessage> request,
        HttpStatusCode answer = HttpStatusCode.OK
    )
    {
        await Load(http, request, answer, WarmUp);
        return await Load(http, request, answer, Measured);
    }

    private static async Task<double> Load(
        HttpClient http,
        Func<int, HttpRequestMessage> request,
        HttpStatusCode answer,
        TimeSpan length
    )
    {
        var sent = 0;
        var watch = Stopwatch.StartNew();
        await Task.WhenAll(
            Enumerable
                .Range(0, Clients)
                .Select(async _ =>
                {
                    while (watch.Elapsed < length)
                    {
                        using var message = request(Interlocked.Increment(ref sent));
                        using var response = await http.SendAsync(message);
                        if (response.StatusCode != answer)
                            throw new HttpRequestException($"{message.RequestUri} answered {response.StatusCode}.");
                    }
                })
        );
        return Math.Round(sent / watch.Elapsed.TotalSeconds);
    }
}
