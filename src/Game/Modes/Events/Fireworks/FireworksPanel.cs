namespace Krvl.Game;

/// <summary>
/// The garage's fireworks, among the workshop's editors while fireworks are on: the kinds that the player owns, each
/// with its uses. They are launched on the maps, which a choice here recalls.
/// </summary>
public sealed class FireworksPanel : Component, IWorkshopEditor
{
    /// <summary>Seconds that the note on where fireworks are launched stays.</summary>
    private const float NoteStays = 2;

    private readonly ListView fireworksButtons = Ui.List("fireworks_none");
    private readonly Label notificationAbilityToUsePanel = Ui.Caption("fireworks_used_in_maps")
        .Tinted(Theme.Info)
        .Named(nameof(notificationAbilityToUsePanel))
        .Hidden();
    private Routine? noting;

    public FireworksPanel()
    {
        Root = Ui.Column(fireworksButtons.Growing(), notificationAbilityToUsePanel)
            .Spaced(12)
            .Named("fireworks_editor")
            .With(this);
    }

    public Phrase Title => "open_fireworks";
    public Icon Icon => Icons.Firework;
    public Widget Root { get; }
    public TuningFocus Focus => TuningFocus.WholeCar;

    public bool IsOffered(int car) => GameManager.instance.Flags.IsRunning(FlagNames.Fireworks);

    /// <summary>Reads the inventory again first, since fireworks may have come from elsewhere since the last read.</summary>
    public void Open(int car, int skin)
    {
        fireworksButtons.ShowLoading();
        GameManager.instance.Inventory.proverka_cars(WhileAlive(ShowOwned), WhileAlive(ShowOwned));
    }

    public void Preview() { }

    public void Save() { }

    private void ShowOwned() =>
        fireworksButtons.ShowItems(FireworkPanel.Owned().Select(owned => FireworkItemButton(owned.Kind, owned.Uses)));

    private Button FireworkItemButton(FireworkKind kind, int uses) =>
        Ui.CardButton(
                OnClick,
                Ui.Row(
                        Ui.Emblem(Icons.Firework, kind.Colours[0]),
                        Ui.Strong(kind.NameKey).OneLine().Growing(),
                        Ui.Badge(Phrase.Literal($"× {uses}")).Named("uses")
                    )
                    .Spaced(12)
            )
            .Named(kind.ItemId);

    private void OnClick()
    {
        notificationAbilityToUsePanel.Show();
        noting?.Stop();
        noting = After(NoteStays, notificationAbilityToUsePanel.Hide);
    }
}
