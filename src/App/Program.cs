using System.CommandLine;
using Krvl.App;

var data = new Option<string>("--data")
{
    Description = "The folder for this player's settings and account. Another folder is another player.",
    HelpName = "DIR",
    DefaultValueFactory = _ => DataFolder.Default,
};
var command = new RootCommand("KRVL: heavy trucks, mud and a winch.") { data };
command.SetAction(arguments => GameProgram.Run(arguments.GetRequiredValue(data)));

var parsed = command.Parse(args);
return parsed.Errors is [var error, ..] ? GameProgram.Fail($"{error.Message} See --help.") : parsed.Invoke();
