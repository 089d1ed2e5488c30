/*
 * Builds the two views of the help dialog, a scrolling topic list and a single page, plus the row
 * that the list repeats. Both views fill the same window body, and ShowState in the other half of
 * the class shows one at a time. That half finds the nodes by name, so the names tie the two
 * together.
 */
using System.Numerics;
using Marrowvale.Engine;
using Marrowvale.Engine.UI;

namespace Marrowvale;

public sealed partial class PanelHelp
{
    static readonly Vector2 WindowSize = new(660, 1040);
    /// <summary>
    /// Shared by the grid cell, the content's width and the row itself, so that rows fit their
    /// cells.
    /// </summary>
    static readonly Vector2 RowSize = new(588, 116);
    const float RowGap = 12;

    internal static void Template(Node root)
    {
        root.AddComponent<PanelHelp>();
        var body = Kit.Dialog(root, "帮助", WindowSize).Find("Body")!;

        var list = new Node("ScrollView", body).Stretch(8, 8, 8, 52);
        list.SetActive(false); // the list view measures itself and its item when it comes alive
        list.AddComponent<RectClip>();
        var scroll = list.AddComponent<ScrollView>();
        var content = new Node("Content", list);
        // Anchor and pivot at the top centre keep the first row at the top while the content grows
        // downwards.
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = new Vector2(RowSize.X, 0);
        content.AddComponent(
            new GridLayout
            {
                Columns = 1,
                CellSize = RowSize,
                Spacing = new Vector2(0, RowGap),
            }
        );
        content.AddComponent<ContentFitter>();
        scroll.Content = content;
        // Must be set before the list is activated below, because the item is measured at that
        // moment.
        list.AddComponent<UIScrollView>().itemPrefab = ItemPath;
        list.SetActive(true);

        var page = new Node("page", body).Stretch();
        // Offsets run down from the page's top: the picture covers 60 to 385, the title 400 to 500
        // and the text 516 to 896, so a taller picture means moving the other two.
        var picture = Kit.Child(page, "indexImage", new Vector2(0.5f, 1), new Vector2(0, -60), new Vector2(520, 325));
        var image = picture.AddComponent<Image>();
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        Kit.Text(
            Kit.Child(page, "pageTitle", new Vector2(0.5f, 1), new Vector2(0, -400), new Vector2(560, 100)),
            "",
            34,
            Kit.Gold,
            bold: true
        );
        Kit.Paragraph(
            Kit.Child(page, "pageText", new Vector2(0.5f, 1), new Vector2(0, -516), new Vector2(540, 380)),
            "",
            30,
            align: TextAnchor.UpperLeft
        );
        page.SetActive(false);
    }

    /// <summary>One row of the topic list: a tappable plate "bg" with the topic's number and its title "Content".</summary>
    internal static void Item(Node item)
    {
        item.SizeDelta = RowSize;
        var bg = Kit.Fill(item, "bg");
        Kit.Picture(bg, "Images/UI/row");
        bg.AddComponent<Button>();
        // SetItem binds the row's tap through this component on "bg".
        bg.AddComponent<LangButton>();
        var badge = Kit.Child(bg, "badge", new Vector2(0, 0.5f), new Vector2(20, 0), new Vector2(76, 76));
        Kit.Picture(badge, "Images/UI/level_badge").RaycastTarget = false;
        Kit.Text(Kit.Fill(badge, "num", 10), "", 34, Color.White, bold: true, outline: 3);
        // The left inset of 116 clears the badge: 20 offset + 76 width + 20 gap.
        Kit.Text(new Node("Content", bg).Stretch(116, 8, 20, 8), "", 28, Color.White, TextAnchor.MiddleLeft);
    }
}
