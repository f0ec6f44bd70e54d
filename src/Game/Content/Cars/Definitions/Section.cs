namespace Krvl.Game;

public enum SectionKind
{
    Turret,

    /// <summary>The half ahead of the hinge, with the axles that are under it.</summary>
    Front,

    /// <summary>The half behind the hinge, with its axles and the cargo bay.</summary>
    Back,
}

/// <summary>Parts that swivel about an upright axis through <paramref name="Pivot"/>, given in the vehicle's frame.</summary>
public sealed record Section(SectionKind Kind, Vector3 Pivot, Func<Piece[]> Body);
