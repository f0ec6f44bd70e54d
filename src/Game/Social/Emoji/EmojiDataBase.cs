namespace Krvl.Game;

/// <summary>The catalogue of emoji. Any of them may be written in the chat; only owned ones go over the car.</summary>
public static class EmojiDataBase
{
    public static readonly IReadOnlyList<EmojiData> listEmoji =
    [
        .. EmojiArt.All.Select((art, index) => new EmojiData(index, art)),
    ];

    public static List<EmojiData> getBuyed() => [.. listEmoji.Where(emoji => emoji.Buyed)];
}
