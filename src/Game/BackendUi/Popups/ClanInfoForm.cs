/*
 * Fills one dialog from a clan's info and offers to join when the player has no clan. Display
 * writes the labels at once, then asks the server about the player's own membership, and the join
 * button waits for that answer. SendInviteRequest goes through the static AskToJoin, which can
 * also be called without a card.
 */
namespace Krvl.Game;

/// <summary>A clan's card: its tag and name in its colour, level, members, founding and description, and the request to join.</summary>
public sealed class ClanInfoForm : Component
{
    private readonly Avatar Avatar = Ui.Avatar(size: 64);
    private readonly Label DisplayName = Ui.Name().Set(it => it.FontSize = Theme.HeadingText).Named("clan_card_name");
    private readonly Label tag = Ui.Name();
    private readonly Label Level = Ui.Caption();
    private readonly Label Members = Ui.Caption();
    private readonly Label Date = Ui.Caption();
    private readonly Label Description = Ui.Text().Muted().Set(it => it.IsRich = false);
    private readonly Button RequestButton;
    /// <summary>
    /// Counts the calls of Display, so that a late membership answer can be told from the current
    /// one.
    /// </summary>
    private int displays;

    public ClanInfoForm()
    {
        RequestButton = Ui.Primary("clan_join", SendInviteRequest, Icons.Plus).Named("clan_card_join").Hidden();
        Root = Ui.Dialog(
                "quib_clan",
                Ui.Row(Avatar, Ui.Column(DisplayName, tag, Level, Members, Date).Spaced(2).Growing())
                    .Spaced(Theme.WideGap),
                Description,
                Ui.Actions(RequestButton)
            )
            .Named(nameof(ClanInfoForm));
        Root.Order = CanvasOrder.Popups;
        Root.With(this);
    }

    public Dialog Root { get; }

    public string ClanID { get; private set; } = "";

    /// <summary>Asks to join a clan, and tells the player how it went.</summary>
    public static void AskToJoin(string clanId, Action<bool>? answered = null) =>
        QuibModule
            .Get<QuibClan>()
            .JoinClanRequest(clanId, result =>
            {
                // Called on success and on failure alike, before the pop-up is shown.
                answered?.Invoke(result.IsSuccess);
                if (result.IsSuccess)
                    new PopupViewer().ShowSimplePopup(new("quib_success", "quib_clan_join_sent"));
                else
                    new PopupViewer().ShowSimplePopup(new("quib_error", Phrase.Literal(result.Error.Message)));
            });

    /// <summary>What the players wrote is shown as it stands, never read as markup.</summary>
    public void Display(GetClanInfoResult clan)
    {
        var info = clan.Info;
        ClanID = info.GroupId;
        var colour = ClanLook.ColourOf(info);
        Avatar.Present(info.GroupName);
        // The full name is preferred; an empty one falls back to the group name.
        DisplayName.Paint(info.FullName.Length > 0 ? info.FullName : info.GroupName, colour);
        tag.Paint(ClanLook.Tag(info.GroupName), colour);
        Level.Phrase = Phrase.Of("quib_level", ClanLevels.Of(info.JSON.CurrentLvl).Level);
        Members.Phrase = Phrase.Of("clan_members_of", info.MembersCount, ClanLevels.Of(info.JSON.CurrentLvl).Members);
        Date.Phrase = Phrase.Of("clan_founded", info.Created);
        Description.Text = info.Description;
        Description.Shown = info.Description.Length > 0;
        // Hidden until the membership is known, so a button left from the clan shown before cannot
        // be pressed meanwhile.
        RequestButton.Hide();
        var display = ++displays;
        QuibModule
            .Get<QuibClan>()
            .ExistInClan(
                WhileAlive<ExistInClanResult>(own =>
                {
                    // If the card is shown for a second clan before the first answer comes,
                    // display is 1 and displays is 2, so the first answer is dropped. A failed
                    // query still shows the button; only a confirmed membership keeps it hidden.
                    if (display == displays)
                        RequestButton.Shown = !own.IsSuccess || !own.ExistInClan;
                })
            );
    }

    public void SendInviteRequest()
    {
        // Hidden at once, so a second press cannot send the request again. It comes back if the
        // request fails.
        RequestButton.Hide();
        AskToJoin(ClanID, sent => RequestButton.Shown = !sent);
    }
}
