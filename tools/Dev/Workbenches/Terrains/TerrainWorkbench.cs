/*
 * Builds a scene around the origin: a raised pit with a truck in it, two large field tiles, a
 * wood, a marking board and a turntable. Build makes the pit, field, truck and camera first,
 * because the tools and buttons hold references to them. Most behaviour then runs in the attached
 * components, while the buttons call into the pit's and truck's components directly. The rain
 * buttons load this same class again with RainQuality set.
 */
namespace Krvl.Dev;

/// <summary>A truck that circles in a pit of soft ground, among the tools for building levels. Fly about to watch it.</summary>
internal sealed class TerrainWorkbench : Workbench
{
    private const float PitSide = 40;
    private const float PitHeight = 1.2f;

    /// <summary>The share of the pit's height that is filled.</summary>
    private const float PitFill = 0.6f;

    private const string Help =
        "WASD, PgUp, PgDn, drag: fly. Space: group the trees, save the map. 1-4, click: mark the board.";

    /// <summary>
    /// The fill is a share of the height, so the pit's surface lies at 0.6 * 1.2 = 0.72 m.
    /// </summary>
    private static readonly Vector3 PitMiddle = new(0, PitFill * PitHeight, 0);
    /// <summary>
    /// This is (-200, 0, -200), which centres the first field on the origin.
    /// </summary>
    private static readonly Vector3 FieldCorner = new Vector3(-1, 0, -1) * TreeGen.TerrainSize / 2;

    public override string Name => "terrain";

    /// <summary>When set, it rains, and is drawn at this quality.</summary>
    private Quality? RainQuality { get; init; }

    public override IEnumerable<SceneObject> Build()
    {
        // Only the dry scene registers the rainy ones. Those have a quality set, so they skip
        // this, and their own rain buttons rely on the names registered here.
        if (RainQuality is null)
        {
            Scenes.Register(LoadSceneWeather.Mobile, () => new TerrainWorkbench { RainQuality = Quality.Low });
            Scenes.Register(LoadSceneWeather.Standard, () => new TerrainWorkbench { RainQuality = Quality.High });
        }
        // The setting belongs to the whole game, so the dry scene sets it too rather than keep
        // what a rainy one left.
        GraphicsSettings.Current.Quality = RainQuality ?? Quality.High;
        // TERtEXT tests this when it starts, and saves the pit's splat only if it is 1.
        Stored.FixTerrain.Value = 1;

        var (pit, field) = (Pit(), Field(FieldCorner));
        var (truck, camera) = (Truck(), FlyingCamera());
        return
        [
            pit.Owner,
            field.Owner.With(new ScreenshotMap(field)).Holding(Wood()),
            Field(FieldCorner + Vectors.Forward * TreeGen.TerrainSize).Owner,
            truck,
            camera,
            Board(),
            Turntable(),
            new SceneObject("Sky").With(new Sky(RainQuality is null ? Daylight.LateAfternoon : RainyAfternoon)),
            new SceneObject("Tools").With(new TestTerrainDef(), new TerrainSwitch(camera)),
            Buttons(pit, truck),
        ];
    }

    /// <summary>The game's own rain, clouds and gloom with it, only heavier.</summary>
    private static Atmosphere RainyAfternoon =>
        WeatherType.Temperate.Single(type => type.Name == "Rain").Conditions.Over(Daylight.LateAfternoon) with
        {
            Rain = 0.8f,
        };

    /// <summary>
    /// TerrainChangeMaterial swaps layers one for one, so its list must stay as long as the one
    /// given to Level: two here.
    /// </summary>
    private static Terrain Pit()
    {
        var summer = Palette.Summer;
        var pit = Level(new(PitSide, PitHeight, PitSide), resolution: 257, PitFill, [summer.Open, summer.Rough]);
        // Half the side back on each axis puts the pit's middle at the origin, where the truck and
        // the clearing in the wood expect it.
        pit.Owner.At(new(-PitSide / 2, 0, -PitSide / 2))
            .With(new TerrainDeformer_New(pit), new TerrainDeformerNew(pit), new TerrainDeformer1(pit))
            .With(new TerrainChangeMaterial([summer.Road, summer.Mud]), new Grap(pit, summer.Rock), new TERtEXT(pit));
        return pit;
    }

    private static Terrain Field(Vector3 corner)
    {
        var field = Level(new(TreeGen.TerrainSize), resolution: 33, fill: 0, [Palette.Summer.Open]);
        // TerrainSwitch finds its tiles by this tag when it starts. The pit has no such tag, so it
        // is not switched.
        field.Owner.At(corner).Tag = TerrainSwitch.Tag;
        return field;
    }

    private static Terrain Level(Vector3 size, int resolution, float fill, TerrainLayer[] layers)
    {
        var (heights, splat) = (new float[resolution, resolution], new float[resolution, resolution, layers.Length]);
        for (var z = 0; z < resolution; z++)
        for (var x = 0; x < resolution; x++)
        {
            // The outermost samples stay on the floor, which closes the terrain's sides.
            heights[z, x] = x % (resolution - 1) == 0 || z % (resolution - 1) == 0 ? 0 : fill;
            // The first layer takes the full weight; the others keep the array's initial 0.
            splat[z, x, 0] = 1;
        }
        var terrain = new Terrain(size, heights, layers, splat);
        // Attaching the terrain gives it the owner through which callers place it and add tools.
        new SceneObject("Terrain").OnLayer(Layer.Terrain).With(terrain, new GroundCollider(terrain));
        return terrain;
    }

    private static SceneObject Wood()
    {
        var (wood, dice) = (new SceneObject("Wood"), new Noise(1));
        // Places are shares of the field, 0.5 being its middle. Those within 40 m of the origin
        // are dropped, which clears the pit, whose corners are about 28 m out; (0.65, 0, 0.5)
        // lands 60 m away and stays. So there may be fewer than 400 trees.
        var places = Enumerable
            .Range(0, 400)
            .Select(i => new Vector3(dice.Cell(i, 0), 0, dice.Cell(i, 1)))
            .Where(place => (FieldCorner + place * TreeGen.TerrainSize).Length() > PitSide);
        // The wood sits at its parent field's corner, as TreeGen needs, and GroupObjects on it
        // sorts only what is below it.
        return wood.With(new GroupObjects(), new TreeGen(places, wood, Tree));

        static SceneObject Tree() =>
            new SceneObject("Tree").With(
                new MeshView(Conifers.Spruce.Levels[0].Mesh),
                new Collider(Volume.Box(new(0.5f, 8, 0.5f)))
            );
    }

    private static SceneObject Truck()
    {
        // The impulse grows with the mass, so a jump adds 5 m/s whatever the car weighs.
        var truck = CarBuilder
            .Build(Mule.Car)
            .At(PitMiddle - Vectors.Right * 8)
            .With(new MovementScript(5 * Mule.Car.Mass));
        var car = truck.Require<OffroadCarController>();
        (car.gaz, car.rules, car.awd, car.mod) = (0.5f, 0.8f, true, true);
        return truck.With(new TyreMarks());
    }

    private static SceneObject FlyingCamera() =>
        new SceneObject("Camera")
            .At(new(0, 8, -24))
            .With(
                new Camera(),
                new Move { Speed = 12 },
                new SmoothMouseLook
                {
                    sensitivityX = 3,
                    sensitivityY = 3,
                    frameCounter = 5,
                }
            );

    private static SceneObject Board()
    {
        var dot = Solid.Sphere(0.025f).ToMesh();
        // The box is a unit square scaled to 6 m, so DirtCar gets local points from -0.5 to 0.5. A
        // click 1.5 m along X from the centre is 0.25, stored as 0.75.
        var board = new SceneObject("Dirt board") { LocalScale = new(6) }
            .At(new(-16, 4, 23))
            .With(new MeshView(Solid.Box(1, 1, 0.02f).ToMesh()), new Collider(Volume.Box(new(1, 1, 0.02f))));
        return board.With(
            new DirtCar(board, colour => new SceneObject("Mark").With(new MeshView(dot, new() { Tint = colour })))
        );
    }

    private static SceneObject Turntable()
    {
        var preview = CarModelBuilder.Build(Bison.Car, 0).Owner.At(new(16, 0, 26));
        // The preview turns itself; with the steering axis at 1, a full turn takes four seconds.
        return preview.With(new CameraRotDirt(preview, speedCam: 90));
    }

    private static Widget Buttons(Terrain pit, SceneObject truck) =>
        Ui.Screen(
            Ui.Panel(
                    Ui.Text(Phrase.Literal(Help)).Muted(),
                    Ui.Row(
                        Button("Crater", () =>
                            pit.Owner.Require<TerrainDeformer1>().DestroyTerrain(Chance.InBall() * 3, 4)
                        ),
                        Button("Swell", () => ToggleSwelling(pit, truck.Below<Wheel>()!.Owner)),
                        Button("Jump", truck.Require<MovementScript>().Jump),
                        Button("More layers", pit.Owner.Require<Grap>().GenTex),
                        Button("Rain, low", LoadSceneWeather.SceneMobile),
                        Button("Rain, high", LoadSceneWeather.SceneStandard)
                    )
                )
                .At(Dock.Top)
        );

    private static void ToggleSwelling(Terrain pit, SceneObject wheel)
    {
        // The component's presence is the switch's only state. Destroying it drops the rates it
        // had built up, so the next press starts from zero on the ground as it then is.
        if (wheel.Get<TerrainDeformerTest>() is { } swelling)
            swelling.Destroy();
        else
            wheel.Add(new TerrainDeformerTest(pit) { deformationStrength = 0.003f });
    }

    /// <summary>Has the rear wheels paint their tracks.</summary>
    private sealed class TyreMarks : Component
    {
        protected override void OnStarted()
        {
            // TyreOf looks up the wheel's axle through the controller above it, so the wheels must
            // already hang below the truck.
            foreach (var wheel in Owner.Require<OffroadCarController>().Wheels[^1].Both)
                wheel.Owner.Add(new Wheel_Deformer_New(TestTerrainDef.TyreOf(wheel)) { updateTexture = true });
        }
    }
}
