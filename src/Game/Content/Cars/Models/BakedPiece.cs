/*
 * Turns a piece into meshes that models can share. The constructor shades the shape and splits it
 * by finish: most finishes become meshes at once, but paint and accents stay shapes, because their
 * look depends on the skin, and PaintworkIn makes their mesh on request.
 */
using System.Collections.Concurrent;

namespace Krvl.Game;

/// <summary>A piece merged into one mesh for each finish, with shade baked in. Every model of it shares these.</summary>
public sealed class BakedPiece
{
    private readonly ConcurrentDictionary<Skin, Mesh> coats = [];
    private readonly Shape paintwork = Shape.Empty;
    private readonly Shape accents = Shape.Empty;

    public BakedPiece(Piece piece)
    {
        var parts = new List<MeshPart>();
        // Shading comes before the split, while neighbouring parts of different finishes are still
        // one shape.
        var shaded = piece.Shape.DarkenedInCorners(reach: 0.3f, strength: 0.3f).DarkenedBelow(1.3f, 0.2f, ground: 0.3f);
        foreach (var (finish, shape) in shaded.ByMaterial())
        {
            if (finish == Finish.SkinPaint)
                paintwork = shape;
            else if (finish == Finish.SkinAccent)
                accents = shape;
            else if (finish == Finish.Indicator)
                parts.AddRange(Side(shape, -1), Side(shape, 1));
            else
                parts.Add(new(shape.ToMesh(), finish));
        }
        (Parts, Mounts, Bounds) = (parts, piece.Mounts, piece.Shape.Bounds);

        // The two sides blink apart.
        static MeshPart Side(Shape lenses, int sign) =>
            new(lenses.Where((centre, _) => centre.X * sign > 0).ToMesh(), Finish.Indicator);
    }

    /// <summary>Everything but the paintwork.</summary>
    public IReadOnlyList<MeshPart> Parts { get; }

    public IReadOnlyList<Mount> Mounts { get; }
    public Bounds Bounds { get; }
    public bool HasPaintwork => paintwork.TriangleCount + accents.TriangleCount > 0;

    /// <summary>
    /// Models may be built on several threads. Two that ask at once may both make a coat, but
    /// GetOrAdd gives both the one it stored.
    /// </summary>
    public Mesh PaintworkIn(Skin skin) =>
        coats.GetOrAdd(skin, _ => skin.Coat(paintwork, accents).ToMesh(Lacquers.PatternSize));
}
