namespace Marrowvale;

// Consuming, forging and wearing out equipment pieces. A piece that leaves the list is taken off the hero, and
// where the store chooses which piece to consume it takes one the hero does not wear.
public sealed partial class ItemManager
{
    /// <summary>Removes the first piece with that uid, if any, then saves as <paramref name="save"/> says.</summary>
    public void RemoveEquipByUid(string uid, bool save)
    {
        var i = equipList.FindIndex(p => p.Uid == uid);
        if (i >= 0)
            RemoveAt(i);
        SaveEquip(save);
    }

    /// <summary>
    /// Removes one piece of goods <paramref name="id"/>: an unworn one if there is one, the least forged, the first
    /// in list order among equals. Does not save. False when there is none.
    /// </summary>
    public bool RemoveEquip(int id)
    {
        var best = -1;
        for (var i = 0; i < equipList.Count; i++)
        {
            var p = equipList[i];
            if (p.Id != id)
                continue;
            if (best < 0 || ConsumeRank(p).CompareTo(ConsumeRank(equipList[best])) < 0)
                best = i;
        }
        if (best < 0)
            return false;
        RemoveAt(best);
        return true;
    }

    static (bool worn, int lvl) ConsumeRank(EquipData p) => (IsWorn(p), p.Lvl);

    /// <summary>Removes the forge's material piece: another unforged piece of the same goods; saves when it removed one.</summary>
    public void SubForgeWeapon(BagData bagData)
    {
        var i = ForgeMaterialIndex(bagData);
        if (i < 0)
            return;
        RemoveAt(i);
        SaveEquip(true);
    }

    /// <summary>Whether another unforged piece of the same goods exists.</summary>
    public bool CheckForgeNum(BagData data) => ForgeMaterialIndex(data) >= 0;

    int ForgeMaterialIndex(BagData data)
    {
        var worn = -1;
        for (var i = 0; i < equipList.Count; i++)
        {
            var p = equipList[i];
            if (p.Id != data.Id || p.Uid == data.Uid || p.Lvl > 0)
                continue;
            if (!IsWorn(p))
                return i;
            if (worn < 0)
                worn = i;
        }
        return worn;
    }

    /// <summary>Adds to a piece's durability within 0 and 99 and saves; −1 for none.</summary>
    public int UpdateEquipDurable(EquipData? equipData, int durable)
    {
        if (equipData == null)
            return -1;
        equipData.Durable = Math.Max(0, BaseDataManager.Saturate((long)equipData.Durable + durable));
        SaveEquip(true);
        return equipData.Durable;
    }

    void RemoveAt(int i)
    {
        var piece = equipList[i];
        equipList.RemoveAt(i);
        TakeOff(piece);
    }

    static bool IsWorn(EquipData piece) =>
        PlayerManager.Exists
        && PlayerManager.player is { } hero
        && (hero.weapon == piece || hero.armor == piece || hero.shipin == piece);

    /// <summary>Takes the piece off the hero when the hero wears it.</summary>
    static void TakeOff(EquipData piece)
    {
        if (!PlayerManager.Exists || PlayerManager.player is not { } hero)
            return;
        foreach (var slot in (ReadOnlySpan<EquipSlot>)[EquipSlot.Weapon, EquipSlot.Armor, EquipSlot.Shipin])
            if (hero.Worn(slot) == piece)
                PlayerManager.SetEquipData(hero, slot, null);
    }
}
