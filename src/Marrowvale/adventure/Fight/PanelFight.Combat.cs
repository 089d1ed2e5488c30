using System.Collections;
using System.Numerics;
using Marrowvale.Engine;
using Marrowvale.Engine.Motion;

namespace Marrowvale;

// A monster's arrival: its head flies from the opened block to the fight place, and the monster comes on the
// screen. A monster hidden under the block strikes first; one that stood visible on the map waits for the hero.
public sealed partial class PanelFight
{
    /// <summary>The flight of the monster's head to the centre block and on to the fight place, in seconds.</summary>
    public const float IconFlight = 0.6f;

    /// <summary>How much the head of an ambushing monster grows on its way to the centre block.</summary>
    public const float AmbushIconScale = 1.5f;

    /// <summary>The head comes to rest this far above the monster's side, in world units.</summary>
    public const float IconRise = 0.3f;

    /// <summary>An ambushing monster strikes this long after it has come on the screen.</summary>
    public const float AmbushDelay = 0.2f;

    /// <summary>The HP bar floats this far above the monster's picture, in canvas units.</summary>
    public const float HpBarGap = 30;

    /// <summary>The highest the HP bar stands over the monster's feet: its top stays this far inside the scene.</summary>
    public const float HpBarRoom = 20;

    /// <summary>Where the HP bar stands over the feet of a monster of that picture height: just over its head, but
    /// never so high that the scene's frame would hide it.</summary>
    public static float HpBarY(float pictureHeight) =>
        MathF.Min(pictureHeight + HpBarGap, SceneHeight - MonsterLift - HpBarSize.Y - HpBarRoom);

    /// <summary>The block the ambushing head flies over on its way: row 3, column 3.</summary>
    public static readonly Point AmbushBlock = new(3, 3);

    public const string AmbushIcon = "Images/PanelFight/icon_atk_monster";
    public const string MonsterHeadIcon = "Images/PanelFight/monsterHead";
    public const string MonsterPictures = "Images/Monster/";

    /// <summary>
    /// The monster event of an opened block: the fight's counters restart, the monster's head flies in and the
    /// monster comes on the screen. <paramref name="startAttack"/> for a monster that was hidden under the block.
    /// </summary>
    public void MonsterArrival(bool startAttack)
    {
        useAddHPTime = 0;
        UpdateBuffList();
        if (GuideManager.Exists)
            GuideManager.Inst.CompleteNowGuide();
        startIndex = 0;
        battling = true;
        if (startAttack)
            fighting = true;
        SoundManager.Inst.PlaySound("meet", false);
        StartTask(SetMonster(startAttack));
    }

    /// <summary>The head's flight; <see cref="StartMonster"/> runs when it lands.</summary>
    public IEnumerator SetMonster(bool startAttack)
    {
        this.startAttack = startAttack;
        if (monsterIcon == null)
        {
            StartMonster();
            yield break;
        }
        monsterIcon.LocalScale = Vector2.One;
        monsterIconText?.Node.SetActive(startAttack);
        if (monsterIcon.GetComponent<Engine.UI.Image>() is { } icon)
        {
            icon.Sprite = Engine
                .Resources.ContentStore.Of(World)
                .LoadSprite(startAttack ? AmbushIcon : MonsterHeadIcon);
            icon.SetNativeSize();
        }
        monsterIcon.Position = MapManager.Inst.GetRowCol(MapManager.Inst.clickPoint).Node.Position;
        monsterIcon.SetActive(true);
        if (startAttack)
        {
            monsterIcon.MoveTo(MapManager.Inst.GetRowCol(AmbushBlock).Node.Position, IconFlight);
            EffectManager.Inst.ScaleTo(monsterIcon, new Vector2(AmbushIconScale, AmbushIconScale), 0, IconFlight);
            yield return Wait.Seconds(IconFlight);
            EffectManager.Inst.ScaleTo(monsterIcon, Vector2.One, 0, IconFlight);
        }
        var landing = (monsterRoot?.Position ?? monsterIcon.Position) + new Vector2(0, IconRise);
        monsterIcon.MoveTo(landing, IconFlight).OnComplete(StartMonster);
        yield return Wait.Seconds(0.1f);
    }

    /// <summary>Puts the area's monster on the screen; an ambushing one strikes shortly after.</summary>
    public void StartMonster()
    {
        if (!Alive)
            return;
        monsterIcon?.SetActive(false);
        ShowOptionUI();
        monsterData = MonsterFactory.GetMonsterData(currentChapId, currentAreaNum);
        if (monsterData == null)
        {
            NoMonster();
            return;
        }
        var row =
            monsterData == null
                ? null
                : ConfigManager.GetConfig(MonsterFactory.MonsterTable)?.findByKey(Inv.Str(monsterData.id));
        if (monsterRes != null)
        {
            if (row != null)
                monsterRes.Sprite = Engine
                    .Resources.ContentStore.Of(World)
                    .LoadSprite(MonsterPictures + row.getField("res"));
            monsterRes.Node.Parent?.SetActive(true);
            if (monsterRes.Sprite != null)
                monsterRes.SetNativeSize();
            monsterRes.Node.LocalScale = Vector2.One;
            monsterRes.Color = ColorCard.White;
        }
        if (monsterAnimator != null)
            monsterAnimator.Enabled = true;
        monsterSlider?.Node.SetActive(true);
        monsterShow?.Node.SetActive(true);

        AddClearMsg(0);
        monsterHPLangText = monsterRes?.Node.Parent?.FindDeep(MonsterHpTextName)?.GetComponent<Engine.UI.Label>();
        if (!startAttack && monsterData != null)
        {
            AddMsg(Lang.Text("{0}对{1}发起攻击！", GetHeroName(), GetMonsterName(monsterData.name)));
            AddMsg(Lang.Text("想要做些什么？"), false, null, 0.5f);
        }
        if (monsterSlider != null && monsterRes != null)
        {
            var height = monsterRes.Sprite?.Height ?? monsterRes.Node.SizeDelta.Y;
            monsterSlider.Node.AnchoredPosition = new Vector2(monsterSlider.Node.AnchoredPosition.X, HpBarY(height));
        }
        SubMonsterHP(0);
        CheckAddElementMsg();
        if (startAttack)
            StartTask(AttackHero(AmbushDelay));
    }

    /// <summary>
    /// An area whose table names no monster that can come: the block turns out empty, so that the player is never
    /// left in a fight with nobody to strike.
    /// </summary>
    void NoMonster()
    {
        battling = false;
        fighting = false;
        var grid = MapManager.Inst;
        grid.GetRowCol(grid.clickPoint).ChangeState(BLOCK_STATE.Open1);
        grid.UpdateLock();
        TellNothingHere();
        ShowActionUI();
        canOpenNextGrid = true;
    }

    /// <summary>The HP text of the monster's bar.</summary>
    public Engine.UI.Label? monsterHPLangText;

    /// <summary>The node of the monster bar's HP text, beside the monster's picture.</summary>
    public const string MonsterHpTextName = "TextValue";

    /// <summary>A monster's name as the battle log writes it.</summary>
    public static string GetMonsterName(string name) => "<color=#fb5a9e>" + Lang.Text(name) + "</color>";

    /// <summary>Takes <paramref name="hp"/> from the monster, keeps its HP within 0 and its maximum and redraws the
    /// bar.</summary>
    public void SubMonsterHP(int hp)
    {
        if (monsterData == null)
            return;
        monsterData.CurrentHP = Math.Clamp(monsterData.CurrentHP - hp, 0, monsterData.MaxHP);
        var max = Math.Max(1, monsterData.MaxHP);
        if (monsterSlider != null)
        {
            monsterSlider.MinValue = 0;
            monsterSlider.MaxValue = 1;
            monsterSlider.Value = (float)monsterData.CurrentHP / max;
        }
        if (monsterHPLangText != null)
            monsterHPLangText.Text = Inv.Str(monsterData.CurrentHP) + "/" + Inv.Str(monsterData.MaxHP);
    }

    /// <summary>How well the hero's weapon suits the monster: a line when a weapon is worn.</summary>
    public void CheckAddElementMsg()
    {
        if (playerData?.weapon == null || monsterData == null)
            return;
        var hero = PlayerManager.GetPlayerElement(playerData);
        var factor = ComFunc.GetElement(hero, monsterData.elementType);
        ShowLog.LogColor("----elementEffect = " + Inv.Str(factor), "cc00cc");
        ShowLog.LogColor("----attackElementType = " + ItemManager.GetItemElementName(hero), "cc00cc");
        ShowLog.LogColor("----elementType = " + ItemManager.GetItemElementName(monsterData.elementType), "cc00cc");
        var word =
            factor > 0 ? Lang.Text("效果显著")
            : factor < 0 ? Lang.Text("效果很差")
            : Lang.Text("效果一般");
        AddMsg(Lang.Text("{0}的武器对其[{1}]!", GetHeroName(), ColorCard.AddHtmlColor(word, ColorCard.Red)));
    }

    /// <summary>The monster picture's action: "stand", "attack1" or "dead"; only while the event is a monster.</summary>
    public void MonsterPlayAction(string aniName)
    {
        if (currentEventType != AreaEventType.Monster || monsterAnimator == null)
            return;
        var state = aniName switch
        {
            MONSTER_ACTION.STAND => 2,
            MONSTER_ACTION.ATTACK1 => 1,
            MONSTER_ACTION.DEAD => 3,
            _ => -1,
        };
        if (state >= 0)
            monsterAnimator.SetInteger(ActionState, state);
    }

    /// <summary>The integer of the monster picture's animation controller that picks its action.</summary>
    public const string ActionState = "actionState";

    /// <summary>
    /// Brings the striking side to the front. <paramref name="suicongLayer"/> 1 raises the follower over its side
    /// for its strike, 2 lowers it again.
    /// </summary>
    public void SetAttackZorder(bool isHero, int suicongLayer)
    {
        if (suicong != null && suicongLayer is 1 or 2)
        {
            suicong.Node.OverrideSorting = true;
            suicong.Node.SortingOrder = suicongLayer == 1 ? attackZorder : attackZorder - 10;
        }
        SetOrder(heroRoot, isHero ? attackZorder + 1 : attackZorder - 10);
        SetOrder(monsterRoot, isHero ? attackZorder - 10 : attackZorder);
    }

    static void SetOrder(Node? side, int order)
    {
        if (side == null)
            return;
        side.OverrideSorting = true;
        side.SortingOrder = order;
    }

    /// <summary>The fight's options instead of the exploring actions.</summary>
    public void ShowOptionUI()
    {
        Node.FindDeep("BattleOption")?.SetActive(true);
        Node.FindDeep("ActionUI")?.SetActive(false);
    }

    /// <summary>A monster is on the screen.</summary>
    public bool IsFighting() => battling;

    public void SetHero() { }

    /// <summary>Removes everything on the monster's side.</summary>
    public void RemoveMonster()
    {
        if (monsterRoot == null)
            return;
        foreach (var child in monsterRoot.Children.ToList())
            child.Destroy();
    }

    public IEnumerator MonsterHit()
    {
        PlayAction(HERO_ACTION.APPEAR1);
        yield break;
    }
}
