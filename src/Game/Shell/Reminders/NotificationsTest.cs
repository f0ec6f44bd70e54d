namespace Krvl.Game;

/// <summary>Two buttons that each schedule a sample reminder, for checking how reminders look in a language.</summary>
public sealed class NotificationsTest(Button largeIconNotification, Button smallIconNotification) : Component
{
    private const int DelaySeconds = 10;

    protected override void OnStarted()
    {
        largeIconNotification.Clicked += () => Schedule(Reminders.instance.CreateNotificationsLargeIcon);
        smallIconNotification.Clicked += () => Schedule(Reminders.instance.CreateNotificationsSmallIcon);
    }

    private static void Schedule(Action<string, string, DateTime> create) =>
        create(
            Translations.Text("Check Notifications"),
            Translations.Text("Check Language"),
            Clock.Now.AddSeconds(DelaySeconds)
        );
}
