/*
 * Builds the props of the palette in a running game, in each of their variations, and holds the
 * result against the prop's kind. The kind decides whether there are colliders, a body, a tree tag
 * for the winch and something to draw.
 */
using Krvl.Contracts;

namespace Krvl.Game.Tests;

public sealed class PaletteTests
{
    [Fact]
    public void Every_prop_that_a_file_may_place_is_drawn_and_stops_cars_as_its_kind_says()
    {
        using var world = new TestWorld();
        var game = world.NewDevice("Ann").StartEmpty();

        Assert.Equal(MapPalette.Textures.Count, CommunityGround.Layers.Count);
        Assert.All(MapPalette.Props, prop =>
        {
            var model = PaletteModels.Of(prop.Resource);
            Assert.Equal(prop.Kind, model.Kind);
            for (var variation = 0; variation < model.Variations; variation++)
            {
                // Position and scale differ from the defaults, so a model that ignored the
                // position would be caught below.
                var placed = new MapObject(
                    1,
                    prop.Resource,
                    new(3, 1, 4),
                    Quaternion.Identity,
                    new(1.5f),
                    Variation: variation
                );
                var built = game.Ask(() => Scenes.Spawn(model.Build(placed)));
                game.Ask(() =>
                {
                    Assert.Equal(prop.Resource, built.Name);
                    Assert.Equal(new Vector3(3, 1, 4), built.Position);
                    var colliders = built.AllBelow<Collider>().Where(each => each.Enabled).ToList();
                    // A spawn point is a bare marker: no enabled collider here and nothing drawn
                    // further down. Other kinds need both.
                    Assert.Equal(prop.Kind != PropKind.Spawn, colliders.Count > 0);
                    Assert.Equal(prop.Kind == PropKind.Loose, built.Get<Body>() is not null);
                    Assert.Equal(prop.Kind == PropKind.Anchor, colliders.Any(each => each.Owner.Tag == WinchTags.Tree));
                    Assert.Equal(
                        prop.Kind != PropKind.Spawn,
                        built.AllBelow<MeshView>().Any() || built.AllBelow<ScatterView>().Any()
                    );
                    // Removed before the next variation is built, so that props do not pile up on
                    // the same spot.
                    built.Destroy();
                    return 0;
                });
            }
        });
    }
}
