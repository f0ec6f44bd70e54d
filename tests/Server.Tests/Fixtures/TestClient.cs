using System.Collections.Concurrent;

namespace Krvl.Server.Tests;

/// <summary>The real client, driven from the test's thread: each step runs until no request is left in flight.</summary>
public sealed class TestClient : IDisposable
{
    private readonly Inbox inbox = new();
    private readonly Uri server;

    public TestClient(Uri server, string dataFolder, TimeProvider time, AuthData config)
    {
        this.server = server;
        Quib = new(new(server, dataFolder, inbox, time, Log) { AuthData = config, Handler = Wire });
    }

    public QuibClient Quib { get; }
    public Wiretap Wire { get; } = new();
    public RecordingLog Log { get; } = new();

    /// <summary>Callbacks, as "callback", and whatever a test's listeners note, in the order in which they ran.</summary>
    public List<string> Heard { get; } = [];

    public string Id => Profile.PlayerID;
    public QuibAuth Auth => Quib.Get<QuibAuth>();
    public QuibProfile Profile => Quib.Get<QuibProfile>();
    public QuibCurrency Currency => Quib.Get<QuibCurrency>();
    public QuibItems Items => Quib.Get<QuibItems>();
    public QuibInventory Inventory => Quib.Get<QuibInventory>();
    public QuibClan Clan => Quib.Get<QuibClan>();
    public QuibFriends Friends => Quib.Get<QuibFriends>();
    public QuibChat Chat => Quib.Get<QuibChat>();
    public QuibLeaderboard Boards => Quib.Get<QuibLeaderboard>();
    public QuibMatchmaking Matchmaking => Quib.Get<QuibMatchmaking>();
    public QuibTournament Tournament => Quib.Get<QuibTournament>();
    public QuibAchievements Achievements => Quib.Get<QuibAchievements>();
    public QuibDailyBonus Bonus => Quib.Get<QuibDailyBonus>();
    public QuibDailyTasks Tasks => Quib.Get<QuibDailyTasks>();
    public QuibRoulette Roulette => Quib.Get<QuibRoulette>();

    /// <summary>The server's word on the player's balances.</summary>
    public int Money => Send(new FetchInventory()).Balances[Currencies.Money];

    /// <inheritdoc cref="Money"/>
    public int Gold => Send(new FetchInventory()).Balances[Currencies.Gold];

    public List<string> Owned => Send(new FetchInventory()).Items.ConvertAll(item => item.ItemId);

    public QuibLoginResult LogIn() => Ok<QuibLoginResult>(Auth.LoginWithAndroidID);

    /// <summary>Runs an operation to its end; it must call back exactly once. What was heard and sent before is forgotten.</summary>
    public T Run<T>(Action<Action<T>> operation)
    {
        Heard.Clear();
        Wire.Sent.Clear();
        List<T> results = [];
        operation(result =>
        {
            results.Add(result);
            Heard.Add("callback");
        });
        Settle();
        return Assert.Single(results);
    }

    public T Ok<T>(Action<Action<T>> operation)
        where T : QuibResult
    {
        var result = Run(operation);
        Assert.True(result.IsSuccess, result.Error.ToString());
        return result;
    }

    /// <summary>Why the operation failed. For an error inside a server function, that is the function's own reason.</summary>
    public BackendErrorCode Fails<T>(Action<Action<T>> operation)
        where T : QuibResult
    {
        var result = Run(operation);
        Assert.False(result.IsSuccess);
        var code = (BackendErrorCode)result.Error.ErrorCode;
        return code == FunctionFailed ? Enum.Parse<BackendErrorCode>(result.Error.Stack.Split(' ')[0]) : code;
    }

    public TReply Send<TReply>(ICall<TReply> call) =>
        Run<TReply>(done => Quib.Backend.Send(call, done, error => Assert.Fail(error.ToString())));

    public T Ask<T>(Request<T> request) => Run<T>(done => request.Send(done, error => Assert.Fail(error.ToString())));

    public BackendError Refused<TReply>(ICall<TReply> call) =>
        Run<BackendError>(done => Quib.Backend.Send(call, _ => Assert.Fail($"{call} went through."), done));

    public T Call<T>(Function<T> function) =>
        Run<T>(done => Quib.Backend.Send(function, done, error => Assert.Fail(error.ToString())));

    public TResult Call<TParameters, TResult>(Function<TParameters, TResult> function, TParameters parameters)
        where TParameters : notnull =>
        Run<TResult>(done => Quib.Backend.Send(function, parameters, done, error => Assert.Fail(error.ToString())));

    /// <summary>Why the server refused the call, which must not go through.</summary>
    public BackendErrorCode Refusal<T>(Function<T> function) =>
        Run<BackendError>(done =>
            Quib.Backend.Send(function, _ => Assert.Fail($"{function.Name} went through."), done)
        ).Code;

    /// <inheritdoc cref="Refusal{T}(Function{T})"/>
    public BackendErrorCode Refusal<TParameters, TResult>(
        Function<TParameters, TResult> function,
        TParameters parameters
    )
        where TParameters : notnull =>
        Run<BackendError>(done =>
            Quib.Backend.Send(function, parameters, _ => Assert.Fail($"{function.Name} went through."), done)
        ).Code;

    /// <summary>
    /// How a server function ended: with no error, with its own, or without having been run. It is sent by name, with
    /// whatever parameters the test makes up, under this player's ticket, as only a hostile client would.
    /// </summary>
    public BackendErrorCode Call(string function, object parameters, bool record = false) =>
        RawHttp
            .Post(
                server,
                "script/" + Uri.EscapeDataString(function) + (record ? "?" + BackendPaths.RecordFlag : ""),
                WireJson.Write(parameters),
                Wire.Ticket
            )
            .Code;

    public void Report(string statistic, int value) =>
        Send(new ReportStatistics(new(statistic, value), new(statistic + "AT", value)));

    /// <summary>A listener that notes its event under that name.</summary>
    public Action<T> Note<T>(string name) => _ => Heard.Add(name);

    public void NoteBalances() =>
        Currency.OnCurrencyUpdated += balance => Heard.Add($"{balance.CurrencyCode} {balance.CurrentValue}");

    public void Settle()
    {
        do Assert.True(Quib.Requests.WaitUntilIdle(TimeSpan.FromMinutes(2)));
        while (inbox.RunAll());
    }

    public void Dispose() => Quib.Dispose();

    private sealed class Inbox : SynchronizationContext
    {
        private readonly ConcurrentQueue<Action> posted = [];

        public override void Post(SendOrPostCallback callback, object? state) => posted.Enqueue(() => callback(state));

        public bool RunAll()
        {
            var any = false;
            for (; posted.TryDequeue(out var action); any = true)
                action();
            return any;
        }
    }
}
