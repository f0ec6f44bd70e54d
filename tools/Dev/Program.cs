/*
 * Defines the command line of the development tools: each command declares its arguments, then an
 * action that hands them to the class doing the work. Names and language codes are checked against
 * the program's own lists while parsing, so a wrong one is reported before any action runs. The
 * parsed command's result is the exit code, and desktop failures become a short message and a 1.
 */
using System.CommandLine;
using Krvl.Dev;
using Krvl.Engine.Desktop;

var folder = new Argument<string>("DIR") { Description = "Where the PNG files go." };
var filter = new Argument<string>("FILTER")
{
    Description = "Only shots whose name holds this.",
    DefaultValueFactory = _ => "",
};
var language = new Option<string>("--language")
{
    Description = "The language of the screens.",
    DefaultValueFactory = _ => Language.English.Code,
};
// Thanks to this check, the First in the gallery's action finds a language for any code that gets
// through.
language.AcceptOnlyFromAmong([.. Language.All.Select(each => each.Code)]);
var width = new Option<int>("--width")
{
    Description = "Of the 16:9 window, in pixels.",
    DefaultValueFactory = _ => 1280,
};
var gallery = new Command("gallery", "Draws every screen, car and map to PNG.") { folder, filter, language, width };
gallery.SetAction(arguments =>
    Gallery.Draw(
        arguments.GetRequiredValue(folder),
        arguments.GetRequiredValue(filter),
        Language.All.First(each => each.Code == arguments.GetValue(language)),
        arguments.GetValue(width)
    )
);

var name = new Argument<string?>("NAME")
{
    Description = "One benchmark; all if left out.",
    Arity = ArgumentArity.ZeroOrOne,
};
name.AcceptOnlyFromAmong([.. Bench.All.Select(each => each.Name)]);
var bench = new Command("bench", "Runs benchmarks, and prints one 'name value unit' line for each figure.") { name };
// The name is null when left out, and that runs them all.
bench.SetAction(arguments => arguments.GetValue(name) is { } one ? Bench.Run(one) : Bench.RunAll());

var scene = new Argument<string>("SCENE").AcceptOnlyFromAmong([.. Workbench.All.Select(each => each.Name)]);
var open = new Command("open", "Opens one of the developers' scenes in a window.") { scene };
open.SetAction(arguments => Workbench.Open(arguments.GetRequiredValue(scene)));

var seedMaps = new Command(
    "seed-maps",
    "Writes the community maps that a new server comes with into resources/Seed/Maps."
);
seedMaps.SetAction(_ => SeedMapFiles.Write(SeedMapFiles.Root()));

var cars = new Command("cars", "Prints every car's power, revolutions and top speed.");
cars.SetAction(_ => CarFigures.GetCarsInfo());

try
{
    // The library's own handler would catch exceptions from the actions before the catch below
    // could see them, so it is turned off. Exceptions of other kinds leave the program unhandled.
    return new RootCommand("KRVL's development tools.") { gallery, bench, open, cars, seedMaps }
        .Parse(args)
        .Invoke(new() { EnableDefaultExceptionHandler = false });
}
catch (DesktopException exception)
{
    Console.Error.WriteLine($"dev: {exception.Message}");
    return 1;
}
