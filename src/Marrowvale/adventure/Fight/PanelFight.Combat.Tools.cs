using System.Collections;
using System.Numerics;
using Marrowvale.Engine;
using Marrowvale.Engine.Armatures;

namespace Marrowvale;

// The goods the battle bag hands to the fight: attack tools, which take the hero's turn, and usable items, which
// take none.
public sealed partial class PanelFight
{
    /// <summary>The goods_config "type" of an attack tool and of a usable item.</summary>
    public const string ToolType = "2";

    public const string UsableType = "4";

    /// <summary>From the throw of a tool to its hit.</summary>
    public const float ToolFlight = 1f;

    /// <summary>An attack tool's effect is drawn this many times its size; the big ones half as large again.</summary>
    public const float ToolEffectScale = 100;

    public const float BigToolEffectScale = 150;

    public const int HpItem = 202010;
    public const int EscapeItem = 202011;
    public const int AntidoteItem = 202012;
    public const int PalsyCureItem = 202013;
    public const int AllCureItem = 202014;
    public const int WeaponRepairItem = 202015;
    public const int ArmorRepairItem = 202016;
    public const int ConfusionCureItem = 202017;

    /// <summary>
    /// Whether the fight takes the item now. An attack tool needs a monster standing on the screen and the hero's
    /// turn: none while an exchange of blows runs or the monster is dying, so that one monster is never hit or
    /// looted twice. The bag asks before it takes the piece out.
    /// </summary>
    public bool CanUseTool(int id)
    {
        if (ItemManager.GetItemConf(id) is not { } conf || conf.getField("type") != ToolType)
            return true;
        return currentEventType == AreaEventType.Monster && monsterData != null && !MonsterDying && !fighting;
    }

    /// <summary>
    /// Uses one piece that the bag has taken out. An attack tool holds the turn as a blow does; one the fight
    /// refuses goes back into the bag. A usable item acts at once and the monster gets no turn.
    /// </summary>
    public void UseToolAttack(int id)
    {
        if (ItemManager.GetItemConf(id) is not { } conf)
            return;
        switch (conf.getField("type"))
        {
            case UsableType:
                ShowEffect(LoadEffect(ues_item));
                PlayAction(HERO_ACTION.USE_ITEM);
                UseItem(id, conf);
                SoundManager.Inst.PlaySound("useitem", false);
                break;
            case ToolType when currentEventType == AreaEventType.Monster:
                if (!CanUseTool(id))
                {
                    ItemManager.Inst.ChangeItemById(id, 1, true, false, true);
                    return;
                }
                fighting = true;
                StartTask(ToolAttack(id, conf));
                break;
        }
    }

    IEnumerator ToolAttack(int id, ConfigData conf)
    {
        SoundManager.Inst.PlaySound("s_" + Inv.Str(id), false);
        ShowEffect(LoadEffect(ues_item));
        PlayAction(HERO_ACTION.USE_ITEM);
        yield return Wait.Seconds(ToolFlight);
        SoundManager.Inst.PlaySound("hit", false);
        PlayToolEffect(id);
        var monster = monsterData!;
        var damage = PlayerManager.GetToolDamage(new BagData().Add(id, 1), monster);
        monster.CurrentHP -= damage;
        SubMonsterHP(0);
        AddMsg(Lang.Text("{0}使用了[{1}]", GetHeroName(), ItemManager.GetItemName(id, conf)), false, null, 0.5f);
        var factor = ComFunc.GetElement(ItemManager.GetItemElement(id), monster.elementType);
        if (factor != 0)
        {
            var word = ColorCard.AddHtmlColor(Lang.Text(factor > 0 ? "效果显著" : "效果一般"), ColorCard.Red);
            AddMsg(Lang.Text("对{0}{1}!", GetMonsterName(monster.name), word), false, null, 0.5f);
        }
        AddMsg(Lang.Text("造成了{0}点伤害!", Red(damage)), false, null, 0.5f);
        yield return Wait.Seconds(0.5f);
        if (CheckIsOver())
            yield break;
        StartTask(AttackHero(0));
    }

    /// <summary>The tool's own effect over the monster; it removes itself once played.</summary>
    void PlayToolEffect(int id)
    {
        var name = FightManager.Inst.GetItemEffectName(id);
        if (name.Length == 0 || monsterRes == null)
            return;
        var effect = Prefabs.Instantiate(FightManager.Inst.GetItemEffectUrl(id), monsterRes.Node);
        if (effect == null)
            return;
        var pos = FightManager.Inst.GetItemEffectOffset(id);
        var scale = ToolEffectScale;
        if (name.Contains("01", StringComparison.Ordinal))
            pos += new Vector2(0, MathF.Floor((monsterRes.Sprite?.Height ?? monsterRes.Node.SizeDelta.Y) / 2));
        else if (name.Contains("02", StringComparison.Ordinal) || name.Contains("03", StringComparison.Ordinal))
            scale = BigToolEffectScale;
        effect.LocalScale = new Vector2(scale, scale) / ToolEffectScale;
        effect.LocalPosition = pos;
        effect.Name = "Item_" + Inv.Str(id);
        if (effect.GetComponentInChildren<Armature>() is { } armature)
        {
            var effectName = effect.Name;
            armature.Complete += _ => CompleteRemoveEffect(effectName);
            armature.Play(name, 1);
        }
    }

    /// <summary>A usable item's effect, after the line that names it.</summary>
    public void UseItem(int id, ConfigData conf)
    {
        var hero = GetHeroName();
        AddMsg(Lang.Text("{0}使用了[{1}]", hero, ItemManager.GetItemName(id, conf)), false, null, 0.5f);
        ShowItemEffect(id);
        switch (id)
        {
            case HpItem:
                AddMsg(Lang.Text("{0}的血量恢复满了！", hero), false, null, 0.5f);
                if (playerData != null)
                    playerData.CurrentHP = playerData.MaxHP;
                useAddHPTime++;
                CheckIsDead(false);
                break;
            case EscapeItem:
                AddMsg(Lang.Text("成功逃脱，{0}回城了！", hero), false, null, 0.5f);
                DeatToMain(false);
                break;
            case AntidoteItem:
                AddMsg(Lang.Text("中毒状态解除了！"), false, null, 0.5f);
                PlayerManager.RemoveBuff(BuffType.BUFF_POISON, playerData);
                break;
            case PalsyCureItem:
                AddMsg(Lang.Text("麻痹状态解除了！"), false, null, 0.5f);
                PlayerManager.RemoveBuff(BuffType.BUFF_PALSY, playerData);
                break;
            case AllCureItem:
                AddMsg(Lang.Text("所有异常状态都解除了！"), false, null, 0.5f);
                playerData?.buffList.Clear();
                UpdateBuffList();
                break;
            case WeaponRepairItem:
                AddMsg(Lang.Text("{0}的武器耐久恢复满了！", hero), false, null, 0.5f);
                RepairWorn(EquipSlot.Weapon);
                break;
            case ArmorRepairItem:
                AddMsg(Lang.Text("{0}的防具耐久恢复满了！", hero), false, null, 0.5f);
                RepairWorn(EquipSlot.Armor);
                break;
            case ConfusionCureItem:
                AddMsg(Lang.Text("混乱状态解除了！"), false, null, 0.5f);
                PlayerManager.RemoveBuff(BuffType.BUFF_CONFUSION, playerData);
                break;
        }
    }
}
