namespace Krvl.Game;

/// <summary>
/// What a vehicle's surfaces are made of. Each finish becomes one mesh, so there are few, and the rest is told apart
/// by colour. The first finish and the first colour that a shape is given are the ones it keeps.
/// </summary>
public static class Finish
{
    public static Material Trim { get; } = new() { Gloss = 0.22f };
    public static Material Metal { get; } = new() { Gloss = 0.7f, Metal = 0.55f };
    public static Material Tyre { get; } = new() { Gloss = 0.12f };

    /// <summary>Things too small to be missed from afar.</summary>
    public static Material Detail { get; } = new() { Gloss = 0.3f };

    /// <summary>It glows a little, in place of the daylight that would bounce around a real cab.</summary>
    public static Material Cabin { get; } = new() { Tint = Colour.Hex(0xA39C90), Glow = 0.22f };

    public static Material Glass { get; } =
        new()
        {
            Tint = Colour.Hex(0x2F4A5C).WithAlpha(0.5f),
            Gloss = 0.95f,
            Blending = Blending.Transparent,
            SolidTint = Colour.Hex(0x1B2A34),
        };

    public static Material HeadLamp { get; } = new() { Tint = Colour.Hex(0xFFF6DC), Gloss = 0.9f };
    public static Material TailLamp { get; } = new() { Tint = Colour.Hex(0xC4161C), Gloss = 0.8f };
    public static Material Indicator { get; } = new() { Tint = Colour.Hex(0xF58A12), Gloss = 0.8f };
    public static Material Beacon { get; } = new() { Gloss = 0.8f, Glow = 0.35f };

    // These two only mark what a skin will colour; they are never drawn.
    public static Material SkinPaint { get; } = new() { Tint = Colour.Hex(0xFF00FF) };
    public static Material SkinAccent { get; } = new() { Tint = Colour.Hex(0x00FFFF) };

    extension(Shape shape)
    {
        public Shape Paint() => shape.Made(SkinPaint);

        public Shape Accent() => shape.Made(SkinAccent);

        public Shape Coloured(uint rgb) => shape.Painted(Colour.Hex(rgb)).Made(Trim);

        public Shape Iron() => shape.Coloured(0x464B52);

        public Shape Black() => shape.Coloured(0x222529);

        public Shape Wood() => shape.Mottled().Coloured(0xA57A48);

        public Shape Steel() => shape.Painted(Colour.Hex(0x8E959C)).Made(Metal);

        public Shape Chrome() => shape.Painted(Colour.Hex(0xE4E8EC)).Made(Metal);

        public Shape Fine() => shape.Made(Detail);

        /// <param name="shade">How much of the upholstery's colour it shows.</param>
        public Shape Inside(float shade) => shape.Painted(Colour.White.Shaded(shade)).Made(Cabin);
    }
}
