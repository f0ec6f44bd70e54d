/*
 * Builds the dialog for a new room and writes every choice straight into the manager's RoomDraft,
 * so there is nothing to collect when the player presses start: Сreate_Room reads the draft. The
 * constructor lays out the widgets from the draft's current values, and OnCreated then connects
 * the name field and fills in what can change later. The draft outlives the window, so choices are
 * still there when it is opened again. Naming also flows the other way, from the draft's
 * NamingChanged event back into the field.
 */
namespace Krvl.Game;

/// <summary>The window in which a <see cref="RoomDraft"/> is filled in: the maps at the left, the rest at the right.</summary>
public sealed class RoomCreation : Component
{
    private const int LongestName = 24;
    private const int MapColumns = 4;
    private const float FormWidth = 336;

    private readonly MultiplayerManager manager;
    private readonly RoomDraft draft;
    private readonly TextField namerooms = Ui.Field("room_name", LongestName);
    private readonly Label warningAboutName = Ui.Caption();
    private readonly Label players = Ui.Strong().OneLine().Centred().Wide(32).Named("players");
    /// <summary>
    /// Both buttons are made in Form, which the constructor calls, so ChangePlayers may only run
    /// after that.
    /// </summary>
    private Button fewer = null!;
    private Button more = null!;

    public RoomCreation(MultiplayerManager manager)
    {
        this.manager = manager;
        draft = manager.Draft;
        var maps = new ToggleGroup();
        // A match is played in its mode's own arena, so only free ride has maps to choose from.
        var grid = draft.Mode.Lobby is null
            ? Ui.Grid(MapColumns, MapCatalogue.FreeRide.Select(map => MapCard(map, maps)))
            : ModeCard(draft.Mode.Choice!);
        Root = Ui.Dialog(
                "room_new",
                Ui.Row(Ui.Scroll(grid).Growing().At(Dock.Fill), Form().Wide(FormWidth).At(Dock.Fill))
                    .Spaced(Theme.Padding)
                    .Growing()
            )
            .Across(1200, 624)
            .With(this);
    }

    /// <summary>
    /// The caller shows this dialog; constructing the component only builds it.
    /// </summary>
    public Dialog Root { get; }

    protected override void OnCreated()
    {
        // The event reports later changes only, so the two calls at the end show the state that
        // the draft already has. A change of zero leaves the count within its bounds as it is, but
        // writes its text and sets both buttons.
        namerooms.Changed += name => draft.Name = name;
        draft.NamingChanged += ShowNaming;
        ShowNaming();
        ChangePlayers(by: 0);
    }

    /// <summary>
    /// The draft belongs to the manager and would otherwise keep calling a destroyed window.
    /// </summary>
    protected override void OnDestroyed() => draft.NamingChanged -= ShowNaming;

    private static Widget Line(Icon icon, Widget words, params IEnumerable<Widget> inputs) =>
        Ui.Row([Ui.Icon(icon).Tinted(Theme.Muted), words.Growing(), .. inputs])
            .Set(it => it.MinHeight = Theme.ControlHeight);

    /// <summary>
    /// Stands in for the grid when the draft's mode has a lobby, and is a plain card because there
    /// is no map to pick: RoomDraft.ToSetup takes the map from the mode. Such a mode needs a
    /// Choice, which the constructor passes on without a null check.
    /// </summary>
    private static Widget ModeCard(ModeChoice mode) =>
        Ui.Card(
                MapPictures.Of(mode.Picture, aspect: 1.6f),
                Ui.Row(Ui.Icon(mode.Icon).Tinted(Theme.Accent), Ui.Heading(mode.Name).OneLine().Growing()).Spaced(12)
            )
            .Spaced(8)
            .Named("room_mode");

    private Toggle MapCard(MapDefinition map, ToggleGroup group)
    {
        var name = Ui.Strong(map.NameKey).OneLine().Centred().Margined(new(4, 0, 4, 4));
        var card = Ui.CardChoice(group, () => draft.Map = map, MapPictures.Of(map, aspect: 1.41f), name);
        // Marks the draft's map without running the card's action, which is meant for the player's
        // clicks.
        card.SetSilently(map == draft.Map);
        return card.Padded(5).Spaced(6).Named(map.Scene);
    }

    private Widget Form()
    {
        var password = Ui.Field("room_password_optional", PasswordPrompt.LongestPassword);
        // Filled in before the handler is attached, so a password typed on an earlier opening
        // comes back without being written again.
        password.Text = draft.Password;
        password.Changed += text => draft.Password = text;
        fewer = Ui.IconButton(Icons.Minus, "room_fewer", () => ChangePlayers(by: -1));
        more = Ui.IconButton(Icons.Plus, "room_more", () => ChangePlayers(by: 1));
        var capNote = Ui.Caption(Phrase.Of("room_vip_cap", RoomDraft.VipCap));
        // Tells of the higher limit only those below it: shown at the ordinary cap of 10, hidden
        // at the VIP cap of 20.
        capNote.Shown = RoomDraft.Cap < RoomDraft.VipCap;
        return Ui.Column(
                Ui.Scroll(
                        Ui.Section("room_name").Margined(0),
                        namerooms,
                        warningAboutName,
                        password,
                        Ui.Section("room_time"),
                        Ui.Choice(["room_day", "room_night", "room_cycle"], draft.Day, day => draft.Day = day),
                        Line(
                                Icons.Rain,
                                Ui.Text("room_weather"),
                                Ui.Toggle(draft.isWeather, isOn => draft.isWeather = isOn)
                            )
                            .Named("weather"),
                        Line(
                                Icons.Microphone,
                                Ui.Text("room_voice"),
                                Ui.Toggle(draft.micro_on, isOn => draft.micro_on = isOn)
                            )
                            .Named("voice"),
                        Line(Icons.Players, Ui.Column(Ui.Text("Players"), capNote).Spaced(0), fewer, players, more)
                    )
                    .Growing(),
                Ui.Primary("room_start", manager.Сreate_Room, Icons.Play).Tall(56)
            )
            .Spaced(12);
    }

    /// <summary>
    /// The draft's setter clamps the sum to between FewestPlayers and Cap, so the label must read
    /// the count back rather than add for itself: 4 less 1 stays 4. A match shows the same count
    /// here, but ToSetup raises anything below 6 to 6.
    /// </summary>
    private void ChangePlayers(int by)
    {
        draft.players_count += by;
        players.Text = $"{draft.players_count}";
        fewer.Interactable = draft.players_count > RoomDraft.FewestPlayers;
        more.Interactable = draft.players_count < RoomDraft.Cap;
    }

    private void ShowNaming()
    {
        // Set silently so that showing the draft's name does not write it back through Changed.
        namerooms.SetSilently(draft.Name);
        (namerooms.Interactable, warningAboutName.Shown) = (draft.MayBeNamed, !draft.MayBeNamed);
        // A block outranks the count of deliveries, as more deliveries would not lift it. Until
        // the server reports the deliveries they count as -1, so an unblocked player sees the
        // locked note at first; SetGruz then raises NamingChanged, and more than 50 opens the
        // field.
        warningAboutName.Phrase = GameManager.instance.isBlockRoom
            ? "room_name_blocked"
            : Phrase.Of("room_name_locked", RoomDraft.DeliveriesBeforeNaming);
    }
}
