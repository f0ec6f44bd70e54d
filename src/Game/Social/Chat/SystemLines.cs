using static System.FormattableString;

namespace Krvl.Game;

/// <summary>The lines that tell a room about a sanction. Each game words them in its own language.</summary>
public static class SystemLines
{
    public const byte KickedByVote = 1;

    /// <summary>Also for a forced rename and a block on creating rooms.</summary>
    public const byte KickedByModerator = 3;

    /// <summary>A chat block; with hours and a reason, a ban.</summary>
    public const byte Blocked = 4;

    private const byte Spare = 2;

    public static string About(byte id, RoomPlayer player) =>
        id switch
        {
            KickedByVote => Sanction($"{Term("KickedByVoting")}:", player.Nick),
            Spare => "S2",
            KickedByModerator => Sanction(Term("AdminKickPlayer"), player.Nick),
            Blocked => Sanction($"{Term("AdminMuteChat")}:", player.Nick),
            _ => "Some system message.",
        };

    public static string About(byte id, RoomPlayer player, int hours, string reason) =>
        id == Blocked
            ? Sanction(
                Invariant($"{Term("AdminBannedPlayer")} {hours}\u00A0{Term("Hours")}:"),
                $"{player.Nick}\n{Red(Term("Reason"))}-{ChatText.Literal(reason)}"
            )
            : About(id, player);

    public static string Red(string text) => $"<color=red>{text}</color>";

    private static string Sanction(string heading, string details) => $"{Red(heading)} {details} {Term("FollowRules")}";

    private static string Term(string key) => Translations.Text(key);
}
