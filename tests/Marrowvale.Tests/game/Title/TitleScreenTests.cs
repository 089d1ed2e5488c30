/*
 * Follows the title screen from its opening animation to the village, including its language
 * choice, its GM buttons and the layout of its logo. Progress is read from the armature's current
 * animation ("start", then "waiting", then "onbutton") together with the panel's actionState.
 * AtTitle stops while "start" still plays and WaitingForTap goes on until taps count, so the
 * choice between them decides what a tap does. Flags and language are read again after a restart
 * to show that they were stored.
 */
using System.Numerics;
using Marrowvale.Engine.Armatures;
using Marrowvale.Engine.Drawing;
using Marrowvale.Engine.UI;
using Marrowvale.Headless;

namespace Marrowvale.Tests.game.Title;

public class TitleScreenTests
{
    /// <summary>
    /// Reads the opacity through the renderer's group alpha for the node, so a fade is measured
    /// without looking at pixels.
    /// </summary>
    static float Alpha(TestGame game, string path) => game.Do(() => Renderer.GroupAlpha(game.Find(path)!));

    static string? Playing(TestGame game) =>
        game.Do(() => game.Find("PanelLogin/login_animation")!.GetComponent<Armature>()!.CurrentAnimation);

    [Fact]
    public void OnlyTheFirstTapAfterTheTitleAnimationCountsAndTheFirstRunGoesOnToTheVillage()
    {
        using var game = TestGame.Launch().AtTitle();
        Assert.Equal("start", Playing(game));
        Assert.False(game.Find("PanelLogin/SetLangText")!.ActiveSelf);

        // Before "start" has ended the tap target is there but does nothing.
        game.Tap("PanelLogin/btnClick").Step(5);
        Assert.Equal("start", Playing(game));
        // Zero means that no tap has been accepted yet; an accepted one takes it to 2, as checked
        // further down.
        Assert.Equal(0, game.Do(() => PanelLogin.inst!.actionState));

        game.WaitingForTap();
        Assert.Equal("waiting", Playing(game));
        Assert.True(game.Find("PanelLogin/SetLangText")!.ActiveSelf);
        Assert.True(game.Find("PanelLogin/SaveLangText")!.ActiveSelf);
        // The waiting loop keeps playing.
        game.RunSeconds(5);
        Assert.Equal("waiting", Playing(game));
        // The hint's glow pulses down to nothing, yet its plate and words stay at full strength.
        game.WaitUntil(() => Alpha(game, "PanelLogin/txtTips/Gleam") < 0.05f, 5, "the hint's pulse to its low");
        Assert.Equal((1f, 1f), (Alpha(game, "PanelLogin/txtTips/Plate"), Alpha(game, "PanelLogin/txtTips/Text")));

        game.Tap("PanelLogin/btnClick").Step();
        Assert.Equal("onbutton", Playing(game));
        Assert.False(game.Find("PanelLogin/txtTips")!.ActiveSelf);
        game.RunSeconds(0.2f).Tap("PanelLogin/btnClick").Step();
        Assert.Equal(2, game.Do(() => PanelLogin.inst!.actionState));
        // The second tap comes 0.2 s into "onbutton". Had it started the animation again, the time
        // would be back near zero instead of beyond 0.2 s.
        Assert.True(
            game.Do(() => game.Find("PanelLogin/login_animation")!.GetComponent<Armature>()!.CurrentTime) > 0.2f
        );

        game.ThroughStory();
        Assert.Equal(1, game.Story());
        Assert.Equal(1, game.Do(() => DataManager.GetIntUnprefixed(PanelLogin.FirstEnterKey)));
        // The panel's static instance is cleared once the title has been left, so code running in
        // the village must expect null here.
        Assert.Null(game.Do(() => PanelLogin.inst));
    }

    [Fact]
    public void ALaterRunGoesStraightToTheVillageAndWritesTheEntryFlagAgain()
    {
        using var game = TestGame.Launch().EnterVillage();
        // Set back to 0 so that the 1 found at the end can only have been written by the second
        // run.
        game.Do(() => DataManager.SetIntUnprefixed(PanelLogin.FirstEnterKey, 0));
        game.Restart().EnterVillage();
        Assert.Equal(1, game.Story());
        Assert.Equal(1, game.Do(() => DataManager.GetIntUnprefixed(PanelLogin.FirstEnterKey)));
    }

    [Theory]
    [InlineData(GameStart.Village8)]
    [InlineData(GameStart.Trade)]
    public void APreparedSaveHasSeenTheStorySoTheTitleLeadsStraightToTheVillage(GameStart start)
    {
        using var game = GameStarts.Launch(start);
        // The launch only prepares the save; the restart is what brings the game to the title with
        // that save.
        game.Restart().WaitingForTap().Tap("PanelLogin/btnClick");
        // Waits for either outcome, so a wrong turn into the story fails at the assertion below
        // and not as a timeout.
        game.WaitUntil(
            () => game.ActiveScene == Scenes.SCENE_MAIN || game.IsOpen(EnumUIType.PanelStory),
            10,
            "the story or the village"
        );
        Assert.False(game.IsOpen(EnumUIType.PanelStory));
        Assert.Equal(Scenes.SCENE_MAIN, game.ActiveScene);
    }

    [Fact]
    public void ChoosingEnglishBringsTheTitleBackInEnglishFromTheStart()
    {
        using var game = TestGame.Launch().WaitingForTap();
        game.Tap("PanelLogin/btnLanguage").WaitForPanel(EnumUIType.PanelLanguage).RunSeconds(0.5f);
        game.Tap("PanelLanguage/English");
        // The old title has to be gone first, or the checks that follow could be met by the screen
        // that was there before the language changed.
        game.WaitUntil(() => !game.IsOpen(EnumUIType.PanelLogin), what: "the scene to reload");
        game.AtTitle();
        Assert.True(game.Do(() => Lang.IsEnglish));
        Assert.Equal("start", Playing(game));
        Assert.Equal(0, game.Do(() => PanelLogin.inst!.actionState));
        Assert.Equal(LangSettings.English, game.Restart().AtTitle().Do(Lang.GetLanguage));
    }

    [Fact]
    public void TheGmButtonsShowOnlyOutsideProductMode()
    {
        using var game = TestGame.Launch().AtTitle();
        Assert.False(game.Find("PanelLogin/btnDelAll")!.ActiveSelf);
        game.Do(() =>
        {
            // The flag changes while the panel is already up, so updateProduct is called to bring
            // its buttons in line.
            GlobalManager.isProduct = false;
            PanelLogin.inst!.updateProduct();
        });
        Assert.True(game.Find("PanelLogin/btnDelAll")!.ActiveSelf);
        Assert.True(game.Find("PanelLogin/btnSkip")!.ActiveSelf);
    }

    [Theory]
    [InlineData(LangSettings.ChineseSimplified)]
    [InlineData(LangSettings.English)]
    public void TheNameStaysOnItsRibbonClearOfTheGleam(LangSettings language)
    {
        using var game = TestGame.Launch(language: language).WaitingForTap();
        var (left, right, bannerLeft, gleamLeft) = game.Do(() =>
        {
            var name = game.Find("PanelLogin/logo/imgLogo/txtTitle")!;
            var label = name.GetComponent<Label>()!;
            // PreferredWidth belongs to the nominal font size and is scaled to the size shown: 200
            // wide at size 40 but shown at 30 counts as 150.
            var width = label.PreferredWidth * label.ShownFontSize / label.FontSize;
            // Taken through the canvas matrix, so the centre can be compared with the banner's
            // edge and the gleam's position, which hang on other nodes.
            var centre = Vector2.Transform(name.LocalRect.Center, name.CanvasMatrix).X;
            var banner = game.Find("PanelLogin/logo/imgLogo")!;
            var gleam = game.Find("PanelLogin/logo/imgLogo/imgGleam")!;
            // The gleam swells to 1.2 times its size as it twinkles.
            var gleamReach = gleam.Width * 1.2f / 2 * banner.LossyScale.X;
            return (
                centre - width / 2,
                centre + width / 2,
                Vector2.Transform(banner.LocalRect.Min, banner.CanvasMatrix).X,
                gleam.CanvasPosition.X - gleamReach
            );
        });
        Assert.True(right < gleamLeft, $"the name ends at {right}, the gleam begins at {gleamLeft}");
        Assert.True(left > bannerLeft, $"the name begins at {left}, left of its banner at {bannerLeft}");
    }
}
