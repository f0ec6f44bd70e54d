/*
 * Draws one task record as a list row and runs the collecting of its reward. Display stores the
 * record in Task, blanks the row and then decides from the record's flags which parts show. A
 * press on the collect button goes through OnRewardClicked to the subclass's GetRewards, and the
 * record that comes back is passed to Display again before the reward pop-up opens. The daily and
 * the achievement row supply the service and the wording; the achievement row also adds a reset
 * button, whose answer is drawn by the same Display.
 */
namespace Krvl.Game;

/// <summary>
/// One task of a list, daily or long-term: its title and what it asks, its progress, its reward, and the button that
/// collects it once it is complete. A row draws whatever record its list or its own last request gave it.
/// </summary>
public abstract class BaseTaskUI : Component
{
    public const float Height = 92;

    private readonly Label Title = Ui.Strong().OneLine();
    private readonly Label Description = Ui.Caption().Muted();
    private readonly Label StepsLabel = Ui.Caption().OneLine();
    private readonly Label NotifyLabel = Ui.Caption().OneLine();
    private readonly Picture IconImage = Ui.Icon(Icons.Tasks, 32).Tinted(Theme.Accent);
    private readonly ProgressBar StepsSlider = Ui.Progress().Growing();
    private readonly Widget stepsRow;
    private readonly Picture IconLock = Ui.Icon(Icons.Lock, 18).Tinted(Theme.Muted);
    private readonly Widget CompleteBtn = Ui.Badge("quib_task_collected");
    private readonly Widget LockBtn = Ui.Icon(Icons.Lock, 24).Tinted(Theme.Muted);
    private readonly Button RewardBt;
    private readonly MoneyChip rewardText = Ui.Money();
    private readonly Widget rewardItem = Ui.Icon(Icons.Gift, 24).Tinted(Theme.Gold);
    /// <summary>
    /// True from a press on collect until the answer arrives, so that a second press sends no
    /// second request and a redraw in between keeps the button disabled.
    /// </summary>
    private bool isBusy;

    protected BaseTaskUI()
    {
        RewardBt = Ui.Primary("quib_collect", OnRewardClicked, Icons.Gift).Named("task_collect");
        Root = Ui.ListRow(
                IconImage,
                Ui.Column(
                        Ui.Row(IconLock, Title).Spaced(6),
                        Description,
                        stepsRow = Ui.Row(StepsSlider, StepsLabel).Spaced(8),
                        NotifyLabel
                    )
                    .Spaced(2)
                    .Growing(),
                Ui.Row(rewardText, rewardItem).Spaced(4),
                RewardBt,
                CompleteBtn,
                LockBtn
            )
            .Named("task_row")
            .With(this);
        // Called last, when the widgets exist, but before the body of a derived constructor: an
        // override can fill plain fields, yet cannot use what that body creates, such as the
        // achievement row's reset button.
        OnInit();
    }

    public Widget Root { get; }

    /// <summary>The task drawn last.</summary>
    public QuibTask? Task { get; private set; }

    protected TasksIcons TaskIcons { get; private set; } = null!;

    protected abstract Phrase LockText { get; }
    protected abstract Phrase NotCompleteText { get; }
    protected abstract Phrase CompleteText { get; }

    public void Display(QuibTask task)
    {
        // Set before anything is drawn, because LockText reads its level from Task.
        Task = task;
        ToDefault();
        Title.Phrase = TaskTexts.Title(task);
        Description.Phrase = TaskTexts.Description(task);
        Root.Owner.Name = $"task_{task.ID}";
        if (TaskIcons.GetSprite(task.ID) is { } sprite)
            IconImage.Icon = sprite;
        IconImage.Show();

        IconLock.Shown = !task.IsAvailable;
        if (!task.IsAvailable)
            NotifyLabel.Phrase = LockText;
        else if (task.Type == TaskType.ONE_SHOT)
            NotifyLabel.Phrase = NotCompleteText;
        else
        {
            // Cast to float because whole-number division would give 0 until the last step: 3 of 4
            // steps fills 0.75, 5 of 4 is held at 1, and a task of 0 steps stays at 0 without a
            // division.
            StepsSlider.Value = task.Steps > 0 ? Math.Clamp(task.CurrentStep / (float)task.Steps, 0, 1) : 0;
            StepsSlider.Shown = !task.IsComplete;
            StepsLabel.Text = $"{task.CurrentStep}/{task.Steps}";
        }
        // Comes after the branches so that completion replaces their text, even the lock text.
        if (task.IsComplete)
            NotifyLabel.Phrase = CompleteText;

        // At most one of the lock, the collect button and the collected badge shows. A task that
        // is complete but unavailable gets none of them, only the small lock by its title.
        LockBtn.Shown = !task.IsAvailable && !task.IsComplete;
        RewardBt.Shown = task is { IsComplete: true, IsAvailable: true, Rewarded: false };
        RewardBt.Interactable = !isBusy;
        CompleteBtn.Shown = task is { IsComplete: true, IsAvailable: true, Rewarded: true };
        // A one-shot or locked task leaves both parts empty, so the whole line goes; a counted one
        // that is complete keeps its label, such as 4/4, without the bar.
        stepsRow.Shown = StepsSlider.Shown || StepsLabel.Text.Length > 0;
        DrawReward(task.Reward);
        OnDisplayed(task);
    }

    /// <summary>Each task's id and progress, for the log: "28 1/1 collected, 8 0/2".</summary>
    public static string Describe(IEnumerable<QuibTask> tasks) =>
        string.Join(
            ", ",
            tasks.Select(task => $"{task.ID} {task.CurrentStep}/{task.Steps}{(task.Rewarded ? " collected" : "")}")
        );

    /// <summary>Shows the reward that the row's task pays in the reward pop-up.</summary>
    public void ShowRewards()
    {
        if (Task?.Reward is { } reward)
            new PopupViewer().ShowRewardPopup(reward);
    }

    /// <summary>
    /// Sets the icons that Display needs, so an override must call the base.
    /// </summary>
    protected virtual void OnInit() => TaskIcons = QuibScriptable.Get<TasksIcons>();

    /// <summary>After the row has drawn a task, for what a kind of row adds.</summary>
    protected virtual void OnDisplayed(QuibTask task) { }

    /// <summary>Puts a button of a kind of row at the row's end.</summary>
    protected void AddAction(Widget action) => Root.Add(action);

    /// <summary>Asks the server for the reward; the row shows what it answers.</summary>
    protected abstract void GetRewards(Action<QuibTask?> answered);

    private void OnRewardClicked()
    {
        if (isBusy || Task is null)
            return;
        (isBusy, RewardBt.Interactable) = (true, false);
        GetRewards(
            WhileAlive<QuibTask?>(task =>
            {
                // Cleared before Display, which would otherwise draw the button disabled.
                isBusy = false;
                if (task is null)
                {
                    // Refused: the button stays for another try.
                    RewardBt.Interactable = true;
                    return;
                }
                Display(task);
                ShowRewards();
            })
        );
    }

    private void ToDefault()
    {
        (Title.Text, Description.Text, StepsLabel.Text, NotifyLabel.Text) = ("", "", "", "");
        IconImage.Hide();
        StepsSlider.Hide();
        IconLock.Hide();
        CompleteBtn.Hide();
        LockBtn.Hide();
        RewardBt.Hide();
    }

    /// <summary>The reward's first currency with its amount, or a gift for a reward of things alone.</summary>
    private void DrawReward(PrizeObject? reward)
    {
        // No reward or no table gives null, and an empty table gives a pair whose Key is null; the
        // Key test below hides the amount in both cases.
        var currency = reward?.BundledVirtualCurrencies?.FirstOrDefault();
        rewardText.Shown = currency is { Key: not null };
        if (currency is { Key: { } code, Value: var amount })
        {
            rewardText.Currency = QuibScriptable.Get<CurrencyIcons>().GetSprite(code) ?? Icons.Money;
            rewardText.Amount = amount;
        }
        // Independent of the currency: a reward with both shows the amount and the gift side by
        // side.
        rewardItem.Shown = reward is not null && (reward.BundledItems.Count > 0 || reward.Lootboxes.Count > 0);
    }
}

/// <summary>A task of the day.</summary>
public sealed class DailyTasksUI : BaseTaskUI, IScrollableItem<QuibTask>
{
    private IDailyTasks DailyTask = null!;

    protected override Phrase LockText => Phrase.Of("quib_task_locked", Task?.LockLevel ?? 0);
    protected override Phrase NotCompleteText => "quib_task_not_complete";
    protected override Phrase CompleteText => "quib_task_complete";

    protected override void OnInit()
    {
        base.OnInit();
        DailyTask = QuibModule.Get<QuibDailyTasks>();
    }

    /// <summary>
    /// Task is set by now, since OnRewardClicked returns early without one. A failed reply becomes
    /// null, which that method takes as a refusal.
    /// </summary>
    protected override void GetRewards(Action<QuibTask?> answered) =>
        DailyTask.PickupTaskReward(Task!.ID, reply => answered(reply.IsSuccess ? reply.Task : null));
}

/// <summary>An achievement, which moves with the player's statistics.</summary>
public sealed class AchievementUI : BaseTaskUI, IScrollableItem<QuibTask>
{
    /// <summary>
    /// Field initializers run before the base constructor, so this null does not overwrite what
    /// OnInit assigns.
    /// </summary>
    private IAchievements Achievements = null!;
    private readonly Button reset;

    public AchievementUI()
    {
        reset = Ui.IconButton(Icons.Undo, "quib_achievement_reset", AskToReset).Named("achievement_reset");
        AddAction(reset);
    }

    /// <summary>Starts the achievement again from nothing; a reward that was collected stays collected.</summary>
    public void ResetAchievement() =>
        Achievements.ResetAchievement(
            Task!.ID,
            WhileAlive<ResetAchievementResult>(reply =>
            {
                // Without a record to draw, the row stays as it was.
                if (reply is { IsSuccess: true, Achievement: { } achievement })
                    Display(achievement);
            })
        );

    /// <summary>
    /// Reset needs some progress and no reward waiting: 3/10 shows it, 10/10 uncollected hides it,
    /// 10/10 collected shows it again.
    /// </summary>
    protected override void OnDisplayed(QuibTask task) =>
        reset.Shown = task is { IsAvailable: true, CurrentStep: > 0 } && !(task.IsComplete && !task.Rewarded);

    protected override Phrase LockText => Phrase.Of("quib_achievement_locked", Task?.LockLevel ?? 0);

    private void AskToReset() =>
        new PopupViewer().ShowYesNoPopup(
            new("quib_achievement_reset", "quib_achievement_reset_question", ResetAchievement)
        );

    protected override Phrase NotCompleteText => "quib_achievement_not_complete";
    protected override Phrase CompleteText => "quib_achievement_complete";

    protected override void OnInit()
    {
        base.OnInit();
        Achievements = QuibModule.Get<QuibAchievements>();
    }

    protected override void GetRewards(Action<QuibTask?> answered) =>
        Achievements.PickupAchievementReward(Task!.ID, reply => answered(reply.IsSuccess ? reply.Achievement : null));
}
