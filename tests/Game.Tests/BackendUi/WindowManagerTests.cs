/*
 * Checks how windows and popups are stacked, reused and closed, by driving a Sandbox and looking
 * at the result. The tests build templates through Template, whose factory counts its runs in
 * made, and hand popups actions from Hear, which write to heard. After a change they let the game
 * run two steps, by Settle or game.Step(2), before reading the order of windows from the widget
 * tree. xUnit makes a new instance for each test, so the counters start empty, and Dispose ends
 * the sandbox.
 */
namespace Krvl.Game.Tests;

public sealed class WindowManagerTests : IDisposable
{
    private readonly Sandbox game = new();
    /// <summary>
    /// Names of the popup actions that ran, in order. Comparing the whole list also proves that no
    /// other action ran.
    /// </summary>
    private readonly List<string> heard = [];
    /// <summary>
    /// How many times the factory for each window name ran. A name has no key until its first run.
    /// </summary>
    private readonly Dictionary<string, int> made = [];

    public WindowManagerTests()
    {
        Language.English.Apply();
        BackendWindows.Register();
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void Each_template_makes_one_window_which_is_raised_hidden_and_shown_again()
    {
        var (shop, chat) = (Template("shop"), Template("chat"));
        Assert.Null(UIView.GetInstance(shop));

        var first = UIView.ShowWindow(shop);
        UIView.ShowWindow(chat);
        Settle();
        Assert.Equal("chat", TopWindow());

        // Raised, not shown anew: it hears no second activation.
        Assert.Same(first, UIView.ShowWindow(shop));
        Settle();
        // The count stays at 1 because the window was already active when it was raised. After the
        // hide and show below it reaches 2, while made stays at 1, since the same window is used
        // again.
        Assert.Equal(("shop", 1), (TopWindow(), Activations(first)));

        UIView.HideWindow(shop);
        Settle();
        Assert.False(first.IsActive);
        Assert.Equal("chat", TopWindow());

        Assert.Same(first, UIView.ShowWindow(shop));
        Settle();
        Assert.Equal(("shop", 2), (TopWindow(), Activations(first)));
        Assert.Equal(1, made["shop"]);
        Assert.Equal(1, made["chat"]);
        Assert.Same(UIView.RootCanvas, first.Parent);
        Assert.Equal(UIView.CanvasTag, UIView.RootCanvas.Tag);
    }

    [Fact]
    public void A_hidden_template_starts_hidden_and_hiding_what_was_never_shown_changes_nothing()
    {
        var hidden = new WindowTemplate("hidden", () => Window("hidden")) { StartsHidden = true };
        // With StartsHidden the first call builds the window but leaves it inactive, so a second
        // call is needed to activate it.
        var window = UIView.ShowWindow(hidden);
        Assert.False(window.IsActive);
        UIView.ShowWindow(hidden);
        Assert.True(window.IsActive);

        // Hiding does not run the factory: it leaves a line in the log, and made gets no key.
        UIView.HideWindow(Template("never"));
        Assert.Contains(game.Log.Lines, line => line.Contains("Window not found", StringComparison.Ordinal));
        Assert.False(made.ContainsKey("never"));
    }

    [Fact]
    public void Windows_go_under_a_canvas_that_the_scene_tags_as_the_main_one()
    {
        var main = Scenes.Spawn(new Canvas().Set(it => it.Owner.Tag = UIView.CanvasTag));
        Assert.Same(main, UIView.ShowWindow(Template("shop")).Parent);
    }

    [Fact]
    public void Template_sets_and_icon_sets_are_loaded_once_each_and_kept_apart()
    {
        var (items, currencies) = (QuibScriptable.Get<ItemsIcons>(), QuibScriptable.Get<CurrencyIcons>());
        Assert.NotSame(items, (object)currencies);
        Assert.Same(items, QuibScriptable.Get<ItemsIcons>());
        Assert.Same(currencies, QuibScriptable.Get<CurrencyIcons>());
        Assert.Equal(Icons.Gold, currencies.GetSprite(Contracts.Currencies.Gold));
        // The look-up is by exact case, and an unknown or empty name gives null instead of
        // throwing.
        Assert.Null(currencies.GetSprite(Contracts.Currencies.Gold.ToLowerInvariant()));
        Assert.Null(currencies.GetSprite(""));
    }

    [Fact]
    public void A_second_popup_replaces_the_first_whose_action_is_dropped()
    {
        var popups = new PopupViewer();
        popups.ShowSimplePopup(new(Phrase.Literal("One"), Phrase.Literal("first"), Hear("first")));
        popups.ShowSimplePopup(new(Phrase.Literal("Two"), Phrase.Literal("second"), Hear("second")));
        game.Step(2);
        Assert.True(game.Sees("second"));
        Assert.False(game.Sees("first"));
        game.Tap(Key.Enter);
        // Enter runs the action of the second popup alone; that of the replaced one is lost with
        // it.
        Assert.Equal(["second"], heard);
        Assert.False(game.Sees(nameof(SimplePopup)));
    }

    [Fact]
    public void An_action_runs_before_its_popup_closes_and_may_ask_for_another_in_its_place()
    {
        var popups = new PopupViewer();
        // The action opens the second popup while the first is still handling its click. Were the
        // close to hit whatever popup is showing after the action, the second would vanish with
        // the first.
        popups.ShowSimplePopup(
            new(Phrase.Literal("One"), Phrase.Literal("first"), () =>
                popups.ShowSimplePopup(new(Phrase.Literal("Two"), Phrase.Literal("second")))
            )
        );
        game.Step(2);
        game.Click("ok");
        Assert.True(game.Sees("second"));
        game.Tap(Key.Escape);
        Assert.False(game.Sees(nameof(SimplePopup)));
    }

    [Fact]
    public void A_popup_stays_over_a_window_that_is_opened_after_it()
    {
        var popups = new PopupViewer();
        popups.ShowYesNoPopup(new(Phrase.Literal("Sure?"), Phrase.Literal("sell it"), Hear("yes"), Hear("no")));
        UIView.ShowWindow(Template("shop"));
        game.Step(2);
        // The shop was shown last, yet the popup must still be the last modal canvas.
        Assert.Equal(nameof(YesNoPopup), TopWindow());
        game.Tap(Key.Escape);
        popups.ShowYesNoPopup(new(Phrase.Literal("Sure?"), Phrase.Literal("sell it"), Hear("yes")));
        game.Step(2);
        game.Click("quib_no");
        game.Click("shop");
        // The single "no" comes from Escape, which answers the first popup. The second popup was
        // given no action for its no button, so clicking that adds nothing.
        Assert.Equal(["no"], heard);
    }

    /// <summary>
    /// The count is kept by name, not by template, so two templates of one name would share it. A
    /// test that wants the same window back holds on to its template.
    /// </summary>
    private WindowTemplate Template(string name) => new(name, () =>
        {
            made[name] = made.GetValueOrDefault(name) + 1;
            return Window(name);
        });

    private static Dialog Window(string name) =>
        Ui.Dialog(Phrase.Literal(name), Ui.Button(Phrase.Literal(name))).Named(name).With(new ActivationCount());

    /// <summary>
    /// Works for windows made by Window, which attaches the counter; another object may have none,
    /// and the null is not checked.
    /// </summary>
    private static int Activations(SceneObject window) => window.Get<ActivationCount>()!.Count;

    private void Settle() => game.Step(2);

    /// <summary>
    /// Takes the last modal canvas in the tree as the top one, and throws if there is none.
    /// </summary>
    private string TopWindow() => WidgetTree.Current.Canvases.Last(canvas => canvas.IsModal).Owner.Name;

    private Action Hear(string what) => () => heard.Add(what);

    private sealed class ActivationCount : Component
    {
        public int Count { get; private set; }

        protected override void OnActivated() => Count++;
    }
}
