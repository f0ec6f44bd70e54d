/*
 * Keeps one clan record, SavedInfo, and draws the page from it. SetClanID has to supply an id
 * before the page is activated; activation then asks for the clan record and, once that is drawn,
 * for the leaderboard that holds the clan's points. Draw fills in what the record alone can tell,
 * while DrawLevel joins the record with the points and so waits for a later answer. Raising the
 * level, recolouring and rewriting the description put a changed copy into SavedInfo after the
 * server agrees, without loading the clan again. Leaving and removing both end in Gone.
 */
namespace Krvl.Game;

/// <summary>
/// The clan window's general page: the clan's name and tag in its colour, what it says of itself, its members against
/// its level's limit, its points against the next level's, and what the leader may do: raise the level with gold,
/// choose the colour from level 3, rewrite the description and remove the clan. Any other member may leave.
/// </summary>
public sealed class ClanInfoTab : Component, ISetClan
{
    /// <summary>
    /// Passed to the input field as its length limit, in characters typed before EditDescription
    /// trims them.
    /// </summary>
    private const int LongestDescription = 300;

    private readonly IClan QuibClan = QuibModule.Get<QuibClan>();
    private readonly QuibProfile Profile = QuibModule.Get<QuibProfile>();
    private readonly ClanPrefabs templates = QuibScriptable.Get<ClanPrefabs>();
    private readonly Avatar Avatar = Ui.Avatar(size: 72);
    private readonly Label DisplayName = Ui.Name().Set(it => it.FontSize = Theme.HeadingText).Named("clan_name");
    private readonly Label DisplayShortName = Ui.Name().Named("clan_tag");
    private readonly Label DateCreation = Ui.Caption();
    private readonly Label Description = Ui.Text().Muted().Set(it => it.IsRich = false).Named("clan_description");
    private readonly Label LvlInfo = Ui.Badge(default, Theme.Accent).Named("clan_level");
    private readonly Label Members = Ui.Strong().Named("clan_members");
    private readonly Label CurrentAndNeededScore = Ui.Strong().Named("clan_points");
    private readonly Label MembersAtNextLvl = Ui.Strong().Named("clan_next_members");
    private readonly MoneyChip PriceForUpgrade = Ui.Gold().Named("clan_upgrade_price");
    private readonly Button ButtonForUpgrade;
    private readonly Widget upgrade;
    private readonly Button editDescriptionButton;
    private readonly Widget descriptionEditorPanel;
    private readonly TextField newDescription = Ui.Field("clan_description_hint", LongestDescription, lines: 3);
    private readonly Button editColorButton;
    private readonly Button RemoveBtn;
    private readonly Button LeaveBtn;
    /// <summary>
    /// Number of the latest load. A reply compares the number it was sent with to this one, so an
    /// answer to an earlier activation is ignored.
    /// </summary>
    private int loads;
    /// <summary>
    /// The clan's points from the leaderboard, held apart from SavedInfo because they come in a
    /// separate answer. DrawLevel and CheckUpgrade read it, so it has to be set before they run.
    /// </summary>
    private int _currentScore;

    public ClanInfoTab()
    {
        ButtonForUpgrade = Ui.Primary("clan_upgrade", UpgradeLvl, Icons.StarFilled).Named("clan_upgrade");
        upgrade = Ui.Row(PriceForUpgrade, ButtonForUpgrade).Spaced(Theme.Gap).Hidden();
        editDescriptionButton = Ui.Quiet("clan_description_edit", OpenDescriptionEditorPanel, Icons.Edit).Hidden();
        // The cancel handler names the very field being assigned here, hence the null-forgiving
        // mark: it is read only on a click, when the assignment is long done.
        descriptionEditorPanel = Ui.Column(
                newDescription,
                Ui.Actions(
                    Ui.Button("cancel", () => descriptionEditorPanel!.Hide()),
                    Ui.Button("save", EditDescription).Named("clan_description_save")
                )
            )
            .Spaced(Theme.Gap)
            .Hidden();
        editColorButton = Ui.Button("clan_colour", OpenColourEditor, Icons.Paint).Named("clan_colour").Hidden();
        RemoveBtn = Ui.Danger("clan_remove", RemoveClan).Named("clan_remove").Hidden();
        LeaveBtn = Ui.Danger("clan_leave", LeaveClan).Named("clan_leave").Hidden();
        // Must be made before Root, which takes the editor's own root as its last child.
        ColourEditor = new ClanColorEditorPanel(this);
        Root = Ui.Column(
                Ui.Row(Avatar, Ui.Column(DisplayName, DisplayShortName, DateCreation).Spaced(2).Growing(), LvlInfo)
                    .Spaced(Theme.WideGap),
                Ui.Row(Description.Growing(), editDescriptionButton).Spaced(Theme.Gap),
                descriptionEditorPanel,
                Ui.Card(
                        Fact("clan_members_count", Members),
                        Fact("clan_points_count", CurrentAndNeededScore),
                        Fact("clan_next_level_members", MembersAtNextLvl)
                    )
                    .Spaced(Theme.Gap),
                upgrade,
                Ui.Spacer(),
                Ui.Row(editColorButton, Ui.Spacer(), RemoveBtn, LeaveBtn).Spaced(Theme.Gap),
                ColourEditor.Root
            )
            .Spaced(Theme.WideGap)
            .Growing()
            .Named(nameof(ClanInfoTab))
            .With(this);
    }

    public Widget Root { get; }

    public ClanColorEditorPanel ColourEditor { get; }

    public string ClanID { get; private set; } = "";

    /// <summary>The last clan record received, which the colour editor starts from.</summary>
    public ClanInfo? SavedInfo { get; private set; }

    /// <summary>The level shown; 0 until a record has arrived.</summary>
    public int CurrentLevel => SavedInfo?.JSON.CurrentLvl ?? 0;

    /// <summary>
    /// False until a record has arrived, since it compares that record's AdminID with the player's
    /// EntityID. Code that relies on it must set SavedInfo first.
    /// </summary>
    public bool IsLeader => SavedInfo is { } clan && clan.AdminID == Profile.EntityID;

    /// <summary>
    /// Only stores the id; nothing is requested until the page is next activated.
    /// </summary>
    public void SetClanID(string clanID) => ClanID = clanID;

    /// <summary>Asks the server to raise the clan one level; it checks the right, the points and the gold itself.</summary>
    public void UpgradeLvl()
    {
        // Stops when there is no record yet or no level above the present one. The clan and next
        // level found here are also what the reply works with, so the price taken off is that of
        // the level asked for.
        if (SavedInfo is not { } clan || ClanLevels.Above(clan.JSON.CurrentLvl) is not { } next)
            return;
        Log.Info("Update Clan Level");
        new PopupViewer().ShowLoadingPopup();
        Backend.Send(
            ClanFunctions.UpdateClanLevel,
            new ClanChoice(clan.GroupId),
            WhileAlive<int>(level =>
            {
                new PopupViewer().HideLoadingPopup();
                // Lowers the local wallet to match what the upgrade cost: a price of 300 is added
                // as -300.
                GameManager.instance.Wallet.Add(new(Gold: -next.Price));
                // The level comes from the server's reply and is not counted up here. It must be
                // in SavedInfo before DrawLevel, which reads the limits and the next offer from
                // it.
                SavedInfo = clan with { JSON = clan.JSON with { CurrentLvl = level } };
                DrawLevel();
                Ui.Toast(Phrase.Of("clan_level_raised", level), Icons.StarFilled);
            }),
            error =>
            {
                Log.Warning("Error updating clan level: " + error.Message);
                new PopupViewer().HideLoadingPopup();
                new PopupViewer().ShowSimplePopup(new("quib_error", Phrase.Literal(error.Message)));
            }
        );
    }

    /// <summary>Keeps the colour on the server, and draws it once the server has taken it.</summary>
    public void EditColor(string hexColor)
    {
        if (SavedInfo is not { } clan)
            return;
        Backend.Send(
            ClanFunctions.UpdateClanColor,
            new ClanColouring(clan.GroupId, hexColor),
            WhileAlive<Done>(_ =>
            {
                SavedInfo = clan with { JSON = clan.JSON with { Color = hexColor } };
                DrawNames(SavedInfo);
                // Passes the recoloured record on to the player's identity too, as Draw does for
                // the player's own clan.
                GameManager.instance.Identity.StoreClan(SavedInfo);
                Ui.Toast("clan_colour_saved", Icons.Paint);
            }),
            error => new PopupViewer().ShowSimplePopup(new("quib_error", Phrase.Literal(error.Message)))
        );
    }

    public void LeaveClan()
    {
        if (ClanID.Length == 0)
            return;
        // Copied so that a later SetClanID can't change which clan the player leaves when they
        // answer the question.
        var clanId = ClanID;
        new PopupViewer().ShowYesNoPopup(
            new("quib_warning", "quib_clan_leave_warning", () => QuibClan.LeaveClan(clanId, result =>
                {
                    if (result.IsSuccess)
                        Gone("quib_clan_left");
                    else
                        new PopupViewer().ShowApiError(result.Error);
                }))
        );
    }

    public void RemoveClan()
    {
        // The removal call takes the clan's name besides its id, so a record without a name is
        // refused before anything is asked.
        if (ClanID.Length == 0 || SavedInfo is not { GroupName.Length: > 0 } clan)
            return;
        new PopupViewer().ShowYesNoPopup(
            new("quib_warning", "quib_clan_remove_warning", () =>
                QuibClan.RemoveClan(clan.GroupId, clan.GroupName, result =>
                {
                    if (result.IsSuccess)
                        Gone("quib_clan_removed");
                    else
                        new PopupViewer().ShowApiError(result.Error);
                })
            )
        );
    }

    public void OpenDescriptionEditorPanel()
    {
        // Starts from the stored description, so the leader edits the present text; without a
        // record the field is empty.
        newDescription.Text = SavedInfo?.Description ?? "";
        descriptionEditorPanel.Show();
        newDescription.TakeFocus();
    }

    public void EditDescription()
    {
        var text = newDescription.Text.Trim();
        // Blank input is ignored and the editor stays open: three spaces trim to length 0, so a
        // description can't be emptied from here.
        if (text.Length == 0 || ClanID.Length == 0)
            return;
        QuibClan.UpdateClanDescription(
            ClanID,
            text,
            WhileAlive<UpdateClanDataResult>(result =>
            {
                if (!result.IsSuccess)
                {
                    new PopupViewer().ShowApiError(result.Error);
                    return;
                }
                // Without this the editor would open next time with the old text, as it fills
                // itself from SavedInfo.
                if (SavedInfo is { } clan)
                    SavedInfo = clan with { Description = text };
                Description.Text = text;
                // Draw hides the label of a clan without a description, so the first text written
                // has to bring it back.
                Description.Shown = true;
                descriptionEditorPanel.Hide();
                new PopupViewer().ShowSimplePopup(new("quib_success", "quib_changed"));
            })
        );
    }

    protected override void OnActivated()
    {
        // What only a leader may use is hidden until the answers show it again: Draw brings back
        // the remove button, CheckUpgrade the upgrade row.
        upgrade.Hide();
        RemoveBtn.Hide();
        descriptionEditorPanel.Hide();
        if (ClanID.Length == 0)
            return;
        // If the page is shown twice quickly, loads goes from 1 to 2, and the first answer, still
        // carrying 1, is dropped.
        var load = ++loads;
        QuibClan.GetClanInfo(
            ClanID,
            WhileAlive<GetClanInfoResult>(result =>
            {
                // On a failed answer the page keeps what it already shows, and the points are not
                // asked for.
                if (load != loads || !result.IsSuccess)
                    return;
                Draw(result.Info);
                QuibModule
                    .Get<QuibLeaderboard>()
                    .GetClansLeaderboard(
                        WhileAlive<GetClanLeaderboardResult>(board =>
                        {
                            // Checked again because this second request takes its own time, and
                            // the page may have been activated anew since the first answer.
                            if (load != loads || !board.IsSuccess)
                                return;
                            // A clan that has no points yet has no row on the board.
                            _currentScore = board.ProfileResult?.StatValue ?? 0;
                            DrawLevel();
                        })
                    );
                // The leader's gold may have come from elsewhere meanwhile, such as an operator's prize.
                if (IsLeader)
                    GameManager.instance.Inventory.proverka_cars(WhileAlive(() => DrawLevel()));
            })
        );
    }

    private static Widget Fact(Phrase name, Label value) =>
        Ui.Row(Ui.Text(name).Muted().Growing(), value.OneLine()).Spaced(Theme.Gap);

    /// <summary>
    /// Draws what needs no points. The record is stored first because IsLeader, which picks the
    /// buttons below, reads SavedInfo.
    /// </summary>
    private void Draw(ClanInfo clan)
    {
        SavedInfo = clan;
        DrawNames(clan);
        Avatar.Present(clan.GroupName);
        Description.Text = clan.Description;
        Description.Shown = clan.Description.Length > 0;
        DateCreation.Phrase = Phrase.Of("clan_founded", clan.Created);
        // Written here so the member count needn't wait for the points; DrawLevel writes it again,
        // as a raised level changes the limit.
        Members.Text =
            $"{ClanLook.Number(clan.MembersCount)} / {ClanLook.Number(ClanLevels.Of(clan.JSON.CurrentLvl).Members)}";
        (RemoveBtn.Shown, editDescriptionButton.Shown, LeaveBtn.Shown) = (IsLeader, IsLeader, !IsLeader);
        // Only a record whose id is the player's own clan may become the clan stored in their
        // identity.
        if (clan.GroupId == GameManager.instance.clanID)
            GameManager.instance.Identity.StoreClan(clan);
    }

    private void DrawNames(ClanInfo clan)
    {
        var colour = ClanLook.ColourOf(clan);
        // The full name falls back to the group name when empty, while the tag is made from the
        // group name in both cases.
        DisplayName.Paint(clan.FullName.Length > 0 ? clan.FullName : clan.GroupName, colour);
        DisplayShortName.Paint(ClanLook.Tag(clan.GroupName), colour);
    }

    /// <summary>
    /// Redraws what depends on level, points or gold. It runs after the leaderboard answer, after
    /// an upgrade and, for a leader, after the inventory call, and does nothing without a named
    /// record.
    /// </summary>
    private void DrawLevel()
    {
        if (SavedInfo is not { GroupName.Length: > 0 } clan)
            return;
        var level = ClanLevels.Of(clan.JSON.CurrentLvl);
        // Null at the highest level. The points then stand alone instead of as "points / needed",
        // and a phrase replaces the next member limit.
        var next = ClanLevels.Above(level.Level);
        LvlInfo.Phrase = Phrase.Of("quib_level", level.Level);
        CurrentAndNeededScore.Text = next is null
            ? ClanLook.Number(_currentScore)
            : $"{ClanLook.Number(_currentScore)} / {ClanLook.Number(next.Points)}";
        MembersAtNextLvl.Phrase = next is null ? "clan_level_highest" : Phrase.Literal(ClanLook.Number(next.Members));
        // For anyone but the leader the upgrade row stays as OnActivated left it, hidden.
        if (IsLeader)
            CheckUpgrade(next);
        editColorButton.Shown = IsLeader && level.Level >= ClanLevels.ColourLevel;
        Members.Text = $"{ClanLook.Number(clan.MembersCount)} / {ClanLook.Number(level.Members)}";
    }

    /// <summary>The leader is offered the next level once the clan has its points and the leader its gold.</summary>
    private void CheckUpgrade(ClanLevel? next)
    {
        // Both limits are inclusive: with 500 points needed and a price of 200, exactly 500 points
        // and 200 gold are enough. At the highest level the row is hidden, and the return below
        // keeps its price and label from being read from null.
        upgrade.Shown = next is not null && _currentScore >= next.Points && Stored.Gold.Value >= next.Price;
        if (next is null)
            return;
        PriceForUpgrade.Amount = next.Price;
        ButtonForUpgrade.Label.Phrase = Phrase.Of("clan_upgrade", next.Level);
    }

    private void OpenColourEditor()
    {
        // Tests the same conditions that show the button, against the record as it is at the
        // moment of the click.
        if (IsLeader && CurrentLevel >= ClanLevels.ColourLevel)
            ColourEditor.Open();
    }

    /// <summary>After leaving or removing the clan: the player wears no tag, and the window closes.</summary>
    private void Gone(Phrase message)
    {
        // The clan is cleared at once, before the message appears; the window is hidden only by
        // the callback handed to that popup.
        GameManager.instance.clanID = "";
        GameManager.instance.Identity.StoreClan(null);
        new PopupViewer().ShowSimplePopup(new("quib_success", message, () => UIView.HideWindow(templates.ClanWindow!)));
    }
}
