/*
 * Carries a panel from creation to destruction through hooks that subclasses override.
 * SetUIWhenOpening names and places the node, passes the parameters, starts the step from Loading
 * to Ready and runs the open effect, which normally leads to CompleteOpen. Close runs the close
 * effect and schedules CompleteClose, which calls the callback and hands the panel to UIManager;
 * Release then marks the state and destroys the node. The sibling order and both effects come from
 * the panel's UIConfig row, found through GetUIType and kept after the first lookup.
 */
using System.Collections;
using Marrowvale.Engine;

namespace Marrowvale;

/// <summary>
/// The base of every screen and dialog. It fixes the order of the lifecycle hooks (creation, parameters, data
/// loading, readiness, open completion, close, release, destruction), keeps the panel's state with a change event,
/// wires a "closeBtn" child to <see cref="Close"/>, and leaves the event bus when the panel is destroyed.
/// </summary>
public abstract partial class UIBase : Component, EventObserver
{
    EnumObjectState currState = EnumObjectState.None;
    UIData? uiData;
    /// <summary>
    /// A separate flag is needed because null is a valid result: a panel without a table row is
    /// looked up once, not on each read.
    /// </summary>
    bool uiDataLooked;
    protected object?[]? uiParams;
    protected Action? closeCallBack;

    public event StateChangeEvent? StateChanged;

    /// <summary>
    /// The new value is stored before the event goes out, so a listener that reads State sees it
    /// already. The event also fires when old and new are equal, as when SetUI sets Loading on a
    /// panel that OnAwake has already put there.
    /// </summary>
    public EnumObjectState State
    {
        get => currState;
        set
        {
            var old = currState;
            currState = value;
            StateChanged?.Invoke(this, value, old);
        }
    }

    public UIData? GetUIData
    {
        get
        {
            if (!uiDataLooked)
            {
                uiDataLooked = true;
                uiData = UIConfig.GetUIDataByType(GetUIType());
            }
            return uiData;
        }
    }

    /// <summary>The scene's "UIRoot", the parent of every panel.</summary>
    public static Node? UIRoot => World.Current.Scenes.Find("UIRoot");

    public object?[]? GetUIParams() => uiParams;

    public void SetCloseCallback(Action? action) => closeCallBack = action;

    public Action? CloseCallBack
    {
        get => closeCallBack;
        set => closeCallBack = value;
    }

    public abstract EnumUIType GetUIType();

    // The three engine moments; a panel may replace the base's step with its own work.
    protected sealed override void Awake() => OnCreate();

    protected sealed override void Start() => OnBegin();

    protected sealed override void OnDestroy()
    {
        // An override of OnDestroyed may throw or leave out the base step; the finally block still
        // takes the panel off the event bus.
        try
        {
            OnDestroyed();
        }
        finally
        {
            EventManager.Remove(this);
        }
    }

    /// <summary>The creation step: state Initial, <see cref="OnAwake"/>, and the "closeBtn" wiring.</summary>
    protected virtual void OnCreate()
    {
        // Written to the field, not the property, so no StateChanged goes out for Initial. The
        // first change that listeners can see is the one to Loading in OnAwake.
        currState = EnumObjectState.Initial;
        OnAwake();
        // Searched after OnAwake, so a button that an override builds there is wired too.
        var close = Node.FindDeep("closeBtn");
        if (close != null)
            ButtonBinding.BindClose(close, Close);
    }

    /// <summary>The start step: <see cref="OnStart"/>.</summary>
    protected virtual void OnBegin() => OnStart();

    /// <summary>The destruction step.</summary>
    protected virtual void OnDestroyed()
    {
        ShowLog.Log("UIBase OnDestroy", Node.Name);
        State = EnumObjectState.None;
        CancelInvoke();
        EventManager.Remove(this);
        OnDestroyOver();
    }

    protected virtual void OnAwake()
    {
        State = EnumObjectState.Loading;
        OnPlayOpenUIAudio();
    }

    protected virtual void OnStart() { }

    protected virtual void OnUpdate(float deltaTime) { }

    protected virtual void OnRelease()
    {
        State = EnumObjectState.None;
        OnPlayCloseUIAudio();
    }

    protected virtual void OnLoadData() { }

    protected virtual void OnPlayOpenUIAudio() => setMusicVolume(true);

    protected virtual void OnPlayCloseUIAudio() { }

    /// <summary>
    /// Unpacks the parameters only when the first item is a UIInfoData; with an empty array or
    /// another type, the earlier uiParams stay. Loading is set again so that AsyncOnLoadData can
    /// move a panel that is opened anew to Ready.
    /// </summary>
    public virtual void SetUI(object?[] uiParams)
    {
        if (uiParams.Length > 0 && uiParams[0] is UIManager.UIInfoData info)
            this.uiParams = info.UIParams;
        State = EnumObjectState.Loading;
    }

    protected virtual void OnCompleteEff(string param) { }

    /// <summary>
    /// For closeEffect 2, the seconds to wait before CompleteClose. With -1 nothing is scheduled,
    /// and the panel must call CompleteClose itself.
    /// </summary>
    protected virtual float CloseEff() => 0;

    /// <summary>
    /// For openEffect 2, only -1 has a meaning: the panel must then call CompleteOpen itself. Any
    /// other result gives the fixed wait of 0.3 seconds and is not used as a length.
    /// </summary>
    protected virtual float OpenEff() => 0;

    public virtual bool CheckCanAddBtnEff(object btn) => true;

    protected virtual void OnDestroyOver() { }

    public virtual void UpdateData() => ShowLog.Log("---UIBase:UpdateData----panelName:" + Node.Name);

    /// <summary>
    /// Does not end by itself. Each pass yields a fresh TimeGoing, so an override of that method
    /// sets the pace by what it waits for.
    /// </summary>
    protected virtual IEnumerator Second()
    {
        while (true)
            yield return TimeGoing();
    }

    protected virtual IEnumerator TimeGoing()
    {
        yield break;
    }

    public void StartTimeGoing() => StartTask(Second());

    public virtual void HandleEvent(EventData data)
    {
        if (data.eid == EventID.EVENT_AUDIO_SOURCE_SET)
            setMusicVolume(false);
    }

    /// <summary>The placing and loading steps of an open request.</summary>
    public void SetUIWhenOpening(object?[] param)
    {
        var row = GetUIData;
        ShowLog.Log($"---打开面板----panelName:{row?.panelName}, zorder:{row?.zorder}");
        if (row != null)
            Node.Name = row.panelName;
        var root = UIRoot;
        Node.AnchoredPosition = System.Numerics.Vector2.Zero;
        Node.AnchorMin = System.Numerics.Vector2.Zero;
        Node.AnchorMax = System.Numerics.Vector2.One;
        Node.Pivot = new(0.5f, 0.5f);
        if (root != null)
            Node.SetParent(root, keepCanvasPosition: true);
        // With the anchors at (0, 0) and (1, 1), a zero size delta makes the panel exactly as
        // large as its parent. This follows SetParent because keeping the canvas position can
        // leave other offsets behind.
        Node.SizeDelta = System.Numerics.Vector2.Zero;
        Node.AnchoredPosition = System.Numerics.Vector2.Zero;
        Node.LocalScale = System.Numerics.Vector2.One;
        Node.SetSiblingIndex(row?.zorder ?? GameDefine.UI_DEFAULT_ZORDER);
        // The parameters go in before OnLoadData, so that loading can read them.
        SetUI(param);
        OnLoadData();
        StartTask(AsyncOnLoadData());
        ShowEffect();
    }

    IEnumerator AsyncOnLoadData()
    {
        yield return Wait.Seconds(0);
        // The state may have changed during the wait, for example to Closeing through Release, and
        // such a panel must not be turned back to Ready.
        if (State == EnumObjectState.Loading)
            State = EnumObjectState.Ready;
    }

    public void HideBlackMask(bool hide = true) => Node.FindDeep("blockMask")?.SetActive(!hide);

    public void ShowEffect()
    {
        // A panel without a row counts as effect 0 and takes the default branch, so it still
        // reaches CompleteOpen.
        switch (GetUIData?.openEffect ?? 0)
        {
            case 1:
                HideBlackMask(true);
                EffectManager.Inst.effType = Engine.Motion.Ease.OutCirc;
                EffectManager.Inst.ScaleUp(Node, delay: 0, time: 0.1f, onScaleUpComplete);
                break;
            case 2:
                if (OpenEff() != -1)
                    Invoke(CompleteOpen, 0.3f, nameof(CompleteOpen));
                break;
            default:
                Invoke(CompleteOpen, 0.3f, nameof(CompleteOpen));
                break;
        }
    }

    public void onScaleUpComplete() => CompleteOpen();

    public void CompleteOpen()
    {
        ShowLog.LogColor("---openComplete-----", ShowLog.ColorBlue);
        HideBlackMask(false);
        OnCompleteEff("open");
    }

    /// <summary>The close sequence: the close effect, then <see cref="CompleteClose"/> on a later handling of delayed calls.</summary>
    public virtual void Close()
    {
        var row = GetUIData;
        // Without a table row nothing is scheduled: neither the callback nor UIManager.CloseUI is
        // reached from here.
        if (row == null)
            return;
        switch (row.closeEffect)
        {
            case 1:
                EffectManager.Inst.effType = Engine.Motion.Ease.OutCirc;
                EffectManager.Inst.ScaleDown(Node, delay: 0, time: 0.1f);
                // The delay equals the shrink time, so the panel is handed over as the effect
                // ends.
                Invoke(CompleteClose, 0.1f, nameof(CompleteClose));
                break;
            case 2:
                var t = CloseEff();
                if (t != -1)
                    Invoke(CompleteClose, t, nameof(CompleteClose));
                break;
            default:
                Invoke(CompleteClose, 0, nameof(CompleteClose));
                break;
        }
        PlayCloseAnimation();
    }

    /// <summary>Runs the panel's own opening animation backwards, when it has one.</summary>
    public void PlayCloseAnimation()
    {
        var animator = Node.GetComponent<Engine.Animation.Animator>();
        if (animator == null || animator.States.Count == 0)
            return;
        animator.Speed = -1;
        foreach (var state in animator.States)
            animator.Play(state.Name);
    }

    public void CompleteClose()
    {
        ShowLog.LogColor("---closeComplete-----", ShowLog.ColorBlue);
        // The callback runs before UIManager is asked to close the panel, so it can still use the
        // panel's node and state.
        closeCallBack?.Invoke();
        HideBlackMask(true);
        UIManager.Inst.CloseUI(GetUIType(), Node);
    }

    /// <summary>Releases the panel: state Closeing (the manager drops its entry), destruction at the end of the frame, <see cref="OnRelease"/>.</summary>
    public void Release()
    {
        // Set before Destroy, so listeners hear of the closing first. The base OnRelease then sets
        // None, which gives them a second change.
        State = EnumObjectState.Closeing;
        Node.Destroy();
        OnRelease();
    }

    public void setMusicVolume(bool isStar = false)
    {
        var source = Node.GetComponent<AudioSource>();
        if (source == null)
            return;
        // Only the opening call passes true. The event handler passes false, so it updates the
        // volume without registering again, and a panel with no AudioSource has returned before
        // this point.
        if (isStar)
            EventManager.Register(this, [EventID.EVENT_AUDIO_SOURCE_SET]);
        source.volumeLevel = SoundManager.Inst.musicEnable ? 1 : 0;
    }

    public void OnComplete(string param) { }

    public void BindButtonEffectEvent() { }
}
