/*
 * Shows the player's account and lets them pick an avatar or buy a new name. The constructor
 * builds the dialog once, with both the name row and the editor row in it; later only their Shown
 * flags change. ShowEditName opens the editor, and Draw is the way back: it hides the editor,
 * refills the labels from the stored name and the profile, and marks the held avatar. Activation
 * subscribes to the profile and identity events, draws what is already held and draws again when
 * the account request answers; deactivation removes the same handlers.
 */
namespace Krvl.Game;

/// <summary>
/// The player's own account: the avatar chosen from the game's own pictures, the display name and its editor, the ids
/// and the registration date, and the way to the game's sign-in settings. Opened by the hub's profile icon.
/// </summary>
public sealed class AccountForm : Component
{
    private const int LongestName = 25;
    private const int AvatarsInRow = 6;

    private readonly QuibProfile Profile = QuibModule.Get<QuibProfile>();
    private readonly Avatar Avatar = Ui.Avatar(size: 72).Named("account_avatar");
    /// <summary>
    /// Rich text is off, so markup characters in a player's name show as they were typed.
    /// </summary>
    private readonly Label NicknameLabel = Ui.Name().Set(it => (it.FontSize, it.IsRich) = (Theme.HeadingText, false));
    private readonly Label PlayerIdLabel = Ui.Caption();
    private readonly Label RegistrationLabel = Ui.Caption();
    private readonly Label EntityIDLabel = Ui.Caption();
    private readonly TextField EditInput = Ui.Field("account_form_name", LongestName);
    private readonly ToggleGroup avatarGroup = new();
    /// <summary>
    /// Keyed by the same string that ChooseAvatar sends and Draw compares with the profile's
    /// AvatarUrl.
    /// </summary>
    private readonly Dictionary<string, Toggle> avatarCards = [];
    private readonly Widget UserNamePanel;
    private readonly Widget EditNamePanel;
    private readonly Label RenameNote;

    public AccountForm()
    {
        // The cards must exist before Root is built, because the grid below takes the dictionary's
        // values.
        foreach (var choice in Avatar.Choices)
            avatarCards[choice] = Ui.CardChoice(
                    avatarGroup,
                    () => ChooseAvatar(choice),
                    Ui.Avatar(size: 48).Present("", choice)
                )
                .Named("avatar_" + choice);
        UserNamePanel = Ui.Row(
            NicknameLabel.Growing(),
            Ui.Quiet("account_form_rename", ShowEditName).Named("account_form_rename")
        );
        EditNamePanel = Ui.Row(
                EditInput.Growing(),
                Ui.Button("cancel", Draw),
                Ui.Primary("account_form_save", UpdateNickname).Set(it => it.IsDefault = false)
            )
            .Hidden();
        RenameNote = Ui.Caption(Phrase.Of("account_form_rename_note", MoneyChip.Format(TuningPrices.Rename)))
            .Muted()
            .Hidden();
        // Submitting the field saves too, while the save button is kept from being the dialog's
        // default, so one key press has one route to a paid rename.
        EditInput.Submitted += _ => UpdateNickname();
        Root = Ui.Dialog(
                "account_form_title",
                Ui.Row(
                        Avatar,
                        Ui.Column(
                                UserNamePanel,
                                EditNamePanel,
                                RenameNote,
                                PlayerIdLabel,
                                RegistrationLabel,
                                EntityIDLabel
                            )
                            .Spaced(2)
                            .Growing()
                    )
                    .Spaced(Theme.WideGap),
                Ui.Section("account_form_avatar"),
                Ui.Grid(AvatarsInRow, avatarCards.Values).Spaced(6),
                Ui.Divider(),
                Ui.MenuItem(Icons.Settings, "account_form_sign_in", () => new SetupGPG().Root.ShowOnce())
            )
            .Named(nameof(AccountForm))
            .With(this);
    }

    public Dialog Root { get; }

    public void ShowEditName()
    {
        // The editor starts from the name without its colour; UpdateNickname puts the colour back.
        EditInput.Text = ColouredName.Plain(Profile.DisplayName);
        (UserNamePanel.Shown, EditNamePanel.Shown, RenameNote.Shown) = (false, true, true);
        EditInput.TakeFocus();
    }

    /// <summary>A new name is the game's paid rename, as in the workshop; the name's colour stays with it.</summary>
    public void UpdateNickname()
    {
        var name = EditInput.Text.Trim();
        // The text is trimmed first, so a name of spaces alone is refused here, before any rename
        // is asked for. The editor stays open.
        if (name.Length == 0)
        {
            new PopupViewer().ShowSimplePopup(new("quib_error", "quib_invalid_inputs"));
            return;
        }
        // The colour comes from the stored name, not from the field. If it is red and the player
        // types Bob, the name sent is {red}Bob; with no colour it is just Bob.
        var colour = ColouredName.Colour(Stored.OriginalName.Value);
        GameManager.instance.Identity.EditName(
            colour is null ? name : $"{{{colour}}}{name}",
            WhileAlive<RenameOutcome>(outcome =>
            {
                if (outcome == RenameOutcome.Renamed)
                {
                    Ui.Toast("name_changed", Icons.Edit, Theme.Money);
                    Draw();
                    return;
                }
                // Draw is not called on a refusal, so the editor stays open with the typed name
                // for another try.
                Ui.ErrorToast(EditName.Refusal(outcome));
            })
        );
    }

    public void CloseWindow() => Root.Hide();

    protected override void OnActivated()
    {
        Profile.OnDisplayNameUpdated += OnRenamed;
        Profile.OnAvatarImageUpdated += OnAvatarChanged;
        GameManager.instance.Identity.Changed += OnIdentityChanged;
        // Draws what is already held, so the form is filled while the request below is out. That
        // request's callback ignores its result and draws from the profile either way.
        Draw();
        Profile.GetAccountInfo(_ => Draw());
    }

    protected override void OnDeactivated()
    {
        // Each handler added in OnActivated must be removed here, or the next activation would add
        // it a second time and every event would draw twice.
        Profile.OnDisplayNameUpdated -= OnRenamed;
        Profile.OnAvatarImageUpdated -= OnAvatarChanged;
        GameManager.instance.Identity.Changed -= OnIdentityChanged;
        EditInput.Text = "";
    }

    private void OnRenamed(QuibUpdateDisplayNameResult result)
    {
        // A failed rename changes nothing, so the form is left as it is.
        if (result.IsSuccess)
            Draw();
    }

    /// <summary>What typed in the editor is kept when a tag or the name changes elsewhere.</summary>
    private void OnIdentityChanged()
    {
        // The editor row's visibility serves as the editing flag. Draw would hide the row and
        // clear the field; cancelling or a successful rename draws later and picks up the change.
        if (!EditNamePanel.Shown)
            Draw();
    }

    private void OnAvatarChanged(QuibUpdateAvatarUrlResult _) => Draw();

    /// <summary>The avatar is the server's once it agrees; a refusal puts the chosen card back.</summary>
    private void ChooseAvatar(string choice) => Profile.UpdateAvatarUrl(choice, result =>
        {
            // Success needs no drawing here, as that is left to OnAvatarChanged.
            if (!result.IsSuccess)
            {
                new PopupViewer().ShowApiError(result.Error);
                Draw();
            }
        });

    private void Draw()
    {
        (UserNamePanel.Shown, EditNamePanel.Shown, RenameNote.Shown) = (true, false, false);
        // A null or empty stored name falls back to the player id. The value may still carry its
        // colour, so it goes through Plain wherever it is shown.
        var held = Stored.OriginalName.Value is { Length: > 0 } original ? original : Profile.PlayerID;
        Avatar.Present(ColouredName.Plain(held), Profile.AvatarUrl);
        NicknameLabel.Text = ColouredName.Plain(held);
        PlayerIdLabel.Phrase = Phrase.Of("account_form_player_id", Profile.PlayerID);
        // The invariant culture makes the text read the same on every device: 03/04 is the fourth
        // of March, whatever the local order. Text that does not parse is shown as it stands.
        RegistrationLabel.Phrase = DateTime.TryParse(
            Profile.RegistrationDate,
            System.Globalization.CultureInfo.InvariantCulture,
            out var day
        )
            ? Phrase.Of("account_form_registered", day)
            : Phrase.Of("account_form_registered", Profile.RegistrationDate);
        EntityIDLabel.Phrase = Phrase.Of("account_form_entity_id", Profile.EntityID);
        // Cards are set silently, so that marking the held one does not count as a choice and send
        // it to the server again. If the held avatar matches no card, all are left unmarked.
        foreach (var (choice, card) in avatarCards)
            card.SetSilently(choice == Profile.AvatarUrl);
        EditInput.Text = "";
        Log.Info(
            $"account: {ColouredName.Plain(held)}, avatar {(Profile.AvatarUrl.Length > 0 ? Profile.AvatarUrl : "none")}"
        );
    }
}
