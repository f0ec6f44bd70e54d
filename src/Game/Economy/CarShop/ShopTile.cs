namespace Krvl.Game;

/// <summary>A picture of a car in one skin, with its price.</summary>
internal sealed class ShopTile : Component
{
    private readonly CarThumbnail picture = new();
    private readonly Label title = Ui.Strong().OneLine().Growing();
    private readonly Label price = Ui.Caption().OneLine().Set(it => it.Bold = true);
    private readonly Label vip = Ui.Badge(Phrase.Literal("VIP"), Theme.Gold).Over(Dock.TopRight);

    /// <param name="name">The name by which searches and tests find the tile.</param>
    public ShopTile(ToggleGroup group, Action chosen, string name) =>
        Root = Ui.CardChoice(group, chosen, picture, title, price, vip)
            .Spaced(0)
            .Padded(Theme.Gap)
            .Named(name)
            .With(this);

    public Toggle Root { get; }

    public void Present(int car, int skin, string? name, bool isChosen)
    {
        var offer = GameManager.instance.Cars[car].skins[skin];
        picture.Present(car, skin);
        (title.Text, title.Shown) = (name ?? "", name is not null);
        price.Tinted(ShopTexts.PriceColour(offer)).Phrase = ShopTexts.Price(offer);
        vip.Shown = offer.VIPAccess;
        Root.SetSilently(isChosen);
    }
}
