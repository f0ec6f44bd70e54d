/*
 * Turns a login reply into stored settings and GameManager state, then opens the garage. GetPrise
 * starts a chain of callbacks: device check, catalogue, name, inventory, read-only data, season,
 * clan and blocks. A new account skips the second device check and the fetching of a name. Later
 * steps read what earlier ones left in GameManager and Stored, so the order matters. Only the gift
 * check runs beside the chain.
 */
namespace Krvl.Game;

/// <summary>
/// Loads a logged-in account step by step, and then the garage. Each step begins with the reply to the one before; a
/// step that fails stops the launcher on its error panel. The steps stand in the order that they run.
/// </summary>
internal sealed class AccountLoading(LauncherScreen screen, LoginReply login)
{
    private const string LoadingData = "zagruzka_dannix";
    private const string LoadingCars = "zagruzka_vnedorojnicov";

    /// <summary>The answer of a server that can't tell how far a track has been taken.</summary>
    private const int TrackUnknown = -2;

    private readonly GameManager game = GameManager.instance;

    /// <summary>
    /// The way in, to be called once the login has succeeded. The catalogue is asked for only after
    /// the device has passed its ban check.
    /// </summary>
    public void GetPrise()
    {
        screen.ShowProgress(0.2f, LoadingData);
        screen.ShowAccountId(login.PlayerId);
        game.ForgetAccount();
        game.isFirstLoginDevice = game.IsFirstLogin();
        CheckDevice(() =>
        {
            Qwerty123.Xyz456();
            Ask(new FetchCatalogue(), TakeCatalogue);
        });
    }

    /// <summary>
    /// Adopt comes before the name, inventory and read-only data are stored, because it wipes the
    /// last account's settings when the player id differs; run later, it would wipe the new ones.
    /// </summary>
    private void TakeCatalogue(List<CatalogueEntry> catalogue)
    {
        game.Inventory.ApplyPrices(catalogue);
        screen.ShowProgress(0.3f, LoadingData);
        AccountData.Adopt(login);
        if (login.IsNew)
            WelcomeNewPlayer();
        else
            CheckDevice(GetPlayername);
    }

    private void WelcomeNewPlayer()
    {
        AnalyticsManager.instance.ReportEvent("New Player");
        game.FirstTutorial = true;
        game.vers();
        screen.AskName(DriverName.Suggested(), GetPlayerItems);
    }

    private void GetPlayername()
    {
        game.vers();
        screen.ShowProgress(0.42f, LoadingData);
        Ask(new FetchAccount(), TakeName);
    }

    /// <summary>
    /// An account can exist without a name, for instance if the player quit at the name panel. An
    /// empty name therefore asks again, and both ways meet in GetPlayerItems.
    /// </summary>
    private void TakeName(AccountInfo account)
    {
        if (account.DisplayName.Length == 0)
        {
            screen.AskName(DriverName.Suggested(), GetPlayerItems);
            return;
        }
        game.Identity.StoreName(account.DisplayName);
        GetPlayerItems();
    }

    private void GetPlayerItems()
    {
        screen.ShowProgress(0.7f, LoadingData);
        Ask(new FetchInventory(), TakeInventory);
    }

    private void TakeInventory(PlayerInventory inventory)
    {
        game.Inventory.Apply(inventory);
        game.Inventory.StoreSuspensions();
        screen.ShowProgress(0.8f, LoadingCars);
        Ask(new FetchReadOnlyData(), TakeReadOnlyData);
    }

    private void TakeReadOnlyData(Dictionary<string, string> data)
    {
        AccountData.Apply(data);
        CheckGifts();
        // Strictly one after another: the season, its free track, its paid track, then the clan.
        // Each lambda is the next step of the one around it.
        ReadSeason(() => ReadSeasonTrack(paid: false, () => ReadSeasonTrack(paid: true, ExistInClan)));
    }

    /// <summary>Nothing waits for its answer.</summary>
    private void CheckGifts()
    {
        // Asks at most once in the 24 hours after the last panel. With no stored time the
        // comparison with null is false, so the request is sent.
        if (Stored.LastGiftPanel.Value?.AddDays(1) >= Clock.Now)
            return;
        Backend.Send(RewardFunctions.CheckGifts, reply => game.giftPanelReady = reply.Value is 1 or 2);
    }

    /// <summary>The season is the server's, so that the tracks are read under its name.</summary>
    private void ReadSeason(Action next) =>
        Backend.Send(
            RewardFunctions.ReadSeason,
            onReply: season =>
            {
                // Must be set before next runs, since ReadSeasonTrack builds its storage key from
                // the season's name.
                game.Season = season;
                next();
            },
            onError: screen.ShowFailure
        );

    private void ReadSeasonTrack(bool paid, Action next) =>
        Backend.Send(
            paid ? RewardFunctions.CheckPaidSeasonTrack : RewardFunctions.CheckFreeSeasonTrack,
            onReply: reply =>
            {
                // An unknown answer, -2, leaves the number stored on this device as it was; the
                // chain goes on either way.
                if (reply.Value != TrackUnknown)
                    Stored.SeasonPrizes(game.Season.Name, paid).Value = reply.Value;
                next();
            },
            onError: screen.ShowFailure
        );

    /// <summary>The player gets in, without a clan tag, even if the clan can't be read.</summary>
    private void ExistInClan()
    {
        IClan clans = QuibModule.Get<QuibClan>();
        // Cleared first, so that no earlier clan stays if the player has none or the lookup fails.
        game.Identity.StoreClan(null);
        clans.ExistInClan(membership =>
        {
            if (membership is { IsSuccess: true, ExistInClan: true })
            {
                game.clanID = membership.ClanID;
                clans.GetClanInfo(membership.ClanID, clan =>
                    game.Identity.StoreClan(clan.IsSuccess ? clan.Info : null)
                );
            }
            // Runs without waiting for GetClanInfo, whose answer may come later and only fills in
            // the clan.
            CheckBlockRoomStat();
        });
    }

    private void CheckBlockRoomStat()
    {
        screen.ShowProgress(1, LoadingCars);
        Ask(new FetchStatistics(Moderation.RoomBlocks, Moderation.ChatBlocks), statistics =>
        {
            // Or-ing only ever adds a block: a flag set earlier in this login stays set when the
            // statistic is missing or zero.
            game.isBlockRoom |= statistics.Any(each => each is { StatisticName: Moderation.RoomBlocks, Value: > 0 });
            game.isBlockChat |= statistics.Any(each => each is { StatisticName: Moderation.ChatBlocks, Value: > 0 });
            screen.WhenFull(() => Scenes.Load(SceneNames.Garage));
        });
    }

    /// <summary>
    /// Goes on only after a clear answer. A ban shows its panel, and a check that fails stops at
    /// the error panel instead of letting the player through.
    /// </summary>
    private void CheckDevice(Action accepted) =>
        Qwerty123.A1b2C3(
            isBanned =>
            {
                if (isBanned)
                    screen.ShowBan(BanNotice.ForDevice(login.PlayerId));
                else
                    accepted();
            },
            screen.ShowFailure
        );

    private void Ask<TReply>(ICall<TReply> call, Action<TReply> next) => Backend.Send(call, next, screen.ShowFailure);
}
