namespace Krvl.Game;

/// <summary>The colours, sizes and looks of every screen. Lengths are UI units, on a grid of 8.</summary>
public static class Theme
{
    public const float Gap = 8;
    public const float WideGap = 16;

    /// <summary>The room inside a panel, and between the window's edge and what lies along it.</summary>
    public const float Padding = 24;
    public const float Corner = 10;
    public const float ControlHeight = 44;
    public const float IconSize = 22;

    public const float SmallText = 13;
    public const float BodyText = 16;
    public const float HeadingText = 24;

    public static readonly Colour Night = Colour.Hex(0x0D1117);
    public static readonly Colour Slate = Colour.Hex(0x161B22);
    public static readonly Colour Raised = Colour.Hex(0x222A35);
    public static readonly Colour Hairline = Colour.White.WithAlpha(0.09f);
    public static readonly Colour Ink = Colour.Hex(0xF2F4F7);
    public static readonly Colour Muted = Colour.Hex(0x9AA5B4);
    public static readonly Colour Accent = Colour.Hex(0xF5A524);
    public static readonly Colour OnAccent = Colour.Hex(0x1C1303);
    public static readonly Colour Money = Colour.Hex(0x5FD38A);
    public static readonly Colour Gold = Colour.Hex(0xFFD24D);
    public static readonly Colour Danger = Colour.Hex(0xF2635A);
    public static readonly Colour Info = Colour.Hex(0x62B0F5);

    /// <summary>The track of a switch that is off.</summary>
    public static readonly Colour SwitchOff = Colour.Hex(0x3A4554);

    /// <summary>A dark ground for a lamp or a figure in <see cref="Money"/>.</summary>
    public static readonly Colour MoneyShade = Colour.Hex(0x1C3A2C);

    /// <summary>The colour of a prize's rarity, on screens and in the light of an opened case.</summary>
    public static Colour Rarity(CaseRarity rarity) =>
        rarity switch
        {
            CaseRarity.Legendary => Accent,
            CaseRarity.Rare => Colour.Hex(0xA98BF5),
            _ => Info,
        };

    public static readonly Look Panel = Edged(Slate.WithAlpha(0.92f));
    public static readonly Look Dialog = Edged(Slate) with { Radius = 14, Shadow = 28 };
    public static readonly Look Card = Edged(Raised);

    /// <summary>A hollow that holds a picture or a group of choices.</summary>
    public static readonly Look Well = new(Night.WithAlpha(0.6f), Corner);

    /// <summary>Lets the world show through; for what lies over it while driving.</summary>
    public static readonly Look Glass = Edged(Slate.WithAlpha(0.72f));

    /// <summary>What a dialog dims the screen with.</summary>
    public static readonly Look Scrim = new(Night.WithAlpha(0.66f));

    /// <summary>The opaque ground of a screen with no world behind it.</summary>
    public static readonly Look Backdrop = new(Colour.Hex(0x1A222D)) { FillBelow = Night };

    public static readonly ControlLooks Secondary = Reacting(Edged(Colour.Hex(0x2B3543)) with { Ink = Ink });
    public static readonly ControlLooks Primary = Reacting(
        new(Colour.Hex(0xFFB73F), Corner) { FillBelow = Colour.Hex(0xEE9A14), Ink = OnAccent }
    ) with
    {
        Disabled = Secondary.Normal,
    };
    public static readonly ControlLooks Destructive = Reacting(new(Colour.Hex(0xC9423B), Corner) { Ink = Ink });

    /// <summary>No background until it is pointed at.</summary>
    public static readonly ControlLooks Quiet = new(
        new(Colour.Clear, Corner) { Ink = Muted },
        new(Colour.White.WithAlpha(0.08f), Corner) { Ink = Ink },
        new(Colour.White.WithAlpha(0.04f), Corner) { Ink = Accent }
    )
    {
        Selected = Reacting(new(Accent.WithAlpha(0.16f), Corner) { Ink = Accent }),
    };

    public static readonly ControlLooks Segment = Quiet with
    {
        Selected = Reacting(new(Accent, Corner - 2) { Ink = OnAccent }),
    };

    /// <summary>A card or a row that can be chosen.</summary>
    public static readonly ControlLooks Selectable = Reacting(Card with { Ink = Ink }) with
    {
        Selected = Reacting(
            new(Colour.Mix(Raised, Accent, 0.1f), Corner)
            {
                Border = Accent,
                BorderWidth = 2,
                Ink = Ink,
            }
        ),
    };

    /// <summary>A button or a switch straight over the world.</summary>
    public static readonly ControlLooks Floating = new(
        Glass with
        {
            Ink = Ink,
        },
        Edged(Colour.Hex(0x35414F).WithAlpha(0.88f)) with
        {
            Ink = Ink,
        },
        Edged(Accent.WithAlpha(0.85f)) with
        {
            Ink = OnAccent,
        }
    )
    {
        Selected = Reacting(new(Accent, Corner) { Ink = OnAccent }),
    };

    /// <summary>A pedal or a steering arrow, which glows while the truck obeys it.</summary>
    public static readonly ControlLooks Pedal = Floating with
    {
        Selected = Steady(
            Glass with
            {
                Fill = Colour.Mix(Glass.Fill, Accent, 0.25f),
                Border = Accent,
                BorderWidth = 1.5f,
                Ink = Accent,
            }
        ),
    };

    public static readonly ControlLooks Field = new(Hollow(0.12f), Hollow(0.28f), Hollow(0.28f))
    {
        Selected = Steady(Hollow(0) with { Border = Accent, BorderWidth = 1.5f }),
    };

    /// <summary>Rich text's sprites are 0 money, 1 gold, 2 a star and 3 a crown.</summary>
    public static WidgetSkin Skin =>
        new()
        {
            Ink = Ink,
            Accent = Accent,
            Track = Colour.White.WithAlpha(0.14f),
            Sprites = [Icons.Money, Icons.Gold, Icons.Star, Icons.Crown],
            Play = InterfaceSounds.Play,
        };

    private static Look Edged(Colour fill) => new(fill, Corner) { Border = Hairline, BorderWidth = 1 };

    private static Look Hollow(float edge) =>
        Well with
        {
            Border = Colour.White.WithAlpha(edge),
            BorderWidth = 1,
            Ink = Ink,
        };

    private static ControlLooks Steady(Look look) => new(look, look, look);

    private static ControlLooks Reacting(Look look) =>
        new(look, Tinged(look, Colour.White, 0.1f), Tinged(look, Colour.Black, 0.18f));

    private static Look Tinged(Look look, Colour toward, float share) =>
        look with
        {
            Fill = Colour.Mix(look.Fill, toward.WithAlpha(look.Fill.A), share),
            FillBelow = look.FillBelow is { } below ? Colour.Mix(below, toward, share) : null,
        };
}
