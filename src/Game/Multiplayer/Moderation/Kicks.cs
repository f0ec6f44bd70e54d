namespace Krvl.Game;

/// <summary>The ways in which this player is put out of a room.</summary>
public static class Kicks
{
    /// <summary>Back to the garage, and barred from the room until the clock's hour is over.</summary>
    public static void Take(string statistic, Phrase explanation)
    {
        if (Rooms.Current is not { } room)
            return;
        GameManager.instance.Statistics.UpadateStata_(statistic);
        Stored.KickMarker(Clock.Now, room.Name).Value = "1";
        InterruptedDrive.Current.NoteSanction("room_kicked", explanation);
        Rooms.Leave();
    }

    public static void TakeBan(int hours, string reason)
    {
        (Stored.BanHours.Value, Stored.BanReason.Value) = (hours, reason);
        Rooms.Leave();
        Scenes.Load(SceneNames.Banned);
    }
}
