/*
 * Stages the in-room chat for pictures. One shot puts two players in a room, fills the chat with
 * messages and walks through the panel, smiles, picker and blocked states; the other clears the
 * studio and lays out the emoji art on one sheet.
 */
namespace Krvl.Dev;

internal sealed class ChatPage : IGalleryPage
{
    public IEnumerable<Shot> Shots => [new("chat", Conversation), new("chat-art", Art)];

    private static void Conversation(Studio studio)
    {
        var (ann, bob) = studio.World.TwoPlayersIn(RiverValley.Map.Scene);
        studio.Shoot(ann);
        bob.Do(() => bob.Car.m_rigidbody.Teleport(ann.Car.Owner.Position + new Vector3(4, 1, 9), Rotations.Yaw(-25)));
        bob.App.Provide<IMicrophone>(new Humming());
        studio.World.Pass(2);
        ann.Say("Timber run, anyone? {e15}");
        bob.Say("Stuck at the ford again {e4} Can you bring a winch?");
        bob.Say("Спасибо! {e12}");
        bob.Press(Key.J);
        bob.Press(Key.Digit8);
        // The key is held down through the picture and released only after it.
        bob.KeyDown(Key.V);
        studio.Snap("driving");

        bob.KeyUp(Key.V);
        // Single throws unless the room holds exactly one other player, which the two-player
        // set-up provides.
        InRoomChat.instance!.sendSystemMessageWithText(SystemLines.Blocked, Rooms.Current!.Others.Single(), 24, "spam");
        ann.Press(Key.T);
        studio.Snap("panel");
        ann.Click("chat_smiles");
        // Typed but not sent, so the smile clicked next joins unfinished text.
        ann.Send(new InputEvent.TextTyped("Hold on "));
        ann.Click(ChatText.EmojiCode(3));
        studio.Snap("smiles");
        ann.Click("open_emoji");
        studio.Snap("picker");
        ann.Press(Key.Digit4);
        ann.Game.Moderation.BlockChat();
        ann.Press(Key.T);
        studio.Snap("blocked");
    }

    private static void Art(Studio studio)
    {
        studio.Empty();
        var sheet = Ui.Grid(8, EmojiArt.All.Select(emoji => Ui.Icon(emoji, 128))).Spaced(Theme.Padding);
        Scenes.Spawn(Ui.Screen(sheet.At(Dock.Centre)).Styled(Theme.Backdrop));
        studio.Snap();
    }
}
