/*
 * Checks the text layout and drawing of Label: line breaking, shrinking, inline tags, typeface
 * choice, preferred sizes and missing glyphs. Each test opens a world and enters its scope before
 * Make builds a label, because nodes are created without naming a world. Layout tests read
 * ShownLines, ShownFontSize and Overflows straight after setting properties, with no frame step
 * between. The two drawing tests render a screenshot and count pixels.
 */
using Marrowvale.Engine;
using Marrowvale.Engine.UI;
using SkiaSharp;
using static Marrowvale.Tests.Engine.Drawing.Fixtures;

namespace Marrowvale.Tests.Engine.Drawing;

public class LabelTests
{
    /// <summary>
    /// Setting the text and sizes after the component is added is enough, because the layout
    /// results follow later property changes.
    /// </summary>
    static Label Make(string text, float w, float h, float size = 20, bool wrap = true)
    {
        var label = Box("label", 0, 0, w, h).AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Wrap = wrap;
        return label;
    }

    [Fact]
    public void EnglishWrapsBetweenWords()
    {
        var (world, scope) = NewWorld();
        // Usings are disposed in reverse order, so the scope is left before the world is disposed.
        using var _w = world;
        using var _s = scope;
        const string Text = "A cheeky village chief agrees to be the hero of the valley";
        var label = Make(Text, 160, 400);
        var lines = label.ShownLines;
        Assert.True(lines.Count > 2);
        // Joining the lines with single spaces must give back the text: a break swallows exactly
        // one space and loses no word.
        Assert.Equal(Text, string.Join(" ", lines));
        var words = Text.Split(' ').ToHashSet();
        Assert.All(lines, l => Assert.All(l.Split(' '), w => Assert.Contains(w, words)));
        Assert.False(label.Overflows);
    }

    [Fact]
    public void ChineseBreaksBetweenCharactersButNeverBeforeClosingPunctuation()
    {
        var (world, scope) = NewWorld();
        using var _w = world;
        using var _s = scope;
        // Five ideographs of 20 units fill a line of 101; the comma must not open the second line.
        var label = Make("一二三四五，六七八九十。", 101, 400);
        // Breaking purely by width would put the comma first on line two, so 五 moves down with it.
        // The second line then holds five glyphs, again 100 of 101 units.
        Assert.Equal(["一二三四", "五，六七八", "九十。"], label.ShownLines);
    }

    [Fact]
    public void ShrinkFindsASizeThatFitsAndOverflowsOnlyBelowTheMinimum()
    {
        var (world, scope) = NewWorld();
        using var _w = world;
        using var _s = scope;
        const string Text = "获得：铁剑 x3，金币 120。The forge is ready.";

        var plain = Make(Text, 200, 60, size: 40);
        // Without Shrink the font size stays as set and the label only reports that it does not
        // fit.
        Assert.True(plain.Overflows);
        Assert.Equal(40, plain.ShownFontSize);

        var shrunk = Make(Text, 200, 60, size: 40);
        shrunk.Shrink = true;
        shrunk.MinFontSize = 8;
        Assert.False(shrunk.Overflows);
        Assert.InRange(shrunk.ShownFontSize, 8, 39);
        Assert.True(shrunk.ShownLines.Count * shrunk.ShownFontSize < 60);

        // Raising the minimum above the size that fitted stops the shrinking at 30, and the
        // overflow is reported again.
        shrunk.MinFontSize = 30;
        Assert.True(shrunk.Overflows);
        Assert.Equal(30, shrunk.ShownFontSize);

        // A wider rectangle lays the text out again.
        shrunk.Node.SetSize(2000, 60);
        Assert.False(shrunk.Overflows);
        // The search starts from FontSize, not from the last shrunken size, so the label returns
        // to the full 40.
        Assert.Equal(40, shrunk.ShownFontSize);
    }

    [Fact]
    public void AWordLongerThanTheLineOverflowsUnlessItShrinks()
    {
        var (world, scope) = NewWorld();
        using var _w = world;
        using var _s = scope;
        // A single word offers no break, so it stays whole and overflows sideways, although the
        // height would allow many lines. Shrinking is the only way to fit it.
        var label = Make("Unbreakableness", 80, 300);
        Assert.True(label.Overflows);
        label.Shrink = true;
        label.MinFontSize = 6;
        Assert.False(label.Overflows);
        Assert.Single(label.ShownLines);
    }

    /// <summary>
    /// A tag is hidden only if its name is known and its value can be read. In the #zzz case the
    /// bad opening tag stays visible while its closing tag still vanishes.
    /// </summary>
    [Theory]
    [InlineData("<foo>bar", "<foo>bar")]
    [InlineData("a<b>c</b>d", "acd")]
    [InlineData("<color=#ff0000>red</color> and <color=#00ff0080>green</color>", "red and green")]
    [InlineData("<size=30>big</size>", "big")]
    [InlineData("<color=#zzz>x</color>", "<color=#zzz>x")]
    [InlineData("1 < 2 > 0", "1 < 2 > 0")]
    [InlineData("<colour=#ffffff>x", "<colour=#ffffff>x")]
    public void KnownTagsVanishAndOthersShowAsText(string text, string shown)
    {
        var (world, scope) = NewWorld();
        using var _w = world;
        using var _s = scope;
        // Wide and without wrapping, so that line breaking cannot change the text being compared.
        var label = Make(text, 2000, 100, wrap: false);
        Assert.Equal(shown, string.Concat(label.ShownLines));
    }

    [Fact]
    public void AColourTagColoursOnlyItsGlyphs()
    {
        var (world, scope) = NewWorld();
        using var _w = world;
        using var _s = scope;
        var probe = Make("MMMM", 700, 100, size: 60, wrap: false);
        // The width of four glyphs marks where the red half must end and the white half begin.
        float split = probe.PreferredWidth;
        probe.Node.Destroy();
        // The step completes the removal, so the probe is not in the screenshot.
        world.Step();

        var label = Make("<color=#FF0000>MMMM</color>MMMM", 700, 100, size: 60, wrap: false);
        label.Alignment = TextAnchor.MiddleLeft;
        label.Node.AnchoredPosition = new(20, 600);
        using var bmp = Render(world, 750, 1334);
        int red = 0,
            white = 0,
            misplaced = 0;
        for (int x = 20; x < 20 + 2 * split; x++)
        for (int y = 600; y < 700; y++)
        {
            var c = At(bmp, world, x, y);
            // Both thresholds skip the dim pixels at glyph edges, which belong to neither colour
            // clearly.
            bool isRed = c.Red > 200 && c.Green < 60;
            bool isWhite = c.Red > 200 && c.Green > 200;
            bool left = x < 20 + split;
            red += isRed ? 1 : 0;
            white += isWhite ? 1 : 0;
            misplaced += (isRed && !left) || (isWhite && left) ? 1 : 0;
        }
        // Demands enough pixels of both colours; an empty picture would otherwise have nothing
        // misplaced and pass.
        Assert.True(red > 200 && white > 200, $"red {red}, white {white}");
        Assert.Equal(0, misplaced);
    }

    [Theory]
    [InlineData("<color=#FFFFFF>区域</color>1 Area", "区域1 Area")]
    [InlineData("<b>你</b>对<color=#FFFFFFFF><b>Wolf</b></color>发起攻击", "<b>你</b>对<b>Wolf</b>发起攻击")]
    public void AStyledRunIsDrawnInTheSameTypefaceAsThePlainText(string styled, string plain)
    {
        var (world, scope) = NewWorld();
        using var _w = world;
        using var _s = scope;
        // Draws one label alone and removes it, so the second picture holds no trace of the first.
        // The colour tags ask for white, so that a differing pixel points to a changed typeface or
        // position, not to a tint.
        SKBitmap Draw(string text)
        {
            var label = Make(text, 700, 100, size: 48, wrap: false);
            label.Alignment = TextAnchor.MiddleLeft;
            label.Node.AnchoredPosition = new(20, 600);
            var bmp = Render(world, 750, 1334);
            label.Node.Destroy();
            world.Step();
            return bmp;
        }
        using var a = Draw(plain);
        using var b = Draw(styled);
        int differ = 0,
            ink = 0;
        for (int x = 0; x < a.Width; x++)
        for (int y = 0; y < a.Height; y++)
        {
            var pa = a.GetPixel(x, y);
            ink += pa.Red > 128 ? 1 : 0;
            differ += pa != b.GetPixel(x, y) ? 1 : 0;
        }
        // Two blank pictures would also be equal, so some ink is required.
        Assert.True(ink > 200, $"ink {ink}");
        Assert.Equal(0, differ);
    }

    [Fact]
    public void PreferredSizesFollowTheText()
    {
        var (world, scope) = NewWorld();
        using var _w = world;
        using var _s = scope;
        // The rectangle is far smaller than the text, which shows that preferred sizes come from
        // the text and not from the node.
        var label = Make("铁剑", 10, 10, size: 20, wrap: false);
        Assert.Equal(40, label.PreferredWidth, 1);
        label.Text = "铁剑\n铁剑";
        // The width is that of the widest line, so a second equal line changes only the height.
        Assert.Equal(40, label.PreferredWidth, 1);
        float two = label.PreferredHeight;
        label.Text = "铁剑";
        Assert.Equal(two / 2, label.PreferredHeight, 1);
        label.Text = "<size=40>铁</size>剑";
        // One glyph at 40 and one at the label's own 20 make 60.
        Assert.Equal(60, label.PreferredWidth, 1);
    }

    [Fact]
    public void MissingGlyphsAreNoticed()
    {
        var (world, scope) = NewWorld();
        using var _w = world;
        using var _s = scope;
        var label = Make("锻造屋 Forge", 400, 100);
        Assert.False(label.MissingGlyphs);
        // The flag is worked out again when the text changes; this code point is one the fonts in
        // use cannot draw.
        label.Text = "\U0001F600";
        Assert.True(label.MissingGlyphs);
    }
}
