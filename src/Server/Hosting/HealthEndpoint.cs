using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace Krvl.Server;

/// <summary>Tells a load balancer or a monitor that the process is up.</summary>
internal static class HealthEndpoint
{
    public static void MapHealth(this IEndpointRouteBuilder routes) =>
        routes.MapGet(BackendPaths.Health, http => http.Response.WriteAsync("ok"));

    /// <summary>A backend is up while its database answers, and says what is wrong with it when it doesn't.</summary>
    public static void MapBackendHealth(this IEndpointRouteBuilder routes) =>
        routes.MapGet(BackendPaths.Health, async http =>
        {
            var services = http.RequestServices;
            var fault = await services
                .GetRequiredService<DatabaseFile>()
                .Check(services.GetRequiredService<Database>());
            http.Response.StatusCode = fault is null
                ? StatusCodes.Status200OK
                : StatusCodes.Status503ServiceUnavailable;
            await http.Response.WriteAsync(fault ?? "ok");
        });

    /// <summary>A web server that answers nothing else, for a process without a backend. It is not started yet.</summary>
    public static WebApplication BuildAlone(IPEndPoint address)
    {
        var builder = WebApplication.CreateEmptyBuilder(new());
        builder.WebHost.UseKestrelCore().UseUrls($"http://{address}");
        builder.Services.AddRoutingCore().AddSingleton<IHostLifetime, OwnerLifetime>();
        var host = builder.Build();
        host.MapHealth();
        return host;
    }
}
