namespace Krvl.Game;

public static class PlayerNames
{
    extension(RoomPlayer player)
    {
        /// <summary>The name as one short line without markup.</summary>
        public string PlainName => RichText.Parse(ChatText.Nick(player)).Characters;
    }
}
