using System.Diagnostics;
using Krvl.Contracts;
using Krvl.Online;

namespace Krvl.Dev;

/// <summary>
/// Forty full rooms streaming at the game's rate through a rooms server in a process of its own. The delay runs from
/// a player's send until another player has the parcel in hand, so it includes the clients' own polling.
/// </summary>
internal sealed class RoomsBenchmark : IBenchmark
{
    private const int RoomCount = 40;
    private const int DrivingThreads = 2;

    private static readonly TimeSpan LongestSetUp = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(4);
    private static readonly TimeSpan Measured = TimeSpan.FromSeconds(10);

    /// <summary>What a parcel is given to arrive before the end, many times the slowest delay ever seen.</summary>
    private static readonly TimeSpan Landing = TimeSpan.FromSeconds(1);

    public string Name => "rooms";

    public IEnumerable<Figure> Run()
    {
        using var server = new RoomsProcess();
        var bots = Enumerable
            .Range(0, RoomCount * RoomLimits.Players)
            .Select(number => new StreamingBot(number, $"Room {number % RoomCount}", server))
            .ToArray();
        Drive(bots, LongestSetUp, until: () => bots.All(bot => bot.IsStreaming));
        Drive(bots, WarmUp);

        var (processorBefore, bytesBefore) = (server.ProcessorTime, bots.Sum(bot => bot.Client.BytesReceived));
        Array.ForEach(bots, bot => bot.BeginMeasuring());
        var seconds = Drive(bots, Measured).TotalSeconds;
        var landed = Stopwatch.GetTimestamp() - (long)(Landing.TotalSeconds * Stopwatch.Frequency);
        var (processor, bytes) = (
            server.ProcessorTime - processorBefore,
            bots.Sum(bot => bot.Client.BytesReceived) - bytesBefore
        );

        var delays = bots.SelectMany(bot => bot.Arrivals).Select(arrival => arrival.Milliseconds).Order().ToArray();
        // Each parcel is owed to every other player in its room, once it has had time to land.
        var owed = bots.Sum(bot => bot.Sends.Count(sent => sent <= landed)) * (RoomLimits.Players - 1.0);
        var arrived = bots.Sum(bot => bot.Arrivals.Count(arrival => arrival.Sent <= landed));
        Figure[] figures =
        [
            new("players", bots.Count(bot => bot.IsStreaming), "players"),
            new("cores", processor.TotalSeconds / seconds, "cores"),
            new("p99_ms", delays[(int)(delays.Length * 0.99)], "ms"),
            new("down_kb_s", bytes / seconds / bots.Length / 1000, "KB/s"),
            new("sends_per_s", bots.Average(bot => bot.Sent) / seconds, "sends/s"),
            new("delivered", 100 * arrived / owed, "%"),
        ];
        Array.ForEach(bots, bot => bot.Client.Dispose());
        return figures;
    }

    private static TimeSpan Drive(StreamingBot[] bots, TimeSpan longest, Func<bool>? until = null)
    {
        var watch = Stopwatch.StartNew();
        var threads = bots.Chunk(bots.Length / DrivingThreads).Select(share => new Thread(() => Loop(share))).ToList();
        threads.ForEach(thread => thread.Start());
        threads.ForEach(thread => thread.Join());
        return watch.Elapsed;

        void Loop(StreamingBot[] share)
        {
            while (watch.Elapsed < longest && until?.Invoke() != true)
            {
                foreach (var bot in share)
                    bot.Tick();
                Thread.Sleep(1);
            }
        }
    }
}
