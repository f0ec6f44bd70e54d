/*
 * Converts between Texture and encoded picture files with SkiaSharp. Both directions go through
 * the one pixel layout that Format describes, so the pixels can be reinterpreted as uints without
 * converting them one by one.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Krvl.Engine;

/// <summary>Textures to and from the bytes of picture files.</summary>
public static class ImageFiles
{
    public static byte[] ToPng(this Texture texture) => Encode(texture, SKEncodedImageFormat.Png, 100);

    /// <summary>
    /// JPEG stores no alpha, so transparency is lost here, unlike in ToPng.
    /// </summary>
    public static byte[] ToJpeg(this Texture texture) => Encode(texture, SKEncodedImageFormat.Jpeg, 88);

    private static byte[] Encode(Texture texture, SKEncodedImageFormat format, int quality)
    {
        using var image = SKImage.FromPixelCopy(
            Format(texture.Width, texture.Height),
            MemoryMarshal.AsBytes(texture.Pixels)
        );
        using var file = image.Encode(format, quality);
        return file.ToArray();
    }

    /// <summary>Null if the bytes are no picture.</summary>
    public static Texture? Decode(byte[] file)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        if (codec is null)
            return null;
        // Asking for Format makes Skia convert whatever layout the file has into four bytes per
        // pixel.
        using var bitmap = SKBitmap.Decode(codec, Format(codec.Info.Width, codec.Info.Height));
        // ToArray copies the pixels out before the bitmap that owns them is disposed.
        return bitmap is null
            ? null
            : new(bitmap.Width, bitmap.Height, MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan()).ToArray());
    }

    private static SKImageInfo Format(int width, int height) =>
        new(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
}
