namespace Krvl.Dev;

/// <summary>The garage's map catalogue: full, filtered, empty and failed, a download under way, and the offer of a missing map.</summary>
internal sealed class MapCataloguePage : IGalleryPage
{
    public IEnumerable<Shot> Shots => [new("maps-catalogue", Catalogue), new("maps-offer", Offer)];

    private static void Catalogue(Studio studio)
    {
        var ann = studio.Shoot(studio.World.PlayerInGarage("Ann"));
        ann.OpenCatalogue();
        studio.Snap("full");
        ann.Click("Granite Climb");
        ann.Click("maps_download");
        studio.Snap("downloading", settle: 0.05);
        ann.WaitToSee("maps_play");
        studio.Snap("downloaded");
        ann.Type("maps_search", "bowl");
        studio.Snap("filtered");
        ann.Type("maps_search", "nothing like it");
        studio.Snap("empty");
        ann.Click("maps_mine");
        ann.Type("maps_search", "");
        studio.Snap("mine");
        ann.Click("close");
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
        ann.WaitForCar();
        var bob = studio.Shoot(studio.World.PlayerInGarage("Bob"));
        bob.OpenRooms().ClickWhenShown(ann.RoomName);
        bob.WaitToSee("maps_download");
        studio.Snap();
    }
}
