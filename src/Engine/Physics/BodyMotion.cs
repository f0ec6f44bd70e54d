namespace Krvl.Engine;

/// <summary>
/// Keeps a body's simulated pose and its object's pose in step: shows the one through the other, and notices when the
/// game has moved the object by hand.
/// </summary>
internal sealed class BodyMotion(Body body)
{
    private Pose before;
    private Pose shown;

    /// <summary>The pose at the end of the latest step.</summary>
    public Pose Now { get; set; }

    /// <summary>
    /// How much of the way to <see cref="Now"/> a kinematic body goes in a step. Moves made in frames reach the steps
    /// unevenly, and are smoothed so that they do not shake a load off.
    /// </summary>
    public float FollowShare { get; private set; } = 1;

    /// <summary>A kinematic body inside another is carried by it, so its object is never written to.</summary>
    private bool IsCarried => body.Kinematic && body.Outermost != body;

    /// <summary>Starts where the object is. Inside a moving body, that is a little behind where the simulation has got to.</summary>
    public void Begin()
    {
        var (pose, outer) = (Pose.Of(body.Owner), body.Outermost);
        if (outer != body)
        {
            var drawn = Pose.Of(outer.Owner);
            var ahead = drawn == outer.Motion.shown ? outer.Pose : drawn;
            pose = new(
                ahead.ToWorld(drawn.ToLocal(pose.Position)),
                ahead.Rotation * drawn.Rotation.Inverse() * pose.Rotation
            );
        }
        JumpTo(pose);
    }

    public void JumpTo(Pose pose)
    {
        (before, Now, shown) = (pose, pose, Pose.Of(body.Owner));
        body.PlaceRigid(pose);
    }

    public void GlideTo(Pose pose)
    {
        (Now, FollowShare) = (pose, 1);
        if (body.Kinematic)
            return;
        body.Rigid!.Data.Position = pose.ToWorld(body.CentreOfMass);
        body.Rigid.Data.Orientation = pose.Rotation;
        body.Wake();
    }

    public void BeginStep() => before = Now;

    /// <summary>Takes over whichever of position and rotation the game has changed since they were last shown.</summary>
    public void NoticeMove(bool duringStep)
    {
        var actual = Pose.Of(body.Owner);
        if (actual == shown || (IsCarried && !duringStep))
            return;
        var moved = new Pose(
            actual.Position == shown.Position ? Now.Position : actual.Position,
            actual.Rotation == shown.Rotation ? Now.Rotation : actual.Rotation
        );
        if (!body.Kinematic)
            JumpTo(moved);
        else if (duringStep)
            (Now, FollowShare) = (moved, 1);
        else
            (before, Now, FollowShare) = (moved, moved, 0.25f);
        shown = actual;
    }

    /// <summary>Puts the object a fraction of the way through the latest step.</summary>
    public void Show(float fraction)
    {
        if (IsCarried)
            return;
        var pose = fraction >= 1 || before == Now ? Now : Pose.Mix(before, Now, fraction);
        if (pose != Pose.Of(body.Owner))
            pose.ApplyTo(body.Owner);
        shown = Pose.Of(body.Owner);
    }
}
