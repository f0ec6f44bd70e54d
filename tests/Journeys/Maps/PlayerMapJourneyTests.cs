/*
 * Plays a downloaded map with two players: Ann gets it from the catalogue and opens it, and Bob is
 * offered it when he picks her room. Props and Balls then read the active scene in each game, so
 * that the two can be compared. At the end Ann's car pushes one ball, which must come to rest at
 * nearly the same place for Bob.
 */
using Krvl.Contracts;
using Krvl.Game;

namespace Krvl.Journeys;

public sealed class PlayerMapJourneyTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Two_friends_play_a_downloaded_map_one_offered_it_on_the_way_in_and_both_push_the_same_balls()
    {
        var ann = world.PlayerInGarage("Ann");
        ann.OpenCatalogue();
        ann.ClickWhenShown("Jump Park");
        ann.Click("maps_download");
        ann.ClickWhenShown("maps_play");
        ann.WaitForCar();

        var bob = world.PlayerInGarage("Bob");
        bob.OpenRooms().ClickWhenShown(ann.RoomName);
        bob.WaitToSee("maps_missing");
        bob.ClickWhenShown("maps_download");
        bob.ClickWhenShown("maps_join");
        bob.WaitForCar();
        world.Until(() => ann.CarsInSight.Count == 2 && bob.CarsInSight.Count == 2, what: "each sees the other");

        // The same props stand in both games, and the crates are the room's balls, each once.
        Assert.Equal(Props(ann), Props(bob));
        Assert.Equal(Balls(ann).Keys.Order(), Balls(bob).Keys.Order());
        Assert.NotEmpty(Balls(ann));

        // The ball nearest to Ann's car. Its id is kept because the same id finds the ball again
        // after the push, and in Bob's game too.
        var (id, ball) = Balls(ann).MinBy(each => Vector3.Distance(each.Value, ann.Car.Owner.Position));
        // Sets the car 10 short of the ball along Z and 1.5 above it, unturned, so that W alone
        // drives it into the ball. The second that follows lets it drop and settle.
        ann.Do(() =>
            ann.Car.m_rigidbody.Teleport(ball with { Y = ball.Y + 1.5f, Z = ball.Z - 10 }, Quaternion.Identity)
        );
        world.Pass(1);
        ann.Hold(Key.W, seconds: 3);
        world.Pass(2);

        var pushed = Balls(ann)[id];
        Assert.InRange(Vector3.Distance(pushed, ball), 1, 100);
        Assert.InRange(Vector3.Distance(Balls(bob)[id], pushed), 0, 1.5f);
    }

    /// <summary>
    /// Counts colliders by their owner's name, so a prop with two colliders counts twice. Names
    /// that the palette does not know are left out.
    /// </summary>
    private static Dictionary<string, int> Props(TestPlayer player) =>
        player.Ask(() =>
            Scenes
                .Active<Collider>()
                .Select(collider => collider.Owner.Name)
                .Where(name => MapPalette.Find(name) is not null)
                .GroupBy(name => name)
                .ToDictionary(group => group.Key, group => group.Count())
        );

    /// <summary>
    /// ToDictionary throws on a repeated id, so a ball that stood twice in one game would fail the
    /// test here.
    /// </summary>
    private static Dictionary<int, Vector3> Balls(TestPlayer player) =>
        player.Ask(() =>
            Scenes
                .Active<RoomView>()
                .Where(view => view.Owner.Name == MapPalette.Ball)
                .ToDictionary(view => view.Id, view => view.Owner.Position)
        );
}
