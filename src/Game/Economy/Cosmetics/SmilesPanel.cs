/*
 * Shows a grid of emoji cards, with a larger picture, a name and the shared offer below. Choosing
 * a card only changes what these show and stores nothing. Opening the panel and finishing a
 * purchase go through the same Choose, which reads ownership and prices afresh.
 */
namespace Krvl.Game;

/// <summary>The emoji that can be shown over the car: the first few are everybody's, and the rest are bought here.</summary>
public sealed class SmilesPanel : Component, IWorkshopEditor
{
    private const int InRow = 4;

    private readonly ToggleGroup group = new();
    private readonly Picture chosen = Ui.Icon(null, 64);
    private readonly Label name = Ui.Strong().Centred();
    private readonly CosmeticOffer offer;
    private readonly Label[] states;
    /// <summary>
    /// Null until the first Choose. The purchase callback may rely on it, because only Choose puts
    /// an item on offer.
    /// </summary>
    private EmojiData? shown;

    public SmilesPanel()
    {
        offer = new("emoji", _ => Choose(shown!));
        states = [.. EmojiDataBase.listEmoji.Select(_ => Ui.Caption().OneLine().Centred())];
        // Captions are looked up by the emoji's Index, so it must match the place in listEmoji.
        var buttons = EmojiDataBase.listEmoji.Select(emoji =>
            Ui.CardChoice(group, () => Choose(emoji), Ui.Icon(emoji.SpriteLogo, 36), states[emoji.Index])
                .Named(emoji.ItemId)
        );
        Root = Ui.Column(Ui.Grid(InRow, buttons).Spaced(4), Ui.Row(chosen, name.Growing()).Spaced(12), offer.Root)
            .Spaced(12)
            .Named("emoji_editor")
            .With(this);
    }

    public Phrase Title => "emoji_title";
    public Icon Icon => Icons.Smile;
    public Widget Root { get; }
    public TuningFocus Focus => TuningFocus.WholeCar;

    public void Open(int car, int skin)
    {
        // Starts at the first emoji still to be bought, or at the first of the list when all are
        // owned; an empty list would throw here.
        var first = EmojiDataBase.listEmoji.FirstOrDefault(emoji => !emoji.Buyed) ?? EmojiDataBase.listEmoji[0];
        Choose(first);
    }

    public void Preview() { }

    private void Choose(EmojiData emoji)
    {
        // Name keys count from one while Index counts from zero, so Index 0 is named by "emoji_1".
        shown = emoji;
        (chosen.Icon, name.Phrase) = (emoji.SpriteLogo, $"emoji_{emoji.Index + 1}");
        foreach (var each in EmojiDataBase.listEmoji)
            states[each.Index].Phrase = each.Buyed ? "kuplen" : PriceText(each);
        var price = GameManager.instance.Inventory.PriceOf(emoji.ItemId);
        // An owned emoji gives a note and no sale, a priced one a sale, and one without a price
        // neither; its card's caption says that it is not sold.
        offer.Present(
            emoji.Buyed ? null
                : price is { } sale ? (emoji.ItemId, sale.Amount, sale.InGold)
                : null,
            emoji.Buyed ? (Phrase)"emoji_owned" : default(Phrase)
        );
    }

    private static Phrase PriceText(EmojiData emoji) =>
        GameManager.instance.Inventory.PriceOf(emoji.ItemId) is { } price
            ? Phrase.Literal($"<sprite={(price.InGold ? 1 : 0)}>\u00A0{MoneyChip.Format(price.Amount)}")
            : "workshop_not_sold";
}
