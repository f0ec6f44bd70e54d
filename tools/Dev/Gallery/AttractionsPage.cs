/*
 * Stages trucks and moving things on the game's maps and photographs them at chosen moments. Visit
 * delays opening the map until its shot runs, then hands the tour a Stage that joins the studio to
 * that map's camera. The tours look things up by name in the live scene, let world time pass with
 * Drive and Wait, and take pictures with Show, so the order of their steps decides what each
 * picture catches. Drift works through a player's own screen instead.
 */
namespace Krvl.Dev;

/// <summary>What moves on the maps or acts on a truck, caught in the act.</summary>
internal sealed class AttractionsPage : IGalleryPage
{
    public IEnumerable<Shot> Shots =>
        [
            Visit("town", LakesideTown.Map, Town),
            Visit("airfield", RedCanyon.Map, Airfield),
            Visit("farm", Farmland.Map, Farm),
            Visit("marsh", Marshes.Map, Marsh),
            Visit("quarry", VolcanicQuarry.Map, Quarry),
            Visit("lake", WinterForest.Map, Lake),
            new("attractions-drift", Drift),
            Visit("pass", MountainPass.Map, stage => stage.Show("clouds", Scenes.Named("Cloud")!, new(-190, -60, 150))),
        ];

    private static Shot Visit(string name, MapDefinition map, Action<Stage> tour) =>
        new($"attractions-{name}", studio => tour(new(studio, new(studio, map))));

    private static void Town(Stage stage)
    {
        var (train, crossing) = (Scenes.Named("Train")!, Scenes.Named("Level crossing")!);
        var (shed, barrier) = (Scenes.Named("Shed")!, Scenes.Named("Barrier")!);
        stage.Drive("Mule", shed, new(0, 0, -24), seconds: 0.6f);
        stage.Show("shed", shed, new(9, 4, -33));
        GameManager.instance.Flags.gateStatus = true;
        stage.Drive("Mule", barrier, new(2, 0, -12), seconds: 0.4f);
        stage.Show("barrier", barrier, new(-4, 3, -19));
        // Counts on the train covering 15 units of X a second, and stops 42 short of the crossing.
        // The gap is measured here, after the drives above have used up time: 342 units leave (342
        // - 42) / 15 = 20 seconds.
        stage.Wait((crossing.Position.X - train.Position.X - 42) / 15);
        stage.Show("train", train.Children[^2], new(14, 3, 38));
        // At that pace the train gains another 37.5 units, which brings it almost onto the
        // crossing.
        stage.Wait(2.5f);
        stage.Show("crossing", crossing, new(0, 3, 27));
    }

    private static void Airfield(Stage stage)
    {
        var strip = Scenes.Named("Boost strip")!;
        stage.Drive("Ferret", strip, new(0, 0, -12), seconds: 1.2f);
        stage.Show("boost", strip, new(3, 4.5f, -17));
        stage.Show("ramp", Scenes.Named("Ramp")!, new(-9, 4, -15));
        stage.Show("way-home", Scenes.Named("Way home")!, new(4, 4, -12));
        stage.Show("skittles", Scenes.Named("Skittles")!, new(3, 3, -15));
        stage.Show("plane", Scenes.Named("Biplane")!, new(-14, 1, 17));
    }

    private static void Farm(Stage stage)
    {
        var patch = Scenes.Named("Pumpkins")!;
        stage.Drive("Mule", patch, new(0, 0, -9), seconds: 2.5f);
        stage.Show("pumpkins", patch, new(-12, 3.5f, 8));
        stage.Show("balloon", Scenes.Named("Balloon")!, new(-30, -25, -70));
    }

    private static void Marsh(Stage stage)
    {
        // Of the waters with a positive force, takes the one whose owner lies nearest the world's
        // origin. The map must have at least one, since MinBy gives null for none.
        var reach = Scenes
            .Active<Snos>()
            .Where(water => water.force > 0)
            .MinBy(water => water.Owner.Position.Length())!;
        // Drive runs as an argument, so its five seconds are over before Show reads where the
        // truck has got to.
        stage.Show("swimmer", stage.Drive("Otter", reach.Owner, new(0, 0, -12), seconds: 5), new(9, 4, 8));
    }

    private static void Quarry(Stage stage)
    {
        var fire = Scenes.Named("Fire")!;
        // Turned before the truck is placed, because Drive and Show both measure in the fire's or
        // truck's own frame. Dropping the height keeps the heading level.
        fire.Rotation = Rotations.Facing((VolcanicQuarry.Pools[0].Centre - fire.Position.Plan()).AtHeight(0));
        stage.Show("lava", stage.Drive("Mule", fire, new(5, 0.6f, -2), seconds: 5), new(3, 6, -14));
        stage.Wait(12);
        stage.Show("plume", Scenes.Named("Eruption")!, new(0, -60, -820));
    }

    private static void Lake(Stage stage)
    {
        stage.Show("drift-ring", Scenes.Named("Drift ring")!, new(0, 5, -40));
        stage.Show("snowballs", Scenes.Named("Snowballs")!, new(-9, 3, -9));
    }

    /// <summary>As the player sees it: the score on the HUD, and then the needle in the cab.</summary>
    private static void Drift(Studio studio)
    {
        studio.Shoot(studio.World.PlayerOn(WinterForest.Map.Scene));
        var body = OffroadCarController.instanse!.m_rigidbody;
        // Starts 12 short of the ring on both axes and moves diagonally with the body unturned, so
        // the truck travels sideways as well as forwards. Unslowed, 1.2 seconds at 8 a second
        // cover 9.6 of the 12.
        body.Teleport(Scenes.Named("Drift ring")!.Position - new Vector3(12, 0, 12), Quaternion.Identity);
        body.Velocity = new(8, 0, 8);
        studio.Snap(settle: 1.2);
        InputState.Current.Send(new InputEvent.KeyChanged(Bindings.CameraMode.Keys[0], IsDown: true));
        studio.Snap("cab");
    }

    private sealed class Stage(Studio studio, MapTour tour)
    {
        public void Wait(float seconds) => studio.World.Pass(seconds);

        /// <summary>Sets a truck off at full throttle from a point in a thing's frame.</summary>
        public SceneObject Drive(string car, SceneObject thing, Vector3 from, float seconds)
        {
            // Shares the thing's rotation, so a start at negative Z heads towards it. The small
            // lift keeps the wheels from starting in the ground.
            var truck = Scenes.Spawn(
                CarBuilder.Build(Fleet.Named(car)!).At(thing.ToWorld(from + Vectors.Up * 0.2f), thing.Rotation)
            );
            truck.Require<OffroadCarController>().gaz = 1;
            // The throttle stays down after this, so the truck that is returned is still driving
            // during later waits and pictures.
            Wait(seconds);
            return truck;
        }

        public void Show(string name, SceneObject thing, Vector3 from)
        {
            // The offset turns with the thing, but the point looked at is 2 straight above it in
            // the world, however it is tilted. The camera is aimed once, so the settling time
            // below is kept short for things on the move.
            tour.Aim(thing.Position + thing.Rotation.Rotate(from), thing.Position + Vectors.Up * 2);
            studio.Snap(name, settle: 0.05);
        }
    }
}
