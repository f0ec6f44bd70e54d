namespace Krvl.Game;

/// <summary>
/// A moderator's bans, from telling the player to telling the backend. The player's game gets a moment to check the
/// ban and show it, since the backend will refuse it everything afterwards; the ban is made whether it answers or not.
/// </summary>
public sealed class PendingBans
{
    /// <summary>With the signature, it must fit <see cref="BanOrder.LongestReason"/>.</summary>
    public const int LongestReason = 120;

    private const int LongestName = 40;
    private const double SecondsToAnswer = 3;

    private readonly Dictionary<RoomPlayer, (int Hours, string Reason)> pending = [];

    public static PendingBans Current => Application.Current.Service<PendingBans>();

    public void Begin(RoomView car, int hours, string reason)
    {
        var target = car.Player;
        pending[target] = (hours, reason);
        if (car.IsAlive)
            car.CallOthers(nameof(ModeratorCalls.BanPlayer), hours, reason, Rooms.Me.Actor);
        // The game's manager outlives the map, so the moderator may leave meanwhile.
        GameManager.instance.After(SecondsToAnswer, () => Complete(target));
    }

    /// <summary>Does nothing unless this moderator has begun a ban of that player.</summary>
    public void Complete(RoomPlayer target)
    {
        if (!pending.Remove(target, out var ban))
            return;
        var room = Rooms.Current;
        var signed = $"{ban.Reason} Забанил {GameManager.instance.playerID} {NameOnRecord(target)}";
        Backend.Send(
            AccountFunctions.BanPlayer,
            new BanOrder(target.Id, ban.Hours, signed),
            _ =>
            {
                Log.Info("OK BAN");
                if (Rooms.Current == room)
                    InRoomChat.instance?.sendSystemMessageWithText(SystemLines.Blocked, target, ban.Hours, ban.Reason);
                Ui.Toast("moderator_banned", Icons.Ban);
            },
            _ => Ui.ErrorToast("moderator_not_banned")
        );
    }

    /// <summary>The player chose the name, and must not be able to make the backend refuse the ban with it.</summary>
    private static string NameOnRecord(RoomPlayer target) =>
        string.Concat(target.PlainName.Where(letter => !char.IsSurrogate(letter)).Take(LongestName));
}
