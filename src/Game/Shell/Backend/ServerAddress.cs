namespace Krvl.Game;

/// <summary>Where the backend is. It is not asked until the first request, so a test that sends none starts no server.</summary>
public sealed record ServerAddress(Func<Uri> Locate)
{
    /// <summary>Ends when a server that is still starting has its address. Until then <see cref="Locate"/> would wait.</summary>
    public Task Ready { get; init; } = Task.CompletedTask;
}
