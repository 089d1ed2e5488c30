/*
 * Plays battles in the real battle screen and checks them by the fight's state, the pieces'
 * durability and the lines in the log. CombatGame does the staging: InFight enters the area, Meet
 * brings up a monster with chosen numbers, Blow taps attack and waits for the exchange to end, and
 * Lines returns the log so far. Most tests give the monster very few or very many hit points, to
 * decide whether a blow ends the fight. Lines is cumulative, so tests about one blow note the
 * count beforehand and skip that many.
 */
using System.Numerics;
using System.Text.RegularExpressions;
using Marrowvale.Engine;
using Marrowvale.Engine.Hosting;
using Marrowvale.Engine.Input;
using Marrowvale.Engine.Resources;
using Marrowvale.Headless;

namespace Marrowvale.Tests.Adventure.Combat;

public partial class CombatTests
{
    /// <summary>
    /// Captures the damage from the line of the hero's blow, where the number sits in a colour tag
    /// of eight hex digits. The anchor at the end keeps out lines that go on after the damage.
    /// </summary>
    [GeneratedRegex(@"造成了<color=#[0-9A-F]{8}>(\d+)</color>点伤害！$")]
    private static partial Regex HeroDamageLine();

    /// <summary>
    /// Counts lines that contain the text, not occurrences: a line with the text twice counts once.
    /// </summary>
    static int Count(List<string> lines, string text) => lines.Count(l => l.Contains(text, StringComparison.Ordinal));

    /// <summary>
    /// A box opened and closed in mid-fight must give the attack button back. Blow proves it, since
    /// it waits for an exchange to start after the tap, and with 1 hit point left any damage kills.
    /// </summary>
    [Fact]
    public void A_box_closed_during_a_fight_leaves_the_fight_its_attack_button()
    {
        using var game = CombatGame.InFight();
        var fight = game.Fight();
        var monster = game.Meet(shape: m => m.CurrentHP = 1);
        // The cleared area's box, come while the monster stands.
        game.Do(() => fight.SetBox(null));
        game.WaitForPanel(EnumUIType.PanelFightingSeller).RunSeconds(0.6f);
        game.Tap("PanelFightingSeller/closeBtn");
        game.WaitUntil(() => !game.IsOpen(EnumUIType.PanelFightingSeller), what: "the box to close").RunSeconds(0.5f);
        game.Blow();
        Assert.True(game.Do(() => monster.CurrentHP <= 0));
    }

    /// <summary>
    /// Follows a fight blow by blow. Each blow must take the logged damage from the monster and one
    /// point from the weapon, and each answer one point from the armour. Afterwards the kill must
    /// be in the book and the achievements, and the map must be usable again.
    /// </summary>
    [Fact]
    public void A_whole_fight_to_the_kill_wears_both_pieces_and_books_the_monster()
    {
        using var game = CombatGame.InFight(seed: 3);
        var fight = game.Fight();
        var hero = game.Hero();
        var monster = game.Meet(shape: m => m.maxHP = m.curHP = 40);
        var (weapon0, armor0, hp0) = game.Do(() => (hero.weapon!.Durable, hero.armor!.Durable, hero.CurrentHP));
        var blows = 0;
        while (game.Do(() => fight.battling))
        {
            // Stops a fight that does not end: at most eleven blows are allowed, and the message
            // then carries the whole log.
            Assert.True(++blows < 12, string.Join("\n", game.Lines()));
            var monsterHp = game.Do(() => monster.CurrentHP);
            game.Blow();
            // The log holds the earlier blows as well, so the last matching line is the one for
            // this blow.
            var dealt = game.Lines().Select(l => HeroDamageLine().Match(l)).Last(m => m.Success);
            // Hit points stop at 0: with 10 left and 14 dealt, the monster stands at 0 and not at
            // -4.
            Assert.Equal(Math.Max(0, monsterHp - int.Parse(dealt.Groups[1].Value)), game.Do(() => monster.CurrentHP));
            Assert.Equal(
                $"{game.Do(() => monster.CurrentHP)}/40",
                game.Do(() => game.Find(PanelFight.MonsterHpTextName)!.GetComponent<Marrowvale.Engine.UI.Label>()!.Text)
            );
            // The armour wears with the monster's answer, which the killing blow does not get. The
            // wait therefore ends either with the armour one point lower or with the battle over.
            game.WaitUntil(() => !fight.battling || game.Do(() => hero.armor!.Durable) == armor0 - blows, 1);
            Assert.Equal(weapon0 - blows, game.Do(() => hero.weapon!.Durable));
        }
        // The killing blow gets no answer: the monster struck back once less than the hero struck.
        Assert.Equal(armor0 - (blows - 1), game.Do(() => hero.armor!.Durable));
        // A kill with the first blow leaves no answer, so only then may the hero's hit points be
        // unchanged.
        Assert.True(game.Do(() => hero.CurrentHP) < hp0 || blows == 1);

        var lines = game.Lines();
        Assert.Equal(1, Count(lines, "被打倒了！"));
        // An answer is logged either as a plain attack or as a skill, so the two counts are added
        // before comparing with blows - 1.
        Assert.Equal(blows - 1, Count(lines, "的攻击") + Count(lines, "发动技能"));
        Assert.Equal(1, game.Do(() => ChapManager.Inst.GetMonsterBookSeek(monster.id)));
        Assert.Equal(1, game.Do(() => AchieveManager.Inst.GetFinishTime(AchieveType.KillMonster)));
        Assert.True(game.Do(() => fight.canOpenNextGrid && fight.monsterData == null && !fight.fighting));
        Assert.True(game.Do(() => game.Find("ActionUI")!.ActiveInHierarchy));
    }

    /// <summary>
    /// A monster from a hidden block strikes before the player may act. The second half lets the
    /// hero fall and checks that fighting stays true, so that neither the turn prompt nor another
    /// blow can follow.
    /// </summary>
    [Fact]
    public void A_hidden_monster_strikes_first_and_a_fallen_hero_keeps_the_fight_locked()
    {
        using var game = CombatGame.InFight();
        var fight = game.Fight();
        var hero = game.Hero();
        game.Do(() => hero.CurrentHP = 30);
        // Meet returns once the hero may act, so the opening strike is already over when his hit
        // points are read below.
        game.Meet(hidden: true, shape: m => m.atk = 20);
        Assert.Contains("只能战斗了", game.Lines());
        Assert.True(game.Do(() => hero.CurrentHP) < 30);

        // With 1 hit point the hero falls to any damage, while 10,000 keep the monster alive to
        // deal it.
        game.Do(() =>
        {
            hero.CurrentHP = 1;
            fight.monsterData!.maxHP = fight.monsterData.curHP = 10_000;
        });
        var before = game.Lines().Count;
        // Blow cannot be used here: it waits for fighting to become false, which does not happen
        // after the hero's fall.
        game.Tap(CombatGame.Attack).RunSeconds(3);
        Assert.Equal(0, game.Do(() => hero.CurrentHP));
        Assert.True(game.Do(() => fight.fighting));
        Assert.DoesNotContain(game.Lines().Skip(before), l => l.Contains("想要做些什么", StringComparison.Ordinal));
        // The death flow's hero NPC panel now covers the screen, and no second blow has been struck.
        Assert.True(game.IsOpen(EnumUIType.PanelFightingSeller));
        game.RunSeconds(1);
        Assert.Equal(1, Count(game.Lines().Skip(before).ToList(), "攻击!"));
    }

    /// <summary>
    /// Tries poison, paralysis and confusion in turn on one monster, clearing the buffs in between
    /// so that each is seen alone. Poison is checked on its first blow. The other two depend on
    /// chance, so each gets up to five blows to show itself.
    /// </summary>
    [Fact]
    public void Each_debuff_acts_on_the_blow()
    {
        using var game = CombatGame.InFight(seed: 5);
        var fight = game.Fight();
        var hero = game.Hero();
        // Attack 1 and 10,000 hit points keep both sides standing through all the blows.
        var monster = game.Meet(shape: m => (m.maxHP, m.curHP, m.atk) = (10_000, 10_000, 1));
        void Give(BuffType type) => game.Do(() => PlayerManager.AddBuff(type, hero));

        // Poison: a tick of a tenth of the maximum HP after the blow's damage line.
        Give(BuffType.BUFF_POISON);
        game.Do(() => hero.CurrentHP = hero.MaxHP);
        var max = game.Do(() => hero.MaxHP);
        game.Blow();
        Assert.Contains(
            game.Lines(),
            l => l.Contains("中毒", StringComparison.Ordinal) && l.EndsWith("点伤害", StringComparison.Ordinal)
        );
        Assert.Equal(4, game.Do(() => hero.buffList[BuffType.BUFF_POISON].round));
        // This is an upper bound, as the monster's answer may cost more. A maximum of 120 gives a
        // tick of 12, so at most 108 remain; a maximum of 7 would divide to 0 and is counted as 1.
        Assert.True(game.Do(() => hero.CurrentHP) <= max - Math.Max(1, max / 10));
        game.Do(() => PlayerManager.ClearBuff());

        // Paralysis: a lost blow leaves the monster whole and the weapon unworn; the monster still strikes.
        Give(BuffType.BUFF_PALSY);
        var lost = false;
        for (var i = 0; i < 5 && !lost; i++)
        {
            // Taken before each blow: durability and hit points to compare with, and the number of
            // lines, so that only this blow's lines are searched.
            var (weapon, hp, said) = game.Do(() => (hero.weapon!.Durable, monster.CurrentHP, game.Lines().Count));
            game.Blow();
            lost = game.Lines().Skip(said).Any(l => l.Contains("麻痹了，无法攻击!", StringComparison.Ordinal));
            if (lost)
            {
                Assert.Equal((weapon, hp), game.Do(() => (hero.weapon!.Durable, monster.CurrentHP)));
                Assert.Contains(game.Lines().Skip(said), l => l.Contains("的攻击", StringComparison.Ordinal));
            }
        }
        Assert.True(lost, "paralysis never took hold in five blows");
        game.Do(() => PlayerManager.ClearBuff());

        // Confusion: the blow hurts the hero instead; the weapon still wears.
        Give(BuffType.BUFF_CONFUSION);
        var confused = false;
        for (var i = 0; i < 5 && !confused; i++)
        {
            var (weapon, hp, said) = game.Do(() => (hero.weapon!.Durable, monster.CurrentHP, game.Lines().Count));
            // Refilled before each try, because a confused blow lands on the hero himself and
            // several of them would add up.
            game.Do(() => hero.CurrentHP = hero.MaxHP);
            game.Blow();
            confused = game.Lines().Skip(said).Any(l => l.Contains("混乱了!", StringComparison.Ordinal));
            if (confused)
            {
                Assert.Equal((weapon - 1, hp), game.Do(() => (hero.weapon!.Durable, monster.CurrentHP)));
                Assert.Contains(game.Lines().Skip(said), l => l.Contains("对你自己造成", StringComparison.Ordinal));
            }
        }
        Assert.True(confused, "confusion never took hold in five blows");
    }

    /// <summary>
    /// Using an attack tool takes the hero's turn. Until the monster has answered, CanUseTool is
    /// false, a second use does nothing but put the piece back, and the attack button strikes no
    /// blow. Afterwards the tool may be used again.
    /// </summary>
    [Fact]
    public void An_attack_tool_holds_the_turn_and_a_second_use_stays_in_the_bag()
    {
        using var game = CombatGame.InFight();
        var fight = game.Fight();
        var monster = game.Meet(shape: m => (m.maxHP, m.curHP) = (10_000, 10_000));
        game.Do(() => ItemManager.Inst.ChangeItemById(202007, 2));
        game.Do(() =>
        {
            // As the bag does: one piece out, then the fight.
            ItemManager.Inst.ChangeItemById(202007, -1);
            fight.UseToolAttack(202007);
        });
        Assert.True(game.Do(() => fight.fighting));
        Assert.False(game.Do(() => fight.CanUseTool(202007)));
        game.Do(() =>
        {
            ItemManager.Inst.ChangeItemById(202007, -1);
            fight.UseToolAttack(202007);
        });
        // Two pieces were given and both taken out, 2 - 1 - 1 = 0, so the 1 left is the piece that
        // the refused use returned.
        Assert.Equal(1, game.Do(() => ItemManager.Inst.GetNumById(202007)));
        // This tap falls in the held turn, and the zero count of blows below shows that it was
        // ignored.
        game.Tap(CombatGame.Attack).RunSeconds(1);
        game.Idle();

        var lines = game.Lines();
        Assert.Equal(1, Count(lines, "使用了["));
        Assert.Equal(0, Count(lines, "攻击!"));
        Assert.Equal(1, Count(lines, "的攻击"));
        Assert.True(game.Do(() => monster.CurrentHP) < 10_000);
        Assert.True(game.Do(() => fight.CanUseTool(202007)));
    }

    /// <summary>
    /// A pressed button swells, and here it is hidden before the finger lifts. The next monster
    /// must still find it at its normal size and able to swell again.
    /// </summary>
    [Fact]
    public void The_attack_button_held_through_the_kill_is_its_own_size_at_the_next_monster()
    {
        using var game = CombatGame.InFight();
        var button = game.Find(CombatGame.Attack)!;
        var size = game.Do(() => button.LocalScale);
        game.Meet(shape: m => (m.maxHP, m.curHP) = (1, 1));
        game.Tap(CombatGame.Attack).RunSeconds(0.3f);
        // Pressed again at once and held while the monster falls and the fight's buttons give way.
        var at = game.Do(() => TestGame.CentreOf(button));
        // The press is queued by hand because Tap also releases, and the button has to be held
        // across the kill.
        game.World.Input.Enqueue(new CanvasInput(InputKind.PointerDown, at, 0, Key.Other, false, null));
        game.WaitUntil(() => game.Do(() => !button.ActiveInHierarchy && !game.Fight().battling), 5, "the kill");
        // The release comes only after the button is hidden, so its size cannot depend on the
        // button getting this event.
        game.World.Input.Enqueue(new CanvasInput(InputKind.PointerUp, at, 0, Key.Other, false, null));
        game.Step();

        game.Meet(shape: m => (m.maxHP, m.curHP) = (100, 100));
        Assert.Equal(size, game.Do(() => button.LocalScale));
        // A very short run, to read the scale while the press still shows.
        game.Tap(CombatGame.Attack).RunSeconds(0.03f);
        Assert.True(game.Do(() => button.LocalScale.X) > size.X, "the button swells again when pressed");
    }

    /// <summary>
    /// The mended durability must reach the save and not just the pieces in memory, so it is read
    /// again after a restart.
    /// </summary>
    [Fact]
    public void Repaired_pieces_keep_their_durability_after_a_restart()
    {
        using var game = CombatGame.InFight();
        var fight = game.Fight();
        // A monster that survives the blow also strikes back, so a single exchange wears both the
        // weapon and the armour.
        game.Meet(shape: m => (m.maxHP, m.curHP) = (10_000, 10_000));
        game.Blow();
        game.Idle();
        var hero = game.Hero();
        var pieces = game.Do(() => new[] { hero.weapon!, hero.armor! });
        var max = game.Do(() => pieces.Select(ItemManager.GetMaxDurable).ToArray());
        // Both pieces must be worn first, or the comparison with the maximum would hold without
        // any mending.
        Assert.True(game.Do(() => pieces[0].Durable < max[0] && pieces[1].Durable < max[1]));
        // The second mender is used straight after the first with no wait between, and both pieces
        // must end up full. Unlike an attack tool, then, a mender does not block the next use.
        foreach (var mender in new[] { 202015, 202016 })
            game.Do(() =>
            {
                ItemManager.Inst.ChangeItemById(mender, 1);
                ItemManager.Inst.ChangeItemById(mender, -1);
                fight.UseToolAttack(mender);
            });
        Assert.Equal(max, game.Do(() => pieces.Select(p => p.Durable).ToArray()));
        // Pieces are found again by Uid, because the objects held from before the restart are not
        // the ones loaded after it.
        var uids = pieces.Select(p => p.Uid).ToArray();
        game.Restart();
        Assert.Equal(
            max,
            game.Do(() => uids.Select(uid => ItemManager.Inst.equipList.Single(p => p.Uid == uid).Durable).ToArray())
        );
    }

    [Fact]
    public void The_monster_s_HP_bar_stands_over_it_inside_the_scene_whatever_its_height()
    {
        using var game = CombatGame.InFight();
        var fight = game.Fight();
        game.Meet();
        // Turns a node's rectangle into canvas space from two opposite corners. The minimum and
        // the absolute differences keep width and height positive even if the matrix flips an
        // axis.
        static Rect CanvasRect(Node node)
        {
            var r = node.LocalRect;
            var p = Vector2.Transform(r.Min, node.CanvasMatrix);
            var q = Vector2.Transform(r.Max, node.CanvasMatrix);
            return new Rect(Math.Min(p.X, q.X), Math.Min(p.Y, q.Y), Math.Abs(q.X - p.X), Math.Abs(q.Y - p.Y));
        }
        var (bar, scene, picture) = game.Do(() =>
            (
                CanvasRect(fight.monsterSlider!.Node),
                CanvasRect(fight.monsterRoot!.Parent!),
                CanvasRect(fight.monsterRes!.Node)
            )
        );
        Assert.True(fight.monsterSlider!.Node.ActiveInHierarchy);
        // The upper limit leaves room for the bar's own height, so its top edge stays inside the
        // scene too.
        Assert.InRange(bar.Y, scene.Y, scene.YMax - bar.Height);
        Assert.InRange(bar.X, picture.X - bar.Width / 2, picture.XMax);

        // Every monster picture of the game keeps its bar inside the scene, just over a short one's head.
        var heights = game.Do(() =>
            ConfigManager
                .GetConfig(MonsterFactory.MonsterTable)!
                .Rows.Select(r =>
                    ContentStore.Of(game.World).LoadSprite(PanelFight.MonsterPictures + r.getField("res"))
                )
                .Where(s => s != null)
                .Select(s => s!.Height)
                .Distinct()
                .ToList()
        );
        // Assert.All passes on an empty list, so this makes sure that some pictures were found and
        // measured.
        Assert.NotEmpty(heights);
        // The highest place at which the whole bar still fits under the scene's top edge, measured
        // from the monster's lifted foot.
        var top = PanelFight.SceneHeight - PanelFight.MonsterLift - PanelFight.HpBarSize.Y;
        // If top were 300, a picture 120 high would need its bar between 120 and 300, so not
        // across the head. One 500 high cannot have it above the head and must get it between 280
        // and 300.
        Assert.All(heights, h => Assert.InRange(PanelFight.HpBarY(h), Math.Min(h, top - 20), top));
    }

    /// <summary>
    /// A monster block in an area without monsters still counts as an event, so EncounterEvent
    /// returns true, but it must end as a finished one: the lines shown, no fight state left, the
    /// action buttons back and the next grid free to open.
    /// </summary>
    [Fact]
    public void A_monster_block_where_no_monster_can_come_turns_out_empty()
    {
        using var game = CombatGame.InFight();
        var fight = game.Fight();
        // An area the monster table does not name.
        game.Do(() => fight.currentAreaNum = 99);
        Assert.True(game.Do(() => fight.EncounterEvent(false, AreaEventType.Monster, true)));
        // Both conditions are needed: the lines appear over time, and the state below is meant to
        // be read after the last one.
        game.WaitUntil(() => !fight.HasPendingMsg && fight.canOpenNextGrid, 4, "the empty block's lines");
        Assert.True(game.Do(() => !fight.battling && !fight.fighting && fight.monsterData == null));
        Assert.True(game.Do(() => game.Find("ActionUI")!.ActiveInHierarchy));
        Assert.Contains(game.Lines(), l => l.Contains("这里什么都没有...", StringComparison.Ordinal));
    }
}
