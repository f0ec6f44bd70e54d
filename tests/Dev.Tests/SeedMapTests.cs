using Krvl.Contracts;

namespace Krvl.Dev.Tests;

/// <summary>The seed maps in resources are the ones that their code makes, and each is a map that a room can play.</summary>
public sealed class SeedMapTests
{
    public static TheoryData<string> Names => [.. SeedMap.All.Select(map => map.FileName)];

    [Fact]
    public void The_folder_holds_exactly_the_maps_that_code_makes()
    {
        var folder = SeedMapFiles.Folder(SeedMapFiles.Root());
        // Each with its screenshot for the catalogue, drawn by ./dev gallery resources/Seed/Maps seed-.
        Assert.Equal(
            SeedMap
                .All.SelectMany(map => new[] { map.FileName + SeedMapFiles.Extension, $"seed-{map.FileName}.png" })
                .Order(),
            Directory.GetFiles(folder).Select(Path.GetFileName).Order()
        );
        Assert.Equal(SeedMap.All.Count, SeedMap.All.Select(map => map.Name).Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void A_seed_file_is_what_its_code_writes_and_a_room_can_play_it(string name)
    {
        var design = SeedMap.All.Single(map => map.FileName == name);
        var made = design.Build();
        var kept = MapFile.Read(
            File.ReadAllText(Path.Combine(SeedMapFiles.Folder(SeedMapFiles.Root()), name + SeedMapFiles.Extension))
        );

        // Within a rounding step, so that another machine's sines do not count as an edit by hand.
        var (terrain, keptTerrain) = (made.Terrain!, kept.Terrain!);
        Assert.Equal(terrain.Size, keptTerrain.Size);
        Assert.Equal(terrain.Layers, keptTerrain.Layers);
        Assert.All(terrain.Heights.Zip(keptTerrain.Heights), pair => Assert.Equal(pair.First, pair.Second, 1e-4f));
        Assert.All(terrain.Weights.Zip(keptTerrain.Weights), pair => Assert.Equal(pair.First, pair.Second, 0.07f));
        Assert.Equal(made.Objects.Select(each => each.Resource), kept.Objects.Select(each => each.Resource));
        Assert.All(made.Objects.Zip(kept.Objects), pair =>
            Assert.True(Vector3.Distance(pair.First.Position, pair.Second.Position) < 0.01f)
        );
        Assert.Equal(made.Meta.Pairs, kept.Meta.Pairs);

        var spawn = Assert.Single(kept.Objects, each => MapPalette.IsSpawn(each.Resource));
        Assert.All(kept.Objects, each =>
            Assert.True(
                each.Position.X is > 0 and var x
                    && x < terrain.Size.X
                    && each.Position.Z > 0
                    && each.Position.Z < terrain.Size.Z,
                $"{each.Resource} at {each.Position} is off the ground"
            )
        );
        Assert.InRange(spawn.Position.Y, 0, terrain.Size.Y);
        Assert.Contains(kept.Objects, each =>
            MapPalette.Find(each.Resource)!.Kind is PropKind.Anchor or PropKind.Loose
        );
    }
}
