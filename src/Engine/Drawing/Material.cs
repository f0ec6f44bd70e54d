namespace Krvl.Engine;

public enum Blending
{
    Opaque,

    /// <summary>Opaque where the alpha is above one half, absent elsewhere.</summary>
    Cutout,
    Transparent,
    Additive,
}

/// <summary>How a surface looks. It never changes: give a view another one, made with <c>with</c>.</summary>
public sealed record Material
{
    /// <summary>Matt, in the mesh's own vertex colours.</summary>
    public static Material Matt { get; } = new();

    public Colour Tint { get; init; } = Colour.White;
    public Texture? Texture { get; init; }

    /// <summary>Texture lengths that the texture is shifted by.</summary>
    public Vector2 TextureOffset { get; init; }

    /// <summary>Texture lengths that the texture slides by each second.</summary>
    public Vector2 Scroll { get; init; }

    /// <summary>From 0 (chalk) to 1 (glass): how sharply the surface mirrors sun and sky.</summary>
    public float Gloss { get; init; }

    /// <summary>From 0 (paint) to 1 (bare metal, whose reflections take its colour).</summary>
    public float Metal { get; init; }

    /// <summary>Light that the surface gives off, as a multiple of its colour. Above 1 it blooms.</summary>
    public float Glow { get; init; }

    /// <summary>Metres that the wind bends the mesh by, for each metre above its origin.</summary>
    public float Sway { get; init; }

    public Blending Blending { get; init; }
    public bool TwoSided { get; init; }

    /// <summary>Shows the plain colour, whatever the light.</summary>
    public bool Unlit { get; init; }

    /// <summary>
    /// The colour that a see-through pane shows from afar, where it may be drawn solid: blended over what lies behind
    /// it, a window costs a good deal more than the dark glass that it then looks like.
    /// </summary>
    public Colour? SolidTint { get; init; }

    /// <summary>
    /// Whether this is see-through paint that lies on a terrain, in patches that never overlap. It is drawn over the
    /// ground before anything else that can be seen through; at low quality solid, with the ground's colour mixed in
    /// as thin as it is, and ahead of the ground that it then hides: blended over it, it would cost its pixels twice.
    /// </summary>
    public bool LiesOnGround { get; init; }
}
