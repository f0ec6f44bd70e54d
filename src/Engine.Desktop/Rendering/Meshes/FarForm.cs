namespace Krvl.Engine.Desktop;

/// <summary>
/// A tree as it reads from far off: its crown's outline over its trunk's, flat and turned to face the viewer, in three
/// triangles at most where its lightest solid form has ten, all of which face the viewer where half of the solid's face
/// away. It is measured from the tree's own mesh: the mean width of its outline at each height, seen from all round,
/// and the mean colours seen of its crown's top, middle and foot and of its trunk.
/// </summary>
internal static class FarForm
{
    /// <summary>Heights at which the outline is measured.</summary>
    private const int Slices = 24;

    /// <summary>Bearings from which the outline's width is measured, over half a turn.</summary>
    private const int Bearings = 8;

    /// <summary>Where the outline is narrower than this share of its widest, it is the trunk.</summary>
    private const float CrownShare = 0.3f;

    /// <summary>A crown whose widest lies within this share of its height from its foot is a cone, drawn in one triangle.</summary>
    private const float ConeShare = 0.15f;

    /// <summary>How far a corner's light is taken from the side that it stands on, and from the viewer's.</summary>
    private const float Outward = 0.75f;
    private const float Toward = 0.66f;

    /// <summary>Cells across the tree in which its colours are seen, and how far down, in radians, it is seen from.</summary>
    private const int Cells = 16;
    private const float LookingDown = 0.1f;

    /// <param name="shape">The form of the tree that it stands for, whose crown it copies.</param>
    /// <param name="finest">The tree's finest form, whose trunk it copies: a light one may have none to reach the ground.</param>
    public static Mesh Of(Mesh shape, Mesh finest)
    {
        var outline = Outline.Of(shape);
        var top = shape.Bounds.Max.Y;
        var (widest, crownFoot) = outline.Crown();
        var (front, waist, crownBase) = (outline.Width[widest], outline.Middle(widest), outline.Bottom(crownFoot));
        if (top <= crownBase || front <= 0)
            return shape;
        // As wide at its waist as covers the crown's outline, a diamond or a cone having half the area of its box.
        var halfWidth = outline.Area(crownFoot, Slices) / (top - crownBase);

        // The crown stands in front of the tree's middle by its half width, where the solid's nearest leaves are, so
        // that it takes the shadow that they would and hides the trunk's top. Its corners are lit as a ball's outline
        // would be, half turned to the viewer.
        var corners = new List<Vertex>();
        var indices = new List<int>();
        var isCone = waist - crownBase < (top - crownBase) * ConeShare;
        var sideHeight = isCone ? crownBase : waist;
        // Each corner takes the mean colour of the part of the crown nearest it, a cone's foot its lower half.
        var half = crownFoot + (Slices - crownFoot) / 2;
        var upper = outline.MeanColour(isCone ? half : widest, Slices);
        var sides = isCone
            ? outline.MeanColour(crownFoot, half)
            : outline.MeanColour(Math.Max(widest - 1, crownFoot), Math.Min(widest + 2, Slices));
        var lower = outline.MeanColour(crownFoot, widest + 1);
        // A cone's sides lean no more than its slope does, from its tip down, where a round crown's top faces the sky.
        var rise = isCone ? halfWidth / MathF.Sqrt(halfWidth * halfWidth + MathF.Pow(top - crownBase, 2)) : 0;
        var (left, right, peak) = (
            Corner(new(-halfWidth, sideHeight, front), new(-Outward, rise, Toward), sides),
            Corner(new(halfWidth, sideHeight, front), new(Outward, rise, Toward), sides),
            Corner(new(0, top, front), new(0, isCone ? rise : Outward, Toward), upper)
        );
        Triangle(left, right, peak);
        if (!isCone)
            Triangle(Corner(new(0, crownBase, front), new(0, -Outward, Toward), lower), right, left);

        // The trunk: one stroke from its foot, as wide as it is above the ground, to the crown's waist behind the crown.
        var stem = ReferenceEquals(finest, shape) ? outline : Outline.Of(finest);
        var (_, stemTop) = stem.Crown();
        if (stemTop > 0 && stem.MeanColour(0, stemTop) is var bark && bark.A > 0)
        {
            var (trunk, foot) = (stem.TrunkWidth(stemTop), finest.Bounds.Min.Y);
            Triangle(
                Corner(new(-trunk, foot, trunk), Vectors.Forward, bark),
                Corner(new(trunk, foot, trunk), Vectors.Forward, bark),
                Corner(new(0, sideHeight, trunk), Vectors.Forward, bark)
            );
        }
        return new([.. corners], [.. indices]);

        int Corner(Vector3 at, Vector3 normal, Colour colour)
        {
            corners.Add(new(at, Vector3.Normalize(normal), default, colour.WithAlpha(1).ToRgba()));
            return corners.Count - 1;
        }

        void Triangle(int a, int b, int c) => indices.AddRange([a, b, c]);
    }

    /// <summary>
    /// A copy that faces the viewer, standing where the tree does at its size: the far form's front, +z, toward the eye
    /// across the ground.
    /// </summary>
    public static MeshCopy Facing(in MeshCopy copy, Vector3 eye, float size)
    {
        var place = copy.Place;
        var toward = (eye - place).Plan();
        toward = toward.LengthSquared() > 1e-6f ? Vector2.Normalize(toward) : Vector2.UnitY;
        var scale = copy.Scale * size;
        var (x, z) = (toward.X * scale, toward.Y * scale);
        return new(new(z, 0, x, place.X), new(0, scale, 0, place.Y), new(-x, 0, z, place.Z), copy.Tint);
    }

    /// <summary>The outline of a mesh seen from all round, and its colours, slice by slice from its foot up.</summary>
    private sealed class Outline
    {
        public float[] Width { get; } = new float[Slices];
        private readonly Vector4[] colours = new Vector4[Slices];
        private readonly float[] least = new float[Slices * Bearings];
        private readonly float[] most = new float[Slices * Bearings];
        private float foot;
        private float slice;

        public static Outline Of(Mesh mesh)
        {
            var outline = new Outline { foot = mesh.Bounds.Min.Y, slice = mesh.Bounds.Size.Y / Slices };
            Array.Fill(outline.least, float.MaxValue);
            Array.Fill(outline.most, float.MinValue);
            if (outline.slice <= 0)
                return outline;
            var vertices = mesh.Vertices;
            var indices = mesh.Indices;
            var samples = new List<(Vector3 At, Vector3 Colour)>();
            for (var i = 0; i + 2 < indices.Length; i += 3)
                outline.Sample(vertices[indices[i]], vertices[indices[i + 1]], vertices[indices[i + 2]], samples);
            for (var s = 0; s < Slices; s++)
            {
                var (sum, seen) = (0f, 0);
                for (var b = 0; b < Bearings; b++)
                {
                    var at = s * Bearings + b;
                    if (outline.most[at] >= outline.least[at])
                        (sum, seen) = (sum + (outline.most[at] - outline.least[at]) / 2, seen + 1);
                }
                outline.Width[s] = seen > 0 ? sum / seen : 0;
            }
            outline.SeeColours(samples, mesh.Bounds);
            return outline;
        }

        /// <summary>
        /// The colours that are seen of each slice: from each bearing, a little from above as a far tree is seen, the
        /// nearest point of the surface in each of a row of cells across it, so that neither a trunk within a crown nor
        /// the leaves under a crown's snow are counted.
        /// </summary>
        private void SeeColours(List<(Vector3 At, Vector3 Colour)> samples, Bounds bounds)
        {
            var reach = MathF.Max(bounds.Max.X - bounds.Min.X, bounds.Max.Z - bounds.Min.Z);
            var (down, level) = MathF.SinCos(LookingDown);
            var nearest = new float[Slices * Cells];
            var seen = new Vector3[Slices * Cells];
            for (var bearing = 0; bearing < Bearings * 2; bearing++)
            {
                var (sin, cos) = MathF.SinCos(MathF.PI * bearing / Bearings);
                Array.Fill(nearest, float.MaxValue);
                foreach (var (at, colour) in samples)
                {
                    var across = (at.X * -sin + at.Z * cos) / reach + 0.5f;
                    var cell = SliceOf(at) * Cells + Math.Clamp((int)(across * Cells), 0, Cells - 1);
                    var depth = (at.X * cos + at.Z * sin) * level - at.Y * down;
                    if (depth < nearest[cell])
                        (nearest[cell], seen[cell]) = (depth, colour);
                }
                for (var cell = 0; cell < nearest.Length; cell++)
                {
                    if (nearest[cell] < float.MaxValue)
                        colours[cell / Cells] += new Vector4(seen[cell], 1);
                }
            }
        }

        /// <summary>The trunk's half width, by the middle of its slices above the ground rather than at its roots.</summary>
        public float TrunkWidth(int crownFoot)
        {
            var first = Math.Clamp(SliceOf(Vector3.Zero), 0, crownFoot - 1);
            var widths = Width.AsSpan(first, crownFoot - first).ToArray().Where(width => width > 0).Order().ToArray();
            return widths.Length > 0 ? widths[widths.Length / 2] : 0;
        }

        /// <summary>The slice where the crown is widest, and the lowest of the crown's below it.</summary>
        public (int Widest, int Foot) Crown()
        {
            var widest = 0;
            for (var s = 1; s < Slices; s++)
                widest = Width[s] > Width[widest] ? s : widest;
            var foot = widest;
            while (foot > 0 && Width[foot - 1] >= Width[widest] * CrownShare)
                foot--;
            return (widest, foot);
        }

        /// <summary>The outline's area over slices from one to before another.</summary>
        public float Area(int from, int to)
        {
            var sum = 0f;
            for (var s = from; s < to; s++)
                sum += 2 * Width[s] * slice;
            return sum;
        }

        public float Middle(int s) => foot + (s + 0.5f) * slice;

        public float Bottom(int s) => foot + s * slice;

        /// <summary>The mean colour seen of slices from one to before another.</summary>
        public Colour MeanColour(int from, int to)
        {
            var sum = Vector4.Zero;
            for (var s = Math.Max(from, 0); s < Math.Min(to, Slices); s++)
                sum += colours[s];
            return sum.W > 0 ? new(sum.X / sum.W, sum.Y / sum.W, sum.Z / sum.W) : new(0, 0, 0, 0);
        }

        /// <summary>Points spread over a triangle, finely enough that no slice that it crosses goes without.</summary>
        private void Sample(in Vertex a, in Vertex b, in Vertex c, List<(Vector3 At, Vector3 Colour)> into)
        {
            var span =
                MathF.Max(a.Position.Y, MathF.Max(b.Position.Y, c.Position.Y))
                - MathF.Min(a.Position.Y, MathF.Min(b.Position.Y, c.Position.Y));
            var steps = Math.Clamp((int)MathF.Ceiling(span / slice * 2), 3, 200);
            var (ca, cb, cc) = (ColourOf(a), ColourOf(b), ColourOf(c));
            for (var i = 0; i <= steps; i++)
            {
                for (var j = 0; i + j <= steps; j++)
                {
                    var (u, v) = ((float)i / steps, (float)j / steps);
                    var w = 1 - u - v;
                    var at = a.Position * w + b.Position * u + c.Position * v;
                    into.Add((at, ca * w + cb * u + cc * v));
                    var s = SliceOf(at);
                    for (var bearing = 0; bearing < Bearings; bearing++)
                    {
                        var (sin, cos) = MathF.SinCos(MathF.PI * bearing / Bearings);
                        var across = at.X * cos + at.Z * sin;
                        var k = s * Bearings + bearing;
                        (least[k], most[k]) = (MathF.Min(least[k], across), MathF.Max(most[k], across));
                    }
                }
            }
        }

        private int SliceOf(Vector3 at) => Math.Clamp((int)((at.Y - foot) / slice), 0, Slices - 1);

        private static Vector3 ColourOf(in Vertex vertex)
        {
            var rgba = vertex.Rgba;
            return new Vector3(rgba & 0xFF, rgba >> 8 & 0xFF, rgba >> 16 & 0xFF) / 255;
        }
    }
}
