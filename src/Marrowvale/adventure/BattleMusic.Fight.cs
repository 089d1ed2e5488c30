/*
 * Gives the music the running fight's chapter, leaving the value untouched outside fights.
 */
namespace Marrowvale;

public static partial class BattleMusic
{
    static partial void FindRunningChapter(ref int? chapter)
    {
        if (FightManager.IsFighting())
            chapter = FightManager.Inst.currentChapId;
    }
}
