namespace Krvl.Engine.Desktop;

/// <summary>Who is looking: it decides what is worth drawing.</summary>
internal enum Onlooker
{
    Camera,

    /// <summary>The sun, for a shadow map that is drawn every frame.</summary>
    NearShadow,

    /// <summary>The sun, for a shadow map that is kept for many frames, and so holds only what stays put.</summary>
    FarShadow,
}

/// <summary>One look at the scene, by a camera or by the sun.</summary>
/// <param name="Eye">Where the camera is. Shadows take their levels of detail from it too, to match what is seen.</param>
/// <param name="Pixel">Metres that a pixel spans: anywhere in a flat view, otherwise one metre away.</param>
/// <param name="Size">Of the picture, in pixels.</param>
internal readonly record struct Viewpoint(
    Onlooker Onlooker,
    Matrix4x4 Projection,
    Vector3 Eye,
    float Pixel,
    Vector2 Size,
    bool IsFlat
)
{
    /// <summary>Metres to the far plane: beyond any backdrop.</summary>
    public const float Horizon = 8000;

    public Frustum Frustum { get; } = new(Projection);
    public bool IsShadow => Onlooker != Onlooker.Camera;

    /// <summary>From the world to the picture, where the middles of pixels lie at whole numbers.</summary>
    public Matrix4x4 ToPixels =>
        Projection
        * Matrix4x4.CreateScale(new Vector3(Size / 2, 1))
        * Matrix4x4.CreateTranslation(new Vector3((Size - Vector2.One) / 2, 0));

    public static Viewpoint Of(Camera camera, int width, int height)
    {
        var (eye, half, aspect) = (camera.Owner.Position, camera.HalfHeightAt(1), width / (float)height);
        var isFlat = camera.OrthographicSize is not null;
        var lens = isFlat
            ? Matrix4x4.CreateOrthographicLeftHanded(2 * half * aspect, 2 * half, camera.Near, Horizon)
            : Matrix4x4.CreatePerspectiveLeftHanded(
                2 * half * aspect * camera.Near,
                2 * half * camera.Near,
                camera.Near,
                Horizon
            );
        return new(
            Onlooker.Camera,
            Project(eye, camera.Owner.Rotation, lens),
            eye,
            2 * half / height,
            new(width, height),
            isFlat
        );
    }

    /// <summary>World to clip space, with the lens's depth of 0..1 spread over OpenGL's -1..1.</summary>
    public static Matrix4x4 Project(Vector3 from, Quaternion rotation, in Matrix4x4 lens) =>
        Matrix4x4.CreateTranslation(-from)
        * Matrix4x4.CreateFromQuaternion(rotation.Inverse())
        * lens
        * (Matrix4x4.Identity with { M33 = 2, M43 = -1 });

    public bool NeedsOutlineOnly(Material material) => IsShadow && material.Blending != Blending.Cutout;

    /// <summary>Metres that a pixel spans at a distance.</summary>
    public float PixelAt(float distance) => IsFlat ? Pixel : Pixel * distance;
}
