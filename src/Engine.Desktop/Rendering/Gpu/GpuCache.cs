namespace Krvl.Engine.Desktop;

/// <summary>
/// The drawable forms of scene data, made on first use. A component's is released when the component is destroyed;
/// anything else's when it has gone unused for a while.
/// </summary>
internal sealed class GpuCache<TSource, TDrawable>(Func<TSource, TDrawable> make) : IDisposable
    where TSource : notnull
{
    /// <summary>Long enough that looking away and back uploads nothing again.</summary>
    private const int IdleFrames = 600;

    private readonly Dictionary<TSource, Entry> entries = [];
    private long frame;

    public TDrawable this[TSource source]
    {
        get
        {
            if (!entries.TryGetValue(source, out var entry))
                entries[source] = entry = new(make(source));
            entry.LastUsed = frame;
            return entry.Drawable;
        }
    }

    /// <param name="sceneChanged">Also lets go of whatever the frame just drawn did not use.</param>
    public void EndFrame(bool sceneChanged)
    {
        var oldestKept = sceneChanged ? frame : frame - IdleFrames;
        frame++;
        foreach (var (source, entry) in entries)
        {
            if (source is Component component ? component.IsAlive : entry.LastUsed >= oldestKept)
                continue;
            (entry.Drawable as IDisposable)?.Dispose();
            entries.Remove(source);
        }
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values)
            (entry.Drawable as IDisposable)?.Dispose();
        entries.Clear();
    }

    private sealed record Entry(TDrawable Drawable)
    {
        public long LastUsed { get; set; }
    }
}
