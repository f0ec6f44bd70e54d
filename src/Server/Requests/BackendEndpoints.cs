/*
 * Maps the backend's routes and takes each request from its handler's lookup to the written
 * answer. An Answer method admits the caller, reads the input, runs the handler and writes the
 * result, in that order, so a refused caller's body is not read. Guard surrounds them all and
 * turns exceptions into a status and an error body. Server functions differ in one way: a Refusal
 * from the handler itself travels inside a normal reply, while one from an earlier step still
 * reaches Guard.
 */
using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace Krvl.Server;

/// <summary>The road of a request: find its handler, check the caller, read the input, run, answer.</summary>
public static class BackendEndpoints
{
    public static void MapBackend(this IEndpointRouteBuilder routes)
    {
        routes.MapPost(BackendPaths.Calls + "{name}", http => Guard(http, AnswerCall, WriteJson));
        routes.MapPost(BackendPaths.Scripts + "{name}", http => Guard(http, AnswerFunction, WriteJson));
        routes.MapPost(BackendPaths.Functions + "{name}", http => Guard(http, AnswerFunction, WriteJson));
        foreach (var handler in HandlerTable.WebEndpoints)
        {
            // The cast holds because WebEndpoints yields only handlers with this attribute.
            var endpoint = (WebEndpointAttribute)handler.Rules;
            routes.MapMethods(endpoint.Route, [endpoint.Method], http =>
                Guard(http, _ => AnswerWeb(http, handler), WriteMessage)
            );
        }
    }

    private static async Task AnswerCall(HttpContext http)
    {
        var (_, handler) = Find(http, HandlerTable.Calls);
        await Admit(http, handler);
        var input = await RequestBody.ReadJson(http, handler.Input);
        // A handler without a result gives null. Done takes its place, since WriteJson asks the
        // value for its type.
        await WriteJson(http, await handler.Run(http.RequestServices, input) ?? new Done());
    }

    private static async Task AnswerFunction(HttpContext http)
    {
        var (name, handler) = Find(http, HandlerTable.Functions);
        var caller = await Admit(http, handler);
        var input = await RequestBody.ReadJson(http, handler.Input);
        // Any client may ask for it, but only a moderator's are worth the operator's reading.
        if (http.Request.Query.ContainsKey(BackendPaths.RecordFlag) && caller.Role >= Access.Moderator)
            Logger(http).LogInformation("Player {Player} called {Function}", caller.Id, name);

        FunctionReply reply;
        try
        {
            reply = new(
                JsonSerializer.SerializeToElement(await handler.Run(http.RequestServices, input), WireJson.Options)
            );
        }
        catch (Refusal refusal)
        {
            // The refusal has already left handler.Run, and with it any transaction. The status
            // stays 200, and the client learns of the failure from Error, whose last text reads
            // like "Forbidden in SomeName".
            reply = new(Error: new(refusal.Error.Code, refusal.Message, $"{refusal.Error.Code} in {name}"));
        }
        await WriteJson(http, reply);
    }

    private static async Task AnswerWeb(HttpContext http, Handler handler)
    {
        await Admit(http, handler);
        var answer = await handler.Run(http.RequestServices, await WebInput.Read(http));
        // An IResult writes itself and a string goes out as plain text. Anything else, null
        // included, gives an empty text.
        await (answer as IResult ?? Results.Text(answer as string ?? "")).ExecuteAsync(http);
    }

    private static (string Name, Handler Handler) Find(HttpContext http, IReadOnlyDictionary<string, Handler> table)
    {
        // Never null here, because the routes that lead to Find all end in {name}.
        var name = (string)http.Request.RouteValues["name"]!;
        return (
            name,
            table.GetValueOrDefault(name)
                ?? throw new Refusal(BackendErrorCode.UnknownName, $"The server knows no \"{name}\".")
        );
    }

    private static async Task<Caller> Admit(HttpContext http, Handler handler)
    {
        // This is the request's own Caller, the same one its features receive, so filling it in
        // here tells the handler who is asking.
        var caller = http.RequestServices.GetRequiredService<Caller>();
        caller.NetworkAddress = http.Connection.RemoteIpAddress?.ToString() ?? "";
        // The ticket is not looked at for an open handler, so Id stays empty even if one was sent.
        if (handler.Rules.Access == Access.Anyone)
            return caller;
        await http.RequestServices.GetRequiredService<Tickets>().Identify(caller, http.Request.Headers.Authorization);
        // Needs the id that Identify has just set. The player's turn is held until the response is
        // finished, so their next request waits in Enter until then.
        http.Response.RegisterForDispose(
            await http.RequestServices.GetRequiredService<RequestBudget>().Enter(caller.Id)
        );
        // Comes after the budget, so requests refused for want of a role use up the ration too.
        // Roles compare by their order in Access: a Moderator passes for Player but not for
        // Operator.
        caller.Demand(handler.Rules.Access);
        return caller;
    }

    private static async Task Guard(
        HttpContext http,
        RequestDelegate answer,
        Func<HttpContext, BackendError, Task> writeError
    )
    {
        BackendError error;
        try
        {
            await answer(http);
            return;
        }
        catch (Refusal refusal)
        {
            error = refusal.Error;
        }
        catch (BadHttpRequestException bad)
        {
            // BadHttpRequestException is an IOException, so this clause must stay ahead of the
            // next one. A body over the limit that RequestBody sets arrives here with status 413.
            error = new(
                bad.StatusCode == StatusCodes.Status413PayloadTooLarge
                    ? BackendErrorCode.TooLarge
                    : BackendErrorCode.Malformed,
                bad.Message
            );
        }
        catch (Exception exception)
            when (exception is IOException or OperationCanceledException && http.RequestAborted.IsCancellationRequested)
        {
            // The client has gone, so there is nobody to answer, and the failure is neither logged
            // nor noted against the database.
            return;
        }
        catch (Exception exception) when (!http.Response.HasStarted)
        {
            // Reached only while the status can still be changed; after that the exception goes on
            // to the web server. The details go to the log and to DatabaseFile, and the client
            // gets a fixed sentence.
            Logger(http).LogError(exception, "{Path} failed", http.Request.Path);
            var services = http.RequestServices;
            services.GetRequiredService<DatabaseFile>().NoteFailure(services.GetRequiredService<Database>(), exception);
            error = new(BackendErrorCode.ServerFault, "Something went wrong on the server.");
        }
        http.Response.StatusCode = StatusOf(error.Code);
        await writeError(http, error);
    }

    /// <summary>
    /// Codes not listed, such as Malformed, AgainstRules and AlreadyRewarded, answer 400.
    /// </summary>
    private static int StatusOf(BackendErrorCode code) =>
        code switch
        {
            BackendErrorCode.NotSignedIn => StatusCodes.Status401Unauthorized,
            BackendErrorCode.Forbidden or BackendErrorCode.Banned => StatusCodes.Status403Forbidden,
            BackendErrorCode.UnknownName or BackendErrorCode.NotFound => StatusCodes.Status404NotFound,
            BackendErrorCode.TooLarge => StatusCodes.Status413PayloadTooLarge,
            BackendErrorCode.TooFrequent => StatusCodes.Status429TooManyRequests,
            BackendErrorCode.ServerFault => StatusCodes.Status500InternalServerError,
            _ => StatusCodes.Status400BadRequest,
        };

    private static Task WriteJson(HttpContext http, object value) =>
        http.Response.WriteAsJsonAsync(value, value.GetType(), WireJson.Options);

    /// <summary>
    /// Sends only the message. Results.Text is given no status, so the one Guard has set remains.
    /// </summary>
    private static Task WriteMessage(HttpContext http, BackendError error) =>
        Results.Text(error.Message).ExecuteAsync(http);

    private static ILogger Logger(HttpContext http) => http.RequestServices.GetRequiredService<ILogger>();
}
