/*
 * Checks how advertisement cooldowns and platform values are set, both from the failure that
 * start-up produces locally and from answers a server might send. Cooldowns live in
 * AdManager.Inst.timeDict, which SetUpAdvertisements fills directly and HandleConfigAnswer fills
 * from the "adtimes" entry. Each test builds its own game first and then compares the whole
 * dictionary as one string.
 */
using Corvane;

namespace Marrowvale.Tests.Platform;

public class GmInfAdvertisementTests
{
    /// <summary>
    /// Entries come in the dictionary's own order, so the expected strings fix the order of
    /// insertion as well as the values.
    /// </summary>
    static string Lengths() => string.Join(" ", AdManager.Inst.timeDict.Select(e => $"{e.Key}={e.Value}"));

    [Fact]
    public void The_start_ups_local_configuration_failure_gives_the_default_cooldowns()
    {
        using var game = new ProgressGame();
        _ = GmInf.Inst;
        Assert.Equal("DailyLogin=120 ADD_HP=0 ADD_MUSHI_HP=15 ADD_MUSHI_RATE=15 Grocery=300", Lengths());
    }

    [Fact]
    public void A_server_value_adtimes_replaces_the_defaults_entirely()
    {
        using var game = new ProgressGame();
        // The position in the list picks the kind: the first gives Weapon 300, the zero in second
        // place adds no entry, and the third gives Armor 60.
        GmInf.SetUpAdvertisements("300,0,60");
        Assert.Equal("Weapon=300 Armor=60", Lengths());
        GmInf.SetUpAdvertisements("0"); // blank: the defaults join, and a kind keeps its length
        Assert.Equal(
            "Weapon=300 Armor=60 DailyLogin=120 ADD_HP=0 ADD_MUSHI_HP=15 ADD_MUSHI_RATE=15 Grocery=300",
            Lengths()
        );
    }

    /// <summary>
    /// ADD_HP is present with a length of 0 here, whereas a 0 inside a server list leaves its kind
    /// out.
    /// </summary>
    const string Defaults = "DailyLogin=120 ADD_HP=0 ADD_MUSHI_HP=15 ADD_MUSHI_RATE=15 Grocery=300";

    /// <summary>A configuration answer that the server did send: its values by key, a "0" or an empty value as
    /// blank, and its "adtimes" in place of the default cooldowns.</summary>
    [Theory]
    [InlineData(
        """[{"Id":"adCount","Value":"7"},{"Id":"recharge","Value":"1"},{"Id":"qq","Value":"群 123"},"""
            + """{"Id":"hideUid","Value":"1"},{"Id":"gm","Value":"on"},{"Id":"adtimes","Value":"300,0,60"}]""",
        "adCount=7 recharge=True qq=群 123 hideUid=True product=False",
        "Weapon=300 Armor=60"
    )]
    [InlineData(
        """[{"Id":"adCount","Value":"many"},{"Id":"recharge","Value":"0"},{"Id":"gm","Value":"0"},"""
            + """{"Id":"qq","Value":""},{"Value":"no id"},{"Id":"adtimes","Value":"null"}]""",
        "adCount=0 recharge=False qq= hideUid=False product=True",
        Defaults
    )]
    [InlineData("", "adCount=5 recharge=False qq= hideUid=False product=True", Defaults)]
    [InlineData("{\"Id\":\"adCount\"}", "adCount=5 recharge=False qq= hideUid=False product=True", Defaults)]
    public void A_configuration_answer_sets_its_values_and_cooldowns(string answer, string values, string lengths)
    {
        using var game = new ProgressGame();
        GameScenes.Register(game.World);
        var platform = GmInf.Inst;
        // Touching GmInf.Inst has already filled in the defaults; they are removed so that the
        // lengths compared below come from this answer alone.
        AdManager.Inst.timeDict.Clear(); // as before the run's first answer
        platform.HandleConfigAnswer(new NetData { status = 0, text = answer });
        // A value that is not a number, such as "many", sets adCount to 0, while an answer that is
        // empty or not an array leaves it at 5. Any non-blank "gm", here "on", turns isProduct
        // off, and an entry without an Id is passed over.
        Assert.Equal(
            values,
            $"adCount={NATIVE_CONFIG.adCount} recharge={NATIVE_CONFIG.openRecharge} qq={NATIVE_CONFIG.qq} "
                + $"hideUid={NATIVE_CONFIG.hideUid} product={GlobalManager.isProduct}"
        );
        Assert.Equal(lengths, Lengths());
        Assert.Equal(NATIVE_CONFIG.qq.Length > 0 ? NATIVE_CONFIG.qq : null, platform.getConf("qq")); // empty is none
    }
}
