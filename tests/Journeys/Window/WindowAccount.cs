using System.Diagnostics;
using System.Globalization;
using System.Text.Json.Nodes;
using Krvl.Contracts;
using Krvl.Server;

namespace Krvl.Journeys;

/// <summary>
/// The account of the player in a real window: what the server that the window runs holds for it, asked through the
/// operator's tool, and what the game keeps in its files and shows.
/// </summary>
public sealed class WindowAccount(VirtualScreen screen)
{
    /// <summary>Whether the balances that the game shows, which it keeps in its account file, are the server's.</summary>
    public bool ShownIsServers() => ServerBalances() == (Number(Account("VM")), Number(Account("OM")));

    public (int Money, int Gold) ServerBalances()
    {
        var balances = Line("Balances: ")
            .Split(", ")
            .Select(each => each.Split(' '))
            .ToDictionary(each => each[1].Trim(), each => int.Parse(each[0], CultureInfo.InvariantCulture));
        return (balances[Currencies.Money], balances[Currencies.Gold]);
    }

    /// <summary>The catalogue ids of the items that the server holds for the player.</summary>
    public List<string> Items() => [.. Line("Items: ").Split(", ", StringSplitOptions.RemoveEmptyEntries)];

    public string Show() => Admin("show", Account("BackendId"));

    /// <summary>The operator's tool, on the server that the window runs.</summary>
    public string Admin(params string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(GameServer).Assembly.Location, "admin", .. arguments])
        {
            Environment = { ["XDG_DATA_HOME"] = screen.Home.Path },
            RedirectStandardOutput = true,
        };
        using var admin = Process.Start(start)!;
        var output = admin.StandardOutput.ReadToEnd();
        admin.WaitForExit();
        Assert.Equal(0, admin.ExitCode);
        return output;
    }

    public string Account(string key) => Setting("account", key);

    public string Setting(string store, string key) =>
        screen.Home.Locate($"KRVL/{store}.json") is var file && File.Exists(file)
            ? JsonNode.Parse(File.ReadAllText(file))![key]?.ToString() ?? ""
            : "";

    private string Line(string start) =>
        Show().Split('\n').First(line => line.StartsWith(start, StringComparison.Ordinal))[start.Length..];

    private static int Number(string text) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : -1;
}

/// <summary>A game without a window that goes ahead of the real one, in the same state, to show where its buttons are.</summary>
internal sealed class WindowGuide(TestWorld world, VirtualScreen screen, TestPlayer guide)
{
    public TestPlayer Player => guide;

    /// <summary>The guide clicks now; the real mouse clicks at the same place whenever the result is called.</summary>
    public Action Clicking(string what, string? near = null)
    {
        var click = At(what, near);
        guide.Click(what, near);
        world.Pass(0.5);
        return click;
    }

    /// <summary>A click of the real mouse where the guide sees a button, which the guide leaves alone.</summary>
    public Action At(string what, string? near = null)
    {
        guide.WaitToSee(what);
        world.Pass(0.5);
        var place = guide.Reach(guide.Find<Widget>(what, near));
        return () => Patiently(() => screen.Click(place));
    }

    /// <summary>Both press the key.</summary>
    public void Press(string key, Key same)
    {
        Patiently(() => screen.Press(key));
        guide.Tap(same);
        world.Pass(0.5);
    }

    public static void Patiently(Action step) => VirtualScreen.Patiently(step);
}
