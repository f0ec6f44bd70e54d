/*
 * Builds the cover by lofting three cross-sections from back to front, then adds a raised ridge
 * along the middle and mirrored rows of black slots. Section shapes each cross-section, and Louvre
 * places a slot by blending the same back and front measures, so the slots follow the taper.
 */
namespace Krvl.Game;

/// <summary>An engine cover that narrows and drops toward a flat nose, where a grille goes.</summary>
public sealed class Bonnet : BodyPart
{
    private const float NoseBevel = 0.07f;

    public required (float Back, float Front) Z { get; init; }
    public required (float Back, float Front) Width { get; init; }
    public required (float Back, float Front) Top { get; init; }
    public required float Bottom { get; init; }

    /// <summary>The radius of the two upper edges.</summary>
    public float Shoulder { get; init; } = 0.12f;

    /// <summary>Cooling slots in each side.</summary>
    public int Louvres { get; init; }

    public override Piece Build()
    {
        var nose = Section(Width.Front, Top.Front);
        // The main taper ends at the second section, NoseBevel short of the front. Over the last
        // 0.07 the width shrinks by a further 0.098 and the top drops by 0.056, which bevels the
        // nose.
        var cover = Solid.Loft(
            Section(Width.Back, Top.Back).AtDepth(Z.Back),
            nose.AtDepth(Z.Front - NoseBevel),
            Section(Width.Front - NoseBevel * 1.4f, Top.Front - NoseBevel * 0.8f).AtDepth(Z.Front)
        );
        // Stops 0.12 short of the front, and so 0.05 before the bevel begins.
        var ridge = Solid.Beam(
            new(0, Top.Back + 0.02f, Z.Back),
            new(0, Top.Front + 0.02f, Z.Front - 0.12f),
            Width.Front * 0.3f,
            0.05f,
            0.02f
        );
        // Four louvres sit at 0.25, 0.375, 0.5 and 0.625 of the length. With none the range is
        // empty, so the division never runs.
        var slots = Enumerable.Range(0, Louvres).Select(i => Louvre(0.25f + 0.5f * i / Louvres));
        return (cover + ridge).Paint() + Shape.Of(slots).Mirrored().Fine().Black();
    }

    private Outline Section(float width, float top)
    {
        // The arc's centre lies one Shoulder in from the side and one below the top, so the curve
        // starts flush with the side. The middle point is 0.025 above top, giving a slight crown.
        var corner = Outline.Arc(Shoulder, 0, 80, 3).Select(p => (width / 2 - Shoulder + p.X, top - Shoulder + p.Y));
        return Outline.Symmetric([(width / 2, Bottom), .. corner, (0, top + 0.025f)]);
    }

    private Shape Louvre(float along) =>
        Solid
            .Box(0.016f, 0.15f, 0.035f)
            .At(
                Scalar.Mix(Width.Back, Width.Front, along) / 2,
                Scalar.Mix(Top.Back, Top.Front, along) - Shoulder - 0.09f,
                Scalar.Mix(Z.Back, Z.Front - NoseBevel, along)
            );
}
