using Krvl.Contracts;
using Krvl.Game;

namespace Krvl.Harness;

/// <summary>A player at work in the map editor, by its buttons and the mouse over the map.</summary>
public static class EditorSteps
{
    /// <summary>Where on the screen the editor's map is worked on: the middle, clear of the panels.</summary>
    public static readonly Vector2 Middle = new(640, 360);

    extension(TestPlayer player)
    {
        /// <summary>Opens the editor without the garage, as a developer's test does.</summary>
        public TestPlayer OpenEditor()
        {
            player.Do(() => Scenes.Load(SceneNames.Editor));
            player.WaitForScene(SceneNames.Editor);
            player.Step(2);
            return player;
        }

        public ExampleGame_Editor Editor => player.Ask(() => ExampleGame_Editor.instance!);

        public EditorLevel Level => player.Editor.Level;

        /// <summary>Holds the left button down at a point of the screen and drags it by so much, over some seconds.</summary>
        public TestPlayer Stroke(Vector2 from, Vector2 by, double seconds)
        {
            const int Steps = 20;
            using (var touch = new Touch(player, InputEvent.Mouse, from))
            {
                for (var step = 0; step < Steps; step++)
                {
                    touch.MoveBy(by / Steps);
                    player.World.Pass(seconds / Steps);
                }
            }
            player.Step(2);
            return player;
        }

        /// <summary>Places a prop of the palette at a point of the screen.</summary>
        public TestPlayer Place(string resource, Vector2 at)
        {
            player.Tap(Key.Digit6);
            player.Click(PalettePage.NameOf(resource));
            player.ClickAt(at);
            player.Step(2);
            return player;
        }

        /// <summary>Saves under a name by the save dialog, answering the overwrite question yes.</summary>
        public TestPlayer SaveAs(string name)
        {
            player.Click("editor_save_as");
            player.Type("editor_save_name", name);
            player.Click("editor_save", near: "editor_save_title");
            if (player.Sees("editor_overwrite_title"))
                player.Click("editor_overwrite");
            player.Step(2);
            return player;
        }

        /// <summary>The saved file of a map, read back.</summary>
        public MapFile SavedMap(string name) =>
            MapFile.Read(File.ReadAllText(Path.Combine(player.DataFolder, name + SavedMaps.Extension)));
    }
}
