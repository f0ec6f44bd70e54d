/*
 * Pairs each mood of map with three lazy loops; the presets pass them on unread, so choosing one
 * loads no clip.
 */
namespace Krvl.Game;

/// <summary>The loops that are heard all over a map: always, by day and by night.</summary>
public sealed record Soundscape(Lazy<SoundClip> Air, Lazy<SoundClip> Day, Lazy<SoundClip> Night)
{
    public static Soundscape Woods { get; } = new(NatureSounds.Leaves, NatureSounds.Birds, NatureSounds.Crickets);
    public static Soundscape Marsh { get; } = new(NatureSounds.Leaves, NatureSounds.Frogs, NatureSounds.Frogs);
    public static Soundscape Frost { get; } = new(NatureSounds.Wind, NatureSounds.Crows, NatureSounds.Howl);
    public static Soundscape Desert { get; } = new(NatureSounds.Wind, NatureSounds.Howl, NatureSounds.Crickets);
    public static Soundscape Volcano { get; } = new(NatureSounds.Rumble, NatureSounds.Crows, NatureSounds.Wind);

    /// <summary>
    /// Reading each value makes it load now, not at first use. The stream belongs to no preset, so
    /// it is added here.
    /// </summary>
    public void Prepare() => _ = (Air.Value, Day.Value, Night.Value, NatureSounds.Stream.Value);
}
