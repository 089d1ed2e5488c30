using Corvane;

namespace Marrowvale.Tests.Platform;

public class GmInfAdvertisementTests
{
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
        GmInf.SetUpAdvertisements("300,0,60");
        Assert.Equal("Weapon=300 Armor=60", Lengths());
        GmInf.SetUpAdvertisements("0"); // blank: the defaults join, and a kind keeps its length
        Assert.Equal(
            "Weapon=300 Armor=60 DailyLogin=120 ADD_HP=0 ADD_MUSHI_HP=15 ADD_MUSHI_RATE=15 Grocery=300",
            Lengths()
        );
    }
}
