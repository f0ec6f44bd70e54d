namespace Krvl.Game;

/// <summary>A picture of a car in one skin, drawn from its model when it is first shown.</summary>
public sealed class CarThumbnail : Picture
{
    private const int PixelsAcross = 320;
    private const int PixelsDown = 176;

    private (int Car, int Skin)? wanted;

    public CarThumbnail() => (Aspect, Icon, Colour) = ((float)PixelsAcross / PixelsDown, Icons.Truck, Theme.Hairline);

    /// <summary>Numbers that name no car or skin show the first.</summary>
    public void Present(int car, int skin)
    {
        var definition = Fleet.All.ElementAtOrDefault(car);
        wanted = definition is null ? (0, 0) : (car, skin >= 0 && skin < definition.Skins.Length ? skin : 0);
        Fetch(mayDraw: false);
    }

    protected override void Animate(float seconds) => Fetch(mayDraw: true);

    private static Texture? Draw(int car, int skin)
    {
        const float FieldOfView = 20;
        var model = CarModelBuilder.Build(Fleet.All[car], skin);
        var whole = model.ShowTrailers();
        var view = Rotations.Euler(10, 222, 0);
        var seen = whole.Transformed(Matrix4x4.CreateFromQuaternion(view.Inverse())).Size;
        var distance =
            MathF.Max(seen.Y * 0.9f, seen.X * PixelsDown / PixelsAcross)
            / 2
            / MathF.Tan(FieldOfView / 2 * Scalar.DegreesToRadians);
        var camera = new Camera
        {
            Subject = model.Owner,
            Background = Engine.Colour.Clear,
            FieldOfView = FieldOfView,
            Atmosphere = Workshop.Light,
        };
        new SceneObject("Thumbnail camera")
            .At(whole.Centre - view.Rotate(Vectors.Forward) * distance, view)
            .Add(camera);
        return camera.Capture(PixelsAcross, PixelsDown);
    }

    /// <param name="mayDraw">False shows only a picture that has been drawn already.</param>
    private void Fetch(bool mayDraw)
    {
        if (wanted is not { } subject)
            return;
        var album = Application.Current.Service<Album>();
        if (
            !album.Pictures.TryGetValue(subject, out var picture)
            && mayDraw
            && !FleetPreparation.Current.IsWaiting(Fleet.All[subject.Car])
            && album.MayDrawNow()
            && (picture = Draw(subject.Car, subject.Skin)) is not null
        )
            album.Pictures[subject] = picture;
        (Texture, Colour) = (picture, picture is null ? Theme.Hairline : null);
        if (picture is not null)
            wanted = null;
    }

    /// <summary>
    /// The pictures drawn so far. One is drawn each frame, so that a strip of them never stalls the game, and none in the
    /// frame in which a scene has loaded, so that the scene's first picture isn't kept waiting.
    /// </summary>
    private sealed class Album
    {
        private long lastFrame = -1;
        private long sceneFrame = -1;

        public Album() => Scenes.Loaded += _ => sceneFrame = Clock.Frame;

        public Dictionary<(int Car, int Skin), Texture> Pictures { get; } = [];

        public bool MayDrawNow()
        {
            var may =
                lastFrame != Clock.Frame
                && sceneFrame != Clock.Frame
                && Application.Current.Find<IPhotographer>() is not null;
            lastFrame = Clock.Frame;
            return may;
        }
    }
}
