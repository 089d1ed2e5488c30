using System.Collections;
using System.Numerics;
using Corvane;
using Marrowvale.Engine;

namespace Marrowvale;

/// <summary>Global flags (paused world, product mode), the device user id, delayed calls and the shop payment entry.</summary>
public sealed class GlobalManager : SingletonMono<GlobalManager>
{
    public const string UserIdKey = "corvane_company_userid";

    public sealed class Statics
    {
        public bool isProduct = true;
        public int stateHeight = 45;
        public bool storyFinish = true;
        public int deadCoin = 10;
        public int curADCount;
        public Vector2 UIScreenSize = new(1, 1);
    }

    static Statics S => World.State<Statics>();

    public static ref bool isProduct => ref S.isProduct;
    public static ref int stateHeight => ref S.stateHeight;
    public static ref bool storyFinish => ref S.storyFinish;
    public static ref int deadCoin => ref S.deadCoin;
    public static ref int curADCount => ref S.curADCount;

    public bool worldTimeIsPause;
    bool showLoading;
    bool showGetReward;
    public bool toPayIng;

    public bool hasShowLoading
    {
        get => showLoading;
        set => showLoading = value;
    }

    public bool hasShowGetReward
    {
        get => showGetReward;
        set => showGetReward = value;
    }

    /// <summary>True while the loading panel, the reward popup or an explicit pause holds world time; writing sets the explicit pause only.</summary>
    public bool WorldTimeIsPause
    {
        get => hasShowLoading || hasShowGetReward || worldTimeIsPause;
        set => worldTimeIsPause = value;
    }

    public override void Init()
    {
        base.Init();
        createUserId();
    }

    /// <summary>Loads the device user id, or makes and stores a new one.</summary>
    public void createUserId()
    {
        var id = DataManager.HasKeyUnprefixed(UserIdKey) ? DataManager.GetStringUnprefixed(UserIdKey) : "";
        ShowLog.Log("--------createUserId------------");
        ShowLog.Log("--id = " + id);
        if (!string.IsNullOrEmpty(id))
        {
            NATIVE_CONFIG.uid = id;
            return;
        }
        id = TimeUtils.getNowDateString() + World.Dice.Range(10000, 9999999).ToString(Inv.Culture);
        DataManager.SetStringUnprefixed(UserIdKey, id);
        ShowLog.Log("-000-id = " + id);
        NATIVE_CONFIG.uid = id;
    }

    /// <summary>Leaves the title or the story for the village.</summary>
    public static void onToMainScene()
    {
        ShowLog.LogColor("---------onToMainScene-----------", ShowLog.ColorPurple);
        World.Current.Time.Scale = 1;
        AllManager.InitOtherManager();
        SceneLoadManager.LoadScene(Scenes.SCENE_MAIN, null);
    }

    /// <summary>Runs the callback after the delay on the shared task host, so that it outlives the caller's screen.</summary>
    public static void DelayTimer(float delayTime, Action callback) =>
        CoroutineInstance.Inst.StartTask(DelayTime(delayTime, callback));

    /// <summary>A delayed task, not yet started: it waits <paramref name="delayTime"/> game seconds when above 0, then calls back once.</summary>
    public static IEnumerator DelayTime(float delayTime, Action callback)
    {
        if (delayTime > 0)
            yield return Wait.Seconds(delayTime);
        callback();
    }

    /// <summary>Measures the scene's "UIRoot"; leaves the size as it was when there is none.</summary>
    public static void SetUISize()
    {
        var root = World.Current.Scenes.Find("UIRoot");
        if (root != null)
            S.UIScreenSize = root.Size;
    }

    public static Vector2 GetRealUISize() => S.UIScreenSize;

    public static float GetRealUIWidth() => S.UIScreenSize.X;

    public static float GetRealUIHeight() => S.UIScreenSize.Y;

    /// <summary>
    /// Starts a real-money payment for a "shop_config" row and hands it to the platform layer. Ignored while one is
    /// in progress; the platform's answer ends it through <see cref="payCallBack"/>.
    /// </summary>
    public void pay(string id)
    {
        if (toPayIng)
            return;
        setPayLoading(true);
        var row = ConfigManager.GetConfig(ConfigList.shop_config)?.findByKey(id);
        var orderId = Inv.Str(TimeUtils.GetTimeStamp()) + "-" + Inv.Str(World.Dice.Range(100000001, 999999999));
        var name = row?.getField("name") ?? "";
        var price = row?.getField("price") ?? "";
        ShowLog.LogColor("orderId------" + orderId + ", " + id + ", " + name + ", " + price, ShowLog.ColorPurple);
        GmInf.Inst.pay(orderId, id, name, price);
    }

    /// <summary>
    /// Ends a payment: a success credits the row's goods (and its jade to the credited total). Returns whether the
    /// goods were granted: false for a failure and for a pay code without a row.
    /// </summary>
    public bool payCallBack(PayResultType result, string? orderId, string payCode)
    {
        if (result == PayResultType.FAIL)
        {
            UIManager.Inst.ShowConfirm(Lang.Text("支付失败！"), hideBtnIndex: 0);
            setPayLoading(false);
            return false;
        }
        if (ConfigManager.GetConfig(ConfigList.shop_config)?.findByKey(payCode) is not { } row)
        {
            UIManager.Inst.ShowConfirm(Lang.Text("配置表错误!"), hideBtnIndex: 0);
            setPayLoading(false);
            return false;
        }
        DataManager.addTotalRechage(row.Int("price"));
        var goodsId = row.getField("goodsId");
        var num = row.getField("num");
        if (goodsId == Inv.Str(ITEM.ID_RES_JADE))
            DataManager.addTotalJade(Inv.Int(num));
        ItemManager.Inst.AddItemByString(goodsId + "=" + num);
        setPayLoading(false);
        return true;
    }

    public void setPayLoading(bool v)
    {
        toPayIng = v;
        if (v)
            UIManager.Inst.OpenUI(EnumUIType.PanelLoading);
        else
            UIManager.Inst.CloseUI(EnumUIType.PanelLoading);
    }

    public void payEnd() => setPayLoading(false);
}
