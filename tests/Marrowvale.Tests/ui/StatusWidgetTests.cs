/*
 * Checks two widgets that show a state through an image's FillAmount: CdButton, which drains a
 * mask and blocks its button during a cooldown, and ProgressCircle, which shows a ratio on a ring.
 * Nodes are built by hand and given one frame before use, then values are read back after stepped
 * game time.
 */
using System.Numerics;
using Marrowvale.Engine;
using Marrowvale.Engine.UI;

namespace Marrowvale.Tests.ui;

public class StatusWidgetTests
{
    [Fact]
    public void ACooldownEmptiesItsMaskOverItsTimeAndHoldsTheButtonUntilThen()
    {
        using var w = new WidgetWorld();
        var node = Kit.Button(
            w.UIRoot!,
            "BtnSkill",
            "技能",
            ButtonStyle.Normal,
            new Vector2(0.5f, 0.5f),
            Vector2.Zero,
            new Vector2(160, 160)
        );
        var mask = Kit.Fill(node, "imageMask");
        var image = Kit.Flat(mask, Kit.Ink.WithAlpha(0.6f));
        image.Type = ImageType.Filled;
        var cd = node.AddComponent<CdButton>();
        w.Step();
        Assert.False(mask.ActiveSelf);
        Assert.False(image.RaycastTarget);

        cd.OnCdBtnClick(2);
        Assert.True(mask.ActiveSelf);
        Assert.Equal(1, image.FillAmount);
        // Half of the 2 s cooldown has passed, so half of the mask is left. The mask takes
        // raycasts while the button is not interactable.
        w.Seconds(1);
        Assert.Equal(0.5f, image.FillAmount, 2);
        Assert.False(node.GetComponent<Button>()!.Interactable);
        Assert.True(image.RaycastTarget);
        // The extra 0.05 s is three frames of margin past the end at 2 s.
        w.Seconds(1.05f);
        Assert.Equal(0, image.FillAmount);
        Assert.True(node.GetComponent<Button>()!.Interactable);
        Assert.False(image.RaycastTarget);
        Assert.False(mask.ActiveSelf);
    }

    [Fact]
    public void ARadialProgressFillsOrEmptiesAndWithoutItsImageDoesNothing()
    {
        using var w = new WidgetWorld();
        var node = new Node("Progress", w.UIRoot);
        var circle = Kit.Flat(new Node("CircleOutside", node), Kit.Gold);
        var progress = node.AddComponent<ProgressCircle>();
        w.Step();
        progress.SetValue(3, 4, false);
        Assert.Equal(0.75f, circle.FillAmount);
        // True inverts the ring: 1 - 0.75 leaves 0.25 filled.
        progress.SetPercent(0.75f, true);
        Assert.Equal(0.25f, circle.FillAmount);

        var bare = new Node("Bare", w.UIRoot).AddComponent<ProgressCircle>();
        w.Step();
        // There is no "CircleOutside" child here; the check is that the call returns without
        // throwing.
        bare.SetPercent(0.5f, false);
    }
}
