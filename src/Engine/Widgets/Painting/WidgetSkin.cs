namespace Krvl.Engine;

public enum WidgetSound
{
    Click,
    Switch,
}

/// <summary>What a canvas's widgets take from the game's theme for the parts that they draw themselves.</summary>
public sealed record WidgetSkin
{
    public Colour Ink { get; init; } = Colour.White;
    public Colour Accent { get; init; } = Colour.White;

    /// <summary>The empty part of sliders and progress bars.</summary>
    public Colour Track { get; init; } = Colour.White.WithAlpha(0.15f);

    /// <summary>The pictures of rich text's sprite tags, by number.</summary>
    public IReadOnlyList<Icon> Sprites { get; init; } = [];

    public Action<WidgetSound>? Play { get; init; }
}
