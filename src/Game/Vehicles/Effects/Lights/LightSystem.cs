namespace Krvl.Game;

/// <summary>
/// A car's lights: head and tail lamps, brake lamps, indicators, beacons and plates. It holds their state but never
/// decides it; the car's network component does, on every client.
/// </summary>
public sealed class LightSystem : TickBehaviour
{
    /// <summary>In metres.</summary>
    public const float PlateLetterSize = 0.115f;

    /// <summary>The letters of a plate that has no colour of its own.</summary>
    public static readonly Colour PlateInk = Colour.Hex(0x16181C);

    /// <summary>Seconds between two looks at the camera, which is also how long an indicator is lit or dark.</summary>
    public const float RefreshPeriod = 0.65f;

    /// <summary>How many entries at the end of <see cref="HeadBrakeLights"/> only the player's own car shows.</summary>
    private const int OwnCarLights = 2;

    private const float MaxPovorot = 0.3f;
    private const float BrakingBrightness = 0.5f;
    private const float SkinFlareShare = 0.5f;

    /// <summary>What the headlight switch shows and hides.</summary>
    public List<SceneObject> HeadBrakeLights = [];

    public Flare[] HeadBrakeLens = [],
        BrakeLens = [],
        LeftLens = [],
        RightLens = [];

    /// <summary>The brightness of the head flares, and of the tail flares, from close by.</summary>
    public float MaxHeadBrake = 1,
        MaxBrake = 0.24f;

    /// <summary>Metres at which the flares have faded out.</summary>
    public byte DistanseFlare = 180;

    public List<WorldText> numbers = [];

    /// <summary>By skin number.</summary>
    public LightSystemForSkins[] mods = [];

    public bool enableEmission;
    public LampGlow frontLights = new(),
        rearLights = new(),
        leftTurnLights = new(),
        rightTurnLights = new();

    /// <summary>Only the player's own car raises the events, which tint the HUD's buttons.</summary>
    public bool MyCar;

    private CarModificators? skins;
    private SoundSource? povorot;
    private Routine? signalsWork;
    private float defaultMaxBrake;
    private float nearness;
    private float timer;

    /// <summary>The indicators are in the lit half of a blink.</summary>
    private bool tik_light;

    public event Action<bool>? OnLight,
        OnLeft,
        OnRight,
        OnAvar,
        OnSignalLight;

    public bool HeadON { get; private set; }
    public bool LeftON { get; private set; }
    public bool RightON { get; private set; }

    /// <summary>The hazard lights.</summary>
    public bool WarrinfON { get; private set; }

    /// <summary>The beacons.</summary>
    public bool SignalsON { get; private set; }

    public bool hasSignals => SkinLights.signalsSystemWorkingTogether.Length > 0;

    private LightSystemForSkins SkinLights => mods.ElementAtOrDefault(skins?.Worn ?? 0) ?? LightSystemForSkins.None;

    public void Head_ON(bool on, bool isMine)
    {
        HeadON = on;
        foreach (var light in HeadBrakeLights.SkipLast(isMine ? 0 : OwnCarLights))
            light.Shown = on;
        timer = -0.1f;
        SkinLights.LensFlares.Show(on);
        Glow(frontLights, on);
        Glow(rearLights, on);
        Report(OnLight, on);
    }

    public void Brake_ON(bool on)
    {
        MaxBrake = on ? BrakingBrightness : defaultMaxBrake;
        BrakeLens.Dim(nearness * MaxBrake);
        if (HeadON)
            return;
        BrakeLens.Show(on);
        Glow(rearLights, on);
    }

    public void Left_ON(bool on) => Indicate(left: on, right: false, hazard: false, OnLeft);

    public void Right_ON(bool on) => Indicate(left: false, right: on, hazard: false, OnRight);

    public void Warring_ON(bool on) => Indicate(left: false, right: false, hazard: on, OnAvar);

    public void SetSignals(bool status)
    {
        SignalsON = status;
        // A second chain beside the first would undo each of its flips.
        signalsWork?.Stop();
        SkinLights.ShowBeacons(status ? 0 : null);
        if (status)
            signalsWork = Begin(SignalsWork());
        Report(OnSignalLight, status);
    }

    /// <summary>Writes on the plates, smaller if the text is long.</summary>
    public void setNumbers(string num)
    {
        foreach (var plate in numbers)
            WritePlate(plate, num);
    }

    /// <summary>
    /// Writes a plate as it is published, in rich text: its letters, as many as fit, in its colour or the usual ink.
    /// </summary>
    public static void WritePlate(WorldText plate, string shown)
    {
        const float LettersAtFullHeight = 5;
        var (characters, styles) = RichText.Parse(shown);
        var letters = string.Concat(characters.EnumerateRunes().Take(TuningPrices.LongestPlate));
        (plate.Text, plate.Size) = (
            letters,
            PlateLetterSize * MathF.Min(1, LettersAtFullHeight / Math.Max(1, letters.Length))
        );
        plate.Colour = styles.LastOrDefault().Colour ?? PlateInk;
    }

    protected override void OnCreated()
    {
        skins = Owner.Above<CarModificators>();
        povorot = Owner.Add(new SoundSource { NearDistance = 4, FarDistance = 45 });
        defaultMaxBrake = MaxBrake;
        LeftLens.Dim(MaxPovorot);
        RightLens.Dim(MaxPovorot);
    }

    protected override void FixedRun()
    {
        timer -= Clock.Delta;
        if (timer >= 0 || Camera.Main is not { } cam)
            return;
        timer = RefreshPeriod;
        nearness = Scalar.Progress(DistanseFlare, 0, Vector3.Distance(cam.Owner.Position, Owner.Position));
        if (HeadON)
        {
            HeadBrakeLens.Dim(nearness * MaxHeadBrake);
            BrakeLens.Dim(nearness * MaxBrake);
            SkinLights.LensFlares.Dim(nearness * SkinFlareShare * MaxHeadBrake);
        }
        if (LeftON || RightON || WarrinfON)
            Blink();
        else
            tik_light = false;
    }

    private void Indicate(bool left, bool right, bool hazard, Action<bool>? report)
    {
        (LeftON, RightON, WarrinfON) = (left, right, hazard);
        ShowIndicators(lit: true);
        Report(report, left || right || hazard);
    }

    private void Blink()
    {
        tik_light = !tik_light;
        LeftLens.Dim(nearness * MaxPovorot);
        RightLens.Dim(nearness * MaxPovorot);
        ShowIndicators(tik_light);
        // The hazard lights close two relays at once.
        if (tik_light)
            povorot?.PlayOnce(CarSounds.Relay.Value, WarrinfON ? 1 : 0.5f);
    }

    private void ShowIndicators(bool lit)
    {
        var (left, right) = (lit && (LeftON || WarrinfON), lit && (RightON || WarrinfON));
        LeftLens.Enable(left);
        RightLens.Enable(right);
        Glow(leftTurnLights, left);
        Glow(rightTurnLights, right);
    }

    private IEnumerable<Wait> SignalsWork()
    {
        for (var parity = 1; ; parity ^= 1)
        {
            yield return Wait.Seconds(SkinLights.speedSignals);
            SkinLights.ShowBeacons(parity);
        }
    }

    private void Glow(LampGlow lamps, bool on)
    {
        if (enableEmission)
            lamps.IsOn = on;
    }

    private void Report(Action<bool>? change, bool on)
    {
        if (MyCar)
            change?.Invoke(on);
    }
}
