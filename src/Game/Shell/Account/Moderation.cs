namespace Krvl.Game;

/// <summary>
/// The own account's side of moderation: opening a moderator's panel, taking a sanction and reporting a player. The
/// flags here only decide what this game shows; the server checks the right to every action.
/// </summary>
public sealed class Moderation(GameManager game)
{
    /// <summary>The <see cref="tag_player_my"/> of a moderator who is offered the stronger actions.</summary>
    public const string Senior = "ADM_P";

    /// <summary>The statistics that keep a sanction alive across logins.</summary>
    internal const string RoomBlocks = StatisticNames.RoomBlocks,
        ChatBlocks = StatisticNames.ChatBlocks;

    private const string RestartPlease = "Restart The Game Please";
    private const int MapCount = 11;

    /// <summary>False for a moderator: true means that there is nothing to check.</summary>
    public bool admin = true;

    /// <summary>The account's moderator tag has been seen, and need not be read again.</summary>
    public bool admin_pereproverka;
    public string tag_player_my = "";

    /// <summary>Raised when a moderator has just blocked this player's chat.</summary>
    public event Action? ChatBlocked;

    private static bool IsOnMap =>
        Enumerable.Range(1, MapCount).Select(map => $"map{map}").Contains(Scenes.Current.ToLowerInvariant());

    public static bool IsModeratorTag(string tag) => HasMarker(tag, "admin", "spec", "test");

    /// <summary>A moderator of the community maps, who sees the maps that wait and decides on them.</summary>
    public static bool IsMapModeratorTag(string tag) => HasMarker(tag, "maper");

    /// <summary>A moderator of players, or of maps.</summary>
    public static bool IsStaffTag(string tag) => IsModeratorTag(tag) || HasMarker(tag, "maper");

    /// <summary>Adds the moderator's panel to the map on which the own car has just spawned.</summary>
    public void checkAdmin()
    {
        if (admin)
            return;
        if (!IsOnMap)
            admin_pereproverka = false;
        else if (admin_pereproverka)
            Scenes.LoadBeside(SceneNames.ModeratorPanel);
        else
            tag_player();
    }

    /// <summary>Takes a moderator's forced rename.</summary>
    public void ChangeNameDefault() => game.Identity.SetName(ForcedName.Of(game.playerID), () =>
        {
            NoteSanction(StatisticNames.ModeratorRenames, RestartPlease);
            Rooms.Leave();
            Scenes.Load(SceneNames.Banned);
        });

    public void BlockCreationRoom()
    {
        game.isBlockRoom = true;
        NoteSanction(RoomBlocks, RestartPlease);
        Rooms.Leave();
    }

    public void BlockChat()
    {
        game.isBlockChat = true;
        NoteSanction(ChatBlocks, $"Chat blocked. {RestartPlease}");
        ChatBlocked?.Invoke();
    }

    public void ReportPlayer(string playerId, string reason, Action? sent = null, Action? failed = null) =>
        Backend.Send(
            new FileReport(playerId, reason),
            _ =>
            {
                Log.Info("Жалоба на игрока отправлена успешно");
                sent?.Invoke();
            },
            _ => failed?.Invoke()
        );

    /// <summary>Fetches the names of the banned rooms, one a line.</summary>
    public void GetRooms(Action<string> done) =>
        QuibClient.Current.Web.Get("/Redaktor/d_banr.php", reply => done(reply.IsSuccess ? reply.Text : ""));

    internal void RecogniseAtLogin(string tag)
    {
        if (IsModeratorTag(tag))
            (tag_player_my, admin, admin_pereproverka) = (Senior, false, true);
    }

    internal void Forget() => (tag_player_my, admin, admin_pereproverka) = ("", true, false);

    /// <summary>Asks the server again whether this is a moderator, and opens the panel if so.</summary>
    private void tag_player()
    {
        admin = true;
        Backend.Send(new FetchReadOnlyData(Keys: [AccountKeys.Tag]), data =>
        {
            var tag = data.GetValueOrDefault(AccountKeys.Tag, "");
            if (HasMarker(tag, "admin", "spec"))
                tag_player_my = Senior;
            admin_pereproverka = IsModeratorTag(tag);
            admin = !admin_pereproverka;
            if (admin_pereproverka && IsOnMap)
                Scenes.LoadBeside(SceneNames.ModeratorPanel);
        });
    }

    private static bool HasMarker(string tag, params string[] roles) =>
        roles.Any(role => tag.Contains($">{role}<", StringComparison.OrdinalIgnoreCase));

    private void NoteSanction(string statistic, string reason)
    {
        (Stored.BanHours.Value, Stored.BanReason.Value) = (0, reason);
        game.Statistics.UpadateStata_(statistic);
    }
}
