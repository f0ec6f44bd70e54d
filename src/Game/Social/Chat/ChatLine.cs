namespace Krvl.Game;

/// <summary>One line of the chat. Both texts are markup that is safe to show; see <see cref="ChatText"/>.</summary>
public sealed record ChatLine(string Sender, string Text)
{
    /// <summary>Marks the game's own lines, so that no player's name can pass for one.</summary>
    public Icon? Mark { get; init; }

    public static ChatLine OfSystem(string text) => new(Translations.Text("chat_system"), text) { Mark = Icons.Shield };

    /// <summary>A quiet remark about a player, with no sender.</summary>
    public static ChatLine Aside(string key, RoomPlayer player) =>
        new("", Translations.Text(key, player.DisplayName)) { Mark = Icons.Player };
}
