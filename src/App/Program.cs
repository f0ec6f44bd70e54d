/*
 * Declares the command line's three options, parses the arguments and passes the values to
 * GameProgram.Run, whose result becomes the exit code. If parsing finds errors, the first is
 * reported, the exit code is 1 and no game starts.
 */
using System.CommandLine;
using Krvl.App;
using Krvl.Server;

var data = new Option<string>("--data")
{
    Description = "The folder for this player's settings and account. Another folder is another player.",
    HelpName = "DIR",
    DefaultValueFactory = _ => DataFolder.Default,
};
var server = new Option<Uri?>("--server")
{
    Description = "The server to play on. Without one, all of your windows share a server on this computer.",
    HelpName = "URL",
    CustomParser = argument =>
    {
        var text = argument.Tokens[0].Value;
        if (!Uri.TryCreate(text, UriKind.Absolute, out var url) || url.Scheme is not ("http" or "https"))
            argument.AddError($"'{text}' is not a server's address, such as https://example.org:8443.");
        return url;
    },
};
var serverData = new Option<string>("--server-data")
{
    Description = "The folder of the server on this computer. Windows that name the same one play together.",
    HelpName = "DIR",
    DefaultValueFactory = _ => ServerOptions.DefaultDataFolder,
};
var command = new RootCommand("KRVL: heavy trucks, mud and a winch.") { data, server, serverData };
// Without --server its value is null, which makes the game use a local server; the two folders
// fall back on their default factories.
command.SetAction(arguments =>
    GameProgram.Run(
        arguments.GetRequiredValue(data),
        arguments.GetValue(server),
        arguments.GetRequiredValue(serverData)
    )
);

var parsed = command.Parse(args);
return parsed.Errors is [var error, ..] ? GameProgram.Fail($"{error.Message} See --help.") : parsed.Invoke();
