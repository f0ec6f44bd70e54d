/*
 * Checks that settings survive a change of culture, damaged files, concurrent reading and a failed
 * save. Each test works on one file in the sandbox's data folder, and a new Store stands for a
 * later run, since it can know only what an earlier one left on disk. Saving happens through Save
 * or, failing that, on Dispose.
 */
using System.Globalization;

namespace Krvl.Engine.Tests;

public sealed class SettingsStoreTests : IDisposable
{
    private const string FileName = "store.json";

    private readonly Sandbox game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void What_one_culture_wrote_another_reads_back()
    {
        var when = new DateTime(2031, 2, 3, 16, 5, 6, DateTimeKind.Utc);
        var original = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = new("de-DE");
            // There is no call to Save here: leaving the block disposes the store, and that must
            // write the file.
            using (var store = new Store())
            {
                store.Write("volume", 0.25f);
                store.Write<DateTime?>("when", when);
                store.Write("name", "Жора \"6×6\"");
            }

            CultureInfo.CurrentCulture = new("en-US");
            var again = new Store();
            Assert.Equal(
                (0.25f, when, "Жора \"6×6\""),
                (again.Read("volume", 1f), again.Read<DateTime?>("when", null), again.Read("name", ""))
            );
            // A missing key and a value of another type, here text read as a number, both give the
            // fallback.
            Assert.Equal((7, 7), (again.Read("missing", 7), again.Read("name", 7)));
        }
        finally
        {
            CultureInfo.CurrentCulture = original;
        }
    }

    /// <summary>
    /// Besides empty and cut-off text, JSON that parses but is not an object counts as damaged.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[1, 2]")]
    [InlineData("{ \"volume\": 0.")]
    [InlineData("\0\0\0\0")]
    public void A_damaged_file_is_set_aside_whole(string contents)
    {
        File.WriteAllText(game.Data.Locate(FileName), contents);

        Assert.False(new Store().Has("volume"));
        Assert.Equal(contents, File.ReadAllText(game.Data.Locate(FileName + ".damaged")));
        Assert.Contains(game.Log.Lines, line => line.Contains("set aside", StringComparison.Ordinal));
    }

    [Fact]
    public void The_file_is_whole_at_every_moment_of_a_save()
    {
        var store = new Store();
        // Saved before the thread starts, so a reader that met a missing or partial file would get
        // the fallback 0 and fail.
        store.Write("earlier", 1);
        store.Save();
        var saving = new Thread(() =>
        {
            for (var i = 0; i < 50; i++)
            {
                store.Write("bulk", new string('x', 100_000 + i));
                store.Save();
            }
        });

        // Whatever a reader finds at some moment is what a kill at that moment would leave behind.
        saving.Start();
        // The loop reads at least once, even if the thread has already ended.
        do Assert.Equal(1, new Store().Read("earlier", 0));
        while (saving.IsAlive);
    }

    [Fact]
    public void A_refused_save_is_reported_and_made_up_for()
    {
        var store = new Store();
        // A directory takes the name that a save needs for its new file, so the save fails. The
        // value must stay pending, because only Dispose writes it once the obstacle is gone.
        var obstacle = Directory.CreateDirectory(game.Data.Locate(FileName + ".new"));
        store.Write("volume", 3);
        store.Save();
        game.Log.ExpectError("could not be saved");

        obstacle.Delete();
        store.Dispose();
        Assert.Equal(3, new Store().Read("volume", 0));
    }

    private sealed class Store() : SettingsStore(FileName);
}
