/*
 * Sets up three moments of a running fight, each as a delegate that GalleryRunner calls on a fresh
 * game. Fight does the shared work: enter the main scene, arm the hero, walk into area 1 of the
 * given chapter and bring on a monster. The act passed by a shot then starts its effect and runs
 * the clock to the wanted moment.
 */
using Marrowvale.Headless;

namespace Marrowvale.Dev.Gallery;

/// <summary>A fight in progress: the hero's blow landing, a tool's effect over the monster, a debuff on the hero.</summary>
sealed class CombatShots : IGalleryArea
{
    static Func<TestGame, bool> Fight(int chapter, Action<TestGame, PanelFight> act) =>
        g =>
        {
            GlobalManager.onToMainScene();
            g.WaitForScene(Scenes.SCENE_MAIN).RunSeconds(0.5f);
            var hero = PlayerManager.player!;
            ItemManager.Inst.ChangeItemById(101004, 1);
            // Last throws on an empty list, so the weapon has to be added before this.
            PlayerManager.SetEquipData(hero, EquipSlot.Weapon, ItemManager.Inst.GetEquipList(EquipSlot.Weapon).Last());
            if (
                PanelShots.IntoArea(g, chapter, 1, 0.5f) is not { } fight
                || !fight.EncounterEvent(false, AreaEventType.Monster, false)
            )
                return false;
            g.WaitUntil(() => fight.monsterData != null, 3).RunSeconds(1f);
            // Health of 10,000 keeps the monster standing through the effect; a monster still
            // missing here throws, and the runner reports the shot as failed.
            fight.monsterData!.maxHP = fight.monsterData.curHP = 10_000;
            act(g, fight);
            return true;
        };

    public IEnumerable<GalleryShot> Shots =>
        [
            new(
                "Combat-blow",
                Fight(
                    1,
                    (g, f) =>
                    {
                        f.PlayAction(HERO_ACTION.ATTACK1);
                        // The runner settles for another second, so the picture falls 2.04 s after
                        // the attack starts.
                        g.RunSeconds(0.36f + 0.68f);
                    }
                )
            ),
            new(
                "Combat-tool",
                Fight(
                    4,
                    (g, f) =>
                    {
                        f.UseToolAttack(202009);
                        g.RunSeconds(1.5f);
                    }
                )
            ),
            new(
                "Combat-debuff",
                Fight(
                    2,
                    (g, f) =>
                    {
                        PlayerManager.AddBuff(BuffType.BUFF_CONFUSION, PlayerManager.player);
                        g.RunSeconds(0.5f);
                    }
                )
            ),
        ];
}
