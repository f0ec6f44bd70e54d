/*
 * Builds its window once, then refills both lists from the data folder each time it opens. A
 * clicked card first goes through the editor's unsaved-changes question, then either opens a saved
 * map by name or reads a downloaded file and shows it as unsaved. The window closes only after a
 * map has opened, so a failed one leaves the lists up for another choice.
 */
using Krvl.Contracts;

namespace Krvl.Game;

/// <summary>
/// The maps that can be opened: the player's own saved maps, each with its picture, and the community maps downloaded
/// from the catalogue. Cancelling leaves the map being edited and its name as they were.
/// </summary>
public sealed class LoadDialog : Component
{
    private const float CardWidth = 200;

    /// <summary>The files that the catalogue's downloads are kept in.</summary>
    private const string DownloadedPattern = "maps_*.krvll";

    private readonly ExampleGame_Editor editor;
    private readonly ListView mine = Ui.List("editor_load_none", cardWidth: CardWidth);
    private readonly ListView downloaded = Ui.List("editor_load_none_downloaded", cardWidth: CardWidth);

    public LoadDialog(ExampleGame_Editor editor)
    {
        this.editor = editor;
        var cancel = Ui.Button("cancel");
        Root = Ui.Window(
                "editor_load_title",
                Ui.Tabs(new("editor_load_mine", mine), new("editor_load_downloaded", downloaded)).Growing(),
                Ui.Actions(cancel)
            )
            .With(this);
        cancel.Clicked += Root.Close;
    }

    public Dialog Root { get; }

    /// <summary>
    /// Both lists are read again before the window shows, so maps saved or downloaded since the
    /// last opening appear.
    /// </summary>
    public void Open()
    {
        mine.ShowItems(
            SavedMaps.Names().Select(name => Card(name, SavedMaps.PicturePathOf(name), () => OpenSaved(name)))
        );
        // Sorted because the file system promises no order. The picture is looked for beside the
        // map under the same name: maps_12.krvll goes with maps_12.png.
        downloaded.ShowItems(
            Directory
                .EnumerateFiles(Application.Current.DataFolder, DownloadedPattern)
                .Order(StringComparer.Ordinal)
                .Select(path =>
                    Card(Path.GetFileNameWithoutExtension(path), Path.ChangeExtension(path, ".png"), () =>
                        OpenDownloaded(path)
                    )
                )
        );
        Root.Show();
    }

    private Widget Card(string name, string picturePath, Action open)
    {
        // A map without a picture file still gets its card, with a null image.
        var picture = Ui.Image(
            File.Exists(picturePath) ? ImageFiles.Decode(File.ReadAllBytes(picturePath)) : null,
            aspect: 1
        );
        return Ui.CardButton(open, picture, Ui.Name(name).OneLine()).Named(name);
    }

    /// <summary>
    /// Open reports its own failure and returns false, which keeps this window up.
    /// </summary>
    private void OpenSaved(string name) =>
        editor.UnlessUnsaved(() =>
        {
            if (editor.Open(name))
                Root.Close();
        });

    private void OpenDownloaded(string path) =>
        editor.UnlessUnsaved(() =>
        {
            try
            {
                // Read comes before the editor is touched, so a file refused here leaves the map
                // on screen as it was.
                var file = MapFile.Read(File.ReadAllBytes(path));
                // ShowUnsaved marks the map as needing a save, so it can't be test-driven or
                // uploaded until it has a file of its own.
                editor.ShowUnsaved(file, SuggestedName(file, path));
                Root.Close();
            }
            catch (Exception problem) when (problem is BadMapFile or IOException)
            {
                Log.Warning($"The downloaded map {Path.GetFileName(path)} could not be opened: {problem.Message}");
                Ui.Alert("editor_open_failed", Phrase.Literal(problem.Message));
            }
        });

    /// <summary>The map's own name, made fit to save under, or its file's.</summary>
    private static string SuggestedName(MapFile file, string path)
    {
        // With no "name" pair, FirstOrDefault gives an empty pair whose Value is null, hence the
        // fallback.
        var named = file.Meta.Pairs.FirstOrDefault(pair => pair.Key == "name").Value ?? "";
        // Keeps letters, digits, spaces and hyphens only: "Hill_Climb: v2!" becomes "HillClimb
        // v2".
        var cleaned = new string([
            .. named.Where(letter => char.IsLetterOrDigit(letter) || letter is ' ' or '-'),
        ]).Trim();
        // Trimmed a second time because the cut may fall just after a space.
        cleaned = cleaned.Length > SavedMaps.LongestName ? cleaned[..SavedMaps.LongestName].Trim() : cleaned;
        // When nothing valid is left, the file's name serves: maps_12.krvll suggests "maps 12".
        return SavedMaps.IsValid(cleaned) ? cleaned : Path.GetFileNameWithoutExtension(path).Replace('_', ' ');
    }
}
