/*
 * Checks that a camera converts between world and screen consistently, and which of several
 * cameras the window shows.
 */
namespace Krvl.Engine.Tests;

public sealed class CameraTests : IDisposable
{
    private readonly Sandbox game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(null, 820, 450)]
    [InlineData(10f, 1000, 540)]
    public void Screen_and_world_points_agree(float? orthographicSize, float x, float y)
    {
        // The expected numbers fit a 1280 by 720 window with y counted upwards. At 90° the half
        // height at 20 m is 20 m, so the point lies at 640 + 360 * 10/20 = 820 and 360 + 360 *
        // 5/20 = 450; an orthographic size of 10 makes that half height 10 m at any depth.
        var camera = new Camera { FieldOfView = 90, OrthographicSize = orthographicSize };
        Scenes.Spawn(new SceneObject("Camera").At(new(100, 0, 0), Rotations.Yaw(90)).With(camera));
        // 20 m ahead, 10 m to the right and 5 m up.
        var point = new Vector3(120, 5, -10);

        Assert.InRange(Vector3.Distance(new(x, y, 20), camera.ToScreen(point)), 0, 0.01f);
        var (origin, direction) = camera.RayThrough(new(x, y));
        Assert.InRange(Vectors.Angle(direction, point - origin), 0, 0.01f);
        Assert.True(camera.ToScreen(new(90, 0, 0)).Z < 0);
    }

    [Fact]
    public void The_window_shows_the_newest_camera_that_has_no_target()
    {
        var rig = Scenes.Spawn(new("Rig"));
        var (first, second) = (rig.Add(new Camera()), rig.Add(new Camera()));
        rig.Add(new Camera { Target = new(64, 64) });
        Assert.Same(second, Camera.Main);

        second.Enabled = false;
        Assert.Same(first, Camera.Main);
    }
}
