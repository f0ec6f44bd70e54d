/*
 * Presents another player's profile in one reusable dialog. Display passes the profile to the clan
 * actions and the friend actions, which have their own widgets, and fills the labels itself. The
 * clan row opens the clan's card through PopupViewer.
 */
namespace Krvl.Game;

/// <summary>Another player's card: name, level and clan, from the server's profile of them.</summary>
public sealed class UserInfoForm : Component
{
    private readonly Avatar avatar = Ui.Avatar(size: 64).Named("user_avatar");
    private readonly Label name = Ui.Name().Set(it => it.FontSize = Theme.HeadingText);
    private readonly Label level = Ui.Caption();
    private readonly Label id = Ui.Caption();
    private readonly Button clan;
    private readonly FriendActions friendActions;
    private string clanId = "";
    private readonly ClanActions clanActions = new(withClanLink: false);

    public UserInfoForm()
    {
        // The id is read when the row is pressed, not when it is built, so it is that of the
        // profile last displayed.
        clan = Ui.MenuItem(Icons.Shield, default, () => new PopupViewer().ShowClanInfo(clanId));
        friendActions = new(Close);
        Root = Ui.Dialog(
                "quib_player",
                Ui.Row(avatar, Ui.Column(name, level, id).Spaced(2).Growing()).Spaced(Theme.WideGap),
                clan,
                friendActions.Root
            )
            .Named(nameof(UserInfoForm));
        Root.Order = CanvasOrder.Popups;
        Root.With(this);

        Root.Body.Add(clanActions.Root);
    }

    public Dialog Root { get; }

    public void Display(QuibGetProfileResult profile)
    {
        clanActions.Present(profile);

        // The test is made on the plain name, so a name that holds nothing but a colour also falls
        // back to the profile id.
        var held = ColouredName.Plain(profile.DisplayName).Length > 0 ? profile.DisplayName : profile.ProfileID;
        avatar.Present(ColouredName.Plain(held), profile.AvatarURL);
        ChatMessageRow.NameOf(held, name);
        level.Phrase = Phrase.Of("quib_level", profile.LevelData.CurrentLevel);
        id.Text = $"ID {profile.ProfileID}";
        // An empty id means no clan, and the row is then hidden.
        clanId = profile.ClanData.ExistInClan ? profile.ClanData.ClanID : "";
        clan.Shown = clanId.Length > 0;
        clan.Label.Phrase = Phrase.Literal(profile.ClanData.ClanName);
        friendActions.Present(profile.ProfileID, profile.DisplayName);
    }

    private void Close() => Root.Close();
}
