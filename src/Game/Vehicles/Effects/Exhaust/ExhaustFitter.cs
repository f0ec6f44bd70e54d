namespace Krvl.Game;

/// <summary>Puts smoke and flames on a car's exhaust pipes.</summary>
internal static class ExhaustFitter
{
    /// <summary>More smoking pipes than this would only cost time.</summary>
    private const int SmokingPipes = 2;

    private static readonly Colour Orange = Colour.Hex(0xFF6A10);
    private static readonly Colour Blue = Colour.Hex(0x3470FF);

    public static void Fit(CarModel model)
    {
        var car = model.Definition;
        SceneObject[] pipes = [.. model.Points(MountKind.Exhaust)];
        var smoking = pipes.Length > SmokingPipes ? [pipes[0], pipes[pipes.Length / 2]] : pipes;
        foreach (var pipe in smoking)
            AddSmoke(pipe, car.Engine, smoking.Length);
        foreach (var pipe in pipes)
        {
            if (car.Exhaust == ExhaustStyle.Flame)
                AddFlame(pipe);
            else if (car.Exhaust == ExhaustStyle.Jet)
                AddJet(pipe);
        }
        if (car.Exhaust == ExhaustStyle.Fire)
            AddFires(model.Owner, pipes);
    }

    /// <summary>The flames of the nitro, hidden.</summary>
    public static SceneObject[] NitroFlames(CarModel model) =>
        [.. model.Points(MountKind.Exhaust).Select(pipe => Burning(pipe, Blue, size: 0.3f, speed: 11))];

    private static void AddSmoke(SceneObject pipe, EngineClass engine, int pipes)
    {
        var burnsPetrol = engine is EngineClass.SmallPetrol or EngineClass.BigPetrol or EngineClass.Supercharged;
        var soot = burnsPetrol ? Colour.Hex(0xB9BEC6).WithAlpha(0.14f) : Colour.Hex(0x3A3B40).WithAlpha(0.24f);
        var smoke = new ParticleEmitter(CarParticles.Smoke) { Colour = soot, Rate = 0 };
        var controller = new ExhaustController(smoke)
        {
            minEmission = 8,
            maxEmission = 44f / pipes,
            minSpeed = 0.9f,
        };
        pipe.Add(CarParticles.Nozzle("Smoke", smoke, controller));
    }

    private static void AddFlame(SceneObject pipe)
    {
        var flame = Flame(Orange, size: 0.15f, speed: 3);
        var (light, flare) = (Light.Point(Orange, range: 3, intensity: 0), new Flare { Brightness = 0, Size = 1 });
        var controller = new FlameController(flame)
        {
            flameLight = light,
            lensFlare = flare,
            multipl = 0.5f,
            flameColor = Orange,
            boostFlameColor = Blue,
        };
        pipe.Add(CarParticles.Nozzle("Flame", flame, light, flare, controller));
    }

    private static void AddJet(SceneObject pipe)
    {
        var jet = Flame(Orange, size: 0.15f, speed: 2.5f);
        jet.Length = 0;
        pipe.Add(CarParticles.Nozzle("Jet", jet, new FlameNewController(jet) { maxSize = 0.45f }));
    }

    private static void AddFires(SceneObject car, SceneObject[] pipes)
    {
        // The fires are the controller's children, so that switching the effect off removes them with it.
        var bank = car.Add(CarParticles.Nozzle("Fires"));
        SceneObject[] fires =
        [
            .. pipes.Select(pipe => Burning(bank, Orange, size: 0.22f, speed: 5).At(pipe.Position, pipe.Rotation)),
        ];
        bank.Add(new ExhaustFireController(fires));
    }

    private static SceneObject Burning(SceneObject parent, Colour colour, float size, float speed)
    {
        var fire = CarParticles.Nozzle("Fire", Flame(colour, size, speed));
        fire.Hide();
        return parent.Add(fire);
    }

    private static ParticleEmitter Flame(Colour colour, float size, float speed) =>
        new(CarParticles.Flame)
        {
            Colour = colour,
            Rate = 110,
            Size = size,
            Speed = speed,
            Length = size * 2.2f,
        };
}
