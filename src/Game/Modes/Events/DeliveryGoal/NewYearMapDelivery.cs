namespace Krvl.Game;

/// <summary>
/// The community delivery goal in a map: everybody's deliveries together open its stages one by one, for everybody.
/// The totals are the server's (<see cref="EventFunctions.GetGlobalStats"/>); a delivery here is added to this game's
/// copy at once and reported, and the room is told that the totals moved, so that each game reads them again.
/// </summary>
public sealed class NewYearMapDelivery(IReadOnlyList<GoalStage> stages) : Component
{
    /// <summary>Seconds between reads of the totals when nobody in the room delivers.</summary>
    public const float RefreshSeconds = 600;

    /// <summary>Seconds within which the room's news of a delivery is taken once only.</summary>
    private const float NewsSpacing = 3;

    private readonly RoomView view = new(SceneView.DeliveryGoal);
    private readonly Dictionary<TypeGruz, int> totals = [];
    private readonly Dictionary<GoalStage, (SceneObject Built, WorldText Sign)> shown = [];
    private GoalProgressPanel panel = null!;
    private double lastNews = double.NegativeInfinity;
    private GruzManager? cargo;

    public GoalProgress Progress { get; } = new(stages);

    public IReadOnlyDictionary<TypeGruz, int> Totals => totals;

    public static SceneObject Build(BuiltMap map, IReadOnlyList<GoalStage> stages)
    {
        var goal = new NewYearMapDelivery(stages);
        var root = new SceneObject("Delivery goal").With(goal.view, goal);
        foreach (var stage in stages)
        {
            var built = stage.Build(map);
            built.Shown = false;
            var sign = new WorldText
            {
                Size = 0.55f,
                FacesCamera = true,
                DrawDistance = 160,
                Colour = Theme.Ink,
            };
            root.Holding(built, Signpost(map, stage, sign));
            goal.shown[stage] = (built, sign);
        }
        return root;
    }

    protected override void OnStarted()
    {
        panel = new GoalProgressPanel();
        UIManager.Instance?.Regions.Status.Add(panel.Root);
        cargo = GruzManager.Instance;
        cargo?.OnGruzDelivered += OnCargoDelivered;
        Every(RefreshSeconds, FetchTotals);
        Show();
    }

    protected override void OnDestroyed()
    {
        cargo?.OnGruzDelivered -= OnCargoDelivered;
        panel.Root.Owner.Destroy();
    }

    public void OnCargoDelivered(TypeGruz type, int amount)
    {
        if (type == TypeGruz.None || amount <= 0)
            return;
        totals[type] = totals.GetValueOrDefault(type) + amount;
        Show();
        Backend.Send(
            EventFunctions.UpdateGlobalStats,
            new GoalDelivery(type.ToString(), amount),
            WhileAlive<GlobalStatsReply>(reply =>
            {
                Take(reply.statistics);
                view.CallOthers(nameof(GoalMoved));
            }),
            // The delivery stays in this game's totals; the next read shows what the server counted.
            error => Log.Warning($"Error updating global stats: {error.Message}")
        );
    }

    /// <summary>Somebody in the room delivered: read the server's totals, which are the only ones believed.</summary>
    [RemoteCall]
    private void GoalMoved()
    {
        if (Clock.Seconds - lastNews < NewsSpacing)
            return;
        lastNews = Clock.Seconds;
        FetchTotals();
    }

    private void FetchTotals() =>
        Backend.Send(
            EventFunctions.GetGlobalStats,
            WhileAlive<GlobalStatsReply>(reply => Take(reply.statistics)),
            error => Log.Warning($"Error fetching global stats: {error.Message}")
        );

    /// <summary>Replaces this game's totals with the server's, deliveries made meanwhile included.</summary>
    private void Take(Dictionary<string, int>? statistics)
    {
        // A reply without the totals changes nothing.
        if (statistics is null)
            return;
        foreach (var type in (TypeGruz[])[TypeGruz.Forest, TypeGruz.Gas, TypeGruz.Raznoe])
        {
            if (statistics.TryGetValue(GoalCargo.Types[type.ToString()].Goal, out var total))
                totals[type] = total;
        }
        Show();
    }

    private void Show()
    {
        foreach (var stage in Progress.Update(totals))
        {
            shown[stage].Built.Shown = true;
            Log.Info($"The goal's stage {stage.Id} is open.");
            InRoomChat.instance?.SendWarning(
                $"<color=#F5A524>{Translations.Text("event_goal_unlocked", Translations.Text(stage.NameKey))}</color>"
            );
        }
        foreach (var stage in Progress.Stages)
            shown[stage].Sign.Text = SignText(stage);
        panel.Show(Progress, totals);
        ShowLoadingPoints();
    }

    /// <summary>
    /// While a stage is being opened, only the loading points of what it still wants are shown, so that the map leads
    /// drivers to the cargo that moves the goal. Once every stage is open the map's jobs are all its own again.
    /// </summary>
    private void ShowLoadingPoints()
    {
        foreach (var point in cargo?.Points.OfType<PointPogruzki>().Where(point => !point.razgruzka) ?? [])
            point.Owner.Shown = Progress.Next is null || Progress.Wants(point.TypePointGruz, totals);
    }

    private string SignText(GoalStage stage)
    {
        var name = Translations.Text(stage.NameKey);
        if (Progress.IsUnlocked(stage))
            return $"{name}\n✓";
        if (stage != Progress.Next)
            return $"{name}\n…";
        return string.Join(
            "\n",
            [
                name,
                .. stage
                    .Required()
                    .Select(each => GoalProgressPanel.Line(each.Key, totals.GetValueOrDefault(each.Key), each.Value)),
            ]
        );
    }

    private static SceneObject Signpost(BuiltMap map, GoalStage stage, WorldText text) =>
        new SceneObject($"{stage.Id} sign")
            .At(map.OnGround(stage.Sign))
            .Holding(Furniture.Sign.Build(snowy: true), new SceneObject("Text").At(new(0, 3.4f, 0)).With(text));
}
