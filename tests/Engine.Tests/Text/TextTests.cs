/*
 * Follows text from markup through shaping and line breaking to a label on a canvas. RichText
 * turns markup into characters and styles, TextShaper turns those into pieces with glyphs, and
 * TextLayout puts the pieces on lines. The Shape helper takes plain text, so its input is not read
 * as markup. The label test goes through whole frames, because a label is laid out during a step.
 */
namespace Krvl.Engine.Tests;

public sealed class TextTests : IDisposable
{
    private readonly Sandbox game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// A tag that is unknown, malformed or closes nothing stays as text. An opening tag counts even
    /// if it is never closed, so the last case loses its b tag but keeps the stray bracket.
    /// </summary>
    [Theory]
    [InlineData("<b>a</b><size=20>b</size><color=red>c</color>", "abc")]
    [InlineData("<color=#12>a</color>", "<color=#12>a</color>")]
    [InlineData("1 < 2 <i>x</i> <", "1 < 2 <i>x</i> <")]
    [InlineData("</b><size=NaN><sprite=-1>", "</b><size=NaN><sprite=-1>")]
    [InlineData("<<b>unclosed", "<unclosed")]
    public void OnlyWellFormedTagsLeaveTheText(string markup, string shown) =>
        Assert.Equal(shown, RichText.Parse(markup).Characters);

    [Fact]
    public void StylesNest()
    {
        var (red, blue) = (Colour.Hex(0xFF0000), Colour.Hex(0x0000FF));
        var text = RichText.Parse(
            "<color=#FF0000>a<b><color=#0000FF><size=32>b</size></color><sprite=2></b></color>d",
            baseSize: 16
        );
        // One style per stretch, in reading order. Size is a factor of the base, 32 / 16 = 2, and
        // closing the inner colour brings red back for the sprite.
        Assert.Equal([new(false, red), new(true, blue, 2), new(true, red, 1, 2), new TextStyle(false)], text.Styles);
    }

    [Theory]
    [InlineData("one two three", 72, "one two |three")]
    [InlineData("one\n\ntwo", 500, "one||two")]
    [InlineData("你好世界，再见。", 66, "你好世|界，再|见。")]
    [InlineData("你好（世界）", 50, "你好|（世|界）")]
    [InlineData("mmmmm", 46, "mmm|mm")]
    [InlineData("one two 24\u00A0h", 80, "one two |24\u00A0h")]
    [InlineData("你好世界 24\u00A0小时", 100, "你好世界 |24\u00A0小时")]
    public void LinesBreakWhereTheScriptAllows(string text, float width, string expected)
    {
        // Full-width characters are 16 wide, so four fit into 66. The comma may not begin a line,
        // however, and takes 界 down with it. Trailing spaces stay on their line, and a word that
        // is too wide is split.
        var lines = new TextLayout(Shape(text), fontSize: 16, width).Lines;
        Assert.Equal(
            expected,
            string.Join('|', lines.Select(line => string.Concat(line.Pieces.Select(placed => placed.Piece.Characters))))
        );
    }

    [Fact]
    public void EveryScriptFindsAFontAndIsShaped()
    {
        // Glyph 0 is the font's mark for a missing character.
        Assert.All(Shape("Груз 货物 माल").SelectMany(piece => piece.Run!.Glyphs), glyph =>
            Assert.NotEqual(0, glyph.Id)
        );
        // Three characters make one conjunct, and a short i is written before its consonant.
        Assert.Single(Shape("क्ष").Single().Run!.Glyphs);
        Assert.Equal(Shape("क").Single().Run!.Glyphs[0].Id, Shape("कि").Single().Run!.Glyphs[1].Id);

        // A name may hold emoji, joined ones and ones that ask for their coloured form, and none of them is a box.
        Assert.All(Shape("Ann ❤️ 🚚 👍🏽 👩‍🚒").Where(piece => !piece.IsSpace).Skip(1), piece =>
        {
            Assert.Contains("Emoji", piece.Run!.Face.Typeface.FamilyName, StringComparison.Ordinal);
            // Together with the next check this means exactly one glyph, so joined emoji must have
            // merged.
            Assert.Single(piece.Run.Glyphs, glyph => glyph.Id != 0);
            Assert.DoesNotContain(piece.Run.Glyphs, glyph => glyph.Id == 0);
        });
    }

    [Fact]
    public void ALabelShrinksThenWrapsAndOnlyANameIsElided()
    {
        var label = new Label
        {
            Text = "Back to the garage",
            MaxLines = 1,
            Dock = Dock.TopLeft,
        };
        Scenes.Spawn(new Canvas()).Add(label.Owner);
        game.Step();
        // Measured once, before any squeezing, so that the shares below refer to the same full
        // width.
        var natural = label.Frame.Width;

        Assert.Equal((1, true, false), SqueezedTo(0.85f));
        // At half the width shrinking is not enough, and the text takes a second line in spite of
        // MaxLines. With Elides set it stays on one line at full size and is cut instead.
        Assert.Equal((2, true, false), SqueezedTo(0.5f));
        label.Elides = true;
        Assert.Equal((1, false, true), SqueezedTo(0.5f));

        (int Lines, bool IsSmaller, bool IsElided) SqueezedTo(float share)
        {
            label.Width = natural * share;
            game.Step();
            Assert.Empty(LayoutAudit.Run());
            return (label.Lines!.Lines.Count, label.Lines.FontSize < label.FontSize, label.Lines.IsElided);
        }
    }

    private static TextPiece[] Shape(string text) => TextShaper.Current.Shape(RichText.Plain(text));
}
