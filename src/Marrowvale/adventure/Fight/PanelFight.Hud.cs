using System.Numerics;
using Marrowvale.Engine;
using Marrowvale.Engine.UI;

namespace Marrowvale;

// The HUD: the buttons, the worn pieces with their wear warnings, the debuff icons, the frame colour, the area
// number and the back button's dot.
public sealed partial class PanelFight
{
    /// <summary>A worn piece at this durability or below is about to break: its text turns red and its warning shows.</summary>
    public const int LowDurable = 2;

    /// <summary>The durability text of a missing piece.</summary>
    public const string NoDurable = ":∞";

    /// <summary>The bag buttons, in the order of the page each opens (1 to 4).</summary>
    public static readonly string[] BagButtons = ["btnProp", "btnItem", "btnEquip", "btnEquipSelect"];

    void BindButtons()
    {
        Bind("btnBack", OnBack);
        Bind("btnMonsterBook", () => UIManager.Inst.OpenUI(EnumUIType.PanelMonsterBook));
        Bind("btnBackHomeCancle", () => ShowBackHomeTip(false));
        Bind(
            "btnBackHomeSure",
            () =>
            {
                ShowBackHomeTip(false);
                DeatToMain(false);
            }
        );
        Bind("btnAttack", OnAttack);
        for (var i = 0; i < BagButtons.Length; i++)
        {
            var page = i + 1;
            Bind(BagButtons[i], () => OpenBag(page));
        }
    }

    void Bind(string name, Action action) => Node.FindDeep(name)?.GetComponent<LangButton>()?.BindClick(_ => action());

    void OnBack()
    {
        if (!battling)
            ShowBackHomeTip(true);
    }

    void OnAttack()
    {
        if (backingToHome || fighting)
            return;
        HideGuide();
        PlayAction(HERO_ACTION.ATTACK1);
    }

    void OpenBag(int page)
    {
        if (backingToHome || NeedToDoGuide())
            return;
        UIManager.Inst.OpenUI(EnumUIType.PanelEquip, page);
    }

    /// <summary>Whether a tutorial step waits for the player.</summary>
    public static ref Func<bool> NeedToDoGuide => ref S.NeedToDoGuide;

    /// <summary>The HP a blow takes from the hero: while a tutorial step waits, the hero keeps at least 1.</summary>
    int Spared(int damage) =>
        NeedToDoGuide() && playerData != null ? Math.Min(damage, Math.Max(0, playerData.CurrentHP - 1)) : damage;

    /// <summary>Closes the tutorial's overlay.</summary>
    public static ref Action HideGuide => ref S.HideGuide;

    /// <summary>Shows or hides the retreat question. Showing asks in the log; hiding brings the actions back.</summary>
    public void ShowBackHomeTip(bool show)
    {
        Node.FindDeep("BackHomeUI")?.SetActive(show);
        if (!show)
        {
            ShowActionUI();
            return;
        }
        AddMsg(Lang.Text("你确定要回城了吗？"), true, null, 0.2f);
        Node.FindDeep("BattleOption")?.SetActive(false);
        Node.FindDeep("ActionUI")?.SetActive(false);
    }

    /// <summary>The exploration actions instead of the fight options.</summary>
    public void ShowActionUI()
    {
        if (!Alive)
            return;
        Node.FindDeep("BattleOption")?.SetActive(false);
        Node.FindDeep("ActionUI")?.SetActive(true);
    }

    /// <summary>Names and durability of the worn pieces, and the hero dressed in them.</summary>
    public void UpdateEquipUI()
    {
        var weaponName = Lang.GetString(LangEnum.FIST.ToString());
        var armorName = Lang.GetString(LangEnum.NAKED.ToString());
        currentHero?.Node.FindDeep("item")?.SetActive(true);
        UpdateDurable();

        var weapon = playerData?.weapon;
        var armor = playerData?.armor;
        string weaponText = NoDurable,
            armorText = NoDurable;
        var weaponColor = ColorCard.Red;
        if (weapon != null)
        {
            weaponName = ItemManager.GetEquipName(weapon);
            weaponText = Inv.Str(weapon.Durable) + "/" + Inv.Str(ItemManager.GetMaxDurable(weapon));
            weaponColor = weapon.Durable <= LowDurable ? ColorCard.Red : ColorCard.White;
            oldWeapon = weapon.Id;
        }
        if (armor != null)
        {
            armorName = ItemManager.GetEquipName(armor);
            armorText = Inv.Str(armor.Durable) + "/" + Inv.Str(ItemManager.GetMaxDurable(armor));
        }
        var armorColor = armor != null && armor.Durable > LowDurable ? ColorCard.White : ColorCard.Red;
        if (currentHero != null)
            Figures.DressHero(currentHero, weapon, armor, hideBareShield: true);

        SetText("LangTextEquipName", weaponName, null);
        SetText("LangTextArmorName", armorName, null);
        SetText("LangTextEquipDurable", weaponText, weaponColor);
        SetText("LangTextArmorDurable", armorText, armorColor);
    }

    void SetText(string name, string text, Color? color)
    {
        if (Node.FindDeep(name)?.GetComponent<Label>() is not { } label)
            return;
        label.Text = text;
        if (color is { } c)
            label.Color = c;
    }

    /// <summary>The wear warnings of a weapon or armour about to break.</summary>
    public void UpdateDurable()
    {
        weapon_tip?.SetActive(playerData?.weapon is { Durable: <= LowDurable });
        shield_tip?.SetActive(playerData?.armor is { Durable: <= LowDurable });
    }

    /// <summary>One icon per debuff of the hero; the list shows only with at least one.</summary>
    public void UpdateBuffList()
    {
        if (buffIconList == null)
            return;
        foreach (var type in new[] { BuffType.BUFF_POISON, BuffType.BUFF_PALSY, BuffType.BUFF_CONFUSION })
            buffIconList.FindDeep(BuffIconName(type))?.SetActive(false);
        var buffs = playerData?.buffList;
        foreach (var type in buffs?.Keys ?? Enumerable.Empty<BuffType>())
            buffIconList.FindDeep(BuffIconName(type))?.SetActive(true);
        buffIconList.SetActive(buffs is { Count: > 0 });
    }

    public static string BuffIconName(BuffType type) => "buff_" + Inv.Str((int)type);

    public void HideBuffList() => buffIconList?.SetActive(false);

    /// <summary>Colours the battle frame and the top bar's frame, red when the hero is in danger.</summary>
    public void SetFrameColor(Color c)
    {
        foreach (var frame in fightFrames)
            if (frame != null)
                frame.Color = c;
        for (var i = 0; i < topFrames.Length; i++)
        {
            topFrames[i] ??= UIRoot?.FindDeep("topFrame" + (i + 1))?.GetComponent<Image>();
            if (topFrames[i] is not { } top)
            {
                if (i == topFrames.Length - 1)
                    return;
                continue;
            }
            top.Color = c;
        }
    }

    /// <summary>The area number.</summary>
    public void UpdateDupProgress() => SetText("LangTextDup", Lang.Text("区域{0}", currentAreaNum), null);

    /// <summary>The back button's dot: a building target can be paid now, or every target is complete.</summary>
    public void CheckBackHomeBtnRedball()
    {
        if (backHomeRedball == null)
            return;
        backHomeRedball.SetActive(false);
        if (BuildingManager.Inst.CheckCanBuilding() || TargetManager.Inst.CheckRefreshTimes(false, false))
            backHomeRedball.SetActive(true);
    }

    public override void HandleEvent(EventData data)
    {
        base.HandleEvent(data);
        if (data.eid is EventID.TREAS_CHANGED or EventID.EVENT_ITEM_CHANGE)
            CheckBackHomeBtnRedball();
    }

    /// <summary>The screen's own layer and the size it covers, taken by <see cref="GetUIScreen"/>.</summary>
    public Node? UICanvas;
    public Vector2 UIScreenSize;

    public void GetUIScreen()
    {
        UICanvas = Node;
        UIScreenSize = Node.Size;
    }

    /// <summary>The world point of a canvas point, for placing slot origins in world units.</summary>
    public static Vector2 GetWorldPos(Vector2 pos) => pos / World.UnitsPerWorldUnit;
}
