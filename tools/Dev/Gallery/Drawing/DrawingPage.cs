/*
 * Photographs the Lakeside landscape while changing one side of the drawing at a time. Stage
 * empties the studio, builds the landscape and returns a camera, and each shot then alters the
 * quality, the sky or the lens between pictures of that one scene.
 */
namespace Krvl.Dev;

/// <summary>The renderer on its own: one landscape at each quality, through the day, and behind each lens.</summary>
internal sealed class DrawingPage : IGalleryPage
{
    public IEnumerable<Shot> Shots =>
        [new("outdoor-quality", Qualities), new("outdoor-hour", Hours), new("outdoor-lens", Lenses)];

    private static void Qualities(Studio studio)
    {
        Stage(studio);
        foreach (var quality in Enum.GetValues<Quality>())
        {
            GraphicsSettings.Current.Quality = quality;
            studio.Snap(quality.ToString().ToLowerInvariant());
        }
    }

    private static void Hours(Studio studio)
    {
        var sky = Stage(studio).Owner.Add(new Sky(Daylight.LateAfternoon));
        // Hours are decimal, so 6.4 is 06:24 and 17.7 is 17:42.
        foreach (var (name, hour) in new[] { ("dawn", 6.4f), ("noon", 12), ("sunset", 17.7f), ("night", 23) })
        {
            sky.Atmosphere = Daylight.At(hour);
            studio.Snap(name);
        }
    }

    private static void Lenses(Studio studio)
    {
        var camera = Stage(studio);
        camera.Effects = new() { DepthOfField = new(14, Aperture: 1.4f, FocalLength: 120), Bloom = 2 };
        studio.Snap("focus");
        // A new set of effects replaces the old one whole, so the focus and bloom of the last
        // picture are gone.
        camera.Effects = new()
        {
            LensDistortion = 0.7f,
            Saturation = -1,
            Contrast = 0.25f,
            Vignette = 0.7f,
        };
        studio.Snap("graded");
        (camera.Effects, camera.OrthographicSize) = (new(), 95);
        (camera.Owner.Position, camera.Owner.Rotation) = (new(0, 100, 30), Rotations.Euler(90, 0, 0));
        studio.Snap("above");
    }

    private static Camera Stage(Studio studio)
    {
        studio.Empty();
        Scenes.Spawn(Lakeside.Build());
        var position = Lakeside.OnGround(new(3, -3)) + Vectors.Up * 3.4f;
        var tripod = Scenes.Spawn(new("Camera") { Position = position, Rotation = Rotations.Euler(5, -16, 0) });
        // As long as the campfire's smoke lives, so the plume has had time to reach its full
        // length before the first picture.
        studio.World.Pass(4);
        return tripod.Add(new Camera());
    }
}
