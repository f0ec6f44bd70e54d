namespace Krvl.Game;

/// <summary>
/// The HUD's fireworks: a switch beside the horn, and a list of the kinds that the player owns with their uses. A launch
/// locks the switch for a while, so that shows don't pile up over one car.
/// </summary>
public sealed class FireworkPanel : Component
{
    /// <summary>Seconds after a launch before another may be chosen.</summary>
    public const float Lock = 10;

    private readonly Widget list = Ui.Column().Spaced(8);

    public FireworkPanel()
    {
        Opener = Hud.Switch(Bindings.Fireworks, Icons.Firework).Named("fireworks").Set(it => it.Changed += SetOpen);
        Root = Ui.Column(Ui.Row(Ui.Strong("fireworks_title").Growing(), Ui.SmallClose(() => Opener.IsOn = false)), list)
            .Spaced(12)
            .Padded(12)
            .Styled(Theme.Panel)
            .EasingIn(12)
            .Hidden();
    }

    public Toggle Opener { get; }
    public Widget Root { get; }

    protected override void OnStarted()
    {
        if (UIManager.Instance?.Regions is not { } hud)
            return;
        hud.Signals.Add(Opener);
        hud.Status.Add(Root);
    }

    protected override void OnDestroyed()
    {
        Opener.Owner.Destroy();
        Root.Owner.Destroy();
    }

    /// <summary>Opens on the fireworks last read, and reads the inventory again, since some may have come meanwhile.</summary>
    private void SetOpen(bool isOpen)
    {
        Root.Shown = isOpen;
        if (!isOpen)
            return;
        List();
        GameManager.instance.Inventory.proverka_cars(WhileAlive(ListAfresh), WhileAlive(ListAfresh));
    }

    private void ListAfresh()
    {
        if (!Root.Shown)
            return;
        var kinds = List();
        Log.Info($"fireworks: {kinds} of {FireworkKind.All.Count} kinds owned");
    }

    private int List()
    {
        list.Clear();
        var owned = Owned().ToList();
        if (owned is [])
            list.Add(Ui.Caption("fireworks_none").Set(it => it.MaxWidth = 280));
        for (var place = 0; place < owned.Count; place++)
            list.Add(Choice(owned[place], place));
        return owned.Count;
    }

    private Button Choice((BackendItem Item, FireworkKind Kind, int Uses) owned, int place)
    {
        var count = Ui.Badge(Phrase.Literal($"× {owned.Uses}"));
        var button = Ui.Button(owned.Kind.NameKey, icon: Icons.Firework).Named(owned.Kind.ItemId);
        button.Add(count);
        // The reply names the uses left of this item, whatever was launched meanwhile.
        button.Calling(() =>
        {
            (Opener.IsOn, Opener.Interactable) = (false, false);
            FireworkLauncher.Instance?.Launch(
                owned.Item,
                spent: left => GameManager.instance.Inventory.proverka_cars(),
                refused: () => Opener.Interactable = true
            );
            After(Lock, () => Opener.Interactable = true);
        });
        return place < 9 ? button.OnKeys(Key.Digit1 + place).ShowingKey(Key.Digit1 + place) : button;
    }

    /// <summary>The kinds that the player owns, each with its item and the uses that the server last told of.</summary>
    public static IEnumerable<(BackendItem Item, FireworkKind Kind, int Uses)> Owned() =>
        from kind in FireworkKind.All
        let item = GameManager.instance.Inventory.FindApiItem(kind.ItemId)
        where item?.itemInstance is { RemainingUses: > 0 }
        select (item, kind, item.itemInstance!.RemainingUses!.Value);
}
