using Marrowvale.Engine;
using Marrowvale.Engine.Armatures;

namespace Marrowvale;

// The hero's animations and their events, and the effect armatures that play once and hide.
public sealed partial class PanelFight
{
    /// <summary>The frame event of "attack" at which the blow lands.</summary>
    public const string AttackFrameEvent = "atk";

    /// <summary>Plays a hero animation once; "attack" hides the debuff icons meanwhile, "hurt" sounds the hit.</summary>
    public void PlayAction(string aniName)
    {
        if (currentHero == null)
            return;
        switch (aniName)
        {
            case HERO_ACTION.ATTACK1:
                HideBuffList();
                break;
            case HERO_ACTION.HURT:
                SoundManager.Inst.PlaySound("hit", false);
                break;
            case HERO_ACTION.STAND:
            case HERO_ACTION.WALK:
                UpdateBuffList();
                break;
        }
        currentHero.Play(aniName, 1);
    }

    /// <summary>Back to standing after a single action; standing and walking repeat.</summary>
    void HeroPlayActionEnd(string aniName)
    {
        switch (aniName)
        {
            case HERO_ACTION.ATTACK1:
            case HERO_ACTION.HURT:
            case HERO_ACTION.USE_ITEM:
                PlayAction(HERO_ACTION.STAND);
                if (aniName == HERO_ACTION.USE_ITEM)
                    UpdateEquipUI();
                else if (aniName == HERO_ACTION.ATTACK1)
                    UpdateBuffList();
                break;
            case HERO_ACTION.STAND:
            case HERO_ACTION.WALK:
                currentHero?.Play(aniName, 1);
                break;
        }
    }

    /// <summary>The hit frame of "attack" starts the hero's blow; every other frame event is a footstep.</summary>
    void OnHeroSoundEvent(string eventName, string? value)
    {
        if (eventName == AttackFrameEvent || value == AttackFrameEvent)
            AttackMonster();
        else
            SoundManager.Inst.PlaySound("walk", false);
    }

    /// <summary>The hero and the companions walk on; the road scrolls while they do.</summary>
    public void MoveOneStep()
    {
        mushi?.PlayAction(HERO_ACTION.WALK);
        suicong?.PlayAction(HERO_ACTION.WALK);
        PlayAction(HERO_ACTION.WALK);
        heroMoving = true;
    }

    /// <summary>Shows an effect and plays it once: "hit" for a hit effect, else the animation named like its node;
    /// at <paramref name="tf"/>'s place when one is given.</summary>
    public void ShowEffect(Armature? obj, Node? tf = null)
    {
        if (obj == null)
            return;
        obj.Node.SetActive(true);
        if (tf != null)
            obj.Node.CanvasPosition = tf.CanvasPosition;
        obj.Play(obj.Node.Name.Contains("hit", StringComparison.Ordinal) ? "hit" : obj.Node.Name, 1);
    }

    /// <summary>The armature's object name: its display text up to the first "(", trimmed, without quotes.</summary>
    public static string EffectObjectName(string display)
    {
        var cut = display.IndexOf('(', StringComparison.Ordinal);
        return (cut >= 0 ? display[..cut] : display).Trim().Replace("\"", "", StringComparison.Ordinal);
    }

    /// <summary>An effect that has played hides its node.</summary>
    public void CompleteHideEffect(string objectName) => Node.FindDeep(EffectObjectName(objectName))?.SetActive(false);

    /// <summary>An effect that has played removes its node; the worn pieces are redrawn.</summary>
    public void CompleteRemoveEffect(string objectName)
    {
        Node.FindDeep(EffectObjectName(objectName))?.Destroy();
        UpdateEquipUI();
    }
}
