using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;

namespace Krvl.Server;

/// <summary>
/// Looks every little while whether a week has ended, and pays its boards' prizes. Each node of a server looks; the
/// payment is one transaction that marks the week paid, so that whichever node comes first pays it, once.
/// </summary>
public sealed class PeriodEnds(IServiceProvider services, TimeProvider time, ILogger logger) : BackgroundService
{
    /// <summary>How soon after a week's end its prizes are paid, at the latest.</summary>
    public static readonly TimeSpan LookEvery = TimeSpan.FromSeconds(10);

    protected override async Task ExecuteAsync(CancellationToken stoppingToken)
    {
        // One wait at a time rather than a timer that ticks on its own: a clock that leaps ahead, as one moved by hand
        // does, then wakes it once, and not once for every ten seconds leapt over.
        try
        {
            while (true)
            {
                await Look(stoppingToken);
                await Task.Delay(LookEvery, time, stoppingToken);
            }
        }
        catch (OperationCanceledException) when (stoppingToken.IsCancellationRequested) { }
    }

    private async Task Look(CancellationToken stoppingToken)
    {
        try
        {
            await using var scope = services.CreateAsyncScope();
            var request = scope.ServiceProvider;
            var paid = await request
                .GetRequiredService<Transactions>()
                .Run(() => request.GetRequiredService<WeeklyPrizes>().PayEndedWeeks());
            if (paid > 0)
                logger.LogInformation("The prizes of the week that ended were paid to {Places} places", paid);
        }
        catch (Exception failure) when (!stoppingToken.IsCancellationRequested)
        {
            logger.LogWarning(failure, "The boards' prizes were not paid, and will be tried again");
        }
    }
}
