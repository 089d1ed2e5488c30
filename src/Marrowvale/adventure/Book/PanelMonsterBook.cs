using Marrowvale.Engine;
using Marrowvale.Engine.UI;

namespace Marrowvale;

/// <summary>
/// The monster book: three pages in turn, the chapters, the monsters of one chapter and the detail of one monster.
/// A monster not yet defeated shows only a mark; a defeated one its picture, where it is met, its weakness and the
/// drops that have been found. Red dots point to monsters defeated and not yet looked at; looking at one is the only
/// change the screen makes to the saved book.
/// </summary>
public sealed partial class PanelMonsterBook : UIBase
{
    public const string Path = PathDefines.UI_PANEL_PREFAB + nameof(PanelMonsterBook);
    public const string MonsterPictures = "Images/Monster/";

    /// <summary>A monster picture taller than this is scaled down to it on the detail page.</summary>
    public const float MaxPictureHeight = 400;

    /// <summary>Added to the monster list's height per row of cells.</summary>
    public const float RowSpace = 10;

    public static readonly System.Numerics.Vector2 CellSize = new(560, 125);
    public static readonly System.Numerics.Vector2 ChapContentSize = new(520, 1200);

    public Node? chapObj;
    public Node? monsterList;
    public Node? monsterDetail;
    public UIScrollView? scrollViewComponent;
    public int currChapId = 1;

    /// <summary>The page shown: 0 chapters, 1 monsters, 2 detail; below 0 closes the screen.</summary>
    public int panelState;

    /// <summary>Chapters 1 to 7, each with its monsters in table order.</summary>
    public readonly Dictionary<int, List<ConfigData>> monsterListDict = [];

    public override EnumUIType GetUIType() => EnumUIType.PanelMonsterBook;

    protected override void OnStart()
    {
        chapObj = Node.FindDeep("chapObj");
        monsterList = Node.FindDeep("monsterList");
        monsterDetail = Node.FindDeep("monsterDetail");
        scrollViewComponent = monsterList?.FindDeep("ScrollView")?.GetComponentInChildren<UIScrollView>(true);

        if (Node.FindDeep("closeBtn")?.GetComponent<Button>() is { } close)
        {
            close.OnClick.RemoveAllListeners();
            close.OnClick.AddListener(() =>
            {
                panelState--;
                UpdatePanelShow();
            });
        }
        for (var chap = 1; chap <= ChapManager.ChapterCount; chap++)
        {
            var c = chap;
            chapObj
                ?.FindDeep("chapBtn_" + Inv.Str(c))
                ?.GetComponent<LangButton>()
                ?.BindClick(_ =>
                {
                    panelState = 1;
                    currChapId = c;
                    UpdatePanelShow();
                    UpdateMonsterList();
                });
        }
        scrollViewComponent?.SetItemSize(CellSize.X, CellSize.Y);
        RefreshChapMonsterList();
        UpdatePanelShow();
        UpdateChapRedball();
    }

    /// <summary>Fills <see cref="monsterListDict"/> from monster_config; a row of another chapter is skipped.</summary>
    public void RefreshChapMonsterList()
    {
        monsterListDict.Clear();
        for (var chap = 1; chap <= ChapManager.ChapterCount; chap++)
            monsterListDict[chap] = [];
        foreach (var row in ConfigManager.GetConfig("monster_config")?.Rows ?? [])
            if (monsterListDict.TryGetValue(Inv.Int(row.getField("chapId")), out var rows))
                rows.Add(row);
    }

    /// <summary>Shows the page of <see cref="panelState"/>, or closes the screen below page 0.</summary>
    public void UpdatePanelShow()
    {
        if (panelState < 0)
        {
            Close();
            return;
        }
        panelState = Math.Min(panelState, 2);
        chapObj?.SetActive(panelState == 0);
        monsterList?.SetActive(panelState == 1);
        monsterDetail?.SetActive(panelState == 2);
        chapObj
            ?.FindDeep("ScrollView")
            ?.GetComponentInChildren<UIScrollView>(true)
            ?.SetContentSize(ChapContentSize.X, ChapContentSize.Y);
    }

    /// <summary>A chapter's dot shows while one of its monsters is defeated and not yet looked at.</summary>
    public void UpdateChapRedball()
    {
        foreach (var (chap, rows) in monsterListDict)
            chapObj
                ?.FindDeep("chapBtn_" + Inv.Str(chap))
                ?.FindDeep("Redball")
                ?.SetActive(rows.Any(r => Seek(r) == ChapManager.BookNew));
        foreach (var (chap, rows) in monsterListDict)
            if (chapObj?.FindDeep("chapBtn_" + Inv.Str(chap)) is { } button)
                ShowChapButton(button, chap, rows);
    }

    /// <summary>Fills page 1 with the monsters of <see cref="currChapId"/>.</summary>
    public void UpdateMonsterList()
    {
        SetText(Node, "LangTextChapName", Lang.Text(ChapManager.Inst.GetChapName(currChapId)));
        if (scrollViewComponent == null)
            return;
        scrollViewComponent.refresh(monsterListDict.GetValueOrDefault(currChapId) ?? [], SetItemFunc);
        var rows = scrollViewComponent.rowNum;
        scrollViewComponent.SetContentSize(
            scrollViewComponent.content?.Width ?? CellSize.X,
            scrollViewComponent.itemHeight * rows + RowSpace * rows
        );
    }

    static int Seek(ConfigData row) => ChapManager.Inst.GetMonsterBookSeek(row.getField("id"));

    /// <summary>Fills one cell of the monster list; a tap opens a seen monster's detail.</summary>
    public void SetItemFunc(Node obj, ConfigData itemData, int index)
    {
        var seek = Seek(itemData);
        var seen = seek > 0;
        obj.FindDeep("Redball")?.SetActive(seek == ChapManager.BookNew);
        if (obj.FindDeep("Icon")?.GetComponent<Image>() is { } icon)
        {
            Kit.ShowPicture(icon, MonsterPictures + itemData.getField("res"));
            icon.Node.SetActive(seen);
        }
        obj.FindDeep("biaozhi")?.SetActive(!seen);
        SetText(obj, "LangTextName", seen ? Lang.Text(itemData.getField("name")) : "???");
        obj.FindDeep("LangButtonBg")
            ?.GetComponent<LangButton>()
            ?.BindClick(_ =>
            {
                if (!seen)
                {
                    TipsManager.Inst.AddTips(Lang.Text("这只妖怪是何方神圣！"));
                    return;
                }
                panelState++;
                UpdatePanelShow();
                UpdateDetail(itemData);
                ChapManager.Inst.SetMonsterBookData(itemData.getField("id"), ChapManager.BookSeen);
                PanelMain.Inst?.UpdateMenuRedball();
                PanelMain.Inst?.UpdateMonsterBookRedball();
                UpdateChapRedball();
                SetItemFunc(obj, itemData, index);
            });
    }

    static void SetText(Node root, string name, string text)
    {
        if (root.FindDeep(name)?.GetComponent<Label>() is { } label)
            label.Text = text;
    }
}
