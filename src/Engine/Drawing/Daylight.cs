namespace Krvl.Engine;

/// <summary>The look of a fair day at any hour. The sun rises in the east (+X) at 6 and sets in the west at 18.</summary>
public static class Daylight
{
    public const float LateAfternoonHour = 16.3f;

    /// <summary>Degrees by which the noon sun leans south (-Z) of straight overhead, so that shadows never vanish.</summary>
    private const float Lean = 38;

    /// <summary>The light stays this high (as a sine), or shadows would be endless and the ground black.</summary>
    private const float LowestLight = 0.17f;

    /// <summary>The sun's height (as a sine) at which the moon takes over the shadows; both lights are out there.</summary>
    private const float Handover = -0.08f;

    private static readonly Look[] Looks =
    [
        new(-0.30f, 0x90B0FF, 0.30f, 0x4E66AC, 0x26304E, 0x091230, 0x243862, 0x000000),
        new(-0.16f, 0x90B0FF, 0.18f, 0x5A6CAC, 0x2A2E44, 0x121C42, 0x38406C, 0x3A2030),
        new(Handover, 0xC890A0, 0.00f, 0x787EB0, 0x3E3A4C, 0x263466, 0x76688E, 0x9A4830),
        new(0.02f, 0xFF8C4A, 0.66f, 0x989AC2, 0x625050, 0x3A5490, 0xD09E90, 0xFF7A30),
        new(0.14f, 0xFFB472, 1.05f, 0xA4AED0, 0x7A6858, 0x4672B2, 0xE6C2A0, 0xF0964A),
        new(0.33f, 0xFFD6A2, 1.10f, 0xA8BADA, 0x887860, 0x4480C8, 0xDCD8D0, 0xD09A52),
        new(0.75f, 0xFFF1DA, 0.90f, 0xA8BEE0, 0x8A8066, 0x3878D0, 0xBED8EE, 0x807860),
    ];

    /// <summary>Warm, low light with long shadows: the game's signature look.</summary>
    public static Atmosphere LateAfternoon { get; } = At(LateAfternoonHour);

    /// <param name="hour">0..24; other values wrap.</param>
    public static Atmosphere At(float hour)
    {
        var sun = SunAt(hour);
        var next = 1;
        while (next < Looks.Length - 1 && Looks[next].SunHeight < sun.Y)
            next++;
        var (low, high) = (Looks[next - 1], Looks[next]);
        var blend = Scalar.Progress(low.SunHeight, high.SunHeight, sun.Y);
        var light = sun.Y > Handover ? sun : -sun;
        return new()
        {
            SunDirection = sun,
            LightDirection = light.WithY(MathF.Max(light.Y, LowestLight)).Unit(),
            LightColour = Mix(low.Light, high.Light),
            LightStrength = Scalar.Mix(low.Strength, high.Strength, blend),
            SkyLight = Mix(low.SkyLight, high.SkyLight),
            GroundLight = Mix(low.GroundLight, high.GroundLight),
            AmbientStrength = 1,
            Zenith = Mix(low.Zenith, high.Zenith),
            Horizon = Mix(low.Horizon, high.Horizon),
            SunGlow = Mix(low.Glow, high.Glow),
            Stars = Scalar.Ease(-0.03f, -0.22f, sun.Y),
            CloudCover = 0.35f,
            Visibility = 1300,
            Wind = 0.25f,
        };

        Colour Mix(uint from, uint to) => Colour.Mix(Colour.Hex(from), Colour.Hex(to), blend);
    }

    private static Vector3 SunAt(float hour)
    {
        var (rise, east) = MathF.SinCos((hour - 6) / 24 * MathF.Tau);
        var (south, up) = MathF.SinCos(Lean * Scalar.DegreesToRadians);
        return new(east, rise * up, -rise * south);
    }

    private sealed record Look(
        float SunHeight,
        uint Light,
        float Strength,
        uint SkyLight,
        uint GroundLight,
        uint Zenith,
        uint Horizon,
        uint Glow
    );
}
