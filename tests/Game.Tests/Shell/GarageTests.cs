/*
 * Checks what a player does in and around the garage: settings, news, the showroom camera and
 * music of their own. The constructor brings Ann there before each test, as xUnit makes a new
 * instance for every one. That arrival counts as her first run.
 */
namespace Krvl.Game.Tests;

public sealed class GarageTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly TestPlayer ann;

    public GarageTests() => ann = world.PlayerInGarage("Ann");

    public void Dispose() => world.Dispose();

    [Fact]
    public void Settings_take_effect_at_once_and_again_after_a_restart()
    {
        ann.Click("settings");
        ann.AssertTextFits();
        // Other settings may carry the same label, so the button is picked by the heading beside
        // it.
        ann.Click("level_low", near: "settings_quality");
        ann.Click("50 %");
        ann.Click("60");
        ann.Click("settings_antialiasing");
        ann.Click("settings_sound");
        ann.Slide("volume_engines", 0.5f);
        ann.Click("settings_controls");
        ann.AssertTextFits();
        ann.Click("settings_general");
        ann.AssertTextFits();
        ann.Click("settings_language");
        ann.Click("Deutsch");

        // The first check shows that changes apply at once, the second that they were stored and
        // are applied again after a new login.
        AssertInForce();
        ann.LogInAgain();
        AssertInForce();

        void AssertInForce() =>
            ann.Do(() =>
            {
                Assert.Equal(
                    (Quality.Low, 0.5f, 60),
                    (GraphicsSettings.Current.Quality, GraphicsSettings.Current.RenderScale, ann.App.FrameRateLimit)
                );
                Assert.Equal((true, 0.5f), (Camera.Main!.Effects.AntiAliasing, Mixer.Current[SoundGroup.Engines]));
                Assert.True(ann.Sees("Einstellungen"));
            });
    }

    [Fact]
    public void A_sanctioned_player_gets_collisions_switched_off_again()
    {
        ann.Do(() => SettingsAdd.setIgnoreCollision(collides: true));
        ann.Game.isIgnoreCollisionBan = true;
        // The stored choice was made before the sanction, so applying the settings again has to
        // override it.
        ann.Do(SettingsAdd.SetQ);
        Assert.Equal(1, ann.Ask(() => Stored.IgnoreCollision.Value));
    }

    [Fact]
    public void The_news_greets_three_runs_and_waits_for_the_update_notice()
    {
        world.Administer(admin => admin.SetFlag("version", "99"));
        // Runs two, three and four, as the constructor was the first. The third is the last to be
        // greeted. Select is lazy, so the launches happen while the assertion below walks through
        // the results.
        var greeted = Enumerable
            .Range(2, 3)
            .Select(_ =>
            {
                ann.StartLauncher().WaitToSee("update_title");
                Assert.False(ann.Sees("news_maps"));
                ann.Click("ok");
                // Closing the notice lets the news in, which takes a frame or two to appear.
                world.Step(2);
                return ann.Sees("news_maps");
            });
        Assert.Equal([true, true, false], greeted);
    }

    [Fact]
    public void Dragging_circles_the_car_without_leaving_the_workshop()
    {
        var camera = ann.Ask(() => Camera.Main!.Owner);
        var before = camera.Position;
        ann.Drag("Showroom", new(180, -300));
        ann.Hover("Showroom");
        // Far more than the zoom allows, as the drag is for the height. The camera has to stop at
        // its limits on both.
        ann.Send(new InputEvent.WheelTurned(-50));
        world.Pass(2);

        // Height is taken out, so this is the angle travelled around the car alone: about 90
        // degrees for 180 units of dragging.
        Assert.InRange(Vectors.Angle(before.WithY(0), camera.Position.WithY(0)), 80, 100);
        Assert.InRange(camera.Position.Y, 5, 8);
        Assert.InRange(camera.Position.Length(), 14, 17);
    }

    [Fact]
    public void Own_songs_play_in_turn_beyond_the_music_screen_and_a_broken_one_is_named()
    {
        string Song(string name) => Path.Combine(Directory.CreateDirectory(ann.Desktop.MusicFolder).FullName, name);
        SilentMp3.Write(Song("a.mp3"), seconds: 2);
        File.WriteAllText(Song("b.mp3"), "not music");
        // Lies outside the music folder and is added by hand. Thirty seconds are long enough for
        // it to be still playing at the end.
        SilentMp3.Write(ann.Desktop.FileToPick = Path.Combine(ann.DataFolder, "picked.mp3"), seconds: 30);

        ann.Click("music");
        ann.ClickWhenShown("music_add");
        ann.ClickWhenShown("music_play");
        ann.AssertTextFits();
        // By now the two seconds of a.mp3 are over and the list has reached the broken b.mp3,
        // which is named and passed over.
        ann.WaitToSee("b.mp3 can't be played");
        ann.Click("back");
        ann.ArriveInGarage();
        world.Pass(3);

        var music = ann.Ask(() => MusicPlayerMy.Instance);
        Assert.Equal(ann.Desktop.FileToPick, music.Songs[music.currentSongIndex]);
        // Between 1.5 and 9 of the 30 seconds, so the song went on while Ann returned to the
        // garage.
        Assert.InRange(music.Progress, 0.05f, 0.3f);
    }
}
