namespace Krvl.Game;

/// <summary>
/// The winch upgrade beside the car in the shop: it sells the showroom skin's winch one level, a metre of cable, at a
/// time, for money below level 10 and for gold below 15. The server decides the new level; this mirrors it.
/// </summary>
public sealed class Cloud_prokacka : Component
{
    private const string Analytics = "Winch Improvement";

    private readonly Car_shop c_shop;
    private readonly Action<bool> opened;
    private readonly Label open_prock = Ui.Strong().Growing().Named(nameof(open_prock));
    private readonly Label preview = Ui.Caption().Named("winch_preview");
    private readonly Label price_baks = Ui.Strong().OneLine().Centred();
    private readonly Label zoloto_price = Ui.Strong().OneLine().Centred();
    private readonly Button baksi_b;
    private readonly Button zoloto_b;
    private readonly Widget baks;
    private readonly Widget zoloto;
    private readonly Spinner load = Ui.Spinner(20);
    private int car;
    private int skin;
    private bool isBusy;

    /// <param name="opened">Told when the offer opens and closes, so that it can take the place of what it hides.</param>
    public Cloud_prokacka(Car_shop shop, Action<bool> opened)
    {
        (c_shop, this.opened) = (shop, opened);
        baksi_b = Ui.Button("winch_for_money", () => prokach(Currencies.Money), Icons.Money).Named("winch_for_money");
        zoloto_b = Ui.Button("winch_for_gold", () => prokach(Currencies.Gold), Icons.Gold).Named("winch_for_gold");
        baks = Ui.Column(price_baks, baksi_b).Spaced(4).Growing();
        zoloto = Ui.Column(zoloto_price, zoloto_b).Spaced(4).Growing();
        plus = Ui.IconButton(Icons.Plus, "winch_upgrade", openPanelProck)
            .Styled(Theme.Quiet)
            .Sized(28, 28)
            .Named("winch_upgrade");
        Root = Ui.Column(
                Ui.Row(Ui.Icon(Icons.Winch, 18).Tinted(Theme.Accent), open_prock, load, Ui.SmallClose(Close)),
                preview,
                Ui.Row(baks, zoloto).Spaced(8)
            )
            .Spaced(8)
            .Styled(Theme.Card)
            .Padded(12)
            .Named("winch_panel")
            .Hidden()
            .With(this);
        load.Hide();
    }

    /// <summary>The offer, shown under the car's figures while it is open.</summary>
    public Widget Root { get; }

    /// <summary>The button beside the winch's length that opens the offer, for an owned skin below the longest winch.</summary>
    public Button plus { get; }

    /// <summary>Follows the showroom: the offer speaks of the skin that is shown, or closes.</summary>
    public void Refresh()
    {
        var offer = c_shop.Skin;
        plus.Shown = offer.buyed && offer.winchLength < TuningPrices.LongestWinch;
        if (!plus.Shown)
            Close();
        else if (Root.Shown && (car, skin) != (c_shop.car_select, c_shop.skin_select))
            openPanelProck();
        else if (Root.Shown)
            Present(Level);
    }

    /// <summary>Prepares the offer for the skin in the showroom.</summary>
    public void openPanelProck()
    {
        (car, skin) = (c_shop.car_select, c_shop.skin_select);
        Present(Level);
        Root.Show();
        opened(true);
    }

    /// <summary>Buys one level in that currency.</summary>
    public void prokach(string currency)
    {
        var (forCar, forSkin, key) = (car, skin, TuningPrices.WinchKey(car, skin));
        SetBusy(true);
        Backend.Send(
            WorkshopFunctions.UpgradeWinch,
            new WinchOrder(currency, key),
            WhileAlive<MessageReply>(reply => Upgraded(forCar, forSkin, currency, reply.Value)),
            WhileAlive<BackendError>(_ =>
            {
                SetBusy(false);
                Ui.ErrorToast("winch_refused");
            })
        );
    }

    /// <summary>Enables the offers that the stored balances cover, and shows a short one's price in red.</summary>
    public void proverka_mon(int level)
    {
        Afford(baks, baksi_b, price_baks, Currencies.Money, TuningPrices.WinchStep(level, Currencies.Money));
        Afford(zoloto, zoloto_b, zoloto_price, Currencies.Gold, TuningPrices.WinchStep(level, Currencies.Gold));
    }

    private int Level => Stored.WinchLevel(car, skin).Value;

    private void Upgraded(int forCar, int forSkin, string currency, int level)
    {
        SetBusy(false);
        var stored = Stored.WinchLevel(forCar, forSkin);
        // The server names the new level; the step to it is what it charged, even if it skipped one.
        if (level <= stored.Value || TuningPrices.WinchStep(level - 1, currency) is not { } price)
        {
            Log.Warning($"prok_lebedki answered {level} for level {stored.Value}");
            Ui.ErrorToast("winch_refused");
            return;
        }
        stored.Value = level;
        GameManager.instance.Cars[forCar].skins[forSkin].winchLength = level;
        // The hook's clank, as when it is hung up: the cable has been wound on.
        Mixer.Current.Play(WinchSounds.Clank.Value, SoundGroup.Interface);
        AnalyticsManager.instance.ReportEvent(Analytics, $"{forCar}_{forSkin}", $"{level}");
        Ui.Toast(Phrase.Of("winch_upgraded", level), Icons.Winch, Theme.Money);
        // The wallet's change refreshes the shop, and with it this offer.
        GameManager.instance.Wallet.Add(
            currency == Currencies.Gold ? new Payout(Gold: -price) : new Payout(Money: -price)
        );
    }

    private void Present(int level)
    {
        open_prock.Phrase = level < TuningPrices.LongestWinch ? Phrase.Of("prok_l", level + 1) : "winch_max";
        preview.Phrase = Phrase.Of("winch_preview", level, level + 1);
        proverka_mon(level);
    }

    private void Afford(Widget offer, Button buy, Label price, string currency, int? step)
    {
        offer.Shown = step is not null;
        if (step is not { } amount)
            return;
        var isGold = currency == Currencies.Gold;
        price.Text = $"<sprite={(isGold ? 1 : 0)}>\u00A0{MoneyChip.Format(amount)}";
        var canPay = (isGold ? Stored.Gold : Stored.Money).Value >= amount;
        price.Tinted(canPay ? (isGold ? Theme.Gold : Theme.Money) : Theme.Danger);
        buy.Interactable = canPay && !isBusy;
    }

    private void SetBusy(bool busy)
    {
        isBusy = busy;
        load.Shown = busy;
        proverka_mon(Level);
    }

    private void Close()
    {
        Root.Hide();
        opened(false);
    }
}
