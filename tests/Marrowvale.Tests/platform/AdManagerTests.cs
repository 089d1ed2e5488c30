/*
 * Exercises AdManager's requests, rewards and stored cooldowns, both without a host and with a
 * HostRecorder that notes each call made to it. Without a host a request is answered at once; with
 * one it stays pending until onRewardsVideoAdCallback is sent to "GM" and game time runs on. An
 * answer ends the wait, calls the requester back with 0 or 1 and, when earned, starts the cooldown
 * of that kind. The tests move the clock themselves, since cooldowns and the 29 second rule depend
 * on it.
 */
using Corvane;
using Marrowvale.Engine;
using Marrowvale.Engine.Hosting;
using Marrowvale.Engine.UI;

namespace Marrowvale.Tests.Platform;

public class AdManagerTests
{
    /// <summary>
    /// Sets cooldown lengths on the game's current manager, so a game must exist first. A kind that
    /// already has a length keeps it; without arguments this only fetches the manager.
    /// </summary>
    static AdManager Ads(params (ADType kind, int seconds)[] cooldowns)
    {
        var ads = AdManager.Inst;
        foreach (var (kind, seconds) in cooldowns)
            ads.SetAdTimeByType(kind, seconds);
        return ads;
    }

    [Fact]
    public void Without_a_host_an_earned_advertisement_starts_the_kinds_cooldown_which_outlives_the_run()
    {
        using var game = new ProgressGame();
        var ads = Ads((ADType.Grocery, 300));
        var results = new List<int>();

        ads.ShowAd(ADType.Grocery, results.Add);
        // The result is there without any time passing, because no host has to answer.
        Assert.Equal([1], results);
        Assert.False(ads.Pending);
        Assert.Equal(300, ads.GetAdCdTime(ADType.Grocery));
        Assert.Equal("广告时间\n05:00", ads.GetAdString(ADType.Grocery));
        game.Wait(1);
        Assert.Equal("广告时间\n04:59", ads.GetAdString(ADType.Grocery));

        ads.ShowAd(ADType.Grocery, results.Add); // still cooling
        ads.ShowAd(ADType.Item, results.Add); // a kind without a cooldown length pays and cools for 0 s
        Assert.Equal([1, 1], results);
        // The record maps the number of a kind to the moment its cooldown ends. Grocery (5)
        // started 300 s a second ago and ends at now + 299; Item (2) cools for 0 s, so its end is
        // now itself.
        var end = TimeUtils.currTime() + 299;
        Assert.Equal($"{{\"5\":{end},\"2\":{end - 299}}}", game.Saved(DataKey.AD_DATA));

        game.Restart();
        game.Wait(200);
        // End times are stored, not remaining seconds, so the count goes on across the restart:
        // 299 - 200 = 99. The manager is fetched anew because the restart began another run.
        Assert.Equal(99, AdManager.Inst.GetAdCdTime(ADType.Grocery));
        game.Wait(99);
        Assert.Equal("观看广告\n立即刷新", AdManager.Inst.GetAdString(ADType.Grocery));
        AdManager.Inst.ShowAd(ADType.Grocery, results.Add);
        Assert.Equal([1, 1, 1], results);
    }

    [Fact]
    public void Refused_requests_never_call_back_and_change_nothing()
    {
        var host = new HostRecorder();
        using var game = new ProgressGame(host);
        var ads = Ads();
        var results = new List<int>();

        // This kind is refused outright, so not even the request time is set.
        ads.ShowAd(ADType.FULL_VIDEO, results.Add);
        Assert.False(ads.Pending);
        Assert.Equal(0, ads.adTime);

        ads.ShowAd(
            ADType.Hero,
            r =>
            {
                results.Add(r);
                // Pending is cleared only after the callback returns. Were this inner request
                // accepted, an 11 could turn up in the results.
                ads.ShowAd(ADType.Monk, r2 => results.Add(10 + r2)); // still pending inside its own callback
            }
        );
        ads.ShowAd(ADType.Item, results.Add); // pending
        // A refused request must not replace the kind being waited for, or the reward would go to
        // the wrong one.
        Assert.Equal(ADType.Hero, ads.adType);
        HostMessages.Send(game.World, "GM", "onRewardsVideoAdCallback", "1");
        game.Seconds(0.1);
        Assert.Equal([1], results);
        Assert.False(ads.Pending);

        // With the last request 60 s in the future, a new one is refused and the time stays as it
        // was.
        var requestedAt = ads.adTime = TimeUtils.currTime() + 60; // the device clock was set back a minute since
        ads.ShowAd(ADType.Item, results.Add);
        Assert.Equal(requestedAt, ads.adTime);
        Assert.False(ads.Pending);
        // Of all the requests above only the one for Hero reached the host.
        Assert.Equal(1, host.Calls.Count(c => c.StartsWith("ShowAD", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_host_shows_the_placements_in_rotation_and_its_result_counts_by_the_29_second_rule()
    {
        var host = new HostRecorder();
        using var game = new ProgressGame(host);
        var ads = Ads((ADType.DailyLogin, 120));
        // Start-up initialises the host, sets the app id and then loads four reward placements and
        // the full-screen one, in this order. The list is cleared afterwards so that the rotation
        // check sees nothing but shows.
        Assert.Equal(
            [
                "instance.Init()",
                "SetBUAppId(app)",
                "LoadAD(r1)",
                "LoadAD(r2)",
                "LoadAD(r3)",
                "LoadAD(r4)",
                "LoadADFull(full)",
            ],
            host.Calls
        );
        host.Calls.Clear();
        var results = new List<int>();
        // The message is handled only as the game runs, hence the short stretch of time after
        // sending.
        void Answer(string text)
        {
            HostMessages.Send(game.World, "GM", "onRewardsVideoAdCallback", text);
            game.Seconds(0.05);
        }

        ads.ShowAd(ADType.DailyLogin, results.Add);
        // 28 s plus the 0.05 s in Answer stays under the 29 s limit, so "0" counts as skipped;
        // with 30 s the same answer is a reward.
        game.Wait(28);
        Answer("0"); // skipped: no reward, no cooldown
        Assert.Equal(0, ads.GetAdCdTime(ADType.DailyLogin));

        ads.ShowAd(ADType.DailyLogin, results.Add);
        game.Wait(30);
        Answer("0"); // watched long enough all the same
        Assert.Equal(120, ads.GetAdCdTime(ADType.DailyLogin));

        // An answer of "1" earns at once, however little time has passed.
        foreach (var kind in new[] { ADType.Weapon, ADType.Item, ADType.Monk })
        {
            ads.ShowAd(kind, results.Add);
            Answer("1");
        }
        Assert.Equal([0, 1, 1, 1, 1], results);
        // Five requests over four placements bring r1 round again. The skipped first one moved the
        // rotation on as well.
        Assert.Equal(["ShowAD(r1)", "ShowAD(r2)", "ShowAD(r3)", "ShowAD(r4)", "ShowAD(r1)"], host.Calls);

        // A late result with nothing pending counts for the last kind once 29 s have passed, without a callback.
        game.Wait(29);
        Answer("0");
        Assert.Equal(5, results.Count);
        Assert.Equal(0, ads.GetAdCdTime(ADType.Monk));
        Assert.True(ads.cdTimeDict.ContainsKey("3"));
    }

    [Fact]
    public void The_music_is_silent_while_an_advertisement_plays()
    {
        var host = new HostRecorder();
        using var game = new ProgressGame(host);
        Directory.CreateDirectory(Path.Combine(game.ContentRoot, "Sound"));
        // The clip is copied into this game's own content folder, where LoadClip looks for
        // "Sound/bgm".
        File.Copy(
            Path.Combine(AppContext.BaseDirectory, "Fixtures", "loop-stereo-48k.ogg"),
            Path.Combine(game.ContentRoot, "Sound", "bgm.ogg")
        );
        SoundManager.Inst.PlayAudioClip(SoundManager.Inst.LoadClip("Sound/bgm"), true);
        var music = SoundManager.Inst.MusicSource!;
        var volumes = new List<float>();

        Ads().ShowAd(ADType.Item, _ => volumes.Add(music.volumeLevel));
        Assert.Equal(0, music.volumeLevel);
        HostMessages.Send(game.World, "GM", "onRewardsVideoAdCallback", "1");
        game.Seconds(0.05);
        // The volume noted inside the callback is still 0: the requester is told first, and the
        // music comes back after that.
        Assert.Equal([0f], volumes);
        Assert.Equal(1, music.volumeLevel);

        // Back from an advertisement the host may give the sound back before its result arrives.
        game.Seconds(1);
        // Platforms is put on the manager's node to receive the "resuleSound" message sent below.
        AdManager.Inst.Node.GetOrAddComponent<Platforms>();
        var results = new List<int>();
        Ads().ShowAd(ADType.Monk, results.Add);
        Assert.Equal(0, music.volumeLevel);
        HostMessages.Send(game.World, "GM", "resuleSound", "");
        game.Seconds(0.05);
        Assert.Equal(1, music.volumeLevel);
        // Giving the sound back does not settle the request; only the result does.
        Assert.True(Ads().Pending);
        HostMessages.Send(game.World, "GM", "onRewardsVideoAdCallback", "0");
        game.Seconds(0.05);
        Assert.Equal([0], results);
    }

    /// <summary>
    /// A skipped piece does not use up a kind. In "300,0,60" the 0 is passed over, so 60 goes to
    /// Armor, the second kind; in the other row 45, 90 and 10 are the only pieces that count.
    /// </summary>
    [Theory]
    [InlineData("300,0,60", "Weapon=300 Armor=60")]
    [InlineData(" 45 ,x,-3,,90,10", "Weapon=45 Armor=90 Item=10")]
    public void Server_cooldowns_go_to_the_kinds_in_order_skipping_pieces_that_are_not_positive(
        string text,
        string want
    )
    {
        using var game = new ProgressGame();
        var ads = AdManager.Inst;
        ads.SetAdTimes(text);
        ads.SetAdTimeByType(ADType.Weapon, 5); // a kind keeps the length it has
        Assert.Equal(want, string.Join(" ", ads.timeDict.Select(e => $"{e.Key}={e.Value}")));
    }

    [Fact]
    public void A_blank_or_unreadable_record_starts_without_cooldowns_and_banner_and_building_kinds_are_mapped()
    {
        var host = new HostRecorder();
        using var game = new ProgressGame(host);
        // The text "null" is valid JSON but holds no object, so the dictionary has to come out
        // empty and not null.
        DataManager.SetString(DataKey.AD_DATA, "null", SaveDataType.STRING);
        DataManager.FlushAll();
        Assert.Empty(AdManager.Inst.cdTimeDict);
        AdManager.Inst.ShowBanner();
        Assert.Equal("ShowBanner(banner)", host.Calls[^1]);
        // Building kinds 20 to 24 each have a kind of their own, while 25 and 1 both give Grocery.
        Assert.Equal(
            [ADType.Weapon, ADType.Item, ADType.Monk, ADType.Hero, ADType.DailyLogin, ADType.Grocery, ADType.Grocery],
            new[] { 20, 21, 22, 23, 24, 25, 1 }.Select(k => AdManager.GetAdTypeByBuildingType((BuildingType)k))
        );
    }

    [Fact]
    public void With_the_no_ads_row_bought_a_request_pays_at_once_without_an_advertisement()
    {
        var host = new HostRecorder();
        using var game = new ProgressGame(host);
        var ads = Ads((ADType.Grocery, 300));
        // Drops the start-up calls, so the empty list below speaks for the request alone.
        host.Calls.Clear();
        RechargeManager.Inst.AddBuyTime(RechargeManager.NoAdsId);
        var results = new List<int>();
        ads.ShowAd(ADType.Grocery, results.Add);
        Assert.Equal([1], results);
        Assert.Empty(host.Calls);
        // Paying without an advertisement still starts the full cooldown.
        Assert.Equal(300, ads.GetAdCdTime(ADType.Grocery));
    }

    /// <summary>
    /// The small tables give each store a known maximum, and the followers' and priests' buildings
    /// are created so that their stores exist. With dbEnergy at 1 the energy fills to 240, twice
    /// the 120 in the table; the priests reach 1000 and the hero stone 210.
    /// </summary>
    [Fact]
    public void Any_earned_refill_fills_the_followers_energy_the_priests_hp_and_the_hero_stone()
    {
        using var game = new ProgressGame();
        game.Table(
            "suicong_config",
            ["id", "atk", "maxHP", "HP", "dt", "addHP"],
            ["32001", "9", "120", "40", "60", "4"]
        );
        game.Table("mushi_config", ["id", "HP", "maxHP", "dt", "addHP"], ["33001", "400", "1000", "60", "33"]);
        game.Table("hero_stone_config", ["id", "maxHP", "addHP", "dt", "price"], ["17001", "210", "4", "20", "5"]);
        game.Table(
            "building_config",
            TableColumns.Building,
            ["17001", "17", "英雄之石", "1", "0", "", "0", "0", "0", "", ""],
            ["32001", "32", "随从小屋", "1", "0", "", "0", "0", "0", "", ""],
            ["33001", "33", "小教堂", "1", "0", "", "0", "0", "0", "", ""]
        );
        var data = BaseDataManager.Inst;
        var buildings = BuildingManager.Inst;
        buildings.CreateBuilding(32001, 1);
        buildings.CreateBuilding(33001, 1);
        data.CurrentHP = 3;
        data.defaultSaveData.dbEnergy = 1;

        Ads().ShowAd(ADType.DOUBLE_ENERGY, _ => { }); // not a refill kind
        // This kind pays too, but leaves all three values as they were, which also fixes the
        // starting point for the refill.
        Assert.Equal((0, 0, 3), (data.Energy, data.MushiHP, data.CurrentHP));
        Ads().ShowAd(ADType.ADD_ENERGY, _ => { });
        Assert.Equal((240, 1000, 210), (data.Energy, data.MushiHP, data.CurrentHP));
    }
}
