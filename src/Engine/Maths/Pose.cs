/*
 * Converts points between an object's own frame and the world by a rotation and a shift, leaving
 * scale out, and copies poses from and to scene objects.
 */
namespace Krvl.Engine;

/// <summary>A place and a facing.</summary>
public readonly record struct Pose(Vector3 Position, Quaternion Rotation)
{
    public Matrix4x4 Matrix => Matrix4x4.CreateFromQuaternion(Rotation) with { Translation = Position };

    /// <summary>The object's pose in the world.</summary>
    public static Pose Of(SceneObject sceneObject) => new(sceneObject.Position, sceneObject.Rotation);

    public static Pose Mix(Pose from, Pose to, float factor) =>
        new(Vectors.Mix(from.Position, to.Position, factor), Rotations.Mix(from.Rotation, to.Rotation, factor));

    public Vector3 ToWorld(Vector3 localPoint) => Position + Rotation.Rotate(localPoint);

    /// <summary>
    /// Undoes ToWorld in reverse order, shift first; Inverse only conjugates, so Rotation must have
    /// unit length.
    /// </summary>
    public Vector3 ToLocal(Vector3 worldPoint) => Rotation.Inverse().Rotate(worldPoint - Position);

    public void ApplyTo(SceneObject sceneObject) => (sceneObject.Position, sceneObject.Rotation) = (Position, Rotation);
}
