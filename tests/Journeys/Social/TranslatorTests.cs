/*
 * Runs the game's Translator against a small local web server that records each request and
 * answers in the translation service's form. One test checks the request's form, the pacing and
 * the parsing; the other checks an unusable reply and a missing host. The server must be started
 * before a test reads its address, which InitializeAsync sees to. Its handlers share the request
 * list and the counters with the test.
 */
using Krvl.Game;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;

namespace Krvl.Journeys;

public sealed class TranslatorTests : IAsyncLifetime
{
    private readonly TestWorld world = new();
    /// <summary>
    /// xunit makes a new instance of the class for each test, so the list and the counters start
    /// afresh.
    /// </summary>
    private readonly List<string> asked = [];
    private int inFlight;
    private int mostInFlight;
    private WebApplication service = null!;

    public async Task InitializeAsync() => service = await StandIn();

    public async Task DisposeAsync()
    {
        await service.DisposeAsync();
        world.Dispose();
    }

    [Fact]
    public void The_self_test_asks_in_the_services_form_one_request_at_a_time_and_keeps_the_first_segment()
    {
        var ann = world.PlayerInGarage("Ann");
        // With isDebug and a host set, the translator starts asking by itself; the test never
        // calls Process here.
        var translator = Add(ann, new Translator { isDebug = true, Host = service.Urls.First() });

        world.Until(() => Asked().Length >= 5);
        Assert.Equal(
            "/translate_a/single?client=gtx&sl=auto&tl=es&dt=t&q=all%20this%20code%20is%20working%21",
            Asked()[0]
        );
        Assert.All(Asked()[1..], request =>
            Assert.EndsWith(
                "sl=auto&tl=en&dt=t&q=%D0%BA%D0%BE%D0%B4%20%D1%80%D0%B0%D0%B1%D0%BE%D1%82%D0%B0%D0%B5%D1%82",
                request
            )
        );
        Assert.Equal(1, mostInFlight);
        Assert.Equal("[en] код работает", ann.Ask(() => translator.translatedText));
    }

    [Fact]
    public void A_reply_of_another_form_keeps_the_last_translation_and_without_a_host_nothing_is_asked()
    {
        var ann = world.PlayerInGarage("Ann");
        var translator = Add(ann, new Translator { Host = service.Urls.First() });
        var done = "";
        ann.Do(() => translator.Process("de", "winch", text => done = text));
        world.Until(() => done.Length > 0);
        Assert.Equal("[de] winch", done);

        ann.Do(() => translator.Process("en", "de", "broken"));
        // The request is recorded before its reply is written, so a further second passes for the
        // reply to be handled.
        world.Until(() => Asked().Length == 2);
        world.Pass(1);
        Assert.Equal("[de] winch", ann.Ask(() => translator.translatedText));

        var silent = Add(ann, new Translator { isDebug = true });
        ann.Do(() => silent.Process("es", "hello"));
        world.Pass(1);
        // Still the two requests from before: the translator without a host has added none.
        Assert.Equal(2, Asked().Length);
        Assert.Equal("", ann.Ask(() => silent.translatedText));
    }

    private static Translator Add(TestPlayer player, Translator translator)
    {
        player.Do(() => Scenes.Spawn(new SceneObject("Translator").With(translator)));
        return translator;
    }

    private string[] Asked()
    {
        // Handlers add to the list from the server's threads, so the test takes a copy under the
        // same lock.
        lock (asked)
            return [.. asked];
    }

    /// <summary>Answers as the translation service does, with the target language before the text; "broken" gets another form.</summary>
    private async Task<WebApplication> StandIn()
    {
        var builder = WebApplication.CreateEmptyBuilder(new());
        // Port 0 lets the system pick a free port, so the real address is known once the server
        // has started.
        builder.WebHost.UseKestrelCore().UseUrls("http://127.0.0.1:0");
        var stand = builder.Build();
        stand.Run(async http =>
        {
            var now = Interlocked.Increment(ref inFlight);
            lock (asked)
            {
                asked.Add(http.Request.Path + http.Request.QueryString);
                mostInFlight = Math.Max(mostInFlight, now);
            }
            // Holds each request open for 50 ms, so that a second one sent meanwhile would raise
            // mostInFlight to 2.
            await Task.Delay(50);
            var (text, target) = (http.Request.Query["q"].ToString(), http.Request.Query["tl"].ToString());
            // Counted down before the reply is written; otherwise a client that asks again on
            // getting the reply could be counted as overlapping.
            Interlocked.Decrement(ref inFlight);
            await http.Response.WriteAsync(
                text == "broken"
                    ? """{ "error": "no such language" }"""
                    : System.Text.Json.JsonSerializer.Serialize(
                        new object[] { new[] { new object?[] { $"[{target}] {text}", text, null } }, null!, "en" }
                    )
            );
        });
        await stand.StartAsync();
        return stand;
    }
}
