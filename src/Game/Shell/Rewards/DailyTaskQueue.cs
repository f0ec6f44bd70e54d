namespace Krvl.Game;

/// <summary>Collects points for today's tasks and sends them a little later, spaced out, each exactly once.</summary>
public sealed class DailyTaskQueue(GameManager game)
{
    private const float SendingPause = 2;

    private readonly Queue<(string ID, int points)> dailyTaskID = new();
    private Routine? flush;

    public IReadOnlyList<QuibTask> dailyTasksToday { get; private set; } = [];

    private static IDailyTasks DailyTasks => QuibModule.Get<QuibDailyTasks>();

    /// <summary>The tasks that a paid delivery on the map scene counts for; none on a map without a task.</summary>
    public static string[] dailyTaskIDForMap(string scene) => TaskIds.ForMap(scene) is { } id ? [id] : [];

    public bool CheckCurrentTask(string id) => dailyTasksToday.Any(task => task.ID == id);

    /// <summary>Points for a task that is not one of today's are dropped; a task that does not exist is a fault.</summary>
    public void DailyTaskAddTasksPoint(string id, int points)
    {
        if (!TaskIds.IsKnown(id))
        {
            Log.Error($"No daily task has the id \"{id}\"; its points are dropped.");
            return;
        }
        if (!CheckCurrentTask(id))
            return;
        dailyTaskID.Enqueue((id, points));
        flush?.Stop();
        flush = game.Begin(Flush());
    }

    public void AddPoints(IEnumerable<string> ids, int points)
    {
        foreach (var id in ids)
            DailyTaskAddTasksPoint(id, points);
    }

    internal void LoadToday()
    {
        DailyTasks.GetPlayerDailyTasks(OnGetTasks);
        DailyTasks.OnTaskReseted -= OnGetTasks;
        DailyTasks.OnTaskReseted += OnGetTasks;
    }

    internal void Forget()
    {
        flush?.Stop();
        dailyTaskID.Clear();
        dailyTasksToday = [];
    }

    private void OnGetTasks(GetPlayerDailyTasksResult result) => dailyTasksToday = result.CurrentTasks;

    private IEnumerable<Wait> Flush()
    {
        yield return Wait.Seconds(SendingPause);
        while (dailyTaskID.Count > 0)
        {
            yield return Wait.Seconds(SendingPause);
            var (id, points) = dailyTaskID.Dequeue();
            DailyTasks.AddTaskPoint(id, points, OnAddPoints);
        }
    }

    /// <summary>A finished task may have paid its prize at once, and the balances on screen must follow.</summary>
    private void OnAddPoints(ModifyTaskPointResult result)
    {
        if (result.ReceivedReward is not null)
            game.Inventory.proverka_cars();
    }
}
