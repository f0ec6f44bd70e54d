/*
 * Checks how presses, drags and keys reach buttons, toggles and sliders, and what is left for the
 * world behind them. Handlers write into Heard in the order they are called, so one list shows
 * both what was reported and in which order. A Touch presses when it is made and lets go when
 * disposed, which is why the scope of each using decides when a finger lifts.
 */
using Xunit.Sdk;

namespace Krvl.Engine.Tests;

public sealed class PointerTests : WidgetScene
{
    [Fact]
    public void AButtonReportsDownUpAndExitAndClicksOnlyWhereItWasPressed()
    {
        var button = Show(NewButton("first"));
        button.Clicked += () => Heard.Add("second");
        button.Pressed += () => Heard.Add("down");
        button.Released += () => Heard.Add("up");
        button.Exited += () => Heard.Add("exit");

        Game.Click("first");
        // The finger leaves the button before it lifts, so exit and up are heard but neither click
        // handler runs again.
        using (var touch = Game.Touch("first"))
            touch.MoveBy(new(300, 0));
        Assert.Equal(["down", "up", "first", "second", "down", "exit", "up"], Heard);
    }

    [Fact]
    public void FingersHoldButtonsApartAndNothingStaysHeldOnceItIsHiddenOrTheWindowIsLeft()
    {
        var (gas, left) = (NewButton("gas"), NewButton("left"));
        Show(Group(Layout.Row, gas, left));
        using var thumb = Game.Touch("gas", pointer: 1);
        // Disposing this second finger frees its own button while the thumb still holds the other.
        using (Game.Touch("left", pointer: 2))
            Assert.True(gas.IsPressed && left.IsPressed);
        Assert.True(gas.IsPressed && !left.IsPressed);

        using var other = Game.Touch("left", pointer: 3);
        // No step follows, so hiding must drop the press at once.
        gas.Hide();
        Assert.False(gas.IsPressed);
        Game.Send(new InputEvent.FocusChanged(HasFocus: false));
        Assert.False(left.IsPressed);
    }

    [Fact]
    public void OpacityInteractivityAndPointerCatchingAreSeparate()
    {
        var (below, above) = (NewButton("below"), NewButton("above"));
        Show(Group(Layout.Stack, below));
        var group = Show(Group(Layout.Stack, above));
        // Both groups dock in the same corner, so this one spot lies over both buttons, with
        // "above" in front.
        var spot = above.ToScreen(above.Area.Centre);

        // The three clicks go to three ends: an invisible button still clicks, a disabled one
        // swallows the click, and one that ignores the pointer lets it through to "below".
        group.Opacity = 0;
        Game.ClickAt(spot);
        group.Interactable = false;
        Game.ClickAt(spot);
        group.IgnoresPointer = true;
        Game.ClickAt(spot);
        Assert.Equal(["above", "below"], Heard);
    }

    [Theory]
    [InlineData("hidden")]
    [InlineData("disabled")]
    [InlineData("covered")]
    public void ATestCannotClickWhatAPlayerCannot(string trouble)
    {
        // One of the three troubles applies in each case; the failure message must name it, so a
        // test's author learns why the click was refused.
        var button = Show(NewButton("go"));
        (button.Shown, button.Interactable) = (trouble != "hidden", trouble != "disabled");
        Show(new Widget { Look = new(Colour.Black) }).Shown = trouble == "covered";
        Assert.Contains(trouble, Assert.ThrowsAny<XunitException>(() => Game.Click("go")).Message);
    }

    [Fact]
    public void OnlyWhatBeginsBesideTheUiReachesTheWorld()
    {
        var (tree, button) = (WidgetTree.Current, Show(NewButton("go")));
        // This touch has to end before the next begins, as both read the same tree. Where a touch
        // starts decides who owns it: leaving the button does not hand it to the world.
        using (var onButton = Game.Touch("go"))
        {
            onButton.MoveBy(new(300, 0));
            Assert.Equal((true, Vector2.Zero), (tree.HasMouse, tree.WorldDrag));
        }
        using var onWorld = new Touch(
            Game,
            InputEvent.Mouse,
            button.ToScreen(button.Area.Centre) + new Vector2(300, 0)
        );
        // Ends over the button, yet the whole move still counts as a world drag.
        onWorld.MoveBy(new(-300, 0));
        Assert.Equal((false, new Vector2(-300, 0)), (tree.HasMouse, tree.WorldDrag));
    }

    [Fact]
    public void AGroupSwitchesTheOthersOffBeforeTheNewOneReports()
    {
        var group = new ToggleGroup();
        var toggles = "ab"
            .Select(name =>
                Named(
                    $"{name}",
                    new Toggle
                    {
                        Group = group,
                        Width = 40,
                        Height = 40,
                    }
                )
            )
            .ToArray();
        foreach (var toggle in toggles)
            toggle.Changed += isOn => Heard.Add($"{toggle.Owner.Name} {isOn}");
        Show(Group(Layout.Row, toggles));

        // Switching on silently adds nothing to Heard. The first click on b then reports a going
        // off before b coming on, and the second reports nothing, since the group must keep one
        // chosen until AllowsNone is set.
        toggles[0].SetSilently(true);
        Game.Click("b");
        Game.Click("b");
        Assert.Equal(["a False", "b True"], Heard);
        group.AllowsNone = true;
        Game.Click("b");
        Assert.Null(group.Chosen);
    }

    [Fact]
    public void ASliderReportsChangesByPointerKeyAndCodeInItsSteps()
    {
        var slider = Show(
            Named(
                "slider",
                new Slider
                {
                    Min = 10,
                    Max = 50,
                    Step = 5,
                    Width = 200,
                    Height = 20,
                }
            )
        );
        slider.Changed += value => Heard.Add($"{value}");
        // 21 lands on 20, the nearest step of 5, and the arrow key adds one step to make 25.
        // Neither the silent 40 nor setting 40 again reports, and 99 is held to Max, 50.
        Game.Slide("slider", 21);
        Game.Tap(Key.Tab);
        Game.Tap(Key.Right);
        slider.SetSilently(40);
        slider.Value = 40;
        slider.Value = 99;
        Assert.Equal(["20", "25", "50"], Heard);
    }
}
