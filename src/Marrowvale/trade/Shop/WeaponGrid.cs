using System.Numerics;
using Marrowvale.Engine;
using Marrowvale.Engine.Resources;
using Marrowvale.Engine.UI;

namespace Marrowvale;

/// <summary>
/// One cell of a grid of goods: the icon, which is also its button, the name, a selection frame, and a tick with its
/// own button. Both buttons call back with the cell and the data given to <see cref="SetData"/>. Its template is
/// "Prefabs/Common/WeaponGrid".
/// </summary>
public sealed class WeaponGrid : Component
{
    public const string Path = "Prefabs/Common/WeaponGrid";

    public static readonly Vector2 Size = new(150, 190);

    public Label? nameText;
    public Image? imageIcon;
    public Node? selectObj,
        imageGouBg,
        imageGou;
    public LangButton? btn,
        gouBtn;
    public Action<WeaponGrid, object?[]?>? callBack,
        gouBtnCallBack;
    public object?[]? datas;

    protected override void Awake()
    {
        nameText = TransformHelper.FindChildByName(Node, "nameText")?.GetComponent<Label>();
        imageIcon = TransformHelper.FindChildByName(Node, "ImageIcon")?.GetComponent<Image>();
        selectObj = TransformHelper.FindChildByName(Node, "ImageSelect");
        imageGouBg = TransformHelper.FindChildByName(Node, "ImageGouBg");
        imageGou = TransformHelper.FindChildByName(Node, "ImageGou");
        btn = imageIcon?.Node.GetComponent<LangButton>();
        gouBtn = imageGouBg?.GetComponent<LangButton>();
    }

    public void SetClickCallback(Action<WeaponGrid, object?[]?> callback)
    {
        callBack = callback;
        btn?.BindClick(_ => DoCallback());
    }

    public void DoCallback() => callBack?.Invoke(this, datas);

    public void SetGouBtnClickCallback(Action<WeaponGrid, object?[]?> callback)
    {
        gouBtnCallBack = callback;
        gouBtn?.BindClick(_ => gouBtnCallBack?.Invoke(this, datas));
    }

    public void SetGrey(bool isGrey)
    {
        TransformHelper.SetGrey(imageIcon?.Node, isGrey);
        TransformHelper.SetGrey(nameText?.Node, isGrey);
    }

    public void Select(bool select) => selectObj?.SetActive(select);

    /// <summary>
    /// Shows the goods that the first element names: a table row by its "targetId", a text as itself, a list of
    /// rows by the first row's "targetId" (an empty list names nothing). Goods of the goods table show their own
    /// picture and name; the keys "1" and "2" show gold and jade; any other key leaves the icon bare and the name
    /// empty.
    /// </summary>
    public void SetData(object?[] datas)
    {
        this.datas = datas;
        var key = Key(datas.Length > 0 ? datas[0] : null);
        ShowLog.LogColor("------itemId = " + key, ShowLog.ColorPurple);
        string icon,
            name;
        var full = true;
        if (ConfigManager.GetConfig(ConfigList.goods_config)?.findByKey(key) is { } row)
        {
            (icon, name, full) = (row.getField("icon"), Lang.Text(row.getField("name")), false);
        }
        else
        {
            (icon, name) = key switch
            {
                "1" => ("Images/Common/money", Lang.Text("金币")),
                "2" => ("Images/Common/Diamonds", Lang.Text("钻石")),
                _ => ("", ""),
            };
        }
        UpdateIcon(icon, full);
        UpdateNameText(name);
    }

    static string Key(object? first) =>
        first switch
        {
            ConfigData row => row.getField("targetId"),
            string text => text,
            // An empty list names nothing, like a key the goods table lacks.
            IEnumerable<ConfigData> rows => rows.FirstOrDefault()?.getField("targetId") ?? "",
            _ => "",
        };

    /// <summary>A relative path is under "Images/Icon/"; a path with nothing behind it leaves the icon bare.</summary>
    public void UpdateIcon(string iconPath, bool isFullPath)
    {
        if (imageIcon == null)
            return;
        var path = isFullPath ? iconPath : "Images/Icon/" + iconPath;
        imageIcon.Sprite = path.Length == 0 ? null : ContentStore.Of(Node.World).LoadSprite(path);
        // A bare icon still takes its taps.
        imageIcon.Color = imageIcon.Sprite == null ? Color.Clear : Color.White;
    }

    public void UpdateNameText(string name)
    {
        if (nameText != null)
            nameText.Text = name;
    }

    /// <summary>Wraps the name shown now in a tag of the colour's six-digit hex.</summary>
    public void UpdateNameColor(Color colour)
    {
        if (nameText != null)
            nameText.Text = "<color=#" + colour.ToHex()[..6] + ">" + nameText.Text + "</color>";
    }

    public void ResetNamePos(float offsetX, float offsetY)
    {
        if (nameText != null)
            nameText.Node.AnchoredPosition += new Vector2(offsetX, offsetY);
    }

    public void SetGouBgVisible(bool visible) => imageGouBg?.SetActive(visible);

    public void SetGouVisible(bool visible) => imageGou?.SetActive(visible);

    public bool GetGouVisible() => imageGou?.ActiveSelf ?? false;

    /// <summary>The cell: the framed icon button, the name beneath, the selection frame, and the tick in the top
    /// right corner on its own round button.</summary>
    internal static void Template(Node root)
    {
        root.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, Size);
        var frame = Kit.Child(root, "Frame", new Vector2(0.5f, 1), Vector2.Zero, new Vector2(136, 136));
        Kit.Picture(frame, "Images/Common/item_bg").RaycastTarget = false;
        // The selection frame lies under the icon, so that it rings the goods without covering them.
        var select = Kit.Fill(frame, "ImageSelect", -4);
        Kit.Picture(select, "Images/UI/row_selected").RaycastTarget = false;
        select.SetActive(false);
        var icon = Kit.Fill(frame, "ImageIcon", 16);
        var image = icon.AddComponent<Image>();
        image.PreserveAspect = true;
        icon.AddComponent<Engine.UI.Button>();
        icon.AddComponent<LangButton>();
        var name = Kit.Child(root, "nameText", new Vector2(0.5f, 0), Vector2.Zero, new Vector2(150, 48));
        Kit.Text(name, "", 24, Kit.Parchment);
        var tickBg = Kit.Child(root, "ImageGouBg", new Vector2(1, 1), new Vector2(4, 6), new Vector2(56, 56));
        Kit.Picture(tickBg, "Images/Common/tick_box");
        tickBg.AddComponent<Engine.UI.Button>();
        tickBg.AddComponent<LangButton>();
        var tick = Kit.Fill(tickBg, "ImageGou", 4);
        Kit.Picture(tick, "Images/Common/tick").RaycastTarget = false;
        tick.SetActive(false);
        root.AddComponent<WeaponGrid>();
    }
}
