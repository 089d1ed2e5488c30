using System.Collections;
using System.Numerics;
using Marrowvale.Engine;

namespace Marrowvale;

// The hero's blow, with the follower striking along. The blow and the follower's strike are separate tasks that
// interleave by their waits; the log shows their lines in the order they were queued.
public sealed partial class PanelFight
{
    /// <summary>From the start of the blow to the hit on the monster.</summary>
    public const float BlowLands = 0.6f;

    /// <summary>How long a struck figure stays tinted red.</summary>
    public const float HitTint = 0.15f;

    /// <summary>A piece wears this long after the blow or the strike has landed.</summary>
    public const float WeaponWearDelay = 0.3f;

    /// <summary>With poison, the blow waits this much more before the death check.</summary>
    public const float PoisonWait = 0.45f;

    /// <summary>The follower's strike: its wind-up before the hit.</summary>
    public const float FollowerWindUp = 0.85f;

    public const float FollowerStart = 0.05f;

    /// <summary>The follower walks off in this time and is hidden as long after.</summary>
    public const float FollowerWalkOff = 0.8f;

    /// <summary>The follower is sent home this long after its last line.</summary>
    public const float FollowerSendOff = 0.3f;

    /// <summary>Where the follower walks off to: this screen point at the hero's height.</summary>
    public static readonly Vector2 FollowerExit = new(-350, 0);

    /// <summary>The blow starts at the hit frame of the hero's "attack"; a blow already running refuses it.</summary>
    partial void AttackMonster()
    {
        if (fighting || monsterData == null)
            return;
        StartTask(HeroBlow());
    }

    IEnumerator HeroBlow()
    {
        AddClearMsg(0);
        fighting = true;
        var hero = GetHeroName();
        AddMsg(Lang.Text("{0}攻击!", hero));
        var isConfusion = HasBuff(BuffType.BUFF_CONFUSION) && FightManager.Inst.IsRateBuff(BuffType.BUFF_CONFUSION);

        if (HasBuff(BuffType.BUFF_PALSY) && FightManager.Inst.IsRateBuff(BuffType.BUFF_PALSY))
        {
            AddMsg(
                Lang.Text("{0}麻痹了，无法攻击!", hero),
                false,
                () =>
                {
                    PlayAction(HERO_ACTION.HURT);
                    ShowEffect(LoadEffect(hitHero));
                    StartTask(PlayBuffEffect(BuffType.BUFF_PALSY, 0));
                }
            );
            AddMsg(
                Lang.Text("不能发动攻击!"),
                false,
                () => PlayerManager.SubBuffRound(BuffType.BUFF_PALSY, playerData),
                0.5f
            );
            UpdateBuffList();
            StartTask(AttackHero(0));
            yield break;
        }

        PlayerManager.SubBuffRound(BuffType.BUFF_PALSY, playerData);
        SetAttackZorder(true, 0);
        var damage = PlayerManager.GetHeroDamage(playerData, monsterData!, FollowerAttack());
        PlayerManager.SubBuffRound(BuffType.BUFF_CONFUSION, playerData);
        if (isConfusion)
        {
            AddMsg(
                Lang.Text("{0}混乱了!", hero),
                false,
                () =>
                {
                    ShowEffect(LoadEffect(hitHero));
                    PlayAction(HERO_ACTION.HURT);
                    StartTask(PlayBuffEffect(BuffType.BUFF_CONFUSION, 0));
                }
            );
            damage = PlayerManager.GetConfusionHeroDamage(playerData);
            AddMsg(Lang.Text("对你自己造成{0}点伤害！", Red(damage)), false, null, 0.5f);
        }
        UpdateEquipUI();
        StartTask(SuicongAttack(UpdateSuicongNum));
        yield return Wait.Seconds(BlowLands);

        if (!isConfusion)
        {
            ShowHitMonster();
            TintMonster(ColorCard.Red);
            SoundManager.Inst.PlaySound("hit", false);
        }
        DelayTime(HitTint, () => TintMonster(ColorCard.White));
        poisonHeroIsDead = false;

        if (isConfusion)
        {
            DelayTime(WeaponWearDelay, WearWeapon);
            if (playerData != null)
                playerData.CurrentHP -= Spared(damage);
            if (HeroDied())
                yield break;
        }
        else
        {
            SubMonsterHP(damage);
            CheckAddElementMsg();
            AddMsg(Lang.Text("对{0}", GetMonsterName(monsterData!.name)));
            AddMsg(Lang.Text("造成了{0}点伤害！", Red(damage)), false, PoisonTick, 0.5f);
            DelayTime(WeaponWearDelay, WearWeapon);
            if (HasBuff(BuffType.BUFF_POISON))
            {
                yield return Wait.Seconds(PoisonWait);
                UpdateBuffList();
                if (poisonHeroIsDead || HeroDied())
                    yield break;
            }
        }

        UpdateEquipUI();
        if (CheckIsOver())
            yield break;
        StartTask(AttackHero(0));
        UpdateEquipUI();
    }

    /// <summary>The attack the follower adds to this blow; taken before its strike spends the energy.</summary>
    int FollowerAttack() =>
        suicong == null
            ? 0
            : PlayerManager.FollowerAttack(
                suicong.isOpen,
                FollowerTakenAlong(),
                suicong.Energy,
                suicong.atk,
                Suicong.isDoubleAtk
            );

    bool FollowerStrikes => suicong is { isOpen: true } && FollowerTakenAlong() && suicong.Energy > 0;

    /// <summary>Strikes along with the hero. Its damage is already in the hero's blow.</summary>
    public IEnumerator SuicongAttack(Action callback)
    {
        yield return Wait.Seconds(FollowerStart);
        if (!FollowerStrikes)
        {
            callback();
            yield break;
        }
        suicong!.Energy -= 1;
        SetAttackZorder(true, 1);
        suicong.PlayAction(HERO_ACTION.ATTACK1);
        yield return Wait.Seconds(FollowerWindUp);
        ShowHitMonster();
        TintMonster(ColorCard.Red);
        DelayTime(HitTint, () => TintMonster(ColorCard.White));
        suicong.PlayAction(HERO_ACTION.STAND);
        SetAttackZorder(true, 2);
        callback();
    }

    /// <summary>Redraws the follower's energy and sends it home, once, when the energy is spent.</summary>
    public void UpdateSuicongNum()
    {
        if (suicong is not { isOpen: true } || !FollowerTakenAlong())
            return;
        if (!suicong.UpdateSuicongNum() || isSuicongBack)
            return;
        isSuicongBack = true;
        AddMsg(Lang.Text("你的随从精力用完，回城了..."), false, null, 0.5f);
        GlobalManager.DelayTimer(FollowerSendOff, SuicongBackToHome);
    }

    /// <summary>The follower walks off the screen and is hidden.</summary>
    public void SuicongBackToHome()
    {
        if (suicong == null || !Alive || !PlayerManager.IsOpenSuicong())
            return;
        var exit = GetWorldPos(FollowerExit);
        var height = currentHero?.Node.Position.Y ?? suicong.Node.Position.Y;
        suicong.MoveToPos(new Vector2(exit.X, height), FollowerWalkOff);
        suicong.SetFlipX(true);
        DelayTime(FollowerWalkOff, () => suicong?.Node.SetActive(false));
    }

    bool HasBuff(BuffType type) => playerData != null && PlayerManager.IsHasBuffType(type, playerData);

    static string Red(int n) => ColorCard.AddHtmlColor(Inv.Str(n), ColorCard.Red);

    void TintMonster(Color c)
    {
        if (monsterRes != null)
            monsterRes.Color = c.WithAlpha(monsterRes.Color.A);
    }

    /// <summary>Runs the death check; true when the hero has fallen and the running turn must end.</summary>
    bool HeroDied()
    {
        CheckIsDead(false);
        return playerData is { CurrentHP: <= 0 };
    }
}
