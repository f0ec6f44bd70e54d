using Krvl.Contracts;

namespace Krvl.Dev;

/// <summary>Each seed map from above, at a driver's height and as its chart, and every prop of the palette in a row.</summary>
internal sealed class CommunityMapsPage : IGalleryPage
{
    private const int MapId = 1;

    public IEnumerable<Shot> Shots =>
        [
            .. SeedMap.All.Select(seed => new Shot($"community-{seed.FileName}", studio => Tour(studio, seed))),
            new("community-palette", Palette),
            .. SeedMap.All.Select(seed => new Shot($"seed-{seed.FileName}", studio => Postcard(studio, seed))),
            new("picture-mode-player-maps", Cover),
        ];

    /// <summary>The garage's card for the player maps, kept in resources/Maps: a run at the jump park's ramps.</summary>
    private static void Cover(Studio studio)
    {
        var seed = SeedMap.All.Single(map => map.FileName == "jump-park");
        var text = seed.Build().Write();
        var ann = studio.Shoot(studio.World.NewDevice("Ann").StartEmpty().HasMap(MapId, text));
        ann.PlayMap(MapSteps.MapRoom(MapId, seed.Name));
        ann.Hold(Key.W, seconds: 4.5);
        studio.Save(".jpg", Camera.Main!.Capture(640, 360)!.ToJpeg());
    }

    /// <summary>The seed map's screenshot in the catalogue, from the driver's seat, as the server keeps it from resources/Seed/Maps.</summary>
    private static void Postcard(Studio studio, SeedMap seed)
    {
        var text = seed.Build().Write();
        var ann = studio.Shoot(studio.World.NewDevice("Ann").StartEmpty().HasMap(MapId, text));
        ann.PlayMap(MapSteps.MapRoom(MapId, seed.Name));
        studio.World.Pass(4);
        studio.Save(".png", Camera.Main!.Capture(640, 360)!.ToPng());
    }

    /// <summary>A camera over the map's south side that takes it all in, the others switched off.</summary>
    private static Camera Above(CommunityMap map, float height)
    {
        var (centre, size) = (map.Bounds.Centre, map.Bounds.Size);
        var span = MathF.Max(size.X, size.Z);
        var camera = Scenes
            .Spawn(new SceneObject("Above").With(new Camera { FieldOfView = 50 }, new CameraPicture()))
            .Get<Camera>()!;
        var from = centre + new Vector3(0, span * height, -span * 0.9f);
        camera.Owner.At(from, Rotations.Facing(centre - from));
        camera.Far = Vector3.Distance(from, centre) * 3;
        foreach (var other in Scenes.Active<Camera>().Where(each => each != camera).ToArray())
            other.Enabled = false;
        return camera;
    }

    private static void Tour(Studio studio, SeedMap seed)
    {
        var text = seed.Build().Write();
        var map = CommunityMap.Read(seed.Name, text);
        var ann = studio.Shoot(studio.World.NewDevice("Ann").StartEmpty().HasMap(MapId, text));
        ann.PlayMap(MapSteps.MapRoom(MapId, seed.Name));
        studio.Snap("ground", settle: 3);

        Above(map, 0.75f);
        studio.Snap("above", settle: 1);
        studio.Save("chart", map.Chart.Chart);
    }

    /// <summary>Every look of every prop on a level field, a row for each prop.</summary>
    private static void Palette(Studio studio)
    {
        studio.Empty();
        var objects = new List<MapObject> { Placed(1, MapPalette.SpawnPoint, new(0, 0, -20), 0) };
        foreach (var (row, model) in PaletteModels.All.Where(model => model.Kind != PropKind.Spawn).Index())
        {
            for (var variation = 0; variation < model.Variations; variation++)
                objects.Add(
                    Placed(objects.Count + 1, model.Resource, new(variation * 16 - 30, 0, row * 14), variation)
                );
        }
        var file = new MapFile(null, objects, [], MapMeta.None);
        var map = CommunityMap.Read("Palette", file.Write());
        Scenes.Spawn(CommunityScenery.Build(map));
        Scenes.Spawn(DayNight.Build());
        var camera = Scenes.Spawn(new SceneObject("Camera").With(new Camera { FieldOfView = 50 })).Get<Camera>()!;
        var middle = new Vector3(0, 0, PaletteModels.All.Count * 13);
        var from = middle + new Vector3(-190, 170, -230);
        camera.Owner.At(from, Rotations.Facing(middle - from));
        studio.Snap(settle: 1);

        static MapObject Placed(int uid, string resource, Vector3 at, int variation) =>
            new(uid, resource, at, Quaternion.Identity, Vector3.One, Variation: variation);
    }
}
