using System.Numerics;
using Marrowvale.Engine.Input;
using Marrowvale.Headless;
using static Marrowvale.Tests.Progression.Guide.GuideFixture;

namespace Marrowvale.Tests.Progression.Guide;

public class PanelGuideTests
{
    static PanelGuide Overlay(TestGame game) => game.Panel<PanelGuide>();

    /// <summary>What a press at the point would reach, or what lies on top when nothing takes presses there.</summary>
    static string Receiver(TestGame game, Vector2 at) =>
        game.Do(() =>
        {
            var events = EventSystem.Of(game.World);
            return (events.HitTest(at) ?? events.Raycast(at))?.Path ?? "";
        });

    [Fact]
    public void A_highlight_leaves_exactly_its_target_open_with_the_cells_offset_and_only_the_hands_it_names()
    {
        using var game = GuideFixture.Village(
            Row(1, ("clickObjName", "guideTarget"), ("offset", "10,-5"), ("arrowDir", "1,3"), ("desc", "点这里")),
            Row(2, ("clickObjName", "guideTarget"), ("arrowDir", "0"))
        );
        // 200 x 100 with its middle at (375, 650); the hole moves 10 right and 5 down.
        var target = game.Target("guideTarget", new Vector2(275, 600), new Vector2(200, 100));
        game.Begin(1).RunSeconds(0.3f);
        var (x, top, w, h) = game.Do(() =>
        {
            var o = Overlay(game);
            return (o.rectStartX, o.rectStartY, o.rectWidth, o.rectHeight);
        });
        // In the overlay's own space, whose origin is the middle of the screen: the hole's middle and its top edge.
        Assert.Equal((10f, 28f, 200f, 100f), (x, top, w, h));

        // Inside the hole the finger reaches the target; just outside it, a mask.
        Assert.Equal(target.Path, Receiver(game, new Vector2(287, 602)));
        Assert.Equal(target.Path, Receiver(game, new Vector2(472, 692)));
        foreach (var outside in new Vector2[] { new(283, 640), new(487, 640), new(380, 593), new(380, 697) })
            Assert.Contains("Mask", Receiver(game, outside));
        Assert.Equal(
            [true, false, true, false],
            game.Do(() => Overlay(game).imgKuangList.Select(k => k.ActiveSelf).ToArray())
        );
        Assert.True(game.Shows("PanelGuide/imgHint"));
        Assert.False(game.Shows("PanelGuide/imgTalk"));

        game.TapAt(new Vector2(380, 640), target).RunSeconds(0.3f);
        Assert.Equal(2, game.GuideStep());
        Assert.All(game.Do(() => Overlay(game).imgKuangList.Select(k => k.ActiveSelf).ToArray()), Assert.False);
    }

    /// <summary>
    /// The hint plate goes beyond the hand: under the target when only the lower hand points at it and the plate
    /// fits there, so that what lies above the target stays in sight; above it otherwise.
    /// </summary>
    [Theory]
    [InlineData("1", 600, false)]
    [InlineData("2", 600, true)]
    [InlineData("1,2", 600, false)]
    [InlineData("2", 100, false)]
    public void The_hint_sits_on_the_side_of_the_hand_clear_of_the_target(string arrows, float bottom, bool below)
    {
        using var game = GuideFixture.Village(
            Row(1, ("clickObjName", "guideTarget"), ("arrowDir", arrows), ("desc", "点这里"))
        );
        var target = game.Target("guideTarget", new Vector2(275, bottom), new Vector2(200, 100));
        game.Begin(1).RunSeconds(0.3f);
        var (hint, height) = game.Do(() =>
        {
            var plate = game.Find("PanelGuide/imgHint")!;
            return (TestGame.CentreOf(plate), plate.Size.Y);
        });
        var middle = game.Do(() => TestGame.CentreOf(target));
        // The canvas counts upwards: a plate under the target has the smaller height.
        Assert.Equal(below, hint.Y < middle.Y);
        Assert.True(Math.Abs(hint.Y - middle.Y) > (height + 100) / 2, $"the hint at {hint} covers the target");
    }

    [Fact]
    public void The_game_beneath_takes_taps_only_through_the_hole_of_the_highlight_that_is_drawn()
    {
        using var game = GuideFixture.Village(
            Row(1, ("guideType", "1"), ("desc", "好")),
            Row(2, ("clickObjName", "guideTarget")),
            Row(3, ("clickObjName", "guideTarget"))
        );
        var target = game.Target("guideTarget", new Vector2(275, 600), new Vector2(200, 100));
        var middle = new Vector2(375, 650);
        game.Begin(1).RunSeconds(0.3f);
        // A talk keeps the whole game still, the target beneath included.
        Assert.Contains("guideShield", Receiver(game, middle));
        Assert.Contains("guideShield", Receiver(game, new Vector2(60, 1290)));

        game.Do(() => Overlay(game).completeGuide());
        game.RunSeconds(0.3f);
        Assert.Equal(target.Path, Receiver(game, middle));
        // Finished, the step's hole closes at once: a second tap in the same frame does not reach the game.
        game.Do(() => GuideManager.Inst.CompleteGuide(2));
        Assert.Contains("guideShield", Receiver(game, middle));
        game.RunSeconds(0.3f);
        Assert.Equal(3, game.GuideStep());
        Assert.Equal(target.Path, Receiver(game, middle));
    }

    [Fact]
    public void A_highlight_whose_target_a_screen_covers_stands_aside_until_the_screen_is_closed()
    {
        using var game = GuideFixture.Village(Row(1, ("clickObjName", "guideTarget")));
        var target = game.Target("guideTarget", new Vector2(275, 600), new Vector2(200, 100));
        var middle = new Vector2(375, 650);
        game.Begin(1).RunSeconds(0.3f);
        Assert.Equal(target.Path, Receiver(game, middle));
        // A screen opened over it, as one the player opened just before the overlay came.
        game.Do(() => UIManager.Inst.OpenUI(EnumUIType.PanelBuilding));
        game.WaitForPanel(EnumUIType.PanelBuilding).RunSeconds(1);
        // The player reaches the screen that covers the target, its close button included, through no mask.
        Assert.DoesNotContain(
            "Mask",
            Receiver(game, game.Do(() => TestGame.CentreOf(game.Find("PanelBuilding/closeBtn")!)))
        );
        Assert.False(game.Shows("PanelGuide/imgFrame"));
        game.Tap("PanelBuilding/closeBtn").RunSeconds(1);
        Assert.False(game.IsOpen(EnumUIType.PanelBuilding));
        Assert.True(game.Shows("PanelGuide/imgFrame"));
        Assert.Contains("Mask", Receiver(game, new Vector2(60, 1290)));
        game.TapAt(middle, target).RunSeconds(0.3f);
        Assert.Equal(2, game.GuideStep());
    }

    [Fact]
    public void Until_its_target_is_found_a_highlight_covers_the_whole_screen_for_a_while()
    {
        using var game = GuideFixture.Village(Row(1, ("clickObjName", "notYet")));
        game.Begin(1).Do(() => GuideManager.Inst.ShowGuide(true));
        game.RunSeconds(0.3f);
        Assert.Equal(
            [false, false, true, false],
            game.Do(() => PanelGuideTemplate.MaskNames.Select(n => game.Find("PanelGuide/" + n)!.ActiveSelf).ToArray())
        );
        foreach (var point in new Vector2[] { new(20, 20), new(375, 667), new(730, 1300) })
            Assert.Contains("topMask", Receiver(game, point));
        Assert.False(game.Shows("PanelGuide/imgTalk"));
        // A target that never comes leaves the game free after a while, and is highlighted once it is there.
        game.RunSeconds(2.5f);
        Assert.DoesNotContain("Mask", Receiver(game, new Vector2(375, 667)));
        var target = game.Target("notYet", new Vector2(275, 600), new Vector2(200, 100));
        game.RunSeconds(0.5f);
        Assert.Contains("Mask", Receiver(game, new Vector2(60, 1290)));
        Assert.Equal(target.Path, Receiver(game, new Vector2(375, 650)));
    }

    [Fact]
    public void Next_first_shows_the_whole_sentence_then_finishes_the_step_once()
    {
        using var game = GuideFixture.Village(
            Row(1, ("guideType", "1"), ("name", "唐西婶"), ("desc", "村长，欢迎回家！我带你转转。")),
            Row(2, ("guideType", "1"), ("desc", "这一步没有对话框。")),
            Row(3, ("guideType", "1"), ("desc", "好"))
        );
        game.Begin(1).RunSeconds(0.1f);
        Assert.True(game.Shows("PanelGuide/imgTalk"));
        Assert.NotEqual("村长，欢迎回家！我带你转转。", game.Text("PanelGuide/txtDesc"));
        game.Tap("PanelGuide/btnNext");
        Assert.Equal(1, game.GuideStep());
        game.Step(2);
        Assert.Equal("村长，欢迎回家！我带你转转。", game.Text("PanelGuide/txtDesc"));
        Assert.Equal("唐西婶", game.Text("PanelGuide/txtName"));
        // The second tap finishes the step; a third before the next step is drawn does nothing.
        game.Do(() =>
        {
            var o = Overlay(game);
            o.completeGuide();
            o.completeGuide();
        });
        Assert.Equal(2, game.GuideStep());
        game.Step(2);
        // The second step talks without a box.
        Assert.False(game.Shows("PanelGuide/imgTalk"));

        // A nudged speaker slides back to its place.
        game.Do(() => GuideManager.Inst.CompleteGuide(2));
        game.Step(2);
        var (face, place) = game.Do(() =>
        {
            var o = Overlay(game);
            var roleMan = o.Node.FindDeep("roleMan")!;
            o.StartTask(o.showRoleWomen(roleMan));
            return (roleMan, roleMan.AnchoredPosition - new System.Numerics.Vector2(5, 0));
        });
        game.RunSeconds(0.6f);
        Assert.Equal(place, game.Do(() => face.AnchoredPosition));
    }

    [Fact]
    public void An_arrow_steps_introduction_stays_on_the_screen()
    {
        using var game = GuideFixture.Village(Row(1, ("guideType", "2"), ("desc", "这是一段比较长的介绍文字")));
        game.Begin(1).Do(() => GuideManager.Inst.ShowGuide(true));
        game.Step(3);
        game.Do(() => Overlay(game).imgArrow!.AnchoredPosition = new Vector2(75, 600));
        game.Do(() => Overlay(game).showRoleWomenEnd());
        game.RunSeconds(0.2f);
        var intro = game.Find("PanelGuide/imgIntro")!;
        Assert.True(intro.ActiveInHierarchy);
        var left = game.Do(() => Vector2.Transform(new Vector2(intro.LocalRect.X, 0), intro.CanvasMatrix).X);
        Assert.True(left >= -0.5f, $"the introduction box starts at {left}");
        Assert.Equal(700f, game.Do(() => intro.AnchoredPosition.Y), 1f);
    }
}
