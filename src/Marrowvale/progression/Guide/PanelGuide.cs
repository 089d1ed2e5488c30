using System.Collections;
using System.Numerics;
using Marrowvale.Engine;
using Marrowvale.Engine.Drawing;
using Marrowvale.Engine.Motion;
using Marrowvale.Engine.UI;

namespace Marrowvale;

/// <summary>
/// The overlay that the tutorial lays over the game. A highlight step darkens everything but its target, rings the
/// target and points at it; a talk step shows the talk box whose text types itself and whose Next button finishes
/// the step; an arrow step shows the arrow with an introduction box. It draws the current step whenever it is
/// opened, reopened or told that the step changed, and follows a target that moves.
/// </summary>
public sealed class PanelGuide : UIBase
{
    /// <summary>How far the hands' fingertips keep from the target's edge.</summary>
    const float HandGap = 6;

    /// <summary>The hint plate's distance from the highlight, its least distance from the screen's top, and its
    /// height above the screen's bottom when it cannot sit above a target.</summary>
    const float HintGap = 130,
        HintMargin = 40,
        HintLow = 190;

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

    /// <summary>The target's rectangle in this overlay's units, offset by the step's "offset" cell.</summary>
    Rect TargetRect(Node target)
    {
        var r = target.LocalRect;
        Span<Vector2> corners = [new(r.X, r.Y), new(r.XMax, r.Y), new(r.X, r.YMax), new(r.XMax, r.YMax)];
        Matrix3x2.Invert(Node.CanvasMatrix, out var toLocal);
        var m = target.CanvasMatrix * toLocal;
        float x0 = float.MaxValue,
            y0 = float.MaxValue,
            x1 = float.MinValue,
            y1 = float.MinValue;
        foreach (var c in corners)
        {
            var p = Vector2.Transform(c, m);
            x0 = Math.Min(x0, p.X);
            y0 = Math.Min(y0, p.Y);
            x1 = Math.Max(x1, p.X);
            y1 = Math.Max(y1, p.Y);
        }
        return new Rect(x0, y0, x1 - x0, y1 - y0);
    }

    static Vector2 Offset(GuideData step)
    {
        var cell = step.GetConfig()?.getField("offset") ?? "";
        if (cell.Length == 0)
            return Vector2.Zero;
        var parts = cell.Split(',');
        return new Vector2(Inv.Int(parts[0]), parts.Length > 1 ? Inv.Int(parts[1]) : 0);
    }

    /// <summary>The masks, the ring, the hands and the hint of a highlight step.</summary>
    public void setMask(GuideData guide)
    {
        ShowLog.Log("setMask---" + (guide.targetObj?.Name ?? "null"));
        foreach (var kuang in imgKuangList)
            kuang.SetActive(false);
        imgFrame?.SetActive(false);
        imgHint?.SetActive(false);
        shownHole = null;
        var type = guide.GetGuideType();
        if (type >= GUIDE_TYPE.TALK)
        {
            foreach (var mask in Masks())
                mask.SetActive(false);
            return;
        }
        var local = Node.LocalRect;
        if (guide.targetObj is not { } target)
        {
            // Until the target is bound the whole screen is covered.
            Place(topMask, local);
            topMask?.SetActive(true);
            foreach (var mask in new[] { leftMask, rightMask, bottomMask })
                mask?.SetActive(false);
            return;
        }
        var found = TargetRect(target);
        shownHole = found;
        var offset = Offset(guide);
        var hole = new Rect(found.X + offset.X, found.Y + offset.Y, found.Width, found.Height);
        rectStartX = hole.Center.X;
        rectStartY = hole.YMax;
        rectWidth = hole.Width;
        rectHeight = hole.Height;

        // The masks reach well past the screen, so that a letterboxed window shows no gap.
        const float far = 2000;
        Place(leftMask, new Rect(local.X - far, local.Y - far, hole.X - local.X + far, local.Height + 2 * far));
        Place(rightMask, new Rect(hole.XMax, local.Y - far, local.XMax - hole.XMax + far, local.Height + 2 * far));
        Place(topMask, new Rect(hole.X, hole.YMax, hole.Width, local.YMax - hole.YMax + far));
        Place(bottomMask, new Rect(hole.X, local.Y - far, hole.Width, hole.Y - local.Y + far));
        foreach (var mask in Masks())
            mask.SetActive(true);
        btnNext?.SetActive(false);
        if (imgFrame != null)
        {
            Place(imgFrame, new Rect(hole.X - 12, hole.Y - 12, hole.Width + 24, hole.Height + 24));
            imgFrame.SetActive(true);
        }
        if (imgArrow != null)
            imgArrow.AnchoredPosition = new Vector2(hole.Center.X, hole.YMax) - local.Min;

        Vector2[] anchors =
        [
            new(hole.Center.X, hole.YMax + HandGap),
            new(hole.Center.X, hole.Y - HandGap),
            new(hole.X - HandGap, hole.Center.Y),
            new(hole.XMax + HandGap, hole.Center.Y),
        ];
        for (var i = 0; i < imgKuangList.Count; i++)
            imgKuangList[i].AnchoredPosition = anchors[i] - local.Min;
        foreach (var dir in guide.arrowsDir)
        {
            var k = Inv.Int(dir);
            if (k >= 1 && k <= imgKuangList.Count)
                imgKuangList[k - 1].SetActive(true);
        }
        ShowHint(guide, hole, local);
    }

    /// <summary>A highlight step's sentence on a plate beside the target.</summary>
    void ShowHint(GuideData guide, Rect hole, Rect local)
    {
        var desc = guide.GetConfig()?.getField("desc") ?? "";
        if (imgHint == null || txtHint == null || desc.Length == 0)
            return;
        txtHint.Text = Lang.Text(desc);
        var size = imgHint.Size;
        // Beyond the hand: below the target when only the lower hand points at it and there is room, so that what
        // lies above the target (a window's contents above its button) stays in sight. Otherwise above the target
        // when there is room; a target high on the screen has its sentence low on the screen, clear of the window
        // that the target belongs to.
        var below = hole.Y - HintGap - size.Y;
        var y =
            PointsFromBelow(guide) && below > local.Y + HintMargin ? below
            : hole.YMax + HintGap + size.Y < local.YMax - HintMargin ? hole.YMax + HintGap
            : hole.Center.Y > local.Center.Y ? local.Y + HintLow
            : below;
        var x = Math.Clamp(hole.Center.X - size.X / 2, local.X + 12, local.XMax - 12 - size.X);
        Place(imgHint, new Rect(x, y, size.X, size.Y));
        imgHint.SetActive(true);
    }

    /// <summary>Whether the step's hands point at its target from below and not from above.</summary>
    static bool PointsFromBelow(GuideData guide) =>
        guide.arrowsDir.Any(d => Inv.Int(d) == 2) && !guide.arrowsDir.Any(d => Inv.Int(d) == 1);

    IEnumerable<Node> Masks()
    {
        foreach (var mask in new[] { leftMask, rightMask, topMask, bottomMask })
            if (mask != null)
                yield return mask;
    }

    /// <summary>Puts a bottom-left anchored part over a rectangle of this overlay's own space.</summary>
    void Place(Node? part, Rect rect)
    {
        if (part == null)
            return;
        var local = Node.LocalRect;
        part.AnchorMin = part.AnchorMax = Vector2.Zero;
        part.Pivot = Vector2.Zero;
        part.SizeDelta = new Vector2(Math.Max(0, rect.Width), Math.Max(0, rect.Height));
        part.AnchoredPosition = new Vector2(rect.X - local.X, rect.Y - local.Y);
    }

    /// <summary>The talk box of talk steps, the arrow and introduction of arrow steps.</summary>
    public void setTalk(GuideData guide)
    {
        var type = guide.GetGuideType();
        if (type == GUIDE_TYPE.CLICK)
        {
            imgTalk?.SetActive(false);
            imgTalkMan?.SetActive(false);
            imgArrow?.SetActive(false);
            imgIntro?.SetActive(false);
            return;
        }
        if (guide.idGuide == 2)
        {
            roleMan?.SetActive(false);
            imgTalk?.SetActive(false);
            imgTalkMan?.SetActive(false);
            return;
        }
        showRoleWomenEnd();
    }

    public void showRoleWomenEnd()
    {
        if (Step is not { } step)
            return;
        printFinish = false;
        var type = (int)step.GetGuideType();
        var row = step.GetConfig();
        var name = Lang.Text(row?.getField("name") ?? "");
        var desc = Lang.Text(row?.getField("desc") ?? "");
        if (txtName != null)
            txtName.Text = name;
        if (txtDesc != null)
        {
            txtDesc.queue.Clear();
            txtDesc.SetText(desc, () => printFinish = true);
            txtDesc.StartEffect();
        }
        if (txtNameMan != null)
            txtNameMan.Text = name;
        if (txtDescMan != null)
            txtDescMan.Text = desc;
        btnNext?.SetActive(type == 1);
        imgTalk?.SetActive(type == 1);
        imgTalkMan?.SetActive(false);
        if (type == 1)
        {
            if (imgTalk != null)
                imgTalk.AnchoredPosition = oldTalkPos;
            if (!hasStartCoroutine)
            {
                hasStartCoroutine = true;
                StartTask(showTalkEff());
            }
        }
        imgArrow?.SetActive(type == 2);
        imgIntro?.SetActive(type == 2);
        if (txtIntro != null)
            txtIntro.Text = desc;
        if (imgIntro != null)
            StartTask(checkSize(imgIntro));
    }

    /// <summary>Seconds in which a nudged speaker slides back, and the length of the whole nudge.</summary>
    const float NudgeBack = 0.3f,
        NudgeLength = 0.5f;

    /// <summary>Nudges a speaker figure 5 units to the right and lets it slide back, then draws the talk again.</summary>
    public IEnumerator showRoleWomen(Node target)
    {
        var at = target.AnchoredPosition;
        target.AnchoredPosition = at + new Vector2(5, 0);
        target.MoveAnchoredTo(at, NudgeBack).SetEase(Ease.OutSine);
        yield return Wait.Seconds(NudgeBack);
        showRoleWomenEnd();
        yield return Wait.Seconds(NudgeLength - NudgeBack);
    }

    /// <summary>A tap in the very frame in which the talk box appeared is not yet a tap on it.</summary>
    IEnumerator showTalkEff()
    {
        yield return Wait.EndOfFrame;
        showTalkEffEnd();
    }

    void showTalkEffEnd() => hasStartCoroutine = false;

    /// <summary>Keeps the introduction box on the screen beside the arrow, 100 units above its point.</summary>
    IEnumerator checkSize(Node intro)
    {
        while (intro.Size.X == 0)
            yield return Wait.EndOfFrame;
        var local = Node.LocalRect;
        var half = intro.Size.X / 2;
        var at = (imgArrow?.AnchoredPosition ?? Vector2.Zero) + local.Min;
        var x = Math.Clamp(at.X, local.X + half, local.XMax - half);
        Place(intro, new Rect(x - half, at.Y + 100, intro.Size.X, intro.Size.Y));
    }

    /// <summary>The first tap shows the whole text; the next one finishes the step.</summary>
    void OnNext()
    {
        if (!printFinish)
        {
            txtDesc?.ClickScreen();
            printFinish = true;
            return;
        }
        if (hasStartCoroutine)
            return;
        completeGuide();
    }

    public void completeGuide()
    {
        if (!canNext || Step is not { } step)
            return;
        canNext = false;
        GuideManager.Inst.CompleteGuide(step.idGuide);
    }

    public bool checkEasyDone() => true;

    /// <summary>Finishes the step when a screen point, taken from the screen's middle, lies in the band above the
    /// last highlight.</summary>
    public void checkMouseInRect(Vector2 pos)
    {
        var p = pos - World.CanvasSize / 2;
        if (
            p.X > rectStartX - rectWidth
            && p.X < rectStartX + rectWidth
            && p.Y > rectStartY - 2 * rectHeight
            && p.Y < rectStartY
        )
            completeGuide();
    }
}

/// <summary>
/// The overlay's invisible floor: it takes the taps that must not reach the game beneath (see
/// <see cref="PanelGuide.LetsThrough"/>) and lets the others fall through.
/// </summary>
public sealed class GuideShield : Graphic
{
    public PanelGuide? Panel;

    public override void Draw(DrawContext ctx) { }

    public override bool HitTest(Vector2 canvasPoint) => Panel is { LetsThrough: false } && base.HitTest(canvasPoint);
}
