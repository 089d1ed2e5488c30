/*
 * Arranges a node's active children in a row along either axis. PreferredSize adds up the
 * children's current sizes for a fitter on the same node, and Arrange then places them within the
 * padding. Both work in terms of along and across the row, and turn these back into width and
 * height at the end. Changing a setting marks the layout to run again through the base class's
 * Set.
 */
using System.Numerics;

namespace Marrowvale.Engine.UI;

/// <summary>Which way a row runs.</summary>
public enum LayoutAxis
{
    Horizontal,
    Vertical,
}

/// <summary>
/// Places its children one after another, left to right or top to bottom, with spacing between them, aligned in
/// the room left over. It may also set their sizes: along the row it shares the room equally, across the row it
/// stretches them to the full inner size.
/// </summary>
public sealed class RowLayout : LayoutGroup
{
    LayoutAxis axis;
    float spacing;
    ChildAlign alignment;
    bool controlWidth;
    bool controlHeight;

    public LayoutAxis Axis
    {
        get => axis;
        set => Set(ref axis, value);
    }

    public float Spacing
    {
        get => spacing;
        set => Set(ref spacing, value);
    }

    public ChildAlign Alignment
    {
        get => alignment;
        set => Set(ref alignment, value);
    }

    public bool ControlChildWidth
    {
        get => controlWidth;
        set => Set(ref controlWidth, value);
    }

    public bool ControlChildHeight
    {
        get => controlHeight;
        set => Set(ref controlHeight, value);
    }

    bool Vertical => axis == LayoutAxis.Vertical;

    public override Vector2 PreferredSize
    {
        get
        {
            // ActiveChildren refills one list kept by the base class, the same one Run hands to
            // Arrange, so reading this property inside Arrange's loops would break their
            // enumeration.
            var children = ActiveChildren();
            float along = 0,
                across = 0;
            foreach (var c in children)
            {
                var s = c.Size;
                along += Vertical ? s.Y : s.X;
                across = Math.Max(across, Vertical ? s.X : s.Y);
            }
            // Without children the count of gaps would be -1; the maximum keeps it at 0, leaving
            // just the padding.
            along += Math.Max(0, children.Count - 1) * spacing;
            return Vertical
                ? new Vector2(across + Padding.Horizontal, along + Padding.Vertical)
                : new Vector2(along + Padding.Horizontal, across + Padding.Vertical);
        }
    }

    protected override void Arrange(IReadOnlyList<Node> children)
    {
        // Guards the division by the child count below.
        if (children.Count == 0)
            return;
        var inner = Node.Size - new Vector2(Padding.Horizontal, Padding.Vertical);
        float innerAlong = Vertical ? inner.Y : inner.X;
        float innerAcross = Vertical ? inner.X : inner.Y;
        bool shareAlong = Vertical ? controlHeight : controlWidth;
        bool stretchAcross = Vertical ? controlWidth : controlHeight;
        float gaps = (children.Count - 1) * spacing;
        // With 100 units inside, spacing 10 and three children, each gets (100 - 20) / 3, about
        // 26.7.
        float shared = (innerAlong - gaps) / children.Count;

        // When the room is shared, the total comes to innerAlong, so no room is left over and
        // alignment along the row has no effect.
        float total = gaps;
        foreach (var c in children)
            total +=
                shareAlong ? shared
                : Vertical ? c.Size.Y
                : c.Size.X;
        var share = Share(alignment);
        float alongShare = Vertical ? share.Y : share.X;
        float acrossShare = Vertical ? share.X : share.Y;

        // A total of 60 in 100 starts at 20 when centred. If the children need more than there is,
        // this is negative and a centred row overhangs both ends.
        float at = alongShare * (innerAlong - total);
        foreach (var c in children)
        {
            float along =
                shareAlong ? shared
                : Vertical ? c.Size.Y
                : c.Size.X;
            float across =
                stretchAcross ? innerAcross
                : Vertical ? c.Size.X
                : c.Size.Y;
            // Worked out per child, so children of different sizes are each aligned on their own
            // across the row.
            float off = acrossShare * (innerAcross - across);
            // Place expects left, top, width, height, so a vertical row swaps the along and across
            // values.
            if (Vertical)
                Place(c, Padding.Left + off, Padding.Top + at, across, along);
            else
                Place(c, Padding.Left + at, Padding.Top + off, along, across);
            at += along + spacing;
        }
    }
}
