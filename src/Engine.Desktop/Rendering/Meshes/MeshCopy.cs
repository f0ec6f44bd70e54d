using System.Runtime.InteropServices;

namespace Krvl.Engine.Desktop;

/// <summary>One copy of a mesh, as mesh.glsl reads it: the rows that give world x, y and z, and a tint.</summary>
[StructLayout(LayoutKind.Sequential)]
internal readonly record struct MeshCopy(Vector4 RowX, Vector4 RowY, Vector4 RowZ, uint Tint)
{
    /// <summary>Roughly the most that it is stretched by.</summary>
    public float Scale =>
        MathF.Sqrt(
            MathF.Max(
                RowX.AsVector3().LengthSquared(),
                MathF.Max(RowY.AsVector3().LengthSquared(), RowZ.AsVector3().LengthSquared())
            )
        );

    /// <summary>Mirroring turns triangles inside out, so such copies are drawn apart.</summary>
    public bool IsMirrored => Vector3.Dot(Vector3.Cross(RowX.AsVector3(), RowY.AsVector3()), RowZ.AsVector3()) < 0;

    /// <summary>Where its origin stands in the world.</summary>
    public Vector3 Place => new(RowX.W, RowY.W, RowZ.W);

    public Matrix4x4 Pose => Matrix4x4.Transpose(Matrix4x4.Create(RowX, RowY, RowZ, Vector4.UnitW));

    public static MeshCopy At(in Matrix4x4 pose, Colour tint)
    {
        var rows = Matrix4x4.Transpose(pose);
        return new(rows[0], rows[1], rows[2], tint.ToRgba());
    }

    public MeshCopy Scaled(float factor)
    {
        var scale = new Vector4(factor, factor, factor, 1);
        return new(RowX * scale, RowY * scale, RowZ * scale, Tint);
    }

    /// <summary>Leaning with the gust that passes its foot, by up to so many metres for each metre of height.</summary>
    public MeshCopy Swayed(float lean, float time)
    {
        var phase = time * new Vector2(0.31f, 0.23f) + new Vector2(RowX.W * 0.043f + RowZ.W * 0.031f);
        // A smooth wave in -1..1, far cheaper than a sine.
        var saw = Vector2.Abs(phase - Vector2.Round(phase)) * 2;
        var gust = (saw * saw * (new Vector2(6) - 4 * saw) - Vector2.One) * lean;
        var height = RowY with { W = 0 };
        return this with { RowX = RowX + height * gust.X, RowZ = RowZ + height * gust.Y };
    }
}
