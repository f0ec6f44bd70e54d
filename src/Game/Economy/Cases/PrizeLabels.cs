using System.Globalization;

namespace Krvl.Game;

/// <summary>How a prize of the cases and the battle pass is named and drawn on a screen.</summary>
public static class PrizeLabels
{
    /// <summary>The player's name for an item: a car's skin by its car, the rest as the shop calls it.</summary>
    public static Phrase Of(string itemId) =>
        SkinOf(itemId) is var (car, skin) ? Phrase.Of("item_skin", car, skin) : ItemNames.Of(itemId);

    public static Icon IconOf(string itemId) =>
        SkinOf(itemId) is not null ? Icons.Truck
        : itemId.StartsWith(ItemIds.HatPrefix, StringComparison.Ordinal) ? Icons.Crown
        : itemId.StartsWith(ItemIds.HornPrefix, StringComparison.Ordinal) ? Icons.Horn
        : itemId.StartsWith(ItemIds.FireworkPrefix, StringComparison.Ordinal) ? Icons.Firework
        : Icons.StarFilled;

    /// <summary>The car and the skin's number of a skin's item id, such as "Mule_skin2"; null for any other item.</summary>
    public static (string Car, int Skin)? SkinOf(string itemId)
    {
        const string Skin = "_skin";
        var at = itemId.IndexOf(Skin, StringComparison.Ordinal);
        return
            at > 0
            && int.TryParse(
                itemId.AsSpan(at + Skin.Length),
                NumberStyles.None,
                CultureInfo.InvariantCulture,
                out var number
            )
            ? (itemId[..at], number)
            : null;
    }

    /// <summary>A case's drop: gold by its amount, an item by its name.</summary>
    public static Phrase Of(CaseDrop drop) =>
        drop.ItemId is { } itemId ? Of(itemId) : Phrase.Of("case_gold_prize", drop.GoldAmount);
}
