/*
 * Renders small scenes with the real renderer and judges the pictures by the colours of chosen
 * pixels. A test hands RealWindow.Run a lambda, which receives the host and the game, spawns a
 * scene, photographs it and compares points of the picture with one another or with fixed limits.
 * World points go through the camera's ToScreen to PixelAt, which both count rows from the lower
 * left. Yard, Grass, Squares and Block build the scenery, and the sample points in the tests
 * depend on its exact sizes and places. The quality is shared state in GraphicsSettings.Current,
 * so a test that compares qualities sets it before it takes the picture.
 */
using System.Numerics;
using Krvl.Game;

namespace Krvl.Journeys;

/// <summary>Pictures from the real renderer, in a window of this process.</summary>
[Collection(nameof(RealWindow))]
public sealed class RendererTests
{
    private static readonly Colour Red = new(1, 0, 0);

    [LinuxFact]
    public void Digging_shadows_and_layers_show_at_every_quality_and_a_scene_leaves_nothing_behind() =>
        RealWindow.Run(
            (host, game) =>
            {
                var leftOver = new List<(int Objects, long Bytes)>();
                foreach (var quality in Enum.GetValues<Quality>())
                {
                    // Set before the yard is spawned, so that the whole life of this scene, from
                    // spawning to the drawing after its end, passes at one quality.
                    GraphicsSettings.Current.Quality = quality;
                    var yard = Scenes.Spawn(Yard());
                    CheckYard(yard, () => host.Photograph(game.App));
                    yard.Destroy();
                    // Draws once more with the yard gone, so that the cost read next is that of an
                    // empty scene and not of the last photograph.
                    host.Draw(game.App);
                    leftOver.Add((host.Cost.GpuObjects, host.Cost.GpuBytes));
                }
                // The counts needn't be zero, only the same after each round. A quality that kept
                // one object more than another, or a leak that grew from round to round, would
                // give a second distinct pair.
                Assert.Single(leftOver.Distinct());
            }
        );

    [LinuxFact]
    public void At_low_quality_shadows_follow_what_moves_and_the_sun_and_stay_under_what_stands_still() =>
        RealWindow.Run(
            (host, game) =>
            {
                GraphicsSettings.Current.Quality = Quality.Low;
                Scenes.Spawn(Yard());
                var camera = Camera.Main!;
                Scenes.Spawn(Block(new(5, 9, 4), Colour.White));
                var mover = Scenes.Spawn(Block(new(-5, 9, 4), Colour.White));
                // Sunlit ground away from both blocks gives the measure for the limits below:
                // under 80% of it counts as shadow, over 90% as lit.
                var open = Brightness(host.Photograph(game.App), new(0, 5, -3));

                // The first step moves what stood still when the map was kept; the others move what is known to move.
                foreach (var x in new[] { -5f, -1, 1, 3 })
                {
                    // Where the block stood in the picture before. From -1 to 1 it comes to cover
                    // x from 0 to 2, so the point at -1 lies a metre outside its new shadow and
                    // must be lit again.
                    var from = mover.Position.X;
                    mover.Position = mover.Position with { X = x };
                    var picture = host.Photograph(game.App);
                    Assert.True(Brightness(picture, new(5, 5, 4)) < open * 0.8f, "The still block's shadow has gone.");
                    Assert.True(
                        Brightness(picture, new(x, 5, 4)) < open * 0.8f,
                        $"No shadow follows the block to {x}."
                    );
                    // The first x is where the block already stands, so from equals x there, and
                    // asking for light would contradict the check for shadow just made at the same
                    // point.
                    if (from != x)
                        Assert.True(Brightness(picture, new(from, 5, 4)) > open * 0.9f, $"A shadow stays at {from}.");
                }

                // As the day goes on, the still block's shadow moves off the ground under it.
                var sky = Scenes.Find<Sky>()!;
                // The direction points towards the sun, so shadows now fall towards greater z. The
                // block's middle is 4 m above the ground and its shadow shifts by 4 * 0.6 = 2.4 m,
                // from z 4 to 6.4. With the block's own height the shadow reaches from about z 4.8
                // to 8, which leaves 4 lit and 6.5 dark.
                sky.Atmosphere = sky.Atmosphere with { LightDirection = Vector3.Normalize(new(0, 1, -0.6f)) };
                var later = host.Photograph(game.App);
                // Open ground is measured again, because a lower sun may light level ground
                // differently, and a shadow can be judged only against ground under the same sun.
                var openLater = Brightness(later, new(0, 5, -3));
                Assert.True(Brightness(later, new(5, 5, 4)) > openLater * 0.9f, "The shadow stays as the sun turns.");
                Assert.True(
                    Brightness(later, new(5, 5, 6.5f)) < openLater * 0.8f,
                    "The shadow doesn't follow the sun."
                );

                // The green channel stands for brightness, as it is the strongest one in the
                // colour of the grass.
                float Brightness(Texture picture, Vector3 point) =>
                    PixelAt(picture, camera.ToScreen(point).AsVector2()).Y;
            }
        );

    [LinuxFact]
    public void At_low_quality_what_sways_in_a_strong_wind_beside_the_car_is_not_striped_by_its_own_shadow() =>
        RealWindow.Run(
            (host, game) =>
            {
                GraphicsSettings.Current.Quality = Quality.Low;
                Scenes.Spawn(Yard());
                var sky = Scenes.Find<Sky>()!;
                // The sun stands behind the camera, so that the faces turned to it are the ones in the picture.
                var toSun = Vector3.Normalize(new(0, 1, -1));
                sky.Atmosphere = sky.Atmosphere with { LightDirection = toSun, Wind = 1 };
                var camera = Camera.Main!;
                // Each stands at another phase of the gusts, so that some lean far whenever the picture is taken.
                float[] places = [-2.5f, 0, 2.5f, 7];
                // One material serves all the trees, so they differ only in where they stand.
                var swaying = new Material { Sway = 0.012f };
                foreach (var x in places)
                {
                    Scenes.Spawn(
                        new SceneObject("Tree")
                            .At(new(x, 5, 6))
                            .With(new MeshView(Solid.Box(2, 3, 2).At(y: 4.5f).Painted(Colour.White).ToMesh(), swaying))
                    );
                }
                // This picture is dropped. The one that is judged comes from a renderer that has
                // already drawn the scene once.
                host.Photograph(game.App);
                var picture = host.Photograph(game.App);
                foreach (var x in places)
                {
                    // Nine points go up the front face from 8.2 to 8.2 + 8 * 0.33 = 10.84 m. The
                    // box is 3 m high about 9.5 m, so they stay within its 8 to 11 m, and z 4.9
                    // lies just before the face at z 5.
                    var face = Enumerable
                        .Range(0, 9)
                        .Select(step =>
                            PixelAt(picture, camera.ToScreen(new(x, 8.2f + step * 0.33f, 4.9f)).AsVector2()).Y
                        )
                        .ToArray();
                    // The darkest point is held against the brightest of the same face, so the
                    // light's overall strength doesn't matter. With a brightest point of 0.7, one
                    // of 0.5 fails, since the limit is 0.56.
                    Assert.True(
                        face.Min() > face.Max() * 0.8f,
                        $"The face at {x} is striped: {string.Join(", ", face)}."
                    );
                }
            }
        );

    [LinuxFact]
    public void The_ui_lies_over_the_world_upright_at_every_quality_and_over_the_window_without_a_camera() =>
        RealWindow.Run(
            (host, game) =>
            {
                var yard = Scenes.Spawn(Yard());
                // The canvas is spawned apart from the yard, so it outlives the yard's destruction
                // at the end of the test.
                var screen = Scenes.Spawn(new Canvas()).Require<Canvas>();
                // Half see-through, so that what lies under it shows in its colour.
                screen.Add(
                    new Widget
                    {
                        Width = 200,
                        Height = 120,
                        Dock = Dock.TopLeft,
                        Look = new(new Colour(0, 0, 1, 0.5f), 0),
                    }
                );
                game.Step();
                // The panel is docked at the top left and is 200 by 120, so its middle lies 100
                // pixels in and 60 below the top edge. The other point is its mirror image at the
                // foot of the picture, where the panel would turn up if it were drawn upside down.
                var (onPanel, belowPanel) = (new Vector2(100, host.Size.Height - 60), new Vector2(100, 60));
                foreach (var quality in Enum.GetValues<Quality>())
                {
                    GraphicsSettings.Current.Quality = quality;
                    var picture = host.Photograph(game.App);
                    var (panel, world) = (PixelAt(picture, onPanel), PixelAt(picture, belowPanel));
                    // A half-transparent blue adds about 0.5 of blue and halves what lies under
                    // it, so blue must be strong and well above red.
                    Assert.True(panel.Z > 0.4f && panel.Z > panel.X * 2, $"No panel over the world at {quality}.");
                    // The panel itself has no green, so any green here must come from the world
                    // behind it.
                    Assert.True(panel.Y > 0.05f, $"The world doesn't show through the panel at {quality}.");
                    // Grass has more green than blue, while a panel lying here would turn that
                    // round.
                    Assert.True(world.Z < world.Y, $"The panel shows upside down at {quality}.");
                }
                // The yard holds the only camera, so destroying it leaves the canvas with no world
                // to lie over.
                yard.Destroy();
                var bare = host.Photograph(game.App);
                Assert.True(PixelAt(bare, onPanel).Z > 0.4f, "No panel over a window without a camera.");
            }
        );

    [LinuxFact]
    public void A_thumbnail_shows_only_its_subject_upright_on_a_clear_background() =>
        RealWindow.Run(
            (_, _) =>
            {
                // The yard is there to be left out: its grass and its blocks must not get into the
                // thumbnail.
                Scenes.Spawn(Yard());
                // The subject is built but never spawned, and neither is the camera. Capture has
                // to work from the Subject reference alone.
                var subject = Block(new(0, 2, 0), Red);
                var camera = new SceneObject("Camera")
                    .At(new(0, 0, -8))
                    .Add(new Camera { Subject = subject, Background = Colour.Clear });

                var picture = camera.Capture(64, 64)!;

                // The camera looks level from height 0 and the subject stands at height 2, so an
                // upright picture has it in the upper half, at row 48 of 64 from below. Upside
                // down it would be at row 16, where the next check wants full transparency.
                Assert.True(IsRed(PixelAt(picture, new(32, 48))));
                Assert.Equal(0, PixelAt(picture, new(32, 16)).W);
            }
        );

    [LinuxFact]
    public void A_face_shows_only_from_its_front_whether_or_not_it_is_mirrored() =>
        RealWindow.Run(
            (host, game) =>
            {
                var camera = Scenes.Spawn(new SceneObject("Camera").At(new(0, 0, -8))).Add(new Camera());
                // Seen from the camera at z -8, the corners run clockwise: lower left, top, lower
                // right. That order makes this side the front, and reversing it would turn the
                // expected results round.
                var face = Solid.Face(new(-1, -1, 0), new(0, 1, 0), new(1, -1, 0)).Painted(Red).ToMesh();
                var sign = Scenes.Spawn(new SceneObject("Sign").With(new MeshView(face, new() { Unlit = true })));
                // A scale of -1 along x reverses the order in which the corners appear, so a
                // renderer that went by that order alone would show the mirrored sign from its
                // back. Hence both turns are tried with and without the mirror.
                foreach (var mirror in new[] { 1, -1 })
                foreach (var yaw in new[] { 0, 180 })
                {
                    (sign.LocalScale, sign.LocalRotation) = (new(mirror, 1, 1), Rotations.Euler(0, yaw, 0));
                    // The origin lies inside the triangle and on the axes of both the mirroring
                    // and the turn, so it stays on the sign in all four cases.
                    var seen = PixelAt(host.Photograph(game.App), camera.ToScreen(Vector3.Zero).AsVector2());
                    Assert.Equal(yaw == 0, IsRed(seen));
                }
            }
        );

    [LinuxFact]
    public void Glass_that_water_covers_stays_under_the_water() =>
        RealWindow.Run(
            (host, game) =>
            {
                Scenes.Spawn(Yard());
                Scenes.Spawn(new SceneObject("Pond").At(new(0, 6.5f, 0)).With(new WaterSurface(new Vector2(30))));
                // The panes are 1 m thick. The lower one spans 5.3 to 6.3 m, between the grass at
                // 5 m and the water at 6.5 m; the upper one spans 7 to 8 m, clear of the water.
                var (under, over) = (new Vector3(-4, 5.8f, -4), new Vector3(4, 7.5f, -4));
                var glass = new Material { Blending = Blending.Transparent, Unlit = true };
                foreach (var place in new[] { under, over })
                    Scenes.Spawn(
                        new SceneObject("Pane")
                            .At(place)
                            .With(new MeshView(Solid.Box(2, 1, 2).Painted(Red).ToMesh(), glass))
                    );

                var picture = host.Photograph(game.App);

                // Both panes share a mesh colour and a material, so only their place relative to
                // the water can make one red and the other not.
                Assert.True(IsRed(PixelAt(picture, Camera.Main!.ToScreen(over).AsVector2())));
                Assert.False(IsRed(PixelAt(picture, Camera.Main!.ToScreen(under).AsVector2())));
            }
        );

    [LinuxFact]
    public void At_low_quality_only_a_far_window_is_solid_and_at_the_others_every_window_is_seen_through() =>
        RealWindow.Run(
            (host, game) =>
            {
                var camera = Scenes.Spawn(new SceneObject("Camera")).Add(new Camera());
                // The tint at 0.3 over the red block leaves about 0.7 red and 0.3 blue, which
                // IsRed accepts. The solid tint is pure blue, which it refuses, so IsRed tells
                // whether the pane is seen through.
                var pane = new Material
                {
                    Tint = new Colour(0, 0, 1).WithAlpha(0.3f),
                    Blending = Blending.Transparent,
                    Unlit = true,
                    SolidTint = new Colour(0, 0, 1),
                };
                var (near, far) = (new Vector3(-2, 0, 5), new Vector3(2, 0, 25));
                foreach (var place in new[] { near, far })
                {
                    // The block has to lie behind the pane along the line of sight, not just
                    // straight behind it. The line through the near pane's middle at x -2, z 5
                    // meets the block's front at z 7 with x -2.8, still within its -3 to -1. For
                    // the far pane x is 2.16, within 1 to 3.
                    Scenes.Spawn(
                        new SceneObject("Block")
                            .At(place + new Vector3(0, 0, 3))
                            .With(new MeshView(Solid.Box(2, 2, 2).Painted(Red).ToMesh(), new() { Unlit = true }))
                    );
                    Scenes.Spawn(
                        new SceneObject("Pane").At(place).With(new MeshView(Solid.Box(2, 2, 0.1f).ToMesh(), pane))
                    );
                }
                foreach (var quality in new[] { Quality.Low, Quality.Medium, Quality.High })
                {
                    GraphicsSettings.Current.Quality = quality;
                    var picture = host.Photograph(game.App);
                    Assert.True(IsRed(PixelAt(picture, camera.ToScreen(near).AsVector2())), $"{quality}, near");
                    Assert.Equal(quality != Quality.Low, IsRed(PixelAt(picture, camera.ToScreen(far).AsVector2())));
                }
            }
        );

    /// <summary>
    /// A lone tree seen at low quality from ever farther off, a metre a step, across the distance where it is drawn flat:
    /// it must stand on the ground, in the colours that it had nearer, and change by a few pixels at most from one step
    /// to the next, or a driver sees it jump.
    /// </summary>
    [LinuxFact]
    public void At_low_quality_a_far_tree_stands_where_it_did_in_its_colours_and_does_not_jump_as_it_turns_flat() =>
        RealWindow.Run(
            (host, game) =>
            {
                GraphicsSettings.Current.Quality = Quality.Low;
                var camera = Scenes.Spawn(new SceneObject("Camera").At(new(0, 2.5f, 0))).Add(new Camera());
                var sky = Scenes.Spawn(new SceneObject("Sky")).Add(new Sky(Daylight.At(12)));
                // The slab is 1 m thick about y -0.5, so its top lies at 0, where the trees are
                // placed, and it reaches from z -100 to 700, far past the last tree.
                Scenes.Spawn(
                    new SceneObject("Ground")
                        .At(new(0, -0.5f, 300))
                        .With(new MeshView(Solid.Box(800, 1, 800).Painted(Colour.Hex(0x6A8A3A)).ToMesh()))
                );
                (Species Kind, Vector3 ToSun)[] cases =
                [
                    (Trees.Oak, new(0, 1, -1)),
                    (Trees.Birch, new(1, 1, -0.3f)),
                    (Conifers.Spruce, new(-1, 0.8f, 0.4f)),
                    (Conifers.Pine, new(0, 1, -1)),
                    (Conifers.SnowySpruce, new(0.5f, 1, -1)),
                ];
                foreach (var (kind, toSun) in cases)
                {
                    sky.Atmosphere = sky.Atmosphere with { LightDirection = Vector3.Normalize(toSun) };
                    // The bare picture is taken anew for each sun, because Outline compares pixel
                    // by pixel and a change of light would count as part of the tree.
                    var bare = host.Photograph(game.App);
                    var bareTriangles = host.Cost.Triangles;
                    var steps = new List<(Outline Seen, int Triangles)>();
                    for (var distance = 150; distance <= 200; distance++)
                    {
                        var placement = new Placement(new(0, 0, distance), Rotations.Yaw(20), 1, Colour.White);
                        var tree = Scenes.Spawn(
                            new SceneObject(kind.Name).With(
                                new ScatterView(kind.Levels, kind.Material, [placement]) { IsTree = true }
                            )
                        );
                        var seen = Outline.Of(host.Photograph(game.App), bare);
                        // The triangles of the bare scene are taken off, which leaves what the
                        // tree itself adds.
                        steps.Add((seen, host.Cost.Triangles - bareTriangles));
                        // The tree must go before the next step, or two trees would stand in one
                        // picture and both would count in the outline.
                        tree.Destroy();
                        var where = $"{kind.Name} at {distance} m, {seen}";
                        // This comes first because an outline without pixels has no real extent,
                        // and the checks after it would compare meaningless numbers.
                        Assert.True(seen.Pixels > 200, $"{where}: missing");
                        Assert.True(
                            MathF.Abs(seen.Bottom - camera.ToScreen(new(0, 0, distance)).Y) <= 2,
                            $"{where}: off the ground"
                        );
                        if (steps.Count < 2)
                            continue;
                        // The present step is already in the list, so the one before it is the
                        // second from the end.
                        var before = steps[^2].Seen;
                        // With 400 pixels before, 340 to 460 pass. The limit is relative, so it
                        // suits wide and narrow trees alike.
                        Assert.True(Math.Abs(seen.Pixels - before.Pixels) <= before.Pixels * 0.15f, $"{where}: grew");
                        Assert.True(Math.Abs(seen.Top - before.Top) <= 2, $"{where}: its top jumped");
                        Assert.True(Vector3.Distance(seen.Colour, before.Colour) < 0.05f, $"{where}: changed colour");
                    }
                    // Fewer triangles at 200 m than at 150 m show that the change to the coarser
                    // form did fall within the walk. Without this, the checks above could pass
                    // without having crossed it.
                    Assert.True(steps[^1].Triangles < steps[0].Triangles, $"{kind.Name} is drawn as finely far off");
                }
            }
        );

    /// <summary>The pixels that differ from a picture without it, their extent, and their mean colour.</summary>
    private sealed record Outline(int Pixels, int Top, int Bottom, Vector3 Colour)
    {
        /// <summary>
        /// Both pictures must have the same size, since pixels are paired by their index. All that
        /// the tree changes is counted, so a shadow that it casts on the ground belongs to the
        /// outline too.
        /// </summary>
        public static Outline Of(Texture picture, Texture bare)
        {
            // The extremes start at the wrong ends, so that the first differing pixel sets both.
            // If there is none they stay so, with a count of 0.
            var (pixels, top, bottom, colour) = (0, int.MinValue, int.MaxValue, Vector3.Zero);
            for (var i = 0; i < picture.Pixels.Length; i++)
            {
                var (seen, without) = (Rgb(picture.Pixels[i]), Rgb(bare.Pixels[i]));
                // Small differences are ignored: 15 steps of 255 in one channel make 0.059 and are
                // passed over, while 16 make 0.063 and count.
                if (Vector3.Distance(seen, without) < 0.06f)
                    continue;
                // Rows up from the foot of the picture, as the camera places points.
                var row = picture.Height - 1 - i / picture.Width;
                (pixels, top, bottom, colour) = (pixels + 1, Math.Max(top, row), Math.Min(bottom, row), colour + seen);
            }
            // Without a differing pixel the mean would be a division by zero, so the colour is
            // then left at zero.
            return new(pixels, top, bottom, pixels > 0 ? colour / pixels : default);
        }

        private static Vector3 Rgb(uint rgba) => new Vector3((byte)rgba, (byte)(rgba >> 8), (byte)(rgba >> 16)) / 255;
    }

    [LinuxFact]
    public void Slabs_on_the_ground_show_as_thick_as_they_are_under_the_paint_over_them_at_every_quality() =>
        RealWindow.Run(
            (host, game) =>
            {
                var white = new Colour(1, 1, 1);
                var slabs = new Material { Blending = Blending.Transparent, LiesOnGround = true };
                var paint = new Material { Blending = Blending.Transparent };
                // The heights make a narrow stack: ground at 5 m, slabs at 5.02 and the line at
                // 5.035. The line covers only z -0.5 to 0.5 of a slab that reaches from -2 to 2.
                Scenes.Spawn(
                    new SceneObject("Square")
                        .With(new Sky(Daylight.At(12) with { LightDirection = Vectors.Up }))
                        .Holding(
                            new SceneObject("Camera").At(new(0, 17, -10), Rotations.Euler(50, 0, 0)).With(new Camera()),
                            // Wider than an inlay, as a map's land is.
                            new SceneObject("Ground")
                                .At(new(-64, 0, -64))
                                .With(Grass(128)),
                            new SceneObject("Slabs").With(
                                new MeshView(
                                    Squares(5.02f, (new(-3, 0), 2, white), (new(3, 0), 2, white.WithAlpha(0.5f))),
                                    slabs
                                )
                            ),
                            // The start line over them, as near to them as the slabs are to the ground.
                            new SceneObject("Line").With(new MeshView(Squares(5.035f, (new(-3, 0), 0.5f, Red)), paint))
                        )
                );
                var camera = Camera.Main!;
                foreach (var quality in new[] { Quality.Low, Quality.Medium, Quality.High })
                {
                    GraphicsSettings.Current.Quality = quality;
                    var picture = host.Photograph(game.App);
                    // At z 1.3 the points lie on the slabs but clear of the line, and the third
                    // lies on grass beyond both slabs.
                    var (slab, thin, open) = (At(new(-3, 5, 1.3f)), At(new(3, 5, 1.3f)), At(new(0, 5, 4)));
                    Assert.True(IsRed(At(new(-3, 5, 0))), $"{quality}: the line is hidden under the slab.");
                    Assert.True(Greenness(slab) < 1.1f && slab.Y > open.Y, $"{quality}: the slab doesn't show.");
                    // Going by the colours alone, white has a greenness of 1 and the grass 160 /
                    // 96 = 1.67. An even mix of the two gives about 1.18, so the thin slab has to
                    // come out between them with a margin on either side.
                    Assert.True(
                        Greenness(thin) > Greenness(slab) + 0.05f && Greenness(thin) < Greenness(open) - 0.1f,
                        $"{quality}: a thin slab shows no ground, or no slab: {Greenness(slab)}, {Greenness(thin)}, {Greenness(open)}."
                    );

                    Vector4 At(Vector3 point) => PixelAt(picture, camera.ToScreen(point).AsVector2());
                }

                // The ratio of green to red hardly depends on how strong the light is. The floor
                // of 0.01 keeps a pixel without red from dividing by zero.
                static float Greenness(Vector4 pixel) => pixel.Y / MathF.Max(pixel.X, 0.01f);
            }
        );

    [LinuxFact]
    public void The_ground_darkens_evenly_around_what_stands_on_it() =>
        RealWindow.Run(
            (host, game) =>
            {
                GraphicsSettings.Current.Quality = Quality.High;
                Scenes.Spawn(Yard());
                // The block spans 5 to 7 m in height, so it stands right on the grass, and its
                // front face is at z -4.
                Scenes.Spawn(Block(new(0, 6, -3), Red));
                var picture = host.Photograph(game.App);
                // The first patch lies 0.4 m before the front face. The sun is overhead, so the
                // block's cast shadow stays under it, and darkness here must come from the shading
                // of nearby surfaces.
                var (beside, open) = (Patch(new(0, 5, -4.4f)), Patch(new(4, 5, -5.5f)));

                Assert.True(beside.Brightness < open.Brightness * 0.95f, "There is no shading beside the block.");
                // The shading is worked out from a few samples in a pattern that repeats every few pixels; unless it is
                // smoothed away, the ground beside the block is speckled.
                Assert.InRange(beside.Speckle, 0, open.Speckle * 1.5f);

                (float Brightness, float Speckle) Patch(Vector3 middle)
                {
                    const int Side = 16;
                    // The patch is centred on the point, 8 pixels to either side, and must lie
                    // wholly within the picture for PixelAt to read the right pixels.
                    var corner = Camera.Main!.ToScreen(middle).AsVector2() - new Vector2(Side / 2);
                    var brightness = new float[Side, Side];
                    for (var y = 0; y < Side; y++)
                    for (var x = 0; x < Side; x++)
                        brightness[y, x] = PixelAt(picture, corner + new Vector2(x, y)).Y;
                    var steps = 0f;
                    for (var y = 0; y < Side; y++)
                    for (var x = 1; x < Side; x++)
                        steps += MathF.Abs(brightness[y, x] - brightness[y, x - 1]);
                    // Speckle is the mean step between neighbours in a row: 15 steps in each of 16
                    // rows, hence 240. Pixels alternating between 0.5 and 0.6 give 0.1, while an
                    // even slope between the same values gives only 0.1 / 15, so a smooth
                    // darkening isn't taken for speckle.
                    return (brightness.Cast<float>().Average(), steps / (Side * (Side - 1)));
                }
            }
        );

    [LinuxFact]
    public void A_terrains_layers_lie_where_its_splat_puts_them_across_all_of_a_fine_splat() =>
        RealWindow.Run(
            (host, game) =>
            {
                // Stripes of 24 rows, which the bands that a fine splat is handed over in cut across.
                const int Splat = 256;
                const int Stripe = 24;
                var splat = new float[Splat, Splat, 2];
                // Rows 0 to 23 go wholly to layer 0, which is red, rows 24 to 47 to layer 1, which
                // is blue, and so on in turn.
                for (var z = 0; z < Splat; z++)
                for (var x = 0; x < Splat; x++)
                    splat[z, x, z / Stripe % 2] = 1;
                var (blue, heights) = (new Colour(0, 0, 1), new float[65, 65]);
                var layers = new TerrainLayer[]
                {
                    new(GroundPattern.Snow, Red, Red),
                    new(GroundPattern.Snow, blue, blue),
                };
                Scenes.Spawn(
                    new SceneObject("Field")
                        .With(new Sky(Daylight.At(12) with { LightDirection = Vectors.Up }))
                        .Holding(
                            new SceneObject("Camera").At(new(0, 60, 0), Rotations.Euler(90, 0, 0)).With(new Camera()),
                            new SceneObject("Ground")
                                .At(new(-32, 0, -32))
                                .With(new Terrain(new(64, 10, 64), heights, layers, splat))
                        )
                );
                var picture = host.Photograph(game.App);

                // The terrain is 64 m long over 256 rows, so a stripe of 24 rows is 6 m wide.
                const float MetresPerStripe = 64f * Stripe / Splat;
                // Stripe 0 at the edge is left out, and so are the last 16 rows, which don't make
                // a whole stripe. Stripes 1 to 9 are read in their middles: stripe 1 at -32 + 1.5
                // * 6 = -23, which must be blue.
                for (var stripe = 1; stripe < Splat / Stripe; stripe++)
                {
                    var middle = new Vector3(0, 0, -32 + (stripe + 0.5f) * MetresPerStripe);
                    var pixel = PixelAt(picture, Camera.Main!.ToScreen(middle).AsVector2());
                    Assert.True(IsRed(pixel) == (stripe % 2 == 0), $"Stripe {stripe} is {pixel}.");
                }
            }
        );

    [LinuxFact]
    public void A_face_that_reaches_past_the_edges_or_behind_the_viewer_still_fills_the_picture() =>
        RealWindow.Run(
            (host, game) =>
            {
                Scenes.Spawn(new SceneObject("Camera")).Add(new Camera());
                var look = new Material { Unlit = true };
                // The wall stands 5 m ahead and reaches 100 m to the sides, so its corners lie far
                // outside the picture while its surface covers all of it.
                var wall = Solid.Face(new(-100, -100, 5), new(0, 100, 5), new(100, -100, 5)).Painted(Red).ToMesh();
                // The floor lies 1 m under the camera, with two corners 20 m behind it and one 60
                // m ahead, so it passes beneath the viewer.
                var floor = Solid.Face(new(-50, -1, -20), new(0, -1, 60), new(50, -1, -20)).Painted(Red).ToMesh();

                var shown = Scenes.Spawn(new SceneObject("Wall").With(new MeshView(wall, look)));
                var picture = host.Photograph(game.App);
                var (right, top) = (picture.Width - 1, picture.Height - 1);
                Assert.All<Vector2>([new(0, 0), new(right, 0), new(0, top), new(right, top)], corner =>
                    Assert.True(IsRed(PixelAt(picture, corner)))
                );

                // The wall has to go first: it is red as well and would satisfy the checks meant
                // for the floor.
                shown.Destroy();
                Scenes.Spawn(new SceneObject("Floor").With(new MeshView(floor, look)));
                picture = host.Photograph(game.App);
                // Only the bottom row is checked, since the floor lies below the camera and can't
                // fill the picture above the horizon.
                Assert.All<Vector2>([new(0, 0), new(right / 2, 0), new(right, 0)], underfoot =>
                    Assert.True(IsRed(PixelAt(picture, underfoot)))
                );
            }
        );

    /// <summary>
    /// The yard must be spawned, with its camera as the main one, and is changed for good: its
    /// ground is dug and its camera loses a layer. The caller therefore builds a new yard for each
    /// quality.
    /// </summary>
    private static void CheckYard(SceneObject yard, Func<Texture> photograph)
    {
        var camera = Camera.Main!;
        var (roof, shade, open, buried) = (
            new Vector3(-5, 9, 0),
            new Vector3(-5, 5, 0),
            new Vector3(0, 5, 0),
            new Vector3(5, 3, 0)
        );
        var before = photograph();
        // The lower limit keeps the shadow from being plain black, as shaded ground should still
        // get some light from the sky.
        Assert.InRange(At(before, shade).Y, 0.1f, At(before, open).Y * 0.8f);
        Assert.True(IsRed(At(before, roof)));
        Assert.False(IsRed(At(before, buried)));

        // Samples lie 1 m apart from -32, so 9 columns from 33 and 17 rows from 20 cover x 1 to 9
        // and z -12 to 4. Their zeros drop the ground to height 0, which bares the block at x 5, z
        // 0 and opens the view to it from the camera's side.
        yard.Below<Terrain>()!.WriteHeights(33, 20, new float[17, 9]);
        // The upper block is on this layer, so it must vanish from the next picture, while the
        // buried one is not and must stay visible.
        camera.Sees &= ~Layer.Vehicle;
        var after = photograph();
        Assert.True(IsRed(At(after, buried)));
        Assert.False(IsRed(At(after, roof)));

        Vector4 At(Texture picture, Vector3 point) => PixelAt(picture, camera.ToScreen(point).AsVector2());
    }

    /// <summary>Grass 5 m up under a sun that stands overhead, with one red block above it and one buried in it.</summary>
    private static SceneObject Yard() =>
        new SceneObject("Yard")
            .With(new Sky(Daylight.At(12) with { LightDirection = Vectors.Up }))
            .Holding(
                new SceneObject("Camera").At(new(0, 17, -10), Rotations.Euler(50, 0, 0)).With(new Camera()),
                new SceneObject("Ground").At(new(-32, 0, -32)).With(Grass(64)),
                Block(new(-5, 9, 0), Red).OnLayer(Layer.Vehicle),
                Block(new(5, 3, 0), Red)
            );

    /// <summary>Level grass, 5 m up, so many metres square.</summary>
    private static Terrain Grass(float size)
    {
        // 65 samples to a side bound 64 cells. Heights are fractions of the terrain's height of 10
        // m, so 0.5 puts the grass at 5 m, on which the tests' sample points rely.
        var heights = new float[65, 65];
        for (var i = 0; i < heights.Length; i++)
            heights[i / 65, i % 65] = 0.5f;
        var green = Colour.Hex(0x60A040);
        // The splat is a single cell with full weight for the only layer, so the whole terrain
        // gets the same green.
        return new Terrain(
            new(size, 10, size),
            heights,
            [new(GroundPattern.Snow, green, green)],
            new float[,,]
            {
                {
                    { 1 },
                },
            }
        );
    }

    /// <summary>Squares that lie level at a height, each of so many metres from its middle to its sides.</summary>
    private static Mesh Squares(float height, params (Vector2 Middle, float Half, Colour Colour)[] squares)
    {
        var (vertices, indices) = (new List<Vertex>(), new List<int>());
        foreach (var (middle, half, colour) in squares)
        {
            // The indices are added before this square's corners, while the vertex count still
            // equals the number of its first corner. The second square thus gets 4, 5, 6, 4, 6, 7;
            // after the corners were added the count would be 4 too high.
            indices.AddRange([.. new[] { 0, 1, 2, 0, 2, 3 }.Select(i => i + vertices.Count)]);
            // The corners run clockwise as seen from above, the same order that makes a front in
            // the other meshes here, so the squares face up.
            foreach (var corner in (Vector2[])[new(-1, -1), new(-1, 1), new(1, 1), new(1, -1)])
            {
                var at = middle + corner * half;
                // The second coordinate of the flat point becomes z in the world, as y is the
                // height.
                vertices.Add(new(new(at.X, height, at.Y), Vector3.UnitY, default, colour.ToRgba()));
            }
        }
        return new([.. vertices], [.. indices]);
    }

    private static SceneObject Block(Vector3 position, Colour colour) =>
        new SceneObject("Block").At(position).With(new MeshView(Solid.Box(2, 2, 2).Painted(colour).ToMesh()));

    /// <summary>
    /// Red must be bright enough not to be a dark pixel, over three times the green, and fully
    /// opaque. Blue isn't looked at, so a red block behind a thin blue pane still counts.
    /// </summary>
    private static bool IsRed(Vector4 pixel) => pixel.X > 0.2f && pixel.X > pixel.Y * 3 && pixel.W == 1;

    /// <summary>
    /// The point must lie within the picture. Rows are stored from the top, so the height is turned
    /// round: in a picture of 64 by 64, the point (32, 48) is in stored row 15, at index 15 * 64 +
    /// 32 = 992.
    /// </summary>
    private static Vector4 PixelAt(Texture picture, Vector2 fromLowerLeft)
    {
        var rgba = picture.Pixels[(picture.Height - 1 - (int)fromLowerLeft.Y) * picture.Width + (int)fromLowerLeft.X];
        // Red is in the lowest byte and alpha in the highest, and dividing by 255 brings them to 0
        // to 1. An opaque pixel has an alpha of exactly 1, which IsRed relies on.
        return new Vector4((byte)rgba, (byte)(rgba >> 8), (byte)(rgba >> 16), rgba >> 24) / 255;
    }
}
