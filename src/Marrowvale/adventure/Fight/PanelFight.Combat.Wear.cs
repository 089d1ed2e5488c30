using Marrowvale.Engine;

namespace Marrowvale;

// Weapon and armour wear by one with every blow that lands; a piece worn down to 0 breaks off the hero and stays
// in the bag at durability 0.
public sealed partial class PanelFight
{
    /// <summary>Durability a piece loses per blow that lands.</summary>
    public const int WearPerBlow = 1;

    /// <summary>How long the warning of a broken piece stays up, in seconds.</summary>
    public const float BrokenTipTime = 2f;

    /// <summary>The worn weapon loses one durability; at 0 it breaks.</summary>
    public void WearWeapon()
    {
        if (!Alive || playerData?.weapon is not { } weapon)
            return;
        if (ItemManager.Inst.UpdateEquipDurable(weapon, -WearPerBlow) <= 0)
        {
            playerData.Weapon = null;
            Broken(weapon_tip_text);
        }
        UpdateEquipUI();
    }

    /// <summary>The worn armour loses one durability; at 0 it breaks.</summary>
    public void WearArmor()
    {
        if (!Alive || playerData?.armor is not { } armor)
            return;
        if (ItemManager.Inst.UpdateEquipDurable(armor, -WearPerBlow) <= 0)
        {
            playerData.Armor = null;
            Broken(shield_tip_text);
        }
        UpdateEquipUI();
        UpdateDurable();
    }

    void Broken(Node? tip)
    {
        SoundManager.Inst.PlaySound("crash", false);
        PlayerManager.RefreshAttribute(playerData, false);
        ShowEffect(LoadEffect(blast));
        if (tip == null)
            return;
        tip.SetActive(true);
        DelayTime(BrokenTipTime, () => tip.SetActive(false));
    }

    /// <summary>The worn piece of <paramref name="slot"/> back to its full durability, saved at once.</summary>
    void RepairWorn(EquipSlot slot)
    {
        if (playerData?.Worn(slot) is not { } piece)
            return;
        piece.Durable = ItemManager.GetMaxDurable(piece);
        ItemManager.Inst.SaveEquip(true);
        UpdateEquipUI();
    }
}
