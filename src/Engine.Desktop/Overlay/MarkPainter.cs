/*
 * Draws one mark at a time onto a Skia canvas, for OverlayLayer, which chooses the marks and their
 * order. Paint sets up the clip, the matrix and a fresh paint, then Draw hands the mark to the
 * method for its kind, and the canvas is restored at the end. The meaning of a mark's Span,
 * Thickness and Source depends on its kind. The paint, font and blob builder are shared by all
 * these steps, so an instance can serve only one thread at a time.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Krvl.Engine.Desktop;

/// <summary>Turns marks into pixels.</summary>
internal sealed class MarkPainter : IDisposable
{
    private static readonly SKSamplingOptions Smoothly = new(SKFilterMode.Linear, SKMipmapMode.Nearest);

    private readonly SKPaint paint = new();
    private readonly SKFont font = new()
    {
        Subpixel = true,
        Hinting = SKFontHinting.Slight,
        Edging = SKFontEdging.Antialias,
    };
    private readonly SKTextBlobBuilder blobs = new();
    /// <summary>
    /// Both tables find a key by reference and hold it weakly, so an entry lasts as long as its
    /// string or texture does. Equal text in two string objects is parsed twice.
    /// </summary>
    private readonly ConditionalWeakTable<string, SKPath> paths = [];
    private readonly ConditionalWeakTable<Texture, SKImage> images = [];

    public static SKRect ToSkia(Rect rect) => new(rect.X, rect.Y, rect.Right, rect.Bottom);

    public void Paint(SKCanvas canvas, in Mark mark)
    {
        var move = mark.Transform;
        canvas.Save();
        // Clipped before the matrix is set, so Clip is in window pixels and doesn't move with the
        // mark. It narrows the clip that the caller has set.
        canvas.ClipRect(ToSkia(mark.Clip));
        // Matrix3x2 multiplies row vectors and Skia column vectors, hence the swapped order: M21
        // is the share of y in x, and M12 that of x in y.
        canvas.SetMatrix(new SKMatrix(move.M11, move.M21, move.M31, move.M12, move.M22, move.M32, 0, 0, 1));
        // Drops the shader, filters and stroke style that the last mark left in the shared paint.
        paint.Reset();
        (paint.IsAntialias, paint.Color) = (true, ToSkia(mark.Colour));
        (paint.StrokeCap, paint.StrokeJoin, paint.StrokeWidth) = (
            SKStrokeCap.Round,
            SKStrokeJoin.Round,
            mark.Thickness
        );
        Draw(canvas, mark);
        canvas.Restore();
    }

    public void Dispose()
    {
        paint.Dispose();
        font.Dispose();
        blobs.Dispose();
    }

    /// <summary>
    /// Red is in the lowest byte: 0x80FF0000 becomes red 0, green 0, blue 255, alpha 128.
    /// </summary>
    private static SKColor ToSkia(Colour colour) =>
        colour.ToRgba() is var rgba
            ? new((byte)rgba, (byte)(rgba >> 8), (byte)(rgba >> 16), (byte)(rgba >> 24))
            : default;

    /// <summary>The mark's area with its edges on whole pixels, unless it is turned, so that they stay crisp.</summary>
    private static Rect Snapped(in Mark mark)
    {
        // M12 is zero unless the x axis is tilted. A matrix without an inverse offers no way back
        // from pixels, so the area is then left as it is.
        if (mark.Transform.M12 != 0 || !Matrix3x2.Invert(mark.Transform, out var back))
            return mark.Area;
        var pixels = mark.Area.Transformed(mark.Transform);
        // Vector2.Round takes halves to the even number, so 10.5 would go down and 11.5 up. The
        // nudge sends both up. The far edge is rounded by itself, so marks that touch still touch:
        // 10.4 to 30.7 becomes 10 to 31.
        var corner = Vector2.Round(pixels.Position + new Vector2(0.01f));
        var size = Vector2.Round(pixels.Position + pixels.Size + new Vector2(0.01f)) - corner;
        // Keeps at least one pixel each way, then returns to the mark's own units, as the canvas
        // applies the transform again.
        return new Rect(corner, Vector2.Max(size, Vector2.One)).Transformed(back);
    }

    private static SKImage ToImage(int width, int height, ReadOnlySpan<uint> pixels) =>
        SKImage.FromPixelCopy(
            new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul),
            MemoryMarshal.AsBytes(pixels)
        );

    private void Draw(SKCanvas canvas, in Mark mark)
    {
        switch (mark.Kind)
        {
            case MarkKind.Box:
                DrawBox(canvas, mark);
                break;
            case MarkKind.Outline:
                DrawOutline(canvas, mark);
                break;
            case MarkKind.Shadow:
                DrawShadow(canvas, mark);
                break;
            case MarkKind.Line:
                // Span is one end, and the other is its mirror image through the centre: in an
                // area from (0, 0) to (10, 4), (0, 4) leads to (10, 0). Skia strokes a line
                // whatever the paint's style.
                var end = 2 * mark.Area.Centre - mark.Span;
                canvas.DrawLine(mark.Span.X, mark.Span.Y, end.X, end.Y, paint);
                break;
            case MarkKind.Arc:
                paint.IsStroke = true;
                // Skia counts degrees clockwise from three o'clock. Taking 90 off makes Span.X
                // count from the top; Span.Y is the sweep.
                canvas.DrawArc(ToSkia(mark.Area), mark.Span.X - 90, mark.Span.Y, useCenter: false, paint);
                break;
            case MarkKind.Icon:
                DrawIcon(canvas, mark, (Icon)mark.Source!);
                break;
            case MarkKind.Text or MarkKind.TextShadow:
                DrawText(canvas, mark, (TextLayout)mark.Source!);
                break;
            case MarkKind.Picture when mark.Source is LivePicture live:
                // Copied anew for each drawing, as the cache below would keep showing the first
                // pixels it copied.
                using (var image = ToImage(live.Width, live.Height, live.Pixels))
                    DrawPicture(canvas, mark, image);
                break;
            case MarkKind.Picture or MarkKind.Detail:
                DrawPicture(
                    canvas,
                    mark,
                    images.GetValue((Texture)mark.Source!, static texture =>
                        ToImage(texture.Width, texture.Height, texture.Pixels)
                    )
                );
                break;
        }
    }

    private void DrawBox(SKCanvas canvas, in Mark mark)
    {
        var area = Snapped(mark);
        using var gradient =
            mark.ColourBelow == mark.Colour
                ? null
                : SKShader.CreateLinearGradient(
                    new(0, area.Y),
                    new(0, area.Bottom),
                    [paint.Color, ToSkia(mark.ColourBelow)],
                    SKShaderTileMode.Clamp
                );
        // Skia multiplies a shader by the paint's alpha. The stops already carry theirs, so a
        // half-clear colour left here would count twice.
        if (gradient is not null)
            (paint.Shader, paint.Color, paint.IsDither) = (gradient, SKColors.White, true);
        canvas.DrawRoundRect(ToSkia(area), mark.Radius, mark.Radius, paint);
    }

    private void DrawOutline(SKCanvas canvas, in Mark mark)
    {
        var scale = new Vector2(mark.Transform.M11, mark.Transform.M12).Length();
        // Rounds to whole pixels on screen, at least one, then returns to the mark's units: a
        // thickness of 1.5 at scale 1.5 is 2.25 pixels, drawn as 2.
        var width = MathF.Max(MathF.Round(mark.Thickness * scale), 1) / scale;
        // The stroke runs along its middle, half a width inside the edge. With radius 8 and width
        // 2 the middle turns at 7, and the outer edge at 8.
        var radius = MathF.Max(mark.Radius - width / 2, 0);
        (paint.IsStroke, paint.StrokeWidth) = (true, width);
        canvas.DrawRoundRect(ToSkia(Snapped(mark).Inset(width / 2)), radius, radius, paint);
    }

    /// <summary>A blur fades out at three times its sigma; the rest of the reach is the shadow's drop.</summary>
    private void DrawShadow(SKCanvas canvas, in Mark mark)
    {
        // For a reach of 16, sigma is 4: the blur spreads 12 and the drop adds 4 below.
        var sigma = mark.Thickness / 4;
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, sigma);
        paint.MaskFilter = blur;
        // Leaves out what lies under the box. Half the radius keeps the cut's square corners
        // inside the round ones: at radius 10 the arc passes about 2.9 from both sides, and the
        // cut starts at 5.
        canvas.ClipRect(ToSkia(mark.Area.Inset(mark.Radius / 2)), SKClipOperation.Difference);
        canvas.DrawRoundRect(ToSkia(mark.Area.Moved(new(0, sigma))), mark.Radius, mark.Radius, paint);
    }

    private void DrawIcon(SKCanvas canvas, in Mark mark, Icon icon)
    {
        canvas.Translate(mark.Area.X, mark.Area.Y);
        // Scaled by width alone, so icons keep their proportions. LineWidth is in grid units and
        // grows with the icon.
        canvas.Scale(mark.Area.Width / Icon.GridSize);
        if (icon.Shapes.Length > 0)
            canvas.DrawPath(PathOf(icon.Shapes), paint);
        (paint.IsStroke, paint.StrokeWidth) = (true, icon.LineWidth);
        if (icon.Lines.Length > 0)
            canvas.DrawPath(PathOf(icon.Lines), paint);
    }

    private SKPath PathOf(string data) =>
        paths.GetValue(data, static text =>
            SKPath.ParseSvgPathData(text) ?? throw new FormatException($"Not a path: {text}")
        );

    private void DrawText(SKCanvas canvas, in Mark mark, TextLayout text)
    {
        using var blur = mark.Kind == MarkKind.TextShadow ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 1.5f) : null;
        paint.MaskFilter = blur;
        foreach (var line in text.Lines)
        foreach (var (piece, x) in line.Pieces)
        {
            if (piece.IsSpace || piece.Run is not { Glyphs.Length: > 0 } run)
                continue;
            // A piece's own colour is faded by the mark's alpha, 0.5 of 0.5 giving 0.25. A shadow
            // ignores it and keeps one colour throughout.
            var colour =
                blur is null && piece.Style.Colour is { } own ? own.WithAlpha(own.A * mark.Colour.A) : mark.Colour;
            paint.Color = ToSkia(colour);
            using var blob = Blob(run, text.FontSize * piece.Style.Scale);
            // Span.X aligns each line: 0 is left, 0.5 centred, 1 right. A line of 120 in a text of
            // 200 starts at 40 when centred.
            canvas.DrawText(
                blob,
                mark.Area.X + x + (text.Size.X - line.Width) * mark.Span.X,
                mark.Area.Y + line.Baseline,
                paint
            );
        }
    }

    private SKTextBlob? Blob(GlyphRun run, float size)
    {
        (font.Typeface, font.Size) = (run.Face.Typeface, size);
        // The run takes the font as it is now, so face and size must be set first. Positions are
        // stored for size 1, and Build empties the builder for the next piece.
        var buffer = blobs.AllocatePositionedRun(font, run.Glyphs.Length);
        for (var i = 0; i < run.Glyphs.Length; i++)
        {
            buffer.Glyphs[i] = run.Glyphs[i].Id;
            buffer.Positions[i] = new(run.Glyphs[i].Position.X * size, run.Glyphs[i].Position.Y * size);
        }
        return blobs.Build();
    }

    private void DrawPicture(SKCanvas canvas, in Mark mark, SKImage image)
    {
        var (area, size) = (Snapped(mark), new Vector2(image.Width, image.Height));
        // A detail shows the fraction Thickness of the image's width, with the point Span, from 0
        // to 1, in the middle. Other pictures cover the area and lose the excess evenly: 400 by
        // 200 in 100 by 100 is scaled by 0.5, and 50 units go on either side.
        var (scale, middle) =
            mark.Kind == MarkKind.Detail
                ? (area.Width / (size.X * mark.Thickness), mark.Span)
                : (MathF.Max(area.Width / size.X, area.Height / size.Y), new Vector2(0.5f));
        var corner = area.Centre - size * scale * middle;
        using var shader = image.ToShader(
            SKShaderTileMode.Clamp,
            SKShaderTileMode.Clamp,
            Smoothly,
            SKMatrix.CreateScaleTranslation(scale, scale, corner.X, corner.Y)
        );
        // Only the hue goes into the filter. The alpha is still in the paint's colour, and would
        // count twice.
        var tint = mark.Colour.WithAlpha(1);
        using var filter =
            tint == Colour.White ? null : SKColorFilter.CreateBlendMode(ToSkia(tint), SKBlendMode.Modulate);
        (paint.Shader, paint.ColorFilter) = (shader, filter);
        canvas.DrawRoundRect(ToSkia(area), mark.Radius, mark.Radius, paint);
    }
}
