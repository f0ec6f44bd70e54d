/*
 * Fills the container with logging, storage and the features, and leaves web endpoints and hosted
 * services to its caller. The options choose the database, and features receive it as Database
 * either way.
 */
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace Krvl.Server;

public static class BackendServices
{
    /// <summary>Storage and every <see cref="FeatureAttribute">feature</see>: all of the backend but its endpoints.</summary>
    public static IServiceCollection AddBackend(this IServiceCollection services, ServerOptions options)
    {
        services.AddLogging(logging =>
            logging
                .AddProvider(new OneLogger(options.Logger))
                .AddFilter("Microsoft", LogLevel.Warning)
                // These report failures that are thrown as well, and then retried or reported by us.
                .AddFilter("Microsoft.EntityFrameworkCore", LogLevel.None)
                .AddFilter("Microsoft.Extensions.Hosting", LogLevel.None)
        );
        // These are instances made elsewhere, so the container does not dispose them with itself.
        services.AddSingleton(options).AddSingleton(options.Time).AddSingleton(options.Logger);
        services
            .AddSingleton<Throttle>()
            .AddSingleton<RequestBudget>()
            .AddSingleton<WriteQueue>()
            .AddSingleton<DatabaseFile>();

        if (options.Postgres is { } connection)
            services.AddDbContextPool<Database, PostgresDatabase>(database => database.UseNpgsql(connection));
        else
            services.AddDbContextPool<Database, SqliteDatabase>(
                (provider, database) => provider.GetRequiredService<DatabaseFile>().Configure(database)
            );

        // Scoped like the database context, so features that work together in one scope share its
        // tracked rows.
        foreach (var feature in HandlerTable.Features)
            services.AddScoped(feature);
        return services;
    }

    /// <summary>
    /// Gives the one logger to each category, so the category's name is dropped; filters still
    /// apply by category.
    /// </summary>
    private sealed class OneLogger(ILogger logger) : ILoggerProvider
    {
        public ILogger CreateLogger(string category) => logger;

        /// <summary>
        /// Empty because the logger came with the options and may outlive this server.
        /// </summary>
        public void Dispose() { }
    }
}
