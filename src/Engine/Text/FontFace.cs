using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Krvl.Engine;

/// <summary>One installed font, ready for shaping. It never changes, so every thread may use it.</summary>
public sealed class FontFace
{
    private const int UnitsPerEm = 2048;

    private readonly Font font;

    internal FontFace(SKTypeface typeface)
    {
        Typeface = typeface;
        using var blob = typeface.OpenStream(out var index).ToHarfBuzzBlob();
        using var face = new Face(blob, index);
        font = new Font(face);
        font.SetScale(UnitsPerEm, UnitsPerEm);
        font.SetFunctionsOpenType();
    }

    public SKTypeface Typeface { get; }

    internal bool Has(int codePoint) => font.TryGetGlyph(codePoint, out _);

    internal GlyphRun Shape(string text)
    {
        using var buffer = new HarfBuzzSharp.Buffer();
        buffer.AddUtf16(text);
        buffer.GuessSegmentProperties();
        font.Shape(buffer);

        var shapes = buffer.GetGlyphInfoSpan();
        var places = buffer.GetGlyphPositionSpan();
        var glyphs = new Glyph[shapes.Length];
        var pen = 0;
        for (var i = 0; i < glyphs.Length; i++)
        {
            var position = new Vector2(pen + places[i].XOffset, -places[i].YOffset) / UnitsPerEm;
            glyphs[i] = new((ushort)shapes[i].Codepoint, position, (int)shapes[i].Cluster);
            pen += places[i].XAdvance;
        }
        return new(this, glyphs, pen / (float)UnitsPerEm);
    }
}

/// <summary>A glyph, its place in ems from the start of its run's baseline, and the index of its first character.</summary>
public readonly record struct Glyph(ushort Id, Vector2 Position, int Character);

/// <summary>Shaped text in one font. The width is in ems.</summary>
public sealed record GlyphRun(FontFace Face, Glyph[] Glyphs, float Width);
