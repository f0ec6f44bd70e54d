/*
 * Takes one map through the editor, a test drive and the upload scene, and checks on each return
 * that the editor is as it was left. The steps build on each other: the props placed first give
 * the counts checked later, and the map must be saved before it can be looked up by name. What the
 * player sees is read from the screen, and what the editor holds is read through Ask.
 */
using System.Numerics;
using Krvl.Contracts;
using Krvl.Game;

namespace Krvl.Journeys;

/// <summary>A player's first map, from the garage: ground, a road, props and a spawn, a test drive and back, and the upload.</summary>
public sealed class EditorJourneyTests
{
    [Fact]
    public void A_new_map_is_made_saved_driven_found_again_as_it_was_left_and_taken_to_the_upload()
    {
        using var world = new TestWorld();
        var ann = world.PlayerInGarage("Ann");
        ann.Click("editor_open_editor");
        ann.WaitForScene(SceneNames.Editor);

        ann.Stroke(EditorSteps.Middle + new Vector2(-150, 60), new(300, 0), seconds: 3);
        ann.Tap(Key.Digit5);
        ann.Click("editor_texture_1");
        ann.Stroke(EditorSteps.Middle + new Vector2(-250, -80), new(500, 20), seconds: 3);
        ann.Place(MapPalette.SpawnPoint, EditorSteps.Middle + new Vector2(-200, -80));
        foreach (
            var (resource, x) in new[] { (MapPalette.Pine, -60), (MapPalette.Boulder, 0), (MapPalette.RampLow, 60) }
        )
            ann.Place(resource, EditorSteps.Middle + new Vector2(x, -20));
        // The level counts the spawn as a prop and the palette does not, hence 4 against 3. Undo
        // takes back the last one placed, the ramp, which leaves 3 and 2 until redo.
        Assert.Equal(4, ann.Ask(() => ann.Level.Props.Count));
        Assert.True(ann.Sees("3 on the map"), "The palette counts the props besides the spawn point.");
        ann.Click("editor_undo");
        Assert.Equal(3, ann.Ask(() => ann.Level.Props.Count));
        Assert.True(ann.Sees("2 on the map"));
        ann.Click("editor_redo");
        ann.SaveAs("First hills");

        // Kept from before the test drive, because the editor must come back with the camera at
        // exactly this position.
        var camera = ann.Ask(() => Camera.Main!.Owner.Position);
        ann.Click("editor_test");
        ann.WaitToSee("editor_cars_title");
        ann.Click("car_0_0");
        ann.WaitForScene(EditorTestMode.Scene);
        ann.WaitForCar();
        Assert.Equal("First hills.txt", ann.Ask(() => Stored.TestMapName.Value));
        // The editor's level is left behind in the test scene, so the spawn is read from the saved
        // map. That lookup takes the bare name, while the stored test name ends in .txt.
        var spawn = ann.SavedMap("First hills").Spawn!.Position;
        Assert.InRange(Vector3.Distance(ann.Car.Owner.Position, spawn), 0, 12);
        ann.Hold(Key.W, 2);
        Assert.True(Vector3.Distance(ann.Car.Owner.Position, spawn) > 3, "The car has driven off.");
        ann.Tap(Key.Escape);
        ann.Click("editor_back_to_spawn");
        ann.Step(2);
        Assert.InRange(Vector3.Distance(ann.Car.Owner.Position, spawn), 0, 12);

        ann.Do(() => MultiplayerInGame.Instance!.Exit());
        ann.WaitForScene(SceneNames.Editor);
        ann.Step(2);
        Assert.Equal("First hills", ann.Ask(() => ann.Editor.SelectedMap));
        Assert.Equal(4, ann.Ask(() => ann.Level.Props.Count));
        Assert.Equal(camera, ann.Ask(() => Camera.Main!.Owner.Position));
        Assert.Equal("editor_tool_place", ann.Ask(() => Scenes.Active<EditorHands>().Single().Tool?.Name));
        Assert.False(ann.Ask(() => Rooms.IsConnected));

        // The upload leaves the test's offline mode behind, and opens on the map that was driven.
        ann.Click("editor_upload");
        ann.WaitForScene(UploadScene.Name);
        Assert.Equal(0, ann.Ask(() => Stored.OfflineMode.Value));
        Assert.False(ann.Ask(() => Rooms.IsConnected && Rooms.IsOffline));
        ann.WaitToSee("maps_upload_send");
        ann.Click("maps_upload_back");
        ann.WaitForScene(SceneNames.Editor);
        ann.Step(2);
        // Leaving the upload scene loads the editor afresh, so the selected map and its four props
        // are checked a second time.
        Assert.Equal(("First hills", 4), ann.Ask(() => (ann.Editor.SelectedMap, ann.Level.Props.Count)));
    }
}
