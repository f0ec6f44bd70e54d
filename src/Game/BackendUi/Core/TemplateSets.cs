/*
 * Maps the name of each backend window or row to a factory that builds it. Every set is a
 * QuibScriptable, so it is registered once under its ResourcePath, loaded on the first Get and
 * shared from then on. Creating a set builds no widgets: each lambda makes a fresh component when
 * its template is used and hands over its root. The screens depend on the component type behind a
 * template, because they look it up on the made object, so swapping the class in a lambda means
 * checking the callers too.
 */
namespace Krvl.Game;

// The window-template sets: which window or row each of the backend's screens is made from. A template that is still
// null has no window yet, and what would open it is left out (the hub shows no button for it).

/// <summary>Windows: AchievementsWindow. Rows and parts: AchievementsSlot.</summary>
public sealed class AchievementsPrefabs : QuibScriptable
{
    /// <summary>
    /// The name comes from the property through nameof, while "new" inside the lambda looks for a
    /// type, so the two may share a name without conflict. The init accessor lets an object
    /// initialiser replace the template, after which it is fixed.
    /// </summary>
    public WindowTemplate? AchievementsWindow { get; init; } =
        new(nameof(AchievementsWindow), () => new AchievementsWindow().Root);

    public WindowTemplate? AchievementsSlot { get; init; } =
        new(nameof(AchievementsSlot), () => new AchievementUI().Root);

    /// <summary>
    /// Serves as the key both for registering and for loading, so it must be constant and differ
    /// from that of the other sets: a path that yields another type makes Get throw.
    /// </summary>
    public override string ResourcePath => "Scriptable/AchievementsPrefabs";
}

/// <summary>Windows: LoginForm, RegisterForm, RecoveryForm, Background.</summary>
public sealed class AuthPrefabs : QuibScriptable
{
    public WindowTemplate LoginForm { get; init; } = new(nameof(LoginForm), () => new LoginForm().Root);

    /// <summary>
    /// The template's name and the class behind it differ here: RegistrationForm is what a lookup
    /// on the made object has to ask for.
    /// </summary>
    public WindowTemplate RegisterForm { get; init; } = new(nameof(RegisterForm), () => new RegistrationForm().Root);

    public WindowTemplate RecoveryForm { get; init; } = new(nameof(RecoveryForm), () => new RecoveryForm().Root);

    /// <summary>
    /// Has no factory, so it is null unless an initialiser sets it; a caller must test it before
    /// use.
    /// </summary>
    public WindowTemplate? Background { get; init; }

    public override string ResourcePath => "Scriptable/AuthPrefabs";
}

/// <summary>Windows: ChatWindow, SimpleChatView. Rows and parts: SimpleChatMessage, BubbleChatMessage, ClanChatMessage.</summary>
public sealed class ChatPrefabs : QuibScriptable
{
    /// <summary>
    /// Not nullable, which lets QuibPanels.ShowChat open it without a test.
    /// </summary>
    public WindowTemplate ChatWindow { get; init; } = new(nameof(ChatWindow), () => new GlobalChatWindow().Root);

    public WindowTemplate SimpleChatView { get; init; } = new(nameof(SimpleChatView), () => new ChatView().Root);

    /// <summary>
    /// ClanChatMessage builds the same class, so a change to SimpleChatMessage alters the rows of
    /// both templates.
    /// </summary>
    public WindowTemplate SimpleChatMessage { get; init; } =
        new(nameof(SimpleChatMessage), () => new SimpleChatMessage().Root);

    public WindowTemplate BubbleChatMessage { get; init; } =
        new(nameof(BubbleChatMessage), () => new BubbleChatMessage().Root);

    /// <summary>A clan's chat reads as the global one does.</summary>
    public WindowTemplate ClanChatMessage { get; init; } =
        new(nameof(ClanChatMessage), () => new SimpleChatMessage().Root);

    public override string ResourcePath => "Scriptable/ChatPrefabs";
}

/// <summary>Windows: ClanWindow, NoClanWindow. Rows and parts: ClanSearchResult, ClanInviteResult, ClanRequestedUser, ClanUser.</summary>
public sealed class ClanPrefabs : QuibScriptable
{
    public WindowTemplate? ClanWindow { get; init; } = new(nameof(ClanWindow), () => new ClanWindow().Root);

    public WindowTemplate? NoClanWindow { get; init; } = new(nameof(NoClanWindow), () => new NoClanWindow().Root);

    public WindowTemplate? ClanSearchResult { get; init; } =
        new(nameof(ClanSearchResult), () => new ClanSearchResult().Root);

    /// <summary>
    /// Built by ClanInvationResult; the spelling differs from the template's, and a search for one
    /// will not find the other.
    /// </summary>
    public WindowTemplate? ClanInviteResult { get; init; } =
        new(nameof(ClanInviteResult), () => new ClanInvationResult().Root);

    public WindowTemplate? ClanRequestedUser { get; init; } =
        new(nameof(ClanRequestedUser), () => new ClanRequestedUser().Root);

    public WindowTemplate? ClanUser { get; init; } = new(nameof(ClanUser), () => new ClanUserUI().Root);

    public override string ResourcePath => "Scriptable/ClanPrefabs";
}

/// <summary>Windows: IconsPanel, GameContext, Canvas. Rows and parts: BaseTab, PurchaseButton, SimpleIcon.</summary>
public sealed class CommonPrefabs : QuibScriptable
{
    public WindowTemplate IconsPanel { get; init; } = new(nameof(IconsPanel), () => new IconsPanel().Root);

    public WindowTemplate? GameContext { get; init; }

    /// <summary>
    /// The canvas is itself the widget, so no Root is taken. UIView.CanvasTag is set both as its
    /// name and as its owner's tag, and the two should stay equal.
    /// </summary>
    public WindowTemplate Canvas { get; init; } =
        new(nameof(Canvas), () => new Canvas().Named(UIView.CanvasTag).Set(it => it.Owner.Tag = UIView.CanvasTag));

    public WindowTemplate? BaseTab { get; init; }

    public WindowTemplate? PurchaseButton { get; init; } = new(nameof(PurchaseButton), () => new PurchaseButton().Root);

    public WindowTemplate? SimpleIcon { get; init; } = new(nameof(SimpleIcon), () => new SimpleIcon().Root);

    public override string ResourcePath => "Scriptable/CommonPrefabs";
}

/// <summary>Windows: CurrencyPanel. Rows and parts: CurrencyItem, CurrencySlot.</summary>
public sealed class CurrencyPrefabs : QuibScriptable
{
    public WindowTemplate CurrencyPanel { get; init; } = new(nameof(CurrencyPanel), () => new CurrencyPanel().Root);

    public WindowTemplate CurrencyItem { get; init; } = new(nameof(CurrencyItem), () => new CurrencyItem().Root);

    public WindowTemplate? CurrencySlot { get; init; }

    public override string ResourcePath => "Scriptable/CurrencyPrefabs";
}

/// <summary>Windows: DailyBonusWindow. Rows and parts: DailyBonusSlot.</summary>
public sealed class DailyBonusPrefabs : QuibScriptable
{
    public WindowTemplate? DailyBonusWindow { get; init; } =
        new(nameof(DailyBonusWindow), () => new DailyBonusWindow().Root);

    public WindowTemplate? DailyBonusSlot { get; init; }

    public override string ResourcePath => "Scriptable/DailyBonusPrefabs";
}

/// <summary>Windows: DailyTasksWindow. Rows and parts: TaskSlot.</summary>
public sealed class DailyTasksPrefabs : QuibScriptable
{
    public WindowTemplate? DailyTasksWindow { get; init; } =
        new(nameof(DailyTasksWindow), () => new DailyTasksWindow().Root);

    /// <summary>
    /// Made by DailyTasksUI, a single row in spite of its plural name; the window comes from
    /// DailyTasksWindow above.
    /// </summary>
    public WindowTemplate? TaskSlot { get; init; } = new(nameof(TaskSlot), () => new DailyTasksUI().Root);

    public override string ResourcePath => "Scriptable/DailyTasksPrefabs";
}

/// <summary>Windows: FriendsWindow. Rows and parts: FriendUI, RequestedFriendUI, DialogUI.</summary>
public sealed class FriendsPrefabs : QuibScriptable
{
    public WindowTemplate FriendsWindow { get; init; } = new(nameof(FriendsWindow), () => new FriendsWindow().Root);

    public WindowTemplate FriendUI { get; init; } = new(nameof(FriendUI), () => new FriendUI().Root);

    public WindowTemplate RequestedFriendUI { get; init; } =
        new(nameof(RequestedFriendUI), () => new RequestedFriendUI().Root);

    public WindowTemplate DialogUI { get; init; } = new(nameof(DialogUI), () => new DialogUI().Root);

    public override string ResourcePath => "Scriptable/FriendsPrefabs";
}

/// <summary>Windows: Inventory. Rows and parts: InventorySlot.</summary>
public sealed class InventoryPrefabs : QuibScriptable
{
    public WindowTemplate? Inventory { get; init; } = new(nameof(Inventory), () => new Inventory().Root);

    public WindowTemplate? InventorySlot { get; init; } = new(nameof(InventorySlot), () => new InventorySlot().Root);

    public override string ResourcePath => "Scriptable/InventoryPrefabs";
}

/// <summary>Windows: LeaderboardsWindow. Rows and parts: LeaderboardUser, LeaderboardClan.</summary>
public sealed class LeaderboardPrefabs : QuibScriptable
{
    public WindowTemplate LeaderboardsWindow { get; init; } =
        new(nameof(LeaderboardsWindow), () => new LeaderboardWindow().Root);

    /// <summary>
    /// TournamentUser derives from this row's class and appends its reward button to the same Root,
    /// so a change of layout there reaches the tournament board too.
    /// </summary>
    public WindowTemplate LeaderboardUser { get; init; } =
        new(nameof(LeaderboardUser), () => new LeaderboardUser().Root);

    public WindowTemplate LeaderboardClan { get; init; } =
        new(nameof(LeaderboardClan), () => new LeaderboardClan().Root);

    public override string ResourcePath => "Scriptable/LeaderboardPrefabs";
}

/// <summary>Windows: LootBoxes. Rows and parts: LootBoxSlot, LootBoxResult.</summary>
public sealed class LootboxPrefabs : QuibScriptable
{
    public WindowTemplate? LootBoxes { get; init; } = new(nameof(LootBoxes), () => new LootBoxWindow().Root);

    public WindowTemplate? LootBoxSlot { get; init; } = new(nameof(LootBoxSlot), () => new LootBoxSlot().Root);

    public WindowTemplate? LootBoxResult { get; init; } = new(nameof(LootBoxResult), () => new LootBoxResult().Root);

    public override string ResourcePath => "Scriptable/LootboxPrefabs";
}

/// <summary>Windows: MatchmalingWindow, WaitOpponentWindow, DuelPreview, SinglePreview, TeamPreview. Rows and parts: MatchmalingQueue, SinglePlayer, TeamLayer.</summary>
public sealed class MatchmakingPrefabs : QuibScriptable
{
    /// <summary>
    /// MatchmakingQueue hides the window by this template and WaitOpponent shows it by the same
    /// one. Both read the shared set, so they refer to one template object.
    /// </summary>
    public WindowTemplate? MatchmalingWindow { get; init; } =
        new(nameof(MatchmalingWindow), () => new MatchmakingWindow().Root);

    /// <summary>
    /// Its object must carry a WaitOpponent component, because the queue row calls SetQueue on it
    /// right after opening.
    /// </summary>
    public WindowTemplate? WaitOpponentWindow { get; init; } =
        new(nameof(WaitOpponentWindow), () => new WaitOpponent().Root);

    /// <summary>
    /// The three previews share one class and differ just in the kind passed here, which fixes
    /// title, name and layout. MatchmakingFactory picks among them, so a new kind needs a template
    /// here and an arm there.
    /// </summary>
    public WindowTemplate? DuelPreview { get; init; } =
        new(nameof(DuelPreview), () => new MatchmakingPreview(MatchmakingPreview.PreviewKind.Duel).Root);

    public WindowTemplate? SinglePreview { get; init; } =
        new(nameof(SinglePreview), () => new MatchmakingPreview(MatchmakingPreview.PreviewKind.Single).Root);

    public WindowTemplate? TeamPreview { get; init; } =
        new(nameof(TeamPreview), () => new MatchmakingPreview(MatchmakingPreview.PreviewKind.Team).Root);

    /// <summary>
    /// MatchmakingWindow makes one of these for each queue in the reply and fills it through
    /// Display.
    /// </summary>
    public WindowTemplate? MatchmalingQueue { get; init; } =
        new(nameof(MatchmalingQueue), () => new MatchmakingQueue().Root);

    /// <summary>
    /// Used for players in duel, single and team previews alike, in spite of its name.
    /// </summary>
    public WindowTemplate? SinglePlayer { get; init; } =
        new(nameof(SinglePlayer), () => new MatchmakingPreviewPlayer().Root);

    /// <summary>
    /// Null by default, and the team preview does not need it: Draw builds a team's column directly
    /// and fills it with SinglePlayer rows.
    /// </summary>
    public WindowTemplate? TeamLayer { get; init; }

    public override string ResourcePath => "Scriptable/MatchmakingPrefabs";
}

/// <summary>Windows: SimplePopup, YesNoPopup, UserInfoForm, ClanInfoForm, LoadingPopup, RewardPopup.</summary>
public sealed class PopupPrefabs : QuibScriptable
{
    public WindowTemplate SimplePopup { get; init; } = new(nameof(SimplePopup), () => new SimplePopup().Root);

    public WindowTemplate YesNoPopup { get; init; } = new(nameof(YesNoPopup), () => new YesNoPopup().Root);

    public WindowTemplate UserInfoForm { get; init; } = new(nameof(UserInfoForm), () => new UserInfoForm().Root);

    public WindowTemplate ClanInfoForm { get; init; } = new(nameof(ClanInfoForm), () => new ClanInfoForm().Root);

    public WindowTemplate LoadingPopup { get; init; } = new(nameof(LoadingPopup), () => new LoadingPopup().Root);

    public WindowTemplate RewardPopup { get; init; } = new(nameof(RewardPopup), () => new RewardPopup().Root);

    public override string ResourcePath => "Scriptable/PopupPrefabs";
}

/// <summary>Windows: ProfileIcon, AccountForm.</summary>
public sealed class ProfilePrefabs : QuibScriptable
{
    public WindowTemplate ProfileIcon { get; init; } = new(nameof(ProfileIcon), () => new ProfileIcon().Root);

    /// <summary>
    /// Nullable, unlike ProfileIcon above, so code that opens it has to allow for its absence.
    /// </summary>
    public WindowTemplate? AccountForm { get; init; } = new(nameof(AccountForm), () => new AccountForm().Root);

    public override string ResourcePath => "Scriptable/ProfilePrefabs";
}

/// <summary>Windows: CheckInWindow, GiftsWindow, PromoCodeForm, CasesWindow, BattlePassWindow.</summary>
public sealed class RewardPrefabs : QuibScriptable
{
    public WindowTemplate? GiftsWindow { get; init; } = new(nameof(GiftsWindow), () => new GiftsWindow().Root);

    public WindowTemplate? CheckInWindow { get; init; } = new(nameof(CheckInWindow), () => new CheckInWindow().Root);

    public WindowTemplate? PromoCodeForm { get; init; } = new(nameof(PromoCodeForm), () => new PromoCodeForm().Root);

    public WindowTemplate? CasesWindow { get; init; } = new(nameof(CasesWindow), () => new CasesWindow().Root);

    public WindowTemplate? BattlePassWindow { get; init; } =
        new(nameof(BattlePassWindow), () => new BattlePassWindow().Root);

    public override string ResourcePath => "Scriptable/RewardPrefabs";
}

/// <summary>Windows: RouletteWindow. Rows and parts: RouletteSlot.</summary>
public sealed class RoulettePrefabs : QuibScriptable
{
    public WindowTemplate? RouletteWindow { get; init; } = new(nameof(RouletteWindow), () => new RouletteWindow().Root);

    public WindowTemplate? RouletteSlot { get; init; } = new(nameof(RouletteSlot), () => new RouletteSlot().Root);

    public override string ResourcePath => "Scriptable/RoulettePrefabs";
}

/// <summary>Windows: ItemsShop. Rows and parts: CategoryTab, ShopItem, ShopPack, ShopLootBox.</summary>
public sealed class ShopPrefabs : QuibScriptable
{
    public WindowTemplate? ItemsShop { get; init; } = new(nameof(ItemsShop), () => new ItemsShop().Root);

    public WindowTemplate? CategoryTab { get; init; }

    /// <summary>
    /// ShopItem, ShopPack and ShopLootBox come from ItemUI, PackUI and LootBoxUI in turn; the last
    /// is a different class from the LootBoxSlot of LootboxPrefabs.
    /// </summary>
    public WindowTemplate? ShopItem { get; init; } = new(nameof(ShopItem), () => new ItemUI().Root);

    public WindowTemplate? ShopPack { get; init; } = new(nameof(ShopPack), () => new PackUI().Root);

    public WindowTemplate? ShopLootBox { get; init; } = new(nameof(ShopLootBox), () => new LootBoxUI().Root);

    public override string ResourcePath => "Scriptable/ShopPrefabs";
}

/// <summary>Windows: TournamentWindow, TournamentFinish. Rows and parts: TournamentUser.</summary>
public sealed class TournamentPrefabs : QuibScriptable
{
    public WindowTemplate? TournamentWindow { get; init; } =
        new(nameof(TournamentWindow), () => new TournamentWindow().Root);

    /// <summary>
    /// Opened by FinishTournament, which then looks for a TournamentResult on it and passes the
    /// reply; the template itself carries no result.
    /// </summary>
    public WindowTemplate? TournamentFinish { get; init; } =
        new(nameof(TournamentFinish), () => new TournamentResult().Root);

    /// <summary>
    /// Makes the tournament's own row, not the plain LeaderboardUser, because the board calls the
    /// Display overload that also takes the prize.
    /// </summary>
    public WindowTemplate? TournamentUser { get; init; } = new(nameof(TournamentUser), () => new TournamentUser().Root);

    public override string ResourcePath => "Scriptable/TournamentPrefabs";
}
