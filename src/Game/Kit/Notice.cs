#pragma warning disable RS0030 // The kit lays out its own widgets.

namespace Krvl.Game;

/// <summary>A card at the top of the HUD that tells or offers something without stopping the drive. It starts hidden.</summary>
public sealed class Notice : Widget
{
    private const float EmblemSize = 48;

    public Notice(Icon icon, Colour colour, Phrase title, Phrase text, params Button[] answers)
    {
        (Layout, Gap, Width) = (Layout.Column, 12, 440);
        this.Styled(Theme.Panel with { Border = colour.WithAlpha(0.45f) }).Padded(12).EasingIn(rise: -12);
        this.Named(title.Key ?? nameof(Notice)).Hide();

        Emblem = Ui.Emblem(icon, colour).Sized(EmblemSize, EmblemSize).Padded(EmblemSize / 4);
        (Title, Text) = (Ui.Strong(title).Set(it => it.FontSize = 18), Ui.Text(text).Muted());
        Add(Ui.Row(Emblem, Ui.Column(Title, Text).Spaced(2).Growing()).Spaced(12));
        if (answers.Length > 0)
            Add(Ui.Row(answers.Select(answer => answer.Growing())));
    }

    /// <summary>On a gamepad an offer is confirmed as a dialog is, so while one is up that button gives no nitro.</summary>
    public static Key[] Confirming => [.. Bindings.TakeOffer.Keys, Key.PadSouth];

    public Picture Emblem { get; }
    public Label Title { get; }
    public Label Text { get; }

    /// <summary>Lets the keys press a button, and shows on it the one for the device in use.</summary>
    public static Button Keyed(Button button, params Key[] keys) => button.OnKeys(keys).Containing(Ui.Key(keys));
}
