using Marrowvale.Engine;

namespace Marrowvale;

// What each kind says and offers, the layout after an earned advertisement, and the taking of the offer.
public sealed partial class PanelFightingSeller
{
    /// <summary>The healing spring's share of the maximum HP, drawn in whole percent.</summary>
    public const int HealMinPercent = 15;
    public const int HealMaxPercent = 30;

    /// <summary>The box_config kind of the wandering item seller's goods.</summary>
    public const int ItemSellerGoodsKind = 3;

    /// <summary>How much of the offer is taken: double once an advertisement has been earned on the panel.</summary>
    static int GetNum => FightManager.finishFightAD ? 2 : 1;

    /// <summary>The fixed caption of the advertisement button; empty for the kinds that show the ad kind's own.</summary>
    public string GetText() =>
        buildingType switch
        {
            BuildingType.Equipseller or BuildingType.Itemseller or BuildingType.NewBox => Lang.Text("双倍获得"),
            BuildingType.Healnpc => Lang.Text("双倍治疗"),
            _ => "",
        };

    /// <summary>[0] the figure's words, [1] the offer's title. The item seller and the box choose their offer
    /// here; the last call's choice is the one taken.</summary>
    public string[] GetTextDesc()
    {
        switch (buildingType)
        {
            case BuildingType.Duanzao:
                return [Lang.Text("我是路过的锻造师!，\n我可以帮你修理一下装备！"), Lang.Text("修理当前装备的耐久度")];
            case BuildingType.Equipseller:
                return [Lang.Text("你发现了一个宝箱!\n里面有珍贵的物品！"), Lang.Text("可获得冒险者的几个宝箱！")];
            case BuildingType.Itemseller:
            {
                var goods = FightManager.Inst.GetChapSellConfigList([ItemSellerGoodsKind], chapId, area);
                var title = "";
                itemShopId = 0;
                if (goods.Count > 0)
                {
                    var row = goods[World.Current.Dice.Range(0, goods.Count)];
                    itemShopId = row.Int("id");
                    title = Lang.Text("可获得{0}！", ItemManager.GetItemName(itemShopId, row));
                }
                return [Lang.Text("我是路过的道具商人!，\n我可以送你宝贵的道具！"), title];
            }
            case BuildingType.Healnpc:
                return [Lang.Text("你发现了治疗之泉!，\n使用它可以为你回复hp！"), Lang.Text("可以恢复一定的hp！")];
            case BuildingType.Heronpc:
            {
                var percent = ColorCard.AddHtmlColor(Inv.Str(GlobalManager.deadCoin), ColorCard.Yellow);
                return
                [
                    Lang.Text("村长大人危险啦!，\n我可以帮你免除失败惩罚！"),
                    Lang.Text("免扣除{0}%金币惩罚，并回城！", percent),
                ];
            }
            case BuildingType.NewBox:
            {
                var fight = FightManager.Inst;
                var clearAll = PanelFight.Inst?.showingClearAllBlock ?? false;
                (itemShopId, itemNum) = fight.GetBoxDropItemId(
                    fight.currentChapId,
                    fight.currentAreaNum,
                    false,
                    clearAll
                );
                var title = itemShopId > 0 ? Lang.Text("可获得") + BoxItemText(itemNum) : "";
                return [Lang.Text("你发现了一个宝箱！\n里面有珍贵的物品！"), title];
            }
            default:
                return ["", ""];
        }
    }

    /// <summary>The box's item with an amount, as the title and the toast name it.</summary>
    string BoxItemText(int num) =>
        ItemManager.GetItemName(itemShopId, ItemManager.GetItemConf(itemShopId)) + "x" + Inv.Str(num);

    /// <summary>The layout once an advertisement has been earned; before that the template's own stays.</summary>
    public void UpdateContent()
    {
        if (!adFinish)
        {
            if (buildingType == BuildingType.Heronpc)
                return;
            adFinish = FightManager.finishFightAD;
            if (!adFinish)
                return;
        }
        if (PanelFight.GetSellerState(buildingType) == -1)
        {
            PanelFight.SetSellerState(buildingType, 0);
            PanelFight.SetSellerState(buildingType, 1);
        }
        if (buildingType == BuildingType.Heronpc)
            PanelFight.SetSellerState(buildingType, 1);
        if (buildingType == BuildingType.Duanzao)
            ShowRepair();
        else
        {
            Show("adBtn", false);
            Show("AALangButtonSure", true);
            Show("AALangButtonBuy", false);
        }
    }

    void ShowRepair()
    {
        Show("adNode", false);
        Show("finishAd", false);
        Show("repairEquip", true);
    }

    void Show(string name, bool show) => Node.FindDeep(name)?.SetActive(show);

    /// <summary>
    /// Takes the offer. <paramref name="type"/> 0 is the confirmation or a close, 1 and 2 the smith's weapon and
    /// armour buttons. True only when the panel has closed itself.
    /// </summary>
    public bool BuyAction(bool isAd, int type)
    {
        var fight = PanelFight.Inst;
        if (MapManager.Exists && MapManager.Inst.map.Count > 0 && fight is { isBoxReward: false })
            if (OpenedBlock() is { } block && block.GetState() == BLOCK_STATE.NPCShow)
                block.ChangeState(BLOCK_STATE.Open1);

        var hero = PlayerManager.player;
        switch (buildingType)
        {
            case BuildingType.Duanzao:
                if (!adFinish)
                    return false;
                if (type == 0)
                {
                    ShowRepair();
                    return false;
                }
                Repair(type == 1 ? hero?.weapon : hero?.armor, type == 1);
                Close();
                return true;
            case BuildingType.Equipseller:
                if (fight != null && fight.Alive)
                    fight.StartTask(fight.ShowBoxList(GetNum));
                return false;
            case BuildingType.Itemseller:
                if (itemShopId > 0)
                {
                    var num = GetNum;
                    ItemManager.Inst.ChangeItemById(itemShopId, num);
                    var name = ItemManager.GetItemName(itemShopId, ItemManager.GetItemConf(itemShopId));
                    TipsManager.Inst.AddTips(Lang.Text("获得：{0}x{1}", name, num));
                }
                return false;
            case BuildingType.Healnpc:
                Heal(hero, fight);
                return false;
            case BuildingType.Heronpc:
                PanelFight.showAd = true;
                Close();
                return true;
            case BuildingType.NewBox:
                OpenBox(fight);
                return false;
            default:
                return false;
        }
    }

    /// <summary>The smith brings the worn piece back to its full durability and keeps it so in the save.</summary>
    static void Repair(EquipData? piece, bool isWeapon)
    {
        if (piece == null)
            return;
        ItemManager.Inst.UpdateEquipDurable(piece, ItemManager.GetMaxDurable(piece) - piece.Durable);
        if (PanelFight.Inst is not { } fight || !fight.Alive)
            return;
        var text = isWeapon ? "{0}的武器耐久恢复满了！" : "{0}的防具耐久恢复满了！";
        fight.AddMsg(Lang.Text(text, PanelFight.GetHeroName()), false, null, 0.5f);
        fight.UpdateEquipUI();
    }

    static void Heal(PlayerData? hero, PanelFight? fight)
    {
        var percent = WeightedDraw.Between(HealMinPercent, HealMaxPercent);
        if (GetNum == 2)
            percent *= 2;
        if (hero != null)
            hero.CurrentHP += percent * hero.MaxHP / 100;
        TipsManager.Inst.AddTips(Lang.Text("你的血量恢复了！"));
        if (fight != null && fight.Alive)
            fight.AddMsg(Lang.Text("为{0}恢复了{1}%hp!", PanelFight.GetHeroName(), percent), false, null, 0.5f);
    }

    void OpenBox(PanelFight? fight)
    {
        if (itemShopId > 0)
        {
            var num = adFinish ? itemNum * 2 : itemNum;
            ItemManager.Inst.ChangeItemById(itemShopId, num);
            TipsManager.Inst.AddTips(BoxItemText(num));
            return;
        }
        if (fight == null || !fight.Alive)
            return;
        fight.DelayTime(
            0.2f,
            () =>
            {
                fight.AddClearMsg(0);
                fight.AddMsg(Lang.Text("这里什么都没有..."), false, null, 0.5f);
                fight.AddMsg(Lang.Text("要继续探索吗？"), false, null, 0.5f);
            }
        );
    }
}
