/*
 * Shows whichever car and skin the shop has selected and passes clicks back to the shop. The
 * widgets are built once in the constructor; Refresh then fills them from the shop's current
 * selection and ends with ShowOffer, which decides which button or note stands under the price.
 * The panel keeps no selection itself, so Refresh has to run after each change in the shop for the
 * panel to match it.
 */
namespace Krvl.Game;

/// <summary>The shop's panel about the car in the showroom: its figures, its skins and the button that buys it.</summary>
internal sealed class CarDetails : Component
{
    private readonly Car_shop shop;
    private readonly Label CAR_name = Ui.Heading().Growing();
    private readonly Label description = Ui.Caption();
    private readonly Label Vmestimost = Ui.Strong();
    private readonly Label SpeedSkin = Ui.Strong().Named(nameof(SpeedSkin));
    private readonly Label PowerSkin = Ui.Strong().Named(nameof(PowerSkin));
    private readonly Label dlina_lebedki = Ui.Strong().Named(nameof(dlina_lebedki));
    private readonly Label Price_car = Ui.Heading().OneLine().Centred();
    private readonly Label prizeSource = Ui.Text().Muted().Centred().Set(it => it.MinHeight = Theme.ControlHeight);
    private readonly Button buy;
    /// <summary>
    /// Permanently disabled: it takes the buy button's place when the skin is for sale but can't be
    /// afforded.
    /// </summary>
    private readonly Button buy_RM = Ui.Button("ne_hvataiet_deneg").Disabled();
    private readonly Button testDrive;
    private readonly ShopTile[] skin;
    private readonly Cloud_prokacka cl;

    public CarDetails(Car_shop shop)
    {
        this.shop = shop;
        var group = new ToggleGroup();
        // Tiles are made for the car with the most skins and reused for the others. The list of
        // cars must not be empty, or Max throws.
        var mostSkins = GameManager.instance.Cars.Max(car => car.skins.Count);
        skin =
        [
            .. Enumerable
                .Range(0, mostSkins)
                .Select(index => new ShopTile(group, () => shop.selectSkin(index), $"skin{index + 1}")),
        ];
        buy = Ui.Primary("kuplen1", shop.Buy_cars);
        var testPanel = new TestDrivePanel(shop);
        testDrive = Ui.Button("test_drive_title", testPanel.Open, Icons.Steering).Named("test_drive");
        // Grouped in one column so that a single switch hides the skins, price and buttons
        // together.
        var offer = Ui.Column(
                Ui.Grid(2, skin.Select(tile => tile.Root)),
                Price_car,
                buy,
                buy_RM,
                prizeSource,
                testDrive,
                testPanel.Root
            )
            .Spaced(12);
        // The winch's offer stands in the skins' place while it is open, beside the car and never over it.
        cl = new(shop, isOpen => offer.Shown = !isOpen);

        Root = Ui.Column(
                Ui.Column(
                        Ui.Row(
                                CAR_name,
                                Arrow(Icons.Left, "shop_previous_skin", shop.l, Key.Q, Key.PadLeftShoulder),
                                Arrow(Icons.Right, "shop_next_skin", shop.r, Key.E, Key.PadRightShoulder)
                            )
                            .Spaced(0),
                        description
                    )
                    .Spaced(0),
                Ui.Column(
                        Figure(Icons.Cargo, "shop_capacity", Vmestimost),
                        Figure(Icons.Gauge, "shop_speed", SpeedSkin),
                        Figure(Icons.Engine, "shop_power", PowerSkin),
                        Figure(Icons.Winch, "shop_winch", dlina_lebedki, cl.plus)
                    )
                    .Spaced(4),
                cl.Root,
                offer
            )
            .Spaced(12)
            .Styled(Theme.Panel)
            .Padded(Theme.WideGap)
            .EasingIn()
            .With(this);
    }

    public Widget Root { get; }

    public void Refresh()
    {
        // The bonuses belong to the selected skin, while the base figures below come from the car.
        var (offer, bonus) = (shop.Skin, shop.Skin.added_power);
        // The car must be in the fleet under this exact name; a missing one would fail at the
        // first figure read from it.
        var car = Fleet.Named(shop.Car.name)!;
        CAR_name.Text = shop.Car.name;
        description.Phrase = $"car_{shop.Car.name}";
        Vmestimost.Text = ShopTexts.WithBonus(car.CargoVolume, bonus.added_capacity);
        SpeedSkin.Text = ShopTexts.Figure(ShopTexts.TopSpeed(car), bonus.added_speed, "kmh_unit");
        PowerSkin.Text = ShopTexts.Figure(ShopTexts.Power(car), bonus.added_power, "kw_unit");
        // The winch's length is read from the skin, so it can differ between skins of one car.
        dlina_lebedki.Phrase = Phrase.Of("distance_metres", offer.winchLength);
        cl.Refresh();

        // With five tiles and a car of three skins, tiles 0 to 2 are filled and 3 and 4 hidden.
        // Hidden tiles are not presented, as the car has no skin at their index.
        foreach (var (index, tile) in skin.Index())
        {
            tile.Root.Shown = index < shop.Car.skins.Count;
            if (tile.Root.Shown)
                tile.Present(shop.car_select, index, name: null, isChosen: index == shop.skin_select);
        }
        ShowOffer(offer);
    }

    private static Button Arrow(Icon icon, Phrase hint, Action step, params Key[] keys) =>
        Ui.IconButton(icon, hint, step).Styled(Theme.Quiet).Sized(32, 32).OnKeys(keys);

    /// <summary>
    /// Extra widgets follow the value at the row's end; the winch's row uses this for its plus
    /// button.
    /// </summary>
    private static Widget Figure(Icon icon, Phrase name, Label value, params Widget[] actions) =>
        Ui.Row([Ui.Icon(icon, 18).Tinted(Theme.Muted), Ui.Text(name).Muted().OneLine().Growing(), value, .. actions]);

    /// <summary>
    /// An owned skin can be chosen, one for sale can be bought or is too dear, and any other shows
    /// where it is won.
    /// </summary>
    private void ShowOffer(skin_info offer)
    {
        var isForSale = !offer.buyed && offer.AccessTypeMode == AccessMode.None;
        Price_car.Tinted(ShopTexts.PriceColour(offer)).Phrase = ShopTexts.Price(offer);
        buy.Label.Phrase = offer.buyed ? "vybrat" : "kuplen1";
        // The button's name follows its label, so it differs between choosing and buying. Its
        // visibility must be set before the next line, which reads it: a skin for sale that is too
        // dear hides this button and shows the disabled one.
        buy.Named(buy.Label.Phrase.Key!).Shown = offer.buyed || (isForSale && Car_shop.CanAfford(offer));
        buy_RM.Shown = isForSale && !buy.Shown;
        prizeSource.Shown = !offer.buyed && !isForSale;
        // Only in the garage, whose lobby starts the drive.
        testDrive.Shown = !offer.buyed && MultiplayerManager.MPM is not null;
        // Every mode but SquidGame gets the pass's text. That includes skins for sale, for which
        // the note is hidden.
        prizeSource.Phrase = offer.AccessTypeMode == AccessMode.SquidGame ? "shop_only_wins" : "shop_only_pass";
    }
}
