using Marrowvale.Engine;

namespace Marrowvale;

/// <summary>
/// The manager of the main save record: loads it or starts a new game, applies what was earned while the game was
/// closed, regenerates the companions' reserves once a second in the village, and queues the record after every
/// change and once a second.
/// </summary>
public sealed partial class BaseDataManager : SingletonMono<BaseDataManager>
{
    /// <summary>The goods a new game starts with: a weapon and an armour, both worn.</summary>
    public const int StartWeaponId = 101001;
    public const int StartArmorId = 102001;

    /// <summary>Free and advertisement wheel turns at every load and on a new day.</summary>
    public const int WheelTurns = 10;

    /// <summary>Advertisement count of a new day.</summary>
    public const int DailyAdTime = 5;

    sealed class Statics
    {
        public bool InitItems;
    }

    /// <summary>True while a new game adds its starting equipment; the item store plays no pickup sound then.</summary>
    public static ref bool initItems => ref World.State<Statics>().InitItems;

    public DefaultSaveData defaultSaveData = new();

    /// <summary>True once the first load of the run has finished; from then on every save stamps <c>lastOnline</c>.</summary>
    public bool initOnlineTime;

    /// <summary>Cap of the follower's reserve: the row's "maxHP", doubled when <c>dbEnergy</c> is 1.</summary>
    public int suicongMaxEnergy = 1;

    /// <summary>The follower's full current energy: the row's "HP".</summary>
    public int SUICONG_HP = 20;

    /// <summary>Cap of the priest's reserve: the row's "maxHP", never doubled.</summary>
    public int mushiMaxHP = 1;

    /// <summary>The priest's full current HP: the row's "HP".</summary>
    public int MUSHI_HP = 200;

    public int synDatatime;

    public override void Init()
    {
        base.Init();
        ShowLog.Log("------BaseDataManager:Init-------");
        // The bag and the hero read again before this record does after a damaged save is restored, so that a
        // new game started by the reload keeps its starting pieces.
        _ = ItemManager.Inst;
        _ = PlayerManager.Inst;
        DataManager.Reloaded += LoadData;
        getNowData();
        InvokeRepeating(checkAddWorldTime, 1f, 1f, nameof(checkAddWorldTime));
        SetMaxMushiSuicong();
    }

    public override void LoadData() => getNowData();

    protected override void OnDestroy() => DataManager.Reloaded -= LoadData;

    /// <summary>Loads the record or starts a new game, then applies the catch-ups of the time the game was closed.</summary>
    public void getNowData()
    {
        if (DataManager.GetString(DataKey.DEFAULT_SAVE_DATA).Length == 0)
            StartNewGame();
        else if (DataManager.GetRecord<DefaultSaveData>(DataKey.DEFAULT_SAVE_DATA) is { } stored)
            defaultSaveData = stored;
        else
        {
            // Unreadable: the store restores the last good copy and we read again on its reload.
            defaultSaveData = new DefaultSaveData();
            return;
        }

        var now = TimeUtils.currTime();
        var e = (long)now - defaultSaveData.nextAddHP;
        if (e >= 1)
        {
            CurrentHP = Saturate((long)defaultSaveData.curHP + e / HeroStoneLoadSeconds);
            defaultSaveData.nextAddHP = now + (int)(e % HeroStoneLoadSeconds);
            save();
        }
        if (defaultSaveData.lastOnline > 0)
            CheckAddSuicongMushiValue(defaultSaveData.lastOnline);
        initOnlineTime = true;
        WheelTime = WheelTurns;
    }

    /// <summary>Seconds per point of the hero stone's pool earned while the game was closed.</summary>
    public const int HeroStoneLoadSeconds = 30;

    void StartNewGame()
    {
        createSvaeData();
        var items = ItemManager.Inst;
        items.ResetBagList();
        initItems = true;
        try
        {
            items.ChangeItemById(StartWeaponId, 1, true, false, true);
            items.ChangeItemById(StartArmorId, 1, true, false, true);
        }
        finally
        {
            initItems = false;
        }
        foreach (var slot in (ReadOnlySpan<EquipSlot>)[EquipSlot.Weapon, EquipSlot.Armor])
            if (items.GetEquipList(slot).FirstOrDefault() is { } piece)
                PlayerManager.SetEquipData(null, slot, piece);
        var achievements = AchieveManager.Inst;
        achievements.RestAchieveDict();
        achievements.AddFinishTime(AchieveType.Coin, coin);
    }

    /// <summary>A new record with the values of a new game, queued.</summary>
    public void createSvaeData()
    {
        defaultSaveData = new DefaultSaveData();
        save();
    }

    /// <summary>Stamps <c>lastOnline</c> once the first load is done and queues the record; its JSON is made when written.</summary>
    public void save()
    {
        if (initOnlineTime)
            defaultSaveData.lastOnline = TimeUtils.currTime();
        DataManager.SetString(DataKey.DEFAULT_SAVE_DATA, defaultSaveData, SaveDataType.OBJECT);
    }

    public DefaultSaveData getBaseData() => defaultSaveData;

    public bool hasCreateCompany() => defaultSaveData.companyPos != 0;

    public float GetManagerDelay() => 0;

    public void synData() => synDatatime++;

    /// <summary>A new equipment uid: the local time as yyyyMMddHHmmss followed by a random 100 to 99998.</summary>
    public long uuid => Inv.Long(TimeUtils.getNowDateString() + Inv.Str(World.Current.Dice.Range(100, 99999)));

    internal static int Saturate(long v) => (int)Math.Clamp(v, int.MinValue, int.MaxValue);
}
