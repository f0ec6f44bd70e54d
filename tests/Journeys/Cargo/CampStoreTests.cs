using System.Numerics;
using Krvl.Contracts;
using Krvl.Game;

namespace Krvl.Journeys;

/// <summary>The first load that a camp offers, and the way out of the camp with it, steered by keys alone.</summary>
public sealed class CampStoreTests
{
    /// <summary>Km/h that keys hold a truck to in a sharp turn, and below which it stands.</summary>
    private const float Careful = 9;

    private const float Standing = 1.5f;

    /// <summary>
    /// The truck comes to the store from its spawn, as the HUD leads it, takes the load, and turns at full lock toward
    /// the yard's lane and gateway: the fence beyond the store must leave it room, so that it is never brought to a stand
    /// and made to back off before it is out of the camp.
    /// </summary>
    public static TheoryData<string> Maps => [.. MapNames.Cargo];

    [Theory]
    [MemberData(nameof(Maps))]
    public void A_loaded_truck_turns_out_of_the_camp_s_store_by_keys_without_being_stopped(string map)
    {
        using var world = new TestWorld { Frame = 0.05f };
        var ann = world.PlayerOn(map);
        var store = ann.Ask(() => GruzManager.Instance!.Target!.Site.Position);
        var car = ann.Car;
        ByKeys(store, () => ann.Sees("load_cargo"));
        while (car.speed > Standing)
        {
            Work(Key.S, true);
            world.Pass(0.1f);
        }
        Work(Key.S, false);
        ann.Click("load_cargo");
        var buyer = ann.Ask(() => GruzManager.Instance!.Destination!.Site.Position);
        ByKeys(buyer, () => Vector3.Distance(car.Owner.Position, store) > 40);

        void ByKeys(Vector3 place, Func<bool> hasArrived)
        {
            var route = ann.Map.Roads.Route(car.Owner.Position, place);
            var (aim, stood) = (0, 0f);
            for (var seconds = 0f; !hasArrived(); seconds += 0.1f)
            {
                Assert.True(seconds < 60, $"Still on the way at {car.Owner.Position:F0}");
                var (here, heading) = (car.Owner.Position.Plan(), car.Owner.Forward.Plan());
                while (aim < route.Count - 1 && Vector2.Distance(route[aim].Plan(), here) < 5)
                    aim++;
                var off = Scalar.TurnBetween(Bearing.YawOf(heading), Bearing.YawOf(route[aim].Plan() - here));
                Work(Key.W, car.speed < (MathF.Abs(off) > 20 || aim == route.Count - 1 ? Careful : 20));
                Work(Key.D, off > 4);
                Work(Key.A, off < -4);
                world.Pass(0.1f);
                stood = seconds > 3 && car.speed < Standing ? stood + 0.1f : 0;
                Assert.True(stood < 2, $"Brought to a stand at {car.Owner.Position:F0}, {seconds:F0} s on the way");
            }
            Array.ForEach([Key.W, Key.A, Key.D], ann.KeyUp);
        }

        void Work(Key key, bool isDown) => (isDown ? (Action<Key>)ann.KeyDown : ann.KeyUp)(key);
    }
}
