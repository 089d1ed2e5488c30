using System.Collections;
using Marrowvale.Engine;

namespace Marrowvale;

// The monster's turn with its skill, the debuffs it inflicts, the poison's tick and the priest's cures. The debuff
// roll and the tick run when the log reaches their lines, which may be after the turn has ended.
public sealed partial class PanelFight
{
    /// <summary>A skill blow hits this much harder, rounded down.</summary>
    public const float SkillFactor = 1.5f;

    /// <summary>The monster winds up this long before its strike lands.</summary>
    public const float MonsterWindUp = 0.25f;

    /// <summary>Armour wears this long after the monster's strike has landed.</summary>
    public const float ArmorWearDelay = 0.25f;

    /// <summary>The turn ends this long after its lines; the ambush's opening strike waits longer.</summary>
    public const float TurnEnd = 0.3f;

    public const float AmbushTurnEnd = 0.45f;

    /// <summary>Poison takes this share of the hero's maximum HP each tick, at least 1.</summary>
    public const int PoisonShare = 10;

    /// <summary>The colour of skill names in the log.</summary>
    public const string SkillColor = "f267ff";

    /// <summary>Whether a skill roll of 1 to 100 fires the skill: it must fall below the rate.</summary>
    public static bool SkillFires(int roll, int skillRate) => roll < skillRate;

    /// <summary>A skill blow: half as strong again, rounded down.</summary>
    public static int SkillDamage(int damage) => (int)MathF.Floor(damage * SkillFactor);

    /// <summary>One tick of poison on a hero of that maximum HP.</summary>
    public static int PoisonDamage(int maxHp) => Math.Max(1, maxHp / PoisonShare);

    /// <summary>The monster's turn, <paramref name="delay"/> seconds from now.</summary>
    public IEnumerator AttackHero(float delay)
    {
        if (playerData == null || playerData.CurrentHP <= 0 || monsterData == null)
            yield break;
        if (delay > 0)
            yield return Wait.Seconds(delay);
        UpdateEquipUI();
        MonsterPlayAction(MONSTER_ACTION.ATTACK1);
        yield return Wait.Seconds(MonsterWindUp);

        SetAttackZorder(false, 0);
        PlayAction(HERO_ACTION.HURT);
        var damage = PlayerManager.GetMonsterDamage(playerData, monsterData);
        DelayTime(ArmorWearDelay, WearArmor);
        var skill = SkillFires(WeightedDraw.Percent(), monsterData.skillRate);
        if (skill)
        {
            ShowLog.LogColor("怪物发动了技能攻击" + monsterData.skillName, "cc00cc");
            damage = SkillDamage(damage);
        }
        playerData.CurrentHP -= Spared(damage);
        if (HeroDied())
        {
            UpdateBuffList();
            yield break;
        }

        var monster = GetMonsterName(monsterData.name);
        var hero = GetHeroName();
        var ambushOpening = startAttack && startIndex == 0;
        if (ambushOpening)
        {
            AddClearMsg(0);
            AddMsg(Lang.Text("遭遇{0}袭击!", monster));
            AddMsg(Lang.Text("{0}的攻击造成了你{1}点伤害！", monster, Red(damage)));
            ShowEffect(LoadEffect(hitHero));
            CheckMushiRemoveBuff();
        }
        else if (skill)
        {
            ShowEffect(LoadEffect(monsterskill));
            AddMsg(
                Lang.Text(
                    "{0}发动技能[{1}]",
                    monster,
                    "<color=#" + SkillColor + ">" + Lang.Text(monsterData.skillName) + "</color>"
                )
            );
            AddMsg(Lang.Text("造成{0}{1}点伤害", hero, Red(damage)), false, SkillDebuffs, 0.3f);
        }
        else
        {
            AddMsg(Lang.Text("{0}的攻击", monster));
            AddMsg(Lang.Text("造成了{0}{1}点伤害！", hero, Red(damage)));
            ShowEffect(LoadEffect(hitHero));
            CheckMushiRemoveBuff();
        }
        UpdateEquipUI();
        yield return Wait.Seconds(ambushOpening ? AmbushTurnEnd : TurnEnd);

        if (GuideManager.Exists)
            GuideManager.Inst.ShowGuide(false);
        UpdateBuffList();
        if (startIndex != 0)
            AddMsg(Lang.Text("{0}想要做些什么？", hero), false, null, 0.5f);
        else if (startAttack)
        {
            AddClearMsg(0);
            AddMsg(Lang.Text("只能战斗了"), false, null, 0.2f);
            AddMsg(Lang.Text("{0}想要做些什么？", hero), false, null, 0.5f);
        }
        startIndex++;
        MonsterPlayAction(MONSTER_ACTION.STAND);
        fighting = false;
        UpdateEquipUI();
    }

    /// <summary>The skill's debuff roll, at its damage line; the priest tries its cures after it.</summary>
    void SkillDebuffs()
    {
        if (monsterData != null && FightManager.Inst.CheckAddBuff(monsterData) is [var added, ..])
        {
            PlayAction(HERO_ACTION.HURT);
            AddMsg(Lang.Text("{0}{1}了！", GetHeroName(), GetBuffName(added)));
        }
        CheckMushiRemoveBuff();
    }

    /// <summary>The poison's tick after a blow that hit a monster still standing.</summary>
    void PoisonTick()
    {
        if (monsterData is not { CurrentHP: > 0 } || playerData == null || !HasBuff(BuffType.BUFF_POISON))
            return;
        var loss = PoisonDamage(playerData.MaxHP);
        playerData.CurrentHP -= Spared(loss);
        ShowEffect(LoadEffect(hitHero));
        PlayAction(HERO_ACTION.HURT);
        AddMsg(
            Lang.Text(
                "{0}受到{1}{2}点伤害",
                GetHeroName(),
                ColorCard.AddHtmlColor(Lang.Text("中毒"), ColorCard.Green),
                Red(loss)
            ),
            false,
            null,
            0.5f
        );
        PlayerManager.SubBuffRound(BuffType.BUFF_POISON, playerData);
        poisonHeroIsDead = HeroDied();
    }

    /// <summary>The priest tries to cure each of the hero's debuffs; a cure costs it nothing.</summary>
    public void CheckMushiRemoveBuff()
    {
        if (mushi is not { isOpen: true } || playerData == null)
            return;
        foreach (var type in playerData.buffList.Keys.ToList())
        {
            if (!mushi.IsRemoveBuff(type))
                continue;
            SoundManager.Inst.PlaySound("healing", false);
            mushi.PlayAction(HERO_ACTION.HEALING);
            ShowCure();
            PlayerManager.RemoveBuff(type, playerData);
            AddMsg(Lang.Text("牧师已帮助你解除{0}状态", GetBuffName(type)));
        }
    }

    /// <summary>The debuff's coloured name, its word in the player's language.</summary>
    public static string GetBuffName(BuffType type)
    {
        if (!PlayerManager.buffNames.TryGetValue(type, out var name))
            return "";
        var open = name.IndexOf('>', StringComparison.Ordinal) + 1;
        var close = name.LastIndexOf("</", StringComparison.Ordinal);
        if (open <= 0 || close < open)
            return Lang.Text(name);
        return name[..open] + Lang.Text(name[open..close]) + name[close..];
    }

    /// <summary>After <paramref name="delay"/>, the debuff's effect plays over the hero's hit.</summary>
    public IEnumerator PlayBuffEffect(BuffType buffType, float delay)
    {
        if (delay > 0)
            yield return Wait.Seconds(delay);
        var url = FightManager.Inst.GetBuffEffectUrl(buffType);
        if (url.Length == 0 || hitHero == null)
            yield break;
        hitHero.Node.SetActive(true);
        var effect = Prefabs.Instantiate(url, hitHero.Node);
        if (effect == null)
            yield break;
        effect.LocalScale = System.Numerics.Vector2.One;
        effect.LocalPosition = System.Numerics.Vector2.Zero;
    }
}
