namespace Krvl.Game;

public enum AchievementsTabType
{
    ALL = 0,
    ACTIVE = 1,
    COMPLETED = 2,
}

/// <summary>
/// The long-term goals, all of them, those under way or those reached, each with its reward to collect. They move with
/// what the player's statistics record, so the window asks the server again each time it is shown.
/// </summary>
public sealed class AchievementsWindow : Component
{
    private readonly IAchievements Achievements = QuibModule.Get<QuibAchievements>();
    private readonly AchievementsPrefabs Prefabs = QuibScriptable.Get<AchievementsPrefabs>();
    private readonly ListView Scroller = Ui.List("quib_achievements_empty");
    private readonly Segments TabListener;
    private int asked;

    public AchievementsWindow()
    {
        TabListener = Ui.Choice(["quib_all", "quib_achievements_active", "quib_achievements_completed"]);
        TabListener.Changed += tab => GetAchievements((AchievementsTabType)tab);
        Root = Ui.Dialog("quib_achievements", TabListener.Named("achievement_tabs"), Scroller.Named("achievements"))
            .Across(760, 620)
            .Named(nameof(AchievementsWindow))
            .With(this);
    }

    public Dialog Root { get; }

    public AchievementsTabType ActiveTab => (AchievementsTabType)Math.Max(TabListener.Index, 0);

    public void GetAchievements(AchievementsTabType tab)
    {
        Action<Action<GetAchievementsTableResult>>? read = tab switch
        {
            AchievementsTabType.ALL => Achievements.GetAchievementsTable,
            AchievementsTabType.ACTIVE => Achievements.GetActiveAchievementsTable,
            AchievementsTabType.COMPLETED => Achievements.GetCompletedAchievementsTable,
            _ => null,
        };
        if (read is null)
            return;
        Scroller.ShowLoading();
        // A reply to an earlier tab that comes late would show that tab's rows under this one.
        var ask = ++asked;
        read(WhileAlive<GetAchievementsTableResult>(reply => OnGetAchievements(reply, ask)));
    }

    protected override void OnActivated() => GetAchievements(ActiveTab);

    private void OnGetAchievements(GetAchievementsTableResult reply, int ask)
    {
        if (ask != asked)
            return;
        if (!reply.IsSuccess)
        {
            new PopupViewer().ShowApiError(reply.Error);
            Root.Hide();
            return;
        }
        Log.Info($"achievements: {BaseTaskUI.Describe(reply.AchievementsData.Achievements)}");
        Scroller.ShowItems(
            reply.AchievementsData.Achievements.Select(achievement =>
            {
                var row = Prefabs.AchievementsSlot!.Make();
                row.Get<AchievementUI>()!.Display(achievement);
                return row.Get<Widget>()!;
            })
        );
    }
}
