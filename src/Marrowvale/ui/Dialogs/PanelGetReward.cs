using System.Collections;
using System.Numerics;
using Marrowvale.Engine;
using Marrowvale.Engine.UI;

namespace Marrowvale;

/// <summary>
/// The reward pop-up: the goods of parameter 0 in its item area "itemsObj", each as its name and count. Parameter 0
/// is a goods list, either as text "1001=2,1002=5" or as pairs of goods id and count. While it exists the world is
/// paused. A goods id shows its name from the goods table when the table has its row, and the id otherwise; the
/// pictures of goods other than coins and jade are not drawn yet.
/// </summary>
public sealed class PanelGetReward : UIBase
{
    public const string Path = "Prefabs/PanelGetReward";
    public const string GoodsTable = "goods_config";

    /// <summary>When the sure button starts to fade in, and how long it takes.</summary>
    public const float ButtonFadeDelay = 1,
        ButtonFadeTime = 0.25f;

    const int MaxColumns = 4;

    Node? itemsObj;

    public override EnumUIType GetUIType() => EnumUIType.PanelGetReward;

    // Its own creation step: the base's close-button wiring and audio set-up do not run.
    protected override void OnCreate()
    {
        // The goods grid cell is kept ready in the resource cache; the pop-up draws its own cells.
        ResManager.Inst.Load(WeaponGrid.Path);
        itemsObj = Node.FindDeep("itemsObj");
        if (Node.FindDeep("blockMask")?.GetComponent<Image>() is { } mask)
            mask.RaycastTarget = true;
        var sure = Node.FindDeep("sureBtn");
        if (sure != null)
        {
            sure.GetComponent<LangButton>()?.BindClick(_ => Close());
            EffectManager.Inst.FadeIn(sure, ButtonFadeDelay, ButtonFadeTime);
        }
    }

    protected override void OnBegin() => GlobalManager.Inst.hasShowGetReward = true;

    protected override void OnLoadData()
    {
        SoundManager.Inst.PlaySound("get_reward", false);
        var goods = Goods(uiParams is { Length: > 0 } p ? p[0] : null);
        if (itemsObj == null)
            return;
        if (itemsObj.GetComponent<GridLayout>() is { } grid)
            grid.Columns = Math.Clamp(goods.Count, 1, MaxColumns);
        foreach (var (id, count) in goods)
            Cell(itemsObj, id, count);
    }

    protected override void OnDestroyOver()
    {
        if (GlobalManager.Exists)
            GlobalManager.Inst.hasShowGetReward = false;
    }

    /// <summary>A task that closes the pop-up after 3 s; nothing starts it.</summary>
    public IEnumerator AutoClose()
    {
        yield return Wait.Seconds(3);
        Close();
    }

    /// <summary>Refuses the press effect on the bag's item buttons.</summary>
    public override bool CheckCanAddBtnEff(object btn) =>
        btn is not Node node || !node.Name.Contains("ItemBag", StringComparison.Ordinal);

    /// <summary>The goods of a list text or of id-count pairs, in their order.</summary>
    public static List<(string id, int count)> Goods(object? list) =>
        list switch
        {
            string text => [.. StringUtils.getGoodsDicByString(text).Select(kv => (kv.Key, kv.Value))],
            IEnumerable<KeyValuePair<string, int>> pairs => [.. pairs.Select(kv => (kv.Key, kv.Value))],
            IEnumerable<KeyValuePair<int, int>> pairs => [.. pairs.Select(kv => (Inv.Str(kv.Key), kv.Value))],
            IEnumerable<(int id, int count)> pairs => [.. pairs.Select(g => (Inv.Str(g.id), g.count))],
            _ => [],
        };

    /// <summary>A goods id's name in the current language: coins and jade by their ids, other goods from the goods
    /// table, and the id itself when the table has no row for it.</summary>
    public static string GoodsName(string id) =>
        id switch
        {
            "1" => Lang.Text("金币"),
            "2" => Lang.Text("钻石"),
            _ => ConfigManager.GetConfig(GoodsTable)?.findByKey(id) is { } row && row.HasField("name")
                ? Lang.Text(row.getField("name"))
                : id,
        };

    static string? Icon(string id) =>
        id switch
        {
            "1" => "Images/UI/coin",
            "2" => "Images/UI/jade",
            _ => null,
        };

    static void Cell(Node parent, string id, int count)
    {
        var cell = new Node("item" + id, parent);
        var box = Kit.Child(cell, "box", new Vector2(0.5f, 1), Vector2.Zero, new Vector2(128, 128));
        Kit.Picture(box, "Images/UI/detail_box").RaycastTarget = false;
        if (Icon(id) is { } icon)
            Kit.Picture(
                Kit.Child(box, "icon", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(80, 80)),
                icon
            ).RaycastTarget = false;
        Kit.Text(
            Kit.Child(box, "count", new Vector2(1, 0), new Vector2(-10, 6), new Vector2(108, 40)),
            "x" + count.ToString(Inv.Culture),
            28,
            Color.White,
            TextAnchor.MiddleRight,
            bold: true,
            outline: 3
        );
        Kit.Text(
            Kit.Child(cell, "name", new Vector2(0.5f, 0), Vector2.Zero, new Vector2(150, 48)),
            GoodsName(id),
            26,
            Kit.Parchment
        );
    }

    internal static void Template(Node root)
    {
        root.AddComponent<PanelGetReward>();
        var body = Kit.Dialog(root, "获得奖励", new Vector2(640, 520), closeButton: false).Find("Body")!;
        var items = Kit.Child(body, "itemsObj", new Vector2(0.5f, 0.5f), new Vector2(0, 44), new Vector2(150, 180));
        var grid = items.AddComponent<GridLayout>();
        grid.CellSize = new Vector2(150, 180);
        grid.Spacing = new Vector2(0, 12);
        grid.Columns = 1;
        var fit = items.AddComponent<ContentFitter>();
        fit.FitWidth = true;
        fit.FitHeight = true;
        var sure = Kit.DialogButton(
            body,
            "sureBtn",
            "确定",
            ButtonStyle.Confirm,
            new Vector2(0.5f, 0),
            new Vector2(0, 24)
        );
        sure.AddComponent<CanvasGroup>();
    }
}
