namespace Krvl.Game;

/// <summary>What the shop's windows call each catalogue entry and category, in the player's language.</summary>
public static class ItemNames
{
    /// <summary>The game's own name of an item; one that the game does not know keeps the catalogue's.</summary>
    public static Phrase Of(string id, string catalogueName = "")
    {
        if (PrizeLabels.SkinOf(id) is var (car, skin))
            return Phrase.Of("item_skin", car, skin);
        var key = Translations.Current.Has("item_" + id) ? "item_" + id : KeyOf(id);
        return key is not null && Translations.Current.Has(key) ? key
            : catalogueName.Length > 0 ? Phrase.Literal(catalogueName)
            : Phrase.Literal(id);
    }

    /// <summary>The shop's name of a category; "All" comes first in every row of categories.</summary>
    public static Phrase Category(string category)
    {
        var key = "shop_category_" + category.Replace(' ', '_').ToLowerInvariant();
        return Translations.Current.Has(key) ? key : Phrase.Literal(category);
    }

    private static string? KeyOf(string id)
    {
        if (Number(id, ItemIds.HatPrefix) is { } hat)
            return $"hat_{hat}";
        if (Number(id, ItemIds.HornPrefix) is { } horn)
            return $"horn_{horn}";
        if (Number(id, ItemIds.EmojiPrefix) is { } emoji)
            return $"emoji_{emoji}";
        return id switch
        {
            ItemIds.Rocket => "firework_rocket",
            ItemIds.Fountain => "firework_fountain",
            _ => null,
        };
    }

    private static string? Number(string id, string prefix) =>
        id.StartsWith(prefix, StringComparison.Ordinal) ? id[prefix.Length..] : null;
}

/// <summary>One price of an offer: the currency's icon and the amount; pressing it buys at that price.</summary>
public sealed class PurchaseButton : Component
{
    private readonly CurrencyIcons CurrencyIcons = QuibScriptable.Get<CurrencyIcons>();
    private readonly Picture CurrencyIcon = Ui.Icon(Icons.Money);
    private readonly Label CurrencyValue = Ui.Strong().OneLine();
    private Action<string, int>? OnPress;

    public PurchaseButton()
    {
        Button = Ui.Button(Phrase.Literal(""), OnClick);
        Button.Clear();
        Button.Containing(CurrencyIcon, CurrencyValue).Wide(Width);
        Root = Button.Named(nameof(PurchaseButton)).With(this);
    }

    public const float Width = 148;

    public Widget Root { get; }

    public Button Button { get; }

    public string Code { get; private set; } = "";

    public int Value { get; private set; }

    public void Display(string code, int value, Action<string, int> press)
    {
        (Code, Value, OnPress) = (code, value, press);
        var icon = CurrencyIcons.GetSprite(code) ?? Icons.Star;
        CurrencyIcon.Icon = icon;
        CurrencyValue.Text = MoneyChip.Format(value);
        CurrencyValue.Tinted(icon.Colour ?? Theme.Ink);
        Root.Owner.Name = $"{nameof(PurchaseButton)}_{code}";
    }

    public void OnClick() => OnPress?.Invoke(Code, Value);
}

/// <summary>An item's or a currency's picture, with an amount under it when there is one.</summary>
public sealed class SimpleIcon : Component
{
    private readonly ItemsIcons ItemsIcons = QuibScriptable.Get<ItemsIcons>();
    private readonly CurrencyIcons CurrencyIcons = QuibScriptable.Get<CurrencyIcons>();
    private readonly Picture Icon = Ui.Icon(Icons.Gift, 36).At(Dock.Centre);
    private readonly Label Value = Ui.Caption().OneLine().Centred();

    public SimpleIcon() =>
        Root = Ui.Column(Icon, Value)
            .Spaced(2)
            .Styled(Theme.Well)
            .Padded(6)
            .Wide(Width)
            .Named(nameof(SimpleIcon))
            .With(this);

    public const float Width = 84;

    public Widget Root { get; }

    /// <summary>The item's picture and its name; an item has no amount.</summary>
    public void DrawItem(string id)
    {
        Icon.Icon = ItemsIcons.GetSprite(id) ?? ItemsIcons.Fallback;
        Icon.Colour = null;
        var entry = QuibModule.Get<QuibItems>().GetFromDictionary(id);
        Value.Phrase = ItemNames.Of(id, entry?.DisplayName ?? "");
    }

    public void DrawCurrency(string code)
    {
        Icon.Icon = CurrencyIcons.GetSprite(code) ?? Icons.Star;
        Icon.Colour = null;
    }

    public void DrawValue(string text) => Value.Text = text;
}
