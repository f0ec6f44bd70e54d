/*
 * Keeps one square grey texture, seen from above, in which each crown of the shadow-casting
 * scatters is a soft dark disc. Bind repaints it only when the set of active scatters changes,
 * then hands the shader both the texture and the area it covers. Paint sets that area along with
 * the texture, so the two always match.
 */
namespace Krvl.Engine.Desktop;

/// <summary>How much of the sky the scattered trees and rocks hide from the ground: forest floors are dark.</summary>
internal sealed class CanopyMap(Device device) : IDisposable
{
    private const int MostTexels = 1024;

    private GpuTexture? texture;
    private Vector4 area;
    private int madeFrom;

    public void Bind(ShaderProgram shader)
    {
        var scatters = new HashCode();
        foreach (var scatter in Scenes.Active<ScatterView>())
            scatters.Add(scatter);
        if (texture is null || scatters.ToHashCode() != madeFrom)
        {
            madeFrom = scatters.ToHashCode();
            texture?.Dispose();
            texture = Paint([.. Scenes.Active<ScatterView>().Where(each => each.CastsShadow).SelectMany(Crowns)]);
        }
        texture.Bind(Slot.Canopy);
        shader.Set("canopyArea", area);
    }

    public void Dispose() => texture?.Dispose();

    private static IEnumerable<Crown> Crowns(ScatterView scatter)
    {
        var size = scatter.Levels[0].Mesh.Bounds.Size;
        // The disc reaches well past the mesh: one 4 m by 5 m gives 3.6 m, not 2 m, before the
        // placement's scale.
        var radius = MathF.Min(size.X, size.Z) * 0.9f;
        return scatter.Placements.Select(placement => new Crown(placement.Position, radius * placement.Scale));
    }

    private GpuTexture Paint(Crown[] crowns)
    {
        // With a clear rim, since all ground beyond the map takes the value of its edge.
        var margin = crowns.Select(crown => crown.Radius).DefaultIfEmpty().Max() + 8;
        var around = Bounds.Around([.. crowns.Select(crown => crown.Foot)]);
        var corner = around.Min.Plan() - new Vector2(margin);
        var metres = MathF.Max(around.Size.X, around.Size.Z) + 2 * margin;
        // Two texels a metre until the cap: 100 m takes 200 texels, while 800 m takes 1024 of
        // about 0.8 m each.
        var size = Math.Min((int)(metres * 2), MostTexels);
        area = new(corner, 1 / metres, 1 / metres);

        var shade = new byte[size * size];
        foreach (var crown in crowns)
            Darken(shade, size, (crown.Foot.Plan() - corner) * size / metres, crown.Radius * size / metres);
        var texture = new GpuTexture(device, size, size, TexelFormat.Grey);
        texture.Write<byte>(0, 0, size, size, shade);
        return texture;
    }

    private static void Darken(byte[] shade, int size, Vector2 centre, float radius)
    {
        const float Deepest = 0.75f;
        for (var z = (int)(centre.Y - radius); z <= centre.Y + radius; z++)
        for (var x = (int)(centre.X - radius); x <= centre.X + radius; x++)
        {
            // No bounds check here: Paint's margin, wider than the largest radius, keeps the disc
            // inside the map.
            ref var texel = ref shade[z * size + x];
            var distance = Vector2.Distance(new(x + 0.5f, z + 0.5f), centre);
            // Each crown takes a share of the light still left, so overlaps deepen without
            // overflowing the byte: at full strength 0 becomes 191, then 239.
            texel += (byte)((byte.MaxValue - texel) * Deepest * Scalar.Ease(radius, 0, distance));
        }
    }

    private readonly record struct Crown(Vector3 Foot, float Radius);
}
