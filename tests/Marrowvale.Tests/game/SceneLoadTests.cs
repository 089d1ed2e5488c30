/*
 * Requests scene loads with chapter and area parameters and checks, one world step later, which
 * pair FightManager took.
 */
using System.Collections;
using Marrowvale.Tests.Adventure;

namespace Marrowvale.Tests.game;

public sealed class SceneLoadTests
{
    /// <summary>
    /// The parameters travel as a single Hashtable in an array, under the keys FightManager reads.
    /// </summary>
    static object?[] Params(int chap, int area) =>
        [new Hashtable { [FightManager.ChapIdParam] = chap, [FightManager.AreaNumParam] = area }];

    [Fact]
    public void Two_requests_in_one_frame_load_the_last_with_its_own_parameters_and_leave_none_behind()
    {
        using var game = new AdventureGame();
        GameScenes.Register(game.World);
        game.Table("hero_level_config", ["key", "atk", "def", "maxHp"], ["101,1", "9", "9", "140"]);
        _ = PlayerManager.Inst;
        // Keeps the GM node from being dropped along with the scene it was made in.
        game.World.Scenes.Find("GM")!.KeepOnSceneLoad();

        SceneLoadManager.LoadScene(Scenes.SCENE_GAME, Params(4, 6));
        SceneLoadManager.LoadScene(Scenes.SCENE_GAME, Params(5, 1));
        game.World.Step();
        Assert.Equal((5, 1), (FightManager.Inst.currentChapId, FightManager.Inst.currentAreaNum));

        // A pair left over from the earlier requests, (4, 6) or (5, 1), would show up here in
        // place of (2, 3).
        SceneLoadManager.LoadScene(Scenes.SCENE_GAME, Params(2, 3));
        game.World.Step();
        Assert.Equal((2, 3), (FightManager.Inst.currentChapId, FightManager.Inst.currentAreaNum));
    }
}
