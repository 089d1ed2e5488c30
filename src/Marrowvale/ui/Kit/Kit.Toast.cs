using System.Numerics;
using Marrowvale.Engine;
using Marrowvale.Engine.UI;

namespace Marrowvale;

public static partial class Kit
{
    public const float ToastHeight = 88;
    public const float ToastMinWidth = 240;
    public const float ToastMaxWidth = 700;
    const float ToastPadding = 36;

    /// <summary>A toast: the dark plate with one white line in its child "Content". Size it with <see cref="FitToast"/>.</summary>
    public static Node Toast(Node root)
    {
        root.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(ToastMinWidth, ToastHeight));
        var plate = Picture(root, "Images/UI/toast");
        plate.RaycastTarget = false;
        var text = Fill(root, "Content", 0).Stretch(ToastPadding, 8, ToastPadding, 8);
        var label = Text(text, "", 30, Color.White);
        label.MinFontSize = 24;
        label.Wrap = true;
        return root;
    }

    /// <summary>Widens the toast to its text, within the plate's least and greatest widths.</summary>
    public static void FitToast(Node toast, Label label)
    {
        float width = Math.Clamp(label.PreferredWidth + 2 * ToastPadding, ToastMinWidth, ToastMaxWidth);
        toast.SetSize(width, ToastHeight);
    }

    /// <summary>A right-side tip: the plate "bg" laid out as a row around the label "Content".</summary>
    public static Node RightTip(Node root)
    {
        root.Place(new Vector2(1, 0.5f), Vector2.Zero, new Vector2(ToastMinWidth, 72));
        root.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        var bg = Fill(root, "bg");
        Picture(bg, "Images/UI/toast").RaycastTarget = false;
        var row = bg.AddComponent<RowLayout>();
        row.Axis = LayoutAxis.Horizontal;
        row.Padding = new LayoutPadding(ToastPadding, ToastPadding, 8, 8);
        row.ControlChildHeight = true;
        var text = Child(
            bg,
            "Content",
            new Vector2(0, 0.5f),
            Vector2.Zero,
            new Vector2(ToastMinWidth - 2 * ToastPadding, 56)
        );
        Text(text, "", 26, Color.White);
        return root;
    }
}
