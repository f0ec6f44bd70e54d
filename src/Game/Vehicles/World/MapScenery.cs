/*
 * Turns a built map into one tree of scene objects, with a named group for each kind of thing in
 * it. Build is the way in: it hands each part of the map to a helper that makes the objects, and
 * the tree is complete when it returns. The class keeps no state, so what the helpers share is
 * constants: the height range that scales the terrain also sizes the walls, and the distance to
 * the walls also decides which plants can be hit. Much of the scenery is only drawn; colliders are
 * added here to the ground, to solid or trunked plants and to the walls.
 */
namespace Krvl.Game;

/// <summary>Makes the scene objects of a built map: all that is seen, driven on or driven into.</summary>
public static class MapScenery
{
    /// <summary>Metres from the middle of a map to the unseen walls on its rim.</summary>
    public const float Boundary = 480;

    /// <summary>The world heights that the terrain's samples 0 and 1 stand for.</summary>
    private const float Bottom = -20;
    private const float Top = 380;

    private const float TrunkHeight = 7;
    private const float DressingRange = 130;

    /// <summary>Metres a second.</summary>
    private const float RiverSpeed = 0.7f;

    public static SceneObject Build(BuiltMap map) =>
        new SceneObject("Map")
            .With(new CurrentMap(map))
            .Holding(
                Land(map),
                Group("Outskirts", map.Outskirts.Select(tile => Outskirt(tile, map.Definition.Palette))),
                Group("Wallows", map.Wallows.Select(wallow => WallowTile.Build(map, wallow))),
                Group(
                    "Backdrop",
                    map.Backdrop.Select(mesh =>
                        new SceneObject("Hills").With(new MeshView(mesh) { CastsShadow = false, IsBackdrop = true })
                    )
                ),
                Group("Water", Water(map.Definition)),
                Group("Hazards", MapHazards.Of(map.Definition)),
                Group("Road dressing", map.RoadDressing.Select(Dressing)),
                Group("Plants", map.Plantings.Select(Plants))
                    .OnLayer(Layer.Vegetation)
                    .With(new TerrainWindController(), new Canopy(map.Plantings)),
                Group("Props", map.Props.Select(prop => Stand(prop, map.Definition.IsWinter))),
                Group(
                    "Features",
                    map.Definition.Features.Where(feature => feature.Make is not null)
                        .Select(feature => Stand(feature, map))
                ),
                Walls()
            );

    private static SceneObject Group(string name, IEnumerable<SceneObject> members) =>
        new SceneObject(name).Holding(members);

    private static SceneObject Land(BuiltMap map)
    {
        // The map's heights are indexed x first and the terrain's samples z first, so the indices
        // swap here; without that the land would be mirrored across its diagonal. A height of 0
        // becomes (0 + 20) / 400 = 0.05.
        var samples = new float[MapGrid.Resolution, MapGrid.Resolution];
        for (var z = 0; z < MapGrid.Resolution; z++)
        for (var x = 0; x < MapGrid.Resolution; x++)
            samples[z, x] = Scalar.Progress(Bottom, Top, map.Heights[x, z]);
        // The splat goes in as a copy, so that painting on this terrain leaves the built map's own
        // splat as it was.
        var terrain = new Terrain(
            new(MapGrid.Size, Top - Bottom, MapGrid.Size),
            samples,
            map.Definition.Palette.Layers,
            map.Splat.Copy()
        );
        // Placing the terrain at Bottom undoes the offset in the samples: 0.05 * 400 - 20 is
        // height 0 again.
        return new SceneObject("Terrain")
            .At(new(-MapGrid.Half, Bottom, -MapGrid.Half))
            .OnLayer(Layer.Terrain)
            .With(terrain, new GroundCollider(terrain) { GripAt = GripOn(map.Definition) })
            .With(map.Definition.MudIsPainted ? [new TerrainTextureDetector(terrain)] : []);
    }

    /// <summary>
    /// Ground beyond the walls, drawn as the map's own is. Nothing reaches it, so nothing collides with it, and like the
    /// backdrop it casts no shadow.
    /// </summary>
    private static SceneObject Outskirt(OuterTile tile, Palette palette)
    {
        // One length serves both axes, so a tile's heights must be square.
        var resolution = tile.Heights.GetLength(0);
        var (lowest, highest) = (float.MaxValue, float.MinValue);
        foreach (var height in tile.Heights)
            (lowest, highest) = (MathF.Min(lowest, height), MathF.Max(highest, height));
        // At least 1, so that a flat tile does not divide by zero. Heights from 5 to 45 give a
        // span of 40; a height of 15 is stored as 0.25 and, with the tile placed at 5, drawn at 15
        // again.
        var span = MathF.Max(highest - lowest, 1);
        var samples = new float[resolution, resolution];
        for (var z = 0; z < resolution; z++)
        for (var x = 0; x < resolution; x++)
            samples[z, x] = (tile.Heights[z, x] - lowest) / span;
        return new SceneObject("Outskirt")
            .At(tile.Corner.AtHeight(lowest))
            .OnLayer(Layer.Terrain)
            .With(
                new Terrain(new(tile.Size, span, tile.Size), samples, palette.Layers, tile.Splat)
                {
                    Roughness = 3,
                    CastsShadow = false,
                }
            );
    }

    /// <summary>
    /// Null when no zone has a grip below 1, which spares such maps the search through zones at
    /// each point asked about.
    /// </summary>
    private static Func<Vector3, float>? GripOn(MapDefinition map)
    {
        Zone[] slippery = [.. map.Zones.Where(zone => zone.Grip < 1)];
        return slippery.Length == 0 ? null : GripAt;

        float GripAt(Vector3 point)
        {
            // Where slippery zones overlap, the first in the map's order decides, not the most
            // slippery. A point exactly on an edge has distance 0 and counts as outside.
            foreach (var zone in slippery)
            {
                if (zone.Area.DistanceTo(point.Plan()) < 0)
                    return zone.Grip;
            }
            return 1;
        }
    }

    private static IEnumerable<SceneObject> Water(MapDefinition map)
    {
        if (map.Waters.Count == 0 || map.Filling == Filling.Ice)
            yield break;
        // The whole sheet flows one way, straight from the first river's first point to its last,
        // whatever its bends; without a river it is still.
        var course = map.Waters.OfType<River>().FirstOrDefault()?.Course.Points;
        var surface = new WaterSurface(new Vector2(2 * Backdrop.Horizon))
        {
            Shallow = map.Palette.Shallows,
            Deep = map.Palette.Deeps,
            Glow = map.Filling == Filling.Lava ? 2 : 0,
            Flow = course is null ? default : Bearing.Toward(course[0], course[^1]) * RiverSpeed,
        };
        yield return new SceneObject("Surface").At(new(0, WaterBody.Level, 0)).OnLayer(Layer.Water).With(surface);
    }

    private static SceneObject Dressing(MeshPart part) =>
        new SceneObject("Stretch").With(
            new MeshView(part.Mesh, part.Material) { CastsShadow = false, DrawDistance = DressingRange }
        );

    private static SceneObject Plants(Planting planting)
    {
        var (species, placements) = planting;
        var view = new ScatterView(species.Levels, species.Material, placements)
        {
            CastsShadow = !species.IsDressing,
            IsDressing = species.IsDressing,
            IsTree = species.IsTree,
        };
        var plants = new SceneObject(species.Name).With(view);
        // All placements are drawn by the one view above; the objects below exist only to be hit
        // or hooked, so a species without a volume needs none.
        if (VolumeOf(species) is not { } volume)
            return plants;

        // In groups, because adding a child costs more the more siblings it has.
        var inReach = placements.Where(each => MapGrid.Margin(each.Position.Plan()) > MapGrid.Half - Boundary);
        // 300 plants make groups of 128, 128 and 44.
        return plants.Holding(inReach.Select(Obstacle).Chunk(128).Select(group => Group(species.Name, group)));

        // The volume is shared and sized by each object's scale. The tag follows the trunk alone,
        // so a plant without one can be hit but is not offered to a winch.
        SceneObject Obstacle(Placement placement) =>
            new SceneObject(species.Name)
            {
                LocalScale = new(placement.Scale),
                Tag = species.Trunk > 0 ? WinchTags.Tree : "",
            }
                .At(placement.Position, placement.Rotation)
                .With(new Collider(volume));
    }

    /// <summary>
    /// Being solid is tested first, so a solid species with a trunk gets the hull. The capsule's
    /// centre is at 2.5, a metre below half its height, which sinks its foot into the ground so
    /// that slopes leave no gap under it.
    /// </summary>
    internal static Volume? VolumeOf(Species species) =>
        species.IsSolid ? Volume.Hull(species.Levels[0].Mesh)
        : species.Trunk > 0 ? Volume.Capsule(species.Trunk, TrunkHeight, new(0, TrunkHeight / 2 - 1, 0))
        : null;

    private static SceneObject Stand(StandingProp standing, bool snowy)
    {
        var text = standing is { Prop.Lettering: not null, TextKey: { } key } ? Translations.Text(key) : null;
        return standing.Prop.Build(snowy, text).At(standing.Position, Rotations.Yaw(standing.Yaw));
    }

    /// <summary>
    /// Make must not be null, which Build sees to by filtering. A feature without a height of its
    /// own stands on the ground.
    /// </summary>
    private static SceneObject Stand(Feature feature, BuiltMap map) =>
        feature
            .Make!(map)
            .At(feature.At.AtHeight(feature.Height ?? map.OnGround(feature.At).Y), Rotations.Yaw(feature.Yaw));

    private static SceneObject Walls()
    {
        const float thickness = 20;
        // Centred at 360 and 760 high, the box runs from -20, the terrain's lowest height, up to
        // 740. Half the thickness is added to put its inner face, not its middle, at Boundary;
        // quarter turns about the map's middle then make the four sides.
        var wall = Volume.Box(new(MapGrid.Size, 2 * Top, thickness), new(0, Top + Bottom, Boundary + thickness / 2));
        return Group(
            "Boundary",
            Enumerable
                .Range(0, 4)
                .Select(side => new SceneObject("Wall").At(default, Rotations.Yaw(side * 90)).With(new Collider(wall)))
        );
    }
}
