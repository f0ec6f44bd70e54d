/*
 * Builds a web host from the options, prepares its database and starts it, then wraps it in an
 * object through which the owner reaches its address, administration and services. StartAsync is
 * the way in, as the constructor is private, and disposing the object stops the host.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace Krvl.Server;

/// <summary>The whole server, running inside this process. Any number of them can run side by side.</summary>
public sealed class GameServer : IAsyncDisposable
{
    private readonly WebApplication host;

    private GameServer(WebApplication host)
    {
        this.host = host;
        // Needs a started host: only then do the addresses hold the port really bound.
        Url = new(host.Urls.First());
        Admin = new(host.Services);
    }

    /// <summary>Where it listens, with the port that it was given.</summary>
    public Uri Url { get; }

    public Administration Admin { get; }
    public IServiceProvider Services => host.Services;

    /// <summary>Brings the database up to date and starts listening. It is safe to block on, from any thread.</summary>
    public static Task<GameServer> StartAsync(ServerOptions options) =>
        Task.Run(async () =>
        {
            var host = Build(options);
            try
            {
                // Comes before the start, because PeriodEnds begins to query the tables as soon as
                // the host runs.
                await host.Services.GetRequiredService<DatabaseFile>().Migrate();
                await using (var scope = host.Services.CreateAsyncScope())
                    await scope.ServiceProvider.GetRequiredService<MapSeeds>().AddMissing();
                // A singleton made by a factory is created when first asked for; asking here makes
                // a failure in it stop the start.
                host.Services.GetRequiredService<RoomsService>();
                await host.StartAsync();
                return new GameServer(host);
            }
            catch
            {
                // No GameServer exists yet to own the host, so a failed start must release it
                // here.
                await host.DisposeAsync();
                throw;
            }
        });

    /// <summary>
    /// Runs on the thread pool, so a caller that blocks on it does not hold up its continuations.
    /// </summary>
    public ValueTask DisposeAsync() =>
        new(
            Task.Run(async () =>
            {
                await host.StopAsync();
                await host.DisposeAsync();
            })
        );

    private static WebApplication Build(ServerOptions options)
    {
        // The empty builder brings no defaults, so configuration, Kestrel and routing are each
        // added by hand below.
        var builder = WebApplication.CreateEmptyBuilder(new());
        builder.Configuration.AddEnvironmentVariables();
        builder
            .WebHost.UseKestrel((context, kestrel) => kestrel.Configure(context.Configuration.GetSection("Kestrel")))
            .UseUrls(options.Address);
        builder.Services.AddRoutingCore().AddSingleton<IHostLifetime, OwnerLifetime>();
        builder.Services.AddBackend(options).AddHostedService<PeriodEnds>();
        builder.Services.AddSingleton(_ => new RoomsService(
            options.Rooms,
            options.Address,
            options.Time,
            options.Logger
        ));

        var host = builder.Build();
        host.MapBackendHealth();
        host.MapBackend();
        return host;
    }
}
