/*
 * Sets a currency icon and an amount in one row, with the number's thousands grouped and its
 * colour taken from the icon, or from the theme's ink if the icon has none.
 */
using System.Globalization;

#pragma warning disable RS0030 // The kit lays out its own widgets.

namespace Krvl.Game;

/// <summary>An amount beside its currency's icon.</summary>
public sealed class MoneyChip : Widget
{
    /// <summary>
    /// The no-break space keeps an amount from wrapping between its groups: 1234567 becomes 1 234
    /// 567.
    /// </summary>
    private static readonly NumberFormatInfo Grouped = new() { NumberGroupSeparator = "\u00A0" };

    public MoneyChip(Icon currency)
    {
        (Layout, Gap, Padding, Packing) = (Layout.Row, Theme.Gap, new(12, 6), Align.Centre);
        (Look, Dock) = (Theme.Well with { Radius = 18, Border = Theme.Hairline, BorderWidth = 1 }, Dock.Left);
        Picture = Add(Ui.Icon(currency));
        // Zero is written here because Amount starts at 0 and its setter skips an equal value, so
        // setting 0 first would write nothing.
        Label = Add(Ui.Strong(Phrase.Literal(Format(0))).OneLine().Tinted(currency.Colour ?? Theme.Ink));
    }

    public Label Label { get; }
    public Picture Picture { get; }

    /// <summary>The currency's icon, whose colour the amount takes.</summary>
    public Icon Currency
    {
        get => Picture.Icon!;
        set
        {
            Picture.Icon = value;
            Label.Tinted(value.Colour ?? Theme.Ink);
        }
    }

    public long Amount
    {
        get;
        set
        {
            if (value != field)
                Label.Text = Format(field = value);
        }
    }

    /// <summary>Thousands are set apart by spaces, which no language misreads.</summary>
    public static string Format(long amount) => amount.ToString("N0", Grouped);
}
