/*
 * Photographs event scenery and shows at chosen moments. Apart from the moderator's panel, which
 * is reached through a player's session, the stages spawn an event's objects straight onto a
 * MapTour. They then run the world until the animation reaches the wanted point, set the daylight
 * where it matters, aim and snap. TruckAtNight prepares the scene that both firework stages share.
 * Since the snaps settle for only 0.05 seconds, the Pass calls before them decide what is seen.
 */
using Krvl.Contracts;

namespace Krvl.Dev;

/// <summary>The seasonal events and the maps' attractions, with their flags on.</summary>
internal sealed class EventsPage : IGalleryPage
{
    public IEnumerable<Shot> Shots =>
        [
            new("events-ferry", Ferry),
            new("events-goal", Goal),
            new("events-firework", Firework),
            new("events-boards", Boards),
            new("events-salute", Salute),
            new("events-snowman", Snowman),
            new("events-snowman-spots", SnowmanSpots),
            new("events-firework-kinds", FireworkKinds),
            new("events-moderator-salute", ModeratorSalute),
        ];

    /// <summary>The moderator's panel on the lakeside town, with its salute at once.</summary>
    private static void ModeratorSalute(Studio studio)
    {
        var ann = studio.Shoot(studio.World.ModeratorInGarage("Ann"));
        // The flag is set inside Ann's game, before she enters the map.
        ann.Do(() => GameManager.instance.Flags.SetEvent(FlagNames.Salute, on: true));
        ann.CreateRoom(LakesideTown.Map.Scene);
        ann.Tap(Bindings.Moderation.Keys[0]);
        studio.World.Pass(1.5);
        studio.Snap("panel");
    }

    /// <summary>Where the master's snowmen stand on the winter forest, each spot marked, seen from high above.</summary>
    private static void SnowmanSpots(Studio studio)
    {
        var tour = new MapTour(studio, WinterForest.Map);
        var spawner = Scenes.Spawn(SnowmanSpawner.Build(tour.Map)).Require<SnowmanSpawner>();
        // The spots are read below, after this call.
        spawner.CreateTransforms();
        studio.World.Pass(0.5);
        // The mean of all spots: (0, 0, 0) and (10, 0, 20) would give (5, 0, 10). There must be at
        // least one spot, or the division by zero gives no usable point to aim at.
        var middle = spawner.Spots.Aggregate(Vector3.Zero, (sum, spot) => sum + spot) / spawner.Spots.Count;
        tour.Aim(middle + new Vector3(0, 620, -260), middle);
        studio.Snap("above", settle: 0.05);
    }

    /// <summary>Each kind of firework alone over a truck at night, one after another, as the shop's pictures want.</summary>
    private static void FireworkKinds(Studio studio)
    {
        var (tour, truck) = TruckAtNight(studio);
        for (var kind = 0; kind < FireworkKind.All.Count; kind++)
        {
            var show = Scenes.Spawn(FireworkShow.Over(truck.Position, FireworkKind.All[kind]));
            // A moment after the third shell bursts, when its stars have spread.
            studio.World.Pass(FireworkShow.ShellSpacing * 2 + 2.9);
            tour.Aim(truck.Position + new Vector3(-22, 6, -40), truck.Position + Vectors.Up * 12);
            studio.Snap(FireworkKind.All[kind].ItemId, settle: 0.05);
            // Removes the show and lets half a second go by, so that the next kind is seen alone.
            show.Destroy();
            studio.World.Pass(0.5);
        }
    }

    private static void Snowman(Studio studio)
    {
        var tour = new MapTour(studio, MountainPass.Map);
        var place = tour.Map.OnGround(tour.Map.Spawns[0].Plan() + new Vector2(14, 10));
        Scenes.Spawn(SnowmanProps.Snowman().At(place));
        Scenes.Spawn(SnowmanProps.Coin().At(place + new Vector3(3.5f, 1.2f, -1)));
        studio.World.Pass(0.5);
        tour.Aim(place + new Vector3(4, 2.4f, 7), place + Vectors.Up * 1.6f);
        studio.Snap("standing", settle: 0.05);
    }

    private static void Salute(Studio studio)
    {
        var tour = new MapTour(studio, LakesideTown.Map);
        // Single throws unless the event adds exactly one object to this map. The show below takes
        // its places from that object.
        var salute = Scenes.Spawn(SaluteEvent.Event.Adds(tour.Map).Single());
        Scenes.Spawn(SaluteShow.Over(salute.Require<Map6SyncController>().Sites));
        // The show needs this time to develop; the daylight set afterwards changes only the look,
        // not the moment.
        studio.World.Pass(6.5);
        tour.Camera.Atmosphere = Daylight.At(21.5f);
        tour.Aim(new(90, 12, 110), new(90, 32, 245));
        studio.Snap("night", settle: 0.05);
    }

    private static void Boards(Studio studio)
    {
        var tour = new MapTour(studio, IceField.Map);
        var boards = Scenes.Spawn(MapBoardsEvent.Build(tour.Map));
        string[] names =
        [
            "Ann",
            "Bob",
            "{FF7A3D}Yuki",
            "Mateo",
            "Priya",
            "Lena",
            "Omar",
            "Sasha",
            "Jonas",
            "Chen",
            "Ivo",
        ];
        // Each block gets fewer and lower rows than the one before. Block 0 has ten names from
        // 2,400 down to 690, block 1 has seven from 2,350 down to 1,210, and block 2 has four.
        // From index 4 on, Take would get a negative count and give no names.
        foreach (var (block, i) in boards.Require<MAP11LeaderboardUI>().Blocks.Select((block, i) => (block, i)))
        {
            // The community's total comes first and is known by its BackendId, not by a name:
            // 48,210 in block 0 and 39,210 in block 1.
            List<PlayerLeaderboardEntry> rows =
            [
                new() { BackendId = GoalCargo.CommunityRow, StatValue = 48_210 - i * 9_000 },
            ];
            rows.AddRange(
                names
                    .Take(10 - i * 3)
                    .Select(
                        (name, place) =>
                            new PlayerLeaderboardEntry { DisplayName = name, StatValue = 2_400 - place * 190 - i * 50 }
                    )
            );
            MAP11LeaderboardUI.Fill(block, rows);
            block.yourStats.Text = Translations.Text("event_board_score", 640 - i * 200);
        }
        studio.World.Pass(0.5);
        // The camera is set in this board's own frame, so the view holds however the board is
        // turned on the map.
        var middle = boards.Children[1];
        tour.Aim(middle.ToWorld(new(0, 5, 17)), middle.ToWorld(new(0, 4.5f, 0)));
        studio.Snap("near", settle: 0.05);
        tour.Aim(middle.ToWorld(new(-14, 8, 34)), middle.ToWorld(new(0, 3.5f, 0)));
        studio.Snap("row", settle: 0.05);
    }

    private static void Goal(Studio studio)
    {
        var tour = new MapTour(studio, WinterForest.Map);
        // ToDictionary runs at once, so all stages stand on the map together from here on. It
        // throws if two of them share an Id.
        var stages = VillageStages.All.ToDictionary(stage => stage.Id, stage => Scenes.Spawn(stage.Build(tour.Map)));
        studio.World.Pass(0.5);
        // The camera hangs 160 above the point but 1 to the side, since a view straight down would
        // leave its heading undefined.
        tour.Aim(tour.Map.OnGround(new(-190, 40)) + new Vector3(0, 160, -1), tour.Map.OnGround(new(-190, 40)));
        studio.Snap("village", settle: 0.05);
        tour.Camera.Atmosphere = Daylight.At(17.2f);
        var tree = stages["Tree"];
        tour.Aim(tree.Position + new Vector3(16, 5, -18), tree.Position + Vectors.Up * 5);
        studio.Snap("tree", settle: 0.05);
        var market = stages["Market"];
        tour.Aim(market.Position + new Vector3(-12, 3, -13), market.Position + Vectors.Up * 1.5f);
        studio.Snap("market", settle: 0.05);
        // Back to midday, or the bridge would keep the evening light set for the tree and the
        // market.
        tour.Camera.Atmosphere = Daylight.At(13);
        var bridge = stages["Bridge"];
        tour.Aim(bridge.Position + new Vector3(-60, 14, -70), bridge.Position);
        studio.Snap("bridge", settle: 0.05);
    }

    private static void Firework(Studio studio)
    {
        var (tour, truck) = TruckAtNight(studio);
        Scenes.Spawn(FireworkShow.Over(truck.Position, FireworkKind.All[0]));
        Scenes.Spawn(FireworkShow.Over(truck.Position + new Vector3(8, 0, 4), FireworkKind.All[1]));
        // The same delay that FireworkKinds adds after its third shell, here counted from the
        // start of both shows.
        studio.World.Pass(2.9);
        tour.Aim(truck.Position + new Vector3(-22, 6, -40), truck.Position + Vectors.Up * 12);
        studio.Snap("night", settle: 0.05);
        // As the driver sees it, from the follow camera.
        Scenes.Spawn(
            FireworkShow.Over(
                truck.Position,
                FireworkKind.All[0],
                truck.Forward.Plan().AtHeight(0) * FireworkLauncher.Ahead
            )
        );
        // The first two shows have not been destroyed and are about 4.85 seconds old when this
        // wait ends.
        studio.World.Pass(1.9);
        // This points the way the truck faces, without its vertical part. Subtracting it puts the
        // camera 9 behind the truck, and adding it aims 4 in front.
        var behind = truck.Forward.Plan().AtHeight(0);
        tour.Aim(truck.Position - behind * 9 + Vectors.Up * 4, truck.Position + behind * 4 + Vectors.Up * 1.5f);
        studio.Snap("driver", settle: 0.05);
    }

    /// <summary>A truck standing in the lakeside town's camp late at night, where fireworks show best.</summary>
    private static (MapTour Tour, SceneObject Truck) TruckAtNight(Studio studio)
    {
        var tour = new MapTour(studio, LakesideTown.Map);
        var truck = Scenes.Spawn(
            CarBuilder.Build(Fleet.Named("Mule")!).At(tour.Map.OnGround(tour.Map.Spawns[0].Plan()) + Vectors.Up)
        );
        // The truck is spawned one unit above the ground and needs this second to drop onto its
        // wheels before anyone reads its position.
        studio.World.Pass(1);
        tour.Camera.Atmosphere = Daylight.At(22.5f);
        return (tour, truck);
    }

    private static void Ferry(Studio studio)
    {
        var tour = new MapTour(studio, Marshes.Map);
        var ferry = Scenes.Spawn(FerryEvent.Build(tour.Map));
        var deck = ferry.Children[0];
        studio.World.Pass(1);
        tour.Aim(deck.Position + new Vector3(-30, 12, -34), deck.Position);
        studio.Snap("landing", settle: 0.05);
        foreach (var (car, z) in new[] { ("Mule", -2f), ("Ferret", 2f) })
        {
            // Placed in the deck's own frame, one truck on each side of its middle line and a
            // little above it, so both drop onto the deck before it sails.
            var truck = Scenes.Spawn(
                CarBuilder.Build(Fleet.Named(car)!).At(deck.ToWorld(new(-4, 1.2f, z)), Rotations.Yaw(90))
            );
            truck.Require<OffroadCarController>().ruchnik = true;
        }
        // One second has already passed since the ferry was spawned, hence the -1. With a Half of
        // 60 and a Crossing of 20, this waits 49 seconds and stops at 50, midway between 40 and
        // 60.
        studio.World.Pass(FerryCycle.Half - FerryCycle.Crossing / 2 - 1);
        // The deck has moved, so its position is read again for the new view.
        tour.Aim(deck.Position + new Vector3(-20, 9, -26), deck.Position);
        studio.Snap("under-way", settle: 0.05);
        tour.Aim(deck.Position + new Vector3(6, 6, -14), deck.Position);
        studio.Snap("deck", settle: 0.05);
    }
}
