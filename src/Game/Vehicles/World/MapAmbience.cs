namespace Krvl.Game;

/// <summary>Plays a map's background sounds: its steady air, its creatures by day and by night, and its rivers.</summary>
public sealed class MapAmbience(SoundSource day, SoundSource night) : Component
{
    private const float CreatureVolume = 0.16f;

    /// <summary>Points of a river's course from one source of its sound to the next.</summary>
    private const int RiverStride = 3;

    public static SceneObject Build(MapDefinition map)
    {
        var sounds = map.Sounds;
        var (day, night) = (Loop(sounds.Day, 0), Loop(sounds.Night, 0));
        var riverside = map
            .Waters.OfType<River>()
            .SelectMany(river => river.Course.Points.Where((at, i) => i % RiverStride == 0 && MapGrid.Margin(at) > 0));
        return new SceneObject("Ambience")
            .With(Loop(sounds.Air, 0.14f), day, night, new MapAmbience(day, night))
            .Holding(map.Filling == Filling.Water ? riverside.Select(Babble) : []);
    }

    /// <summary>The air and the creatures alone, for a map without rivers.</summary>
    public static SceneObject Build(Soundscape sounds)
    {
        var (day, night) = (Loop(sounds.Day, 0), Loop(sounds.Night, 0));
        return new SceneObject("Ambience").With(Loop(sounds.Air, 0.14f), day, night, new MapAmbience(day, night));
    }

    protected override void OnFrame()
    {
        var weather = Sky.Current;
        var calm = CreatureVolume * (1 - MathF.Max(weather.Rain, weather.Snow));
        (day.Volume, night.Volume) = (calm * (1 - weather.Stars), calm * weather.Stars);
    }

    private static SceneObject Babble(Vector2 at)
    {
        var source = Loop(NatureSounds.Stream, 0.3f);
        (source.IsSpatial, source.NearDistance, source.FarDistance) = (true, 22, 85);
        return new SceneObject("River").At(at.AtHeight(WaterBody.Level)).With(source);
    }

    private static SoundSource Loop(Lazy<SoundClip> clip, float volume) =>
        new()
        {
            Clip = clip.Value,
            Loops = true,
            PlaysWhenActivated = true,
            Volume = volume,
        };
}
