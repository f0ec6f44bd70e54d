using NLayer;

namespace Krvl.Engine;

/// <summary>An MP3 file, decoded as it plays: <c>Mixer.Current.Play(Mp3Track.Open(path), SoundGroup.Music)</c>.</summary>
public sealed class Mp3Track : ISoundFeed
{
    private const int BlockSamples = 4608;

    private readonly Lock gate = new();
    private readonly MpegFile file;
    private readonly float[] block = new float[BlockSamples];
    private readonly int channels;
    private readonly long length;
    private int blockLength;
    private int blockPosition;
    private long position;
    private bool mustSeek;

    private Mp3Track(MpegFile file)
    {
        this.file = file;
        (SampleRate, channels) = (file.SampleRate, file.Channels);
        length = (long)(file.Duration.TotalSeconds * SampleRate);
        if (length <= 0 || !DecodeBlock())
            throw new InvalidDataException("It holds no sound.");
    }

    public int SampleRate { get; }
    public double Seconds => length / (double)SampleRate;

    /// <summary>Seconds from the start. Setting it seeks.</summary>
    public double Position
    {
        get => Volatile.Read(ref position) / (double)SampleRate;
        set
        {
            lock (gate)
                (position, mustSeek) = (Math.Clamp((long)(value * SampleRate), 0, length), true);
        }
    }

    /// <summary>Reads the whole file into memory, so that the device never waits for the disk. May run on any thread.</summary>
    /// <exception cref="InvalidDataException">The file can't be read, or is not an MP3.</exception>
    public static Mp3Track Open(string path)
    {
        try
        {
            return new(new MpegFile(new MemoryStream(File.ReadAllBytes(path))));
        }
        catch (Exception exception)
        {
            // The decoder meets a damaged file with all sorts of exceptions.
            throw new InvalidDataException($"{Path.GetFileName(path)} can't be played: {exception.Message}", exception);
        }
    }

    public bool TryRead(out Vector2 frame)
    {
        frame = default;
        lock (gate)
        {
            if ((mustSeek || blockPosition >= blockLength) && !DecodeBlock())
                return false;
            frame = new(block[blockPosition], block[blockPosition + channels - 1]);
            blockPosition += channels;
            position++;
            return true;
        }
    }

    public bool TrySkip(int frames)
    {
        lock (gate)
        {
            (position, mustSeek) = (Math.Min(position + frames, length), true);
            return position < length;
        }
    }

    private bool DecodeBlock()
    {
        try
        {
            if (mustSeek && position >= length)
                return false;
            if (mustSeek)
                file.Time = TimeSpan.FromSeconds(Position);
            (mustSeek, blockPosition, blockLength) = (false, 0, file.ReadSamples(block, 0, block.Length));
            return blockLength > 0;
        }
        catch (Exception)
        {
            // Damage in the middle ends the track; thrown on the device's thread, it would end the game.
            return false;
        }
    }
}
