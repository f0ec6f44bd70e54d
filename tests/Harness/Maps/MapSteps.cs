using Krvl.Contracts;
using Krvl.Game;
using Krvl.Online;
using Krvl.Quib;

namespace Krvl.Harness;

/// <summary>Community maps in a player's game without the catalogue: the seed maps that a new server comes with.</summary>
public static class MapSteps
{
    /// <summary>The file of a seed map, by its name in resources/Seed/Maps.</summary>
    public static string SeedMap(string name)
    {
        using var stream = typeof(Krvl.Server.MapSeeds).Assembly.GetManifestResourceStream($"Seed.Maps.{name}")
            ?? throw new ArgumentException($"There is no seed map \"{name}\".", nameof(name));
        return new StreamReader(stream).ReadToEnd();
    }

    /// <summary>A room on a community map that its players have, by its catalogue id.</summary>
    public static RoomSetup MapRoom(int id, string name = "Bowl") => PlayerMapsMode.Room(name, id, name);

    extension(TestPlayer player)
    {
        /// <summary>Chooses the player maps in the garage, whose Play opens the catalogue, and waits for its maps.</summary>
        public TestPlayer OpenCatalogue()
        {
            if (player.Ask(() => Stored.SelectedMode.Value) != PlayerMapsMode.Number)
                player.ChooseMode(PlayerMapsMode.Number);
            player.Click("play");
            player.World.Until(() => player.Ask(() => Scenes.Find<LoadListMaps>() is { } window && !window.IsLoading));
            return player;
        }

        /// <summary>
        /// Saves a seed map as if the editor had, sends it from "Otpravka" under a name, waits for the form to say what
        /// is expected (by default that it was sent), and goes back to the garage if it was.
        /// </summary>
        public TestPlayer SendMap(string name, string description, string? expecting = "maps_upload_sent")
        {
            File.WriteAllText(Path.Combine(player.DataFolder, $"{name}.txt"), SeedMap("mud-bowl"));
            player.Do(() =>
            {
                Stored.TestMapName.Value = $"{name}.txt";
                Scenes.Load(UploadScene.Name);
            });
            player.WaitForScene(UploadScene.Name);
            player.WaitToSee("maps_upload_send");
            player.World.Pass(1);
            player.Type("maps_upload_description", description);
            player.Click("maps_upload_send");
            if (expecting is null)
                return player;
            player.WaitToSee(expecting);
            player.Do(() => Scenes.Load(SceneNames.Garage));
            return player.ArriveInGarage();
        }

        /// <summary>One map's line, as the server gives it to this player.</summary>
        public MapListing? Record(int id)
        {
            WebTransfer? transfer = null;
            player.Do(() => transfer = QuibClient.Current.Web.Get($"{MapPaths.Record}?{MapFields.Id}={id}"));
            player.World.Until(() => transfer!.IsDone, what: $"the line of map {id}");
            return MapListing.Parse(transfer!.Reply!.Text);
        }

        /// <summary>Puts a map file where a download would have.</summary>
        public TestPlayer HasMap(int id, string text)
        {
            File.WriteAllText(Path.Combine(player.DataFolder, $"maps_{id}.krvll"), text);
            return player;
        }

        /// <summary>Enters the map's room and loads its scene, as joining one from the garage does.</summary>
        public TestPlayer PlayMap(RoomSetup room)
        {
            player.EnterRoom(room).Do(() => Rooms.LoadScene(ModsScene.Name));
            return player.WaitForCar();
        }
    }
}
