/*
 * Runs the tutorial manager in a launched game to check how steps start, pause, finish, resume and
 * end. Most tests swap the tutorial's table for a few rows through Village, make one current with
 * Begin, let time run and then read the current step, where 0 means the tutorial is over. The step
 * kept under GUIDE_DATA is a resume point and can differ from the current one, since a row's
 * saveToId sets it. Static fields of GuideManager carry battle settings and the pause flag, so
 * several tests check that they are cleared.
 */
using System.Numerics;
using Marrowvale.Headless;
using Marrowvale.Tests.game.Title;
using static Marrowvale.Tests.Progression.Guide.GuideFixture;

namespace Marrowvale.Tests.Progression.Guide;

public class GuideManagerTests
{
    /// <summary>
    /// With nothing saved the tutorial starts at step 1, and a positive number resumes there. Zero,
    /// a negative number and unreadable text all count as finished, so a damaged value does not
    /// start the lessons again.
    /// </summary>
    [Theory]
    [InlineData("", 1)]
    [InlineData("7", 7)]
    [InlineData("0", 0)]
    [InlineData("-2", 0)]
    [InlineData("x", 0)]
    public void The_saved_step_decides_where_the_tutorial_stands(string saved, int current)
    {
        using var game = TestGame.Launch(tutorial: true);
        game.WaitForScene(Scenes.SCENE_LOGIN, 20);
        if (saved.Length > 0)
            game.Do(() =>
            {
                // The value has to be in place before the village is entered, because the step is
                // checked straight after that.
                DataManager.SetString(DataKey.GUIDE_DATA, saved, SaveDataType.STRING);
                DataManager.FlushAll();
            });
        game.EnterVillage();
        Assert.Equal(current, game.GuideStep());
        Assert.Equal(current != 0, game.Do(() => GuideManager.Inst.NeedToDoGuide()));
    }

    [Fact]
    public void A_pause_holds_the_grid_behind_the_blocker_and_ends_by_itself()
    {
        using var game = GuideFixture.Village(
            Row(1, ("startFun", "DelayTime"), ("startData", "15"), ("hideMask", "1")),
            Row(2, ("guideType", "1"), ("desc", "好"))
        );
        // A startData of 15 lasts about a second and a half: the pause still holds after 1.3
        // seconds and is over 0.3 seconds later.
        game.Begin(1).RunSeconds(1.3f);
        Assert.Equal(1, game.GuideStep());
        Assert.True(game.Do(() => GuideManager.isDelaying && LockScreen.Inst!.Node.ActiveSelf));
        Assert.False(game.IsOpen(EnumUIType.PanelGuide));
        game.RunSeconds(0.3f);
        Assert.Equal(2, game.GuideStep());
        Assert.False(game.Do(() => GuideManager.isDelaying || LockScreen.Inst!.Node.ActiveSelf));
    }

    [Fact]
    public void A_restart_during_a_pause_gives_the_input_and_the_grid_back()
    {
        using var game = GuideFixture.Village(
            Row(1, ("startFun", "DelayTime"), ("startData", "30"), ("hideMask", "1")),
            Row(5, ("guideType", "1"), ("restart", "BLOCK_GUIDE_21"), ("saveToId", "4"), ("desc", "好"))
        );
        game.Begin(1).RunSeconds(0.5f);
        // The restart names a row by its restart cell, so it jumps from step 1 to step 5, while
        // that row's saveToId makes 4 the resume point.
        game.Do(() => GuideManager.Inst.RestartGuide(GUIDE_UID.BLOCK_GUIDE_21));
        // No time is run before this check, so the restart itself has to release both. The run
        // that follows is longer than the rest of the pause, so a wait still alive would show
        // itself by moving the step on.
        Assert.False(game.Do(() => GuideManager.isDelaying || LockScreen.Inst!.Node.ActiveSelf));
        // The cut wait never finishes the step that replaced it; the resume point is kept at once.
        game.RunSeconds(3.5f);
        Assert.Equal(5, game.GuideStep());
        Assert.Equal("4", game.Saved(DataKey.GUIDE_DATA));
    }

    [Fact]
    public void A_skip_leaves_an_ordinary_grid_and_ends_the_tutorial_for_good()
    {
        using var game = GuideFixture.Village(Row(1, ("guideType", "1"), ("desc", "好")));
        game.Begin(1).RunSeconds(0.5f);
        Assert.True(game.IsOpen(EnumUIType.PanelGuide));
        game.Do(() =>
        {
            // These are the marks a battle step leaves for the grid, set by hand so that the skip
            // has something to clear.
            GuideManager.guideEventType = AreaEventType.Box;
            GuideManager.guideDropItemId = 303002;
            GuideManager.prePoint = new Point(2, 3);
            GuideManager.Inst.SkipGuide();
        });
        game.Step();
        Assert.Equal(
            (AreaEventType.None, 0, (Point?)null),
            game.Do(() => (GuideManager.guideEventType, GuideManager.guideDropItemId, GuideManager.prePoint))
        );
        Assert.False(game.IsOpen(EnumUIType.PanelGuide));
        Assert.Equal("0", game.Saved(DataKey.GUIDE_DATA));
        Assert.Equal(1, game.Do(() => DataManager.GetIntUnprefixed(DataManager.StoryKey)));
        // Starting again reads the step from the save, which shows that the end was stored and not
        // just held in memory.
        game.Restart().EnterVillage();
        Assert.Equal(0, game.GuideStep());
    }

    /// <summary>
    /// The bag is topped up to two pieces and never cut down: 0 and 1 become 2, while 3 stays 3.
    /// The flag startFunIsCall is set only in the cases where pieces were added.
    /// </summary>
    [Theory]
    [InlineData(0, 2, true)]
    [InlineData(1, 2, true)]
    [InlineData(3, 3, false)]
    public void The_crafting_steps_make_sure_of_two_pieces(int held, int after, bool done)
    {
        using var game = GuideFixture.Village(Row(1, ("startFun", "SureItems1"), ("clickObjName", "nowhere")));
        // ChangeItemById takes a difference, so the wanted number less the present one brings the
        // bag to exactly the held count.
        game.Do(() =>
            ItemManager.Inst.ChangeItemById(GuideFun.SureItem1, held - ItemManager.Inst.GetNumById(GuideFun.SureItem1))
        );
        game.Begin(1).RunSeconds(0.2f);
        Assert.Equal(after, game.Do(() => ItemManager.Inst.GetNumById(GuideFun.SureItem1)));
        Assert.Equal(done, game.Do(() => GuideManager.Inst.guideData!.startFunIsCall));
    }

    [Fact]
    public void Steps_finish_by_tap_by_themselves_or_from_elsewhere_as_their_row_says()
    {
        // Each row ends differently: row 1 by a tap, row 2 by a call from elsewhere because of
        // nobind, row 3 by itself through autoFinish, and row 4 closes the tutorial with endGuide.
        using var game = GuideFixture.Village(
            Row(1, ("clickObjName", "guideTarget"), ("trace", "1"), ("saveToId", "3")),
            Row(2, ("clickObjName", "guideTarget"), ("nobind", "1")),
            Row(3, ("clickObjName", "guideTarget"), ("autoFinish", "1"), ("finishFun", "ResetBattleData")),
            Row(4, ("guideType", "1"), ("desc", "好"), ("endGuide", "1"), ("trace", "1"))
        );
        // The button spans 300 to 450 across and 600 to 700 up, so the taps at (375, 650) land on
        // its centre.
        var target = game.Target("guideTarget", new Vector2(300, 600), new Vector2(150, 100));
        game.Begin(1).RunSeconds(0.3f);
        Assert.Same(target, game.Do(() => GuideManager.Inst.guideData!.targetObj));

        // A tap on the highlight finishes the step, keeps its resume point and reports it.
        game.TapAt(new Vector2(375, 650), target).RunSeconds(0.3f);
        Assert.Equal(2, game.GuideStep());
        Assert.Equal("3", game.Saved(DataKey.GUIDE_DATA));
        Assert.Contains("Guide_1", game.Analytics());

        // A step that another part of the game finishes ignores the tap.
        game.TapAt(new Vector2(375, 650), target).RunSeconds(0.3f);
        Assert.Equal(2, game.GuideStep());
        // Gives ResetBattleData, the finish function of row 3, a value to clear; the 0 read
        // afterwards proves that it ran.
        game.Do(() => GuideManager.guideDropItemId = 303002);
        game.Do(() => GuideManager.Inst.CompleteGuide(2));

        // Found, finished, its finish function run, in one pass; the resume point is left as it was.
        game.RunSeconds(0.1f);
        Assert.Equal(4, game.GuideStep());
        Assert.Equal(0, game.Do(() => GuideManager.guideDropItemId));
        Assert.Equal("3", game.Saved(DataKey.GUIDE_DATA));

        // The last step ends the tutorial and opens the wheel, without a report of its own.
        game.Do(() => GuideManager.Inst.CompleteGuide(4));
        game.RunSeconds(0.3f);
        Assert.Equal(0, game.GuideStep());
        Assert.Equal("0", game.Saved(DataKey.GUIDE_DATA));
        Assert.True(game.IsOpen(EnumUIType.PanelDailyLogin));
        // Row 4 has trace set just as row 1 does, so the missing report comes from its ending the
        // tutorial.
        Assert.DoesNotContain("Guide_4", game.Analytics());
    }

    [Fact]
    public void A_step_after_the_last_row_stays_current_and_points_nowhere()
    {
        using var game = GuideFixture.Village(Row(1, ("guideType", "1"), ("desc", "好")));
        game.Begin(1).RunSeconds(0.3f);
        // Row 1 has no endGuide, so completing it moves on to step 2 although the table has no
        // such row, and the tutorial does not count as over.
        game.Do(() => GuideManager.Inst.CompleteGuide(1));
        game.RunSeconds(1);
        Assert.Equal(2, game.GuideStep());
        Assert.Null(game.Do(() => GuideManager.Inst.guideData!.targetObj));
    }

    [Fact]
    public void While_a_step_is_pending_a_completed_target_does_not_open_its_screen_by_itself()
    {
        // The step names a target that is not found, which keeps it pending until the skip.
        using var game = GuideFixture.Village(Row(1, ("clickObjName", "Nowhere"), ("hideMask", "1")));
        game.Begin(1);
        game.Do(() =>
        {
            var targets = TargetManager.Inst;
            var rows = targets.GetTargetListByRoleLevel(null);
            // Completes the listed targets so that the target screen has a reason to open, leaving
            // the pending step as what holds it back.
            foreach (var row in rows)
                targets.AddFinishTime(row.getField("id"), 99, true);
            var item = rows.First(r => r.getField("type") == "1").getField("targetId");
            targets.AddItemTargetTimes(Inv.Int(item), 1);
        });
        // Closing a panel is what sets off the check for completed targets, so this one is opened
        // only to be closed.
        void OpenAndCloseRecharge()
        {
            game.Do(() => UIManager.Inst.OpenUI(EnumUIType.PanelRecharge));
            game.RunSeconds(0.5f);
            game.Do(() => UIManager.Inst.GetUI<PanelRecharge>(EnumUIType.PanelRecharge)!.Close());
        }
        OpenAndCloseRecharge();
        game.RunSeconds(0.5f);
        Assert.False(game.IsOpen(EnumUIType.PanelTarget));

        // Once the tutorial is over the next closing check opens it.
        game.Do(() => GuideManager.Inst.SkipGuide());
        OpenAndCloseRecharge();
        game.RunSeconds(0.5f);
        Assert.True(game.IsOpen(EnumUIType.PanelTarget));
    }
}
