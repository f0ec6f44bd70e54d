using System.Globalization;

#pragma warning disable RS0030 // The kit lays out its own widgets.

namespace Krvl.Game;

/// <summary>
/// A player's or a clan's round picture: the first letter of the name on a colour of its own, one of the game's own
/// avatars that the player chose (<see cref="Avatars"/>), or a picture.
/// </summary>
public sealed class Avatar : Widget
{
    private static readonly Colour[] Discs =
    [
        Colour.Hex(0x3D6FA8),
        Colour.Hex(0x2F8F6B),
        Colour.Hex(0x9A5BB0),
        Colour.Hex(0xB0643A),
        Colour.Hex(0x3E8C9A),
        Colour.Hex(0xA8485C),
    ];

    /// <summary>The game's avatars, each a line drawing on a disc of its own colour.</summary>
    private static readonly Dictionary<string, (Icon Icon, Colour Disc)> Drawn = new()
    {
        ["truck"] = (Icons.Truck, Colour.Hex(0x3D6FA8)),
        ["winch"] = (Icons.Winch, Colour.Hex(0x6B5B3A)),
        ["wheel"] = (Icons.Wheel, Colour.Hex(0x3A4554)),
        ["engine"] = (Icons.Engine, Colour.Hex(0xA8485C)),
        ["fuel"] = (Icons.Fuel, Colour.Hex(0x2F8F6B)),
        ["flag"] = (Icons.Flag, Colour.Hex(0xB0643A)),
        ["crown"] = (Icons.Crown, Colour.Hex(0x8A6A12)),
        ["flame"] = (Icons.Flame, Colour.Hex(0xB8452E)),
        ["wrench"] = (Icons.Wrench, Colour.Hex(0x4E6A80)),
        ["shield"] = (Icons.Shield, Colour.Hex(0x9A5BB0)),
        ["star"] = (Icons.Star, Colour.Hex(0x3E8C9A)),
        ["globe"] = (Icons.Globe, Colour.Hex(0x2E6E4E)),
    };

    private readonly Label initial;
    private readonly Picture drawing;
    private readonly Picture picture;

    public Avatar(float size)
    {
        (Width, Height, Layout) = (size, size, Layout.Stack);
        Look = new(Discs[0], size / 2) { Border = Theme.Hairline, BorderWidth = 1 };
        initial = Add(Ui.Strong().OneLine().Centred().At(Dock.Centre).Set(it => it.IsRich = false));
        initial.FontSize = MathF.Round(size * 0.42f);
        drawing = Add(Ui.Icon(null, MathF.Round(size * 0.56f)).Tinted(Theme.Ink).At(Dock.Centre).Hidden());
        picture = Add(
            new Picture { Covers = true, Look = new(Radius: size / 2) }
                .At(Dock.Fill)
                .Hidden()
        );
    }

    /// <summary>Which of the game's avatars is drawn, or empty for the name's initial.</summary>
    public string Choice { get; private set; } = "";

    /// <summary>The names of the game's avatars that this widget draws, in the order a player is offered them.</summary>
    public static IEnumerable<string> Choices => Avatars.Names.Where(Drawn.ContainsKey);

    /// <summary>Shows the name's initial, or the picture when there is one. Colour tags of a name are not read.</summary>
    public Avatar Present(string name, Texture? texture = null) => Present(name, "", texture);

    /// <summary>
    /// Shows the avatar that the player chose from the game's own, or the name's initial for none or for a choice that
    /// this game does not draw. Nothing is ever fetched for a choice.
    /// </summary>
    public Avatar Present(string name, string choice, Texture? texture = null)
    {
        var plain = ColouredName.Plain(name).Trim();
        initial.Text = plain.Length > 0 ? char.ToUpperInvariant(plain[0]).ToString() : "?";
        var drawn = Drawn.TryGetValue(choice, out var avatar);
        Choice = drawn ? choice : "";
        drawing.Icon = drawn ? avatar.Icon : null;
        (drawing.Shown, initial.Shown) = (drawn, !drawn);
        Look = Look with { Fill = drawn ? avatar.Disc : Discs[(int)((uint)StableHash(plain) % Discs.Length)] };
        picture.Texture = texture;
        picture.Shown = texture is not null;
        return this;
    }

    /// <summary>The same colour for the same name on every computer, unlike <see cref="string.GetHashCode()"/>.</summary>
    private static int StableHash(string text)
    {
        var hash = 17;
        foreach (var letter in text)
            hash = unchecked(hash * 31 + letter);
        return hash;
    }
}

/// <summary>The kit's counters over buttons and tabs, and its avatars.</summary>
public static class UiBadges
{
    extension(Ui)
    {
        /// <summary>A round counter for the corner of a button or a tab; hidden while its count is 0.</summary>
        public static CountBadge Counter() => new();

        public static Avatar Avatar(string name = "", float size = 48) => new Avatar(size).Present(name);
    }

    /// <summary>Puts a counter over the top right corner of a widget, and returns the widget.</summary>
    public static T Badged<T>(this T widget, CountBadge badge)
        where T : Widget
    {
        widget.Add(badge.Over(Dock.TopRight, new(0, -6, -6, 0)));
        return widget;
    }
}

/// <summary>A count in a red disc, such as rewards waiting or unread messages.</summary>
public sealed class CountBadge : Widget
{
    private const int MostShown = 99;

    public CountBadge()
    {
        (Layout, Look, Padding, MinWidth, Height) = (Layout.Stack, new(Theme.Danger, 10), new(5, 0), 20, 20);
        Label = Add(Ui.Caption().OneLine().Centred().At(Dock.Centre).Tinted(Theme.Ink).Set(it => it.Bold = true));
        IgnoresPointer = true;
        Hide();
    }

    public Label Label { get; }

    public int Count
    {
        get;
        set
        {
            field = value;
            Label.Text = value > MostShown ? $"{MostShown}+" : value.ToString(CultureInfo.InvariantCulture);
            Shown = value > 0;
        }
    }
}
