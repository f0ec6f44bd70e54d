/*
 * Keeps the date of the last badge day in the store and lights the badges handed to the
 * constructor when a later day comes.
 */
namespace Krvl.Game;

/// <summary>Shows the garage's "new" badges to a new player, and again on every new day.</summary>
public sealed class PushNotifficated(params Widget[] Ui_PushObj) : Component
{
    public void GetDailyPushInfo()
    {
        var today = Clock.Now.Date;
        // With no date stored, today is stored and the check below returns, leaving the badges as
        // OnStarted set them.
        var lastShown = Stored.LastDailyBadge.Value ??= today;
        if (today <= lastShown)
            return;
        Stored.LastDailyBadge.Value = today;
        ShowBadges(true);
    }

    public void CompletePush()
    {
        Stored.FreeShopBadge.Value = 1;
        ShowBadges(false);
    }

    protected override void OnStarted()
    {
        ShowBadges(!Stored.FreeShopBadge.Exists);
        GetDailyPushInfo();
    }

    private void ShowBadges(bool shown)
    {
        foreach (var badge in Ui_PushObj)
            badge.Shown = shown;
    }
}
