/*
 * Guards the ids that are shared as strings across the program. The first two tests compare the id
 * lists with the seed data, the tables and their own constants, which Constants reads by
 * reflection. The third reads the source text under the repository root and reports quoted ids
 * outside the files that define them. It therefore needs the sources on disk above the test
 * binaries, not just the built assemblies.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using Krvl.Contracts;
using Krvl.Server;

namespace Krvl.Game.Tests;

/// <summary>The ids that client, server and seed data share agree everywhere, and are written only in their lists.</summary>
public sealed partial class IdTests
{
    /// <summary>
    /// The types whose constants are ids. Each must live in a file named after it, since the search
    /// skips TaskIds.cs for TaskIds and so on.
    /// </summary>
    private static readonly Type[] Lists =
    [
        typeof(TaskIds),
        typeof(StatisticNames),
        typeof(FlagNames),
        typeof(ItemIds),
        typeof(MapNames),
        typeof(MapPalette),
    ];

    /// <summary>Literals that spell an id but mean something else: a text key, a scene, a ban's reason, a word.</summary>
    private static readonly (string File, string Literal)[] OtherMeanings =
    [
        ("SystemLines.cs", StatisticNames.KickedByVote),
        ("UIManager.cs", StatisticNames.TagChases),
        ("BanMarker.cs", StatisticNames.MultipleBans),
        ("AnalyticsManager.cs", FlagNames.Version),
        ("CargoPage.cs", FlagNames.Gates),
    ];

    [Fact]
    public void The_seed_files_and_tables_hold_exactly_what_the_lists_name()
    {
        // Sorting both sides makes file order irrelevant, while a missing, extra or repeated name
        // still fails.
        Assert.Equal(StatisticNames.All.Order(), SeedData.Read<StatisticRule>("Statistics").Keys.Order());
        Assert.Equal(FlagNames.Seeded.Order(), SeedData.Read<string>("Flags").Keys.Order());
        Assert.All(StatisticRule.All.Keys, name => Assert.True(StatisticNames.IsKnown(name), name));

        Assert.Equal(TaskIds.All.Order(), DailyTaskTable.All.Select(task => task.ID).Order());
        // Distinct keeps the first of each value, so the two sequences are equal only if no id is
        // repeated.
        Assert.Equal(TaskIds.All.Distinct(), TaskIds.All);
        Assert.All(AchievementTable.All, goal => Assert.True(StatisticRule.All.ContainsKey(goal.Tag), goal.Tag));

        // The maps are compared unsorted, so the name lists and the catalogue must also agree in
        // order.
        Assert.Equal(MapNames.Cargo, MapCatalogue.FreeRide.Select(map => map.Scene));
        Assert.Equal(MapNames.All, MapCatalogue.All.Select(map => map.Scene));
        Assert.All(MapNames.Cargo, scene => Assert.NotNull(TaskIds.ForMap(scene)));

        // Skins are numbered from 1 in their ids: the skin at index 0 must have the id that
        // ItemIds.Skin gives for 1. Reordering the skins of an offer would therefore break this.
        Assert.All(
            CarOffers.All.SelectMany(car =>
                car.Skins.Select((skin, index) => (skin.ItemId, ItemIds.Skin(car.Name, index + 1)))
            ),
            skin => Assert.Equal(skin.ItemId, skin.Item2)
        );
        // The first FreeEmoji entries are passed over, so the free ones must stay at the head of
        // the list.
        Assert.All(EmojiDataBase.listEmoji.Skip(ItemCatalogue.FreeEmoji), emoji =>
            Assert.True(ItemIds.IsKnown(emoji.ItemId))
        );
    }

    [Fact]
    public void Every_name_in_a_list_is_in_its_whole_list()
    {
        Assert.All(Constants(typeof(TaskIds)), id => Assert.Contains(id, TaskIds.All));
        Assert.All(Constants(typeof(StatisticNames)), name => Assert.Contains(name, StatisticNames.All));
        Assert.All(Constants(typeof(FlagNames)), name => Assert.True(FlagNames.IsKnown(name), name));
        // Constants that end in an underscore are exempt, as is the terrain name among the map
        // props below.
        Assert.All(Constants(typeof(ItemIds)).Where(id => !id.EndsWith('_')), id =>
            Assert.True(ItemIds.IsKnown(id), id)
        );
        Assert.All(Constants(typeof(MapNames)), scene => Assert.Contains(scene, MapNames.All));
        Assert.All(Constants(typeof(MapPalette)).Where(name => name != MapPalette.Terrain), prop =>
            Assert.NotNull(MapPalette.Find(prop))
        );
        Assert.Equal(
            MapPalette.Props.Select(prop => prop.Resource).Distinct(),
            MapPalette.Props.Select(prop => prop.Resource)
        );
    }

    [Fact]
    public void Code_names_an_id_through_its_list_and_never_spells_it_out()
    {
        // The literals to search for. Task ids are absent because they are plain numbers;
        // TaskLiteral finds those by the call around them.
        HashSet<string> ids =
        [
            .. StatisticNames.All,
            .. StatisticNames.All.Select(StatisticNames.AllTime),
            .. FlagNames.Seeded,
            FlagNames.Version,
            FlagNames.RussianVersion,
            .. ItemCatalogue.Entries.Select(entry => entry.Id),
            .. MapNames.All,
            .. MapPalette.Props.Select(prop => prop.Resource),
        ];
        var listFiles = Lists.Select(list => list.Name + ".cs").ToHashSet();
        // Goes through the files line by line, leaving out lines that begin as // comments. Since
        // && binds before ||, a line is reported either for a known id without an exemption for
        // that very file, or for a task call with a quoted argument, whatever the literal says.
        // Index counts from 0, hence the + 1 in the report.
        var spelt =
            from file in SourceFiles()
            where !listFiles.Contains(Path.GetFileName(file))
            from line in File.ReadLines(file).Index()
            where !line.Item.TrimStart().StartsWith("//", StringComparison.Ordinal)
            from literal in Literal().Matches(line.Item).Select(match => match.Groups[1].Value)
            where
                ids.Contains(literal) && !OtherMeanings.Contains((Path.GetFileName(file), literal))
                || TaskLiteral().IsMatch(line.Item)
            select $"{Path.GetRelativePath(Root, file)}:{line.Index + 1}: {literal}";

        Assert.Empty(spelt);
    }

    private static string Root { get; } = FindRoot();

    /// <summary>
    /// Migrations folders are left out, so ids may be spelt out there.
    /// </summary>
    private static IEnumerable<string> SourceFiles() =>
        new[] { "src", "tools" }
            .SelectMany(folder =>
                Directory.EnumerateFiles(Path.Combine(Root, folder), "*.cs", SearchOption.AllDirectories)
            )
            .Where(file => !file.Contains($"{Path.DirectorySeparatorChar}Migrations{Path.DirectorySeparatorChar}"));

    /// <summary>
    /// Climbs from the folder of the test binaries until it meets the solution file, and throws
    /// once there is no parent left.
    /// </summary>
    private static string FindRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, "Krvl.slnx")))
            folder = folder.Parent ?? throw new DirectoryNotFoundException("The repository is not above the tests.");
        return folder.FullName;
    }

    /// <summary>
    /// IsLiteral picks the const fields and passes over static readonly ones. The cast demands that
    /// each public const in a list is a string.
    /// </summary>
    private static IEnumerable<string> Constants(Type list) =>
        list.GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(field => field.IsLiteral)
            .Select(field => (string)field.GetRawConstantValue()!);

    /// <summary>
    /// Group 1 is the text between the quotes, so Find("MAP8") yields MAP8. A backslash takes the
    /// next character with it, so an escaped quote does not end the literal.
    /// </summary>
    [GeneratedRegex("\"((?:[^\"\\\\]|\\\\.)*)\"")]
    private static partial Regex Literal();

    /// <summary>Task ids are numbers, so only the calls that take them are searched for a spelt-out one.</summary>
    [GeneratedRegex("(AddPoints|DailyTaskAddTasksPoint|AddTaskPoint)\\(\\s*\\[?\\s*\"")]
    private static partial Regex TaskLiteral();
}
