namespace Krvl.Game;

/// <summary>One step of the snowman hunt: a title that a player holds once they have knocked over so many snowmen.</summary>
/// <param name="itemIcon">Its emblem.</param>
/// <param name="itemName">Its name for the player.</param>
public sealed record RewardData(Icon itemIcon, string itemName, int requiredHits);

/// <summary>The steps of the snowman hunt, in the order that they are reached.</summary>
public static class SnowmenEventRewardsData
{
    public static IReadOnlyList<RewardData> rewards { get; } =
    [
        new(Icons.Snow, "snowmen_reward_scout", 10),
        new(Icons.Star, "snowmen_reward_hunter", 25),
        new(Icons.Trophy, "snowmen_reward_legend", 50),
    ];
}

/// <summary>
/// The snowman hunt's window: how many snowmen the player has knocked over this season, as the server counts them, and
/// each step of the hunt with how far it is. It reads the count again each time that it is opened.
/// </summary>
public sealed class SnowmenEventUI : Component
{
    private readonly Label currentStatText = Ui.Heading().Named("snowmen_count");
    private readonly ListView content = Ui.List();

    public SnowmenEventUI()
    {
        Opener = Hud.Button(Bindings.Snowmen, Icons.Snow).Named("snowmen").Calling(Open);
        Root = Ui.Dialog(
                "snowmen_title",
                Ui.Row(Ui.Emblem(Icons.Snow, Theme.Info), Ui.Column(Ui.Caption("snowmen_knocked"), currentStatText))
                    .Spaced(Theme.WideGap),
                content.Set(it => it.MinHeight = 220)
            )
            .Set(it => it.MaxWidth = 520)
            .With(this);
    }

    /// <summary>The HUD's button that opens it; the scene puts it up.</summary>
    public Button Opener { get; }

    public Dialog Root { get; }

    /// <summary>The snowmen knocked over, as the server last said.</summary>
    public int currentHits { get; private set; }

    protected override void OnActivated()
    {
        content.ShowLoading();
        Backend.Send(
            EventFunctions.GetSnowmenData,
            WhileAlive<SnowmenData>(data => Show(data.snowmenHits)),
            WhileAlive<BackendError>(_ => content.ShowFailure())
        );
    }

    private void Open() => Root.Show();

    private void Show(int hits)
    {
        currentHits = hits;
        currentStatText.Text = hits.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Log.Info($"snowmen: {hits} knocked over");
        content.ShowItems(
            SnowmenEventRewardsData.rewards.Select(reward =>
                new SnowmenEventRewardItemUI(reward, hits, hits >= reward.requiredHits).Root
            )
        );
    }
}

/// <summary>One step of the hunt: its emblem and name, the count against what it takes, and a lock until it is reached.</summary>
public sealed class SnowmenEventRewardItemUI : Component
{
    public SnowmenEventRewardItemUI(RewardData reward, int progress, bool isUnlocked)
    {
        var required = reward.requiredHits;
        Root = Ui.ListRow(
                Ui.Emblem(reward.itemIcon, isUnlocked ? Theme.Accent : Theme.Muted),
                Ui.Column(
                        Ui.Strong(reward.itemName).OneLine(),
                        Ui.Progress(Math.Clamp((float)progress / required, 0, 1)).Named("progress")
                    )
                    .Spaced(6)
                    .Growing(),
                Ui.Caption(Phrase.Literal($"{progress}/{required}")).OneLine().Named("hits"),
                Ui.Icon(isUnlocked ? Icons.Check : Icons.Lock, 20)
                    .Tinted(isUnlocked ? Theme.Money : Theme.Muted)
                    .Named(isUnlocked ? "reached" : "locked")
            )
            .Named(reward.itemName)
            .With(this);
        IsUnlocked = isUnlocked;
    }

    public Widget Root { get; }

    public bool IsUnlocked { get; }
}
