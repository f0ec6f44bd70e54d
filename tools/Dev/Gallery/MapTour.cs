/*
 * Empties the studio, builds one map with its scenery, and spawns a camera that Aim then moves
 * through its owner object. Take works out both ends of the view from an outlook and hands them to
 * Aim.
 */
namespace Krvl.Dev;

/// <summary>A map's scenery in an otherwise empty game, with a camera to look at it.</summary>
internal sealed class MapTour
{
    private const float EyeHeight = 3;

    public MapTour(Studio studio, MapDefinition definition)
    {
        studio.Empty();
        Map = MapCatalogue.Built(definition);
        Scenes.Spawn(MapScenery.Build(Map));
        Scenes.Spawn(new SceneObject("Camera").With(Camera));
    }

    public BuiltMap Map { get; }
    public Camera Camera { get; } = new() { FieldOfView = 50 };

    public void Aim(Vector3 from, Vector3 toward)
    {
        Camera.Owner.At(from, Rotations.Facing(toward - from));
        // High views need a longer range: from 620 up, Far is at least 1,860.
        Camera.Far = MathF.Max(new Camera().Far, from.Y * 3);
    }

    public void Take(Outlook outlook, float height = EyeHeight)
    {
        // The target may rise at most 15 above the eye. With the eye at 10, ground at 12 is aimed
        // at 15, while ground at 40 is aimed at 25.
        var eye = Map.OnGround(outlook.StandpointOn(Map.Roads)) + Vectors.Up * height;
        Aim(
            eye,
            Map.OnGround(outlook.Toward.At) is var ground && ground.Y < eye.Y + 15
                ? ground + Vectors.Up * EyeHeight
                : ground.WithY(eye.Y + 15)
        );
    }
}
