/*
 * Keeps two icons, hidden at first, in one column that is pinned to the car's name tag. Emoji is
 * set from outside, while OnFrame polls the voice player and shows the pin for as long as either
 * icon shows.
 */
namespace Krvl.Game;

/// <summary>What floats over a car's name: its driver's emoji, and a sign while they speak.</summary>
public sealed class CarSigns : Component
{
    private const float EmojiSize = 64;
    private const float VoiceSize = 34;

    private static readonly Look Bubble = Theme.Glass with { Radius = EmojiSize / 2 };
    private static readonly Look VoiceDisc = new(Theme.Money, VoiceSize / 2) { Ink = Theme.Night };

    private readonly Picture emojiSprite = Ui.Icon(null, EmojiSize).Padded(7).Styled(Bubble).EasingIn(20).Hidden();
    private readonly Picture voice_rend = Ui.Icon(Icons.Sound, VoiceSize)
        .Padded(6)
        .Styled(VoiceDisc)
        .EasingIn(6)
        .Hidden();
    private VoicePlayer speak = null!;
    private WorldPin? pin;

    public Icon? Emoji
    {
        get => emojiSprite.Icon;
        // One assignment changes icon and visibility together, so null hides the bubble.
        set => (emojiSprite.Icon, emojiSprite.Shown) = (value, value is not null);
    }

    protected override void OnStarted()
    {
        speak = Owner.Require<VoicePlayer>();
        var signs = Ui.Column(emojiSprite.Named("car_emoji"), voice_rend.Named("car_voice")).Spaced(4);
        pin = UIManager.Instance?.Regions.Markers.Add(new WorldPin(Owner.Require<CarModel>().NameTag, signs));
    }

    protected override void OnFrame()
    {
        voice_rend.Shown = speak.IsSpeaking;
        pin?.Shown = voice_rend.Shown || emojiSprite.Shown;
    }

    /// <summary>
    /// The pin hangs among the HUD's markers, not under the car, so it has to be destroyed
    /// separately.
    /// </summary>
    protected override void OnDestroyed() => pin?.Owner.Destroy();
}
