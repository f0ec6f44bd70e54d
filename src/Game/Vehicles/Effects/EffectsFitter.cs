namespace Krvl.Game;

/// <summary>Gives a car that drives its lights, sounds, exhaust, spray and nitro.</summary>
internal static class EffectsFitter
{
    /// <summary>Metres within which an engine is at its loudest: about as far as the camera follows.</summary>
    private const float CameraDistance = 9;

    /// <summary>Seconds. Longer than the wait that VIP shortens it to.</summary>
    private const float NitroCooldown = 45;

    public static void Fit(CarModel model, OffroadCarController controller)
    {
        var car = model.Owner;
        var lights = LightFitter.Fit(model);
        var engine = car.Add(
            new OffRoadAudio(EngineVoice.Of(model.Definition.Engine)) { minDistanceON = CameraDistance }
        );
        car.With(
            new LightCalls(lights, controller),
            new ImpactSounds(controller),
            new BowWave(controller, model.Bounds),
            new NitroBoost { fireEffects = ExhaustFitter.NitroFlames(model), cooldownDuration = NitroCooldown }
        );
        ExhaustFitter.Fit(model);

        foreach (var (skin, parts) in model.Extras)
            parts.Root.Add(
                new OtherSkinMonsterTruck
                {
                    Model = model,
                    carController = controller,
                    offRoadAudio = engine,
                    lightSystem = lights,
                    cameraPoint = parts.Point(MountKind.DriverEye),
                    HatPoint = parts.Point(MountKind.Hat),
                    steeringWheel = parts.SteeringWheel,
                    soundEngine = model.Definition.Skins[skin].Engine,
                    glassMesh = [.. parts.Views(Finish.Glass)],
                    BrakeLens = [.. parts.Mounts(MountKind.TailLamp).Select(lamp => LightFitter.TailLens(lamp.Point))],
                }
            );
    }
}
