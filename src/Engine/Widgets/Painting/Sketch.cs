/*
 * Collects a frame's drawing as a flat list of marks by walking the widget trees, with later marks
 * lying over earlier ones. Clear starts a frame, then AddCanvas sets the root state and AddTree
 * goes down from parent to child, narrowing that state and calling the widgets' Paint methods.
 * Those call Box, Text and the like, which end in Add, where the current state is stamped on the
 * mark. Until the first AddCanvas the clip is empty, so nothing drawn is kept.
 */
using System.Runtime.InteropServices;

namespace Krvl.Engine;

/// <summary>The marks of one frame of the UI, in drawing order. Widgets add to it in their own units.</summary>
public sealed class Sketch
{
    private readonly List<Mark> marks = [];
    private State state;

    /// <summary>
    /// A view of the list's own storage, so it must not be held across a Clear or another drawing
    /// call.
    /// </summary>
    public ReadOnlySpan<Mark> Marks => CollectionsMarshal.AsSpan(marks);
    public WidgetSkin Skin { get; private set; } = new();

    /// <summary>The colour for text and icons that have none of their own.</summary>
    public Colour Ink => state.Ink;

    /// <summary>
    /// The lower colour is always filled in, because Mark.Hides looks at both to tell whether a box
    /// is opaque.
    /// </summary>
    public void Box(Rect area, Colour colour, float radius = 0, Colour? below = null) =>
        Add(new(MarkKind.Box, area, colour) { Radius = radius, ColourBelow = below ?? colour });

    public void Disc(Vector2 centre, float radius, Colour colour) =>
        Box(Rect.Around(centre, new(2 * radius)), colour, radius);

    /// <summary>A stroke just inside the area.</summary>
    public void Outline(Rect area, Colour colour, float thickness, float radius = 0) =>
        Add(new(MarkKind.Outline, area, colour) { Radius = radius, Thickness = thickness });

    /// <summary>
    /// The area alone does not tell which diagonal is meant. From (10, 0) to (0, 10) gives the
    /// square at (0, 0), and the start in Span picks the corner.
    /// </summary>
    public void Line(Vector2 from, Vector2 to, Colour colour, float thickness) =>
        Add(new(MarkKind.Line, Rect.Between(from, to), colour) { Span = from, Thickness = thickness });

    /// <summary>Angles are degrees clockwise from straight up.</summary>
    public void Arc(Vector2 centre, float radius, float start, float sweep, Colour colour, float thickness) =>
        Add(
            new(MarkKind.Arc, Rect.Around(centre, new(2 * radius)), colour)
            {
                Span = new(start, sweep),
                Thickness = thickness,
            }
        );

    /// <summary>
    /// Layers go through the same area and so line up with the first drawing. The icon's own Colour
    /// is not read here: a caller passes it, as Sprites does; only a layer's is.
    /// </summary>
    public void Icon(Icon icon, Rect area, Colour colour)
    {
        var square = Rect.Around(area.Centre, new(MathF.Min(area.Width, area.Height)));
        Add(new(MarkKind.Icon, square, colour) { Source = icon });
        for (var i = 0; i < icon.Layers.Count; i++)
            Icon(icon.Layers[i], area, icon.Layers[i].Colour ?? colour);
    }

    /// <summary>Text with its top left at a point; shorter lines are aligned within the longest.</summary>
    public void Text(
        TextLayout text,
        Vector2 position,
        Colour colour,
        Align align = Align.Start,
        IReadOnlyList<Icon>? sprites = null
    )
    {
        var share = Dock.Share(align);
        // Accents and vowel signs reach a little beyond their line.
        var overhang = text.FontSize * 0.3f;
        // Thickness is no stroke here but widens Mark.Reach, so that what sticks out is repainted
        // too: 4.8 units at size 16.
        Add(
            new(MarkKind.Text, new(position, text.Size), colour)
            {
                Source = text,
                Span = new(share, 0),
                Thickness = overhang,
            }
        );
        // Sprites become marks of their own, moved by their line's share of the spare room: a line
        // of 120 in a text of 200 moves by 40 when centred and 80 at the end.
        for (var i = 0; i < text.Lines.Count; i++)
            Sprites(
                sprites ?? Skin.Sprites,
                text.Lines[i],
                position + new Vector2((text.Size.X - text.Lines[i].Width) * share, 0),
                text.FontSize,
                colour
            );
    }

    /// <summary>
    /// Has to be called before Text, as Label does, to lie beneath it. Sprites get no shadow.
    /// </summary>
    public void TextShadow(TextLayout text, Vector2 position, Align align) =>
        Add(
            new(MarkKind.TextShadow, new(position + Vector2.UnitY, text.Size), Colour.Black.WithAlpha(0.75f))
            {
                Source = text,
                Span = new(Dock.Share(align), 0),
                Thickness = text.FontSize / 2,
            }
        );

    /// <summary>The texture is cropped to fill the area.</summary>
    public void Picture(Texture texture, Rect area, Colour tint, float radius = 0) =>
        Add(new(MarkKind.Picture, area, tint) { Source = texture, Radius = radius });

    /// <summary>A part of a texture, enlarged to fill the area.</summary>
    /// <param name="centre">The part's middle, in 0..1 from the texture's top left.</param>
    /// <param name="share">The part's width, as a share of the texture's.</param>
    public void Detail(Texture texture, Rect area, Vector2 centre, float share, float radius = 0) =>
        Add(
            new(MarkKind.Detail, area, Colour.White)
            {
                Source = texture,
                Radius = radius,
                Span = centre,
                Thickness = share,
            }
        );

    /// <summary>
    /// The source stays the same object from frame to frame, so only Version makes the mark differ
    /// once the picture has been drawn anew.
    /// </summary>
    public void Picture(LivePicture picture, Rect area, Colour tint, float radius = 0) =>
        Add(
            new(MarkKind.Picture, area, tint)
            {
                Source = picture,
                Radius = radius,
                Version = picture.Version,
            }
        );

    internal void Clear() => marks.Clear();

    /// <summary>
    /// Begins from the whole window as clip, full opacity and the skin's ink. Canvases added later
    /// lie above.
    /// </summary>
    internal void AddCanvas(Canvas canvas)
    {
        Skin = canvas.Skin;
        state = new(Matrix3x2.CreateScale(canvas.UnitPixels), new(Vector2.Zero, Display.Current.Size), 1, Skin.Ink);
        AddTree(canvas);
    }

    private void AddTree(Widget widget)
    {
        // How far, in the widget's units, drawing may stick out before the test below loses it.
        // The test drops the whole subtree, so a child lying further outside its parent vanishes
        // once the parent is out of the clip.
        const float FurthestOverhang = 64;
        var (outer, look) = (state, widget.ShownLook);
        // The widget's own transform comes first in the product, then its parent's. Opacities
        // multiply: a half inside a half shows at a quarter.
        state = new(
            widget.ToParent * outer.Transform,
            outer.Clip,
            outer.Opacity * widget.ShownOpacity,
            look.Ink ?? outer.Ink
        );
        var mayShow = !widget.Area.Inset(-FurthestOverhang).Transformed(state.Transform).Intersect(state.Clip).IsEmpty;
        if (state.Opacity > 0 && mayShow)
        {
            // Painted before the widget's own clip is set, or the shadow would be cut off at its
            // edge.
            Background(widget.Area, look);
            var unclipped = state;
            // The clip is an upright box in window pixels, so a turned widget clips to the box
            // around it.
            if (widget.Clips)
                state = state with { Clip = state.Clip.Intersect(widget.Area.Transformed(state.Transform)) };
            widget.Paint(this);
            foreach (var child in widget.Children)
                AddTree(child);
            // Lifts only this widget's clip, so that PaintOverChildren may reach outside, while
            // the ancestors' clips still hold.
            state = unclipped;
            widget.PaintOverChildren(this);
        }
        // Runs for skipped widgets too; without it the next sibling would inherit this one's
        // transform and opacity.
        state = outer;
    }

    private void Background(Rect area, in Look look)
    {
        if (look.Shadow > 0)
            Add(
                new(MarkKind.Shadow, area, Colour.Black.WithAlpha(0.45f))
                {
                    Radius = look.Radius,
                    Thickness = look.Shadow,
                }
            );
        // Needs no test for a missing fill, as Add drops a box whose colours are both clear.
        Box(area, look.Fill, look.Radius, look.FillBelow);
        if (look.BorderWidth > 0)
            Outline(area, look.Border, look.BorderWidth, look.Radius);
    }

    private void Sprites(IReadOnlyList<Icon> sprites, TextLine line, Vector2 origin, float fontSize, Colour colour)
    {
        foreach (var (piece, x) in line.Pieces)
        {
            // A number past the end of the list draws nothing.
            if (piece.Style.Sprite is not { } number || number >= sprites.Count)
                continue;
            var sprite = sprites[number];
            // Piece widths are in ems. At size 20 and scale 1, a sprite 20 wide over a baseline at
            // 16 has its top at -1 and its middle at 9, half of the capitals' 14 above the
            // baseline.
            var side = piece.Width * fontSize;
            // Centred on the capitals beside it, which are seven tenths of an em tall.
            var area = new Rect(x, line.Baseline - (0.7f * piece.Style.Scale * fontSize + side) / 2, side, side);
            Icon(sprite, area.Moved(origin), sprite.Colour ?? piece.Style.Colour ?? colour);
        }
    }

    private void Add(Mark mark)
    {
        // Both must be clear, since a gradient may fade out at one end only.
        if (mark.Colour.A <= 0 && mark.ColourBelow.A <= 0)
            return;
        mark = mark with
        {
            Colour = mark.Colour.WithAlpha(mark.Colour.A * state.Opacity),
            ColourBelow = mark.ColourBelow.WithAlpha(mark.ColourBelow.A * state.Opacity),
            Transform = state.Transform,
            Clip = state.Clip,
        };
        // Reach depends on the transform and clip just stamped, so this test cannot come earlier.
        if (!mark.Reach.IsEmpty)
            marks.Add(mark);
    }

    /// <summary>
    /// What a widget hands down to its children: Transform leads from the current widget's units to
    /// window pixels, and Clip is already in those pixels.
    /// </summary>
    private readonly record struct State(Matrix3x2 Transform, Rect Clip, float Opacity, Colour Ink);
}
