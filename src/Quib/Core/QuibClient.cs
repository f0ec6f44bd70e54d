namespace Krvl.Quib;

/// <summary>
/// One player's backend client: the connection, and the registry of the modules and executers built on it. It belongs
/// to one thread. Operations never throw: each ends in its callback, which may be left out.
/// </summary>
public sealed class QuibClient : IDisposable
{
    private readonly List<QuibModule> modules = [];
    private readonly List<ApiExecuter> executers = [];
    private readonly ServerConnection connection;

    public QuibClient(QuibOptions options)
    {
        Options = options;
        Requests = new(options.Context);
        connection = new(options.Server, Requests, options.Handler);
        Storage = new(options.DataFolder);
        Pictures = new(Storage);
        var secrets = new SecureStore(options.DataFolder, Logger);
        Credential = new(Storage, secrets, Logger);
        Device = new(options.DataFolder, Logger, () => Credential.Get<DeviceIDCredential>()?.DeviceID);
        GameServices = new(Backend, secrets, Logger);
    }

    public QuibOptions Options { get; }
    public PendingRequests Requests { get; }

    /// <summary>For the direct calls and server functions that no module wraps.</summary>
    public BackendClient Backend => connection.Backend;
    public WebRequests Web => connection.Web;
    public GameServicesAccount GameServices { get; }
    public DeviceIdentity Device { get; }
    public DeviceStorage Storage { get; }
    public CacheUtils Pictures { get; }
    public Credential Credential { get; }

    /// <summary>The modules made so far. Each comes after those that it uses.</summary>
    public IReadOnlyList<QuibModule> Modules => modules;

    internal ILogger Logger => Options.Logger;

    /// <summary>The one module of that type, made on first use.</summary>
    public T Get<T>()
        where T : QuibModule => Find<T>(modules) ?? Add<T, QuibModule>(modules, module => module.Init());

    /// <summary>The one executer of that type, made on first use.</summary>
    public T Api<T>()
        where T : ApiExecuter => Find<T>(executers) ?? Add<T, ApiExecuter>(executers, null);

    public void Dispose()
    {
        Requests.Dispose();
        connection.Dispose();
    }

    internal Request<T> Call<T>(ICall<T> call) =>
        new((onReply, onError) => Backend.Send(call, onReply, Translate(onError)));

    internal Request<TResult> Call<TParameters, TResult>(
        Function<TParameters, TResult> function,
        TParameters parameters
    )
        where TParameters : notnull =>
        new((onReply, onError) => Backend.Send(function, parameters, onReply, Translate(onError)));

    internal Request<TResult> Call<TResult>(Function<TResult> function) =>
        new((onReply, onError) => Backend.Send(function, onReply, Translate(onError)));

    /// <summary>Runs the action on the client's thread once the delay has passed.</summary>
    internal void After(int milliseconds, Action action) =>
        Task.Delay(TimeSpan.FromMilliseconds(milliseconds), Options.Time)
            .ContinueWith(_ => Requests.Post(action), TaskContinuationOptions.ExecuteSynchronously);

    internal void LogoutPrecces() => modules.ForEach(module => module.OnLogout());

    private static Action<BackendError> Translate(Action<SimpleError> onError) =>
        error => onError(SimpleError.FromTemplate(error));

    private static T? Find<T>(IEnumerable<object> registry) => registry.OfType<T>().FirstOrDefault();

    private T Add<T, TBase>(List<TBase> registry, Action<T>? init)
        where T : TBase
    {
        var made = (T)Activator.CreateInstance(typeof(T), this)!;
        init?.Invoke(made);
        registry.Add(made);
        return made;
    }
}
