using Krvl.Game;

namespace Krvl.Harness;

public static class ChatSteps
{
    extension(TestPlayer player)
    {
        /// <summary>The lines in the chat panel, open or not, as they read.</summary>
        public List<string> ChatLines =>
            player.Ask(() =>
                UIManager
                    .Instance!.Regions.Chat.Owner.Below<ChatCorner>()!
                    .Panel.Rows.Root.Owner.Children.Select(row => row.Below<Label>()!.PlainText)
                    .ToList()
            );

        /// <summary>Opens the chat, sends a message as soon as that is allowed, and closes it.</summary>
        public void Say(string message)
        {
            player.Game.setTimeOut(0);
            player.Press(Key.T);
            player.Send(new InputEvent.TextTyped(message));
            player.Press(Key.Enter);
            player.Press(Key.Escape);
            player.World.Pass(0.25);
        }
    }
}
