using System.Collections;
using Marrowvale.Engine;
using Marrowvale.Headless;

namespace Marrowvale.Dev.Gallery;

/// <summary>The battle screen of each chapter, in a fight, and the first chapter's while exploring.</summary>
sealed class FightShots : IGalleryArea
{
    const int Chapters = 7;

    static Func<TestGame, bool> Open(int chapter, bool inFight) =>
        g =>
        {
            GlobalManager.onToMainScene();
            g.WaitForScene(Scenes.SCENE_MAIN).RunSeconds(0.5f);
            SceneLoadManager.LoadScene(
                Scenes.SCENE_GAME,
                [new Hashtable { [FightManager.ChapIdParam] = chapter, [FightManager.AreaNumParam] = 1 }]
            );
            g.WaitForScene(Scenes.SCENE_GAME).WaitForPanel(EnumUIType.PanelFight).RunSeconds(0.5f);
            if (PanelFight.Inst is not { } fight)
                return false;
            if (inFight)
                ShowFight(fight);
            return true;
        };

    /// <summary>A monster on the road, the fight options and a blow in the log.</summary>
    static void ShowFight(PanelFight fight)
    {
        fight.battling = true;
        fight.Node.FindDeep("MonsterRoot")?.SetActive(true);
        fight.Node.FindDeep("ActionUI")?.SetActive(false);
        fight.Node.FindDeep("BattleOption")?.SetActive(true);
        if (fight.monsterSlider is { } hp)
        {
            hp.MaxValue = 60;
            hp.Value = 41;
        }
        var monster = MonsterFactory.GetMonsterData(fight.currentChapId, fight.currentAreaNum);
        var name = "<color=#FF5A5AFF>" + Lang.Text(monster?.name ?? "") + "</color>";
        fight.AddMsg(Lang.Text("{0}对{1}发起攻击！", PanelFight.GetHeroName(), name), true);
        fight.AddMsg(Lang.Text("想要做些什么？"));
    }

    public IEnumerable<GalleryShot> Shots =>
        [
            new(nameof(EnumUIType.PanelFight), Open(1, false)),
            .. Enumerable
                .Range(1, Chapters)
                .Select(c => new GalleryShot(nameof(EnumUIType.PanelFight) + "-" + c, Open(c, true))),
        ];
}
