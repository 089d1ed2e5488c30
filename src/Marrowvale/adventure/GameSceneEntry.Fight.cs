/*
 * Stamps the entry time, refreshes the player's attributes, then passes the scene parameters to
 * the fight state.
 */
namespace Marrowvale;

public static partial class GameSceneEntry
{
    static partial void PrepareFight(object?[]? param)
    {
        FightManager.enterTime = TimeUtils.currTime();
        _ = PlayerManager.Inst;
        PlayerManager.RefreshAttribute(PlayerManager.player, false);
        FightManager.Inst.SetFightData(param);
    }
}
