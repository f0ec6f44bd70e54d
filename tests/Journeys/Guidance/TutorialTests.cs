/*
 * Plays the tutorial in full, in part and out of order, and checks that it leads the player on,
 * pays out once finished and can be started over. SentForFuel and SentToTheStrandedCar jump ahead
 * to a later step by placing the truck and closing the cards in the lesson's order, so the second
 * needs the first to have run. FollowArrow and Goal then read where the lesson points. A click on
 * a card that is not yet due would break the sequence, so new steps in the lesson must be added to
 * these helpers too.
 */
using Krvl.Contracts;
using Krvl.Game;
using Xunit.Abstractions;

namespace Krvl.Journeys;

public sealed class TutorialTests(ITestOutputHelper output) : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_new_player_is_led_from_the_garage_to_the_end_and_back_by_keys_alone()
    {
        var ann = world.Newcomer();
        var before = ann.Balances().Money;
        var offered = world.Time.GetUtcNow();

        // The callback gets the key of the card just reached, so both layout checks run while that
        // card is on the screen.
        ann.PlayTutorial(reached: key =>
        {
            ann.AssertTextFits();
            AssertLeavesGoalsInSight(ann, key);
        });
        output.WriteLine(
            $"From the offer to the last card: {(world.Time.GetUtcNow() - offered).TotalMinutes:F1} minutes"
        );

        ann.WaitForScene(SceneNames.Garage);
        ann.WaitToSee("gift_title");
        Assert.False(ann.Sees("tutorial_offer"));
        Assert.Equal(TutorialSteps.PassedOnce, TutorialSteps.Journal(ann.DataFolder));

        ann.Tap(Key.Enter);
        ann.WatchAdvert();
        Assert.True(ann.Ask(() => ann.Game.Inventory.Owns(ItemIds.TutorialGift)));

        // With the lesson's pay and the gift, the cheapest car is still some deliveries away.
        var (money, _) = ann.Balances();
        // The first entry is left out, so this is the lowest price among the other cars.
        var cheapest = CarOffers.All.Skip(1).Min(car => car.Skins[0].Price);
        // What is still missing, divided by what the lesson and the gift brought in. A player who
        // went from 0 to 1000 and needs 5000 gets 4, which is in range. The cast keeps the
        // fraction, which whole-number division would drop.
        Assert.InRange((cheapest - money) / (float)(money - before), 3, 5);
    }

    [Theory]
    [InlineData("declined")]
    [InlineData("skipped")]
    public void A_tutorial_that_is_turned_down_gives_nothing_and_waits_in_the_menu(string how)
    {
        var ann = world.Newcomer();
        // Declining ends at the offer itself. Skipping has to start the lesson first, confirm, and
        // come back to the garage, after which both cases must look the same.
        ann.Click(how == "declined" ? "later" : "tutorial_start");
        if (how == "skipped")
        {
            ann.ClickWhenShown("tutorial_skip");
            ann.Click("yes");
            ann.ArriveInGarage();
        }

        Assert.False(ann.Game.FirstTutorial || ann.Sees("tutorial_offer") || ann.Sees("gift_title"));
        ann.Click("tutorial");
        ann.Click("tutorial_start");
        ann.WaitToSee("tutorial_drive");
    }

    [Fact]
    public void A_truck_that_steps_back_while_towing_brings_the_car_along_and_still_finishes_the_tow()
    {
        var ann = SentForFuel();
        SentToTheStrandedCar(ann);

        var hookHere = Goal(ann);
        ann.DriveTo(hookHere, () => Vector3.Distance(ann.Car.Owner.Position, hookHere) < 3.5f);
        ann.PressInTurn(Key.Space);
        world.Pass(1);
        ann.HookWhatIsProposed();
        ann.WaitToSee("tutorial_tow");
        ann.Tap(Key.Enter);
        var dropOff = Goal(ann);
        // Stopping half way leaves the car on the cable with road still ahead, so that the
        // recovery happens in the middle of the tow.
        var halfWay = Vector3.Distance(hookHere, dropOff) / 2;
        ann.DriveTo(dropOff, () => Vector3.Distance(ann.Car.Owner.Position, dropOff) < halfWay);

        // Holding W against a wall is what brings up the stuck notice. The wall is removed before
        // the recovery, or it would stand in the way of the rest of the drive.
        var wall = ann.WallAhead();
        ann.KeyDown(Key.W);
        ann.WaitToSee("stuck");
        ann.KeyUp(Key.W);
        ann.Do(wall.Destroy);
        ann.Click("recover_saved");
        ann.WatchAdvert();
        var towed = ann.Ask(() => Scenes.Tagged(WinchTags.ParkedCar).Single());
        // It must be the same car, still on the winch, and moved along with the truck: at least 4
        // away so that they do not overlap, and at most 20.
        Assert.Same(towed, ann.Winch.LebedkaTO?.Owner);
        Assert.InRange(Vector3.Distance(towed.Position, ann.Car.Owner.Position), 4, 20);

        ann.DriveTo(dropOff, () => ann.Sees("tutorial_done"));
        Assert.InRange(Vector3.Distance(towed.Position, dropOff), 0, 20);
    }

    [Fact]
    public void The_arrow_leads_from_the_start_to_the_timber_round_the_trees_between()
    {
        var ann = world.Newcomer();
        ann.Click("tutorial_start");
        ann.ClickWhenShown("continue");

        FollowArrow(ann, ann.Map.OpenSite(SiteKind.LoadTimber).Position);
    }

    [Fact]
    public void The_arrow_leads_along_the_roads_from_the_sawmill_to_the_pump_and_on_to_the_stranded_car()
    {
        var ann = SentForFuel();

        // The helper after this puts the truck at the pump, so the second walk starts there and
        // not wherever the first one stopped.
        FollowArrow(ann, DrivingSchool.Pump(ann.Map).Position);
        SentToTheStrandedCar(ann);
        FollowArrow(ann, Goal(ann));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(90)]
    [InlineData(-90)]
    [InlineData(180)]
    public void The_winchs_three_keys_hook_the_stranded_car_however_the_truck_stands_in_its_ring(float turn)
    {
        var ann = SentForFuel();
        SentToTheStrandedCar(ann);
        var hookHere = Goal(ann);
        var towed = ann.Ask(() => Scenes.Tagged(WinchTags.ParkedCar).Single().Position);

        // The bearing runs from the stranded car to the ring, so with a turn of 0 the truck has
        // its back to the car, and with 180 it faces it.
        ann.ParkAt(hookHere.Plan(), Bearing.YawOf((hookHere - towed).Plan()) + turn);
        ann.HookWhatIsProposed();
        // Only the stranded car on the cable moves the lesson on.
        ann.WaitToSee("tutorial_tow");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Home_on_the_stuck_notice_takes_the_truck_back_to_base_and_starts_over(bool loaded)
    {
        var ann = world.Newcomer();
        ann.Click("tutorial_start");
        ann.ClickWhenShown("continue");
        var start = ann.Car.Owner.Position;
        // With a load aboard the lesson is a step further on, and going home must still bring it
        // back to the first step.
        if (loaded)
        {
            ann.PutAt(SiteKind.LoadTimber);
            ann.Click("load_cargo");
            ann.Click("continue");
        }
        // Drives off first, so that being within 5 of the start afterwards proves that the truck
        // was taken back.
        ann.Hold(Key.W, seconds: 4);

        var wall = ann.WallAhead();
        ann.KeyDown(Key.W);
        ann.WaitToSee("stuck");
        ann.KeyUp(Key.W);
        ann.Tap(Key.Home);
        ann.Do(wall.Destroy);

        ann.WaitToSee("tutorial_drive");
        Assert.InRange(Vector3.Distance(ann.Car.Owner.Position, start), 0, 5);
        ann.Click("continue");
        Assert.Equal("1/7", ann.Read("tutorial_progress"));
    }

    [Fact]
    public void Places_wait_for_their_step_and_going_back_to_base_starts_over()
    {
        var ann = world.Newcomer();
        ann.Click("tutorial_start");
        ann.ClickWhenShown("continue");
        // Neither the pump nor the drop-off is due yet, so visiting them must leave the progress
        // at the first of seven steps.
        ann.PutAt(DrivingSchool.Pump(ann.Map));
        ann.ParkAt(DrivingSchool.DropOff);
        Assert.Equal("1/7", ann.Read("tutorial_progress"));

        // The second round shows that a restarted lesson can be played again and restarted again.
        // The ok button of the reward is clicked in the first round only; in the second, continue
        // comes straight after the delivery.
        for (var attempt = 0; attempt < 2; attempt++)
        {
            ann.PutAt(SiteKind.LoadTimber);
            ann.Click("load_cargo");
            ann.Click("continue");
            ann.PutAt(SiteKind.UnloadTimber);
            if (attempt == 0)
                ann.Click("ok");
            ann.Click("continue");

            // The tank is full on arrival, and both of its steps must still come.
            ann.PutAt(DrivingSchool.Pump(ann.Map));
            ann.Click("continue");
            ann.WaitToSee("tutorial_hook");
            ann.Click("continue");

            world.Pass(5);
            ann.Tap(Key.Escape);
            ann.Click("Restart the tutorial");
            // The stranded car belongs to the lesson in progress, and one left over would stand
            // beside the next round's.
            Assert.Empty(ann.Ask(() => Scenes.Tagged(WinchTags.ParkedCar).ToList()));
            ann.Click("continue");
            Assert.Equal("1/7", ann.Read("tutorial_progress"));
        }
    }

    /// <summary>A card says where to go next: the markers of those places stay in sight beside it.</summary>
    private static void AssertLeavesGoalsInSight(TestPlayer player, string key)
    {
        // Gives the card and the markers time to settle before their areas are compared.
        player.World.Pass(0.5);
        var covered = player.Ask(() =>
        {
            // A key without an open dialog of that name has nothing to cover a marker, so it
            // passes.
            if (Scenes.Active<Dialog>().FirstOrDefault(dialog => dialog.Owner.Name == key) is not { } card)
                return [];
            return Scenes
                .Active<Label>()
                .Where(label => label is { Owner.Name: "goal_distance", Parent: { } marker } && marker.Opacity > 0)
                .Select(label => label.Parent!.WindowArea)
                .Where(marker => !card.Panel.WindowArea.Intersect(marker).IsEmpty)
                .ToList();
        });
        Assert.True(
            covered.Count == 0,
            $"The card \"{key}\" covers the goal's marker at {string.Join(", ", covered)}."
        );
    }

    /// <summary>A newcomer who has delivered the timber, and read that the pump is next.</summary>
    private TestPlayer SentForFuel()
    {
        var ann = world.Newcomer();
        ann.Click("tutorial_start");
        ann.ClickWhenShown("continue");
        ann.PutAt(SiteKind.LoadTimber);
        ann.Click("load_cargo");
        ann.Click("continue");
        ann.PutAt(SiteKind.UnloadTimber);
        ann.Click("ok");
        ann.Click("continue");
        return ann;
    }

    /// <summary>Fills the tank and reads the card that sends the truck on to the stranded car.</summary>
    private static void SentToTheStrandedCar(TestPlayer ann)
    {
        ann.PutAt(DrivingSchool.Pump(ann.Map));
        ann.Click("continue");
        ann.WaitToSee("tutorial_hook");
        ann.Click("continue");
    }

    /// <summary>Moves the truck in short hops wherever the arrow over it points, and fails where that meets anything.</summary>
    private static void FollowArrow(TestPlayer player, Vector3 place)
    {
        // The arrow is the first child of the object that carries LookAtArrow. The list can be
        // reused because the first collider found fails the test.
        var arrow = player.Car.Owner.Below<LookAtArrow>()!.Owner.Children[0];
        var found = new List<Collider>();
        // Each hop is 3 long, so 200 of them allow about 600 of travel before the arrow counts as
        // leading in circles. Arrival is within 8 of the place.
        for (var step = 0; Vector3.Distance(player.Car.Owner.Position, place) > 8; step++)
        {
            var here = player.Car.Owner.Position;
            Assert.True(step < 200, $"The arrow leads round in circles at {here:F0}");
            Assert.True(player.Ask(() => arrow.Shown), $"No arrow leads on to {place:F0} from {here:F0}");
            var heading = Bearing.YawOf(player.Ask(() => arrow.Forward).Plan());
            var ground = player.Map.OnGround(here.Plan() + Bearing.Heading(heading) * 3);
            // The probe is centred 1.2 above the ground with a radius of 0.9, so it covers heights
            // from 0.3 to 2.1 and stays clear of flat ground.
            player.Do(() => Physics.Within(ground + Vectors.Up * 1.2f, 0.9f, Layer.Default, found));
            Assert.True(found.Count == 0, $"The arrow leads into {found.FirstOrDefault()?.Owner.Name} at {ground:F0}");
            player.Do(() => player.Car.m_rigidbody.Teleport(ground + Vectors.Up * 0.3f, Rotations.Yaw(heading)));
            // The arrow needs a moment to aim again from the new position before the next hop
            // reads it.
            player.World.Pass(0.1);
        }
    }

    /// <summary>
    /// Assert.Single returns the one element, so this also fails when the lesson shows no goal or
    /// several at once.
    /// </summary>
    private static Vector3 Goal(TestPlayer player) =>
        Assert.Single(player.Ask(() => HudNavigation.Instance!.Goals)).Owner.Position;
}
