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
