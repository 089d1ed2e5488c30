using System.Numerics;
using Marrowvale.Engine;

namespace Marrowvale;

// The highlight of a click step: the masks around the hole, the ring, the pointing hands and the hint plate.
public sealed partial class PanelGuide
{
    /// <summary>How far the hands' fingertips keep from the target's edge.</summary>
    const float HandGap = 6;

    /// <summary>The hint plate's distance from the highlight, its least distance from the screen's top, and its
    /// height above the screen's bottom when it cannot sit above a target.</summary>
    const float HintGap = 130,
        HintMargin = 40,
        HintLow = 190;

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
}
