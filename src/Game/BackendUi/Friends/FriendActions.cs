namespace Krvl.Game;

/// <summary>
/// Ask another player to be a friend, and write to them privately: the two lines that a player's card and the room's
/// action panel share. The request is recorded only once the server has taken it.
/// </summary>
public sealed class FriendActions : Component
{
    private readonly QuibFriends friends = QuibModule.Get<QuibFriends>();
    private readonly Button addFriend;
    private readonly Action done;
    private (string Id, string Name) other;

    /// <param name="done">Closes what the lines stand in, before the request goes or the chat opens.</param>
    public FriendActions(Action done)
    {
        this.done = done;
        addFriend = Ui.MenuItem(Icons.AddFriend, "friends_add", AddFriend).Named("friends_add_player");
        Root = Ui.Column(
                addFriend,
                Ui.MenuItem(Icons.Chat, "quib_friends_write", WriteTo).Named("friends_write_player")
            )
            .Spaced(0)
            .With(this);
    }

    public Widget Root { get; }

    /// <summary>For that player; the request line is left out for a friend, or one already asked.</summary>
    public void Present(string playerId, string name)
    {
        other = (playerId, name);
        addFriend.Shown = !friends.IsFriend(playerId);
    }

    private void AddFriend()
    {
        done();
        var asked = other.Id;
        friends.SendFriendsRequest(asked, result =>
        {
            if (!result.IsSuccess)
            {
                Ui.ErrorToast(Phrase.Of("friends_add_failed", result.Error!.Message));
                return;
            }
            friends.GetFriendsList();
            Ui.Toast("friends_request_sent", Icons.AddFriend);
        });
    }

    private void WriteTo()
    {
        done();
        UIView
            .ShowWindow(QuibScriptable.Get<FriendsPrefabs>().FriendsWindow)
            .Get<FriendsWindow>()!
            .OnChatSelected(other.Id, other.Name);
    }
}
