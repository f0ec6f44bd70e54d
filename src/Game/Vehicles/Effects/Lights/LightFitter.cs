namespace Krvl.Game;

/// <summary>Puts flares, beams and plates on the lamp mounts of a car and its trailers.</summary>
internal static class LightFitter
{
    private static readonly Colour Warm = Colour.Hex(0xFFF0D2);
    private static readonly Colour Red = Colour.Hex(0xFF2414);
    private static readonly Colour Amber = Colour.Hex(0xFFA01E);

    public static LightSystem Fit(CarModel model)
    {
        VehicleModel[] vehicles = [model, .. model.Trailers];
        Flare[] head = [.. Points(MountKind.HeadLamp).Select(point => Lens(point, Warm, 1.5f))];
        Flare[] tail = [.. Points(MountKind.TailLamp).Select(TailLens)];
        var indicators = Points(MountKind.Indicator)
            .ToLookup(point => model.Owner.ToLocal(point.Position).X < 0, Indicator);
        var indicatorLenses = Views(Finish.Indicator).ToLookup(lens => lens.Mesh.Bounds.Centre.X < 0);
        var extras = model.Extras.Values;
        return model
            .Owner.Add(new SceneObject("Lights"))
            .Add(
                new LightSystem
                {
                    HeadBrakeLights = [.. head.Concat(tail).Select(flare => flare.Owner), .. Beams(model)],
                    HeadBrakeLens = head,
                    BrakeLens = tail,
                    LeftLens = [.. indicators[true]],
                    RightLens = [.. indicators[false]],
                    enableEmission = true,
                    frontLights = new([
                        .. Views(Finish.HeadLamp),
                        .. extras.SelectMany(parts => parts.Views(Finish.HeadLamp)),
                    ]),
                    rearLights = new([
                        .. Views(Finish.TailLamp),
                        .. extras.SelectMany(parts => parts.Views(Finish.TailLamp)),
                    ]),
                    leftTurnLights = new(indicatorLenses[true]),
                    rightTurnLights = new(indicatorLenses[false]),
                    numbers = [.. model.Owner.AllBelow<WorldText>()],
                    mods =
                    [
                        .. model.Definition.Skins.Select((_, skin) => SkinLights(model.Extras.GetValueOrDefault(skin))),
                    ],
                }
            );

        IEnumerable<SceneObject> Points(MountKind kind) => vehicles.SelectMany(vehicle => vehicle.Points(kind));

        IEnumerable<MeshView> Views(Material finish) => vehicles.SelectMany(vehicle => vehicle.Views(finish));
    }

    public static Flare TailLens(SceneObject point) => Lens(point, Red, 2.4f);

    /// <summary>The dipped beam that every car has, then the far beam and the tail glow of the player's own.</summary>
    private static SceneObject[] Beams(CarModel model)
    {
        var lamp = model.Points(MountKind.HeadLamp).First();
        var front = lamp.LocalPosition with
        {
            X = 0,
            Y = MathF.Max(lamp.LocalPosition.Y, 1.5f),
            Z = model.Bounds.Max.Z,
        };
        return
        [
            Beam(lamp.Parent!, front, pitch: 16, Light.Spot(Warm, range: 34, cone: 100, intensity: 2.2f)),
            Beam(lamp.Parent!, front, pitch: 3, Light.Spot(Warm, range: 90, cone: 46, intensity: 2.6f)),
            Beam(
                model.Owner,
                new(0, 1, model.Bounds.Min.Z - 1),
                pitch: 0,
                Light.Point(Red, range: 4.5f, intensity: 0.22f)
            ),
        ];

        static SceneObject Beam(SceneObject carrier, Vector3 position, float pitch, Light light) =>
            carrier.Add(
                new SceneObject("Beam")
                {
                    LocalPosition = position,
                    LocalRotation = Rotations.Euler(pitch, 0, 0),
                    Shown = false,
                }.With(light)
            );
    }

    private static LightSystemForSkins SkinLights(Bodywork? extras) =>
        extras is null
            ? LightSystemForSkins.None
            : new()
            {
                LensFlares = [.. extras.Mounts(MountKind.WorkLamp).Select(lamp => Lens(lamp.Point, Warm, 1.6f))],
                signalsSystemWorkingTogether =
                [
                    .. extras
                        .Mounts(MountKind.Beacon)
                        .GroupBy(
                            beacon => beacon.Mount.Position.X < 0,
                            beacon => Beacon(beacon.Point, beacon.Mount.Colour)
                        )
                        .Select(side => new SignalsSystemForSkins([.. side])),
                ],
                speedSignals = 0.3f,
            };

    private static Flare Lens(SceneObject point, Colour colour, float size) =>
        point
            .Add(new SceneObject("Flare") { Shown = false })
            .Add(
                new Flare
                {
                    Colour = colour,
                    Size = size,
                    IsDirected = true,
                }
            );

    private static Flare Indicator(SceneObject point) =>
        point.Add(
            new Flare
            {
                Colour = Amber,
                Size = 3.4f,
                IsDirected = true,
                Enabled = false,
            }
        );

    private static Flare Beacon(SceneObject point, Colour colour)
    {
        point.Add(Light.Point(colour, range: 11, intensity: 0.7f)).Enabled = false;
        return point.Add(
            new Flare
            {
                Colour = colour,
                Size = 2.2f,
                Enabled = false,
            }
        );
    }
}
