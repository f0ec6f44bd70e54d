/*
 * Checks that an OverlayLayer which repaints only changed areas ends up with the same picture as
 * one painted from nothing. One layer lives through a series of changes, and after each a fresh
 * layer paints the same widgets as the reference. Paint carries the widget tree through a Sketch
 * into the layer's Update.
 */
using Krvl.Engine.Desktop;

namespace Krvl.Engine.Tests;

public sealed class OverlayLayerTests : WidgetScene
{
    private const int Width = 640,
        Height = 360;

    /// <summary>Smoothed edges come out a shade differently when they are painted in pieces.</summary>
    private const int ToleratedShades = 48;

    [Fact]
    public void RepaintingOnlyWhatChangedLeavesNothingStale()
    {
        Display.Current.Size = new(Width, Height);
        var label = Show(
            new Label
            {
                Text = "Ågj माल",
                FontSize = 40,
                HasShadow = true,
                Dock = Dock.Left,
            }
        );
        var (red, blue) = (Show(Box(Colour.Hex(0xFF0000))), Show(Box(Colour.Hex(0x0000FF))));
        // The changes add up: each starts from the state the one before left, so their order is
        // part of the test.
        Action[] changes =
        [
            () => label.Text = "货",
            () => red.Angle = 30,
            () => blue.Owner.SiblingIndex = 0,
            () => red.Offset = new(200, 90),
            blue.Hide,
        ];

        using var layer = new OverlayLayer(Width, Height);
        Paint(layer);
        foreach (var change in changes)
        {
            change();
            Paint(layer);
            using var fresh = new OverlayLayer(Width, Height);
            Paint(fresh);
            // Something must be repainted, but at most 640 * 360 / 4 = 57,600 pixels, so a full
            // repaint fails.
            Assert.InRange(layer.Repainted.Sum(area => area.Width * area.Height), 1, Width * Height / 4);
            Assert.InRange(LargestDifference(layer, fresh), 0, ToleratedShades);
            Assert.All(Enumerable.Range(0, Width * Height).Where(i => layer.Pixels[i] != 0), i =>
                Assert.Contains(layer.Inked, area => area.Contains(new(i % Width, i / Width)))
            );
        }
        // Nothing changed since the last Paint, so this one must leave no repainted area.
        Paint(layer);
        Assert.Empty(layer.Repainted);
    }

    private static Widget Box(Colour colour) =>
        new()
        {
            Width = 160,
            Height = 90,
            Look = new(colour, 10) { Shadow = 20 },
        };

    /// <summary>
    /// Compares pixels byte by byte, as four channels of 8 bits, and returns the widest gap: 0xF0
    /// against 0xFF in one channel gives 15.
    /// </summary>
    private static int LargestDifference(OverlayLayer a, OverlayLayer b) =>
        a
            .Pixels.ToArray()
            .Zip(b.Pixels.ToArray(), (x, y) =>
                x == y
                    ? 0
                    : Enumerable
                        .Range(0, 4)
                        .Max(channel => Math.Abs((byte)(x >> 8 * channel) - (byte)(y >> 8 * channel)))
            )
            .Max();

    private void Paint(OverlayLayer layer)
    {
        var sketch = new Sketch();
        Game.Step();
        WidgetTree.Current.Paint(sketch);
        layer.Update(sketch.Marks);
    }
}
