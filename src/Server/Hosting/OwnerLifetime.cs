using Microsoft.Extensions.Hosting;

namespace Krvl.Server;

/// <summary>Leaves Ctrl+C and the like to whoever started the server, which may be the game.</summary>
internal sealed class OwnerLifetime : IHostLifetime
{
    public Task WaitForStartAsync(CancellationToken cancellation) => Task.CompletedTask;

    public Task StopAsync(CancellationToken cancellation) => Task.CompletedTask;
}
