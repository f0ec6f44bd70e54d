namespace Krvl.Game;

/// <summary>
/// What the game's own buttons open of the backend's windows: the garage's Clan button and the hub's clan tile open the
/// player's clan, or the way to one, the hub's chat tile the chats that every player shares, and the hub's daily tasks
/// tile their window.
/// </summary>
public static class QuibPanels
{
    /// <summary>The one chat window, on the chat that it had open.</summary>
    public static void ShowChat() => UIView.ShowWindow(QuibScriptable.Get<ChatPrefabs>().ChatWindow);

    /// <summary>
    /// Keeps the clan that the server names, none included, for the tag that the player wears into a room, and opens
    /// its window, or the no-clan window. A failure is logged and opens nothing.
    /// </summary>
    public static void ShowClan() =>
        ClanWindow.ShowClan(result =>
        {
            if (!result.IsSuccess)
                return;
            Stored.ClanId.Value = result.ClanID;
            GameManager.instance.clanID = result.ClanID;
        });

    /// <summary>Opens the day's tasks, which read themselves again each time they are shown.</summary>
    public static void ShowDailyTasks()
    {
        if (QuibScriptable.Get<DailyTasksPrefabs>().DailyTasksWindow is { } template)
            UIView.ShowWindow(template);
    }
}
