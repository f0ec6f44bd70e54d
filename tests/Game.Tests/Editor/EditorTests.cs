/*
 * Drives the map editor with keys, strokes and clicks, then checks the level, its undo history and
 * the files that saving leaves in the data folder. A test begins with Player, which starts an
 * empty device, and opens the editor on it. GroundUnder and OnScreen translate between screen
 * points and the world, so strokes can be aimed at things and their effect measured there. Live
 * state is read through Ask and changed through Do, while saved maps are read back from their text
 * and compared with the level.
 */
using Krvl.Contracts;

namespace Krvl.Game.Tests;

public sealed class EditorTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Each_ground_tool_changes_the_ground_under_the_brush_and_a_stroke_is_one_undo()
    {
        var ann = Player().OpenEditor();
        // The point is fixed before the first stroke, because raised ground would move the place
        // where the same ray lands.
        var middle = GroundUnder(ann, EditorSteps.Middle);
        float Height() => ann.Ask(() => ann.Level.Ground!.HeightAt(middle));
        float Paint() => ann.Ask(() => WeightAt(ann.Level.Ground!, middle, texture: 1));
        var flat = Height();

        // No tool key is pressed before this, so the stroke uses the tool that a newly opened
        // editor starts with, which raises the ground.
        ann.Stroke(EditorSteps.Middle, new(4, 0), seconds: 1);
        var raised = Height();
        Assert.True(raised > flat + 2, $"Raising went from {flat} to {raised}");
        ann.Tap(Key.Digit2);
        // Lowering lasts 0.3 seconds against one second of raising, so the ground comes down by at
        // least 0.5 but not below where it began.
        ann.Stroke(EditorSteps.Middle, new(4, 0), seconds: 0.3);
        Assert.InRange(Height(), flat, raised - 0.5f);
        ann.Tap(Key.Digit3);
        // This stroke lies 30 pixels aside and adds one more entry to the history that is undone
        // below.
        ann.Stroke(EditorSteps.Middle + new Vector2(30, 0), new(4, 0), seconds: 0.5);
        ann.Tap(Key.Digit5);
        ann.Stroke(EditorSteps.Middle, new(4, 0), seconds: 1);
        Assert.True(Paint() > 0.9f, $"The road's weight is {Paint()}");

        // The history holds raise, lower, the third tool and paint. The first undo takes back the
        // paint, the next two return the raised height, and the fourth gives flat ground.
        ann.Click("editor_undo");
        Assert.True(Paint() < 0.01f);
        ann.Click("editor_undo");
        ann.Click("editor_undo");
        Assert.Equal(raised, Height(), 3);
        ann.Click("editor_undo");
        Assert.Equal(flat, Height(), 3);
        // Redo brings back the oldest undone stroke, the raising. The other three still wait to be
        // redone, so the check at the end has something to lose.
        ann.Tap(Key.Control, Key.Y);
        Assert.Equal(raised, Height(), 3);
        // A new change after an undo drops what could have been redone.
        ann.Tap(Key.Digit4);
        ann.Stroke(EditorSteps.Middle + new Vector2(-60, 0), new(4, 0), seconds: 0.3);
        Assert.False(ann.Ask(() => ann.Level.Undo.CanRedo));
    }

    [Fact]
    public void A_prop_is_picked_dragged_over_the_ground_turned_by_its_handle_copied_and_removed()
    {
        var ann = Player().OpenEditor().Place(MapPalette.Cabin, EditorSteps.Middle);
        // The same prop object is kept through the whole test, so the undos at the end must
        // restore its pose in place.
        var cabin = ann.Ask(() => ann.Level.Props[0]);
        var before = ann.Ask(() => cabin.Pose);
        ann.Tap(Key.Digit7);
        // The stroke starts a little above the cabin's position, so that it takes hold of the
        // cabin.
        ann.Stroke(OnScreen(ann, before.Position + Vectors.Up), new(80, 0), seconds: 0.5);

        var moved = ann.Ask(() => cabin.Pose);
        Assert.True(
            moved.Position.X > before.Position.X + 5,
            $"The cabin went from {before.Position} to {moved.Position}"
        );
        // Dragging moves the prop along the ground, so its height must match the terrain at its
        // new place.
        Assert.Equal(ann.Ask(() => ann.Level.Ground!.HeightAt(moved.Position)), moved.Position.Y, 2);
        // The handle is looked up after the move, because its place depends on where the cabin now
        // stands.
        ann.Stroke(OnScreen(ann, ann.Ask(() => SelectTool.HandleOf(cabin))), new(60, -60), seconds: 0.5);
        Assert.NotEqual(moved.Rotation, ann.Ask(() => cabin.Pose.Rotation));
        ann.Tap(Key.Control, Key.D);
        Assert.Equal(2, ann.Ask(() => ann.Level.Props.Count));
        ann.Tap(Key.Delete);
        // The history now ends with drag, turn, copy and delete. Three undos take back the delete,
        // the copy and the turn, which leaves the dragged pose, and a fourth takes back the drag.
        ann.Tap(Key.Control, Key.Z);
        ann.Tap(Key.Control, Key.Z);
        ann.Tap(Key.Control, Key.Z);
        Assert.Equal(moved, ann.Ask(() => cabin.Pose));
        ann.Tap(Key.Control, Key.Z);
        Assert.Equal(before, ann.Ask(() => cabin.Pose));
    }

    [Fact]
    public void With_Ctrl_held_the_letters_are_commands_and_the_camera_stays_where_it_is()
    {
        var ann = Player().OpenEditor().Place(MapPalette.SpawnPoint, EditorSteps.Middle).SaveAs("Still");
        // This boulder comes after the save, so the map has unsaved changes until Ctrl+S is
        // pressed in the loop.
        ann.Place(MapPalette.Boulder, EditorSteps.Middle + new Vector2(60, 0));
        // The local function hides the Camera type inside this method, so the type is written with
        // its full namespace.
        Vector3 Camera() => ann.Ask(() => Krvl.Engine.Camera.Main!.Owner.Position);
        var before = Camera();

        ann.KeyDown(Key.Control);
        // S comes last, so that whatever the chords before it change is saved too and the map ends
        // without unsaved changes.
        foreach (var key in new[] { Key.D, Key.A, Key.W, Key.E, Key.S })
            ann.Hold(key, 0.4);
        ann.KeyUp(Key.Control);
        ann.Step(2);
        Assert.Equal(before, Camera());
        Assert.False(ann.Ask(() => ann.Editor.HasUnsavedChanges));
        // The same key without Ctrl must move the camera. Otherwise the equality above would also
        // hold for a camera that cannot move.
        ann.Hold(Key.S, 0.4);
        Assert.NotEqual(before, Camera());
    }

    [Fact]
    public void Every_dialog_of_the_editor_fits_its_texts_in_every_language()
    {
        var ann = Player().OpenEditor().Place(MapPalette.Cabin, EditorSteps.Middle);
        foreach (var dialog in new[] { "editor_new", "editor_save", "editor_open", "editor_help", "editor_test" })
        {
            ann.Click(dialog);
            ann.AssertTextFits();
            // Closes the dialog before the next button is clicked, as an open one would lie over
            // the toolbar.
            ann.Tap(Key.Escape);
        }
    }

    [Fact]
    public void Trees_are_drawn_one_view_a_kind_and_one_being_dragged_alone_until_it_stands()
    {
        var ann = Player().OpenEditor();
        ann.Do(() =>
        {
            var level = ann.Level;
            // Forty props stand in 8 columns and 5 rows, 6 apart and around the middle: index 0
            // lies at (-24, -12) and index 39 at (18, 12). Even indexes are pines and odd ones
            // boulders, which makes 20 of each.
            foreach (var index in Enumerable.Range(0, 40))
            {
                var at = level.Middle + new Vector3(index % 8 * 6 - 24, 0, index / 8 * 6 - 12);
                var prop = level.Make(
                    index % 2 == 0 ? MapPalette.Pine : MapPalette.Boulder,
                    new(at, Quaternion.Identity, Vector3.One)
                );
                level.Add(prop);
            }
        });
        ann.Step(2);
        // Counts are sorted, so the checks do not depend on the order in which the views are
        // found.
        int[] Crowds() =>
            ann.Ask(() => Scenes.Active<ScatterView>().Select(view => view.Placements.Count).Order().ToArray());
        Assert.Equal([20, 20], Crowds());

        // The last prop has index 39, an odd number, so it is one of the boulders.
        var tree = ann.Ask(() => ann.Level.Props[^1]);
        ann.Tap(Key.Digit7);
        // The press lasts as long as this block, and disposing the touch ends the drag. The counts
        // inside are therefore those of a drag still going on.
        using (
            var drag = new Touch(ann, InputEvent.Mouse, OnScreen(ann, ann.Ask(() => tree.Pose.Position) + Vectors.Up))
        )
        {
            foreach (var _ in Enumerable.Range(0, 3))
            {
                drag.MoveBy(new(4, 0));
                ann.Step(1);
            }
            // The dragged boulder has a view of its own, 19 boulders share another, and the 20
            // pines keep theirs.
            Assert.Equal([1, 19, 20], Crowds());
        }
        ann.Step(2);
        Assert.Equal([20, 20], Crowds());
        Assert.True(ann.Ask(() => ann.Level.Undo.CanUndo));
        ann.Do(() => ann.Level.Remove(tree));
        ann.Step(1);
        // Removing the prop must also take it out of the shared view, or its picture would stay
        // behind.
        Assert.Equal([19, 20], Crowds());
    }

    /// <summary>
    /// Letters beyond ASCII, spaces inside and brackets are fine. Refused are, among others, an
    /// empty name, a space in front, a full stop at the end, both slashes, characters that Windows
    /// forbids in file names, and CON, which Windows reserves for a device.
    /// </summary>
    [Theory]
    [InlineData("Hill run", true)]
    [InlineData("Горная трасса (2)", true)]
    [InlineData("", false)]
    [InlineData(" Hill", false)]
    [InlineData("_savedLevelFileNames", false)]
    [InlineData("../Hill", false)]
    [InlineData("a/b", false)]
    [InlineData("a\\b", false)]
    [InlineData("map.", false)]
    [InlineData("CON", false)]
    [InlineData("maps_7.krvll", false)]
    [InlineData("a:b", false)]
    [InlineData("a*b?", false)]
    public void A_name_is_taken_only_if_it_names_a_file_in_the_data_folder_and_nothing_else(string name, bool valid)
    {
        var ann = Player().OpenEditor();
        ann.Click("editor_save_as");
        ann.Type("editor_save_name", name);

        // The toolbar has an editor_save button as well, so near picks the one beside the dialog's
        // title.
        Assert.Equal(valid, ann.Find<Button>("editor_save", near: "editor_save_title").Interactable);
        if (!valid)
            return;
        ann.Click("editor_save", near: "editor_save_title");
        Assert.True(File.Exists(Path.Combine(ann.DataFolder, name + ".txt")));
    }

    [Fact]
    public void Saving_keeps_the_map_its_picture_and_a_sorted_list_and_asks_before_replacing_another()
    {
        var ann = Player().OpenEditor();
        ann.Place(MapPalette.SpawnPoint, EditorSteps.Middle).SaveAs("Zeta");
        // The second save goes on from the first map, so Alpha holds the spawn point and the
        // boulder, while Zeta keeps the spawn point alone.
        ann.Place(MapPalette.Boulder, EditorSteps.Middle + new Vector2(80, 0)).SaveAs("Alpha");
        var list = Path.Combine(ann.DataFolder, SavedMaps.NamesFile);
        // Zeta was saved first, so this order shows that the list is sorted. Each name ends with a
        // newline, the last one too.
        Assert.Equal("Alpha\nZeta\n", File.ReadAllText(list));
        Assert.All(["Alpha", "Zeta"], name => Assert.True(File.Exists(Path.Combine(ann.DataFolder, name + ".png"))));
        Assert.Equal(2, ann.SavedMap("Alpha").Objects.Count);
        Assert.NotEmpty(ann.SavedMap("Alpha").Meta.Icon);

        ann.Click("editor_save_as");
        ann.Type("editor_save_name", "Zeta");
        ann.Click("editor_save", near: "editor_save_title");
        ann.WaitToSee("editor_overwrite_title");
        ann.Click("cancel", near: "editor_overwrite_title");
        // One object means that cancelling left Zeta as it was; a replaced Zeta would hold Alpha's
        // two. The open map must keep its own name as well.
        Assert.Single(ann.SavedMap("Zeta").Objects);
        Assert.Equal("Alpha", ann.Ask(() => ann.Editor.SelectedMap));
    }

    [Fact]
    public void Cancelling_the_load_dialog_keeps_the_map_and_its_name_and_a_saved_map_opens_as_it_was()
    {
        var ann = Player().OpenEditor();
        ann.Place(MapPalette.SpawnPoint, EditorSteps.Middle).SaveAs("Bowl");
        // Read from disk before the editor starts a new map, as the reference for what opening
        // must bring back.
        var saved = ann.SavedMap("Bowl");
        ann.Click("editor_new");
        ann.Click("editor_new_make");
        // A new map has an empty name until it is saved, and cancelling the load dialog must leave
        // it so.
        Assert.Equal("", ann.Ask(() => ann.Editor.SelectedMap));

        ann.Tap(Key.Control, Key.O);
        ann.Click("cancel", near: "editor_load_title");
        Assert.Equal("", ann.Ask(() => ann.Editor.SelectedMap));
        ann.Click("editor_open");
        ann.Click("Bowl");
        Assert.Equal("Bowl", ann.Ask(() => ann.Editor.SelectedMap));
        Assert.False(ann.Ask(() => ann.Editor.HasUnsavedChanges));
        // Only the objects are compared, so the level can be written out with empty meta data.
        Assert.Equal(saved.Objects, ann.Ask(() => ann.Level.ToFile(MapMeta.None).Objects));
    }

    [Fact]
    public void A_test_drive_needs_the_map_saved_with_a_spawn_point_on_its_ground()
    {
        var ann = Player().OpenEditor();
        // The checks answer one at a time: first unsaved changes, then a missing spawn point, then
        // one off the ground. Each step below settles one complaint so that the next can show.
        ann.Click("editor_test");
        ann.WaitToSee("editor_unsaved_test");
        ann.Click("ok");
        ann.Place(MapPalette.Boulder, EditorSteps.Middle).SaveAs("Rocks");
        ann.Click("editor_test");
        ann.WaitToSee("editor_check_no_spawn");
        ann.Click("ok");
        ann.Place(MapPalette.SpawnPoint, EditorSteps.Middle + new Vector2(0, -60));
        ann.Do(() =>
        {
            var spawn = ann.Level.Spawn!;
            // Lifts the spawn point 20 units straight up, out of reach of the ground below it.
            spawn.Pose = spawn.Pose with { Position = spawn.Pose.Position + new Vector3(0, 20, 0) };
        });
        // The map must be saved again, or the test drive would stop at the unsaved changes and not
        // reach the spawn point.
        ann.Tap(Key.Control, Key.S);
        ann.Click("editor_test");
        ann.WaitToSee("editor_check_spawn_off_ground");
    }

    [Fact]
    public void Every_map_that_the_editor_saves_is_built_in_Mods_as_the_editor_showed_it()
    {
        var ann = Player().OpenEditor();
        // A fixed seed makes the same maps on each run, so a failure can be repeated.
        var dice = new Random(5);
        // The spawn point is left out of the random choice because the loop places exactly one
        // itself, at index 0.
        var resources = MapPalette
            .Props.Select(prop => prop.Resource)
            .Where(each => each != MapPalette.SpawnPointAlias)
            .ToArray();
        foreach (var size in GroundSize.All.Take(3))
        {
            // The level is taken before StartNew and used after it, so the test relies on StartNew
            // filling the same level object.
            var (editor, level) = (ann.Editor, ann.Level);
            ann.Do(() =>
            {
                editor.StartNew(size);
                // The ground is shaken before anything is placed, since each prop takes its height
                // from it.
                Shake(level.Ground!, dice);
                foreach (var index in Enumerable.Range(0, 30))
                {
                    var at = new Vector3(dice.NextSingle() * size.Side, 0, dice.NextSingle() * size.Side);
                    var prop = level.Make(
                        index == 0 ? MapPalette.SpawnPoint : resources[dice.Next(resources.Length)],
                        new(
                            at with
                            {
                                Y = level.Ground!.HeightAt(at),
                            },
                            Rotations.Yaw(dice.Next(360)),
                            new(0.5f + dice.NextSingle())
                        )
                    );
                    level.Add(prop);
                    // Whether the first value is absent is drawn at random, so that looks both
                    // with and without it go through the file.
                    prop.Look = new(
                        dice.Next(2) == 0 ? null : new Vector3(dice.NextSingle(), dice.NextSingle(), dice.NextSingle()),
                        dice.Next(4),
                        dice.Next(2) == 0
                    );
                }
                // Lies exactly on grid point 20 by 30, which is why the file is expected to hold
                // one link, grid:20:30. The cabin is added last, so its Uid is that of the last
                // object.
                var onGrid = new Vector3(20 * GridSnap.Step, 0, 30 * GridSnap.Step);
                level.Add(level.Make(MapPalette.Cabin, new(onGrid, Quaternion.Identity, Vector3.One)));
                editor.OnSave($"Shaken {size.Side}");
            });
            var text = File.ReadAllText(Path.Combine(ann.DataFolder, $"Shaken {size.Side}.txt"));
            var built = CommunityMap.Read("Shaken", text);
            var shown = ann.Ask(() => level.Ground!);

            Assert.Equal(ann.Ask(() => level.Props.Select(prop => prop.ToFile()).ToArray()), built.File.Objects);
            Assert.Equal([new SnapLink("grid:20:30", built.File.Objects[^1].Uid)], built.File.SnapLinks);
            Assert.Equal(shown.Size, built.Ground.Size);
            // Strides of 7 and 5 check a sample spread over the ground and not each point. Sample
            // takes x first, while the built array is indexed by z first.
            for (var z = 0; z < shown.Resolution; z += 7)
            for (var x = 0; x < shown.Resolution; x += 5)
                Assert.Equal(shown.Sample(x, z), built.Ground.Heights[z, x], 4);
            // Weights are compared within 0.01 and for all layers, again on a spread of cells.
            for (var z = 0; z < shown.SplatResolution; z += 9)
            for (var x = 0; x < shown.SplatResolution; x += 11)
            for (var layer = 0; layer < shown.Layers.Count; layer++)
                Assert.Equal(shown.Weight(x, z, layer), built.Ground.Weights[z, x, layer], 0.01f);
        }
    }

    [Theory]
    [InlineData("pine-trial")]
    [InlineData("mud-bowl")]
    [InlineData("granite-climb")]
    [InlineData("jump-park")]
    [InlineData("winch-gorge")]
    public void A_downloaded_seed_map_opens_in_the_editor_with_its_ground_and_every_prop(string seed)
    {
        var text = MapSteps.SeedMap(seed);
        // The map is given the number 3, and its row is found below as maps_3.
        var ann = Player().HasMap(3, text).OpenEditor();
        ann.Click("editor_open");
        ann.Click("editor_load_downloaded");
        ann.Click("maps_3");

        // The expected values are read from the same text without the editor, so the editor's own
        // loading is what gets tested.
        var file = MapFile.Read(text);
        var ground = CommunityGroundData.Of(file.Terrain)!;
        Assert.Equal(file.Objects, ann.Ask(() => ann.Level.Props.Select(prop => prop.ToFile()).ToArray()));
        // Row 40 and column 60 of the array are the point x 60, z 40 of the terrain.
        Assert.Equal(ground.Heights[40, 60], ann.Ask(() => ann.Level.Ground!.Sample(60, 40)));
        // The opened map counts as unsaved, yet already has a name under which it could be saved.
        Assert.True(ann.Ask(() => ann.Editor.HasUnsavedChanges));
        Assert.True(SavedMaps.IsValid(ann.Ask(() => ann.Editor.SelectedMap)));
    }

    private TestPlayer Player() => world.NewDevice("Ann").StartEmpty();

    /// <summary>
    /// Finds the ground point behind a screen point with a ray of 4,000 units. Only the terrain
    /// layer is hit, so props in the way do not matter, and a miss fails the test at once.
    /// </summary>
    private static Vector3 GroundUnder(TestPlayer player, Vector2 screen) =>
        player.Ask(() =>
        {
            var (origin, direction) = Camera.Main!.RayThrough(screen);
            Assert.True(Physics.CastRay(origin, direction, 4000, Layer.Terrain, out var hit));
            return hit.Point;
        });

    /// <summary>
    /// Projects a world point with the main camera and keeps X and Y, which is what a stroke needs
    /// to start there.
    /// </summary>
    private static Vector2 OnScreen(TestPlayer player, Vector3 point) =>
        player.Ask(() =>
        {
            var at = Camera.Main!.ToScreen(point);
            return new Vector2(at.X, at.Y);
        });

    /// <summary>
    /// Turns the offset from the ground's corner into a cell index and drops the fraction. With
    /// cells 2 units wide, a point 31 units in lies in cell 15. The cell size comes from X alone,
    /// so the ground must be square, and the point must lie on it.
    /// </summary>
    private static float WeightAt(Terrain ground, Vector3 point, int texture)
    {
        var cell = (point - ground.Corner).Plan() / (ground.Size.X / ground.SplatResolution);
        return ground.Weight((int)cell.X, (int)cell.Y, texture);
    }

    /// <summary>Hills and paint all over, as an evening's work leaves them.</summary>
    private static void Shake(Terrain ground, Random dice)
    {
        var heights = new float[ground.Resolution, ground.Resolution];
        for (var z = 0; z < ground.Resolution; z++)
        for (var x = 0; x < ground.Resolution; x++)
            heights[z, x] = dice.NextSingle();
        ground.WriteHeights(0, 0, heights);
        var weights = new float[ground.SplatResolution, ground.SplatResolution, ground.Layers.Count];
        for (var z = 0; z < ground.SplatResolution; z++)
        for (var x = 0; x < ground.SplatResolution; x++)
        {
            var (first, second, share) = (
                dice.Next(ground.Layers.Count),
                dice.Next(ground.Layers.Count),
                dice.NextSingle()
            );
            // The two shares add up to 1 in each cell. They are added and not assigned because
            // both draws can give the same layer: a share of 0.3 then makes 0.3 + 0.7, where
            // assigning would leave 0.7.
            weights[z, x, first] += share;
            weights[z, x, second] += 1 - share;
        }
        ground.WriteWeights(0, 0, weights);
    }
}
