namespace Krvl.Game;

/// <summary>An emoji that can be shown over a car.</summary>
/// <param name="Index">Its place in the catalogue, which is what travels in a room.</param>
public sealed record EmojiData(int Index, Icon SpriteLogo)
{
    public string ItemId => ItemIds.Emoji(Index + 1);

    /// <summary>Whether the player owns it.</summary>
    public bool Buyed => Index < ItemCatalogue.FreeEmoji || GameManager.instance.Inventory.Owns(ItemId);
}
