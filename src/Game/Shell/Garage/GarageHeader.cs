/*
 * Lays out the garage's top row and keeps its name, plate and balances equal to the stored values.
 * The constructor builds the widgets and attaches this component to Root; OnCreated then
 * subscribes ftg to wallet and identity changes, and OnDestroyed takes it off again. The gifts
 * button follows a repeating check instead of those events. The advert and capacity widgets are
 * exposed so that the scene can hand them to the code that works them.
 */
namespace Krvl.Game;

/// <summary>The player's name, plate and balances along the top of the garage. It follows every change by itself.</summary>
public sealed class GarageHeader : Component
{
    private readonly GameManager game = GameManager.instance;
    private readonly Label name = Ui.Strong().OneLine();
    private readonly Label number = Ui.Badge(colour: Theme.Ink);
    private readonly MoneyChip MoneyVirtual = Ui.Money();
    private readonly MoneyChip MoneyRM = Ui.Gold();

    /// <param name="openShop">Where the sale banner leads.</param>
    public GarageHeader(Action openShop)
    {
        var badge = Ui.Badge(Phrase.Literal("!"), Theme.Danger).Over(Dock.TopRight, new(0, -10, -6, 0));
        var badges = new PushNotifficated(badge);
        AdvertOffer = Ui.Button("garage_free_money", Car_shop.add_mo_rek, Icons.Advert)
            .Calling(badges.CompletePush)
            .Styled(Theme.Floating)
            .Containing(badge)
            .Hidden();
        var capacityTimer = new TimerForCapacity();
        CapacityBonus = capacityTimer.Root;
        GiftsOffer = Ui.Button("gifts_title", OpenGifts, Icons.Gift)
            .Named("gifts_offer")
            .Styled(Theme.Floating)
            .Hidden();

        Root = Ui.Row(
                Plate(Ui.Icon(Icons.Player).Tinted(Theme.Accent), name, number).Padded(new(Theme.WideGap, 0)),
                Ui.Spacer(),
                FridayOn.Build(openShop),
                new VipTimerUI().Root,
                CapacityBonus,
                GiftsOffer,
                AdvertOffer,
                Plate(MoneyVirtual, MoneyRM).Padded(4).Spaced(4)
            )
            .With(this, badges, capacityTimer);
    }

    public Widget Root { get; }

    public Widget AdvertOffer { get; }
    public Widget CapacityBonus { get; }

    /// <summary>Shown while the day's gifts wait, after a room; it opens them.</summary>
    public Widget GiftsOffer { get; }

    protected override void OnCreated()
    {
        game.Wallet.Changed += ftg;
        game.Identity.Changed += ftg;
        // The events report later changes alone, so without this call the labels would stay
        // unfilled until the first one.
        ftg();
        // Three flags decide this together, and it is polled, so the button may lag a little
        // behind them.
        Every(1, () => GiftsOffer.Shown = game.giftPanelReady && game.giftPanelComplete && !game.FirstTutorial);
        // A passing message goes below the header, never over its chips.
        Toasts.KeepBelow(Root);
    }

    private static void OpenGifts()
    {
        // With no window template set, a click does nothing. A template that is set must carry a
        // GiftsWindow, as the result is used unchecked.
        if (QuibScriptable.Get<RewardPrefabs>().GiftsWindow is { } template)
            UIView.ShowWindow(template).Get<GiftsWindow>()!.ShowDailyGifts();
    }

    /// <summary>
    /// Mirrors the subscriptions in OnCreated. An event holds on to its handlers, so one left
    /// behind would go on writing to the labels of a header that is gone.
    /// </summary>
    protected override void OnDestroyed()
    {
        game.Wallet.Changed -= ftg;
        game.Identity.Changed -= ftg;
    }

    private static Widget Plate(params IEnumerable<Widget> cells) =>
        Ui.Row(cells).Spaced(12).Styled(Theme.Panel).Tall(Theme.ControlHeight);

    /// <summary>Shows what is stored now.</summary>
    private void ftg()
    {
        // The parts are joined without a separator, so any space between tag and name has to be in
        // the stored values.
        name.Text = Stored.PlayerTag.Value + Stored.ClanTag.Value + Stored.PlayerName.Value;
        number.Text = Stored.PlateText.Value;
        // An empty plate hides the badge, which would otherwise be an empty box beside the name.
        number.Shown = number.Text.Length > 0;
        (MoneyVirtual.Amount, MoneyRM.Amount) = (Stored.Money.Value, Stored.Gold.Value);
    }
}
