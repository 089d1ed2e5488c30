/*
 * Drives the battle screen in a headless game and checks its message log, button guards, equipment
 * labels, scrolling road and area plate. InFight takes a launched game through login and the main
 * scene into an area and hands it over ready for input. From there a test changes the panel's
 * fields or taps its buttons, lets frames or seconds pass, and reads the outcome back. Reads and
 * writes of live nodes mostly go through game.Do, while Step, RunSeconds and WaitUntil move time,
 * so a change shows up after time has been advanced. The using declaration on the game ends it
 * with the test.
 */
using Marrowvale.Engine;
using Marrowvale.Engine.UI;
using Marrowvale.Headless;

namespace Marrowvale.Tests.Adventure.Fight;

public class PanelFightTests
{
    /// <summary>A game in the battle screen of the chapter's first area, its log drained and the blocker released.</summary>
    static TestGame InFight(int chapter = 1, int area = 1, LangSettings? language = null)
    {
        var game = TestGame.Launch(language: language);
        // Login has to be up before onToMainScene is invoked, and the main scene before an area is
        // loaded, so each stage is waited for and given half a second to settle.
        game.WaitForScene(Scenes.SCENE_LOGIN).RunSeconds(0.5f);
        game.Do(GlobalManager.onToMainScene);
        game.WaitForScene(Scenes.SCENE_MAIN).RunSeconds(0.5f);
        game.LoadArea(chapter, area);
        game.WaitForScene(Scenes.SCENE_GAME).WaitForPanel(EnumUIType.PanelFight).RunSeconds(0.5f);
        // Runs after the panel is open, so that tests start with the walk in over, the log empty
        // and the lock screen off; the log and blocker tests rely on that.
        game.WalkedIn();
        return game;
    }

    static PanelFight Fight(TestGame game) => game.Do(() => PanelFight.Inst!);

    /// <summary>
    /// The pattern also covers a lock screen that was never created: a null Inst counts as
    /// unlocked.
    /// </summary>
    static bool Locked(TestGame game) => game.Do(() => LockScreen.Inst is { Node.ActiveSelf: true });

    [Fact]
    public void The_log_shows_at_most_three_lines_and_a_clear_starts_afresh()
    {
        using var game = InFight();
        var fight = Fight(game);
        game.Do(() =>
        {
            // Four lines go into a log that keeps three, so "a" is pushed out and "b\nc\nd\n"
            // remains, each line ending in its own newline.
            foreach (var line in new[] { "a", "b", "c", "d" })
                fight.AddMsg(line);
        });
        game.RunSeconds(0.2f);
        Assert.Equal("b\nc\nd\n", game.Do(() => fight.msgText!.Text));

        // With isClear the earlier lines are dropped before this one is written; without it the
        // text would read "c\nd\ne\n".
        game.Do(() => fight.AddMsg("e", isClear: true));
        game.RunSeconds(0.2f);
        Assert.Equal("e\n", game.Do(() => fight.msgText!.Text));
    }

    [Fact]
    public void Each_line_takes_its_delay_at_least_a_frame_and_its_action_runs_after_it()
    {
        using var game = InFight();
        var fight = Fight(game);
        var ran = new List<string>();
        game.Do(() =>
        {
            // A delay of 0 still holds the line for one frame before its action runs, which is
            // what the single Step further down measures.
            fight.AddMsg("zero", false, () => ran.Add("zero"), 0);
            fight.AddMsg("half", false, () => ran.Add("half"), 0.5f);
        });
        // The pump may be in its empty-queue poll; wait for the first line to appear.
        game.WaitUntil(() => game.Do(() => fight.msgText!.Text.Contains("zero", StringComparison.Ordinal)));
        // The first line is on screen but its action is still pending: text comes first, then the
        // delay, then the action.
        Assert.Empty(ran);
        game.Step();
        Assert.Equal(["zero"], ran);
        // The second line appears in the same frame in which the first one's action ran, so its
        // half second is counted from here.
        Assert.Contains("half", game.Do(() => fight.msgText!.Text), StringComparison.Ordinal);
        game.RunSeconds(0.4f);
        Assert.Equal(["zero"], ran);
        // 0.4 s has left the action waiting; another 0.15 s makes 0.55 s, just past the 0.5 s
        // delay.
        game.RunSeconds(0.15f);
        Assert.Equal(["zero", "half"], ran);
    }

    [Fact]
    public void The_pump_releases_the_blocker_once_the_lines_are_shown_but_not_on_the_way_home_or_behind_the_curtain()
    {
        using var game = InFight();
        var fight = Fight(game);
        Assert.False(Locked(game));

        game.Do(() =>
        {
            // The blocker is raised in the same step as the message, so the pump finds a line to
            // show before it can release the lock.
            LockScreen.ShowLockScreen(true);
            fight.AddMsg("x", false, null, 0.3f);
        });
        // 0.2 s lies inside the line's 0.3 s delay, so the lock must hold; the next 0.4 s brings
        // the total to 0.6 s, and the emptied queue lets it go.
        game.RunSeconds(0.2f);
        Assert.True(Locked(game));
        game.RunSeconds(0.4f);
        Assert.False(Locked(game));

        foreach (
            var hold in new Action[] { () => fight.backingToHome = true, () => fight.curtainNode!.SetActive(true) }
        )
        {
            game.Do(() =>
            {
                // Both conditions are cleared before hold sets one of them, so each round proves
                // that its own condition is enough to keep the blocker up.
                fight.backingToHome = false;
                fight.curtainNode!.SetActive(false);
                hold();
                LockScreen.ShowLockScreen(true);
            });
            // The queue is empty here, and half a second would otherwise be ample for the pump to
            // release the lock.
            game.RunSeconds(0.5f);
            Assert.True(Locked(game));
        }
    }

    [Fact]
    public void Buttons_are_ignored_while_their_guard_is_set()
    {
        using var game = InFight();
        var fight = Fight(game);
        bool BackHomeShown() => game.Do(() => fight.Node.FindDeep("BackHomeUI")!.ActiveSelf);

        // While battling is set, the tap on the back button must not bring up the confirmation;
        // the same tap after clearing it must, which shows that the flag made the difference.
        game.Do(() => fight.battling = true);
        game.Tap("PanelFight/btnBack").Step();
        Assert.False(BackHomeShown());

        game.Do(() => fight.battling = false);
        game.Tap("PanelFight/btnBack").Step();
        Assert.True(BackHomeShown());
        // The question reaches the player through the message log, so the pump needs a moment to
        // print it.
        game.RunSeconds(0.3f);
        Assert.Contains(
            game.Do(() => Lang.Text("你确定要回城了吗？")),
            game.Do(() => fight.msgText!.Text),
            StringComparison.Ordinal
        );
        game.Tap("PanelFight/btnBackHomeCancle").Step();
        Assert.False(BackHomeShown());
        Assert.True(game.Do(() => fight.Node.FindDeep("ActionUI")!.ActiveSelf));

        // A pending guide step is a second guard, separate from battling: the bag button is tapped
        // with battling false and must still open nothing.
        game.Do(() => PanelFight.NeedToDoGuide = () => true);
        game.Tap("PanelFight/btnProp").RunSeconds(0.5f);
        Assert.False(game.IsOpen(EnumUIType.PanelEquip));
    }

    [Fact]
    public void The_attack_button_plays_the_blow_only_when_no_exchange_runs()
    {
        using var game = InFight();
        var fight = Fight(game);
        game.Do(() =>
        {
            // The option bar is swapped in by hand, so the attack button can be tapped without
            // meeting a monster first.
            fight.Node.FindDeep("ActionUI")!.SetActive(false);
            fight.Node.FindDeep("BattleOption")!.SetActive(true);
            fight.fighting = true;
        });
        game.Tap("PanelFight/btnAttack").Step();
        // Had the tap passed the fighting guard, the hero would be in ATTACK1 after this one step,
        // as the second tap shows.
        Assert.NotEqual(HERO_ACTION.ATTACK1, game.Do(() => fight.currentHero!.CurrentAnimation));
        game.Do(() => fight.fighting = false);
        game.Tap("PanelFight/btnAttack").Step();
        Assert.Equal(HERO_ACTION.ATTACK1, game.Do(() => fight.currentHero!.CurrentAnimation));
    }

    [Fact]
    public void Worn_pieces_show_their_names_and_wear_and_a_bare_hero_shows_the_fist_and_endless_wear_in_red()
    {
        using var game = InFight();
        var fight = Fight(game);
        Label Text(string name) => fight.Node.FindDeep(name)!.GetComponent<Label>()!;

        game.Do(() =>
        {
            // A durability of 2 is low enough to turn the number red and bring up the weapon tip.
            // UpdateEquipUI is called because the labels are redrawn from playerData there.
            fight.playerData!.weapon!.Durable = 2;
            fight.UpdateEquipUI();
        });
        Assert.Equal(ColorCard.Red, game.Do(() => Text("LangTextEquipDurable").Color));
        Assert.True(game.Do(() => fight.weapon_tip!.ActiveSelf));

        game.Do(() =>
        {
            // With no weapon there is nothing to wear out: the label falls back to the fist and
            // NoDurable, stays red, and the tip disappears.
            fight.playerData!.weapon = null;
            fight.playerData.armor = null;
            fight.UpdateEquipUI();
        });
        Assert.Equal(
            game.Do(() => Lang.GetString(LangEnum.FIST.ToString())),
            game.Do(() => Text("LangTextEquipName").Text)
        );
        Assert.Equal(PanelFight.NoDurable, game.Do(() => Text("LangTextEquipDurable").Text));
        Assert.Equal(ColorCard.Red, game.Do(() => Text("LangTextEquipDurable").Color));
        Assert.Equal(
            game.Do(() => Lang.GetString(LangEnum.NAKED.ToString())),
            game.Do(() => Text("LangTextArmorName").Text)
        );
        Assert.Equal(ColorCard.Red, game.Do(() => Text("LangTextArmorDurable").Color));
        Assert.False(game.Do(() => fight.weapon_tip!.ActiveSelf));
    }

    [Fact]
    public void The_road_scrolls_while_the_hero_walks_and_its_pieces_go_round()
    {
        using var game = InFight(3);
        var fight = Fight(game);
        Assert.Equal("s_103", PanelFight.MusicKey(3));
        Assert.Equal("Images/PanelFight/3/road", PanelFight.MapRes("road", 3));
        float X(Image road) => game.Do(() => road.Node.AnchoredPosition.X);
        var a = fight.mapRoad!;
        var b = fight.mapRoadB!;
        var width = game.Do(() => a.Node.SizeDelta.X);
        // The two road pieces lie edge to edge, the second one width to the right of the first.
        Assert.Equal(X(a) + width, X(b), 0.01f);

        // The party's walk in has already moved the road; it stands still once the hero stops.
        game.Do(() => fight.heroMoving = false);
        var x0 = X(a);
        game.RunSeconds(0.5f);
        Assert.Equal(x0, X(a), 0.01f);
        game.Do(() => fight.heroMoving = true);
        game.RunSeconds(1);
        // The road moves left at 0.68 * 100 = 68 units a second; 5% either way allows for frame
        // rounding, so one second gives between -71.4 and -64.6.
        Assert.InRange(X(a) - x0, -0.68f * 100 * 1.05f, -0.68f * 100 * 0.95f);

        // Far enough that the first piece has left the screen: it now lies right after the second.
        game.Do(() => fight.ScrollRoad(width / 68f));
        Assert.Equal(X(b) + width, X(a), 0.01f);
    }

    [Fact]
    public void Once_a_monster_is_met_the_fight_options_answer_the_finger()
    {
        using var game = Combat.CombatGame.InFight();
        var fight = Fight(game);
        Combat.CombatGame.Meet(game);
        Assert.True(game.Do(() => fight.Node.FindDeep("BattleOption")!.ActiveInHierarchy));

        // The two buttons open the same bag panel on different pages, 2 for items and 4 for
        // equipment, so the page number tells them apart.
        foreach (var (button, page) in new[] { ("btnItem", 2), ("btnEquipSelect", 4) })
        {
            game.Tap("PanelFight/" + button).WaitForPanel(EnumUIType.PanelEquip);
            Assert.Equal(page, game.Panel<PanelEquip>().panelType);
            game.Do(() => game.Panel<PanelEquip>().Close());
            // The bag has to be gone before the next round, or WaitForPanel would be satisfied by
            // the one still closing.
            game.WaitUntil(() => !game.IsOpen(EnumUIType.PanelEquip), 3, "the bag closed");
        }

        game.Tap(Combat.CombatGame.Attack).Step();
        Assert.Equal(HERO_ACTION.ATTACK1, game.Do(() => fight.currentHero!.CurrentAnimation));
    }

    [Theory]
    [InlineData(LangSettings.ChineseSimplified, 1, 1, "区域1")]
    [InlineData(LangSettings.English, 1, 1, "Area 1")]
    [InlineData(LangSettings.English, 5, 18, "Area 18")]
    public void The_area_plate_fits_its_number_in_either_language(
        LangSettings language,
        int chapter,
        int area,
        string shown
    )
    {
        using var game = InFight(chapter, area, language);
        var fight = Fight(game);
        Assert.Equal(shown, game.Do(() => fight.Node.FindDeep("LangTextDup")!.GetComponent<Label>()!.Text));
        // Problems are filtered to the plate's own path, so a label elsewhere on the screen cannot
        // fail this test. Area 18 is the two-digit case.
        Assert.DoesNotContain(game.LabelProblems(), p => p.Path.Contains("areaPlate", StringComparison.Ordinal));
    }
}
