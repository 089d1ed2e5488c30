using Marrowvale.Engine;

namespace Marrowvale;

/// <summary>
/// The one hero of the game: its record, loaded from "player_data" and saved after every change, the recomputation
/// of its maximum HP, attack and defence, its debuffs, and the damage formulas of the fights.
/// </summary>
public sealed partial class PlayerManager : SingletonMono<PlayerManager>
{
    /// <summary>The hero's id, which keys its level table.</summary>
    public const int HERO_ID = 101;

    /// <summary>Seconds per point of the hero's own HP regeneration.</summary>
    public const int perAddHPTime = 30;

    sealed class Statics
    {
        public PlayerData? Player;
    }

    /// <summary>The hero, from the manager's creation to the end of the run.</summary>
    public static ref PlayerData? player => ref World.State<Statics>().Player;

    public static readonly IReadOnlyDictionary<BuffType, string> buffNames = new Dictionary<BuffType, string>
    {
        [BuffType.BUFF_POISON] = "<color=#0ee860>中毒</color>",
        [BuffType.BUFF_PALSY] = "<color=#ffed22>麻痹</color>",
        [BuffType.BUFF_CONFUSION] = "<color=#f225ff>混乱</color>",
    };

    /// <summary>The top bar found by the last display refresh.</summary>
    public TopBar? topBarScript;

    public override void Init()
    {
        base.Init();
        DataManager.Reloaded += LoadData;
        LoadData();
    }

    protected override void OnDestroy() => DataManager.Reloaded -= LoadData;

    /// <summary>Builds the hero from "player_data"; without a record a level-1 hero with full HP.</summary>
    public override void LoadData()
    {
        var saved = DataManager.GetRecord<PlayerSave>(DataKey.PLAYER_DATA);
        var hero = new PlayerData { id = HERO_ID };
        player = hero;
        if (saved == null)
        {
            RefreshAttribute(hero, true);
            return;
        }
        hero.Level = saved.level;
        hero.CurrentHP = saved.curHP;
        hero.MaxHP = saved.maxHP;
        hero.name = saved.name;
        hero.HealTime = saved.healTime;
        hero.weaponUid = saved.weaponUid;
        hero.armorUid = saved.armorUid;
        hero.shipinUid = saved.shipinUid;
        hero.atk = saved.atk;
        hero.def = saved.def;
        Wear(hero, EquipSlot.Weapon, hero.weaponUid);
        Wear(hero, EquipSlot.Armor, hero.armorUid);
        Wear(hero, EquipSlot.Shipin, hero.shipinUid);
    }

    /// <summary>Puts the stored piece back on; a piece that no longer exists empties the slot.</summary>
    static void Wear(PlayerData hero, EquipSlot slot, string? uid)
    {
        if (StringUtils.isNull(uid))
            return;
        SetEquipData(hero, slot, ItemManager.Inst.GetBagDataByUuid(uid!) as EquipData);
    }

    public override void SaveData(bool save)
    {
        if (!save || player is not { } hero)
            return;
        var record = new PlayerSave
        {
            id = hero.id,
            name = hero.name,
            level = hero.Level,
            maxHP = hero.MaxHP,
            curHP = hero.CurrentHP,
            atk = hero.atk,
            def = hero.def,
            healTime = hero.healTime,
            armorUid = hero.armorUid,
            weaponUid = hero.weaponUid,
            shipinUid = hero.shipinUid,
        };
        DataManager.SetString(DataKey.PLAYER_DATA, record, SaveDataType.OBJECT);
    }

    /// <summary>Saves the hero when the manager is alive; the record's setters call it.</summary>
    internal static void Save()
    {
        if (Exists)
            Inst.SaveData(true);
    }

    /// <summary>
    /// Maximum HP from the level row (and, with <paramref name="isInit"/>, full HP), written without saving; attack
    /// and defence from the worn pieces alone, the forge level counting for weapon and armour.
    /// </summary>
    public static void RefreshAttribute(PlayerData? data, bool isInit)
    {
        data ??= player;
        if (data == null)
            return;
        var row = ConfigManager.GetConfig("hero_level_config")?.findByKey(StringUtils.Link(data.id, data.level));
        if (row != null)
        {
            data.maxHP = row.Int("maxHp");
            if (isInit)
                data.curHP = data.maxHP;
        }
        data.atk = 0;
        data.def = 0;
        foreach (var piece in (ReadOnlySpan<EquipData?>)[data.armor, data.weapon, data.shipin])
        {
            if (piece == null)
                continue;
            data.atk += piece.Atk;
            data.def += piece.Def;
            if (piece.Slot != EquipSlot.Shipin)
            {
                data.atk += piece.Lvl;
                data.def += 2 * piece.Lvl;
            }
        }
    }

    /// <summary>Puts a piece into a slot, or empties it for none. A worn-out piece is refused with a toast.</summary>
    public static void SetEquipData(PlayerData? player, EquipSlot slot, EquipData? equipData)
    {
        player ??= PlayerManager.player;
        if (player == null)
            return;
        if (equipData != null && equipData.Durable <= 0)
        {
            Toast(Lang.Text("耐久为0，不可装备"));
            PlaySound("error");
            return;
        }
        switch (slot)
        {
            case EquipSlot.Shipin:
                player.Shipin = equipData;
                break;
            case EquipSlot.Armor:
                player.Armor = equipData;
                break;
            case EquipSlot.Weapon:
                player.Weapon = equipData;
                break;
        }
        PlaySound(equipData != null ? "equipitem" : "unequipitem");
        RefreshAttribute(player, false);
    }

    public static void UpdatePlayerUIHP() => FindTopBar()?.UpdateHpBar();

    public static void UpdatePlayerUILevel() => FindTopBar()?.UpdateLevel();

    static TopBar? FindTopBar()
    {
        if (!Exists || !UIManager.Exists)
            return null;
        var inst = Inst;
        if (inst.topBarScript is not { Alive: true })
            inst.topBarScript = UIManager.Inst.GetUI<TopBar>(EnumUIType.TopBar);
        return inst.topBarScript;
    }

    public static bool IsMax30() => player is { } p && p.Level >= 30;

    public static bool IsOpenSuicong() => VillageLinks.Current.BuildingId(StateBuildingKind.Suicong) != null;

    public static bool IsOpenMushi() => VillageLinks.Current.BuildingId(StateBuildingKind.Mushi) != null;

    static void PlaySound(string key) => SoundManager.Inst.PlaySound(key, false);

    static void Toast(string text) => TipsManager.Inst.AddTips(text);
}
