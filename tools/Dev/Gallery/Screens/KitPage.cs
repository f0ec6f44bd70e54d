/*
 * Photographs the widget kit: controls in five states, a tabbed window taken through its list
 * states, text in several scripts, and the icon set. Shots pairs each name with a method that
 * takes a Studio. Each of those methods calls studio.Empty() first, puts its widgets up through
 * Stage, then snaps once or several times. Form, Row and Card only build content for Window. No
 * fields are shared, so whatever a later step must reach, such as a list, is held in a local.
 */
using System.Reflection;

namespace Krvl.Dev;

/// <summary>Every widget of the kit in every state.</summary>
internal sealed class KitPage : IGalleryPage
{
    public IEnumerable<Shot> Shots =>
        [
            new("kit-controls", ControlStates),
            new("kit-window", Window),
            new("kit-text", Scripts),
            new("kit-icons", AllIcons),
        ];

    private static Phrase Raw(string text) => Phrase.Literal(text);

    private static void Stage(Widget content) => Scenes.Spawn(Ui.Screen(content).Styled(Theme.Backdrop));

    private static void ControlStates(Studio studio)
    {
        var player = studio.Empty();
        // Factories rather than controls, because each kind is built once for each state: 11 kinds
        // by 5 states gives 55 separate controls.
        Func<Control>[] kinds =
        [
            () => Ui.Primary("continue"),
            () => Ui.Button("retry", icon: Icons.Refresh),
            () => Ui.Danger("quit"),
            () => Ui.Quiet("back"),
            () => Ui.IconButton(Icons.Settings, "save"),
            () => Ui.ToggleButton("on", Icons.Sun).Set(it => it.IsOn = true),
            () => Ui.Toggle(),
            () => Ui.Toggle(isOn: true),
            () => Ui.Slider(value: 0.5f),
            () => Ui.Dropdown(["yes", "no"]),
            () => Ui.Field("search"),
        ];
        // The loop below reaches the states by index, so this order must match it: 0 stays as
        // built, 1 is hovered, 2 pressed, 3 disabled, and 4 is focused in one row only.
        string[] states = ["Normal", "Hovered", "Pressed", "Disabled", "Focused"];
        // Both ToArray calls matter. Without them the query would run again at each enumeration
        // and build new controls, so the events below would reach widgets that are not on the
        // stage.
        var rows = kinds.Select(make => states.Select(_ => make().At(new(null, Align.Centre))).ToArray()).ToArray();
        Stage(
            Ui.Panel(
                Ui.Grid(
                        states.Length,
                        [.. states.Select(state => Ui.Caption(Raw(state)).Centred()), .. rows.SelectMany(row => row)]
                    )
                    .Spaced(14)
            )
        );
        // A step runs between staging and the events, since the press below aims at the centre of
        // row[2].Area and so needs the layout done.
        player.Step();
        foreach (var row in rows)
        {
            // The handlers are called directly, so a whole column can be hovered or pressed at
            // once. No leave or release follows, which keeps the look until the snapshot.
            row[1].OnPointerEnter(default);
            row[2].OnPointerDown(new(InputEvent.Mouse, row[2].ToScreen(row[2].Area.Centre), Vector2.Zero, row[2]));
            row[3].Interactable = false;
        }
        // Focus goes to a single control, the "retry" button in the fifth column; the rest of that
        // column gets no event.
        WidgetTree.Current.Focus.MoveTo(rows[1][4]);
        studio.Snap();
    }

    private static void Window(Studio studio)
    {
        var player = studio.Empty();
        var list = Ui.List(retry: () => { });
        var cards = Ui.List(cardWidth: 200);
        var window = Ui.Window(
            Raw("Widget kit"),
            Ui.SideTabs(
                new(Raw("Form"), Form(), Icons.Sliders),
                new(Raw("List"), list, Icons.Players, Ui.Counter().Set(it => it.Count = 3)),
                new(
                    Raw("Cards"),
                    Ui.Tabs(new(Raw("Trucks"), cards, Icons.Truck), new(Raw("Maps"), Ui.List(), Icons.Map)),
                    Icons.Cart
                )
            )
        );
        Stage(new Dusk().Containing(window.Headed(Ui.Money(1_284_500), Ui.Gold(320))));
        window.Show();
        player.Type("search", "Muddy Waters");
        // In usual text editing this selects the last word, here "Waters", so the form is pictured
        // with a selection.
        player.Tap(Key.Shift, Key.Control, Key.Left);
        studio.Snap("form");
        player.Click("Language");
        studio.Snap("dropdown");
        player.Tap(Key.Escape);

        player.Click("List");
        // Nothing has been put in the list yet, so its empty state has to be taken here, before
        // loading, failure and items replace it in turn.
        studio.Snap("empty");
        list.ShowLoading();
        studio.Snap("loading");
        list.ShowFailure();
        Ui.ErrorToast("list_failed");
        studio.Snap("failed");
        list.ShowItems(Enumerable.Range(1, 20).Select(Row));
        studio.Snap("list", settle: 4);

        var group = new ToggleGroup();
        cards.ShowItems(Enumerable.Range(1, 9).Select(number => Card(group, number)));
        player.Click("Cards");
        player.Click("Truck 2");
        studio.Snap("cards");
        Ui.Confirm(
            Raw("Leave the room?"),
            Raw("Your cargo will be lost, and your friends will have to pull themselves out."),
            "quit",
            () => { },
            isDangerous: true
        );
        studio.Snap("confirm");
    }

    private static Widget Form() =>
        Ui.Scroll(
            Ui.Section(Raw("Picture")),
            Ui.FormRow(Raw("Quality"), Ui.Choice([Raw("Low"), Raw("Medium"), Raw("High")], chosen: 1)),
            Ui.FormRow(Raw("Draw distance"), Ui.Readout(Ui.Slider(100, 600, 320), metres => $"{metres:0} m")),
            Ui.FormRow(Raw("Shadows"), Ui.Toggle(isOn: true), note: Raw("The costliest part of the picture")),
            Ui.Divider(),
            Ui.Section(Raw("Player")),
            Ui.FormRow(
                Raw("Language"),
                Ui.Dropdown(Language.All.Select(language => Raw(language.OwnName)), chosen: 1).Named("Language")
            ),
            Ui.FormRow("search", Ui.Field("search")),
            Ui.FormRow(Raw("Daily task"), Ui.Progress(0.62f)),
            Ui.Row(
                    Ui.KeyHint("close", Key.Escape),
                    Ui.KeyHint("continue", Key.Enter),
                    Ui.Spacer(),
                    Ui.Badge(Raw("VIP")),
                    Ui.Badge(Raw("3"), Theme.Danger)
                )
                .Spaced(Theme.WideGap)
        );

    /// <summary>
    /// Repeats the name number times number to try ever longer text: row 1 holds "Driver 1 " once,
    /// row 2 four copies, and row 20 holds 400 copies, which is 4,000 characters.
    /// </summary>
    private static Widget Row(int number) =>
        Ui.ListRow(
            Ui.Icon(Icons.Player),
            Ui.Name(string.Concat(Enumerable.Repeat($"Driver {number} ", number * number))).Growing(),
            Ui.Caption(Raw($"{number}/25")),
            Ui.Button("continue")
        );

    private static Widget Card(ToggleGroup group, int number) =>
        Ui.CardChoice(
            group,
            null,
            Ui.Image(Texture.Paint(32, 18, (u, v) => new(0.3f + 0.3f * u, 0.35f + number * 0.03f, 0.6f - 0.4f * v))),
            Ui.Row(Ui.Strong(Raw($"Truck {number}")).Growing(), Ui.Money(number * 1500))
        );

    private static void Scripts(Studio studio)
    {
        studio.Empty();
        Language[] languages = [Language.Russian, Language.Chinese, Language.Hindi];
        var rich =
            $"<b>Bold</b>, <color=yellow>named <color=#{Theme.Info.ToHex()}>nested</color> colours</color>, <size=24>large</size> and <size=70%>small</size>, <sprite=0> 1 500 <sprite=1> 20 <sprite=3>, and an <unknown> tag.";
        var squeezed = new[] { 260, 190, 120 }.Select(width => Ui.Button(Raw("Zurück zur Werkstatt")).Wide(width));
        Stage(
            Ui.Column(
                Ui.Grid(languages.Length, languages.Select(Paragraph)),
                Ui.Panel(Ui.Text(Raw(rich)), Ui.Row(squeezed))
            )
        );

        // Takes the texts from the given language's own table, so three languages can stand side
        // by side whichever one is current.
        static Widget Paragraph(Language language)
        {
            var texts = Translations.Read(language.Table);
            return Ui.Panel(Ui.Heading(Raw(texts["consent_title"])), Ui.Text(Raw(texts["consent_paragraph"])));
        }
        studio.Snap();
    }

    private static void AllIcons(Studio studio)
    {
        studio.Empty();
        // Reflection picks up each public static field, so a new icon appears without a change
        // here. A field of another type would fail at the cast to Icon? below.
        var icons = typeof(Icons).GetFields(BindingFlags.Public | BindingFlags.Static);
        Stage(
            Ui.Scroll(
                Ui.Grid(
                        15,
                        icons.Select(icon =>
                            Ui.Column(Ui.Icon((Icon?)icon.GetValue(null), 40), Ui.Caption(Raw(icon.Name)).Centred())
                                .Spaced(2)
                        )
                    )
                    .Spaced(12)
            )
        );
        studio.Snap();
    }
}
