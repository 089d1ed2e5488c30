using System.Collections;
using Corvane;
using Marrowvale.Engine;

namespace Marrowvale;

/// <summary>
/// The tutorial: a chain of numbered steps from "guide_config", at most one current. At the end of every frame its
/// loop looks for the current step's target by a path of names below "UIRoot", binds the step to it (a tap on the
/// target finishes the step), lays the overlay over the screen and runs the step's start function once. The battle
/// steps steer the grid through the class-wide values below, which the adventure reads.
/// </summary>
public sealed class GuideManager : SingletonMono<GuideManager>
{
    /// <summary>Game seconds between loading the step and the first pass of the loop.</summary>
    public const float LoadDelay = 0.2f;

    /// <summary>Passes the loop waits in the village after the opening story.</summary>
    public const int AfterStoryPasses = 10;

    sealed class Statics
    {
        public AreaEventType GuideEventType;
        public int GuideDropItemId;
        public int DelayTime;
        public Point? PrePoint;
        public bool IsDelaying;
    }

    static Statics S => World.State<Statics>();

    /// <summary>The event that the battle steps force on the grid; <see cref="AreaEventType.None"/> forces nothing.</summary>
    public static ref AreaEventType guideEventType => ref S.GuideEventType;

    /// <summary>The one item that boxes and monsters yield during the battle steps; 0 forces nothing.</summary>
    public static ref int guideDropItemId => ref S.GuideDropItemId;

    /// <summary>Loop passes still to skip before a target is looked for.</summary>
    public static ref int delayTime => ref S.DelayTime;

    /// <summary>The block that the next battle step uses; none when unset.</summary>
    public static ref Point? prePoint => ref S.PrePoint;

    /// <summary>A delay step is running: the grid takes no taps meanwhile.</summary>
    public static ref bool isDelaying => ref S.IsDelaying;

    public Node? UIRoot;

    /// <summary>The current step, or none.</summary>
    public GuideData? guideData;

    TaskHandle? delayTask;

    public override void Init()
    {
        base.Init();
        LoadData();
    }

    /// <summary>
    /// Reads the resume step: none saved yet is a new game at step 1; "0", a negative number or anything else that
    /// is not a positive number means the tutorial is over and the loop stays idle until a restart.
    /// </summary>
    public override void LoadData()
    {
        var saved = DataManager.GetString(DataKey.GUIDE_DATA);
        var id = saved.Length == 0 ? 1 : Inv.Int(saved);
        if (id <= 0)
            return;
        guideData = new GuideData(id);
        StartTask(GlobalManager.DelayTime(LoadDelay, StartTimeGoing));
    }

    /// <summary>One pass at the end of a frame: after the story and the delay, find the root, then bind the step.</summary>
    protected override IEnumerator TimeGoing()
    {
        yield return Wait.EndOfFrame;
        Pass();
    }

    void Pass()
    {
        if (!GlobalManager.storyFinish)
            return;
        if (delayTime > 0)
        {
            delayTime--;
            return;
        }
        if (!Node.IsAlive(UIRoot))
        {
            UIRoot = World.Scenes.Find("UIRoot");
            GuideFun.UIRoot = UIRoot;
            return;
        }
        GuideFun.StartFun(guideData);
        if (guideData is not { } step)
            return;
        if (step.targetObj != null)
        {
            if (step.hideGuide)
                HideGuide();
            return;
        }
        if (step.GetConfig() is not { } row)
            return;
        var target = GuideFun.FindTarget(row.getField("clickObjName").Split(','));
        if (target != null)
        {
            step.targetObj = target;
            if (row.getField("autoFinish") == "1")
            {
                step.Complete(true);
                return;
            }
            BindClick(target);
            ShowGuide(true);
        }
        else if (row.getField("guideType") == "1" && !IsOverlayOpen)
            ShowGuide(true);
        if (step.hideGuide)
            HideGuide();
    }

    /// <summary>A step is current and its id is <paramref name="id"/>.</summary>
    public static bool CheckGuide(int id) => Exists && Inst.guideData?.idGuide == id;

    /// <summary>A step with a nonzero id is current.</summary>
    public bool NeedToDoGuide() => guideData is { idGuide: not 0 };

    public GuideData? GetNowGuide() => guideData;

    /// <summary>
    /// Finishes the current step: the last one ends the tutorial and opens the wheel; any other stores its resume
    /// point, reports itself when it is traced, and makes the next id current.
    /// </summary>
    public void CompleteGuide(int id)
    {
        ShowLog.LogColor("---CompleteGuide--- = ", ShowLog.ColorPurple, Inv.Str(id));
        if (guideData?.GetConfig() is not { } row)
            return;
        if (row.getField("endGuide") == "1")
        {
            SkipGuide();
            UIManager.Inst.OpenUI(EnumUIType.PanelDailyLogin);
            return;
        }
        var resume = row.getField("saveToId");
        if (resume.Length > 0)
            SaveDataByGuideId(resume);
        if (!StringUtils.isNull(row.getField("trace")))
            GmInf.doTrace("Guide_" + Inv.Str(id));
        RegisterGuide(id + 1, false);
        EventData.CreateEvent(EventID.EVENT_GUIDE_UPDATE, []).Send();
    }

    /// <summary>Completes the current step without its finish function.</summary>
    public void CompleteNowGuide() => guideData?.Complete(false);

    /// <summary>
    /// Ends the tutorial: no step, no overlay, step 0 saved. What the battle steps forced on the grid is cleared as
    /// well, so that a skip in the middle of an adventure leaves an ordinary grid.
    /// </summary>
    public void SkipGuide()
    {
        guideData = null;
        HideGuide();
        SaveDataByGuideId(0);
        DataManager.SetIntUnprefixed(DataManager.StoryKey, 1);
        GuideFun.ResetBattleData(null);
        EndDelay();
    }

    /// <summary>Makes step <paramref name="id"/> current unless it already is; without <paramref name="force"/> only
    /// while a step is running.</summary>
    public void RegisterGuide(int id, bool force)
    {
        if (guideData?.idGuide == id)
            return;
        if (!force && !NeedToDoGuide())
            return;
        guideData = new GuideData(id);
    }

    /// <summary>
    /// Starts the tutorial again at the step whose "restart" cell names <paramref name="guideUid"/> (the last such
    /// row). The loop and any waiting delay step are stopped first; a delay that was cut short gives the input
    /// back and lets the grid take taps again.
    /// </summary>
    public void RestartGuide(GUIDE_UID guideUid)
    {
        if (ConfigManager.GetConfig(ConfigList.guide_config) is not { } table)
            return;
        var name = guideUid.ToString();
        foreach (var row in table.Rows)
        {
            if (row.getField("restart") != name)
                continue;
            guideData = new GuideData(Inv.Int(row.getField("id")));
            // The resume point is kept at once: a game closed before this step is done comes back to it.
            var resume = row.getField("saveToId");
            if (resume.Length > 0)
                SaveDataByGuideId(resume);
            StopAllTasks();
            EndDelay();
            StartTimeGoing();
        }
    }

    /// <summary>Opens the overlay (refreshing an open one); with false only while a step is running.</summary>
    public void ShowGuide(bool show)
    {
        if (!show)
        {
            if (!NeedToDoGuide())
                return;
            ShowLog.LogColor("showGuide-当前引导：", ShowLog.ColorPurple, Inv.Str(guideData!.idGuide));
        }
        UIManager.Inst.OpenUI(EnumUIType.PanelGuide);
    }

    public void HideGuide()
    {
        if (IsOverlayOpen)
            UIManager.Inst.CloseUI(EnumUIType.PanelGuide);
    }

    static bool IsOverlayOpen => UIManager.Exists && UIManager.Inst.hasOpen(EnumUIType.PanelGuide);

    /// <summary>The tap on a bound target: finishes the current step unless another part of the game does.</summary>
    public void ClickToFinish()
    {
        if (guideData is not { targetObj: { } target } step)
            return;
        if (step.GetConfig()?.getField("nobind") == "1")
            return;
        target.GetComponent<Engine.UI.Button>()?.OnClick.RemoveListener(ClickToFinish);
        step.Complete(true);
    }

    /// <summary>Adds the finishing tap to the target's button, once.</summary>
    public void BindClick(Node target)
    {
        if (target.GetComponent<Engine.UI.Button>() is not { } button)
            return;
        button.OnClick.RemoveListener(ClickToFinish);
        button.OnClick.AddListener(ClickToFinish);
    }

    public void SaveDataByGuideId(object idGuide) =>
        DataManager.SetString(DataKey.GUIDE_DATA, Inv.Str(idGuide), SaveDataType.STRING);

    /// <summary>Starts the wait of a delay step on this manager; a restart or a skip ends it.</summary>
    public TaskHandle DelayTime(float delay, Action callback) =>
        delayTask = StartTask(GlobalManager.DelayTime(delay, callback));

    public static string getGuideKey(int id, int step) => Inv.Str(id) + "," + Inv.Str(step);

    public void ClosePanelCallBack(ConfigData conf) { }

    public void SendPoint(string str) { }

    /// <summary>Ends a running delay step early: the input blocker goes and the grid hears taps again.</summary>
    void EndDelay()
    {
        StopTask(delayTask);
        delayTask = null;
        if (!isDelaying)
            return;
        isDelaying = false;
        LockScreen.ShowLockScreen(false);
    }

    /// <summary>A delay step's wait is over.</summary>
    internal void DelayDone() => delayTask = null;
}
