using Marrowvale.Engine.Armatures;
using Marrowvale.Headless;

namespace Marrowvale.Tests.game.Title;

public class TitleScreenTests
{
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
        Assert.Equal(0, game.Do(() => PanelLogin.inst!.actionState));

        game.WaitingForTap();
        Assert.Equal("waiting", Playing(game));
        Assert.True(game.Find("PanelLogin/SetLangText")!.ActiveSelf);
        Assert.True(game.Find("PanelLogin/SaveLangText")!.ActiveSelf);
        // The waiting loop keeps playing.
        game.RunSeconds(5);
        Assert.Equal("waiting", Playing(game));

        game.Tap("PanelLogin/btnClick").Step();
        Assert.Equal("onbutton", Playing(game));
        Assert.False(game.Find("PanelLogin/txtTips")!.ActiveSelf);
        game.RunSeconds(0.2f).Tap("PanelLogin/btnClick").Step();
        Assert.Equal(2, game.Do(() => PanelLogin.inst!.actionState));
        Assert.True(
            game.Do(() => game.Find("PanelLogin/login_animation")!.GetComponent<Armature>()!.CurrentTime) > 0.2f
        );

        game.ThroughStory();
        Assert.Equal(1, game.Story());
        Assert.Equal(1, game.Do(() => DataManager.GetIntUnprefixed(PanelLogin.FirstEnterKey)));
        Assert.Null(game.Do(() => PanelLogin.inst));
    }

    [Fact]
    public void ALaterRunGoesStraightToTheVillageAndWritesTheEntryFlagAgain()
    {
        using var game = TestGame.Launch().EnterVillage();
        game.Do(() => DataManager.SetIntUnprefixed(PanelLogin.FirstEnterKey, 0));
        game.Restart().EnterVillage();
        Assert.Equal(1, game.Story());
        Assert.Equal(1, game.Do(() => DataManager.GetIntUnprefixed(PanelLogin.FirstEnterKey)));
    }

    [Fact]
    public void ChoosingEnglishBringsTheTitleBackInEnglishFromTheStart()
    {
        using var game = TestGame.Launch().WaitingForTap();
        game.Tap("PanelLogin/btnLanguage").WaitForPanel(EnumUIType.PanelLanguage).RunSeconds(0.5f);
        game.Tap("PanelLanguage/English");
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
            GlobalManager.isProduct = false;
            PanelLogin.inst!.updateProduct();
        });
        Assert.True(game.Find("PanelLogin/btnDelAll")!.ActiveSelf);
        Assert.True(game.Find("PanelLogin/btnSkip")!.ActiveSelf);
    }
}
