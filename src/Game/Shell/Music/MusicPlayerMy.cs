namespace Krvl.Game;

/// <summary>
/// Plays the player's own songs one after another. It outlives scenes, so the music goes on while driving. A song is
/// read only when its turn comes, and one that proves broken leaves the list.
/// </summary>
public sealed class MusicPlayerMy : Component
{
    private readonly List<string> songs = [];
    private Playback? playback;
    private Mp3Track? track;

    public event Action? Changed;

    /// <summary>Raised with the path of a file that could not be played.</summary>
    public event Action<string>? Failed;

    /// <summary>Made when first wanted, so a player who never opens the music screen has no folder searched.</summary>
    public static MusicPlayerMy Instance =>
        Shared<MusicPlayerMy>.Value ??= Scenes.Spawn(new("Music") { OutlivesScene = true }).Add(new MusicPlayerMy());

    public IReadOnlyList<string> Songs => songs;
    public int currentSongIndex { get; private set; }
    public bool isPaused { get; private set; } = true;

    /// <summary>How much of the current song has been played, 0..1.</summary>
    public float Progress => track is { Seconds: > 0 } ? (float)(track.Position / track.Seconds) : 0;

    /// <summary>Seconds into the current song, and its length; both 0 while there is none.</summary>
    public (double Played, double Length) Time => track is { Seconds: > 0 } ? (track.Position, track.Seconds) : (0, 0);

    /// <summary>Starts a song, or goes on with it if it is the paused one.</summary>
    public void play(int index)
    {
        if (index < 0 || index >= songs.Count)
            return;
        if (index == currentSongIndex && playback is { IsPaused: true })
            playback.IsPaused = false;
        else
            Start(index);
        isPaused = playback is null;
        Changed?.Invoke();
    }

    public void pause()
    {
        playback?.IsPaused = true;
        isPaused = true;
        Changed?.Invoke();
    }

    public void stop()
    {
        Silence();
        currentSongIndex = 0;
        pause();
    }

    public void nextSong()
    {
        Silence();
        if (songs.Count > 0)
            play((currentSongIndex + 1) % songs.Count);
    }

    public void PickFiles() =>
        IDesktop.Current.PickFile(Translations.Text("music_files"), MusicLibrary.Extension, path =>
            OnFilesPicked(path is null ? [] : [path])
        );

    public void OnFilesPicked(string[] paths)
    {
        songs.AddRange([.. paths.Except(songs).Where(path => TryOpen(path) is not null)]);
        Changed?.Invoke();
    }

    protected override void OnCreated()
    {
        songs.AddRange(MusicLibrary.GetMusicFiles(IDesktop.Current.MusicFolder));
        if (songs.Count == 0)
            Log.Info("No music files found!");
    }

    protected override void OnFrame()
    {
        if (!isPaused && playback is { IsPlaying: false })
            nextSong();
    }

    protected override void OnDestroyed() => Silence();

    private void Start(int index)
    {
        Silence();
        while (songs.Count > 0 && (track = TryOpen(songs[index %= songs.Count])) is null)
            songs.RemoveAt(index);
        currentSongIndex = track is null ? 0 : index;
        playback = track is null ? null : Mixer.Current.Play(track, SoundGroup.Music);
    }

    private void Silence()
    {
        playback?.Stop();
        (playback, track) = (null, null);
    }

    private Mp3Track? TryOpen(string path)
    {
        try
        {
            return Mp3Track.Open(path);
        }
        catch (InvalidDataException)
        {
            Log.Warning($"Error loading song {path}");
            Failed?.Invoke(path);
            return null;
        }
    }
}
