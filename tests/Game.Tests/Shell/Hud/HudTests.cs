/*
 * Drives the starter truck through simulated keys, gamepad, touches and clicks, and checks what
 * the HUD shows and what reaches the truck. Nearly every test calls Start, sends input, lets game
 * time pass and then reads widgets by name or fields of Car and Hud. The HUD itself is already
 * there from the base constructor, so the tests that need no truck leave Start out. A pressed key
 * stays down until a KeyChanged event with IsDown false releases it.
 */
namespace Krvl.Game.Tests;

public sealed class HudTests : DrivingScene
{
    [Theory]
    [InlineData("keys")]
    [InlineData("gamepad")]
    [InlineData("fingers")]
    public void EveryDeviceDrivesAndSteers(string device)
    {
        Start();
        if (device == "keys")
            Array.ForEach([Key.W, Key.Right], Hold);
        else if (device == "gamepad")
            Array.ForEach([PadAxis.RightTrigger, PadAxis.LeftX], axis => Game.Send(new InputEvent.PadMoved(axis, 1)));
        else
            _ = (Game.Touch("Vertical+", pointer: 1), Game.Touch("Horizontal+", pointer: 2));
        Game.Pass(2);
        // The truck sets out along +Z and right is +X, so passing both limits takes throttle and
        // steering together.
        Assert.True(Car.Owner.Position is { X: > 0.5f, Z: > 2 }, $"The truck is at {Car.Owner.Position}.");
        Assert.Equal($"{MathF.Round(Car.speed)}", Game.Read("Speed"));
    }

    [Fact]
    public void KeySteeringTurnsAtAStepAndComesBackToTheMiddleWithoutOvershoot()
    {
        Start();
        Hold(Key.W);
        Game.Pass(4);
        Hold(Key.D);
        Game.Pass(0.6);
        // rules is the steering that reaches the truck, from -1 at full left to 1 at full right.
        Assert.InRange(Car.rules, 0.95f, 1);
        Game.Send(new InputEvent.KeyChanged(Key.D, IsDown: false));

        // The two minima start at 0 and can only fall, so a single swing to the left stays in
        // them. centredAfter stays NaN if the wheels never centre, and NaN fails the range check
        // below.
        var (centredAfter, leastSteering, leastYaw) = (float.NaN, 0f, 0f);
        for (var seconds = 0f; seconds < 2; seconds += 0.05f)
        {
            Game.Pass(0.05);
            leastSteering = MathF.Min(leastSteering, Car.rules);
            leastYaw = MathF.Min(leastYaw, Car.m_rigidbody.AngularVelocity.Y);
            // seconds is the start of the slice just played, so wheels found straight after the
            // first 0.05 s count as centred at 0.
            if (float.IsNaN(centredAfter) && Car.rules == 0)
                centredAfter = seconds;
        }
        Assert.InRange(centredAfter, 0, 0.3f);
        Assert.Equal(0, leastSteering);
        // The heading does not swing back past straight: the truck turns no more once the wheels are straight.
        Assert.InRange(leastYaw, -0.01f, 0);
        Assert.InRange(MathF.Abs(Car.m_rigidbody.AngularVelocity.Y), 0, 0.01f);
    }

    [Fact]
    public void TheGearReadsRWhileTheTruckBacksUpAndDWhileItGoesAhead()
    {
        Start();
        (Key Pedal, Icon Gear)[] drives =
        [
            (Key.S, Icons.ReverseGear),
            (Key.W, Icons.Drive),
            (Key.S, Icons.ReverseGear),
        ];
        // From the second drive on, the truck still rolls the other way when the pedal goes down,
        // so the 4 seconds cover braking as well as setting off.
        foreach (var (pedal, gear) in drives)
        {
            Hold(pedal);
            Game.Pass(4);
            Game.Send(new InputEvent.KeyChanged(pedal, IsDown: false));
            // speed has no sign: backing up is held to the same 10 to 80 as going ahead.
            Assert.InRange(Car.speed, 10, 80);
            Assert.Same(gear, Game.Find<Picture>("gear").Icon);
        }
    }

    [Fact]
    public void TheMenusWayToBaseAnswersTheKeyThatItShows()
    {
        Start();
        Hold(Key.W);
        Game.Pass(3);
        Game.Send(new InputEvent.KeyChanged(Key.W, IsDown: false));
        Game.Tap(Key.Escape);
        Assert.Contains("Home", Game.Read("menu_base"));

        // The menu is still open here, so the key has to work from within it, and has to close it
        // as well as move the truck.
        Game.Tap(Key.Home);
        Game.Pass(0.5);
        Assert.InRange(Vector3.Distance(Car.Owner.Position, Car.MySpawn!.Position), 0, 1);
        Assert.False(Hud.Menu.Root.Shown);
    }

    [Fact]
    public void OnAGamepadThePedalsAndTheArrowsNameTheTriggersAndTheStick()
    {
        Start();
        string[] controls = ["Vertical+", "Vertical-", "Horizontal-", "Horizontal+"];
        Assert.Equal(["W", "S", "A", "D"], controls.Select(name => Game.Read(name)));
        // The right stick is none of the controls named below. Any one gamepad movement of this
        // kind is enough to change all four labels.
        Game.Send(new InputEvent.PadMoved(PadAxis.RightX, 1));
        Game.Pass(0.1);
        Assert.Equal(["RT", "LT", "LS", "LS"], controls.Select(name => Game.Read(name)));
    }

    [Fact]
    public void EachDriveSwitchAnswersItsKeyItsGamepadButtonAndAClick()
    {
        Start();
        (Binding Binding, Func<bool> IsOn)[] switches =
        [
            (Bindings.HandBrake, () => Car.ruchnik),
            (Bindings.AllWheelDrive, () => Car.awd),
            (Bindings.LowRange, () => Car.Low_speed),
            (Bindings.DiffLock, () => Car.isDifferentialLocked),
        ];
        // Each binding must list its keyboard key first and its gamepad button second, since the
        // presses below take them by index.
        foreach (var (binding, isOn) in switches)
        {
            Action[] presses =
            [
                () => Game.Tap(binding.Keys[0]),
                () => Game.Tap(binding.Keys[1]),
                () => Game.Click(binding.Name),
            ];
            // Select is lazy, so the presses happen one by one in ToArray, each followed by its
            // own reading. A switch that starts off therefore reads on, off, on; a press that went
            // unanswered would repeat the state before it.
            var states = presses.Select(press =>
            {
                press();
                Game.Pass(0.1);
                return isOn();
            });
            Assert.Equal([true, false, true], states.ToArray());
        }
    }

    [Fact]
    public void NoKeyHasTwoJobsWhileDriving()
    {
        // The axes are listed by hand, so a new driving axis is checked for clashes only once it
        // is added here.
        AxisBinding[] axes = [Bindings.Throttle, Bindings.Steering, Bindings.Zoom];
        Assert.Distinct(
            Bindings
                .Buttons.SelectMany(binding => binding.Keys)
                .Concat(axes.SelectMany(axis => axis.Negative.Concat(axis.Positive)))
        );
    }

    [Fact]
    public void TheGamepadCanWalkToAButtonThatHasNoGamepadKey()
    {
        Start();
        var beacon = Hud.Regions.Tools.Add(Krvl.Game.Hud.Switch(Bindings.Beacon, Icons.Beacon));
        // PadEast has two meanings. The tap that ends this walk must leave the hand brake alone,
        // and the next one, outside the walk, must put it on.
        foreach (var key in new[] { Key.PadRight, Key.PadLeft, Key.PadSouth, Key.PadEast })
            Game.Tap(key);
        Assert.True(beacon.IsOn && !Hud.ruchnik.IsOn);
        Game.Tap(Key.PadEast);
        Assert.True(Hud.ruchnik.IsOn);
    }

    [Fact]
    public void AnEmptyTankShowsAndGivesNoThrottle()
    {
        Start();
        Car.Seichas_benzina = 0;
        Hold(Key.W);
        Game.Pass(0.2);
        // W is still held, so gaz is the throttle after the fuel has been taken into account, not
        // the state of the key.
        Assert.Equal((0, 0), (Hud.benz.Value, Car.gaz));
    }

    [Theory]
    [InlineData(0, "0 1")]
    [InlineData(1, "0 2")]
    [InlineData(2, "3")]
    [InlineData(5, "")]
    [InlineData(-1, "")]
    public void TheStoredSchemeChoosesTheLayouts(int scheme, string shown)
    {
        Start(scheme);
        // Lists the indices of the visible layouts: scheme 1 shows layouts 0 and 2, while 5 and
        // -1, which are no schemes, show none.
        Assert.Equal(
            shown,
            string.Join(' ', Hud.upr.Index().Where(layout => layout.Item.Shown).Select(layout => layout.Index))
        );
        // A scheme of -1 still counts as driving by buttons, although it shows no layout.
        Assert.Equal(scheme <= 0, Car.buttons);
    }

    [Fact]
    public void TheWheelFollowsItsPointerToFullLockAndSpringsBack()
    {
        Start(scheme: 1);
        var wheel = Game.Find<Widget>("Steering wheel");
        var hub = wheel.ToScreen(wheel.Area.Centre);
        // The pointer lifts at the end of this block, and the spring back that is timed below
        // starts there.
        using (var hand = new Touch(Game, 1, hub + new Vector2(0, 60)))
        {
            // The angle grows in steps of 80° at most, because a pointer put straight at 250°
            // would stand where one turned to -110° stands.
            TurnTo(hand, 50, 100);
            Assert.Equal(0.5f, Car.rules, tolerance: 0.01);
            TurnTo(hand, 170, 250);
            // Half steering came at 100°, so 250° lies beyond full lock and the value has to stop
            // at 1.
            Assert.Equal(1, Car.rules);
        }
        Game.Pass(0.4);
        Assert.Equal(100, wheel.Angle, tolerance: 5);
        Game.Pass(0.5);
        Assert.Equal(0, Car.rules);

        void TurnTo(Touch hand, params float[] angles)
        {
            // Turns the forward direction by the angle and flattens it to the screen, 60 pixels
            // from the hub. An angle of 0 is where the touch began.
            foreach (var angle in angles)
                hand.MoveTo(hub + 60 * Rotations.Yaw(angle).Rotate(Vectors.Forward).Plan());
            Game.Pass(0.1);
        }
    }

    [Fact]
    public void TheMenuPausesALoneDriveAndLocksTheWayToBaseForAWhile()
    {
        Start();
        Hold(Key.W);
        Game.Pass(2);
        Game.Tap(Key.Escape);
        // Read after Escape, so the second that follows must not move the truck at all, although W
        // is still held.
        var pausedAt = Car.Owner.Position;
        Game.Pass(1);
        Assert.Equal(pausedAt, Car.Owner.Position);

        Game.Click("menu_base");
        Game.Pass(0.1);
        Assert.InRange(Car.Owner.Position.Z, -0.5f, 0.5f);
        // With the 0.1 s above this makes 4.6 s, and the button must still be locked. The next 0.6
        // s make 5.2 s, so the lock has to end between the two.
        Game.Pass(4.5);
        Assert.False(Hud.NaBazu.Interactable);
        Game.Pass(0.6);
        Assert.True(Hud.NaBazu.Interactable);
    }

    [Fact]
    public void AnArrangedControlFollowsThePointerAtAnyScaleAndIsRememberedByTheNextHud()
    {
        Display.Current.Size *= 2;
        Start();
        // The second call must neither switch editing off nor add another set of handles:
        // Assert.Single below accepts just one ResizeHandle.
        Hud.EnableEditingMode();
        Hud.EnableEditingMode();
        Game.Drag("Edit pedals", new(-200, 600));
        var pedals = Hud.upr[0];
        var grip = Assert.Single(pedals.Owner.AllBelow<ResizeHandle>()).Owner.Require<Widget>();
        using (var touch = new Touch(Game, 1, grip.ToScreen(grip.Area.Centre)))
            touch.MoveBy(new(300, -50));
        // Dragging the pedals about must not press them.
        Assert.Equal(0, Car.speed, tolerance: 0.2);

        // The old HUD has to go first, for a second one removes itself while the first is alive.
        Hud.Owner.Destroy();
        Scenes.Spawn(UIManager.Build());
        // The display is twice its usual size, so the drag of (-200, 600) pixels is kept as an
        // offset of (-100, 300).
        Assert.Equal((new(-100, 300), new Vector2(2)), (Vector2.Round(Hud.upr[0].Offset), Hud.upr[0].Scale));
    }

    [Theory]
    [InlineData(0.6, 0)]
    [InlineData(1.1, 40)]
    public void TheInstrumentsCanBeDraggedAfterALongHold(double heldSeconds, float moved)
    {
        Display.Current.Size *= 2;
        Start();
        using var touch = Game.Touch(nameof(Instruments));
        Game.Pass(heldSeconds);
        touch.MoveBy(new(0, 80));
        // On the doubled display 80 pixels are 40 units. After 0.6 s of holding the drag does
        // nothing; after 1.1 s it moves the panel.
        Assert.Equal(moved, Hud.Dashboard.Instruments.Root.Offset.Y);
    }

    [Theory]
    [InlineData(UIManager.NitroStatus.Ready, true, 1)]
    [InlineData(UIManager.NitroStatus.Cooldown, false, 0.4f)]
    [InlineData(UIManager.NitroStatus.Unavailable, false, 0)]
    public void TheNitroButtonShowsItsStatus(UIManager.NitroStatus status, bool usable, float fill)
    {
        // The share is set before the status. Only Cooldown shows this 0.4; Ready fills the button
        // and Unavailable empties it.
        Hud.UpdateNitroCooldown(0.4f);
        Hud.UpdateNitroButtonStatus(status);
        Assert.Equal((usable, fill), (Hud.nitroButton.Interactable, Hud.nitroFillImage.Value));
    }

    [Fact]
    public void ASecondHudRemovesItself()
    {
        var first = Hud;
        // The base constructor has spawned the first HUD, so this one is the second and must be
        // gone as soon as Spawn returns.
        Assert.False(Scenes.Spawn(UIManager.Build()).IsAlive);
        Assert.Same(first, Hud);
    }

    /// <summary>
    /// Down to 640 pixels across the HUD's smallest text stays legible and nothing of it lies over anything else; from
    /// 1280 on it is scaled as every other screen is, so that it covers no more of the road.
    /// </summary>
    [Theory]
    [InlineData(640, 480)]
    [InlineData(800, 600)]
    [InlineData(1024, 576)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void TheHudIsLegibleAndUncrowdedInEveryWindow(int width, int height)
    {
        Display.Current.Size = new(width, height);
        Start();
        // Shown by hand so that the checks of size and crowding include it.
        Hud.nitroButton.Show();
        Game.Pass(0.3);
        Game.AssertTextFits();
        var labels = WidgetSearch.Exposed().OfType<Label>().Where(label => label.Text.Length > 0).ToList();
        // Font sizes are in canvas units; times the pixels per unit of the label they give the
        // height on the screen.
        var smallest = labels.Min(label => label.FontSize * label.UnitPixels);
        Assert.True(smallest >= 7, $"The HUD's smallest text is {smallest:0.0} pixels tall.");
        if (width >= 1280)
            Assert.All(labels, label => Assert.Equal(Canvas.PixelsPerUnit, label.UnitPixels));
    }

    [Fact]
    public void TheHudAndItsMenusFitInEveryLanguage()
    {
        Start();
        Hud.nitroButton.Show();
        // The order matters: each name is clicked on the screen that the click before it left
        // open.
        foreach (var next in new[] { "open_menu", "menu_controls", "close", "menu_layout", "layout_done" })
        {
            Game.Click(next);
            Game.Pass(0.3);
            Game.AssertTextFits();
        }
    }
}
