using Marrowvale.Engine.UI;
using Marrowvale.Headless;
using Marrowvale.Headless.Journeys;

namespace Marrowvale.Tests.Adventure;

/// <summary>
/// Adventures played only by taps from prepared saves: areas cleared block by block with every monster fought by the
/// attack button and every figure's offer taken by its close button; doors passed, statues met, a chapter's gift
/// opened, and each way home (a fall, a retreat, the escape scroll) taken. The game's state is only read, to know
/// where to tap and what to expect.
/// </summary>
public sealed class AdventureJourneyTests
{
    [Fact]
    public void Forest_areas_are_cleared_the_statue_yields_to_a_strong_hero_and_the_scroll_escapes_the_next()
    {
        using var game = GameStarts.Launch(GameStart.Village35, seed: 2);
        var area = Careful(game);
        Depart(area, 1, 1);
        Assert.Equal((5, 5), game.Do(() => (MapManager.Inst.GetMaxRow(), MapManager.Inst.GetMaxCol())));
        ClearArea(area);
        // A first visit hides no key: the last block brings it, and a box, once every other block is open.
        Assert.True(Logged(game, "是钥匙！") && Logged(game, "是宝箱！"));
        Assert.True(game.Do(() => MapManager.Inst.IsFinishBlock()));
        Assert.True(Booked(game) > 0, "no monster fell in the area");
        area.GoOn(2);
        Assert.True(game.Do(() => ChapManager.Inst.GetChapEnter("1,1")));
        Assert.Equal(BLOCK_STATE.DoorLock, game.Do(() => MapManager.Inst.GetDoorState()));
        ClearArea(area);
        area.GoOn(3);

        // The third area's statue asks for the fourth's level 10, and the hero has 35.
        ClearArea(area);
        area.TapDoor();
        game.WaitUntil(() => game.Do(() => PanelFight.Inst?.fengyinRoot is { ActiveSelf: true }), 10, "the statue");
        game.WaitUntil(() => game.Do(() => PanelFight.Inst is { currentAreaNum: 4 }), 20, "the area past the statue");
        area.WalkedIn();
        Assert.True(Logged(game, "你的力量解除了石像的封印！"));
        Assert.True(game.Do(() => ChapManager.Inst.GetChapEnter("fengyi_1,3")));

        // There the escape scroll, used from the bag, leads home at no cost.
        var (coins, scrolls) = (game.Gold(), game.Held(PanelFight.EscapeItem));
        area.UseFromBag(PanelFight.EscapeItem);
        area.InVillage();
        Assert.True(Logged(game, "成功逃脱"));
        Assert.Equal((coins, scrolls - 1), (game.Gold(), game.Held(PanelFight.EscapeItem)));
    }

    [Fact]
    public void Large_areas_are_cleared_by_taps_and_a_statue_too_strong_turns_the_hero_home()
    {
        using var game = GameStarts.Launch(GameStart.Village35, seed: 4);
        var area = Careful(game);
        Depart(area, 5, 4);
        Assert.Equal((8, 8), game.Do(() => (MapManager.Inst.GetMaxRow(), MapManager.Inst.GetMaxCol())));
        Assert.Equal(0.63f, game.Do(() => MapManager.Inst.Grids!.Node.LocalScale.X), 3);
        ClearArea(area);
        Assert.True(game.Do(() => MapManager.Inst.IsFinishBlock()));
        area.GoOn(5);
        ClearArea(area);
        area.GoOn(6);

        // The sixth area's statue asks for the seventh's level 40: a hero of 35 is sent home, and the statue stays
        // sealed for the next try.
        ClearArea(area);
        var coins = game.Gold();
        area.TapDoor();
        game.WaitUntil(() => game.Do(() => PanelFight.Inst?.fengyinRoot is { ActiveSelf: true }), 10, "the statue");
        area.InVillage();
        Assert.True(Logged(game, "你的力量似乎不能破除它的封印。"));
        Assert.False(game.Do(() => ChapManager.Inst.GetChapEnter("fengyi_5,6")));
        Assert.True(game.Do(() => ChapManager.Inst.GetChapEnter("5,5")));
        Assert.Equal(coins, game.Gold());
    }

    [Fact]
    public void The_last_area_of_a_chapter_gives_its_gift_on_the_way_home()
    {
        using var game = GameStarts.Launch(GameStart.Village35, seed: 5);
        var area = Careful(game);
        var gift = game.Do(() => PanelFight.ChapterGift(1)!);
        var (id, amount) = (gift.Int("itemId"), gift.Int("resNum"));
        var before = Amount(game, id);

        Depart(area, 1, 7);
        ClearArea(area);
        area.GoOn(8);
        ClearArea(area);
        area.GoOn(9);
        ClearArea(area);
        area.TapDoor();
        game.WaitUntil(() => game.Do(() => PanelFight.Inst?.bigBox is { ActiveSelf: true }), 10, "the gift box");
        area.InVillage();
        Assert.Equal(before + amount, Amount(game, id));
        Assert.True(Logged(game, "发现了回家的入口，快回家吧！"));
        Assert.True(game.Do(() => ChapManager.Inst.GetChapEnter("fengyi_1,9")));
    }

    [Fact]
    public void A_retreat_costs_nothing_and_a_fall_costs_a_tenth_of_the_coins()
    {
        using var game = GameStarts.Launch(GameStart.Chapter1, seed: 6);
        var area = Careful(game);
        area.WalkedIn();
        var coins = game.Gold();
        game.Tap("PanelFight/btnBack");
        Assert.True(game.Shows("PanelFight/BackHomeUI"));
        game.Tap("PanelFight/btnBackHomeSure");
        area.InVillage();
        Assert.Equal(coins, game.Gold());
        Assert.True(Logged(game, "回城了！"));

        // Into the volcano's first area, the sword put back into the bag by a tap on the worn piece.
        Depart(area, 4, 1);
        game.Tap("PanelFight/btnEquip").WaitForPanel(EnumUIType.PanelEquip).RunSeconds(0.3f);
        game.Tap("PanelEquip/item0/LangButtonBg").RunSeconds(0.2f);
        Assert.Null(game.Do(() => PlayerManager.player!.weapon));
        game.Tap("PanelEquip/closeBtn").RunSeconds(0.4f);

        area.Explore(() => false);
        Assert.Equal(0, game.Do(() => PlayerManager.player!.CurrentHP));
        // The hero NPC offers to waive the loss; closing the offer leaves it.
        game.WaitForPanel(EnumUIType.PanelFightingSeller).RunSeconds(0.4f);
        game.Tap("PanelFightingSeller/closeBtn");
        area.InVillage();
        Assert.True(Logged(game, "血量归零啦！") && Logged(game, "损失了"));
        Assert.Equal(coins - coins / 10, game.Gold());
    }

    // ---- playing ----

    /// <summary>A hero who looks after himself in the areas: he swings only once the log has rested, drinks and
    /// mends from the bag, and calls each figure over once.</summary>
    static AreaByTaps Careful(TestGame game) => new(game, maxTaps: 150, careful: true);

    /// <summary>From the village by the battle button to the chapter map, and on to that area.</summary>
    static void Depart(AreaByTaps area, int chap, int areaNum)
    {
        area.Game.RunSeconds(0.5f);
        if (area.Game.IsOpen(EnumUIType.PanelTarget))
            area.Game.Tap("PanelTarget/closeBtn").RunSeconds(0.5f);
        area.Depart(chap, areaNum);
    }

    /// <summary>Opens every block of the area until the door stands open and nothing is left in reach.</summary>
    static void ClearArea(AreaByTaps area)
    {
        area.Explore(() => false);
        Assert.True(area.Alive(), "the hero fell in area " + area.Where());
        Assert.Equal(BLOCK_STATE.DoorOpen, area.Game.Do(() => MapManager.Inst.GetDoorState()));
    }

    // ---- reading ----

    static bool Alive(TestGame game) => game.Do(() => PlayerManager.player!.CurrentHP > 0);

    static (int, int) Where(TestGame game) =>
        game.Do(() => (PanelFight.Inst!.currentChapId, PanelFight.Inst.currentAreaNum));

    /// <summary>The monsters the book knows as defeated.</summary>
    static int Booked(TestGame game) =>
        game.Do(() =>
            ConfigManager
                .GetConfig("monster_config")!
                .Rows.Count(r => ChapManager.Inst.GetMonsterBookSeek(r.getField("id")) > 0)
        );

    static long Amount(TestGame game, int id) =>
        game.Do(() => id < ITEM.FIRST_GOODS_ID ? TreasManager.getResByType(id) : ItemManager.Inst.GetNumById(id));

    /// <summary>Whether the battle log has shown a line containing <paramref name="text"/>.</summary>
    static bool Logged(TestGame game, string text) =>
        game.Log.Any(l =>
            l.Contains("content = ", StringComparison.Ordinal) && l.Contains(text, StringComparison.Ordinal)
        );
}
