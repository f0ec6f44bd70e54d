namespace Krvl.Game;

/// <summary>The strip of cars along the bottom, and above it either the garage's own panels or the shop's.</summary>
public sealed class ShopScreen : Component
{
    private const float SideWidth = 304;
    private const float CardWidth = 144;

    private readonly Car_shop shop;
    private readonly ToggleGroup carGroup = new();
    private readonly CarDetails details;
    private readonly TextField searchInputField = Ui.Field("search", maxLength: 24);
    private readonly Label noMatch = Ui.Text("shop_no_match").Muted().Centred().Over(Dock.Centre).Hidden();
    private readonly Canvas Panel_zagruzki = Ui.Busy();
    private ShopTile[] tg = [];
    private Widget[] Panel_garage = [];
    private Widget[] Panel_shopCars = [];

    /// <param name="menu">Stands at the left while the shop is closed.</param>
    /// <param name="playCorner">Stands at the lower right while the shop is closed.</param>
    public ShopScreen(Car_shop shop, Widget menu, Widget playCorner)
    {
        this.shop = shop;
        details = new(shop);
        // The shop tells its first state as soon as it is made, before this is.
        shop.Refreshed += Refresh;
        tg =
        [
            .. GameManager.instance.Cars.Select(
                (car, index) => new ShopTile(carGroup, () => shop.Changed(index), car.name)
            ),
        ];
        searchInputField.Changed += UpdateSearch;
        var tools = Ui.Panel(
                Ui.Row(
                    Ui.Button("back", shop.Garage, Icons.ArrowLeft).OnKeys(Key.Escape, Key.PadEast),
                    searchInputField.Wide(200)
                )
            )
            .Padded(Theme.Gap);
        Panel_garage = [menu.At(Dock.TopLeft), playCorner.Wide(SideWidth).At(Dock.Bottom)];
        Panel_shopCars = [tools.At(Dock.TopLeft), details.Root.Wide(SideWidth).At(Dock.Bottom)];

        var cheapestFirst = tg.Index()
            .OrderBy(tile => GameManager.instance.Cars[tile.Index].skins[0].price)
            .Select(tile => tile.Item.Root.Wide(CardWidth));
        var strip = Ui.Panel(Ui.Strip(cheapestFirst), noMatch).Padded(12).Set(it => it.MinHeight = 144);
        Root = Ui.Row(
                Ui.Column(Ui.Stack(menu, tools).Growing(), strip).Growing().At(Dock.Fill),
                playCorner,
                details.Root,
                Panel_zagruzki
            )
            .Spaced(Theme.WideGap)
            .With(this);
    }

    public Widget Root { get; }

    protected override void OnStarted() => ScrollView.Reveal(tg[shop.car_select].Root);

    private void UpdateSearch(string text)
    {
        foreach (var tile in tg)
            tile.Root.Shown = tile.Root.Owner.Name.Contains(text.Trim(), StringComparison.OrdinalIgnoreCase);
        noMatch.Shown = !tg.Any(tile => tile.Root.Shown);
    }

    private void Refresh()
    {
        foreach (var panel in Panel_garage)
            panel.Shown = !shop.IsOpen;
        foreach (var panel in Panel_shopCars)
            panel.Shown = shop.IsOpen;
        if (!shop.IsOpen)
            searchInputField.Text = "";
        Panel_zagruzki.Shown = shop.IsBusy;

        foreach (var (index, car) in GameManager.instance.Cars.Index())
        {
            // A car is shown by the skin that the player drives, else by one that they own, else by its cheapest.
            var skin =
                index == Stored.Car.Value
                    ? Stored.Skin.Value
                    : car.skins.Index().FirstOrDefault(each => each.Item.buyed).Index;
            tg[index].Present(index, skin, car.name, isChosen: index == shop.car_select);
        }
        details.Refresh();
    }
}
