using Marrowvale.Engine.UI;

namespace Marrowvale;

// The goods detail and the use button, which spends one item and hands it to the fight.
public sealed partial class PanelEquip
{
    /// <summary>The HP-recovery item, allowed once between two monsters' arrivals.</summary>
    public const int RecoverHpItem = 202010;

    /// <summary>The goods type of an attack tool.</summary>
    const int AttackToolType = (int)ITEM_KIND.TOOL;

    /// <summary>The goods type of a material, which is never used from the bag.</summary>
    const int MaterialType = (int)ITEM_KIND.MATERIAL;

    /// <summary>Remembers the item and shows its name and description.</summary>
    public void SetUseItemId(int id)
    {
        useItemId = id;
        SetText("LangTextItemName", ItemManager.GetItemName(id, null));
        SetText("LangTextDesc", Lang.Text(ItemManager.GetItemConf(id)?.getField("desc") ?? ""));
        if (Node.FindDeep("itemDetail")?.FindDeep("Icon")?.GetComponent<Image>() is { } icon)
            Kit.ShowPicture(icon, ItemManager.GetItemIcon(id));
    }

    /// <summary>Shows the detail view instead of the list, or the list again. The use button shows for goods that
    /// can be used now: never for a material, and for an attack tool only while a monster is on the battle
    /// screen.</summary>
    public void ShowUseItemDetail(bool show, BagData? bagData)
    {
        Node.FindDeep("equipNode")?.SetActive(!show);
        Node.FindDeep("itemDetail")?.SetActive(show);
        var usable = true;
        if (show && ItemManager.GetItemConf(bagData?.Id ?? useItemId) is { } conf)
        {
            var type = ItemManager.IntCell(conf, "type");
            usable = type != MaterialType && (type != AttackToolType || OpenFight?.monsterData != null);
        }
        Node.FindDeep("LangButtonSure")?.SetActive(usable);
        Node.FindDeep("LangTextUseItem")?.SetActive(usable);
    }

    /// <summary>
    /// Spends one of the shown item and hands it to the battle screen, closing the bag. The HP-recovery item is
    /// refused after its use since the last monster's arrival, and whatever the battle screen cannot take now (an
    /// attack tool while a blow exchange runs or the monster is dying); a refused item stays in the bag.
    /// </summary>
    public void UseItem()
    {
        if (useItemId <= 0)
            return;
        var fight = OpenFight;
        if (fight != null && useItemId == RecoverHpItem && fight.useAddHPTime > 0)
        {
            TipsManager.Inst.AddTips(Lang.Text("每次战斗只能使用一次回复血量道具"));
            return;
        }
        if (fight != null && !fight.CanUseTool(useItemId))
        {
            TipsManager.Inst.AddTips(Lang.Text("正在交手，等这一回合结束再用吧"));
            return;
        }
        // Only a piece that really leaves the bag is used: a second press before the bag has closed finds none.
        if (!ItemManager.Inst.ChangeItemById(useItemId, -1, true, false, true))
            return;
        fight?.UseToolAttack(useItemId);
        UIManager.Inst.CloseUI(EnumUIType.PanelEquip);
    }

    void SetText(string name, string text)
    {
        if (Node.FindDeep(name)?.GetComponent<Label>() is { } label)
            label.Text = text;
    }
}
