/*
 * Photographs the map catalogue and the life of a player's map: sent through the upload form,
 * reviewed in a room by a moderator, and offered to someone who lacks it. Each method in Shots
 * scripts one of these from start to end with its own players. Only the player passed to Shoot is
 * pictured; others, such as the sender in Review, just prepare the world. WaitToSee and
 * ClickWhenShown let server replies arrive before the next step.
 */
using Krvl.Contracts;

namespace Krvl.Dev;

/// <summary>The garage's map catalogue: full, filtered, empty and failed, a download under way, and the offer of a missing map.</summary>
internal sealed class MapCataloguePage : IGalleryPage
{
    public IEnumerable<Shot> Shots =>
        [
            new("maps-catalogue", Catalogue),
            new("maps-offer", Offer),
            new("maps-upload", Upload),
            new("maps-review", Review),
        ];

    private static void Upload(Studio studio)
    {
        var ann = studio.Shoot(studio.World.PlayerInGarage("Ann"));
        ann.SendMap(
            "Sunday Hills",
            "Three hills, a bridge and a pond of mud. Winch up the last one.",
            expecting: "maps_upload_sent"
        );
        // The upload scene works from a map file in the player's data folder, so the file has to
        // be written before the scene loads.
        File.WriteAllText(Path.Combine(ann.DataFolder, "Sunday Hills.txt"), SeedMap.All[2].Build().Write());
        ann.Do(() => Scenes.Load(UploadScene.Name));
        ann.WaitToSee("maps_upload_send");
        studio.Snap("form", settle: 2);
        ann.Type("maps_upload_description", "Three hills, a bridge and a pond of mud. Winch up the last one.");
        ann.Click("maps_upload_send");
        ann.WaitToSee("maps_upload_sent");
        studio.Snap("sent");
        var map = MapFile.Read(SeedMap.All[1].Build().Write());
        // Writes over the same file with a copy of another seed map that has its spawn objects
        // filtered out, which makes the form refuse it.
        File.WriteAllText(
            Path.Combine(ann.DataFolder, "Sunday Hills.txt"),
            (map with { Objects = [.. map.Objects.Where(each => !MapPalette.IsSpawn(each.Resource))] }).Write()
        );
        ann.Do(() => Scenes.Load(UploadScene.Name));
        ann.WaitToSee("maps_upload_cannot");
        studio.Snap("no-spawn");
    }

    private static void Review(Studio studio)
    {
        var ann = studio.World.PlayerInGarage("Ann");
        ann.SendMap("Sunday Hills", "Three hills and a pond of mud.");
        var mod = studio.World.PlayerInGarage("Mod");
        // The tag is set before the new login, so that the session in the pictures already has the
        // reviewer's rights.
        studio.World.Administer(admin => admin.SetTag(mod.Id, Krvl.Server.ModeratorTag.Maper));
        studio.Shoot(mod.LogInAgain());
        mod.OpenCatalogue();
        studio.Snap("catalogue");
        mod.ClickWhenShown("Sunday Hills");
        mod.Click("maps_download");
        mod.ClickWhenShown("maps_play");
        mod.WaitForCar();
        studio.Snap("room", settle: 2);
        mod.Click("maps_approve");
        mod.WaitToSee("maps_approved");
        studio.Snap("approved", settle: 0.2);
    }

    private static void Catalogue(Studio studio)
    {
        var ann = studio.Shoot(studio.World.PlayerInGarage("Ann"));
        ann.OpenCatalogue();
        studio.Snap("full");
        ann.Click("Granite Climb");
        ann.Click("maps_download");
        // A settle of 0.05 catches the download while it is still under way; the wait below then
        // sees it through.
        studio.Snap("downloading", settle: 0.05);
        ann.WaitToSee("maps_play");
        studio.Snap("downloaded");
        ann.Type("maps_search", "bowl");
        studio.Snap("filtered");
        ann.Type("maps_search", "nothing like it");
        studio.Snap("empty");
        ann.Click("maps_mine");
        // Clears the text left from the "empty" picture, which would otherwise go on filtering
        // Ann's own maps.
        ann.Type("maps_search", "");
        studio.Snap("mine");
        ann.Click("close");
        // The catalogue is closed first and opened again after the stop, so that its request finds
        // no server.
        studio.World.StopServer();
        ann.OpenCatalogue();
        studio.Snap("failed");
    }

    private static void Offer(Studio studio)
    {
        var ann = studio.World.PlayerInGarage("Ann");
        ann.OpenCatalogue();
        ann.ClickWhenShown("Jump Park");
        ann.Click("maps_download");
        ann.ClickWhenShown("maps_play");
        // Ann stays in a room on "Jump Park", which Bob has not downloaded, so joining her brings
        // up the offer.
        ann.WaitForCar();
        var bob = studio.Shoot(studio.World.PlayerInGarage("Bob"));
        bob.OpenRooms().ClickWhenShown(ann.RoomName);
        bob.WaitToSee("maps_download");
        studio.Snap();
    }
}
