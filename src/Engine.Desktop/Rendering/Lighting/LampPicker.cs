using System.Runtime.CompilerServices;

namespace Krvl.Engine.Desktop;

/// <summary>Chooses the few lamps that matter most to a picture, and hands them to the shaders.</summary>
internal sealed class LampPicker(Device device) : IDisposable
{
    private readonly GpuBuffer blockBuffer = new(device);
    private readonly List<(Light Light, float Weight)> candidates = [];

    /// <summary>Returns how many lamps the shaders must add up; the unused ones among them are dark.</summary>
    public int Publish(Framing framing)
    {
        candidates.Clear();
        foreach (var light in Scenes.Active<Light>())
        {
            if (framing.Shows(light) && Weigh(light, framing) is var weight && weight > framing.Profile.FaintestLamp)
                candidates.Add((light, weight));
        }
        candidates.Sort(static (a, b) => b.Weight.CompareTo(a.Weight));

        var most = framing.Profile.Lamps;
        var firstLeftOut = candidates.Count > most ? candidates[most].Weight : 0;
        var block = new Block();
        for (var i = 0; i < Math.Min(most, candidates.Count); i++)
        {
            // A lamp dims as it comes close to losing its place, so that none is seen to switch.
            var (light, weight) = candidates[i];
            block[i] = Describe(light, firstLeftOut == 0 ? 1 : Scalar.Saturate((weight / firstLeftOut - 1) * 4));
        }
        blockBuffer.Publish(UniformBlock.Lamps, block);
        return candidates.Count == 0 ? 0 : most;
    }

    public void Dispose() => blockBuffer.Dispose();

    private static float Weigh(Light light, Framing framing)
    {
        var position = light.Owner.Position;
        var distance = framing.DistanceTo(position);
        if (distance - light.Range > framing.Camera.Far || !framing.View.Frustum.Touches(position, light.Range))
            return 0;
        return light.Intensity * light.Range / (distance + 4);
    }

    private static Lamp Describe(Light light, float share)
    {
        var place = new Vector4(light.Owner.Position, 1 / (light.Range * light.Range));
        var colour = FrameBlock.Linear(light.Colour) * (light.Intensity * share * FrameBlock.FullLight * 1.5f);
        if (light.Cone is not { } cone)
            return new(place, new(colour, 0), Vector4.UnitW);
        var edge = MathF.Cos(cone / 2 * Scalar.DegreesToRadians);
        var sharpness = 1.25f / (1 - edge);
        return new(place, new(colour, sharpness), new(-light.Owner.Forward, -edge * sharpness));
    }

    /// <summary>As in lighting.glsl.</summary>
    private readonly record struct Lamp(Vector4 Place, Vector4 Colour, Vector4 Beam);

    [InlineArray(8)]
    private struct Block
    {
        private Lamp first;
    }
}
