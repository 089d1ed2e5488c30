/*
 * Drives a running village and checks what its main screen shows and does: level-gated buttons,
 * the wheel countdown, red dots, sliding menus, the tutorial gate, the daily wheel and smoke
 * puffs. Village.Enter brings the game to a started PanelMain; after that game.Do reads or changes
 * game state, while Tap and RunSeconds supply input and let animations play. Flags such as
 * lingMushi, showDaily and hasNewBulding are static on PanelMain, so they belong to no single
 * screen instance and a test sets those it depends on before acting.
 */
using System.Numerics;
using Marrowvale.Engine.UI;

namespace Marrowvale.Tests.Village.Main;

public sealed class VillageScreenTests
{
    /// <summary>
    /// Levels 2 and 3 sit on both sides of the wheel's threshold. The task button is still hidden
    /// at 3, which shows that the two buttons unlock separately, and is visible by 7.
    /// </summary>
    [Theory]
    [InlineData(2, false, false)]
    [InlineData(3, true, false)]
    [InlineData(7, true, true)]
    public void The_wheel_and_the_timed_tasks_wait_for_their_levels(int level, bool wheel, bool tasks)
    {
        using var game = Village.Enter(level: level);
        Assert.Equal(wheel, game.Shown("dailyLogBtn"));
        Assert.Equal(tasks, game.Shown("timeTaskBtn"));
    }

    [Fact]
    public void The_wheel_countdown_is_empty_with_a_dot_once_due_and_runs_with_none_before()
    {
        using var game = Village.Enter(level: 3);
        var time = game.Node("dailyLogBtn/time").GetComponent<Label>()!;
        var dot = game.Node("dailyLogBtn/Redball");
        game.Do(() =>
        {
            var data = BaseDataManager.Inst.defaultSaveData;
            // A wheel time equal to the current second already counts as due, so the label empties
            // and the dot lights without a further second passing.
            data.nextWheel = TimeUtils.currTime();
            PanelMain.Inst!.UpdateTime(1);
            Assert.Equal("", time.Text);
            Assert.True(dot.ActiveSelf);

            data.nextWheel = TimeUtils.currTime() + 1;
            PanelMain.Inst.UpdateTime(1);
            Assert.Equal("00:01", time.Text);
            Assert.False(dot.ActiveSelf);

            // Minutes run on past 59 instead of turning into hours: 3725 = 62 * 60 + 5, shown as
            // 62:05.
            data.nextWheel = TimeUtils.currTime() + 3725;
            PanelMain.Inst.UpdateTime(1);
            Assert.Equal("62:05", time.Text);
        });
    }

    [Fact]
    public void A_level_up_marks_the_building_and_target_buttons_until_those_screens_clear_them()
    {
        using var game = Village.Enter();
        game.Do(() =>
        {
            // With no coin CheckCanBuilding is false, which leaves hasNewBulding as the one reason
            // for the building dot to light below.
            BaseDataManager.Inst.coin = 0;
            Assert.False(BuildingManager.Inst.CheckCanBuilding());
            PanelMain.hasNewBulding = true;
            PanelMain.hasNewTarget = true;
            Assert.True(PanelMain.Inst!.CheckBuildingBtnRedball());
            PanelMain.Inst.UpdateTargetBtnRedball();
        });
        Assert.True(game.Shown("btnBuilding/Redball"));
        Assert.True(game.Shown("btnTarget/Redball"));
        game.Do(() =>
        {
            // Coin is still 0, so dropping the flag removes the last reason for the dot. The check
            // both returns the answer and switches the dot, as the hidden node afterwards shows.
            PanelMain.hasNewBulding = false;
            Assert.False(PanelMain.Inst!.CheckBuildingBtnRedball());
        });
        Assert.False(game.Shown("btnBuilding/Redball"));
    }

    [Fact]
    public void The_class_wide_state_outlives_the_screen_and_its_operations_then_do_nothing()
    {
        using var game = Village.Enter();
        // Keep the instance now: PanelMain.Inst becomes null once the village closes, and the
        // calls below need the closed screen itself.
        var panel = game.Do(() => PanelMain.Inst!);
        game.Do(() =>
        {
            PanelMain.lingMushi = false;
            SceneLoadManager.LoadScene(Scenes.SCENE_LOGIN, null);
        });
        game.WaitUntil(() => game.Do(() => PanelMain.Inst == null), what: "the village to close");
        game.Do(() =>
        {
            // The static flag keeps its value after the screen is gone. The calls that follow run
            // on the closed instance and must return without throwing, since a late timer or
            // callback could still hold it.
            Assert.False(PanelMain.lingMushi);
            panel.UpdateTime(1);
            panel.UpdateBuildingUI();
            panel.UpdateAddHP();
            Assert.False(panel.CheckBuildingBtnRedball());
        });
    }

    [Fact]
    public void The_menu_rises_555_units_and_tapping_it_open_twice_leaves_it_open()
    {
        using var game = Village.Enter();
        var rest = game.Node("moreMenuRoot").Position;
        game.Tap("btnMenu").RunSeconds(0.5f);
        // The 555 units of the test's name are 5.55 in node coordinates, measured from the resting
        // position and not from zero.
        Assert.Equal(rest.Y + 5.55f, game.Node("moreMenuRoot").Position.Y, 3);
        Assert.True(game.Shown("bigMoreBtn"));
        // The menu is already open here. A rise added to the current position would end at 11.1
        // above rest, so the unchanged 5.55 shows that repeated opening has no effect.
        game.Do(() => PanelMain.Inst!.ShowMoreMenu(true));
        game.RunSeconds(0.5f);
        Assert.Equal(rest.Y + 5.55f, game.Node("moreMenuRoot").Position.Y, 3);
        // The dim over the village closes it.
        game.TapAt(new Vector2(375, 800)).RunSeconds(0.5f);
        Assert.Equal(rest, game.Node("moreMenuRoot").Position);
        Assert.False(game.Shown("bigMoreBtn"));
    }

    [Fact]
    public void The_settings_strip_slides_out_and_back_and_the_wrong_arrow_does_nothing()
    {
        using var game = Village.Enter();
        var rest = game.Node("ctnSet").Position;
        // The strip moves 1.5 to the right and the arrows swap, so the way back is by the left
        // arrow. The 0.6 seconds let the slide finish before positions are compared.
        game.Tap("ctnArrowRight/btnArrow").RunSeconds(0.6f);
        Assert.Equal(rest.X + 1.5f, game.Node("ctnSet").Position.X, 3);
        Assert.True(game.Shown("ctnArrowLeft"));
        Assert.False(game.Shown("ctnArrowRight"));
        game.Tap("btnSet").WaitForPanel(EnumUIType.PanelSet).RunSeconds(0.5f);
        game.Tap("PanelSet/closeBtn").RunSeconds(0.5f);
        game.Tap("ctnArrowLeft/btnArrow").RunSeconds(0.6f);
        Assert.Equal(rest, game.Node("ctnSet").Position);
    }

    /// <summary>
    /// The cases lie on either side of the limit: with step 59 pending the tap is ignored, with
    /// step 60 pending it opens the stone's screen.
    /// </summary>
    [Theory]
    [InlineData(59, false)]
    [InlineData(60, true)]
    public void The_hero_stone_takes_no_taps_while_an_earlier_tutorial_step_than_its_own_is_pending(
        int step,
        bool opens
    )
    {
        using var game = Village.Enter();
        game.Do(() =>
        {
            GuideManager.Inst.guideData = new GuideData(step);
            // Invoking OnClick directly skips pointer hit testing, so the outcome depends on the
            // click handler and not on whatever tutorial overlay lies above the stone.
            PanelMain.Inst!.heroStone!.Node.GetComponent<Button>()!.OnClick.Invoke();
        });
        game.RunSeconds(0.3f);
        Assert.Equal(opens, game.IsOpen(EnumUIType.PanelHeroStone));
    }

    [Fact]
    public void A_new_day_opens_the_wheel_at_the_next_village_outside_the_tutorial_and_is_used_up_either_way()
    {
        using var game = Village.Enter(level: 5);
        // First a pending tutorial keeps the wheel shut, then no tutorial lets it open. Both
        // passes expect showDaily to be cleared, which is why it is set again in each.
        foreach (var (pending, opens) in new[] { (true, false), (false, true) })
        {
            game.Do(() =>
            {
                GuideManager.Inst.guideData = pending ? new GuideData(20) : null;
                PanelMain.showDaily = true;
                GlobalManager.onToMainScene();
            });
            game.RunSeconds(3);
            Assert.False(game.Do(() => PanelMain.showDaily));
            Assert.Equal(opens, game.IsOpen(EnumUIType.PanelDailyLogin));
        }
    }

    [Fact]
    public void A_smoke_puff_lasts_three_seconds_and_the_first_and_every_13th_after_it_send_the_cloud()
    {
        using var game = Village.Enter();
        // The cloud is handed to PanelMain with its own start and target, so its position tells
        // whether it was sent. The holder is assigned to no field, only parented to the main node,
        // and the puff must still turn up among its children.
        var (holder, cloud) = game.Do(() =>
        {
            var main = PanelMain.Inst!;
            var cloud = new Marrowvale.Engine.Node("cloud", main.Node);
            main.yunRoot = cloud;
            main.yunInitPos = new Vector2(1, 1);
            main.targetPos = new Vector2(3, 1);
            return (new Marrowvale.Engine.Node("smoke", main.Node), cloud);
        });
        game.Do(() => PanelMain.Inst!.Smoke());
        // At 2.9 seconds the puff is still there; 2.2 seconds later, at 5.1, it is gone and the
        // cloud has reached its target at twice the size.
        game.RunSeconds(2.9f);
        Assert.Single(game.Do(() => holder.Children.ToList()));
        game.RunSeconds(2.2f);
        Assert.Empty(game.Do(() => holder.Children.ToList()));
        Assert.Equal(new Vector2(3, 1), game.Do(() => cloud.Position));
        Assert.Equal(2, game.Do(() => cloud.LocalScale.X), 3);

        var sent = new List<int>();
        // Counting starts at 2 because the first puff was made above. The cloud goes out on call 1
        // and again on 1 + 13 = 14; the next would be 27, beyond this loop.
        for (var call = 2; call <= 15; call++)
        {
            game.Do(() => PanelMain.Inst!.Smoke());
            if (game.Do(() => cloud.Position) == new Vector2(1, 1))
                sent.Add(call);
            // Park the cloud away from its start, so that finding it at (1, 1) after the next call
            // can only mean that call sent it again.
            game.Do(() => cloud.Position = new Vector2(9, 9));
        }
        Assert.Equal([14], sent);
    }

    /// <summary>
    /// The level goes with its brackets or its "Lv." mark, in Chinese and English. The last case
    /// shows that digits are dropped wherever they stand and only the ends are trimmed: "Hall 12 of
    /// 3" keeps the two spaces that surrounded 12.
    /// </summary>
    [Theory]
    [InlineData("武器工坊（2级）", "武器工坊")]
    [InlineData("Weapon Workshop (Lv. 2)", "Weapon Workshop")]
    [InlineData("Forge lv3", "Forge")]
    [InlineData("Hall 12 of 3", "Hall  of")]
    public void A_building_name_loses_its_level(string name, string shown) =>
        Assert.Equal(shown, PanelMain.BuildingName(name));
}
