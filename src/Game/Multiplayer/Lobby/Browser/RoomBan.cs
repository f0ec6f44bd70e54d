namespace Krvl.Game;

/// <summary>A moderator's ban on a room with an offensive name. The server checks the right.</summary>
public static class RoomBan
{
    /// <summary>Rooms that are larger than an ordinary player can make are left alone.</summary>
    public static bool MayBan(RoomRow room) => room.MaxPlayers <= RoomDraft.OrdinaryCap;

    public static void Ask(RoomRow room) =>
        Ui.Confirm("room_ban", "room_ban_question", "room_ban_confirm", () => BanRoom(room), isDangerous: true)
            .Body.Add(Ui.Card(Ui.Name(room.name)));

    private static void BanRoom(RoomRow room)
    {
        Log.Info($"RoomName: {room.name} RoomPalyers:{room.Players}/{room.MaxPlayers}");
        var form = new WebForm().Field("name_map", room.name).Field("DeletedNameID", GameManager.instance.playerID);
        QuibClient.Current.Web.Post("/Redaktor/add_ban_room.php", form, Report);
    }

    private static void Report(WebReply reply)
    {
        if (reply is { IsSuccess: true, Text: "Adding" })
        {
            Log.Info("Server responded correctly");
            Ui.Toast("room_banned", Icons.Ban);
            return;
        }
        Log.Warning(reply.IsSuccess ? $"Server responded : {reply.Text}" : $"Server does not respond : {reply.Error}");
        Ui.ErrorToast("room_not_banned");
    }
}
