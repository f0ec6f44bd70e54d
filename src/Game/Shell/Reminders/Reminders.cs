using System.Text.Json;

namespace Krvl.Game;

/// <summary>
/// The desktop's form of a phone's notifications: each is kept in a file, and shown when it falls due or, if the game is
/// closed then, at the next start.
/// </summary>
public sealed class Reminders : Component
{
    private const float CheckPeriod = 1;

    private List<Reminder> pending = [];

    public static Reminders instance =>
        Shared<Reminders>.Value ?? throw new InvalidOperationException("The game has not been installed.");

    private static string Location => Path.Combine(Application.Current.DataFolder, "reminders.json");

    /// <summary>A reminder of a reward. The time is local.</summary>
    public void CreateNotificationsLargeIcon(string title, string body, DateTime deliveryTime) =>
        Schedule(new(title, body, deliveryTime, HasLargeIcon: true));

    /// <summary>A plain reminder. The time is local.</summary>
    public void CreateNotificationsSmallIcon(string title, string body, DateTime deliveryTime) =>
        Schedule(new(title, body, deliveryTime, HasLargeIcon: false));

    protected override void OnCreated()
    {
        Shared<Reminders>.Value ??= this;
        if (!File.Exists(Location))
            return;
        try
        {
            pending = [.. WireJson.Read<List<Reminder?>>(File.ReadAllText(Location)).OfType<Reminder>()];
        }
        catch (JsonException exception)
        {
            SafeFile.SetAside(Location, exception.Message);
        }
    }

    protected override void OnStarted() => Every(CheckPeriod, ShowOneThatIsDue);

    private void Schedule(Reminder reminder)
    {
        pending.Add(reminder);
        Save();
    }

    private void ShowOneThatIsDue()
    {
        // While the game starts, nobody is reading yet.
        if (Scenes.Current is SceneNames.First or SceneNames.AfterConsent)
            return;
        if (pending.Find(static reminder => reminder.Due <= Clock.Now) is not { } due)
            return;
        pending.Remove(due);
        Save();
        Ui.Toast(Phrase.Literal($"<b>{due.Title}</b>\n{due.Body}"), due.HasLargeIcon ? Icons.Gift : Icons.Bell);
    }

    private void Save()
    {
        try
        {
            SafeFile.Write(Location, JsonSerializer.SerializeToUtf8Bytes(pending));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The reminders could not be saved: {exception.Message}");
        }
    }

    private sealed record Reminder(string Title, string Body, DateTime Due, bool HasLargeIcon);
}
