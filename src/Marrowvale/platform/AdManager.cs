using Marrowvale;
using Marrowvale.Engine;
using Marrowvale.Engine.Hosting;

namespace Corvane;

/// <summary>
/// Rewarded advertisements by kind. A request is refused silently (no callback) for the full-screen kind, a kind
/// still cooling, while another request is pending, or when the clock reads earlier than the last accepted request.
/// An accepted request calls back once: 1 when the reward is earned (the host says so, or 29 s or more have passed
/// since the request), else 0. Where no host exists, the reward is earned at once. A kind's cooldown starts when its
/// reward is earned and is kept in the save under "ad_data".
/// </summary>
public sealed partial class AdManager : SingletonMono<AdManager>, IHostMessageReceiver
{
    /// <summary>From this many seconds after the request on, a result counts as earned whatever the host reports.</summary>
    public const int EarnedAfterSeconds = 29;

    /// <summary>The recharge row that, once bought, pays every advertisement at once.</summary>
    public const string NoAdsRechargeId = RechargeManager.NoAdsId;

    sealed class Statics
    {
        public bool isCN = true;
    }

    /// <summary>Whether the placements are announced to the host when the manager is created.</summary>
    public static ref bool isCN => ref World.State<Statics>().isCN;

    /// <summary>The four rewarded placements of the host, in rotation order.</summary>
    public static string[] rewardedPlacements =>
        GameSettings
            .Current.Get("adRewardedPlacements", "")
            .Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);

    public static string appId => GameSettings.Current.Get("adAppId", "");

    public static string fullPlacement => GameSettings.Current.Get("adFullPlacement", "");

    public static string bannerPlacement => GameSettings.Current.Get("adBannerPlacement", "");

    public bool isInit;
    public bool isAdNetwork = true;
    public ADType adType;
    public Action<int>? onAdCallback;
    public Dictionary<string, int> cdTimeDict = [];
    public readonly Dictionary<ADType, (string ready, string cooling)> adStringDict = new()
    {
        [ADType.Weapon] = ("观看广告\n直接获得", CoolingText),
        [ADType.Item] = ("观看广告\n直接获得", CoolingText),
        [ADType.Monk] = ("观看广告\n直接获得", CoolingText),
        [ADType.Hero] = ("观看广告\n直接获得", CoolingText),
        [ADType.Grocery] = ("观看广告\n立即刷新", CoolingText),
        [ADType.DailyLogin] = ("观看广告\n可领取", CoolingText),
        [ADType.DAILY_DOUBLE] = ("双倍奖励", CoolingText),
        [ADType.DAILY_TASK] = ("双倍奖励", CoolingText),
    };
    public readonly Dictionary<ADType, int> timeDict = [];
    public int adTime;
    public int index;

    const string CoolingText = "广告时间\n{0}";

    /// <summary>True while an accepted request waits for its result.</summary>
    public bool Pending => onAdCallback != null;

    public override void Init()
    {
        DataManager.Reloaded += LoadData;
        LoadData();
        InitAdIds("");
    }

    protected override void OnDestroy() => DataManager.Reloaded -= LoadData;

    public override void LoadData()
    {
        cdTimeDict = StringUtils.isNull(DataManager.GetString(DataKey.AD_DATA))
            ? []
            : DataManager.GetRecord<Dictionary<string, int>>(DataKey.AD_DATA) ?? [];
    }

    public override void SaveData(bool save)
    {
        if (save)
            DataManager.SetString(DataKey.AD_DATA, cdTimeDict, SaveDataType.OBJECT);
    }

    /// <summary>Announces the placements to the host, once per run and only where a host exists.</summary>
    public void InitAdIds(string _)
    {
        if (isInit || !Platforms.isAndroid())
            return;
        isInit = true;
        if (!isCN)
            return;
        Platforms.CallJava("SetBUAppId", appId);
        foreach (var placement in rewardedPlacements)
            Platforms.CallJava("LoadAD", placement);
        Platforms.CallJava("LoadADFull", fullPlacement);
    }

    /// <summary>Requests an advertisement of a kind; <paramref name="action"/> later receives 1 (earned) or 0.</summary>
    public void ShowAd(ADType aDType, Action<int>? action)
    {
        var now = TimeUtils.currTime();
        if (aDType == ADType.FULL_VIDEO || GetAdCdTime(aDType) > 0 || Pending || adTime > now)
            return;
        adTime = now;
        adType = aDType;
        onAdCallback = action;
        // Once the no-ads recharge row has been bought the reward is paid at once, without an advertisement.
        if (!RechargeManager.Inst.CanBuy(NoAdsRechargeId))
        {
            OnAdCallback(1);
            return;
        }
        PauseGame(true);
        var placements = rewardedPlacements;
        if (Platforms.isAndroid() && placements.Length > 0)
        {
            if (index >= placements.Length)
                index = 0;
            var placement = placements[index];
            index = (index + 1) % placements.Length;
            Platforms.CallJava("ShowAD", placement);
        }
        else
            OnAdCallback(1);
    }

    /// <summary>Delivers a result to the pending request; a result when none is pending still counts for the last kind.</summary>
    public void OnAdCallback(int result)
    {
        if ((long)TimeUtils.currTime() - adTime >= EarnedAfterSeconds)
            result = 1;
        try
        {
            if (result == 1)
            {
                SetAdTime(adType);
                RecordAd(1);
                if (adType is ADType.ADD_HP or ADType.ADD_ENERGY or ADType.ADD_MUSHI_HP)
                    SetMaxHP();
            }
            onAdCallback?.Invoke(result);
        }
        finally
        {
            PauseGame(false);
            onAdCallback = null;
        }
    }

    /// <summary>Seconds until the kind's cooldown ends; 0 or less once it is over, 0 when none was ever started.</summary>
    public int GetAdCdTime(ADType aDType) =>
        cdTimeDict.TryGetValue(((int)aDType).ToString(Inv.Culture), out var end)
            ? Capped.Int((long)end - TimeUtils.currTime())
            : 0;

    /// <summary>The caption of a captioned kind in the current language: ready, or cooling with the time left.</summary>
    public string GetAdString(ADType aDType)
    {
        var (ready, cooling) = adStringDict[aDType];
        var left = GetAdCdTime(aDType);
        return left <= 0 ? Lang.Text(ready) : Lang.Text(cooling, TimeUtils.convertSecondString(left, 2));
    }

    /// <summary>Starts the kind's cooldown and saves.</summary>
    public void SetAdTime(ADType aDType)
    {
        cdTimeDict[((int)aDType).ToString(Inv.Culture)] = Capped.Add(TimeUtils.currTime(), GetAdTimeByType(aDType));
        SaveData(true);
    }

    /// <summary>The kind's cooldown length in seconds; 0 for a kind without one.</summary>
    public int GetAdTimeByType(ADType aDType) => timeDict.TryGetValue(aDType, out var t) ? t : 0;

    /// <summary>Adds the cooldown length of one kind; a kind that has one keeps it.</summary>
    public void SetAdTimeByType(ADType type, int time) => timeDict.TryAdd(type, time);

    /// <summary>
    /// The server's cooldown lengths: comma-separated pieces, each integer above 0 taken by the next kind from
    /// <see cref="ADType.Weapon"/> on; other pieces take no kind.
    /// </summary>
    public void SetAdTimes(string adstrings)
    {
        var kind = 0;
        foreach (var piece in adstrings.Split(','))
        {
            if (
                !int.TryParse(piece.Trim(), System.Globalization.NumberStyles.Integer, Inv.Culture, out var t)
                || t <= 0
            )
                continue;
            SetAdTimeByType((ADType)kind, t);
            kind++;
        }
    }

    /// <summary>The background music's volume: silent while an advertisement plays, full otherwise.</summary>
    public void PauseGame(bool pause)
    {
        if (SoundManager.Exists && SoundManager.Inst.MusicSource is { } music)
            music.volumeLevel = pause ? 0 : 1;
    }

    public void ShowBanner() => Platforms.CallJava("ShowBanner", bannerPlacement);

    public void SKStoreReview() => ShowLog.Log("SKStoreReview");

    public bool OnHostMessage(string method, string argument)
    {
        if (method != "onRewardsVideoAdCallback")
            return false;
        OnAdCallback(argument == "1" ? 1 : 0);
        return true;
    }
}
