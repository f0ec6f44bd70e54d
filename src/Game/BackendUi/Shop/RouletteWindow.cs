namespace Krvl.Game;

/// <summary>
/// The prize wheel as a strip of prizes under a marker. The server picks the prize and pays it; the strip then runs
/// and slows down until the centre of the server's prize lies exactly under the marker, and that slot lights up. The
/// server allows one spin a day. An empty table offers no spin, and a prize that the table lacks lights nothing.
/// </summary>
public sealed class RouletteWindow : Component
{
    public const float SlotLength = 132;

    private readonly RoulettePrefabs Prefabs = QuibScriptable.Get<RoulettePrefabs>();
    private readonly IRoulette Roulette = QuibModule.Get<QuibRoulette>();
    private readonly Label state = Ui.Text().Muted().Centred().Named("roulette_state");

    public RouletteWindow()
    {
        Scroller = new(() => Prefabs.RouletteSlot!.Make().Get<Widget>()!, SlotLength, isHorizontal: true)
        {
            SlotCount = () => CachePositions.Count,
            ItemOfSlot = slot => ItemsCount > 0 ? slot % ItemsCount : -1,
        };
        Scroller.Set(it => (it.MinHeight, it.Height) = (SlotLength + 8, SlotLength + 8));
        Scroller.Named("roulette_strip");
        SpinButton = Ui.Primary("quib_roulette_spin", OnSpinClick, Icons.Refresh).Disabled();
        var marker = Ui.Stack(
                Ui.Icon(Icons.Down, 28).Tinted(Theme.Accent).At(Dock.Top),
                Ui.Icon(Icons.Up, 28).Tinted(Theme.Accent).At(Dock.Bottom)
            )
            .Over(Dock.Centre)
            .Tall(SlotLength + 64)
            .Untouchable();
        Root = Ui.Window(
                "quib_roulette",
                Ui.Text("quib_roulette_about").Muted().Centred(),
                Ui.Stack(Scroller.At(new Dock(Align.Stretch, Align.Centre)), marker).Tall(SlotLength + 64),
                state,
                Ui.Actions(SpinButton)
            )
            .Named(nameof(RouletteWindow))
            .With(this);
        Root.Dismiss = OnCloseWindow;
    }

    public Dialog Root { get; }

    public RecyclingList<RoulettePosition> Scroller { get; }

    public Button SpinButton { get; }

    /// <summary>Further runs of the whole pool before the strip's end, for the spin to run through.</summary>
    public int AnimationCircleCount { get; init; } = 2;

    /// <summary>How long a spin runs, in seconds.</summary>
    public float AnimationSeconds { get; init; } = 5;

    /// <summary>The strip's pool holds at least so many slots.</summary>
    public int MinPoolCount { get; init; } = 30;

    /// <summary>The whole strip, slot by slot.</summary>
    public List<RoulettePosition> CachePositions { get; private set; } = [];

    public int ItemsCount { get; private set; }

    public bool IsAnimationNow { get; private set; }

    /// <summary>What the server picked at the last spin.</summary>
    public RoulettePosition? LastWon { get; private set; }

    /// <summary>The slot lit after the last spin, or -1.</summary>
    public int LitSlot { get; private set; } = -1;

    /// <summary>The table once, then again as often as it takes to hold <paramref name="least"/> slots.</summary>
    public static List<RoulettePosition> GetPoolList(IReadOnlyList<RoulettePosition> positions, int least)
    {
        List<RoulettePosition> pool = [.. positions];
        if (positions.Count == 0)
            return pool;
        var ratio = least / (float)positions.Count;
        if (ratio > 1)
        {
            for (var i = 0; i < (int)MathF.Ceiling(ratio); i++)
                pool.AddRange(positions);
        }
        return pool;
    }

    /// <summary>The pool, followed by as many further copies of it as the spin runs through.</summary>
    public static List<RoulettePosition> AsignCircleCount(List<RoulettePosition> pool, int circles) =>
        [.. Enumerable.Repeat(pool, circles + 1).SelectMany(copy => copy)];

    /// <summary>
    /// The slot that the spin stops on for the position at that index: the last slot showing it that leaves the view
    /// full behind it, or -1 when the strip has none.
    /// </summary>
    public static int LandingSlot(int index, int itemsCount, int slots, int slotsInView)
    {
        if (index < 0 || index >= itemsCount)
            return -1;
        var last = slots - 1 - (slotsInView + 1) / 2;
        var slot = last - ((last - index) % itemsCount + itemsCount) % itemsCount;
        return slot >= 0 ? slot : -1;
    }

    public void Clear()
    {
        Scroller.HideRows();
        SpinButton.Interactable = false;
        LitSlot = -1;
        LightSlots();
    }

    public void GetRouletteData()
    {
        Scroller.ShowLoading();
        Roulette.GetRouletteTable(
            WhileAlive<GetRouletteTableResult>(reply =>
            {
                if (reply.IsSuccess)
                    ShowTable(reply.Table);
                else
                    Scroller.ShowFailure();
            })
        );
    }

    /// <summary>Lays the table out on the strip; a table without positions leaves the strip empty and offers no spin.</summary>
    public void ShowTable(RouletteTable table)
    {
        ItemsCount = table.Positions.Count;
        CachePositions = AsignCircleCount(GetPoolList(table.Positions, MinPoolCount), AnimationCircleCount);
        Scroller.Present(table.Positions);
        SpinButton.Interactable = ItemsCount > 0;
        state.Phrase = ItemsCount > 0 ? "quib_roulette_ready" : "quib_roulette_empty";
        Log.Info($"roulette: {ItemsCount} prizes");
    }

    public void OnSpinClick()
    {
        if (IsAnimationNow || ItemsCount == 0)
            return;
        SpinButton.Interactable = false;
        Roulette.Spin(
            WhileAlive<SpinRouletteResult>(reply =>
            {
                SpinButton.Interactable = !reply.IsSuccess;
                if (reply.IsSuccess && reply.Position is { } won)
                {
                    LastWon = won;
                    Begin(OnSpinAnimation(won));
                    return;
                }
                state.Phrase =
                    reply.Error.Reason == BackendErrorCode.AlreadyRewarded
                        ? "quib_roulette_tomorrow"
                        : "quib_roulette_failed";
            })
        );
    }

    /// <summary>Runs the strip to the won position and lights it; with <paramref name="andPay"/>, shows what it paid.</summary>
    public IEnumerable<Wait> OnSpinAnimation(RoulettePosition won, bool andPay = true)
    {
        IsAnimationNow = true;
        (Root.CloseButton.Interactable, Scroller.Interactable) = (false, false);
        LitSlot = -1;
        LightSlots();
        state.Phrase = "quib_roulette_spinning";
        var index = CachePositions.Take(ItemsCount).ToList().FindIndex(position => position.ID == won.ID);
        var step = SlotLength + Scroller.Gap;
        var target = LandingSlot(index, ItemsCount, CachePositions.Count, (int)(Scroller.ViewLength / step) + 1);
        Scroller.ScrollToDistance(0);
        yield return Wait.NextFrame;

        if (target >= 0)
        {
            var end = target * step + SlotLength / 2 - Scroller.ViewLength / 2;
            for (var time = 0f; time < AnimationSeconds; time += Clock.RealDelta)
            {
                var left = 1 - time / AnimationSeconds;
                Scroller.ScrollToDistance(end * (1 - left * left * left));
                yield return Wait.NextFrame;
            }
            Scroller.ScrollToDistance(end);
            yield return Wait.NextFrame;
        }
        LitSlot = target;
        LightSlots();
        Log.Info($"roulette: stopped on {(target >= 0 ? CachePositions[target].ID : "nothing")} for {won.ID}");
        state.Phrase = target >= 0 ? Phrase.Of("quib_roulette_won", Describe(won.Prize)) : "quib_roulette_paid";
        (Root.CloseButton.Interactable, Scroller.Interactable) = (true, true);
        SpinButton.Interactable = true;
        IsAnimationNow = false;
        if (andPay && won.Prize is { } prize)
            new PopupViewer().ShowRewardPopup(prize);
    }

    /// <summary>What a prize pays, in words: its items, then its amounts.</summary>
    public static string Describe(PrizeObject? prize) =>
        prize is null
            ? ""
            : string.Join(
                " + ",
                prize
                    .BundledItems.Concat(prize.Lootboxes)
                    .Select(id => ItemNames.Of(id).ToString())
                    .Concat(
                        (prize.BundledVirtualCurrencies ?? []).Select(pay =>
                            Translations.Text(
                                pay.Key == Currencies.Gold ? "quib_amount_gold" : "quib_amount_money",
                                MoneyChip.Format(pay.Value)
                            )
                        )
                    )
            );

    /// <summary>The window hides only while the strip stands still.</summary>
    public void OnCloseWindow()
    {
        if (!IsAnimationNow)
            Root.Close();
    }

    protected override void OnActivated()
    {
        if (IsAnimationNow)
            return;
        Clear();
        GetRouletteData();
    }

    protected override void OnFrame()
    {
        if (LitSlot >= 0)
            LightSlots();
    }

    /// <summary>Lights the row that shows the lit slot, and no other; rows change slots as the strip moves.</summary>
    private void LightSlots()
    {
        foreach (var row in Scroller.Rows)
            row.Owner.Get<RouletteSlot>()?.Light(LitSlot >= 0 && Scroller.SlotShownBy(row) == LitSlot);
    }
}

/// <summary>One prize on the strip: its picture and what it pays; lit when the strip stops on it.</summary>
public sealed class RouletteSlot : Component, IScrollableItem<RoulettePosition>
{
    private readonly ItemsIcons ItemIcons = QuibScriptable.Get<ItemsIcons>();
    private readonly CurrencyIcons CurrencyIcons = QuibScriptable.Get<CurrencyIcons>();
    private readonly Picture Icon = Ui.Icon(Icons.Gift, 44).At(Dock.Centre);
    private readonly Label Amount = Ui.Strong().OneLine().Centred();

    public RouletteSlot() =>
        Root = Ui.Column(Ui.Stack(Icon).Tall(56), Amount)
            .Spaced(6)
            .Packed(Align.Centre)
            .Styled(Theme.Card)
            .Padded(10)
            .Named(nameof(RouletteSlot))
            .With(this);

    public Widget Root { get; }

    public RoulettePosition? Position { get; private set; }

    public string ID => Position?.ID ?? "";

    public bool IsLit { get; private set; }

    public void Display(RoulettePosition item)
    {
        Position = item;
        var prize = item.Prize ?? new();
        if (prize.BundledItems.Concat(prize.Lootboxes).FirstOrDefault() is { } id)
        {
            Icon.Icon = ItemIcons.GetSprite(id) ?? ItemIcons.Fallback;
            Amount.Phrase = ItemNames.Of(id);
            Amount.Tinted(Theme.Ink);
        }
        else if (prize.BundledVirtualCurrencies is { Count: > 0 } currencies)
        {
            var code = currencies.Keys.MaxBy(each => each == Currencies.Money ? 0 : 1)!;
            Icon.Icon = CurrencyIcons.GetSprite(code) ?? Icons.Star;
            Amount.Text = string.Join(" + ", currencies.Values.Select(value => MoneyChip.Format(value)));
            Amount.Tinted(Icon.Icon.Colour ?? Theme.Ink);
        }
        Root.Owner.Name = $"{nameof(RouletteSlot)}_{item.ID}";
        ToDefault();
    }

    public void ToDefault() => Light(false);

    public void Activate() => Light(true);

    public void Light(bool isLit)
    {
        if (IsLit == isLit && Root.Look.BorderWidth > 0 == isLit)
            return;
        IsLit = isLit;
        Root.Look = isLit ? Theme.Card with { Border = Theme.Accent, BorderWidth = 3, Shadow = 18 } : Theme.Card;
    }
}
