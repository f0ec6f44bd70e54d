using System.Text.Json.Nodes;

namespace Krvl.Game;

/// <summary>A file of events, one JSON object a line. Trouble with it is logged and never reaches the game.</summary>
internal sealed class EventFile(string name)
{
    /// <summary>A file of this many bytes becomes the ".old" one, so that years of play don't fill the disk.</summary>
    private const long FullSize = 4 << 20;

    private readonly FileInfo file = new(Path.Combine(Application.Current.DataFolder, "analytics", name));

    public void Append(JsonObject entry)
    {
        entry.Insert(0, "time", Clock.UtcNow);
        try
        {
            file.Directory!.Create();
            file.Refresh();
            if (file is { Exists: true, Length: >= FullSize })
                File.Move(file.FullName, file.FullName + ".old", overwrite: true);
            File.AppendAllText(file.FullName, entry.ToJsonString() + '\n');
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"An event could not be written to {name}: {exception.Message}");
        }
    }
}
