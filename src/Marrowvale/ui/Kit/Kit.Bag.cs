using System.Numerics;
using Marrowvale.Engine;
using Marrowvale.Engine.UI;

namespace Marrowvale;

// The pieces of the bag and book screens: named tabs, column headings, the goods detail pane, a plain scrolling
// area for fixed content, and the picture of a table's icon that stays empty when the picture is missing.
public static partial class Kit
{
    /// <summary>
    /// A row of tabs named by <paramref name="tabs"/>, hung from the top of <paramref name="parent"/> at
    /// <paramref name="top"/>, in a strip called <paramref name="stripName"/>. Each is a tab of
    /// <see cref="Tabs(Node, float, string[])"/>: a picture, a <see cref="LangButton"/> and its caption "AALangText".
    /// </summary>
    public static Node NamedTabs(Node parent, string stripName, float top, params (string Name, string Caption)[] tabs)
    {
        var strip = Child(parent, stripName, new Vector2(0.5f, 1), new Vector2(0, -top), new Vector2(parent.Width, 76));
        var width = (parent.Width - 12 * (tabs.Length - 1)) / tabs.Length;
        for (var i = 0; i < tabs.Length; i++)
        {
            var tab = Child(strip, tabs[i].Name, new Vector2(0, 0.5f), Vector2.Zero, new(width, 72));
            tab.AnchoredPosition = new Vector2(i * (width + 12), 0);
            Picture(tab, TabOff);
            tab.AddComponent<Engine.UI.Button>();
            tab.AddComponent<LangButton>();
            Text(Fill(tab, "AALangText", 8), tabs[i].Caption, 28, Caption, bold: true);
        }
        return strip;
    }

    /// <summary>The picture of the current tab.</summary>
    public const string TabOn = "Images/Common1/tab_btn_select";

    /// <summary>The picture of a tab that is not the current one.</summary>
    public const string TabOff = "Images/Common1/tab_btn";

    /// <summary>Marks one tab as current: its picture is <see cref="TabOn"/>, the others' <see cref="TabOff"/>.</summary>
    public static void MarkTab(Node root, IReadOnlyList<string> names, int current)
    {
        for (var i = 0; i < names.Count; i++)
            if (root.FindDeep(names[i]) is { } tab)
                Picture(tab, i == current ? TabOn : TabOff);
    }

    /// <summary>
    /// A strip of column headings named <paramref name="name"/>, each centred over the column that starts at its
    /// left edge; the widths are those of the rows below.
    /// </summary>
    public static Node Headings(
        Node parent,
        string name,
        Vector2 offset,
        params (string Caption, float Left, float Width)[] columns
    )
    {
        var strip = Child(parent, name, new Vector2(0.5f, 1), offset, new Vector2(parent.Width, 44));
        foreach (var (caption, left, width) in columns)
        {
            var node = Child(strip, "Heading", new Vector2(0, 0.5f), new Vector2(left, 0), new Vector2(width, 40));
            Text(node, caption, 24, Gold, bold: true);
        }
        return strip;
    }

    /// <summary>
    /// The goods detail pane "itemDetail": a dark well with the icon "Icon", the name "LangTextItemName", the
    /// description "LangTextDesc" and, at its foot, the prompt "LangTextUseItem" with the buttons "LangButtonSure"
    /// (<paramref name="sure"/>) and "LangButtonCancel" (<paramref name="cancel"/>). Hidden until a screen shows it.
    /// </summary>
    public static Node GoodsDetail(Node parent, Vector2 offset, Vector2 size, string sure, string cancel, string prompt)
    {
        var pane = DarkPanel(parent, "itemDetail", new Vector2(0.5f, 1), offset, size);
        var icon = RowIcon(pane, "Icon", new Vector2(36, size.Y / 2 - 110), 150);
        icon.AnchorMin = icon.AnchorMax = icon.Pivot = new Vector2(0, 1);
        icon.AnchoredPosition = new Vector2(36, -36);
        var frame = Child(pane, "IconFrame", new Vector2(0, 1), new Vector2(24, -24), new Vector2(174, 174));
        Picture(frame, "Images/UI/detail_box").RaycastTarget = false;
        frame.SetSiblingIndex(0);
        var name = Child(pane, "LangTextItemName", new Vector2(0, 1), new Vector2(222, -36), new(size.X - 258, 64));
        Text(name, "", 36, Color.White, TextAnchor.MiddleLeft, bold: true);
        var desc = Child(pane, "LangTextDesc", new Vector2(0, 1), new Vector2(222, -110), new(size.X - 258, 220));
        Paragraph(desc, "", 28, Parchment, TextAnchor.UpperLeft);
        var use = Child(pane, "LangTextUseItem", new Vector2(0.5f, 0), new Vector2(0, 140), new(size.X - 72, 56));
        Text(use, prompt, 28, Cream);
        Button(pane, "LangButtonSure", sure, ButtonStyle.Confirm, new(0.5f, 0), new(-150, 36), new(240, 88), 34);
        Button(pane, "LangButtonCancel", cancel, ButtonStyle.Normal, new(0.5f, 0), new(150, 36), new(240, 88), 34);
        pane.SetActive(false);
        return pane;
    }

    /// <summary>
    /// A framed scrolling area named <paramref name="name"/> for content that is laid out once: the clipped
    /// "Viewport" with the scroll component and a <see cref="UIScrollView"/>, whose "Content" of
    /// <paramref name="contentSize"/> is returned.
    /// </summary>
    public static Node ScrollArea(
        Node parent,
        string name,
        Vector2 anchor,
        Vector2 offset,
        Vector2 size,
        Vector2 contentSize
    )
    {
        var frame = DarkPanel(parent, name, anchor, offset, size);
        var node = Fill(frame, "Viewport", ListInset);
        node.SetActive(false);
        node.AddComponent<RectClip>();
        var content = Child(node, "Content", new Vector2(0, 1), Vector2.Zero, contentSize);
        var scroll = node.AddComponent<ScrollView>();
        scroll.Content = content;
        node.AddComponent<UIScrollView>();
        node.SetActive(true);
        return content;
    }

    /// <summary>Shows the picture at <paramref name="path"/> on the image, or leaves it empty and hidden when the
    /// picture is missing. Returns whether there is one.</summary>
    public static bool ShowPicture(Image image, string path, bool nativeSize = false)
    {
        image.Sprite = Engine.Resources.ContentStore.Of(image.World).LoadSprite(path);
        image.Enabled = image.Sprite != null;
        if (nativeSize && image.Sprite != null)
            image.SetNativeSize();
        return image.Sprite != null;
    }
}
