/*
 * Pins the small text, colour and time helpers by exact results. The pure ones are called
 * directly, while the time tests enter a World whose clock is a fake, so that both the date text
 * and the seconds since 1970 are fixed.
 */
using Marrowvale;
using Marrowvale.Engine;

namespace Marrowvale.Tests.core;

public class HelpersTests
{
    /// <summary>
    /// Surrounding spaces are ignored, then only an empty text, "0" and lower-case "null" count as
    /// blank. The comparison is by text, not by value, which is why "00" and "0.0" are not blank.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData("", true)]
    [InlineData("  ", true)]
    [InlineData("0", true)]
    [InlineData(" 0 ", true)]
    [InlineData("null", true)]
    [InlineData("00", false)]
    [InlineData("NULL", false)]
    [InlineData("0.0", false)]
    [InlineData("1", false)]
    public void BlankTextRule(string? text, bool blank) => Assert.Equal(blank, StringUtils.isNull(text));

    /// <summary>
    /// Type 1 splits out hours: 3725 is 1 × 3600 + 2 × 60 + 5. Type 2 has no hours and lets the
    /// minutes run on, so 3725 gives 62:05 and 6000 gives 100:00 with three digits.
    /// </summary>
    [Theory]
    [InlineData(3725, 1, "01:02:05")]
    [InlineData(3725, 2, "62:05")]
    [InlineData(59, 2, "00:59")]
    [InlineData(0, 2, "00:00")]
    [InlineData(6000, 2, "100:00")]
    public void CountdownTexts(int seconds, int type, string text) =>
        Assert.Equal(text, TimeUtils.convertSecondString(seconds, type));

    [Fact]
    public void ListsKeysAndColourTags()
    {
        Assert.Equal("3,2", StringUtils.Link(3, 2));
        var goods = StringUtils.getGoodsDicByString("{1001=2,1002=5}");
        Assert.Equal(new Dictionary<string, int> { ["1001"] = 2, ["1002"] = 5 }, goods);
        // The braces around the list are optional, and both forms give equal dictionaries.
        Assert.Equal(goods, StringUtils.getGoodsDicByString("1001=2,1002=5"));
        Assert.Equal("<color=#F01919FF>", ColorCard.StartTag(ColorCard.Red));
        Assert.Equal("<color=#0EE860FF>100</color>", ColorCard.AddHtmlColor(100, ColorCard.Green));
        Assert.Equal(ColorCard.White, ColorCard.GetColorByColorEnum(ColorCardEnum.None));
        // White is the fallback, both for None and for a quality of 7.
        Assert.Equal(ColorCard.White, ColorCard.QualityColor(7));
    }

    [Fact]
    public void TheDateTextUsesTheWorldsLocalClock()
    {
        var clock = new Microsoft.Extensions.Time.Testing.FakeTimeProvider(
            new DateTimeOffset(2026, 3, 5, 9, 15, 2, TimeSpan.Zero)
        );
        clock.SetLocalTimeZone(TimeZoneInfo.Utc);
        using var world = new World(new WorldOptions { Clock = clock });
        using var _ = world.Enter();
        Assert.Equal("20260305091502", TimeUtils.getNowDateString());
        Assert.Equal(1772702102, TimeUtils.currTime());
    }

    /// <summary>
    /// Exactly 180 seconds is still accepted. The sign does not matter, since -181 is judged by its
    /// size, 181.
    /// </summary>
    [Theory]
    [InlineData(180, false)]
    [InlineData(-181, true)]
    public void TheClockCheckAsksForARestartOnlyBeyondThreeMinutes(int drift, bool asks)
    {
        var clock = new Microsoft.Extensions.Time.Testing.FakeTimeProvider(
            new DateTimeOffset(2026, 3, 5, 9, 15, 2, TimeSpan.Zero)
        );
        using var world = new World(new WorldOptions { Clock = clock });
        using var _ = world.Enter();
        var lines = new List<string>();
        world.LogSink = lines.Add;
        TimeUtils.checkServerTime(1772702102 + drift);

        // The line is logged whether or not a restart is asked for, and holds the server's time,
        // the local time and the absolute difference in that order.
        Assert.Contains(
            $"<color=#cc00cc>sablewick----log--, checkServerTime------{1772702102 + drift}-------1772702102-------{Math.Abs(drift)}, </color>",
            lines
        );
        // The restart question goes through the panel manager, which is made on its first use.
        Assert.Equal(asks, UIManager.Exists);
    }
}
