namespace Krvl.Game;

/// <summary>The player's own emoji, to choose one for over the car. While it is open, the number keys choose too.</summary>
public sealed class EmojiPicker : Component
{
    private const int Columns = 4;
    private const int NumberKeys = 9;

    private readonly Widget emojiButtons = Ui.Grid(Columns).Spaced(12);

    public EmojiPicker()
    {
        Opener = Hud.Switch(Bindings.Emoji, Icons.Smile).Set(it => it.Changed += SetOpen);
        var close = Ui.SmallClose(() => Opener.IsOn = false);
        Root = Ui.Column(Ui.Row(Ui.Strong("emoji_over_truck").Growing(), close), emojiButtons)
            .Spaced(12)
            .Padded(12)
            .Styled(Theme.Panel)
            .EasingIn(12)
            .Hidden()
            .With(this);
    }

    /// <summary>Hidden until the <see cref="Opener"/> is switched on.</summary>
    public Widget Root { get; }

    /// <summary>The HUD's switch for the picker, which is off for as long as a chosen emoji shows.</summary>
    public Toggle Opener { get; }

    private void SetOpen(bool isOpen)
    {
        Root.Shown = isOpen;
        emojiButtons.Clear();
        if (isOpen)
            emojiButtons.Containing(EmojiDataBase.getBuyed().Select(EmojiButton));
    }

    private Button EmojiButton(EmojiData emoji, int place)
    {
        var button = new Button { Height = 64, Looks = Theme.Selectable }
            .Containing(Ui.Icon(emoji.SpriteLogo, 42))
            .Named(emoji.ItemId)
            .Calling(() => Choose(emoji));
        return place < NumberKeys ? button.OnKeys(Key.Digit1 + place).ShowingKey(Key.Digit1 + place) : button;
    }

    private void Choose(EmojiData emoji)
    {
        MultiplayerInGame.Instance?.Car?.Owner.Get<CarEmoji>()?.SelectEmoji(emoji);
        (Opener.IsOn, Opener.Interactable) = (false, false);
        // Not on the HUD, whose routines end when the photo view hides it.
        InRoomChat.instance?.After(CarEmoji.ShownSeconds, () => Opener.Interactable = true);
    }
}
