namespace Marrowvale;

/// <summary>
/// Counts the purchases of every "recharge_config" row, saved under "recharge_data". A row without a record has
/// never been bought. The row "6" removes the advertisements.
/// </summary>
public sealed class RechargeManager : SingletonMono<RechargeManager>
{
    /// <summary>The row whose purchase removes the advertisements.</summary>
    public const string NoAdsId = "6";

    /// <summary>Purchase records by row id.</summary>
    public Dictionary<string, RechargeData> rechargeMap = [];

    public override void Init()
    {
        LoadData();
        DataManager.Reloaded += LoadData;
    }

    protected override void OnDestroy() => DataManager.Reloaded -= LoadData;

    /// <summary>Reads the records; absent or unreadable, no row has been bought.</summary>
    public override void LoadData() =>
        rechargeMap = DataManager.GetRecord<Dictionary<string, RechargeData>>(DataKey.RECHARGE_DATA) ?? [];

    /// <summary>Queues the records; the argument is not read.</summary>
    public override void SaveData(bool save) =>
        DataManager.SetString(DataKey.RECHARGE_DATA, rechargeMap, SaveDataType.OBJECT);

    static ConfigField? Table => ConfigManager.GetConfig("recharge_config");

    static ConfigData? Row(object id) => Table?.findByKey(Inv.Str(id));

    /// <summary>With <paramref name="isAd"/> the row "6" alone; otherwise every other row, in table order.</summary>
    public List<ConfigData> GetRechargeList(bool isAd)
    {
        var rows = Table?.Rows ?? [];
        return isAd ? rows.Where(r => r.Key == NoAdsId).ToList() : rows.Where(r => r.Key != NoAdsId).ToList();
    }

    /// <summary>
    /// Whether the row may be bought again: its "time" is the limit; negative is unlimited, 0 never, n at most n
    /// purchases. A row the table lacks cannot be bought.
    /// </summary>
    public bool CanBuy(object id)
    {
        var limit = Row(id) is { } row ? row.Int("time") : 0;
        if (limit < 0)
            return true;
        return rechargeMap.TryGetValue(Inv.Str(id), out var record) ? record.buyTime < limit : limit > 0;
    }

    public bool IsFirstBuy(object id) => !rechargeMap.ContainsKey(Inv.Str(id));

    /// <summary>Counts one purchase of the row and saves.</summary>
    public void AddBuyTime(object id)
    {
        var key = Inv.Str(id);
        if (rechargeMap.TryGetValue(key, out var record))
            record.buyTime = (int)Math.Min((long)record.buyTime + 1, int.MaxValue);
        else
            rechargeMap[key] = new RechargeData();
        SaveData(true);
    }

    /// <summary>
    /// The jade that buying the row now grants: its "coin", twice on the row's first purchase unless its
    /// "doubleFirst" is "0". Count the purchase with <see cref="AddBuyTime"/> after granting it.
    /// </summary>
    public int GetBuyJade(object id)
    {
        if (Row(id) is not { } row)
            return 0;
        var doubled = IsFirstBuy(id) && row.getField("doubleFirst").Trim() != "0";
        return (int)Math.Min((long)row.Int("coin") * (doubled ? 2 : 1), int.MaxValue);
    }
}
