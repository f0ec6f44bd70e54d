/*
 * Shows the state of a music player that outlives it, and passes button presses on to that player.
 * Two paths keep the view current: the player's Changed event makes Refresh rebuild the rows and
 * swap the buttons, while OnFrame polls the position, for which no event is raised. Handlers
 * attached in OnCreated must come off in OnDestroyed.
 */
using System.Globalization;

namespace Krvl.Game;

/// <summary>The song list and the controls of the music player.</summary>
public sealed class MusicPanel : Component
{
    private readonly MusicPlayerMy player;
    private readonly ListView list = Ui.List("music_empty");
    private readonly ProgressBar progress = Ui.Progress();
    private readonly Label time = Ui.Caption().OneLine().Named("music_time");
    /// <summary>
    /// Starts at -1, which no playing time gives, so the first frame writes the label even at 0
    /// seconds.
    /// </summary>
    private int shownSeconds = -1;
    private readonly Button play;
    private readonly Button pause;
    private readonly Widget controls;

    public MusicPanel(MusicPlayerMy player, Action leave)
    {
        this.player = player;
        // Passing the current index resumes that song if it is paused, and otherwise starts it
        // from the list.
        play = Ui.IconButton(Icons.Play, "music_play", () => player.play(player.currentSongIndex));
        pause = Ui.IconButton(Icons.Pause, "music_pause", player.pause);
        controls = Ui.Row(
            play.Styled(Theme.Primary),
            pause.Styled(Theme.Primary),
            Ui.IconButton(Icons.Stop, "music_stop", player.stop),
            Ui.IconButton(Icons.Next, "music_next", player.nextSong),
            progress.Growing().Margined(Theme.Gap),
            time
        );
        Root = Ui.Panel(
                Ui.Row(
                        Ui.IconButton(Icons.ArrowLeft, "back", leave),
                        Ui.Column(Ui.Heading("music"), Ui.Caption("music_note")).Spaced(0).Growing(),
                        Ui.Button("music_add", player.PickFiles, Icons.Plus)
                    )
                    .Spaced(Theme.WideGap),
                list,
                controls,
                SettingsWindow.Volume("volume_music", Stored.VolumeMusic, SettingsAdd.setVolumeMusic)
            )
            .Styled(Theme.Dialog)
            .Padded(Theme.Padding)
            .Spaced(Theme.WideGap)
            .Sized(720, 600)
            .With(this);
    }

    public Widget Root { get; }

    protected override void OnCreated()
    {
        player.Changed += Refresh;
        player.Failed += TellFailure;
        Refresh();
    }

    protected override void OnFrame()
    {
        progress.Value = player.Progress;
        var (played, length) = player.Time;
        // The label is rewritten only when the whole second changes: 12.3 and 12.9 both count as
        // 12.
        if ((int)played == shownSeconds)
            return;
        shownSeconds = (int)played;
        time.Text = length > 0 ? $"{Written(played)} / {Written(length)}" : "";
    }

    /// <summary>Minutes and seconds, as a player reads a song's length.</summary>
    private static string Written(double seconds) =>
        TimeSpan
            .FromSeconds(Math.Floor(seconds))
            .ToString(seconds >= 3600 ? @"h\:mm\:ss" : @"m\:ss", CultureInfo.InvariantCulture);

    protected override void OnDestroyed()
    {
        // The player is shared between scenes, so a handler left on it would call into this panel
        // after its end.
        player.Changed -= Refresh;
        player.Failed -= TellFailure;
    }

    private static void TellFailure(string path) => Ui.ErrorToast(Phrase.Of("music_broken", Path.GetFileName(path)));

    private void Refresh()
    {
        (play.Shown, pause.Shown) = (player.isPaused, !player.isPaused);
        controls.Interactable = player.Songs.Count > 0;
        var group = new ToggleGroup();
        // Rows hold their index, and the player removes broken songs, which shifts the later ones;
        // rebuilding all rows keeps each on its own song.
        list.ShowItems(player.Songs.Select((path, index) => Song(path, index, group)));
    }

    private Toggle Song(string path, int index, ToggleGroup group)
    {
        var isCurrent = index == player.currentSongIndex;
        var title = Ui.Name(Path.GetFileNameWithoutExtension(path)).Growing();
        var row = Ui.CardChoice(
            group,
            () => player.play(index),
            Ui.Row(Ui.Icon(isCurrent && !player.isPaused ? Icons.Sound : Icons.Music), title)
        );
        // Marked only while its song sounds. Running the row's action here would call play, which
        // raises Changed and leads back into Refresh.
        row.SetSilently(isCurrent && !player.isPaused);
        return row;
    }
}
