/*
 * Builds the hub dialog from the profile icon, the balances, a sign-in row and a grid of window
 * tiles. The constructor fills the grid once from Tiles, which pairs each window template with an
 * icon, a title and an optional badge, and skips templates that are null. Pressing a tile goes to
 * Open, which sends three of the windows through QuibPanels and shows the rest directly. The
 * sign-in row is the part refreshed on each activation, from the stored login kind.
 */
namespace Krvl.Game;

/// <summary>
/// The hub of the backend's windows, over the garage: who is playing, the balances, the account, and a tile for each
/// window. A window whose template is not yet in its set has no tile. Each tile opens the one window of its template.
/// </summary>
public sealed class IconsPanel : Component
{
    private const float TileWidth = 148;
    private const float HubWidth = 920;

    private readonly Widget tiles = Ui.CardGrid(TileWidth).Named("hub_tiles");
    private readonly Label accountState = Ui.Name();
    private readonly Label accountKind = Ui.Caption("quib_account_kind");
    /// <summary>
    /// This row and the sign-out button share one place in the dialog; OnActivated shows exactly
    /// one of them.
    /// </summary>
    private readonly Widget signedOut;
    private readonly Widget signedIn;

    public IconsPanel()
    {
        var common = QuibScriptable.Get<ProfilePrefabs>();
        var currencies = QuibScriptable.Get<CurrencyPrefabs>();
        signedOut = Ui.Row(
            Ui.Button("quib_register_mail", () => UIView.ShowWindow(QuibScriptable.Get<AuthPrefabs>().RegisterForm)),
            Ui.Primary("quib_login_mail", () => AccountSwitch.OpenLogin()).Set(it => it.IsDefault = false)
        );
        signedIn = Ui.Button("quib_logout", ConfirmSignOut, Icons.Exit);
        // The profile icon and the balances are components of their own, made from their
        // templates. They subscribe to their own events, so the hub does not refresh them.
        Root = Ui.Dialog(
                "quib_hub",
                Ui.Row(
                        common.ProfileIcon.Make().Get<Widget>()!,
                        Ui.Spacer(),
                        currencies.CurrencyPanel.Make().Get<Widget>()!
                    )
                    .Spaced(Theme.WideGap),
                Ui.ListRow(
                    Ui.Icon(Icons.Mail),
                    Ui.Column(accountKind, accountState).Spaced(0).Growing(),
                    signedOut,
                    signedIn
                ),
                tiles
            )
            .Across(HubWidth)
            .Named(nameof(IconsPanel))
            .With(this);
        // Tiles is a lazy iterator, so its body runs only as the grid takes the widgets. This
        // happens once per hub: a template set afterwards gets its tile only when another hub is
        // built.
        tiles.Containing(Tiles());
        // With no template set there are no tiles, and the empty grid is hidden.
        tiles.Shown = tiles.Owner.Children.Count > 0;
    }

    public Dialog Root { get; }

    protected override void OnActivated()
    {
        // Read at each activation, so a login or logout made in between shows when the hub is next
        // activated. Any kind other than Mail is presented as a device account, with the register
        // and login buttons.
        var byMail = Stored.LoginKind.Value == LoginKind.Mail;
        accountState.Phrase = byMail ? "quib_account_mail" : "quib_account_device";
        (signedOut.Shown, signedIn.Shown) = (!byMail, byMail);
    }

    /// <summary>The windows in the hub's order; each later window group fills its template, and its tile appears.</summary>
    private static IEnumerable<Widget> Tiles()
    {
        // The array's order is the order of the tiles. Badges are given as functions, not objects,
        // so that a badge is made only for a tile that exists; null means a tile without one. To
        // add a window, add an entry here, and a branch in Open if it needs more than being shown.
        var entries = new (WindowTemplate? Template, Icon Icon, Phrase Title, Func<BaseBadge>? Badge)[]
        {
            (QuibScriptable.Get<ShopPrefabs>().ItemsShop, Icons.Cart, "quib_shop", null),
            (QuibScriptable.Get<InventoryPrefabs>().Inventory, Icons.Wrench, "quib_inventory", null),
            (QuibScriptable.Get<LootboxPrefabs>().LootBoxes, Icons.Gift, "quib_lootboxes", () => new LootBoxBadge()),
            (QuibScriptable.Get<ChatPrefabs>().ChatWindow, Icons.Chat, "quib_chat", null),
            (QuibScriptable.Get<FriendsPrefabs>().FriendsWindow, Icons.Players, "quib_friends", () =>
                new FriendsBadge()
            ),
            (QuibScriptable.Get<ClanPrefabs>().ClanWindow, Icons.Shield, "quib_clan", null),
            (QuibScriptable.Get<LeaderboardPrefabs>().LeaderboardsWindow, Icons.Trophy, "quib_leaderboards", null),
            (QuibScriptable.Get<TournamentPrefabs>().TournamentWindow, Icons.Crown, "quib_tournament", null),
            (QuibScriptable.Get<DailyBonusPrefabs>().DailyBonusWindow, Icons.Calendar, "quib_daily_bonus", () =>
                new DailyBonusBadge()
            ),
            (QuibScriptable.Get<RewardPrefabs>().CheckInWindow, Icons.Calendar, "prize_title", () =>
                new CheckInBadge()
            ),
            (QuibScriptable.Get<RewardPrefabs>().GiftsWindow, Icons.Gift, "gifts_title", null),
            (QuibScriptable.Get<RewardPrefabs>().PromoCodeForm, Icons.Ticket, "prize_promo_title", null),
            (QuibScriptable.Get<RewardPrefabs>().CasesWindow, Icons.Cargo, "case_title", null),
            (QuibScriptable.Get<RewardPrefabs>().BattlePassWindow, Icons.Crown, "pass_title", () =>
                new BattlePassBadge()
            ),
            (QuibScriptable.Get<RoulettePrefabs>().RouletteWindow, Icons.Star, "quib_roulette", null),
            (QuibScriptable.Get<MatchmakingPrefabs>().MatchmalingWindow, Icons.Target, "quib_matchmaking", null),
            (QuibScriptable.Get<AchievementsPrefabs>().AchievementsWindow, Icons.StarFilled, "quib_achievements", () =>
                new AchievementsBadge()
            ),
            (QuibScriptable.Get<DailyTasksPrefabs>().DailyTasksWindow, Icons.Tasks, "quib_daily_tasks", () =>
                new DailyTasksBadge()
            ),
        };
        foreach (var (template, icon, title, badge) in entries)
        {
            if (template is null)
                continue;
            // The template is the loop's own variable, fresh for each entry, so each tile keeps
            // opening its own window after the loop has moved on. The tile is also named after its
            // template.
            var tile = Ui.CardButton(() => Open(template), Ui.Icon(icon, 32).At(Dock.Top), Ui.Strong(title).Centred())
                .Named(template.Name);
            // The badge function is called here, once for its tile.
            yield return badge is null ? tile : tile.WithBadge(badge());
        }
    }

    /// <summary>
    /// The clan tile asks the server first, and opens the clan window or the no-clan window; the chat and the daily tasks
    /// open as the game's own buttons open them.
    /// </summary>
    private static void Open(WindowTemplate template)
    {
        // The template is compared with the current one of each set, so these branches follow the
        // set if its template is replaced. A window without a branch falls through to ShowWindow.
        if (template == QuibScriptable.Get<ClanPrefabs>().ClanWindow)
            QuibPanels.ShowClan();
        else if (template == QuibScriptable.Get<ChatPrefabs>().ChatWindow)
            QuibPanels.ShowChat();
        else if (template == QuibScriptable.Get<DailyTasksPrefabs>().DailyTasksWindow)
            QuibPanels.ShowDailyTasks();
        else
            UIView.ShowWindow(template);
    }

    /// <summary>
    /// Signing out runs only on Yes. No action is given for No, so that button just closes the
    /// question.
    /// </summary>
    private static void ConfirmSignOut() =>
        new PopupViewer().ShowYesNoPopup(new("quib_logout", "quib_logout_question", AccountSwitch.SignOut));
}
