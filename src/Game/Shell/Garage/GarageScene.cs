/*
 * Assembles the garage: Prepare readies the workshop and the chosen car, and Build creates the
 * objects and wires them together. One CameraRotator links the camera, the car stand, the
 * showroom, the workshop panel and the drag area. The shop and the notices are likewise shared
 * between the menu and the screen, so they are created once and passed on. Creation order in Build
 * follows these dependencies, since each piece takes earlier ones as arguments.
 */
namespace Krvl.Game;

/// <summary>The game's hub: the player's car in the workshop, with the menu and the shop around it.</summary>
public sealed class GarageScene : SceneDefinition
{
    private const float MenuWidth = 208;
    private const float MenuItemHeight = 38;
    private const float FieldOfView = 38;

    /// <summary>
    /// Read once when the scene is constructed, so that Prepare and Build work with the same car
    /// even if the stored number changes between them.
    /// </summary>
    private readonly CarDefinition chosenCar = Fleet.Numbered(Stored.Car.Value);

    /// <summary>
    /// Blocks until both jobs are done. They may run at the same time on different threads, so
    /// neither may rely on the other's result.
    /// </summary>
    public override void Prepare(IProgress<float> progress) =>
        Parallel.Invoke(Workshop.Prepare, () => FleetPreparation.Prepare(chosenCar));

    /// <summary>
    /// An iterator: nothing here runs until the result is enumerated, and enumerating it twice
    /// would build a second set of objects.
    /// </summary>
    public override IEnumerable<SceneObject> Build()
    {
        SettingsAdd.SetQ();
        // The chosen car goes to the head of the list, before the rest of the fleet.
        FleetPreparation.Current.Order([chosenCar, .. Fleet.All]);
        var camera = new SceneObject("Camera").With(
            new Camera { FieldOfView = FieldOfView },
            new CameraPicture(),
            new SoundListener()
        );
        var stand = new SceneObject("Stand").At(Workshop.Stand);
        var orbit = new CameraRotator(camera, stand);
        var showroom = stand.Add(new Showroom(orbit));
        var shop = new Car_shop(showroom);
        // The stored car is read when the banner is clicked, so it leads to the car held then, not
        // to the one the scene began with.
        var header = new GarageHeader(() => shop.LookAt(Stored.Car.Value));
        var lobby = MultiplayerManager.Build(out var multiplayer);
        // Needs the header and the multiplayer object to exist already: it takes two of the
        // header's widgets, and the tutorial dialog starts a map through the latter.
        var notices = new NewBehaviourScript
        {
            update = GarageNotices.Update(),
            NewsPanel = GarageNotices.News(),
            PanelEventx15 = GarageNotices.MoneyEvent(),
            TutorialPanel = GarageNotices.Tutorial(multiplayer.CreateTutorMap),
            PanelWithGiftsTutor = GarageNotices.TutorialGift(),
            IconAddedCapacity = header.CapacityBonus,
            rek = header.AdvertOffer,
        };

        // Given to the workshop panel and also placed above that panel's root in the layout below,
        // so both refer to the same widget.
        var playCorner = Ui.Column(new PanelNewCars(shop).UI_NewCar, new PlayCorner(multiplayer).Root)
            .Spaced(Theme.Gap);
        var workshop = new WorkshopPanel(shop, showroom, orbit, playCorner);
        var clans = new GarageClanContoller();

        yield return Workshop.Build();
        yield return camera;
        yield return stand;
        yield return lobby;
        // The stack named "Showroom" carries the orbit and so receives the drags that turn the
        // camera; its negative margin cancels the padding to reach the screen's edges. The five
        // dialogs added here are the same instances that the notices hold.
        yield return Ui.Screen(
                Ui.Stack().Named("Showroom").Margined(-Theme.Padding).With(orbit),
                Ui.Column(
                        header.Root,
                        new ShopScreen(
                            shop,
                            Menu(shop, notices, workshop, clans),
                            Ui.Column(playCorner, workshop.Root)
                        ).Root.Growing()
                    )
                    .Spaced(Theme.WideGap),
                notices.update,
                notices.NewsPanel,
                notices.PanelEventx15,
                notices.TutorialPanel,
                notices.PanelWithGiftsTutor
            )
            .With(shop, notices, clans);
    }

    /// <summary>
    /// News and tutorial reopen the dialogs that the notices own, whereas rules, account and
    /// settings build a new window on each click.
    /// </summary>
    private static Widget Menu(
        Car_shop shop,
        NewBehaviourScript notices,
        WorkshopPanel workshop,
        GarageClanContoller clans
    ) =>
        Ui.Panel(Item(Icons.Truck, "garage_cars", () =>
                {
                    // The workshop panel is closed first, so that it does not stay open along with
                    // the shop.
                    workshop.Close();
                    shop.OpenShop();
                }), Item(Icons.Wrench, "garage_workshop", workshop.OpenList), Item(Icons.Bell, "news", notices.NewsPanel.Show), Item(Icons.Music, "music", NewBehaviourScript.OpenMusicScene), Item(Icons.Steering, "tutorial", notices.TutorialPanel.Show), Item(Icons.Book, "rules", () => new PanelRules().Root.ShowOnce()), Item(Icons.Shield, "garage_clan", clans.ShowWindow), Item(Icons.Globe, "quib_hub", () => UIView.ShowWindow(QuibScriptable.Get<CommonPrefabs>().IconsPanel)), Item(Icons.Player, "garage_account", () => new SetupGPG().Root.ShowOnce()), Item(Icons.Settings, "settings", () => new SettingsWindow().Root.ShowOnce()), Ui.Divider(), Item(Icons.Power, "quit", ConfirmQuit))
            .Padded(Theme.Gap)
            .Spaced(2)
            .Wide(MenuWidth);

    /// <summary>A little lower than a button, so that the whole menu fits beside the car strip at the smallest size.</summary>
    private static Button Item(Icon icon, Phrase text, Action clicked) =>
        Ui.MenuItem(icon, text, clicked)
            .Styled(Theme.Quiet)
            .Padded(new(12, 2))
            .Set(it => it.MinHeight = MenuItemHeight);

    /// <summary>
    /// Quitting is passed on as the action of a confirmation, so the menu click by itself does not
    /// end the game.
    /// </summary>
    private static void ConfirmQuit() => Ui.Confirm("quit", "quit_question", "quit", Application.Current.Quit);
}
