using System.Numerics;
using Marrowvale.Engine;
using Marrowvale.Engine.Motion;
using Marrowvale.Engine.UI;

namespace Marrowvale;

/// <summary>
/// The press effect of every button: it grows by 0.2 on a press and shrinks back after the release, playing its
/// click sound; screens bind their down, up and click handlers through it. The up handler runs when the shrink ends.
/// </summary>
public class ButtonEffect : Component
{
    public const float scaleTime = 0.06f;
    const float ClickEffectLife = 1;

    protected bool effectEnabled;
    bool isUp = true;
    bool scaleUpOver = true;
    bool scaleDownOver = true;
    bool scaleDowning;
    bool isInit;
    Vector2 initScale;
    public string clickSound = "bgm_tap";
    bool showBoneEffect;
    protected VoidDelegate? downAction;
    protected VoidDelegate? upAction;
    protected VoidDelegate? clickAction;
    protected VoidDelegate? dragAction;

    protected override void Start()
    {
        Node.GetOrAddComponent<Button>();
        var listener = PointerClickListener.GetListener(Node);
        listener.onDown += FuncDown;
        listener.onUp += FuncUp;
        listener.onClick += FuncClick;
        listener.onDrag += FuncDrag;
    }

    public virtual void BindDown(VoidDelegate handler) => downAction = handler;

    public virtual void BindUp(VoidDelegate handler) => upAction = handler;

    public virtual void BindClick(VoidDelegate handler) => clickAction = handler;

    public virtual void BindDrag(VoidDelegate handler) => dragAction = handler;

    public void SetClickSound(string sound) => clickSound = sound;

    public void SetBoneEffectShow(bool show) => showBoneEffect = show;

    public void SetEnabled(bool enabled) => effectEnabled = enabled;

    public bool IsEnabled() => effectEnabled && Enabled;

    public static void SetBtnEnabled(Node button, bool enabled)
    {
        if (button.GetComponent<ButtonEffect>() is { } e)
            e.effectEnabled = enabled;
    }

    public void FuncDown(Node go)
    {
        if (!isInit)
        {
            isInit = true;
            initScale = Node.LocalScale;
        }
        if (!isUp || !scaleUpOver || !scaleDownOver || IsEnabled())
            return;
        isUp = scaleUpOver = scaleDownOver = scaleDowning = false;
        Node.ScaleTo(initScale + new Vector2(0.2f, 0.2f), scaleTime).SetEase(Ease.OutCubic);
        Invoke(ScaleUpEnd, scaleTime + World.Time.Delta, nameof(ScaleUpEnd));
        if (SoundManager.Exists)
            SoundManager.Inst.PlaySound(clickSound, false);
        if (showBoneEffect)
            ShowClickEffect();
        downAction?.Invoke(go);
    }

    public void FuncUp(Node go)
    {
        isUp = true;
        if (scaleUpOver && !scaleDowning && !IsEnabled())
            ScaleToRevert();
    }

    public void FuncClick(Node go) => clickAction?.Invoke(go);

    public void FuncDrag(Node go) => dragAction?.Invoke(go);

    public void ScaleUpEnd()
    {
        scaleUpOver = true;
        if (isUp && !scaleDowning)
            ScaleToRevert();
    }

    public void ScaleToRevert()
    {
        scaleDowning = true;
        Node.ScaleTo(initScale, scaleTime).SetEase(Ease.OutCubic);
        Invoke(ScaleDownEnd, scaleTime + World.Time.Delta, nameof(ScaleDownEnd));
    }

    /// <summary>The end of the shrink. The shrink stays marked as running until the next accepted press, so a late
    /// release of a dropped press starts no second shrink and no second up call.</summary>
    public void ScaleDownEnd()
    {
        scaleDownOver = true;
        upAction?.Invoke(Node);
    }

    /// <summary>Plays the click sparkle under the button.</summary>
    public void ShowClickEffect()
    {
        var fx = Prefabs.Instantiate(CommonTemplates.EffectClickPath, Node);
        if (fx == null)
            return;
        fx.AnchoredPosition = Vector2.Zero;
        fx.GetComponentInChildren<Engine.Armatures.Armature>()?.Play(CommonTemplates.EffectClickAnimation, 1);
        GlobalManager.DelayTimer(ClickEffectLife, () => Node.Destroy(fx));
    }

    /// <summary>A press still held when the button is hidden or switched off never hears its release: it ends here,
    /// without its up handler, so that the button is not left enlarged and takes the next press. As after a dropped
    /// press, the shrink stays marked as running, so a release that comes after all starts nothing.</summary>
    protected override void OnDisable()
    {
        if (isUp)
            return;
        CancelInvoke();
        isUp = scaleUpOver = scaleDownOver = scaleDowning = true;
        Node.ScaleTo(initScale, 0);
    }

    protected override void OnDestroy() => CancelInvoke();
}
