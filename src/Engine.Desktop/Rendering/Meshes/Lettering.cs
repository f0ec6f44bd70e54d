using System.Runtime.InteropServices;
using SkiaSharp;

namespace Krvl.Engine.Desktop;

/// <summary>A line of text painted on a card, to be drawn like any other mesh.</summary>
internal sealed class Lettering
{
    private const float FontPixels = 48;
    private const float WidestPixels = 2000;
    private const int Margin = 8;

    /// <summary>A soft shadow laid on this often makes a firm rim.</summary>
    private const int RimCoats = 5;

    /// <summary>Metres that the card stands off its object, so that it doesn't flicker on the board it is written on.</summary>
    private const float Lift = 0.012f;

    private static readonly Mesh Card = new(
        [Corner(0, 1), Corner(0, 0), Corner(1, 0), Corner(1, 1)],
        [0, 1, 2, 0, 2, 3]
    );

    private readonly Material material;

    /// <summary>The card's width and height, in font sizes.</summary>
    public Vector2 Extent { get; }

    public Lettering(string text, bool isLabel)
    {
        var pieces = TextShaper.Current.Shape(RichText.Plain(text, bold: true));
        var picture = Paint(new(pieces, FontPixels, WidestPixels, maxLines: 3), isLabel);
        Extent = new Vector2(picture.Width, picture.Height) / FontPixels;
        material = new()
        {
            Texture = picture,
            Blending = Blending.Transparent,
            Unlit = isLabel,
        };
    }

    public static bool IsLegible(WorldText text, Framing framing)
    {
        const float FewestPixels = 2.5f;
        // A label that the camera has all but reached would hide the view; painted words are left to their board.
        const float MostLabelPixels = 90;
        var distance = framing.DistanceTo(text.Owner.Position);
        var pixel = framing.View.PixelAt(distance);
        return text.Text.Length > 0
            && (distance < text.DrawDistance || framing.View.IsFlat)
            && text.Size > pixel * FewestPixels
            && !(text.FacesCamera && text.Size > pixel * MostLabelPixels)
            && framing.View.Frustum.Touches(text.Owner.Position, text.Size * text.Text.Length);
    }

    public void Enqueue(WorldText text, MeshQueue queue, Framing framing, float opacity)
    {
        var rotation = text.FacesCamera ? framing.Camera.Owner.Rotation : text.Owner.Rotation;
        var pose = Matrix4x4.CreateScale(new Vector3(Extent * text.Size, 1)) * Matrix4x4.CreateFromQuaternion(rotation);
        pose.Translation = text.Owner.Position;
        queue
            .BatchFor(Card, material)
            .Add(
                MeshCopy.At(pose, text.Colour.WithAlpha(text.Colour.A * opacity)),
                framing.DistanceTo(pose.Translation)
            );
    }

    private static Vertex Corner(float u, float v) =>
        new(new(u - 0.5f, 0.5f - v, -Lift), -Vectors.Forward, new(u, v), uint.MaxValue);

    private static Texture Paint(TextLayout layout, bool withRim)
    {
        var (width, height) = ((int)layout.Size.X + 2 * Margin, (int)layout.Size.Y + 2 * Margin);
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var canvas = new SKCanvas(bitmap);
        using var painter = new MarkPainter();
        var letters = new Mark(MarkKind.Text, new(new(Margin), layout.Size), Colour.White)
        {
            Source = layout,
            Span = new(0.5f, 0),
            Transform = Matrix3x2.Identity,
            Clip = new(Vector2.Zero, new(width, height)),
        };
        canvas.Clear();
        for (var coat = 0; withRim && coat < RimCoats; coat++)
            painter.Paint(canvas, letters with { Kind = MarkKind.TextShadow, Colour = Colour.Black });
        painter.Paint(canvas, letters);

        // Without a rim the clear pixels must be white too, or filtering would darken the letters' edges.
        var white = withRim ? 0 : Colour.White.WithAlpha(0).ToRgba();
        var pixels = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan()).ToArray();
        return new(width, height, Array.ConvertAll(pixels, pixel => pixel | white));
    }
}
