/*
 * Runs real clients against small web servers that answer badly, slowly or not at all, and against
 * the game server once it has stopped. Stranger starts such a server with a single handler for all
 * paths, and UrlOf gives its address to the client. The test that starts one disposes it, while
 * the clients and the game server are left to the base class, which runs here without Postgres.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;

namespace Krvl.Server.Tests;

/// <summary>The client against web servers that behave as ours never would.</summary>
public sealed class TransportTests() : BackendTest(null)
{
    [Fact]
    public void One_clients_requests_arrive_in_the_order_in_which_they_were_sent()
    {
        var ann = Player("Ann");
        List<string> read = [];
        string[] written = [.. Enumerable.Range(0, 30).Select(number => $"{number}")];
        foreach (var value in written)
        {
            // Write and read share one key, so each read must see the write just before it. If
            // write 5 overtook read 4, the list would hold 5 twice and no 4.
            ann.Quib.Backend.Send(new WritePlayerData("last", value));
            ann.Quib.Backend.Send(new FetchPlayerData(), data => read.Add(data["last"]));
        }
        ann.Settle();
        Assert.Equal(written, read);
    }

    [Fact]
    public async Task A_server_that_is_gone_silent_or_talking_nonsense_fails_the_request_once()
    {
        await using var nonsense = await Stranger(http => http.Response.WriteAsync("<html>"));
        Assert.Equal(UnreadableReply, Device("ann", server: UrlOf(nonsense)).Refused(new FetchInventory()).Code);

        // Holds the request open until the client gives up, which also lets the handler end.
        await using var silent = await Stranger(http => Task.Delay(Timeout.Infinite, http.RequestAborted));
        var waiting = Device("ann", server: UrlOf(silent));
        // Game calls and plain web transfers have separate time limits, and both are tested below.
        waiting.Quib.Backend.Timeout = waiting.Quib.Web.StallTimeout = TimeSpan.FromMilliseconds(50);
        Assert.Equal(TimedOut, waiting.Refused(new FetchInventory()).Code);
        Assert.Equal("The transfer timed out.", waiting.Run<WebReply>(done => waiting.Quib.Web.Get("/", done)).Error);

        var ann = Player("Ann");
        // Ann logs in before the server stops, so it is her next request that finds nobody there.
        StopNodes();
        Assert.Equal(Unreachable, ann.Refused(new FetchInventory()).Code);
    }

    [Fact]
    public async Task A_form_arrives_whole_and_a_stranger_is_not_given_the_ticket()
    {
        await using var echo = await Stranger(async http =>
        {
            var form = await WebInput.Read(http);
            // The header comes last, so a request without one gives a text that ends in a space,
            // as expected below.
            await http.Response.WriteAsync(
                $"{form["name"]} {form.File("map").Length} {http.Request.Headers.Authorization}"
            );
        });
        var ann = Player("Ann");
        var upload = new WebForm().Field("name", "Брод").File("map", "ford.bin", new byte[300_000]);
        WebTransfer transfer = null!;

        Assert.Equal(
            "Брод 300000 ",
            ann.Run<WebReply>(done => transfer = ann.Quib.Web.Post($"{UrlOf(echo)}", upload, done)).Text
        );
        Assert.Equal((true, 1f), (transfer.IsDone, transfer.UploadProgress));
        Assert.Equal(404, ann.Run<WebReply>(done => ann.Quib.Web.Get("/nowhere", done)).Status);
        // Shows that Ann did hold a ticket, without which the empty header would prove nothing.
        Assert.NotNull(ann.Wire.Ticket);
    }

    [Fact]
    public async Task A_download_shows_its_progress_and_replaces_the_file_only_when_it_is_complete()
    {
        await using var half = await Stranger(async http =>
        {
            // Promises 2,000 bytes, sends 1,000 and stalls, which holds the progress at exactly
            // 0.5 until the client cancels.
            http.Response.ContentLength = 2_000;
            await http.Response.Body.WriteAsync(new byte[1_000]);
            await Task.Delay(Timeout.Infinite, http.RequestAborted);
        });
        var ann = Device("ann");
        var file = Folder.Locate("maps/ford");
        // A complete download first puts "ok" in the file, so that the cancelled one has something
        // it could spoil.
        Assert.True(ann.Run<WebReply>(done => ann.Quib.Web.Download("/health", file, done)).IsSuccess);

        var transfer = ann.Quib.Web.Download($"{UrlOf(half)}", file);
        Assert.True(SpinWait.SpinUntil(() => transfer.DownloadProgress == 0.5f, TimeSpan.FromMinutes(1)));
        transfer.Cancel();
        ann.Settle();
        Assert.True(transfer.Reply!.WasCancelled);
        Assert.Equal("ok", File.ReadAllText(file));
    }

    /// <summary>
    /// Valid only after the start, when the list holds the port really bound instead of 0.
    /// </summary>
    private static Uri UrlOf(WebApplication server) => new(server.Urls.First());

    private static async Task<WebApplication> Stranger(RequestDelegate answer)
    {
        var builder = WebApplication.CreateEmptyBuilder(new());
        // The empty builder brings no web server, so Kestrel is added by hand. Port 0 lets the
        // system pick a free one, so servers can run side by side.
        builder.WebHost.UseKestrelCore().UseUrls("http://127.0.0.1:0");
        var server = builder.Build();
        server.Run(answer);
        await server.StartAsync();
        return server;
    }
}
