namespace Krvl.Game;

/// <summary>The one door for money and gold earned in play. The server decides each credit, and the wallet follows.</summary>
public sealed class Earnings(GameManager game)
{
    private const float DeliverySpacing = 15;
    private const float ModeRewardSpacing = 5;

    private Claim? lastDelivery;

    /// <summary>The last delivery's claim while it has had no answer, to be sent again once the server is back.</summary>
    private Claim? unanswered;

    /// <summary>Raised with the money to show for a coin, and whether an advert doubled it.</summary>
    public event Action<int, bool>? CoinPaid;

    /// <summary>Raised when the server paid nothing for a find, as past the hour's finds.</summary>
    public event Action? CoinRefused;

    /// <summary>Whether the last find claimed was a snowman rather than a coin.</summary>
    public bool LastFindWasSnowman { get; private set; }

    /// <summary>Seconds until a delivery pays again.</summary>
    public float TimeNagrada { get; private set; } = DeliverySpacing;

    /// <summary>Seconds until a game mode pays again.</summary>
    public float time_rek { get; private set; }

    /// <summary>
    /// Claims a delivery's pay. It is withheld when it is not the pending reward, is too large, or comes too soon after
    /// the last. What the delivery counts for is the cargo desk's to count.
    /// </summary>
    /// <param name="settled">As for <see cref="AddVMCurrency"/>.</param>
    /// <returns>The amount claimed, before the VIP and event bonuses; 0 if it was withheld.</returns>
    public int AddMoney(int amount, Action<Payout?>? settled = null)
    {
        var claimed = TakeDeliveryPay(amount);
        lastDelivery = new(claimed, game.VIP, id: Guid.NewGuid());
        SendDelivery(settled);
        return claimed;
    }

    /// <summary>Sends the last delivery's claim again, after it got no answer. It is paid once at most.</summary>
    public void RepeatDeliveryClaim(Action<Payout?> settled)
    {
        if (lastDelivery is null)
            throw new InvalidOperationException("Nothing has been delivered.");
        SendDelivery(settled);
    }

    /// <summary>
    /// Sends the last delivery's claim again if it never got an answer, as when the server died while it was on its way.
    /// It is paid once at most; <paramref name="paid"/> hears of it only if money came of it.
    /// </summary>
    public void SettleUnansweredDelivery(Action<Payout> paid)
    {
        if (unanswered is null)
            return;
        // Asked twice before an answer, it would be told twice.
        unanswered = null;
        SendDelivery(payout =>
        {
            if (payout is { } pay && pay != default)
                paid(pay);
        });
    }

    /// <summary>Claims a game mode's reward.</summary>
    public void AddMoneyMod(int amount)
    {
        if (time_rek > 0)
            return;
        time_rek = ModeRewardSpacing;
        AddVMCurrency(amount);
    }

    /// <summary>
    /// Claims a match's pay, or its doubling, by the rooms server's statement of how the match ended: the server pays by
    /// that, and <paramref name="paid"/> hears what it paid, <see cref="MatchReply.Nothing"/> if it refused or was silent.
    /// </summary>
    public void ClaimMatch<TClaim>(Function<TClaim, MatchReply> function, TClaim claim, Action<MatchReply> paid)
        where TClaim : notnull =>
        Backend.Send(
            function,
            claim,
            reply =>
            {
                if (!reply.isRepeat)
                    game.Wallet.Add(reply.paid);
                paid(reply);
            },
            _ => paid(MatchReply.Nothing)
        );

    /// <summary>Claims the tag chase's pay by the rooms server's statement; <paramref name="paid"/> hears the money, 0 for none.</summary>
    public void ClaimChase(string token, Action<int> paid) =>
        Backend.Send(
            RewardFunctions.ClaimEarnings,
            new Claim(0, game.VIP, match: token),
            reply => Credit(reply, payout => paid(payout?.Money ?? 0)),
            _ => paid(0)
        );

    /// <summary>Claims money. <paramref name="settled"/> gets what the server paid, perhaps nothing; null if it gave no answer.</summary>
    public void AddVMCurrency(int amount, Action<Payout?>? settled = null) => Send(new(amount, game.VIP), settled);

    public void AddVMForCargo(int amount, string carName) =>
        Backend.Send(RewardFunctions.ClaimCargoEarnings, new Claim(amount, game.VIP, carName), reply =>
            Credit(reply, settled: null)
        );

    /// <summary>Claims a find's pay. The server counts a snowman as it pays it.</summary>
    /// <param name="snowman">Whether the find was a snowman, which its doubling then counts once more.</param>
    public void AddVMCoins(bool snowman = false)
    {
        LastFindWasSnowman = snowman;
        ClaimCoin(new(snowman), money => CoinPaid?.Invoke(money, false));
    }

    /// <summary>Claims the last find a second time, after the advert that the server issued for it.</summary>
    public void AddVMCoinsX2() => ClaimCoin(new(LastFindWasSnowman, doubling: true), money =>
        {
            CoinPaid?.Invoke(2 * money, true);
            AnalyticsManager.instance.ReportEvent("WatchingAdsForCollectingCoin");
        });

    /// <summary>Claims the gold of the daily gifts.</summary>
    public void AddOMFromRewarded() =>
        ClaimGift(RewardFunctions.ClaimGiftGold, () => game.Wallet.Add(new(Gold: Payouts.GiftGold)));

    /// <summary>Marks today's gifts as used.</summary>
    public void FirstRewardedCloud() =>
        ClaimGift(RewardFunctions.UseGifts, () => Stored.LastGiftPanel.Value = Clock.Now);

    internal void CoolDown(float seconds)
    {
        TimeNagrada -= seconds;
        time_rek -= seconds;
    }

    private int TakeDeliveryPay(int amount)
    {
        var isPending = amount == Stored.PendingReward.Value;
        if (isPending)
            Stored.PendingReward.Value = 0;
        if (!isPending || TimeNagrada > 0)
            return 0;
        TimeNagrada = DeliverySpacing;
        return amount <= Payouts.LargestDelivery ? amount : 0;
    }

    /// <summary>Claims <see cref="lastDelivery"/>, and keeps it for later while it has no answer.</summary>
    private void SendDelivery(Action<Payout?>? settled)
    {
        var claim = lastDelivery!;
        Send(claim, paid =>
        {
            // Only the latest claim waits to be sent again: an older one had its answer, or was given up.
            if (ReferenceEquals(claim, lastDelivery))
                unanswered = paid is null && claim.rew > 0 ? claim : null;
            settled?.Invoke(paid);
        });
    }

    private void Send(Claim claim, Action<Payout?>? settled) =>
        Backend.Send(RewardFunctions.ClaimEarnings, claim, reply => Credit(reply, settled), _ => settled?.Invoke(null));

    private void Credit(ClaimReply reply, Action<Payout?>? settled)
    {
        var (_, paid, isRepeat) = reply;
        if (isRepeat)
        {
            // A read of the inventory may have mirrored this pay already, so adding it could show it twice.
            game.Inventory.proverka_cars(() => settled?.Invoke(paid), () => settled?.Invoke(null));
            return;
        }
        game.Wallet.Add(paid);
        settled?.Invoke(paid);
    }

    private void ClaimCoin(CoinFind find, Action<int> paid) => Backend.Send(RewardFunctions.ClaimCoin, find, reply =>
        {
            if (reply.Value == 0)
            {
                Log.Info("find: not paid");
                CoinRefused?.Invoke();
                return;
            }
            game.Wallet.Add(Payouts.ForCoin(reply.Value));
            paid(reply.Value);
        });

    private static void ClaimGift(Function<MessageReply> function, Action granted) => Backend.Send(function, reply =>
        {
            if (reply.Value != RewardFunctions.NothingDue)
                granted();
        });
}
