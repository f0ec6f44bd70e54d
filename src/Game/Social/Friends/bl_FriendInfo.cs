namespace Krvl.Game;

/// <summary>One friend of the garage's list: the name, whether they are online, and their room with a way in.</summary>
public sealed class bl_FriendInfo : Component
{
    private readonly Picture StatusImage = Ui.Icon(Icons.Signal, 18).Tinted(Theme.Muted);
    private readonly Label StatusText = Ui.Caption("friends_looking").OneLine();
    private readonly Button JoinButton;

    /// <param name="join">Goes into a room by its name.</param>
    public bl_FriendInfo(QuibFriendInfo friend, Action<string> join, Action<bl_FriendInfo> remove)
    {
        (ProfileID, Name) = (friend.ProfileID, ColouredName.Plain(friend.DisplayName));
        JoinButton = Ui.Primary("friends_join", () => join(roomName), Icons.Play)
            .Set(it => it.IsDefault = false)
            .Named("friends_join_" + Name)
            .Hidden();
        var name = Ui.Name(Name.Length > 0 ? Name : ProfileID);
        if (Colour.TryParse(ColouredName.Colour(friend.DisplayName) ?? "", out var colour))
            name.Tinted(colour);
        Root = Ui.ListRow(
                Ui.Avatar(friend.DisplayName, 36),
                Ui.Column(name, Ui.Row(StatusImage, StatusText).Spaced(4)).Spaced(0).Growing(),
                JoinButton,
                Ui.IconButton(Icons.Trash, "friends_remove", () => remove(this))
            )
            .Named("friend_" + Name)
            .With(this);
    }

    public Widget Root { get; }

    public string ProfileID { get; }

    /// <summary>The name as the friend chose it, without its colour.</summary>
    public string Name { get; }

    public bool IsOnline { get; private set; }

    /// <summary>The room that the friend is in, or empty.</summary>
    public string roomName { get; private set; } = "";

    /// <summary>Whether the rooms service has said where the friend is.</summary>
    public bool IsKnown { get; private set; }

    /// <summary>Changes the row only when the friend has moved, so that a lookup of many friends repaints little.</summary>
    public void GetInfo(Whereabouts whereabouts)
    {
        var now = (whereabouts.IsOnline, whereabouts.IsOnline ? whereabouts.Room : "");
        if (IsKnown && now == (IsOnline, roomName))
            return;
        (IsOnline, roomName, IsKnown) = (now.IsOnline, now.Item2, true);
        StatusImage.Tinted(IsOnline ? Theme.Money : Theme.Muted);
        StatusText.Phrase =
            roomName.Length > 0 ? Phrase.Of("friends_in_room", roomName)
            : IsOnline ? "friends_online"
            : "friends_offline";
        JoinButton.Shown = roomName.Length > 0;
    }
}
