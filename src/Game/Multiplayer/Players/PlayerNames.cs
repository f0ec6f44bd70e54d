namespace Krvl.Game;

/// <summary>The ways to show a player's name. <see cref="RoomPlayer.Name"/> itself is their word, and may hold any markup.</summary>
public static class PlayerNames
{
    private const int LongestName = 48;

    extension(RoomPlayer player)
    {
        /// <summary>The name as one short line of markup, in which nothing but colours is left.</summary>
        public string Nick =>
            player.Name.Length == 0 ? $"player {player.Actor}" : ChatText.ColoursOnly(player.Name, LongestName);

        /// <summary>The clan tag and the nick, as markup.</summary>
        public string DisplayName => player.ClanTag + player.Nick;

        /// <summary>The clan tag in its colour, as markup; empty without a clan or when longer than any name may be.</summary>
        public string ClanTag =>
            player.Get(PlayerKeys.ClanTag, "") is { Length: <= RoomLimits.NameLength } tag
                ? ChatText.ColoursOnly(tag, LongestName)
                : "";

        /// <summary>The nick's letters alone, for a label that reads no tags.</summary>
        public string PlainName => RichText.Parse(player.Nick).Characters;
    }
}
