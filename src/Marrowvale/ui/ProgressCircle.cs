using Marrowvale.Engine;
using Marrowvale.Engine.UI;

namespace Marrowvale;

/// <summary>A radial progress picture: the fill of its child "CircleOutside".</summary>
public sealed class ProgressCircle : Component
{
    public Image? progressCircle;

    protected override void Start() =>
        progressCircle = TransformHelper.FindChildByName(Node, "CircleOutside")?.GetComponent<Image>();

    /// <summary>Shows <paramref name="percent"/> filled, or the rest when <paramref name="reversal"/>.</summary>
    public void SetPercent(float percent, bool reversal)
    {
        if (progressCircle != null)
            progressCircle.FillAmount = reversal ? 1 - percent : percent;
    }

    public void SetValue(float currValue, float totalValue, bool reversal) =>
        SetPercent(currValue / totalValue, reversal);
}
