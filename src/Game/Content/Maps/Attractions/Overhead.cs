/*
 * Puts a circling biplane, drifting balloons and small clouds in the sky. Each method returns a
 * Feature whose Height lifts the whole object, so parts inside it are placed around zero. What
 * moves is driven by the component it is given: PlaneController follows waypoints, while
 * PointRandomPos keeps to a range of heights.
 */
namespace Krvl.Game;

/// <summary>What is seen in a map's sky. Heights are the world's.</summary>
public static class Overhead
{
    private const int CircuitCorners = 8;

    /// <summary>A biplane that flies round (x, z). The circle must be wide, or it would overshoot its corners.</summary>
    public static Feature Circuit(float x, float z, float radius, float height) => Feature.Of(x, z, _ =>
        {
            SceneObject[] corners =
            [
                .. Outline.Circle(radius, CircuitCorners).AtHeight(0).Select(at => new SceneObject("Waypoint").At(at)),
            ];
            // The plane starts at the last corner facing the first, so its opening leg is an
            // ordinary side of the octagon.
            var start = corners[^1].LocalPosition;
            var plane = Aircraft
                .Biplane.Build()
                .At(start, Rotations.Facing(corners[0].LocalPosition - start))
                .With(
                    new PlaneController(corners) { speed = 26, rotationSpeed = 1.2f },
                    MachineSounds.Running(MachineSounds.Propeller, reach: 380)
                );
            // The corners are held beside the plane, not under it, or they would move along with
            // it.
            return new SceneObject("Circuit").Holding([plane, .. corners]);
        }) with { Height = height };

    public static Feature Balloon(Prop balloon, float x, float z, float height)
    {
        const float Wander = 25;
        // The limits include the height itself, unlike the parts of Circuit: a balloon at 200 gets
        // 175 to 225.
        return Feature.Of(x, z, _ => balloon
                .Build()
                .With(
                    new PointRandomPos
                    {
                        minValue = height - Wander,
                        maxValue = height + Wander,
                        speedY = 0.04f,
                    }
                )) with { Height = height };
    }

    /// <summary>A small cloud, such as clings to a peak.</summary>
    public static Feature LowCloud(float x, float z, float height, float yaw) => Feature.Of(x, z, _ => new SceneObject(
                "Cloud"
            )
            {
                LocalScale = new(6),
            }.With(
                new Cloud(() => new SceneObject("Puff").With(new Vapour()))
                {
                    // The lambda makes a new object and Vapour at each call, so puffs share
                    // neither.
                    numSpheresMin = 12,
                    numSpheresMax = 16,
                    sphereOffsetScale = new(10, 0.9f, 4),
                    sphereScaleRangeX = (3, 5.5f),
                }
            )) with { Height = height, Yaw = yaw };
}
