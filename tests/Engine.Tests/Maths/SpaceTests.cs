/*
 * Pins down the conventions for rotations and for nested scene objects, by worked cases and by
 * random rotations. Vectors are compared within a millimetre, and rotations by the angle between
 * them, since different Euler angles can describe the same turn.
 */
using CsCheck;

namespace Krvl.Engine.Tests;

public sealed class SpaceTests
{
    private static readonly Gen<Quaternion> AnyRotation = Gen.Select(
            Gen.Int[-360, 360],
            Gen.Int[-360, 360],
            Gen.Int[-360, 360]
        )
        .Select((pitch, yaw, roll) => Rotations.Euler(pitch, yaw, roll));

    [Fact]
    public void Yaw_turns_right_pitch_looks_down_and_pitch_comes_before_yaw()
    {
        AssertNear(Vectors.Right, Rotations.Yaw(90).Rotate(Vectors.Forward));
        AssertNear(-Vectors.Up, Rotations.Euler(90, 0, 0).Rotate(Vectors.Forward));
        // Pitch first tips forward to (0, -0.7, 0.7), and yaw then swings it to (0.7, -0.7, 0).
        // The other way round, pitch about X would leave (1, 0, 0) as it is.
        AssertNear(new Vector3(1, -1, 0).Unit(), Rotations.Euler(45, 90, 0).Rotate(Vectors.Forward));
        // Angles are read back from 0 up to 360, so -10 returns as 350.
        AssertNear(new(350, 20, 330), Rotations.Euler(-10, 20, -30).ToEuler());
    }

    [Fact]
    public void A_rotation_survives_being_read_as_angles_or_as_directions() =>
        AnyRotation.Sample(rotation =>
            Rotations.Angle(rotation, Rotations.Euler(rotation.ToEuler())) < 0.1f
            && Rotations.Angle(
                rotation,
                Rotations.Facing(rotation.Rotate(Vectors.Forward), rotation.Rotate(Vectors.Up))
            ) < 0.1f
        );

    [Fact]
    public void A_child_follows_its_parent_and_keeps_its_place_when_it_leaves()
    {
        var child = new SceneObject("child").At(new(0, 0, 1));
        var parent = new SceneObject("parent") { LocalScale = new(2) }.Holding(child);
        AssertNear(new(0, 0, 2), child.Position);

        parent.At(new(10, 0, 0), Rotations.Yaw(90));
        // The parent's scale of 2 puts the child 2 m ahead, and ahead is now +X: 10 + 2 = 12.
        AssertNear(new(12, 0, 0), child.Position);

        child.MoveUnder(new SceneObject("other").At(new(0, 5, 0), Rotations.Yaw(-30)));
        AssertNear(new(12, 0, 0), child.Position);
        AssertNear(Vectors.Right, child.Forward);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"Expected {expected}, got {actual}.");
}
