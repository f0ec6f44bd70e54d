namespace Krvl.Game;

/// <summary>What a player hears who enters a room whose map is not on their device: they leave, and are told.</summary>
public static class MissingMapOffer
{
    public static void Open(int id)
    {
        Rooms.Leave();
        GarageNotices.Tell("maps_missing", Icons.Download, Phrase.Of("maps_missing_text", id));
    }
}
