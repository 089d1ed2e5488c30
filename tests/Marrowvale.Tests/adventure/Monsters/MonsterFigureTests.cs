/*
 * Checks that the monster table, the SVG pictures and the armatures agree, and that the figures
 * move as a fight needs. The first test goes through MonsterFigures.Drawn, builds each figure and
 * hands its data to AssertPartsLieOnThePicture. The other two advance a World step by step: one
 * plays the clips of an armature, the other drives the animator of a single picture through its
 * action state. Each test enters its own World before it creates nodes.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.RegularExpressions;
using Marrowvale.Engine;
using Marrowvale.Engine.Animation;
using Marrowvale.Engine.Armatures;
using Marrowvale.Engine.UI;
using Marrowvale.Headless;

namespace Marrowvale.Tests.Adventure.Monsters;

public partial class MonsterFigureTests
{
    static readonly string Content = ContentFolder.Find();

    /// <summary>
    /// Captures the viewBox width and height, then the width and height attributes. Only whole
    /// numbers in exactly this order and spacing match, so a picture written otherwise fails the
    /// size check.
    /// </summary>
    [GeneratedRegex("viewBox=\"0 0 ([0-9]+) ([0-9]+)\" width=\"([0-9]+)\" height=\"([0-9]+)\"")]
    private static partial Regex SizedViewBox();

    /// <summary>The "res" of every monster of the shipped table, by chapter.</summary>
    static ILookup<string, string> ResByChapter()
    {
        // The table names its columns once under "field" and keeps each row under "datas" as an
        // array in that order, so cells are reached by the index of their column name.
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(Content, "conf", "monster_config.json")));
        var fields = doc.RootElement.GetProperty("field").EnumerateArray().Select(f => f.GetString()).ToList();
        int chap = fields.IndexOf("chapId"),
            res = fields.IndexOf("res");
        // With the fields id, chapId, res, a row "7", "1", "abc" is filed as "abc" under chapter
        // "1".
        return doc
            .RootElement.GetProperty("datas")
            .EnumerateObject()
            .Select(r => r.Value.EnumerateArray().Select(c => c.GetString()!).ToArray())
            .ToLookup(r => r[chap], r => r[res]);
    }

    [Fact]
    public void Every_drawn_monster_and_all_of_the_forest_have_a_picture_and_a_figure_the_fight_can_make()
    {
        var table = ResByChapter();
        // Assert.Subset takes the larger set first: the chapter 1 monsters must all be drawn, and
        // on the next line the drawn ones must all be in the table.
        Assert.Subset(MonsterFigures.Drawn.ToHashSet(), table["1"].ToHashSet());
        Assert.Subset(table.SelectMany(g => g).ToHashSet(), MonsterFigures.Drawn.ToHashSet());

        using var world = new World(new WorldOptions { Seed = 1, ContentRoot = Content });
        using var scope = world.Enter();
        var parent = new Node("monsterRoot");
        foreach (var res in MonsterFigures.Drawn)
        {
            var svg = File.ReadAllText(Path.Combine(Content, "Images", "Monster", res + ".svg"));
            var size = SizedViewBox().Match(svg);
            // Equal widths mean that one viewBox unit is one unit of the drawn width, so the
            // viewBox numbers can serve as the picture's size below.
            Assert.True(size.Success && size.Groups[1].Value == size.Groups[3].Value, res);
            Assert.DoesNotContain("<text", svg);

            var arm = MonsterFactory.CreateMonster(res, parent);
            Assert.NotNull(arm);
            Assert.Equal(res, arm.Node.Name);
            Assert.Equal(MonsterFigures.ArmaturePrefix + res, arm.Data?.Name);
            foreach (var a in new[] { "stand", "walk", "run", "attack1", "appear1", "hurt", "dead" })
                Assert.True(arm.HasAnimation(a), $"{res} lacks {a}");
            AssertPartsLieOnThePicture(
                arm.Data!,
                res,
                float.Parse(size.Groups[1].Value),
                float.Parse(size.Groups[2].Value)
            );
        }
    }

    /// <summary>At rest the shadow, the lower and the upper body, each drawn on the whole canvas, lie exactly where
    /// the one picture has them, so the figure at rest is the picture the fight and the book show.</summary>
    static void AssertPartsLieOnThePicture(ArmatureData data, string res, float width, float height)
    {
        Assert.Equal(3, data.Slots.Count);
        // The first slot sets the corner and the later ones are measured against it, so small
        // offsets can't add up from slot to slot.
        Vector2? corner = null;
        foreach (var slot in data.Slots)
        {
            var display = slot.Displays[0];
            Assert.StartsWith("Images/Monster/parts/" + res + "_", display.Picture);
            var at = Vector2.Zero;
            // Climbs from the slot's bone to the root and sums the offsets. The loop ends inside
            // its body, after the parentless bone has been added too.
            for (var bone = data.Bones[data.BoneIndex(slot.Bone)]; ; bone = data.Bones[data.BoneIndex(bone.Parent)])
            {
                // Adding plain offsets gives the true position only while no bone on the way turns
                // or scales, so this is checked at each one.
                Assert.True(bone.Rotation == 0 && bone.ScaleX == 1 && bone.ScaleY == 1, $"{res} {bone.Name} at rest");
                at += new Vector2(bone.X, bone.Y);
                if (bone.Parent == null)
                    break;
            }
            // The pivot is a fraction of the picture: with width 200, PivotX 0.5, X 10 and no bone
            // offset, the left edge lies at 10 - 100 = -90.
            var here = at + new Vector2(display.X - width * display.PivotX, display.Y - height * display.PivotY);
            corner ??= here;
            Assert.True(Vector2.Distance(corner.Value, here) < 0.6f, $"{res} {slot.Name} is off by {here - corner}");
        }
        // The shared left edge must lie half a width left of the origin, which centres the
        // picture: width 200 expects -100.
        Assert.Equal(-width / 2, corner!.Value.X, 0.6f);
    }

    [Fact]
    public void The_figure_breathes_again_after_a_blow_and_the_blow_lands_after_a_wind_up()
    {
        using var world = new World(new WorldOptions { Seed = 1, ContentRoot = Content });
        using var scope = world.Enter();
        var arm = MonsterFactory.CreateMonster("401005", new Node("monsterRoot"))!;
        var attack = arm.Data!.Animation(MONSTER_ACTION.ATTACK1)!;
        var atk = Assert.Single(attack.Events, e => e.Text == "atk");
        // On the body's track a positive X leads away from the hero and a negative X towards it.
        var lunge = attack.Bones["body"].Translate;
        Assert.True(lunge.First(k => k.Time < atk.Time && k.Time > 0).X > 0, "winds up away from the hero first");
        // Needs a key at exactly the time of the "atk" event, otherwise First throws. Moving the
        // event means moving that key with it.
        Assert.True(lunge.First(k => k.Time == atk.Time).X < 0, "strikes towards the hero");

        arm.Play(MONSTER_ACTION.ATTACK1, 1);
        // The limit of 90 steps lets a figure that never returns to its stand fail at the
        // assertion instead of looping forever.
        for (int i = 0; i < 90 && arm.CurrentAnimation != MONSTER_ACTION.STAND; i++)
            world.Step();
        Assert.Equal(MONSTER_ACTION.STAND, arm.CurrentAnimation);
        arm.Play(MONSTER_ACTION.DEAD, 1);
        // Unlike the blow, death must not lead back to the stand, so all 120 steps run before the
        // clip is checked.
        for (int i = 0; i < 120; i++)
            world.Step();
        Assert.Equal(MONSTER_ACTION.DEAD, arm.CurrentAnimation);
    }

    [Fact]
    public void The_picture_lunges_left_on_state_1_comes_home_to_breathe_and_fades_out_on_state_3()
    {
        using var world = new World(new WorldOptions { Seed = 1, ContentRoot = Content });
        using var scope = world.Enter();
        var picture = new Node("monsterRes");
        // A start away from zero tells a true return home from a reset to the origin.
        picture.AnchoredPosition = new Vector2(100, 40);
        var image = picture.AddComponent<Image>();
        var animator = MonsterFigures.Animate(picture);
        // The animator may have no state before the world has stepped, so it gets up to ten steps
        // to enter one.
        for (int i = 0; i < 10 && animator.CurrentState == null; i++)
            world.Step();
        Assert.Equal("still", animator.CurrentState);

        animator.SetInteger(MonsterFigures.ActionState, MonsterFigures.StateAttack);
        float leftmost = float.MaxValue;
        for (int i = 0; i < 120 && animator.CurrentState != MONSTER_ACTION.STAND; i++)
        {
            world.Step();
            // The lunge is over when the loop ends, so its furthest point has to be recorded
            // during the steps.
            leftmost = Math.Min(leftmost, picture.AnchoredPosition.X);
        }
        Assert.Equal(MONSTER_ACTION.STAND, animator.CurrentState);
        // From a start at X 100 the picture must pass below 70.
        Assert.True(leftmost < 100 - 30, $"reached only {leftmost}");
        Assert.Equal(new Vector2(100, 40), picture.AnchoredPosition);

        animator.SetInteger(MonsterFigures.ActionState, MonsterFigures.StateDead);
        // There is no early exit here, because the fade needs time to finish after the state has
        // changed.
        for (int i = 0; i < 120; i++)
            world.Step();
        Assert.Equal(MONSTER_ACTION.DEAD, animator.CurrentState);
        Assert.True(image.Color.A < 0.01f);
    }
}
