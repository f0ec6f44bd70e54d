using System.Globalization;

namespace Krvl.Game;

/// <summary>
/// The garage's two cases, with the odds of every prize and what a prize already owned pays instead, shown before a
/// case is bought. The server charges, draws and gives; the window mirrors what the reply says, and then opens the case
/// in view.
/// </summary>
public sealed class CasesWindow : Component
{
    private readonly CaseOpening opening = new();
    private readonly Button openDollar;
    private readonly Button openGold;
    private readonly Label dollarCount = Ui.Caption().Named("case_dollar_count");
    private bool isBusy;
    private bool isStaged;
    private string? lastPrize;

    public CasesWindow()
    {
        openDollar = Ui.Primary("case_open", () => Open(DropTables.DollarCase), Icons.Gift).Named("case_open_dollar");
        openGold = Ui.Primary("case_open", () => Open(DropTables.GoldCase), Icons.Gift).Named("case_open_gold");
        Root = Ui.Dialog(
                "case_title",
                Ui.Text("case_about").Muted(),
                Ui.Row(
                        CaseCard(DropTables.DollarCase, "case_dollar", openDollar, dollarCount),
                        CaseCard(DropTables.GoldCase, "case_gold", openGold, null)
                    )
                    .Spaced(Theme.WideGap)
            )
            .Across(1040)
            .Named(nameof(CasesWindow))
            .With(this);
        opening.Collected += ShowWonCar;
    }

    public Dialog Root { get; }

    /// <summary>The window, once it has been opened.</summary>
    public static CasesWindow? Current =>
        QuibScriptable.Get<RewardPrefabs>().CasesWindow is { } template
            ? UIView.GetInstance(template)?.Get<CasesWindow>()
            : null;

    /// <summary>Buys a case: the server refuses one that the balance or today's limit does not allow.</summary>
    public void Open(LootCase box)
    {
        if (isBusy || opening.IsPlaying)
            return;
        if (Balance(box) < box.Price)
        {
            Ui.ErrorToast("ne_hvataiet_deneg");
            return;
        }
        var popups = new PopupViewer();
        isBusy = true;
        popups.ShowLoadingPopup();
        Backend.Send(
            box == DropTables.GoldCase ? RewardFunctions.OpenGoldCase : RewardFunctions.OpenDollarCase,
            WhileAlive<CaseReply>(reply =>
            {
                Done(popups);
                Mirror(box, reply);
                Reveal(box, reply);
            }),
            WhileAlive<BackendError>(error =>
            {
                Done(popups);
                Refused(box, error);
            })
        );
    }

    /// <summary>What is left of today's openings of a case with a limit; null for one without.</summary>
    public static int? LeftToday(LootCase box) =>
        box.DailyLimit is { } limit ? Math.Max(0, limit - GameManager.instance.openedCasesToday) : null;

    /// <summary>The balances may have changed on the server since they were read, as by a grant or another game.</summary>
    protected override void OnActivated()
    {
        Refresh();
        GameManager.instance.Inventory.proverka_cars(WhileAlive(Refresh));
    }

    private static int Balance(LootCase box) =>
        box.Currency == Currencies.Gold ? GameManager.instance.OM : GameManager.instance.VM;

    private void Done(PopupViewer popups)
    {
        popups.HideLoadingPopup();
        isBusy = false;
    }

    /// <summary>What the server charged and gave, in the game's copy of the account.</summary>
    private void Mirror(LootCase box, CaseReply reply)
    {
        var game = GameManager.instance;
        var price = new Payout(
            Money: box.Currency == Currencies.Money ? -box.Price : 0,
            Gold: box.Currency == Currencies.Gold ? -box.Price : 0
        );
        game.Wallet.Add(new(price.Money + reply.duplicate.Money, price.Gold + reply.gold + reply.duplicate.Gold));
        // Whatever was given, also an item that this game's table doesn't know, is read back from the server.
        if (reply.ItemGrantResults.Count > 0 || reply.prize is not null)
            game.Inventory.proverka_cars();
        game.Statistics.UpadateStata_(
            box == DropTables.GoldCase ? StatisticNames.GoldCases : StatisticNames.DollarCases
        );
        if (box.DailyLimit is not null)
            game.openedCasesToday = reply.openings?.UsesToday ?? game.openedCasesToday + 1;
        Refresh();
    }

    /// <summary>Opens the case in view, on the prize that the server drew.</summary>
    private void Reveal(LootCase box, CaseReply reply)
    {
        var drop = box.Drops.FirstOrDefault(each =>
            each.ItemId == reply.prize && (reply.prize is not null || each.GoldAmount == reply.gold)
        );
        var rarity = drop?.Rarity ?? (CaseRarity)Math.Clamp(reply.rarity, 0, (int)CaseRarity.Legendary);
        var name = reply.prize is { } itemId ? PrizeLabels.Of(itemId) : Phrase.Of("case_gold_prize", reply.gold);
        Phrase note =
            reply.duplicate.Money > 0 ? Phrase.Of("case_duplicate_money", reply.duplicate.Money)
            : reply.duplicate.Gold > 0 ? Phrase.Of("case_duplicate_gold", reply.duplicate.Gold)
            : reply.prize is not null && PrizeLabels.SkinOf(reply.prize) is not null ? "case_skin_yours"
            : default(Phrase);
        lastPrize = reply.prize;
        Stage();
        opening.Play(box, rarity, reply.prize, name, note);
    }

    private void Refused(LootCase box, BackendError error)
    {
        switch (error.Code)
        {
            case BackendErrorCode.BalanceTooLow:
                Ui.ErrorToast("ne_hvataiet_deneg");
                GameManager.instance.Inventory.proverka_cars();
                break;
            case BackendErrorCode.AgainstRules when box.DailyLimit is { } limit:
                GameManager.instance.openedCasesToday = limit;
                Ui.ErrorToast("case_limit_reached");
                break;
            default:
                new PopupViewer().ShowApiError(SimpleError.FromTemplate(error));
                break;
        }
        Refresh();
    }

    /// <summary>A car's skin that was won stands in the garage behind the window, as it will when it is chosen.</summary>
    private void ShowWonCar()
    {
        if (
            lastPrize is { } itemId
            && PrizeLabels.SkinOf(itemId) is var (car, skin)
            && Fleet.Named(car) is { } definition
            && Car_shop.instance is { } shop
        )
            shop.Showroom.Present(
                Fleet.All.ToList().IndexOf(definition),
                Math.Clamp(skin - 1, 0, definition.Skins.Length - 1),
                besideShopPanel: false
            );
    }

    /// <summary>The opening's picture and caption go into the scene the first time that a case is opened.</summary>
    private void Stage()
    {
        if (isStaged)
            return;
        isStaged = true;
        Scenes.Spawn(opening.Stage);
        Scenes.Spawn(opening.Root);
    }

    private void Refresh()
    {
        var left = LeftToday(DropTables.DollarCase) ?? 0;
        var limit = DropTables.DollarCase.DailyLimit ?? 0;
        dollarCount.Phrase = Phrase.Of("case_today", limit - left, limit);
        openDollar.Interactable = left > 0;
    }

    private static Widget CaseCard(LootCase box, string key, Button open, Label? counter)
    {
        var price = box.Currency == Currencies.Gold ? Ui.Gold(box.Price) : Ui.Money(box.Price);
        var odds = box
            .Drops.OrderBy(drop => drop.Rarity)
            .ThenByDescending(drop => drop.Weight)
            .Select(drop => OddsRow(box, drop));
        return Ui.Card(
                Ui.Row(
                        new CaseThumbnail(box),
                        Ui.Column(Ui.Strong(key + "_title"), Ui.Caption(key + "_about").Muted()).Growing(),
                        price
                    )
                    .Spaced(12),
                Ui.Divider(),
                Ui.Caption("case_odds").Muted(),
                Ui.Column(odds).Spaced(4),
                Ui.Divider(),
                Ui.Row(counter is null ? Ui.Caption("case_no_limit").Muted() : counter, Ui.Spacer(), open)
            )
            .Spaced(Theme.Gap)
            .Named(key)
            .Growing();
    }

    private static Widget OddsRow(LootCase box, CaseDrop drop)
    {
        var chance = (box.Chance(drop) * 100).ToString("0.#", CultureInfo.InvariantCulture);
        Phrase duplicate =
            drop.Duplicate.Money > 0 ? Phrase.Of("case_or_money", drop.Duplicate.Money)
            : drop.Duplicate.Gold > 0 ? Phrase.Of("case_or_gold", drop.Duplicate.Gold)
            : default;
        return Ui.Row(
                Ui.Icon(drop.ItemId is { } itemId ? PrizeLabels.IconOf(itemId) : Icons.Gold, 18)
                    .Tinted(Theme.Rarity(drop.Rarity)),
                Ui.Text(PrizeLabels.Of(drop)).Growing(),
                Ui.Caption(duplicate).Muted(),
                Ui.Caption(Phrase.Of("case_chance", chance)).Wide(56).Set(it => it.TextAlign = Align.End)
            )
            .Spaced(Theme.Gap);
    }
}
