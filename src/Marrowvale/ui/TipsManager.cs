using System.Numerics;
using Marrowvale.Engine;
using Marrowvale.Engine.Motion;
using Marrowvale.Engine.UI;

namespace Marrowvale;

/// <summary>
/// The toasts: one-line messages that rise from the lower middle of the screen and vanish, the game's answer to
/// every refusal and short notice. Each call shows its own toast at once; toasts do not queue. Also converts screen
/// points into points of "UIRoot", and keeps a right-side tip queue.
/// </summary>
public sealed partial class TipsManager : SingletonMono<TipsManager>
{
    public const string TipsItemPath = "Prefabs/Common/TipsItem";
    public const string TipsItemRightPath = "Prefabs/Common/TipsItemRight";

    /// <summary>How far below the centre a toast starts, as a share of the screen height.</summary>
    const float StartBelowCentre = 0.15f;

    /// <summary>How far above the centre a toast rises, in world units.</summary>
    const float RiseHeight = 1.2f;
    const float RiseTime = 0.5f;
    const float LifeTime = 1.1f;

    public Node? UIRoot;
    public float initRightY;
    public int tipsCount;
    public int cellHeight = 100;
    public List<Node>? rightObjectList;

    protected override void Start() => SetUIRoot();

    /// <summary>The screen's size in its own units, which are those of the canvas.</summary>
    static Vector2 ScreenSize => World.Current.CanvasSize;

    /// <summary>Shows a toast; <paramref name="addTime"/> lengthens its rise and its life.</summary>
    public void AddTips(string str, bool isWarning = false, float addTime = 0)
    {
        // Every toast is in the log too, so a run can be read back afterwards.
        ShowLog.LogColor(isWarning ? "tips(warn)" : "tips", ShowLog.ColorPurple, str);
        if (!SetUIRoot())
            return;
        var toast = Prefabs.Instantiate(TipsItemPath);
        if (toast == null)
            return;
        var label = TransformHelper.FindChildByName(toast, "Content")?.GetComponent<Label>();
        if (label != null)
        {
            label.Text = isWarning ? ColorCard.AddHtmlColor(str, ColorCardEnum.Color_16) : str;
            Kit.FitToast(toast, label);
        }
        toast.SetParent(UIRoot, keepCanvasPosition: true);
        toast.AnchoredPosition = Vector2.Zero;
        toast.LocalScale = Vector2.One;

        var screen = ScreenSize;
        float halfW = MathF.Floor(screen.X / 2),
            halfH = MathF.Floor(screen.Y / 2);
        toast.AnchoredPosition = ScreenPointToUI(new Vector2(halfW, halfH));
        var centre = toast.Position;
        toast.AnchoredPosition = ScreenPointToUI(new Vector2(halfW, halfH - StartBelowCentre * screen.Y));
        toast.MoveTo(centre + new Vector2(0, RiseHeight), addTime + RiseTime).SetEase(Ease.OutExpo);
        Invoke(() => Node.Destroy(toast), addTime + LifeTime);
        toast.SetAsLastSibling();
    }

    /// <summary>
    /// The point of "UIRoot" (from its pivot, in its own units) under a screen point; (0, 0) when there is no
    /// "UIRoot" or its placement cannot be undone.
    /// </summary>
    public Vector2 ScreenPointToUI(Vector2 screenPosition)
    {
        if (!SetUIRoot() || !Matrix3x2.Invert(UIRoot!.CanvasMatrix, out var inverse))
            return Vector2.Zero;
        return Vector2.Transform(screenPosition, inverse);
    }

    public Node? GetUIRoot()
    {
        SetUIRoot();
        return Node.IsAlive(UIRoot) ? UIRoot : null;
    }

    /// <summary>Finds this scene's "UIRoot" unless the one found before still exists; false, with a log line, when there is none.</summary>
    public bool SetUIRoot()
    {
        if (Node.IsAlive(UIRoot))
            return true;
        UIRoot = World.Scenes.Find("UIRoot");
        if (UIRoot == null)
        {
            ShowLog.LogColor("------飘字-找不到--UIRoot-----", ShowLog.ColorGreen);
            return false;
        }
        initRightY = 0.2f * ScreenSize.Y;
        rightObjectList = [];
        alphaTextList = [];
        return true;
    }
}
