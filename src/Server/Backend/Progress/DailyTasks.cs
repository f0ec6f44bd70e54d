/*
 * Keeps one sheet per player with the day's number, a slot per drawn tag and the redraws used.
 * Work on the sheet begins with Today, which returns the stored one or draws and saves a new one
 * when the day has changed. Advance and PickUp then go through Change, which edits one slot and
 * saves the sheet, while Redraw and Count save it themselves. Tasks are not stored whole: a slot
 * holds the id, and ToTask rebuilds the rest from the table.
 */
namespace Krvl.Server;

/// <summary>
/// A player's tasks of the day. Each fills one slot, and a slot pays once a day, whatever is drawn into it. A new
/// driver's first day holds the smallest task of each kind, so that the first delivery already shows one done.
/// </summary>
[Feature]
public sealed class DailyTasks(
    Caller caller,
    PlayerCalendar calendar,
    StoredValues values,
    Inventories inventories,
    Adverts adverts
)
{
    private const string Key = "DailyTasks";
    private const int MostRedraws = 3;

    public sealed record Progress(string TaskID, int Points, ModifyMethod Method, string? ProfileID = null);

    public sealed record Claim(string TaskID, string? ProfileID = null);

    private sealed record Sheet(int Day, Slot[] Slots, int Redraws = 0);

    private sealed record Slot(string TaskId, int Points = 0, bool Rewarded = false)
    {
        /// <summary>
        /// Single throws unless exactly one task in the table has the stored id, so an id must stay
        /// there while a current sheet may hold it.
        /// </summary>
        public QuibTask ToTask() => DailyTaskTable.All.Single(task => task.ID == TaskId).WithProgress(Points, Rewarded);
    }

    private ValueSet State => values.Hidden(caller.Id);

    [ServerFunction(CloudFunctions.GetDailyTasksTableMethod, Transaction = false)]
    public static DailyTasksData Table() =>
        new() { DailyTasks = [.. DailyTaskTable.All], DailyTasksCount = DailyTaskTable.DrawnTags.Count };

    [ServerFunction(CloudFunctions.GetDailyTasksMethod)]
    public async Task<PlayerTasksResponeData> Read(PlayerCalendar.Zone zone) => Show(await Today(zone));

    /// <summary>Swaps the tasks that are not complete for others, for an advert that was issued for it.</summary>
    [ServerFunction(CloudFunctions.ResetDailyTasksMethod, ScriptFunctions.ResetDailyTasks)]
    public async Task<PlayerTasksResponeData> Redraw(PlayerCalendar.Zone zone)
    {
        var sheet = await Today(zone);
        if (sheet.Redraws >= MostRedraws)
            throw Refusal.AgainstRules("The tasks cannot be changed again today.");
        // The advert is taken last, so a player who is out of redraws does not spend one.
        if (!await adverts.TryTake(AdvertOffers.TaskReset))
            throw Refusal.AgainstRules("The tasks are changed after an advert.");
        // A complete slot is kept with its points and rewarded mark, which stops a redraw from
        // making a paid slot payable again; the others start at 0 points.
        var slots = Array.ConvertAll(sheet.Slots, slot =>
            slot.ToTask() is { IsComplete: false } task ? Draw(task.Tag, except: task.ID) : slot
        );
        await State.Save(Key, sheet = new(sheet.Day, slots, sheet.Redraws + 1));
        return Show(sheet);
    }

    /// <summary>Progress is capped at the task's steps, and never falls.</summary>
    [ServerFunction(CloudFunctions.AddDailyTaskPointsMethod)]
    public async Task<AddTaskPointCallbackData> Advance(Progress progress)
    {
        if (DailyTaskTable.IsCountedByServer(progress.TaskID))
            throw Refusal.Forbidden($"Only the server counts task {progress.TaskID}.");
        // Held as a long so that adding it to the slot's points cannot overflow; the cap at the
        // task's steps brings the sum back into int range.
        long points = Valid.Number(progress.Points, "points", least: 0);
        var task = await Change(progress.ProfileID, progress.TaskID, slot =>
        {
            // With 3 of 5 points, ADD 4 gives 7 and is capped to 5, while setting 1 leaves 3.
            var reached = progress.Method == ModifyMethod.ADD ? slot.Points + points : points;
            return slot with { Points = (int)Math.Max(slot.Points, Math.Min(reached, slot.ToTask().Steps)) };
        });
        return new() { Task = task };
    }

    /// <summary>A point for a task that the server counts, if it is among today's.</summary>
    public async Task Count(string taskId)
    {
        // The empty zone carries no offset, so a day that starts here uses the last known one.
        var sheet = await Today(new());
        var index = Array.FindIndex(sheet.Slots, slot => slot.TaskId == taskId);
        if (index < 0)
            return;
        var slot = sheet.Slots[index];
        sheet.Slots[index] = slot with { Points = Math.Min(slot.Points + 1, slot.ToTask().Steps) };
        await State.Save(Key, sheet);
    }

    [ServerFunction(CloudFunctions.PickupDailyTaskRewardMethod)]
    public async Task<AddTaskPointCallbackData> PickUp(Claim claim)
    {
        var task = await Change(claim.ProfileID, claim.TaskID, slot =>
        {
            TaskRewards.DemandDue(slot.ToTask());
            return slot with { Rewarded = true };
        });
        await inventories.Pay(caller.Id, task.Reward, $"Daily task {task.ID}");
        return new() { Task = task, ReceivedReward = task.Reward };
    }

    /// <summary>
    /// The delegate may throw to refuse, as PickUp's does, and then the change is not saved.
    /// </summary>
    private async Task<QuibTask> Change(string? profileId, string taskId, Func<Slot, Slot> change)
    {
        var sheet = await Today(new(profileId));
        var index = Array.FindIndex(sheet.Slots, slot => slot.TaskId == taskId);
        if (index < 0)
            throw Refusal.NotFound("task today");
        sheet.Slots[index] = change(sheet.Slots[index]);
        await State.Save(Key, sheet);
        return sheet.Slots[index].ToTask();
    }

    private async Task<Sheet> Today(PlayerCalendar.Zone zone)
    {
        var today = await calendar.Today(zone);
        var last = await State.Load<Sheet>(Key);
        if (last is { } sheet && sheet.Day == today)
            return sheet;
        // No earlier sheet at all means a new player, who gets the smallest tasks. The query is
        // lazy and draws only when it is spread below; enumerating it twice could draw two
        // different sets.
        var slots = DailyTaskTable.DrawnTags.Select(tag => last is null ? Smallest(tag) : Draw(tag));
        await State.Save(Key, sheet = new(today, [.. slots]));
        return sheet;
    }

    private static Slot Smallest(string tag)
    {
        var kind = DailyTaskTable.All.Where(task => task.Tag == tag).ToList();
        var least = kind.Min(task => task.Steps);
        return new(Lottery.Draw([.. kind.Where(task => task.Steps == least)], _ => 1).ID);
    }

    /// <summary>
    /// A redraw passes the current task as the exception, so the same one cannot come back; null
    /// excludes nothing.
    /// </summary>
    private static Slot Draw(string tag, string? except = null) =>
        new(Lottery.Draw([.. DailyTaskTable.All.Where(task => task.Tag == tag && task.ID != except)], _ => 1).ID);

    private static PlayerTasksResponeData Show(Sheet sheet) =>
        new() { Tasks = [.. sheet.Slots.Select(slot => slot.ToTask())] };
}
