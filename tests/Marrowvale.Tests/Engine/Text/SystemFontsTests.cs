/*
 * Checks that the fonts found on the machine can draw the game's two languages, so it depends on
 * which fonts are installed.
 */
using Marrowvale.Engine.Text;
using SkiaSharp;

namespace Marrowvale.Tests.Engine.Text;

public class SystemFontsTests
{
    [Fact]
    public void ChineseFaceIsASimplifiedFamilyThatDrawsBothLanguages()
    {
        var face = SystemFonts.Chinese;
        Assert.NotNull(face); // ./test installs fonts-noto-cjk
        Assert.Contains(face.FamilyName, SystemFonts.ChineseFamilies);
        using var font = new SKFont(face);
        // Includes simplified forms such as 获 and 说; one missing glyph makes the check false.
        Assert.True(font.ContainsGlyphs("获得：们这说 Gold 100"));
    }

    [Fact]
    public void LatinFaceDrawsEnglish()
    {
        using var font = new SKFont(SystemFonts.Latin);
        Assert.True(font.ContainsGlyphs("Welcome to Marrowvale, 0123456789"));
    }
}
