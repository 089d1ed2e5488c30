using System.Collections;
using System.Numerics;
using Corvane;
using Marrowvale.Engine;
using Marrowvale.Engine.Motion;
using Marrowvale.Engine.UI;

namespace Marrowvale;

/// <summary>
/// The reward wheel: one spin per opening, at most once every ten minutes, for gold or jade by weight. The arrow stops
/// on the sector whose reward is paid; the reward is paid when the screen closes, or doubled at once after the
/// doubling advertisement.
/// </summary>
public sealed partial class PanelDailyLogin : UIBase
{
    /// <summary>Where the extra-spin button is parked while it is not offered.</summary>
    const float OffScreenX = 99999;

    public Node? adBtn;
    public Label? AALangTextTips;
    public Node? rewardArrow;
    public Node? getRoot;
    public int getIndex = 1;
    public bool chouing;
    public ADType adType;
    public Vector2 initPos;
    public bool doubleAd;
    public Label? getTips;
    public bool goFinish;
    public bool isAD;

    /// <summary>The reward has been paid; nothing pays a second time.</summary>
    bool paid;

    /// <summary>The close has begun; a second close in the same frame is the same close.</summary>
    bool closing;

    public override EnumUIType GetUIType() => EnumUIType.PanelDailyLogin;

    static BaseDataManager Record => BaseDataManager.Inst;

    static int Level => PlayerManager.player?.Level ?? 1;

    static bool Waiting => Record.defaultSaveData.nextWheel > TimeUtils.currTime();

    protected override void OnLoadData()
    {
        Record.WheelTime = WheelRewards.SpinsPerOpening;
        getRoot = Node.FindDeep("getRoot");
        rewardArrow = Node.FindDeep("rewardArrow");
        adBtn = Node.FindDeep("adBtn");
        getTips = Node.FindDeep("getTips")?.GetComponent<Label>();
        AALangTextTips = Node.FindDeep("AALangTextTips")?.GetComponent<Label>();
        if (adBtn != null)
            initPos = adBtn.Position;
        ShowSectors();
        UpdateContent();

        adType = AdManager.GetAdTypeByBuildingType(BuildingType.DailyLogin);
        adBtn?.GetComponent<ADComponent>()?.SetAdType(adType);
        Bind("adBtn", WatchForSpin);
        Node.FindDeep("adBtnDouble")?.GetComponent<ADComponent>()?.SetAdType(ADType.DAILY_DOUBLE);
        Bind("adBtnDouble", WatchForDouble);
        Bind("goBtn", Spin);
        StartTask(EverySecond());
    }

    void Bind(string name, Action action) => Node.FindDeep(name)?.GetComponent<LangButton>()?.BindClick(_ => action());

    IEnumerator EverySecond()
    {
        while (true)
        {
            yield return Wait.Seconds(1);
            UpdateContent();
        }
    }

    /// <summary>Writes each sector's reward at the player's level, so the wheel shows what it pays.</summary>
    void ShowSectors()
    {
        var band = WheelRewards.Band(PlayerManager.IsMax30());
        for (var i = 0; i < WheelRewards.SectorCount; i++)
        {
            if (Node.FindDeep(PanelDailyLoginTemplate.SectorName(i)) is not { } sector)
                continue;
            var row = i < band.Count ? band[i] : null;
            sector.SetActive(row != null);
            if (row == null)
                continue;
            if (sector.FindDeep("icon") is { } icon)
                Kit.Picture(
                    icon,
                    row.IsJade ? PanelDailyLoginTemplate.JadeIcon : PanelDailyLoginTemplate.CoinIcon
                ).PreserveAspect = true;
            if (sector.FindDeep("num")?.GetComponent<Label>() is { } num)
                num.Text = Inv.Str(WheelRewards.Amount(Level, row.ResNum));
        }
    }

    /// <summary>The hint line and the result box.</summary>
    public void UpdateContent()
    {
        ShowAdBtn(false);
        ShowTips(null);
        if (goFinish)
        {
            getRoot?.SetActive(true);
            return;
        }
        if (Waiting)
        {
            var left = Record.defaultSaveData.nextWheel - TimeUtils.currTime();
            ShowTips(TimeUtils.convertSecondString(left, 2));
            return;
        }
        if (Record.WheelTime <= 0)
        {
            if (!isAD)
                ShowTips(Lang.Text("今天奖励已领取!"));
            return;
        }
        ShowTips(Lang.Text("点击屏幕开始抽奖"));
    }

    void ShowTips(string? text)
    {
        if (AALangTextTips == null || !Node.IsAlive(AALangTextTips.Node))
            return;
        AALangTextTips.Node.SetActive(text != null);
        if (text != null)
            AALangTextTips.Text = text;
    }

    /// <summary>Puts the extra-spin button at its place, or parks it off screen.</summary>
    public void ShowAdBtn(bool show)
    {
        if (adBtn == null || !Node.IsAlive(adBtn))
            return;
        adBtn.Position = show ? initPos : new Vector2(OffScreenX, adBtn.Position.Y);
    }

    void WatchForSpin() =>
        AdManager.Inst.ShowAd(
            adType,
            result =>
            {
                if (result != 1)
                    return;
                Record.WheelTime += 1;
                isAD = true;
                if (Node.IsAlive(Node))
                    UpdateContent();
            }
        );

    void WatchForDouble() =>
        AdManager.Inst.ShowAd(
            ADType.DAILY_DOUBLE,
            result =>
            {
                if (result != 1 || paid)
                    return;
                doubleAd = true;
                GetReward(true);
                Close();
            }
        );
}
