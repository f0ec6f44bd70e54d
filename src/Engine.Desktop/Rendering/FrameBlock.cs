/*
 * Gathers the camera, air and light of one picture into the values that shaders share. The
 * constructor works everything out once from a Framing that has already begun and the Viewpoint
 * passed beside it, and tucks single numbers into the fourth component of vectors. Position in
 * memory alone ties a field to its counterpart, so swapping two vectors would still compile but
 * feed shaders the wrong values.
 */
using System.Runtime.InteropServices;

namespace Krvl.Engine.Desktop;

/// <summary>The uniform block of frame.glsl, field for field.</summary>
[StructLayout(LayoutKind.Sequential)]
internal readonly struct FrameBlock
{
    /// <summary>The linear light of a sun of strength 1.</summary>
    public const float FullLight = 1.62f;

    private readonly Matrix4x4 viewProjection;
    private readonly Vector4 eyeAndTime;
    private readonly Vector4 rightAndNear;
    private readonly Vector4 upAndFar;
    private readonly Vector4 forwardAndHaze;
    private readonly Vector4 sunAndStars;
    private readonly Vector4 lightDirectionAndWetness;
    private readonly Vector4 lightColourAndWind;
    private readonly Vector4 skyLightAndCloudCover;
    private readonly Vector4 groundLightAndCloudGloom;
    private readonly Vector4 zenith;
    private readonly Vector4 horizonAndSkyHaze;
    private readonly Vector4 glowAndFlatness;

    public FrameBlock(Framing framing, in Viewpoint view)
    {
        var (camera, air) = (framing.Camera, framing.Air);
        // Scaled by this tangent, right and up reach from the middle of the view to its edges at
        // distance 1; a field of view of 90 degrees gives 1.
        var half = MathF.Tan(camera.FieldOfView / 2 * Scalar.DegreesToRadians);
        // Density is the inverse of visibility, so 200 metres gives 0.005. Zero or less means no
        // haze, which also avoids dividing by zero.
        var haze = view.IsFlat || air.Visibility <= 0 ? 0 : 1 / air.Visibility;
        viewProjection = view.Projection;
        eyeAndTime = new(view.Eye, framing.Time);
        rightAndNear = new(camera.Owner.Right * half * framing.Aspect, camera.Near);
        // The far value is the shared horizon, not the camera's own Far.
        upAndFar = new(camera.Owner.Up * half, Viewpoint.Horizon);
        forwardAndHaze = new(camera.Owner.Forward, haze);
        sunAndStars = new(air.SunDirection, air.Stars);
        lightDirectionAndWetness = new(air.LightDirection, air.Wetness);
        lightColourAndWind = new(Linear(air.LightColour) * air.LightStrength * FullLight, air.Wind);
        skyLightAndCloudCover = new(Linear(air.SkyLight) * air.AmbientStrength, air.CloudCover);
        groundLightAndCloudGloom = new(Linear(air.GroundLight) * air.AmbientStrength, air.CloudGloom);
        zenith = air.Zenith.ToVector();
        horizonAndSkyHaze = air.Horizon.ToVector() with { W = SkyHaze(haze) };
        glowAndFlatness = air.SunGlow.ToVector() with { W = view.IsFlat ? 1 : 0 };
    }

    /// <summary>
    /// Colours are stored as the square root of light, so squaring 0.5 gives 0.25; alpha is
    /// dropped.
    /// </summary>
    public static Vector3 Linear(Colour colour) => (colour * colour).ToVector().AsVector3();

    /// <summary>Mere haze leaves the sky clear; real fog swallows it.</summary>
    private static float SkyHaze(float density) => Scalar.Progress(1 / 600f, 1 / 110f, density);
}
