using Krvl.Contracts;

namespace Krvl.Online;

/// <summary>
/// News from the rooms service; implement only what you need. Players, properties and lists are up to date before any
/// of these is called.
/// </summary>
public interface IRoomListener
{
    /// <summary>After connecting and after leaving an online room. The room list is already complete.</summary>
    void OnLobbyEntered() { }

    /// <summary>The room list or the counts have changed.</summary>
    void OnLobbyChanged() { }

    void OnFriendsFound(IReadOnlyList<Whereabouts> friends) { }

    /// <summary>A connection ended, or never came about. A room that it was in is gone without <see cref="OnRoomLeft"/>.</summary>
    void OnConnectionClosed(CloseReason reason) { }

    /// <summary>A room could not be created or joined; the client is still in the lobby.</summary>
    void OnJoinRefused(JoinRefusal reason) { }

    void OnRoomEntered(Room room) { }

    void OnRoomLeft() { }

    void OnPlayerArrived(RoomPlayer player) { }

    void OnPlayerGone(RoomPlayer player) { }

    /// <summary>Follows the <see cref="OnPlayerGone"/> of the old master.</summary>
    void OnMasterChanged(RoomPlayer master) { }

    /// <summary>Also on the writer, once the server has taken the write.</summary>
    void OnRoomChanged(Properties changes) { }

    /// <inheritdoc cref="OnRoomChanged"/>
    void OnPlayerChanged(RoomPlayer player, Properties changes) { }

    void OnAnnouncement(byte code, IReadOnlyList<object?> content, RoomPlayer sender) { }

    /// <summary>The master has started a match; the server has written down who is in it.</summary>
    /// <param name="start">The room clock at the start.</param>
    void OnMatchStarted(double start, IReadOnlyList<RoomPlayer> starters) { }

    /// <summary>Another player's moment of the match, as the server took it.</summary>
    /// <param name="about">The sender, or of <see cref="MatchMoment.Tagged"/> the one who is "it" now.</param>
    void OnMatchNote(RoomPlayer sender, MatchMoment moment, RoomPlayer? about) { }

    /// <summary>How our own match ended, in the server's words: the place is its <see cref="MatchStanding.Statement"/>.</summary>
    void OnMatchStanding(MatchStanding standing) { }
}
