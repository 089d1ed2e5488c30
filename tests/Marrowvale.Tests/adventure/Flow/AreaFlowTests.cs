/*
 * Plays whole passages through an area's end: the open door to the next area, the chapter gift,
 * the seal statue, and the ways home by death, retreat or escape item. The FlowGame helpers bring
 * a game to a settled battle screen with InArea, tap the open door and search the log. A test then
 * waits for the next screen or the main scene, and checks coins, jade and the marks kept by
 * ChapManager. Those marks decide what a later visit does, so some tests load a second area in the
 * same game.
 */
using Marrowvale.Headless;
using static Marrowvale.Tests.Adventure.Flow.FlowGame;

namespace Marrowvale.Tests.Adventure.Flow;

/// <summary>The way on through the door and the ways home, played with the finger.</summary>
public sealed class AreaFlowTests
{
    /// <summary>
    /// A chapter ends at its own area number, 9 for chapter 4 and 18 for chapter 5, so area 9 is a
    /// seal in one and the end of the other.
    /// </summary>
    [Theory]
    [InlineData(1, 3, true, false)]
    [InlineData(2, 6, true, false)]
    [InlineData(4, 9, false, true)]
    [InlineData(5, 9, true, false)]
    [InlineData(5, 15, true, false)]
    [InlineData(5, 18, false, true)]
    [InlineData(4, 12, false, false)]
    [InlineData(1, 4, false, false)]
    public void Seal_areas_and_last_areas(int chap, int area, bool seal, bool last)
    {
        Assert.Equal(seal, PanelFight.IsSealArea(chap, area));
        Assert.Equal(last, PanelFight.LastArea(chap) == area);
    }

    /// <summary>
    /// In the last row an exact tenth would round down to 12345678. As a float, 123456789 becomes
    /// 123456792, whose tenth rounds to 12345679, so the case pins the single-precision result.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(9, 0)]
    [InlineData(10, 1)]
    [InlineData(999, 99)]
    [InlineData(123456789, 12345679)]
    public void A_death_takes_a_tenth_of_the_coins_rounded_down_in_single_precision(long coins, long loss) =>
        Assert.Equal(loss, PanelFight.DeathLoss(coins, 10));

    [Fact]
    public void The_open_door_opens_the_next_area_a_second_after_this_screen_closes()
    {
        using var game = InArea(1, 1);
        // Kept so that the new area can be told from the old one: passing the door must build
        // another PanelFight, not refill this one.
        var first = Screen(game);
        TapOpenDoor(game);
        // The party walks off the right edge of the screen while the curtain closes.
        var heroX = 0f;
        // The hero disappears with the screen, so the furthest position is recorded on every poll
        // while it is still alive.
        game.WaitUntil(
            () =>
            {
                if (first.currentHero is { Alive: true } hero)
                    heroX = Math.Max(heroX, hero.Node.Position.X);
                return !game.IsOpen(EnumUIType.PanelFight);
            },
            what: "the screen to close"
        );
        // Hero positions are in world units, so the canvas width is converted before it serves as
        // the right edge.
        Assert.True(
            heroX > game.Do(() => game.World.CanvasSize.X / Marrowvale.Engine.World.UnitsPerWorldUnit),
            $"{heroX}"
        );
        Assert.True(Logged(game, "朝着下一区域出发了..."));
        // The frame is noted the moment the screen is gone; dividing the difference by the frame
        // rate gives the pause in game seconds, not in real time.
        var closed = game.Frame;
        game.WaitForPanel(EnumUIType.PanelFight);
        Assert.InRange((game.Frame - closed) / (float)TestGame.FramesPerSecond, 0.95f, 1.1f);

        Settled(game);
        var next = Screen(game);
        Assert.NotSame(first, next);
        Assert.Equal((1, 2), game.Do(() => (next.currentChapId, next.currentAreaNum)));
        // Going through the door marks the area left behind as entered, and the game scene stays
        // active throughout.
        Assert.True(game.Do(() => ChapManager.Inst.GetChapEnter("1,1")));
        Assert.Equal(Scenes.SCENE_GAME, game.ActiveScene);
    }

    [Fact]
    public void The_last_area_gives_the_chapter_gift_on_the_first_passage_only_and_leads_home()
    {
        using var game = InArea(1, 9);
        int Jade() => game.Do(() => (int)TreasManager.getResByType(ITEM.ID_RES_JADE));
        var before = Jade();
        // The expected gift is read from the same config row the screen uses, so a change to the
        // table does not break the test.
        var gift = game.Do(() => PanelFight.ChapterGift(1)!);
        TapOpenDoor(game);
        game.WaitUntil(() => game.Do(() => Screen(game).bigBox is { ActiveSelf: true }), what: "the gift box");
        // The gift and the mark that it has been taken are saved in the same moment, so that a game closed while
        // the box still shows never gives it twice.
        game.WaitUntil(() => TreasManager.getResByType(ITEM.ID_RES_JADE) > before, what: "the gift");
        // "fengyi_" plus chapter and area is the key of the taken mark; it is checked here, before
        // the trip home, and again once home.
        Assert.True(game.Do(() => ChapManager.Inst.GetChapEnter("fengyi_1,9")));
        game.WaitForScene(Scenes.SCENE_MAIN, 20);
        Assert.Equal(ITEM.ID_RES_JADE, gift.Int("itemId"));
        Assert.Equal(before + gift.Int("resNum"), Jade());
        Assert.True(game.Do(() => ChapManager.Inst.GetChapEnter("fengyi_1,9")));
        Assert.True(Logged(game, "发现了回家的入口，快回家吧！"));

        // The same game returns to the area, so the mark set by the first passage is still there.
        game.LoadArea(1, 9);
        Settled(game.WaitForPanel(EnumUIType.PanelFight));
        var boxShown = false;
        TapOpenDoor(game);
        game.WaitUntil(
            () =>
            {
                // Sampled on every poll, because a box shown for a moment would be gone by the
                // time the main scene is up. The panel may already be closed, hence the null
                // check.
                boxShown |= game.Do(() => PanelFight.Inst?.bigBox is { ActiveInHierarchy: true });
                return game.ActiveScene == Scenes.SCENE_MAIN;
            },
            20
        );
        Assert.False(boxShown);
        Assert.Equal(before + gift.Int("resNum"), Jade());
    }

    [Fact]
    public void The_gifts_icon_rises_out_of_the_box_sized_and_placed_as_in_a_bag_cell()
    {
        using var game = InArea(1, 9);
        TapOpenDoor(game);
        game.WaitUntil(() => game.Find("bigBox/iconParent/MoveIcon") != null, 20, "the gift's icon");
        var (height, position, turn) = game.Do(() =>
        {
            var icon = game.Find("bigBox/iconParent/MoveIcon")!;
            // The height on screen is the node's size times its scale; either value alone would
            // miss a wrong scaling.
            return (icon.Size.Y * icon.LocalScale.Y, icon.AnchoredPosition, icon.Rotation);
        });
        // Jade is no weapon: upright, 70 units tall, lifted 25 above where the flight puts it.
        Assert.Equal(ItemManager.OtherIconSize, height, 2);
        Assert.Equal(new System.Numerics.Vector2(20, 125), position);
        Assert.Equal(0, turn);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(10, true)]
    public void A_seal_statue_lets_a_strong_enough_hero_on_and_turns_a_weak_one_home(int level, bool passes)
    {
        using var game = InArea(1, 3);
        // The level is set before the door is tapped, so the statue weighs the hero with it; the
        // statue's label shows the 10 that is required.
        game.Do(() => PlayerManager.player!.Level = level);
        var coins = game.Gold();
        TapOpenDoor(game);
        game.WaitUntil(() => game.Do(() => Screen(game).fengyinRoot is { ActiveSelf: true }), what: "the statue");
        Assert.True(
            game.Do(() =>
                Screen(game).fengyinRoot!.FindDeep("AALangText")!.GetComponent<Marrowvale.Engine.UI.Label>()!.Text
                == "10"
            )
        );
        if (passes)
        {
            // Passing leads to area 4 of the same chapter; failing ends in the main scene with the
            // coins untouched, so being turned away costs nothing.
            game.WaitUntil(() => game.Do(() => PanelFight.Inst is { currentAreaNum: 4 }), 20, "the next area");
            Assert.True(Logged(game, "你的力量解除了石像的封印！"));
        }
        else
        {
            game.WaitForScene(Scenes.SCENE_MAIN, 20);
            Assert.True(Logged(game, "你的力量似乎不能破除它的封印。"));
            Assert.Equal(coins, game.Gold());
        }
        // The mark is left by a hero who passes and not by one who is turned home.
        Assert.Equal(passes, game.Do(() => ChapManager.Inst.GetChapEnter("fengyi_1,3")));
    }

    [Theory]
    [InlineData("closeBtn", 900)]
    [InlineData("AALangButtonSure", 999)]
    public void A_death_costs_a_tenth_of_the_coins_unless_the_hero_NPC_waives_it(string button, long left)
    {
        using var game = InArea(1, 1);
        // 999 coins lose 99, which leaves 900; with the loss waived all 999 remain.
        SetCoins(game, 999);
        var fight = Screen(game);
        game.Do(() =>
        {
            fight.playerData!.CurrentHP = 0;
            // The death is set off directly by emptying the health and asking for the check, which
            // must report it.
            Assert.True(fight.CheckDeath(false));
        });
        // The close comes at once, well within the first 0.2 s: the death must still be told and lead home.
        game.WaitForPanel(EnumUIType.PanelFightingSeller).Step().Tap("PanelFightingSeller/" + button);
        game.WaitForScene(Scenes.SCENE_MAIN, 20);
        Assert.True(Logged(game, "血量归零啦！"));
        // The sum left over tells which button was used, so the loss must be logged in the paying
        // case and absent in the other.
        Assert.Equal(left == 900, Logged(game, "损失了"));
        Assert.Equal(left, game.Gold());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_retreat_or_the_escape_item_leads_home_at_no_cost_and_a_later_death_changes_nothing(bool escape)
    {
        using var game = InArea(1, 1);
        SetCoins(game, 999);
        var fight = Screen(game);
        if (escape)
            game.Do(() => fight.UseToolAttack(PanelFight.EscapeItem));
        else
            game.Tap("PanelFight/btnBack").Tap("PanelFight/btnBackHomeSure");
        // From here the screen is on its way home, whichever route was taken, and the death below
        // comes in the middle of that.
        Assert.True(game.Do(() => fight.backingToHome));
        game.RunSeconds(0.5f);
        game.Do(() =>
        {
            fight.playerData!.CurrentHP = 0;
            fight.CheckDeath(false);
        });
        // The death is still shown, but it must not charge the tenth: 999 coins have to arrive
        // home, not 900.
        Assert.True(game.Do(() => fight.Node.FindDeep("DeadMask") is { ActiveSelf: true }));
        game.WaitForScene(Scenes.SCENE_MAIN, 20);
        Assert.Equal(999, game.Gold());
    }

    [Fact]
    public void The_second_area_of_the_first_two_chapters_opens_help_page_7_once_between_them()
    {
        using var game = InArea(1, 2);
        Assert.True(game.IsOpen(EnumUIType.PanelHelp));
        // guide2 records that the page has been shown. It belongs to no single chapter, so the
        // visit to 2,2 finds it set and opens no help.
        Assert.Equal(1, game.Do(() => ChapManager.Inst.chapData.guide2));

        game.LoadArea(2, 2);
        Settled(game.WaitForPanel(EnumUIType.PanelFight));
        Assert.Equal((2, 2), game.Do(() => (Screen(game).currentChapId, Screen(game).currentAreaNum)));
        Assert.False(game.IsOpen(EnumUIType.PanelHelp));
    }
}
