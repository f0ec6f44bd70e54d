namespace Krvl.Engine;

/// <summary>A run of stereo frames, left in X and right in Y. The mixer draws on it from the sound device's thread.</summary>
public interface ISoundFeed
{
    int SampleRate { get; }

    /// <summary>False at the end.</summary>
    bool TryRead(out Vector2 frame);

    /// <summary>Moves on cheaply while nobody can hear. False at the end.</summary>
    bool TrySkip(int frames);
}
