/*
 * Tries the widgets of the UI kit in a sandbox game, by key, pad and mouse. Show puts widgets on a
 * screen and lets two frames pass. Callbacks made by Hear add a word to the shared list heard, so
 * a test can check what was triggered and in which order. Texts gives the texts on screen after
 * one more frame.
 */
namespace Krvl.Game.Tests;

public sealed class KitTests : IDisposable
{
    private readonly Sandbox game = new();
    private readonly List<string> heard = [];

    /// <summary>
    /// Expected texts are written in English, so the language is set anew for each test; one of
    /// them switches to German.
    /// </summary>
    public KitTests() => Language.English.Apply();

    public void Dispose() => game.Dispose();

    [Fact]
    public void EscClosesTheTopDialogAndEnterConfirmsIt()
    {
        var lower = Ui.Dialog("search", Ui.Actions(Ui.Primary("save", Hear("saved")))).OnClosed(Hear("closed"));
        Show(Ui.Button("quit", Hear("quit")).OnKeys(Key.Q), lower);
        lower.Show();
        Ui.Confirm("quit", "quit", "yes", Hear("first"));
        game.Tap(Key.Escape);
        Ui.Confirm("quit", "quit", "yes", Hear("second"));
        game.Tap(Key.Enter);
        Ui.Confirm("quit", "quit", "yes", Hear("dangerous"), isDangerous: true);
        // Enter does nothing to the dangerous question and Escape closes it. Q is then held back
        // by the lower dialog, the next Enter presses its save button, PadEast closes it, and only
        // the last Q reaches the screen's quit button.
        foreach (var key in new[] { Key.Enter, Key.Escape, Key.Q, Key.Enter, Key.PadEast, Key.Q })
            game.Tap(key);
        Assert.Equal(["second", "saved", "closed", "quit"], heard);
    }

    [Fact]
    public void WhatEnterWouldPressIsKnownBeforeItIsPressed()
    {
        // Gives null when Enter would press nothing.
        string? Named() => WidgetTree.Current.EnterPresses()?.Owner.Name;
        Show(Ui.Column(Ui.Field("name"), Ui.Button("back", Hear("back")), Ui.Primary("play", Hear("play"))));
        Assert.Equal("play", Named());

        // A dangerous question is answered only by a click, and nothing under it answers Enter meanwhile.
        Ui.Confirm("quit", "quit", "yes", Hear("quit"), isDangerous: true);
        game.Step(2);
        Assert.Null(Named());
        game.Tap(Key.Escape);
        Ui.Confirm("quit", "quit", "yes", Hear("yes"));
        game.Step(2);
        Assert.Equal("yes", Named());
        game.Tap(Key.Enter);

        // While a field is typed in, Enter presses the screen's own button; a button that the keys moved to takes it.
        game.Type("name", "Ann");
        Assert.Equal("play", Named());
        game.Tap(Key.Tab);
        Assert.Equal("back", Named());
        game.Tap(Key.Enter);
        Assert.Equal(["yes", "back"], heard);
    }

    [Fact]
    public void KeysPressedBeforeADialogWasOnScreenLeaveIt()
    {
        Ui.Confirm("quit", "quit", "yes", Hear("confirmed"));
        // Pressed while a load held up the frame that brought the question, and so before its picture was up.
        foreach (var key in new[] { Key.Enter, Key.Escape })
        {
            game.App.Service<InputState>().Send(new InputEvent.KeyChanged(key, true) { BeforeLastPicture = true });
            game.App.Service<InputState>().Send(new InputEvent.KeyChanged(key, false) { BeforeLastPicture = true });
        }
        game.Step();
        Assert.Empty(heard);
        // That this Enter still confirms shows that the early Escape did not close the dialog
        // either.
        game.Tap(Key.Enter);
        Assert.Equal(["confirmed"], heard);

        // A key that opens a dialog reaches it only from the next picture on, as a second press in the same frame
        // was made before the dialog was there.
        Show(Ui.Button("quit", () => Ui.Confirm("quit", "quit", "yes", Hear("again"))).OnKeys(Key.Q));
        game.App.Service<InputState>().Send(new InputEvent.KeyChanged(Key.Q, true));
        // Both keys are sent before a single step, so they fall into the same frame. Enter must be
        // lost here, although Q opens the question.
        game.App.Service<InputState>().Send(new InputEvent.KeyChanged(Key.Enter, true));
        game.Step();
        Assert.Equal(["confirmed"], heard);
        game.Tap(Key.Enter);
        Assert.Equal(["confirmed", "again"], heard);
    }

    /// <summary>
    /// The grid is yes, on, no above off, ok, back, with on and ok disabled. Three Tabs go yes, no,
    /// off. Shift+Tab from yes wraps round to back. Down, Down, Right, Up goes yes, off, back, no.
    /// On the pad a second step right from no finds nothing further and stays.
    /// </summary>
    [Theory]
    [InlineData("Tab Tab Tab Enter", "off")]
    [InlineData("Tab Shift+Tab Space", "back")]
    [InlineData("Down Down Right Up Enter", "no")]
    [InlineData("PadDown PadRight PadRight PadDown PadSouth", "back")]
    public void KeysMoveTheFocusPastWhatIsDisabled(string keys, string clicked)
    {
        var buttons = new[] { "yes", "on", "no", "off", "ok", "back" }.Select(key =>
            Ui.Button(key, Hear(key)).Set(it => it.Interactable = key is not ("on" or "ok"))
        );
        Show(Ui.Grid(columns: 3, buttons));
        // A space parts one press from the next and a plus joins keys held together, so Shift+Tab
        // is a single tap of two keys.
        foreach (var chord in keys.Split(' '))
            game.Tap([.. chord.Split('+').Select(Enum.Parse<Key>)]);
        Assert.Equal([clicked], heard);
    }

    [Fact]
    public void AFieldSaysHowMuchOfItsLimitIsUsedOnceItIsNear()
    {
        // The first text has 15 of 20 characters and shows no counter. The second has 26 and is
        // cut after the twentieth, which leaves "Seventeen letters an" and a counter in the danger
        // colour.
        Show(Ui.Field("chat_message", maxLength: 20).Wide(300));
        game.Type("chat_message", "Fifteen letters");
        Assert.False(game.Sees("length"));

        game.Type("chat_message", "Seventeen letters and more");
        Assert.Equal(("Seventeen letters an", "20/20"), (game.Read("chat_message"), game.Read("length")));
        Assert.Equal(Theme.Danger, game.Find<Label>("length").Colour);
        game.AssertTextFits();
    }

    [Fact]
    public void ADialogTallerThanTheWindowScrollsAboveItsActions()
    {
        var rows = Enumerable.Range(0, 40).Select(row => Ui.Button(Phrase.Literal($"Row {row}"), Hear($"{row}")));
        Ui.Dialog("search", [.. rows, Ui.Actions(Ui.Primary("ok", Hear("ok")))]).ShowOnce();
        // The action is clicked before the rows are scrolled, so it must be in reach from the
        // start. Row 39 is the last of forty and can be reached only by scrolling.
        game.Click("ok");
        game.Click("Row 39");
        Assert.Equal(["ok", "39"], heard);
        game.AssertTextFits();
    }

    [Fact]
    public void AListSaysWhyItHasNoRows()
    {
        var list = Ui.List(retry: Hear("retry"));
        Show(list);
        Assert.Equal(["Nothing here yet"], Texts());
        list.ShowFailure();
        // Retry runs the callback and also puts the list back into its loading state.
        game.Click("retry");
        Assert.Equal(["Loading…"], Texts());
        // A name that contains markup must appear letter for letter.
        list.ShowItems(Ui.ListRow(Ui.Name("<b>Ann")));
        Assert.Equal(["<b>Ann"], Texts());
        Assert.Equal(["retry"], heard);
    }

    [Fact]
    public void ADropdownChoosesOrClosesWithoutClickingThrough()
    {
        Show(
            Ui.Column(
                Ui.FormRow("search", Ui.Dropdown(["yes", "no"], changed: index => heard.Add($"{index}"))),
                Ui.Spacer(),
                Ui.Button("quit", Hear("quit"))
            )
        );
        var quit = game.Find<Button>("quit");
        game.Click("search");
        // This click falls on the quit button while the choices are open. It may only close them,
        // so heard must hold no "quit" at the end.
        game.ClickAt(quit.ToScreen(quit.Area.Centre));
        game.Click("search");
        game.Click("no");
        Assert.Equal(["1"], heard);
        Assert.Equal(["Search", "No", "Quit"], Texts());
    }

    [Fact]
    public void TabsShowOnePageAndFollowTheLanguage()
    {
        Show(Ui.Tabs(new("on", Ui.Text("yes")), new("off", Ui.Text("no"))));
        game.Tap(Key.PadRightShoulder);
        Assert.Equal(["On", "Off", "No"], Texts());
        Language.German.Apply();
        // Widgets are found by their key and not by their shown text, so this works in German too.
        game.Click("on");
        Assert.Equal("Ja", Texts()[^1]);
    }

    [Fact]
    public void AToastIsNotRepeatedAndGoesByItselfEvenInAPause()
    {
        // Stops the scaled game time, so the toast can go away only if it counts time of its own.
        Clock.Scale = 0;
        Ui.Toast("save");
        Ui.Toast("save");
        Assert.Equal(["Save"], Texts());
        game.Pass(5);
        Assert.Empty(Texts());
    }

    [Fact]
    public void AnIconButtonExplainsItselfInsideTheWindowWhileTheMouseRestsOnIt()
    {
        // The button sits in the bottom right corner, where a hint has the least room to stay
        // inside the window.
        Show(Ui.IconButton(Icons.Refresh, "retry").At(Dock.BottomRight));
        game.Hover("retry");
        Assert.Empty(Texts());
        game.Pass(1);
        Assert.Equal(["Try again"], Texts());
        Assert.Empty(LayoutAudit.Run());
        game.Click("retry");
        Assert.Empty(Texts());
    }

    /// <summary>
    /// Seven cells in three columns make three rows, and 3 * 100 plus two gaps of 10 is 320. A view
    /// of 320 just fits them, and one of 319 has to scroll.
    /// </summary>
    [Theory]
    [InlineData(319, true)]
    [InlineData(320, false)]
    public void AGuardedGridScrollsOnlyWhenItsRowsDoNotFit(float height, bool scrolls)
    {
#pragma warning disable RS0030 // A grid of fixed cells, which no screen makes yet.
        var grid = new Widget { Layout = new GridLayout(Columns: 3, CellHeight: 100), Gap = 10 };
#pragma warning restore RS0030
        var view = new ScrollView(grid.Containing(Enumerable.Range(0, 7).Select(_ => new Widget()))).Tall(height);
        Show(view.With(new ScrollControl(view)));
        Assert.Equal(scrolls, view.Scrolls);
    }

    private Action Hear(string what) => () => heard.Add(what);

    private void Show(params Widget[] content)
    {
        Scenes.Spawn(Ui.Screen(content));
        game.Step(2);
    }

    /// <summary>
    /// Lets one frame pass before reading, so that a change made just before is on screen. Each
    /// call therefore moves the game on.
    /// </summary>
    private List<string> Texts()
    {
        game.Step();
        return [.. WidgetSearch.Texts()];
    }
}
