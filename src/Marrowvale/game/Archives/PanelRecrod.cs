using System.Numerics;
using Marrowvale.Engine;
using Marrowvale.Engine.UI;

namespace Marrowvale;

/// <summary>
/// The history log screen: the records of the types among its parameters, each once, in the order in which they
/// first appear. Its panel row and template are named "PanelRecord".
/// </summary>
public sealed class PanelRecrod : UIBase
{
    public const string Path = "Prefabs/PanelRecord";

    public const string RowPath = "Prefabs/Common/RecordItem";

    static readonly Vector2 RowSize = new(560, 104);

    public UIScrollView? scrollViewComponent;

    /// <summary>The records shown.</summary>
    public List<RecordData> list = [];

    public override EnumUIType GetUIType() => EnumUIType.PanelRecord;

    protected override void OnLoadData()
    {
        base.OnLoadData();
        scrollViewComponent = Node.FindDeep("ScrollView")?.GetComponentInChildren<UIScrollView>(true);
        var manager = RecordManager.Inst;
        var shown = new HashSet<RecordData>(ReferenceEqualityComparer.Instance);
        list = [];
        foreach (var p in uiParams ?? [])
            if (p is RecordType type)
                foreach (var record in manager.GetRecordListByType([type]))
                    if (shown.Add(record))
                        list.Add(record);
        scrollViewComponent?.refresh(
            list,
            (item, record, _) => TradeText.Set(item, "contentText", RecordManager.GetRecordString(record))
        );
        Node.FindDeep("LangTextEmpty")?.SetActive(list.Count == 0);
    }

    /// <summary>The log: a window with the list "ScrollView" of record lines.</summary>
    internal static void Template(Node root)
    {
        root.AddComponent<PanelRecrod>();
        var body = Kit.Dialog(root, "大事记", new Vector2(660, 1000)).Find("Body")!;
        var list = Kit.ScrollList(
            body,
            "ScrollView",
            RowPath,
            new Vector2(0.5f, 1),
            new Vector2(0, -44),
            new Vector2(body.Width - 16, body.Height - 68),
            RowSize,
            spaceY: 6
        );
        var empty = Kit.Child(list.Node.Parent!, "LangTextEmpty", new Vector2(0.5f, 0.5f), Vector2.Zero, new(480, 80));
        Kit.Text(empty, "还没有发生什么大事。", 28, Kit.Cream);
        empty.SetActive(false);
    }

    /// <summary>One record line "contentText" on a row plate with a small quill mark.</summary>
    internal static void Row(Node root)
    {
        root.Place(new Vector2(0, 1), Vector2.Zero, RowSize);
        Kit.Picture(root, "Images/UI/row");
        var quill = Kit.Child(root, "Quill", new Vector2(0, 0.5f), new Vector2(12, 0), new Vector2(56, 56));
        Kit.Picture(quill, "Images/Common/quill").RaycastTarget = false;
        var text = Kit.Fill(root, "contentText").Stretch(80, 8, 16, 8);
        Kit.Paragraph(text, "", 24, Color.White, TextAnchor.MiddleLeft);
    }
}
