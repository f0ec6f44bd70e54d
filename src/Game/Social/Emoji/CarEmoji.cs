/*
 * SelectEmoji sends only a catalogue index; each receiver looks the emoji up in its own catalogue,
 * hands the icon to CarSigns and clears it after ShownSeconds.
 */
namespace Krvl.Game;

/// <summary>Shows everybody the emoji that a car's own driver has chosen.</summary>
public sealed class CarEmoji(CarSigns signs) : Component
{
    public const float ShownSeconds = 4;

    private Routine? hiding;

    private RoomView View => Owner.Require<RoomView>();

    public void SelectEmoji(EmojiData emoji) => View.CallAll(nameof(setActiveEmoji), emoji.Index);

    [RemoteCall]
    private void setActiveEmoji(int index, Caller caller)
    {
        if (!caller.Owns(View) || EmojiDataBase.listEmoji.ElementAtOrDefault(index) is not { } emoji)
            return;
        signs.Emoji = emoji.SpriteLogo;
        // Without this, an earlier emoji's timer would clear the new one too soon.
        hiding?.Stop();
        hiding = After(ShownSeconds, () => signs.Emoji = null);
    }
}
