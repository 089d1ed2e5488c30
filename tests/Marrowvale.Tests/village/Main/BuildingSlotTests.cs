/*
 * Tests the village's building slots: harvest bubbles, glow, figure animations, collection by tap
 * and the swap from waiting neighbour to finished workshop. Most tests enter the village with
 * chosen buildings, set a farm's cdTime relative to the current time, refresh, and then read the
 * nodes. Both farms of TwoFarms share the slot BuildingGrid_1, with one coinBtn child per farm
 * checked. After cdTime is changed, Refresh has to run before the nodes are read, since it brings
 * the slots up to date.
 */
using Marrowvale.Engine.Armatures;
using Marrowvale.Engine.UI;
using Marrowvale.Headless;

namespace Marrowvale.Tests.Village.Main;

public sealed class BuildingSlotTests
{
    /// <summary>
    /// The farms come from BuildingManager's own list, so changing cdTime on them changes the
    /// running game. The caller owns the returned game and disposes of it.
    /// </summary>
    static TestGame TwoFarms(out List<BuildingData> farms)
    {
        var game = Village.Enter(level: 3, buildings: [1001, 2001]);
        farms = game.Do(() => BuildingManager.Inst.GetBuildingListByBuildingType(BuildingType.Nongchang));
        return game;
    }

    static void Refresh(TestGame game) => game.Do(() => BuildingManager.Inst.UpdateBuildingTime());

    [Fact]
    public void Of_two_farms_only_the_ripe_one_shows_a_harvest_button_and_the_farm_plays_its_harvest()
    {
        using var game = TwoFarms(out var farms);
        // The due time of the second farm lies 1000 ahead, so only the first farm can be ripe.
        game.Do(() => farms[1].cdTime = TimeUtils.currTime() + 1000);
        Refresh(game);
        Assert.True(game.Shown("BuildingGrid_1/bling"));
        Assert.True(game.Shown("BuildingGrid_1/btnList"));
        Assert.True(game.Shown("BuildingGrid_1/coinBtn_0"));
        Assert.Equal("x1", game.Node("BuildingGrid_1/coinBtn_0/Text").GetComponent<Label>()!.Text);
        // A second harvest waiting: the next refresh shows it.
        game.Do(() => farms[0].cdTime -= 300);
        // Moving the due time back by 300 adds one more waiting harvest, which turns the count
        // from x1 to x2.
        Refresh(game);
        Assert.Equal("x2", game.Node("BuildingGrid_1/coinBtn_0/Text").GetComponent<Label>()!.Text);
        Assert.False(game.Shown("BuildingGrid_1/coinBtn_1"));
        Assert.False(game.Shown("BuildingGrid_1/coinBtn_2"));
        var farm = game.Node("donghua_daocaoren").GetComponent<Armature>()!;
        Assert.Equal("chengshu", farm.CurrentAnimation);

        // Nothing ripe: the idle animation, no glow, no bubble.
        game.Do(() => farms[0].cdTime = TimeUtils.currTime() + 1000);
        Refresh(game);
        Assert.Equal("daocaoren", farm.CurrentAnimation);
        Assert.False(game.Shown("BuildingGrid_1/bling"));
        Assert.False(game.Shown("BuildingGrid_1/btnList"));
    }

    [Fact]
    public void One_tap_collects_every_ripe_farm_and_a_tap_during_the_collection_does_nothing()
    {
        using var game = TwoFarms(out var farms);
        // A due time 900 in the past leaves the first farm with harvests waiting, while the second
        // keeps the state it was built with.
        game.Do(() => farms[0].cdTime = TimeUtils.currTime() - 900);
        Refresh(game);
        var before = game.Do(() => BaseDataManager.Inst.coin);
        game.Tap("BuildingGrid_1/btnList");
        // The gain is measured rather than fixed, so the test holds whatever a farm yields; the
        // label must show the same amount.
        var gained = game.Do(() => BaseDataManager.Inst.coin) - before;
        Assert.Equal($"{gained}G", game.Node("BuildingGrid_1/LangTextGetCoin").GetComponent<Label>()!.Text);
        game.Do(() =>
        {
            // After the collection each farm must be due in the future again, which shows that one
            // tap served them both.
            Assert.All(farms, f => Assert.True(BuildingManager.GetCoinTime(f.cdTime) > 0));
            var slot = game.Node("BuildingGrid_1").GetComponent<BuildingItem>()!;
            Assert.True(slot.movingCoin);
            // Both entry points are called directly while movingCoin is still true. Neither may
            // pay out again, so the gain compared below has to stay the same.
            slot.GetCoinFunc();
            slot.UpdateCoinShow(null, BuildingType.Nongchang);
        });
        Assert.Equal(gained, game.Do(() => BaseDataManager.Inst.coin) - before);
        // The collection's animation is over within 0.7 seconds, and the flag must then be
        // released or the slot could not be harvested again.
        game.RunSeconds(0.7f);
        Assert.False(game.Do(() => game.Node("BuildingGrid_1").GetComponent<BuildingItem>()!.movingCoin));
    }

    [Theory]
    [InlineData(1001, 1, "donghua_daocaoren", "chengshu", "农田")]
    [InlineData(10001, 2, "kuangche", "kuangshi", "矿洞")]
    [InlineData(4001, 3, "shumu", "jieguo", "果园")]
    [InlineData(7001, 4, "donghua_yuchang_333", "yuhuo", "渔场")]
    public void Each_production_kind_plays_its_harvest_on_its_own_figure(
        int id,
        int kind,
        string figure,
        string harvest,
        string name
    )
    {
        using var game = Village.Enter(level: 3, buildings: [id]);
        Assert.Equal(harvest, game.Node(figure).GetComponent<Armature>()!.CurrentAnimation);
        Assert.Equal(name, game.Node($"BuildingGrid_{kind}/AALangText").GetComponent<Label>()!.Text);
        // The bubble's sprite bears the same name as the harvest animation, so one expected string
        // covers both.
        Assert.Equal(harvest, game.Node($"BuildingGrid_{kind}/coinBtn_0/btn").GetComponent<Image>()!.Sprite?.Name);
    }

    [Fact]
    public void The_one_second_refresh_does_not_restart_a_playing_animation()
    {
        using var game = TwoFarms(out _);
        var farm = game.Node("donghua_daocaoren").GetComponent<Armature>()!;
        game.RunSeconds(0.5f);
        // CurrentTime starts over with each pass, so passes are weighted by 10 to make one growing
        // number: 0.5 in the first pass gives 0.5, and 0.2 after one full pass gives 10.2. This
        // orders moments correctly as long as a pass lasts less than 10 seconds.
        var time = farm.CurrentTime + farm.PassesDone * 10f;
        // Two seconds are enough to take in a once-a-second refresh; a restart there would throw
        // the progress back.
        game.RunSeconds(2);
        Assert.True(farm.CurrentTime + farm.PassesDone * 10f > time);
        Assert.Equal("chengshu", farm.CurrentAnimation);
    }

    [Fact]
    public void A_built_workshop_takes_the_place_of_its_waiting_neighbour()
    {
        using var game = Village.Enter(level: 3);
        Assert.True(game.Shown("weaponnpc"));
        Assert.False(game.Shown("donghua_wuqidian"));
        game.Do(() =>
        {
            // Creating the building changes only the data here; UpdateBuildingUI is then called to
            // exchange the figures on screen.
            BuildingManager.Inst.GMCreateBuilding(13002);
            PanelMain.Inst!.UpdateBuildingUI();
        });
        Assert.False(game.Shown("weaponnpc"));
        Assert.True(game.Shown("donghua_wuqidian"));
        Assert.True(game.Shown("BuildingGrid_13/Redball"));
        game.Tap("BuildingGrid_13/namePlate");
        Assert.False(game.Shown("BuildingGrid_13/Redball"));
        // The tap has to clear the stored "new" state as well as hide the red ball, or a later
        // refresh could bring the ball back.
        Assert.False(game.Do(() => BuildingManager.Inst.GetBuildingIsNew(BuildingType.Weapon)));
    }
}
