namespace Krvl.Game;

/// <summary>A picture of a car in one skin, with its price.</summary>
internal sealed class ShopTile : Toggle
{
    private readonly CarThumbnail picture = new();
    private readonly Label title = Ui.Strong().OneLine().Growing();
    private readonly Label price = Ui.Caption().OneLine().Set(it => it.Bold = true);
    private readonly Label vip = Ui.Badge(Phrase.Literal("VIP"), Theme.Gold).Over(Dock.TopRight);

    public ShopTile(ToggleGroup group, Action chosen)
    {
        (Group, Layout, Padding) = (group, Layout.Column, Theme.Gap);
        Changed += isOn => (isOn ? chosen : null)?.Invoke();
        this.Styled(Theme.Selectable).Containing(picture, title, price, vip);
    }

    public void Present(int car, int skin, string? name, bool isChosen)
    {
        var offer = GameManager.instance.Cars[car].skins[skin];
        picture.Present(car, skin);
        (title.Text, title.Shown) = (name ?? "", name is not null);
        price.Tinted(ShopTexts.PriceColour(offer)).Phrase = ShopTexts.Price(offer);
        vip.Shown = offer.VIPAccess;
        SetSilently(isChosen);
    }
}
