using System.Collections;
using Marrowvale.Headless;

namespace Marrowvale.Dev.Gallery;

/// <summary>The battle bag in both modes, full and empty, with a goods detail; the monster book's three pages.</summary>
sealed class BagBookShots : IGalleryArea
{
    /// <summary>A well-stocked bag: spare weapons and armour of several tiers, tools, recovery items, materials.</summary>
    static readonly (int Id, int Count)[] Stocked =
    [
        (101002, 1),
        (101005, 1),
        (101009, 1),
        (101014, 1),
        (102003, 1),
        (102006, 1),
        (103001, 1),
        (103004, 1),
        (202001, 3),
        (202005, 1),
        (202009, 1),
        (202010, 2),
        (202012, 4),
        (202015, 1),
        (303001, 12),
        (303002, 7),
        (303010, 3),
        (303021, 1),
    ];

    /// <summary>The battle screen of the forest's first area, with the goods in the bag and, when asked, a monster
    /// on the road; the bag opened through the battle screen's button.</summary>
    static Func<TestGame, bool> Bag(
        string button,
        (int Id, int Count)[] goods,
        bool monster = false,
        string? tab = null
    ) =>
        g =>
        {
            GlobalManager.onToMainScene();
            g.WaitForScene(Scenes.SCENE_MAIN).RunSeconds(0.5f);
            _ = BaseDataManager.Inst;
            foreach (var (id, count) in goods)
                ItemManager.Inst.ChangeItemById(id, count);
            if (PanelShots.IntoArea(g, 1, 1, 2f) is not { } fight)
                return false;
            if (monster)
            {
                fight.currentEventType = AreaEventType.Monster;
                fight.monsterData = MonsterFactory.GetMonsterData(1, 1);
            }
            g.Tap(button).RunSeconds(0.5f);
            if (tab != null)
                g.Tap("PanelEquip/" + tab).RunSeconds(0.2f);
            return g.IsOpen(EnumUIType.PanelEquip);
        };

    /// <summary>Shows the detail of the first goods of the list.</summary>
    static Func<TestGame, bool> Detail(Func<TestGame, bool> open) =>
        g =>
        {
            if (!open(g))
                return false;
            g.Tap("PanelEquip/item0/LangButtonBg").RunSeconds(0.2f);
            return g.Find("itemDetail") is { ActiveInHierarchy: true };
        };

    /// <summary>The book with the forest half met, a few monsters new and some drops found.</summary>
    static Func<TestGame, bool> Book(int page) =>
        g =>
        {
            AllManager.InitOtherManager();
            var book = ChapManager.Inst;
            foreach (var id in new[] { 401001, 401002, 401003, 401004, 401005, 401006, 402001, 402002 })
                book.SetMonsterBookData(id, ChapManager.BookSeen);
            foreach (var id in new[] { 401003, 401007, 402003 })
                book.SetMonsterBookData(id, ChapManager.BookNew);
            book.SetMonsterBookData("401003,303001", ChapManager.BookSeen);
            UIManager.Inst.OpenUI(EnumUIType.PanelMonsterBook);
            g.RunSeconds(0.5f);
            if (page >= 1)
                g.Tap("chapBtn_1").RunSeconds(0.3f);
            if (page >= 2)
                g.Tap("monsterList/item2/LangButtonBg").RunSeconds(0.3f);
            return g.IsOpen(EnumUIType.PanelMonsterBook);
        };

    public IEnumerable<GalleryShot> Shots =>
        [
            new(nameof(EnumUIType.PanelEquip) + "-equip", Bag("btnEquip", Stocked)),
            new(nameof(EnumUIType.PanelEquip) + "-equip-empty", Bag("btnEquip", [], tab: "btnShipin")),
            new(nameof(EnumUIType.PanelEquip) + "-goods", Bag("btnProp", Stocked)),
            new(nameof(EnumUIType.PanelEquip) + "-goods-materials", Bag("btnProp", Stocked, tab: "btmMaterials")),
            new(nameof(EnumUIType.PanelEquip) + "-goods-empty", Bag("btnProp", [])),
            new(nameof(EnumUIType.PanelEquip) + "-goods-detail", Detail(Bag("btnProp", Stocked, monster: true))),
            new(nameof(EnumUIType.PanelMonsterBook) + "-chapters", Book(0)),
            new(nameof(EnumUIType.PanelMonsterBook) + "-monsters", Book(1)),
            new(nameof(EnumUIType.PanelMonsterBook) + "-detail", Book(2)),
        ];
}
