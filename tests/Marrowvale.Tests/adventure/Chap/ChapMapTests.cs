/*
 * Opens the chapter map panel in a headless game and checks what the player sees there and what a
 * tap starts. OpenMap launches the game, gives the hero a level, recomputes the open areas and
 * returns once the panel has settled. The tests then tap buttons by node name and read back the
 * log, the node tree or FightManager. Tests that need special state before the panel opens, such
 * as companions or a worn weapon, repeat those launch steps themselves. Game state is read and
 * changed inside game.Do, while taps and waits are called from outside it.
 */
using Marrowvale.Engine;
using Marrowvale.Headless;

namespace Marrowvale.Tests.Adventure.Chap;

public sealed class ChapMapTests
{
    /// <summary>The chapter map over the title scene, once the hero has walked in.</summary>
    static TestGame OpenMap(int level, bool product = true)
    {
        // The caller owns the returned game and disposes it with using, which is why it is not
        // disposed here.
        var game = TestGame.Launch();
        game.WaitForScene(Scenes.SCENE_LOGIN).RunSeconds(0.5f);
        game.Do(() =>
        {
            // The managers come first, and the discarded read of PlayerManager.Inst is there for
            // its effect, since the lines below dereference PlayerManager.player.
            AllManager.InitOtherManager();
            _ = PlayerManager.Inst;
            GlobalManager.isProduct = product;
            // The level must be set before RefreshAreaOpen, which works out the open areas from
            // it, and both must precede OpenUI so that the panel is built from the new state.
            PlayerManager.player!.Level = level;
            ChapManager.Inst.RefreshAreaOpen();
            UIManager.Inst.OpenUI(EnumUIType.PanelChap);
        });
        return game.WaitForPanel(EnumUIType.PanelChap).RunSeconds(1.5f);
    }

    /// <summary>
    /// A node that is not found counts as not shown, and so does one whose parent is inactive,
    /// because ActiveInHierarchy looks at the whole chain of parents.
    /// </summary>
    static bool Shown(TestGame game, string path) => game.Find(path) is { ActiveInHierarchy: true };

    /// <summary>
    /// Both numbers are read in one Do, so they belong to the same moment of the game.
    /// </summary>
    static (int Chap, int Area) FightArea(TestGame game) =>
        game.Do(() => (FightManager.Inst.currentChapId, FightManager.Inst.currentAreaNum));

    /// <summary>
    /// At level 3 area 4 of chapter 2 is refused, because it asks for level 12, and the detail view
    /// stays up. Area 1 of the same chapter is open, so its tap reaches the battle scene with (2,
    /// 1), and starting it also lowers the red dot stored under "2,1".
    /// </summary>
    [Fact]
    public void A_locked_area_is_refused_with_the_level_and_an_open_one_starts_the_battle_scene()
    {
        using var game = OpenMap(level: 3);
        game.Tap("closeBtnChapOpen").Tap("btnChap_2").Tap("btnArea_4");
        Assert.Contains(game.Log, l => l.Contains("需要等级12"));
        Assert.True(Shown(game, "chapDetail"));

        game.Tap("btnArea_1").WaitForScene(Scenes.SCENE_GAME).RunSeconds(0.5f);
        Assert.Equal((2, 1), FightArea(game));
        Assert.False(game.Do(() => ChapManager.Inst.GetChapAreaRedball("2,1")));
    }

    /// <summary>
    /// With isProduct false the level check still writes its message, here level 58 against a hero
    /// of level 1, but does not stop the start. The message is asserted first and the scene change
    /// after it, so both effects of the single tap are covered.
    /// </summary>
    [Fact]
    public void In_GM_mode_a_locked_area_shows_the_toast_and_starts_all_the_same()
    {
        using var game = OpenMap(level: 1, product: false);
        game.Tap("closeBtnChapOpen").Tap("btnChap_7").Tap("btnArea_16");
        Assert.Contains(game.Log, l => l.Contains("需要等级58"));
        game.WaitForScene(Scenes.SCENE_GAME).RunSeconds(0.5f);
        Assert.Equal((7, 16), FightArea(game));
    }

    /// <summary>
    /// Chapters 1 and 4 show three markers and chapter 5 shows six. Level 60 is above the 58 that
    /// area 16 of chapter 7 asks for.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 1, 4, 7 })]
    [InlineData(4, new[] { 1, 4, 7 })]
    [InlineData(5, new[] { 1, 4, 7, 10, 13, 16 })]
    public void A_land_shows_the_markers_of_its_road(int chapter, int[] shown)
    {
        using var game = OpenMap(level: 60);
        game.Tap("closeBtnChapOpen").Tap("btnChap_" + chapter);
        // The filter is lazy: the nodes are looked up while Assert.Equal enumerates it, so the
        // panel must still be open then. The order of AreaButtons is compared too.
        var visible = PanelChap.AreaButtons.Where(a => Shown(game, "chapDetail/btnArea_" + a));
        Assert.Equal(shown, visible);
        Assert.Empty(game.LabelProblems());
    }

    /// <summary>
    /// The popup announces one newly opened area per visit and stays away when none is left. The
    /// first visit at level 1 uses up the first announcement, the next one at level 3 announces
    /// chapter 2, and the third shows no popup.
    /// </summary>
    [Fact]
    public void Areas_opened_since_the_last_visit_are_announced_one_a_visit()
    {
        using var game = OpenMap(level: 1);
        Assert.Contains(
            "1",
            game.Do(() => game.Find("LangTextAreaOpen")!.GetComponent<Marrowvale.Engine.UI.Label>()!.Text)
        );
        game.Tap("closeBtnChapOpen");
        Assert.False(Shown(game, "chapOpen"));

        // The level rises while the panel is open and its popup dismissed, so the news has to wait
        // for the next opening.
        game.Do(() =>
        {
            PlayerManager.player!.Level = 3;
            ChapManager.Inst.RefreshAreaOpen();
        });
        // Makes one visit and returns the label's text and the picture's name joined by a space,
        // so one pattern can check both. Waiting for the panel to close matters: otherwise
        // WaitForPanel could be satisfied by the old one. The popup is dismissed before returning.
        string Announced()
        {
            game.Tap("closeBtn").WaitUntil(() => !game.IsOpen(EnumUIType.PanelChap));
            game.Do(() => UIManager.Inst.OpenUI(EnumUIType.PanelChap));
            game.WaitForPanel(EnumUIType.PanelChap).RunSeconds(1.5f);
            var text = game.Do(() =>
                game.Find("LangTextAreaOpen")!.GetComponent<Marrowvale.Engine.UI.Label>()!.Text
                + " "
                + game.Find("chapOpen/chapMapImg")!.GetComponent<Marrowvale.Engine.UI.Image>()!.Sprite!.Name
            );
            game.Tap("closeBtnChapOpen");
            return text;
        }
        // Level 3 opens area 1 of the cave; the forest's first area was announced before.
        Assert.Matches("^区域1 .*map_2$", Announced());
        // The reopening is written out because Announced reads and dismisses a popup, and this
        // visit must have none.
        game.Tap("closeBtn").WaitUntil(() => !game.IsOpen(EnumUIType.PanelChap));
        game.Do(() => UIManager.Inst.OpenUI(EnumUIType.PanelChap));
        game.WaitForPanel(EnumUIType.PanelChap).RunSeconds(1.5f);
        Assert.False(Shown(game, "chapOpen"));
    }

    /// <summary>
    /// Crossing from level 29 to 30 moves the standing place 1.1 units to the right. At 2.5 units a
    /// second that shortens the departure by 1.1 / 2.5 = 0.44 seconds.
    /// </summary>
    [Fact]
    public void A_hero_of_level_30_stands_further_right_and_departs_sooner()
    {
        (float X, float Seconds) Stand(int level)
        {
            // Each level gets its own game, disposed before the next starts, so the two
            // measurements share no panel.
            using var game = OpenMap(level);
            return game.Do(() =>
            {
                var panel = game.Panel<PanelChap>();
                // After the settling time the hero must have reached heroInitPos, or the X
                // returned below would not be where he stands.
                Assert.Equal(panel.heroInitPos, game.Find("hero")!.Position);
                return (panel.heroInitPos.X, panel.DepartSeconds);
            });
        }
        var (x29, t29) = Stand(29);
        var (x30, t30) = Stand(30);
        Assert.Equal(1.1f, x30 - x29, 3);
        Assert.Equal(1.1f / 2.5f, t29 - t30, 3);
    }

    /// <summary>
    /// The rows cover nobody built, one companion, both, both left at home, and both with no
    /// strength. A companion appears only if all three conditions hold, so the last two rows must
    /// show neither.
    /// </summary>
    [Theory]
    [InlineData(false, false, true, 5)]
    [InlineData(true, false, true, 5)]
    [InlineData(true, true, true, 5)]
    [InlineData(true, true, false, 5)]
    [InlineData(true, true, true, 0)]
    public void Companions_walk_along_only_when_built_taken_along_and_not_spent(
        bool built,
        bool priestBuilt,
        bool takenAlong,
        int strength
    )
    {
        using var game = TestGame.Launch();
        game.WaitForScene(Scenes.SCENE_LOGIN).RunSeconds(0.5f);
        game.Do(() =>
        {
            AllManager.InitOtherManager();
            _ = PlayerManager.Inst;
            // Stands in for the village: a built kind gets an id, for which kind * 1000 + 1 is
            // enough here, and any other kind gets null, meaning no such building.
            VillageLinks.Current.BuildingId = kind =>
                (kind == StateBuildingKind.Suicong && built) || (kind == StateBuildingKind.Mushi && priestBuilt)
                    ? kind * 1000 + 1
                    : null;
            PanelMain.lingSuicong = takenAlong;
            PanelMain.lingMushi = takenAlong;
            // Both companions get the same strength through their separate fields, so one
            // parameter drives both checks.
            BaseDataManager.Inst.CurEnergy = strength;
            BaseDataManager.Inst.CurMushiHP = strength;
            UIManager.Inst.OpenUI(EnumUIType.PanelChap);
        });
        game.WaitForPanel(EnumUIType.PanelChap).RunSeconds(1.5f);
        var along = takenAlong && strength > 0;
        Assert.Equal(built && along, Shown(game, "Suicong"));
        Assert.Equal(priestBuilt && along, Shown(game, "Mushi"));
        var hero = game.Do(() => game.Find("hero")!.Position.X);
        // The place is compared only when the companion is shown: one unit to the right of the
        // hero.
        if (built && along)
            Assert.Equal(hero + 1, game.Do(() => game.Find("Suicong")!.Position.X), 3);
    }

    [Fact]
    public void The_hero_wears_his_weapon_and_departs_from_where_the_village_was_left()
    {
        using var game = TestGame.Launch();
        game.WaitForScene(Scenes.SCENE_LOGIN).RunSeconds(0.5f);
        game.Do(() =>
        {
            AllManager.InitOtherManager();
            _ = PlayerManager.Inst;
        });
        // The starting weapon arrives some time after the managers are up, so the panel is opened
        // only once it is there to be drawn.
        game.WaitUntil(() => PlayerManager.player!.weapon != null, what: "the starting weapon");
        game.Do(() => UIManager.Inst.OpenUI(EnumUIType.PanelChap));
        game.WaitForPanel(EnumUIType.PanelChap).RunSeconds(1.5f);
        game.Do(() =>
        {
            Assert.True(game.Find("PanelChap/hero")!.FindDeep(Figures.WeaponSlot)!.ActiveSelf);
            var panel = game.Panel<PanelChap>();
            // Read before uiCommPos is set, since DepartSeconds is worked out from the current
            // value at each read.
            var toRightEdge = panel.DepartSeconds;
            // A goal 2.5 units to the right takes one second at 2.5 units a second. The other 0.6
            // of the expected 1.6 seconds does not come from this distance.
            PanelMain.uiCommPos = new System.Numerics.Vector2(panel.heroInitPos.X + 2.5f, 0);
            Assert.Equal(1.6f, panel.DepartSeconds, 3);
            Assert.NotEqual(toRightEdge, panel.DepartSeconds, 3);
        });
    }

    /// <summary>
    /// Maps each dot's centre back to a pixel of its land's picture and asks that the pixel be
    /// nearly opaque. A dot inside the rectangle but over a transparent corner therefore fails.
    /// </summary>
    [Fact]
    public void Every_lands_red_dot_sits_on_its_land()
    {
        using var game = OpenMap(level: 60);
        game.Do(() =>
        {
            for (var c = 1; c <= ChapManager.ChapterCount; c++)
            {
                var land = game.Find("btnChap_" + c)!;
                var dot = TransformHelper.FindChildByName(land, "Redball")!;
                var m = land.CanvasMatrix;
                var r = land.LocalRect;
                // Local corners and the dot's centre are brought into the same canvas space,
                // because the two nodes have different matrices.
                var low = System.Numerics.Vector2.Transform(r.Min, m);
                var high = System.Numerics.Vector2.Transform(r.Max, m);
                var centre = System.Numerics.Vector2.Transform(dot.LocalRect.Center, dot.CanvasMatrix);
                // Where the dot's centre falls on the land's picture, from its top left.
                var u = (centre.X - low.X) / (high.X - low.X);
                // Canvas Y grows upwards but picture rows count from the top, so v is measured
                // down from the high edge: 0 at the top, 1 at the bottom.
                var v = (high.Y - centre.Y) / (high.Y - low.Y);
                // The sprite may be only a part of a larger image, so the pixel is looked up
                // inside the source rectangle and not from the image's corner.
                var image = land.GetComponent<Marrowvale.Engine.UI.Image>()!.Sprite!.GetImage(1, out var source)!;
                using var pixels = SkiaSharp.SKBitmap.FromImage(image);
                var alpha = pixels
                    .GetPixel((int)(source.Left + u * source.Width), (int)(source.Top + v * source.Height))
                    .Alpha;
                Assert.True(
                    alpha > 200,
                    $"the dot of land {c} sits at ({u:0.00}, {v:0.00}) of its picture, alpha {alpha}"
                );
            }
        });
    }
}
