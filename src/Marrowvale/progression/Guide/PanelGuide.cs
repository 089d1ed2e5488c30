using System.Numerics;
using Marrowvale.Engine;
using Marrowvale.Engine.UI;

namespace Marrowvale;

/// <summary>
/// The overlay that the tutorial lays over the game. A highlight step darkens everything but its target, rings the
/// target and points at it; a talk step shows the talk box whose text types itself and whose Next button finishes
/// the step; an arrow step shows the arrow with an introduction box. It draws the current step whenever it is
/// opened, reopened or told that the step changed, and follows a target that moves.
/// </summary>
public sealed partial class PanelGuide : UIBase
{
    public readonly List<Node> imgKuangList = [];
    public Node? imgArrow;
    public Node? imgTalk;
    public Label? txtName;
    public PrintTextEffect? txtDesc;
    public Node? imgTalkMan;
    public Label? txtNameMan;
    public Label? txtDescMan;
    public Node? imgIntro;
    public Label? txtIntro;
    public Node? roleMan;
    public Node? btnNext;
    public Node? leftMask,
        rightMask,
        topMask,
        bottomMask;
    Node? imgFrame;
    Node? imgHint;
    Label? txtHint;

    public Vector2 oldTalkPos;
    public float rectStartX,
        rectStartY,
        rectWidth,
        rectHeight;
    public bool canNext;
    public bool printFinish;
    public bool hasStartCoroutine;

    bool ready;
    Rect? shownHole;

    /// <summary>The step the overlay last drew: until a finished step's successor is drawn, nothing passes.</summary>
    int drawnStep;

    /// <summary>
    /// Whether a tap may reach the game beneath: only through the hole of the highlight step that is drawn and
    /// still current. A talk keeps the game still, and so does the moment between a finished step and the next.
    /// </summary>
    public bool LetsThrough =>
        probing
        || standingAside
        || Step is not { } step
        || (int)step.GetGuideType() > (int)GUIDE_TYPE.TALK
        || (
            step.GetGuideType() == GUIDE_TYPE.CLICK
            && canNext
            && step.idGuide == drawnStep
            && step.targetObj != null
            && shownHole != null
            && coveredFrames == 0
        );

    public override EnumUIType GetUIType() => EnumUIType.PanelGuide;

    static GuideData? Step => GuideManager.Exists ? GuideManager.Inst.guideData : null;

    protected override void OnStart()
    {
        base.OnStart();
        initUI();
        EventManager.Register(this, [EventID.EVENT_GUIDE_UPDATE]);
    }

    protected override void OnDestroyOver()
    {
        base.OnDestroyOver();
        EventManager.Remove(this);
    }

    public override void UpdateData()
    {
        base.UpdateData();
        updateUI();
    }

    public override void HandleEvent(EventData data)
    {
        base.HandleEvent(data);
        if (data.eid == EventID.EVENT_GUIDE_UPDATE)
            updateUI();
    }

    Node? Part(string name) => Node.FindDeep(name);

    public void initUI()
    {
        foreach (var name in PanelGuideTemplate.KuangNames)
            if (Part(name) is { } kuang)
                imgKuangList.Add(kuang);
        imgArrow = Part("imgArrow");
        imgTalk = Part("imgTalk");
        txtName = Part("txtName")?.GetComponent<Label>();
        txtDesc = Part("txtDesc")?.GetComponent<PrintTextEffect>();
        imgTalkMan = Part("imgTalkMan");
        txtNameMan = Part("txtNameMan")?.GetComponent<Label>();
        txtDescMan = Part("txtDescMan")?.GetComponent<Label>();
        imgIntro = Part("imgIntro");
        txtIntro = Part("txtIntro")?.GetComponent<Label>();
        roleMan = Part("roleMan");
        btnNext = Part("btnNext");
        leftMask = Part("leftMask");
        rightMask = Part("rightMask");
        topMask = Part("topMask");
        bottomMask = Part("bottomMask");
        imgFrame = Part("imgFrame");
        imgHint = Part("imgHint");
        txtHint = Part("txtHint")?.GetComponent<Label>();
        if (imgTalk != null)
            oldTalkPos = imgTalk.AnchoredPosition;
        if (txtIntro != null)
            txtIntro.Text = "";
        btnNext?.GetComponent<LangButton>()?.BindClick(_ => OnNext());
        ready = true;
        updateUI();
    }

    /// <summary>Draws the step that is current now; nothing without one.</summary>
    public void updateUI()
    {
        // A closing overlay (another screen closed it) draws nothing more.
        if (!ready || !Alive || !Node.ActiveInHierarchy || Step is not { idGuide: > 0 } step)
            return;
        canNext = true;
        drawnStep = step.idGuide;
        coveredFrames = 0;
        standingAside = false;
        KeepAbove();
        ShowLog.Log("PanelGuide updateUI:" + Inv.Str(step.idGuide));
        setMask(step);
        setTalk(step);
    }

    protected override void LateUpdate()
    {
        KeepAbove();
        if (!ready || Step is not { } step || step.GetGuideType() != GUIDE_TYPE.CLICK || step.idGuide != drawnStep)
            return;
        if (step.targetObj is not { } t)
        {
            // A target that does not come (its screen was closed, or the step belongs elsewhere) must not leave
            // the screen covered: after a while the overlay stands aside until the target is found.
            if (!standingAside && ++coveredFrames >= UnboundFrames)
                StandAside();
            return;
        }
        if (!Reaches(t))
        {
            // Covered by a screen that the player opened, or hidden: after a moment the overlay stands aside, so
            // that the player can close what covers it, and comes back once the target can be tapped again.
            if (!standingAside && ++coveredFrames >= StandAsideFrames)
                StandAside();
            return;
        }
        var wasAside = standingAside;
        coveredFrames = 0;
        standingAside = false;
        // A target that moves (a scrolling list, a walking figure) keeps its highlight.
        if (wasAside || (shownHole is { } hole && hole != TargetRect(t)))
            setMask(step);
    }

    /// <summary>Frames for which a highlighted target may be out of reach before the overlay stands aside.</summary>
    const int StandAsideFrames = 30;

    /// <summary>Frames for which a highlight may wait for its target behind a covered screen.</summary>
    const int UnboundFrames = 120;

    int coveredFrames;
    bool standingAside;
    bool probing;

    /// <summary>Whether a tap at the middle of the target, through the hole, would reach it now.</summary>
    bool Reaches(Node target)
    {
        if (!target.ActiveInHierarchy)
            return false;
        var r = target.LocalRect;
        var middle = Vector2.Transform(new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2), target.CanvasMatrix);
        probing = true;
        try
        {
            var hit = Marrowvale.Engine.Input.EventSystem.Of(Node.World).HitTest(middle);
            if (hit == null)
                return false;
            // The input blocker holds every tap for a moment; it covers nothing for good.
            if (LockScreen.Inst is { Node.ActiveInHierarchy: true } blocker && Within(hit, blocker.Node))
                return true;
            return Within(hit, target) || target.IsDescendantOf(hit);
        }
        finally
        {
            probing = false;
        }
    }

    static bool Within(Node node, Node root) => node == root || node.IsDescendantOf(root);

    /// <summary>The masks, the ring, the hands and the hint go; the game takes every tap until the target is back.</summary>
    void StandAside()
    {
        standingAside = true;
        shownHole = null;
        foreach (var mask in Masks())
            mask.SetActive(false);
        foreach (var kuang in imgKuangList)
            kuang.SetActive(false);
        imgFrame?.SetActive(false);
        imgHint?.SetActive(false);
    }

    /// <summary>
    /// Stays above every screen of a lower order that opened after it (a screen goes to the top when it opens), and
    /// below the ones of a higher order, such as the input blocker.
    /// </summary>
    void KeepAbove()
    {
        if (Node.Parent is not { } root)
            return;
        var order = GetUIData?.zorder ?? 0;
        var siblings = root.Children;
        var want = Node.SiblingIndex;
        for (var i = 0; i < siblings.Count; i++)
        {
            if (siblings[i] == Node || siblings[i].GetComponent<UIBase>()?.GetUIData is not { } row)
                continue;
            if (row.zorder <= order && i > want)
                want = i;
        }
        if (want != Node.SiblingIndex)
            Node.SetSiblingIndex(want);
    }
}
