namespace Krvl.Quib;

/// <param name="Server">The backend's address.</param>
/// <param name="DataFolder">Holds the device's id, the saved credential and cached pictures.</param>
/// <param name="Context">The thread on which the client is used; every callback and event is posted to it.</param>
/// <param name="Time">The clock of the polling delays, and the time zone.</param>
public sealed record QuibOptions(
    Uri Server,
    string DataFolder,
    SynchronizationContext Context,
    TimeProvider Time,
    ILogger Logger
)
{
    public AuthData AuthData { get; init; } = new();
    public ChatConfig ChatConfig { get; init; } = new();

    /// <summary>Carries the HTTP requests in place of the usual handler.</summary>
    public HttpMessageHandler? Handler { get; init; }
}
