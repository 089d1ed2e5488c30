using System.Numerics;
using Marrowvale.Engine;
using Marrowvale.Engine.Resources;
using Marrowvale.Engine.UI;

namespace Marrowvale;

/// <summary>
/// One goods cell: a framed background, the goods picture, a corner badge, the count and the name, a selection
/// frame, and the button on the cell itself. Its template is "Prefabs/Common/ItemBag".
/// </summary>
public sealed class ItemBag : Component
{
    public const string Path = "Prefabs/Common/ItemBag";

    public static readonly Vector2 Size = new(104, 104);

    public Image? imgBg,
        imgItem,
        imgTop;

    public Label? lblNum,
        lblName;

    public Image? imgSel;

    public LangButton? btn;

    /// <summary>The goods row shown by <see cref="SetData"/>.</summary>
    public ConfigData? selfConf;

    protected override void Awake()
    {
        imgBg = Part<Image>("ImgBg");
        imgItem = Part<Image>("ImgItem");
        imgTop = Part<Image>("ImageTop");
        lblNum = Part<Label>("LblNum");
        lblName = Part<Label>("LblName");
        imgSel = Part<Image>("ImgSel");
        btn = Node.GetComponent<LangButton>();
        SetItemSel(false);
    }

    T? Part<T>(string name)
        where T : Component => Node.FindDeep(name)?.GetComponent<T>();

    public void SetItemSel(bool sel) => imgSel?.Node.SetActive(sel);

    public void SetItemBg(string imgPath) => SetSprite(imgBg, imgPath);

    public void SetItemImg(string imgPath) => SetSprite(imgItem, imgPath);

    /// <summary>The goods picture "Images/Icon/" followed by <paramref name="path"/>.</summary>
    public void SetIcon(string path) => SetSprite(imgItem, "Images/Icon/" + path);

    // The picture keeps its proportions inside its part, so that a large drawing never spills out of the cell.
    void SetSprite(Image? image, string path)
    {
        if (image == null)
            return;
        image.Sprite = ContentStore.Of(Node.World).LoadSprite(path);
        image.Enabled = image.Sprite != null;
    }

    public void SetItemName(string text, bool show)
    {
        if (lblName == null)
            return;
        lblName.Node.SetActive(show);
        lblName.Text = text;
    }

    /// <summary>A count of one or less is not written.</summary>
    public void SetItemNum(int num)
    {
        if (lblNum == null)
            return;
        lblNum.Node.SetActive(num > 1);
        if (num > 1)
            lblNum.Text = Inv.Str(num);
    }

    /// <summary>Makes <paramref name="action"/> the one thing a tap on the cell does.</summary>
    public void SetBtnListener(Action action) => btn?.BindClick(_ => action());

    public void HideAll(bool hide)
    {
        foreach (var part in new Component?[] { imgBg, imgItem, lblNum, lblName, imgSel, imgTop })
            part?.Node.SetActive(!hide);
    }

    /// <summary>Shows goods by their row, or by an id whose row is looked up; remembers the row.</summary>
    public void SetData(object data, object? otherParam)
    {
        selfConf = data as ConfigData ?? ItemManager.GetItemConf(Inv.Str(data));
        if (selfConf == null)
            return;
        SetItemName(Lang.Text(selfConf.getField("name")), true);
        SetIcon(selfConf.getField("icon"));
    }

    public ConfigData? GetSelfConf() => selfConf;

    public void SetGrey(bool isGrey)
    {
        foreach (var part in new Component?[] { imgBg, imgItem, imgSel, btn, lblNum, lblName, imgTop })
            if (part != null)
                TransformHelper.SetGrey(part.Node, isGrey);
    }

    /// <summary>The cell: its background, the picture, the gleam in the corner, the count at the bottom right, the
    /// name beneath, and the selection frame; the cell is its own button.</summary>
    internal static void Template(Node root)
    {
        root.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, Size);
        // The background takes the taps for the cell's own button.
        Kit.Picture(Kit.Fill(root, "ImgBg"), "Images/Common/item_bg");
        // The selection frame lies under the picture, so that it rings the goods without covering them.
        var sel = Kit.Fill(root, "ImgSel", -4);
        Kit.Picture(sel, "Images/UI/row_selected").RaycastTarget = false;
        sel.SetActive(false);
        var item = Kit.Fill(root, "ImgItem", 14).AddComponent<Image>();
        item.PreserveAspect = true;
        item.RaycastTarget = false;
        item.Enabled = false;
        var top = Kit.Child(root, "ImageTop", new Vector2(0, 1), new Vector2(6, -6), new Vector2(30, 30));
        Kit.Picture(top, "Images/Common/item_gleam").RaycastTarget = false;
        var num = Kit.Child(root, "LblNum", new Vector2(1, 0), new Vector2(-8, 4), new Vector2(80, 34));
        Kit.Text(num, "", 26, Color.White, TextAnchor.MiddleRight, bold: true, outline: 3);
        num.SetActive(false);
        var name = Kit.Child(root, "LblName", new Vector2(0.5f, 0), new Vector2(0, -36), new Vector2(150, 34));
        Kit.Text(name, "", 22, Kit.Parchment);
        root.AddComponent<Engine.UI.Button>();
        root.AddComponent<LangButton>();
        root.AddComponent<ItemBag>();
    }
}
