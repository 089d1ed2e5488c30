namespace Marrowvale;

/// <summary>
/// The hero. Its worn pieces are the item store's own objects. Every setter of a stored value saves the hero; HP
/// and level changes also refresh the top bar.
/// </summary>
public sealed class PlayerData : ActorData
{
    public int healTime = PlayerManager.perAddHPTime;
    public string? armorUid;
    public string? weaponUid;
    public string? shipinUid;
    public EquipData? armor;
    public EquipData? weapon;
    public EquipData? shipin;
    public readonly Dictionary<BuffType, BuffData> buffList = [];

    /// <summary>Kept within 0 and <see cref="maxHP"/>.</summary>
    public override int CurrentHP
    {
        get => curHP;
        set
        {
            curHP = Math.Clamp(value, 0, Math.Max(0, maxHP));
            PlayerManager.UpdatePlayerUIHP();
            PlayerManager.Save();
        }
    }

    /// <summary>Does not clamp HP.</summary>
    public override int MaxHP
    {
        get => maxHP;
        set
        {
            maxHP = value;
            PlayerManager.UpdatePlayerUIHP();
            PlayerManager.Save();
        }
    }

    /// <summary>Recomputes the attributes for the new level.</summary>
    public override int Level
    {
        get => level;
        set
        {
            level = value;
            PlayerManager.RefreshAttribute(this, false);
            PlayerManager.UpdatePlayerUILevel();
            PlayerManager.Save();
        }
    }

    /// <summary>Setting a piece does not recompute attack and defence; <see cref="PlayerManager.SetEquipData"/> does.</summary>
    public EquipData? Armor
    {
        get => armor;
        set
        {
            armor = value;
            armorUid = value?.Uid ?? "";
            PlayerManager.Save();
        }
    }

    public EquipData? Weapon
    {
        get => weapon;
        set
        {
            weapon = value;
            weaponUid = value?.Uid ?? "";
            PlayerManager.Save();
        }
    }

    public EquipData? Shipin
    {
        get => shipin;
        set
        {
            shipin = value;
            shipinUid = value?.Uid ?? "";
            PlayerManager.Save();
        }
    }

    public int HealTime
    {
        get => healTime;
        set
        {
            healTime = value;
            PlayerManager.Save();
        }
    }

    public string? ArmorUid
    {
        get => armorUid;
        set => armorUid = value;
    }

    public string? WeaponUid
    {
        get => weaponUid;
        set => weaponUid = value;
    }

    public string? ShipinUid
    {
        get => shipinUid;
        set => shipinUid = value;
    }

    public bool IsHPMax() => CurrentHP == MaxHP;

    /// <summary>The piece worn in <paramref name="slot"/>, or none.</summary>
    public EquipData? Worn(EquipSlot slot) =>
        slot switch
        {
            EquipSlot.Weapon => weapon,
            EquipSlot.Armor => armor,
            EquipSlot.Shipin => shipin,
            _ => null,
        };
}

/// <summary>The saved form of the hero under "player_data"; a member missing from a stored record keeps its value here.</summary>
public sealed class PlayerSave
{
    public int id = -1;
    public string name = "";
    public int level = 1;
    public int maxHP = 100;
    public int curHP = 70;
    public int atk;
    public int def;
    public int healTime;
    public string? armorUid;
    public string? weaponUid;
    public string? shipinUid;
}
