namespace Krvl.Game;

/// <summary>
/// Today's tasks, as the server counts them, each with its reward to collect. Once a day an advert swaps the tasks that
/// are not complete for new ones.
/// </summary>
public sealed class DailyTasksWindow : Component
{
    private readonly IDailyTasks DailyTasks = QuibModule.Get<QuibDailyTasks>();
    private readonly DailyTasksPrefabs Prefab = QuibScriptable.Get<DailyTasksPrefabs>();
    private readonly ListView Scroller = Ui.List("quib_tasks_empty");
    private readonly DailyTasksResetAdsListener reset = new();

    public DailyTasksWindow() =>
        Root = Ui.Dialog(
                "quib_daily_tasks",
                Ui.Text("quib_tasks_about").Muted(),
                Scroller.Named("daily_tasks"),
                Ui.Actions(reset.Root)
            )
            .Across(760, 600)
            .Named(nameof(DailyTasksWindow))
            .With(this);

    public Dialog Root { get; }

    /// <summary>The window in the scene, which a watched advert's reset is for; none when it was never opened.</summary>
    public static DailyTasksWindow? Current =>
        QuibScriptable.Get<DailyTasksPrefabs>().DailyTasksWindow is { } template
            ? UIView.GetInstance(template)?.Get<DailyTasksWindow>()
            : null;

    public void LoadAndShowDailyTasks()
    {
        Scroller.ShowLoading();
        DailyTasks.GetPlayerDailyTasks(
            WhileAlive<GetPlayerDailyTasksResult>(reply =>
            {
                if (reply.IsSuccess)
                    DisplayTasks(reply.CurrentTasks);
                else
                {
                    new PopupViewer().ShowApiError(reply.Error);
                    Root.Hide();
                }
            })
        );
    }

    public void DisplayTasks(IReadOnlyList<QuibTask> tasks)
    {
        Log.Info($"tasks: {BaseTaskUI.Describe(tasks)}");
        Scroller.ShowItems(
            tasks.Select(task =>
            {
                var row = Prefab.TaskSlot!.Make();
                row.Get<DailyTasksUI>()!.Display(task);
                return row.Get<Widget>()!;
            })
        );
    }

    /// <summary>Swaps the tasks that are not complete, after the advert for it was watched.</summary>
    public void ResetTasks()
    {
        Scroller.ShowItems([]);
        Scroller.ShowLoading();
        DailyTasks.ResetAndGetNewTasks(
            WhileAlive<GetPlayerDailyTasksResult>(reply =>
            {
                if (reply.IsSuccess)
                    DisplayTasks(reply.CurrentTasks);
                else
                {
                    Log.Warning(reply.Error.Message);
                    Scroller.ShowFailure(Phrase.Literal(reply.Error.Message));
                }
            })
        );
    }

    protected override void OnActivated()
    {
        reset.UpdateButtonState();
        LoadAndShowDailyTasks();
    }
}

/// <summary>The button that, once a day, swaps the day's tasks for an advert. The day counts as used at the press.</summary>
public sealed class DailyTasksResetAdsListener
{
    public DailyTasksResetAdsListener() =>
        Root = Ui.Button("quib_tasks_reset", OnClickResetTasks, Icons.Advert).Named("tasks_reset");

    public Button Root { get; }

    /// <summary>Whether the day of <paramref name="lastReset"/> is today's, on the player's own calendar.</summary>
    public static bool UsedToday(DateTime? lastReset, DateTime now) => lastReset?.Date == now.Date;

    public void UpdateButtonState() => Root.Shown = !UsedToday(Stored.LastDailyTaskReset.Value, Clock.Now);

    public void OnClickResetTasks()
    {
        Stored.LastDailyTaskReset.Value = Clock.Now.Date;
        Root.Hide();
        AdsManager.instance.ResetDailyTasks();
    }
}
