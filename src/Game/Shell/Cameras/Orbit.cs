namespace Krvl.Game;

/// <summary>Where a camera that circles a car should be. Angles are in degrees and distances in metres.</summary>
public sealed class Orbit
{
    private const float AimHeight = 2;

    /// <summary>How far in front of an obstacle the camera stays.</summary>
    private const float ObstacleMargin = 2.5f;
    private const float DistanceEasing = 4;
    private const float GroundClearance = 0.6f;

    /// <summary>Shares of the remaining way covered in a frame. They keep the car's bumps and twitches out of the picture.</summary>
    private const float HeadingRate = 0.07f,
        HeightRate = 0.16f,
        ClimbRate = 0.1f;

    /// <summary>A target that gets further than this in one frame has been teleported.</summary>
    private const float LongestStride = 12;

    /// <summary>Trunks pass too quickly to be dodged without the view pumping in and out.</summary>
    private const Layer Obstacles = Layer.Default | Layer.Terrain;

    /// <summary>The half width of what the camera sees right in front of it, which must not enter a post or a wall.</summary>
    private const float LensRadius = 0.35f;

    /// <summary>Metres a second by which the camera may move back out once a crown has let it go, so that a row of trees does not pump it in and out.</summary>
    private const float CanopyRelease = 1.5f;

    /// <summary>How far in front of a crown the camera stays.</summary>
    private const float CanopyMargin = 0.4f;

    /// <summary>Metres by which the point looked back from steps down the truck, out of leaves that reach the roof.</summary>
    private const float SightStep = 0.5f;

    /// <summary>Degrees between the lower views tried under a crown, and degrees a second by which the view rises again.</summary>
    private const float DuckStep = 5,
        DuckRelease = 12;

    /// <summary>Nearer than this, the pull-in would leave the camera over the truck: below it, the view ducks under the leaves.</summary>
    private const float ComfortableReach = 4;

    /// <summary>
    /// The share of the wanted distance that a lower view must leave the camera: nearer, it would look at the back of the
    /// truck from below its roof, and the pull-in's view over the roof shows more.
    /// </summary>
    private const float LeastDuckedShare = 0.6f;

    private static readonly Vector3 Headroom = Vectors.Up * 0.5f;

    private float duck;
    private Vector2 velocity;
    private float distance;
    private float a;
    private Vector3? aim;
    private Vector2 carAngles;
    private float lowestPitch;
    private float canopyReach = float.PositiveInfinity;

    public float xSpeed { get; init; } = 120;
    public float ySpeed { get; init; } = 120;
    public float yMinLimit { get; init; } = -20;
    public float yMaxLimit { get; init; } = 80;
    public float distanceMin { get; init; } = 0.5f;
    public float distanceMax { get; init; } = 15;

    /// <summary>The share of its turning speed that the camera loses in a second.</summary>
    public float smoothTime { get; init; } = 2;

    /// <summary>The pitch that the player has chosen.</summary>
    public float rotationXAxis { get; set; }

    /// <summary>The yaw that the player has chosen, from straight behind the car.</summary>
    public float rotationYAxis { get; set; }

    public bool PitchesWithCar { get; set; }

    /// <summary>The point, lifted if need be to stay clear of the terrain.</summary>
    public static Vector3 AboveGround(Vector3 point) =>
        point.WithY(MathF.Max(point.Y, GroundAt(point) + GroundClearance));

    /// <summary>The camera's pose after a frame in which the look axes read <paramref name="drag"/>.</summary>
    public (Vector3 Position, Quaternion Rotation) Follow(
        SceneObject target,
        Vector2 drag,
        float wantedDistance,
        float seconds
    )
    {
        var wantedAim = target.Position + Vectors.Up * AimHeight;
        var jumps = aim is not { } last || Vector3.Distance(last, wantedAim) > LongestStride;
        var pivot = Trail(target, wantedAim, jumps, seconds);
        Turn(drag, seconds);

        var yaw = rotationYAxis + carAngles.Y;
        var pitch = rotationXAxis + (PitchesWithCar ? Scalar.TurnBetween(0, carAngles.X) : 0);
        lowestPitch = Scalar.Mix(
            lowestPitch,
            PitchOverGround(pivot, yaw, wantedDistance),
            jumps ? 1 : Scalar.PerFrame(ClimbRate, seconds)
        );
        pitch = MathF.Max(pitch, lowestPitch);
        var sight = SightFrom(pivot, target.Position, yaw, pitch, wantedDistance);
        pitch = DuckUnderCrowns(sight, yaw, pitch, wantedDistance, jumps ? float.PositiveInfinity : seconds);
        var rotation = Rotations.Euler(pitch, yaw, 0);
        var backward = rotation.Rotate(-Vectors.Forward);

        var isBlocked = Physics.CastSphere(
            sight,
            backward,
            LensRadius,
            wantedDistance,
            Obstacles,
            out var hit,
            target.Root
        );
        distance = isBlocked ? hit.Distance - ObstacleMargin : wantedDistance;
        distance = MathF.Min(
            distance,
            KeepOutOfCrowns(sight, backward, distance, jumps ? float.PositiveInfinity : seconds)
        );
        a = Scalar.Mix(a, distance, jumps ? 1 : seconds * MathF.Abs(a - distance) * DistanceEasing);
        return (AboveGround(sight + backward * Math.Clamp(a, distanceMin, distanceMax)), rotation);
    }

    /// <summary>
    /// The point to look back from: the aim, or where leaves hang down over the cab, a point of the truck below them,
    /// for from outside the crown that holds the aim nothing sees it; but only if the camera then finds room behind the
    /// truck rather than at its tailgate.
    /// </summary>
    private Vector3 SightFrom(Vector3 pivot, Vector3 lowest, float yaw, float pitch, float reach)
    {
        for (var point = pivot; point.Y > lowest.Y; point -= Vectors.Up * SightStep)
        {
            if (!InLeaves(point))
                return point == pivot || BestView(point, yaw, pitch, reach).Reach >= reach * LeastDuckedShare
                    ? point
                    : pivot;
        }
        return pivot;
    }

    private static bool InLeaves(Vector3 point)
    {
        foreach (var canopy in Scenes.Active<Canopy>())
        {
            if (canopy.Holds(point))
                return true;
        }
        return false;
    }

    /// <summary>
    /// Lowers the view under crowns that hang over the truck, when that leaves the camera a longer clear way back than
    /// the pitch chosen. It drops at once and rises again slowly, as the pull-in lets go.
    /// </summary>
    private float DuckUnderCrowns(Vector3 sight, float yaw, float pitch, float reach, float seconds)
    {
        duck = MathF.Max(pitch - BestView(sight, yaw, pitch, reach).Pitch, duck - DuckRelease * seconds);
        return MathF.Max(pitch - duck, MathF.Max(yMinLimit, lowestPitch));
    }

    /// <summary>
    /// The pitch, the chosen one or lower, with the longest clear way back from the point, and that way; a lower one only
    /// if it leaves the camera behind the truck, with room for the lens under the leaves.
    /// </summary>
    private (float Pitch, float Reach) BestView(Vector3 origin, float yaw, float pitch, float reach)
    {
        var (bestPitch, bestReach) = (pitch, ClearReach(origin, yaw, pitch, reach));
        var lowest = MathF.Max(yMinLimit, lowestPitch);
        for (
            var lower = pitch - DuckStep;
            bestReach < MathF.Min(reach, ComfortableReach) && lower >= lowest;
            lower -= DuckStep
        )
        {
            var free = MathF.Min(
                ClearReach(origin, yaw, lower, reach),
                ClearReach(origin + Headroom, yaw, lower, reach)
            );
            if (free > bestReach + CanopyMargin && free >= reach * LeastDuckedShare)
                (bestPitch, bestReach) = (lower, free);
        }
        return (bestPitch, bestReach);
    }

    private static float ClearReach(Vector3 origin, float yaw, float pitch, float reach)
    {
        var backward = Rotations.Euler(pitch, yaw, 0).Rotate(-Vectors.Forward);
        foreach (var canopy in Scenes.Active<Canopy>())
            reach = MathF.Min(reach, canopy.ClearReach(origin, backward, reach));
        return reach;
    }

    /// <summary>Pulls in at once before the leaves of a tree, and lets go slowly.</summary>
    private float KeepOutOfCrowns(Vector3 pivot, Vector3 backward, float reach, float seconds)
    {
        var clear = float.PositiveInfinity;
        foreach (var canopy in Scenes.Active<Canopy>())
        {
            if (canopy.ClearReach(pivot, backward, reach) is var free && free < reach)
                clear = MathF.Min(clear, free - CanopyMargin);
        }
        canopyReach = MathF.Min(clear, canopyReach + CanopyRelease * seconds);
        if (canopyReach > distanceMax)
            canopyReach = float.PositiveInfinity;
        return canopyReach;
    }

    private static float GroundAt(Vector3 point)
    {
        const float Reach = 200;
        return Physics.CastRay(point + Vectors.Up * Reach, -Vectors.Up, 2 * Reach, Layer.Terrain, out var ground)
            ? ground.Point.Y
            : point.Y - Reach;
    }

    /// <summary>The pitch that looks over the ground behind the car, so that a slope lifts the camera instead of pushing it into the cab.</summary>
    private float PitchOverGround(Vector3 pivot, float yaw, float reach)
    {
        const int Samples = 3;
        var (backward, pitch) = (Rotations.Yaw(yaw).Rotate(-Vectors.Forward), yMinLimit);
        for (var sample = 1; sample <= Samples; sample++)
        {
            var away = reach * sample / Samples;
            var rise = GroundAt(pivot + backward * away) + 2 * GroundClearance - pivot.Y;
            pitch = MathF.Max(pitch, MathF.Atan2(rise, away) * Scalar.RadiansToDegrees);
        }
        return pitch;
    }

    /// <summary>Follows the car's heading and height a little late, and returns the point to aim at.</summary>
    private Vector3 Trail(SceneObject target, Vector3 wantedAim, bool jumps, float seconds)
    {
        var (angles, turn) = (target.Rotation.ToEuler(), jumps ? 1 : Scalar.PerFrame(HeadingRate, seconds));
        carAngles = new(Scalar.MixAngle(carAngles.X, angles.X, turn), Scalar.MixAngle(carAngles.Y, angles.Y, turn));
        aim = jumps
            ? wantedAim
            : wantedAim.WithY(Scalar.Mix(aim!.Value.Y, wantedAim.Y, Scalar.PerFrame(HeightRate, seconds)));
        return aim.Value;
    }

    /// <summary>The speed is in degrees a frame at 60 frames a second; a drag turns as far in the end at any rate.</summary>
    private void Turn(Vector2 drag, float seconds)
    {
        var lossPerFrame = smoothTime / Scalar.ReferenceFrameRate;
        velocity += drag * new Vector2(xSpeed, ySpeed) * rotateonmouse.DragFactor;
        var spent = velocity * Scalar.PerFrame(lossPerFrame, seconds);
        velocity -= spent;
        rotationYAxis += spent.X / lossPerFrame;
        rotationXAxis = rotateonmouse.ClampAngle(rotationXAxis - spent.Y / lossPerFrame, yMinLimit, yMaxLimit);
    }
}
