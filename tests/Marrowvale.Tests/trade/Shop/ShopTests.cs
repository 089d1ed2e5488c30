/*
 * Plays the shop panel and the goods popup through taps, drags and wheel turns against design
 * tables made for the tests. Shop builds the village, replaces the goods and shop tables, hands
 * out goods and opens the panel, in that order, since the panel lists what the tables hold when it
 * opens. Popup opens the goods popup directly, either to use a box or, with options, to give a
 * gift. The tests compare balances, item counts and toasts before and after each action.
 */
using Marrowvale.Engine;
using Marrowvale.Engine.Hosting;
using Marrowvale.Engine.Input;
using Marrowvale.Engine.UI;
using Marrowvale.Headless;
using Marrowvale.Tests.Village.Screens;

namespace Marrowvale.Tests.Trade.Shop;

public class ShopTests
{
    /// <summary>
    /// The ids from 909001 on are added to the goods table by Shop, so they mean something only in
    /// a game built through it; the stew comes from the regular table.
    /// </summary>
    const int Stew = 202010,
        Box = 909001,
        Trinket = 909002,
        Heirloom = 909003;

    /// <summary>A shop of five goods rows and two jade rows, and a box and two gifts among the goods.</summary>
    static TestGame Shop(long gold, long jade, PanelShopOpenType? tab = null, params (int id, int count)[] goods)
    {
        var game = ShopGame
            .InVillage(gold, jade)
            .Goods((Box, "旧木宝箱", (int)ItemType.Box, 0), (Trinket, "小铃铛", 2, 10), (Heirloom, "传家宝", 2, 100))
            .Table(
                ConfigList.shop_config,
                ShopGame.ShopColumns,
                ["1", Inv.Str(Stew), "2", "100", "5", "奶奶的炖汤", "", "1"],
                ["2", Inv.Str(Stew), "1", "160", "1", "奶奶的炖汤", "", "1"],
                ["3", "2", "4", "600", "60", "一袋钻石", "", "2"],
                ["4", "2", "4", "99", "5", "一撮钻石", "", "2"],
                ["5", Inv.Str(Box), "1", "10", "3", "旧木宝箱", "", "1"],
                ["6", "1", "2", "10", "1", "探宝一次", "", "3"]
            );
        // Goods are handed out after the tables are replaced, because the box and the gifts have
        // no row before that.
        game.Do(() =>
        {
            foreach (var (id, count) in goods)
                ItemManager.Inst.ChangeItemById(id, count, true, false, true);
        });
        // Without a tab the panel is opened with no argument at all, which tests its default tab
        // rather than an explicit choice.
        return tab == null ? game.Open(EnumUIType.PanelShop) : game.Open(EnumUIType.PanelShop, tab.Value);
    }

    static float FontOf(TestGame game, string path) => game.Do(() => game.Find(path)!.GetComponent<Label>()!.FontSize);

    [Fact]
    public void The_tabs_list_their_rows_in_table_order_and_show_each_price_by_its_currency()
    {
        using var game = Shop(0, 0);
        // The last column, buyType, picks the tab: 1 puts rows 1, 2 and 5 here and 2 puts rows 3
        // and 4 on the other tab. Row 6 has buyType 3 and appears on neither.
        Assert.Equal(["1", "2", "5"], game.Do(() => game.Panel<PanelShop>().selList.Select(r => r.Key).ToArray()));
        // Jade: the diamond mark and the table's number; gold: the coin and the amount in gold.
        Assert.Equal(
            ("Diamonds", "100"),
            (game.Picture("PanelShop/item0/ImgResType"), game.Text("PanelShop/item0/LblPrice"))
        );
        Assert.Equal(
            ("money", "160G"),
            (game.Picture("PanelShop/item1/ImgResType"), game.Text("PanelShop/item1/LblPrice"))
        );
        // A count of 5 is written, a count of 1 is not.
        Assert.Equal("5", game.Text("PanelShop/item0/BagItem/LblNum"));
        Assert.False(game.Shows("PanelShop/item1/BagItem/LblNum"));
        Assert.Equal("202010", game.Picture("PanelShop/item0/BagItem/ImgItem"));
        Assert.Equal(
            (PanelShop.SelectedFont, PanelShop.NormalFont),
            (FontOf(game, "PanelShop/BtnShop/BtnText"), FontOf(game, "PanelShop/BtnRecharge/BtnText"))
        );

        game.Tap("PanelShop/BtnRecharge").RunSeconds(0.2f);
        Assert.Equal(["3", "4"], game.Do(() => game.Panel<PanelShop>().selList.Select(r => r.Key).ToArray()));
        Assert.True(game.Shows("PanelShop/BtnRecharge/ImgSel"));
        Assert.False(game.Shows("PanelShop/BtnShop/ImgSel"));
        Assert.Equal(PanelShop.SelectedFont, FontOf(game, "PanelShop/BtnRecharge/BtnText"));
        // Real money: yuan in whole units, no mark, the price moved into the mark's place.
        Assert.Equal("6 元", game.Text("PanelShop/item0/LblPrice"));
        Assert.Equal("0 元", game.Text("PanelShop/item1/LblPrice"));
        Assert.False(game.Shows("PanelShop/item0/ImgResType"));
        var (price, mark) = game.Do(() =>
            (
                game.Find("PanelShop/item0/LblPrice")!.AnchoredPosition.X,
                game.Find("PanelShop/item0/ImgResType")!.AnchoredPosition.X
            )
        );
        // The hidden mark keeps its position and so serves as the reference. The price has to
        // begin less than RmbShift to the right of it.
        Assert.True(price < mark + PanelShop.RmbShift, $"price at {price}, mark at {mark}");
        // A currency row without its own picture shows the pouch of jade, no count, and its cell opens nothing.
        Assert.Equal("baoshi1", game.Picture("PanelShop/item0/BagItem/ImgItem"));
        Assert.False(game.Shows("PanelShop/item0/BagItem/LblNum"));
        game.Tap("PanelShop/item0/BagItem").RunSeconds(0.3f);
        Assert.False(game.IsOpen(EnumUIType.PanelGoodsDesc));
    }

    [Fact]
    public void A_shop_opened_on_its_jade_tab_lists_the_jade_rows()
    {
        using var game = Shop(0, 0, PanelShopOpenType.Rechange);
        Assert.Equal(["3", "4"], game.Do(() => game.Panel<PanelShop>().selList.Select(r => r.Key).ToArray()));
        Assert.True(game.Shows("PanelShop/BtnRecharge/ImgSel"));
    }

    [Fact]
    public void A_jade_purchase_pays_grants_and_toasts_three_times_and_one_not_covered_changes_nothing()
    {
        using var game = Shop(100, 150);
        var held = game.Count(Stew);
        // Starting the game may already have logged toasts, so the later ones are found by
        // skipping this many.
        var before = game.Toasts().Count;
        game.Tap("PanelShop/item0/BtnBuy").RunSeconds(0.2f);
        // Row 1 costs 100 of the 150 jade, leaving 50, and grants its count of 5 on top of the
        // stews already held.
        Assert.Equal((50L, held + 5), (game.Jade(), game.Count(Stew)));
        var toasts = game.Toasts().Skip(before).ToList();
        Assert.Equal(3, toasts.Count);
        Assert.Contains("获得【", toasts[0]);
        Assert.Contains("消耗", toasts[1]);
        Assert.Contains("获得了:", toasts[2]);

        // The gold row costs 160 of the 100 held: the currency store refuses, and nothing else happens.
        game.Tap("PanelShop/item1/BtnBuy").RunSeconds(0.2f);
        Assert.Equal((100L, held + 5), (game.Gold(), game.Count(Stew)));
        Assert.True(game.Toasted("不足"));
    }

    [Fact]
    public void A_real_money_row_is_granted_by_the_payment()
    {
        using var game = Shop(0, 0);
        game.Tap("PanelShop/BtnRecharge").RunSeconds(0.2f).Tap("PanelShop/item0/BtnBuy").RunSeconds(0.3f);
        // The 60 comes from the row's count column, not from its price of 600. The paying flag
        // must be down again afterwards.
        Assert.Equal(60L, game.Jade());
        Assert.False(game.Do(() => GlobalManager.Inst.toPayIng));
    }

    [Fact]
    public void The_popup_covers_the_shop_from_its_first_frame()
    {
        using var game = Shop(0, 0);
        game.Tap("PanelShop/item0/BagItem");
        Assert.True(game.IsOpen(EnumUIType.PanelGoodsDesc));
        // No time has been run since the popup was opened, so the refusal shows that the shop's
        // button is already covered before any opening animation could finish.
        Assert.Throws<TapRefusedException>(() => game.Tap("PanelShop/item0/BtnBuy"));
        game.RunSeconds(0.4f);
        Assert.Contains("奶奶的炖汤", game.Text("PanelGoodsDesc/txtName"));
        // Goods that are no box offer no use.
        Assert.False(game.Shows("PanelGoodsDesc/BtnUse"));
        Assert.False(game.Shows("PanelGoodsDesc/BtnUseAll"));
        game.Tap("PanelGoodsDesc/closeBtn").RunSeconds(0.3f);
        Assert.False(game.IsOpen(EnumUIType.PanelGoodsDesc));
    }

    /// <summary>
    /// Passing a dictionary as the second argument puts the popup into gift mode; without it the
    /// popup offers the use of a box.
    /// </summary>
    static TestGame Popup(TestGame game, int goods, Dictionary<string, object?>? options = null)
    {
        var row = game.Do(() => ItemManager.GetItemConf(goods));
        return game.Open(EnumUIType.PanelGoodsDesc, options == null ? [row] : [row, options]);
    }

    /// <summary>
    /// Queues two full presses in one go, so both are waiting before the next step handles input.
    /// Separate taps would let frames pass between them, and the popup could close before the
    /// second arrived.
    /// </summary>
    static void TwoTaps(TestGame game, string path)
    {
        game.Do(() =>
        {
            var at = TestGame.CentreOf(game.Find(path)!);
            for (var i = 0; i < 2; i++)
            {
                game.World.Input.Enqueue(new CanvasInput(InputKind.PointerDown, at, 0, Key.Other, false, null));
                game.World.Input.Enqueue(new CanvasInput(InputKind.PointerUp, at, 0, Key.Other, false, null));
            }
        });
        game.Step().RunSeconds(0.3f);
    }

    [Fact]
    public void A_box_is_used_one_at_a_time_once_per_popup_or_all_at_once()
    {
        using var game = Shop(0, 0, null, (Box, 3));
        Popup(game, Box);
        Assert.True(game.Shows("PanelGoodsDesc/BtnUse") && game.Shows("PanelGoodsDesc/BtnUseAll"));
        // Two taps before the popup has gone use one box.
        TwoTaps(game, "PanelGoodsDesc/BtnUse");
        // Of the three boxes one is gone; had both presses counted, one box would be left. The
        // remaining two are used up together below.
        Assert.Equal(2, game.Count(Box));
        Assert.False(game.IsOpen(EnumUIType.PanelGoodsDesc));

        Popup(game, Box);
        game.Tap("PanelGoodsDesc/BtnUseAll").RunSeconds(0.3f);
        Assert.Equal(0, game.Count(Box));
        Assert.False(game.IsOpen(EnumUIType.PanelGoodsDesc));

        // With none held the use stays open and changes nothing.
        Popup(game, Box);
        // A popup can be opened for goods that are not held, so the use has to check the count
        // itself and must not take it below zero.
        game.Tap("PanelGoodsDesc/BtnUse").RunSeconds(0.3f);
        Assert.True(game.IsOpen(EnumUIType.PanelGoodsDesc));
    }

    /// <summary>
    /// The goods differ in type and power: the box is refused for its type, the trinket for its
    /// power of 10, and the heirloom with power 100 is accepted and adds 6. The last case has a
    /// worthy gift but none held, so it ends without a toast.
    /// </summary>
    [Theory]
    // goods, held, toast, given away
    [InlineData(Box, 2, "不能送宝箱", false)]
    [InlineData(Trinket, 2, "该物品价值太低啦，送出去太丢人了", false)]
    [InlineData(Heirloom, 2, "礼物赠送成功，好感度 +6", true)]
    [InlineData(Heirloom, 0, null, false)]
    public void A_gift_goes_only_when_it_is_held_and_worth_giving(int goods, int held, string? toast, bool given)
    {
        // A held count of 0 hands out nothing at all instead of adding an entry with count zero.
        using var game = Shop(0, 0, null, held > 0 ? [(goods, held)] : []);
        Popup(game, goods, new Dictionary<string, object?> { ["company"] = 4 });
        Assert.Equal(goods != Box, game.Shows("PanelGoodsDesc/BtnUse"));
        // A box's use button is hidden in gift mode; shown all the same, it still refuses.
        if (goods == Box)
            game.Do(() => game.Find("PanelGoodsDesc/BtnUse")!.SetActive(true));
        else
            Assert.Equal("赠送", game.Text("PanelGoodsDesc/BtnUse/Text"));
        var before = game.Toasts().Count;
        game.Step().Tap("PanelGoodsDesc/BtnUse").RunSeconds(0.3f);
        // Nothing held: no gift is announced, however much the goods are worth.
        if (toast == null)
            Assert.Equal(before, game.Toasts().Count);
        else
            Assert.True(game.Toasted(toast));
        // An accepted gift costs one piece and closes the popup, while a refused one leaves both
        // the count and the popup as they were.
        Assert.Equal(given ? held - 1 : held, game.Count(goods));
        Assert.Equal(!given, game.IsOpen(EnumUIType.PanelGoodsDesc));
    }

    [Fact]
    public void A_list_of_two_hundred_rows_opens_at_once_and_scrolls_to_its_last_row()
    {
        // The rows are alike, one stew for one gold, so a purchase from the last row changes the
        // balances by exactly one each.
        var rows = Enumerable
            .Range(1, 200)
            .Select(i => new[] { Inv.Str(i), Inv.Str(Stew), "1", "1", "1", "奶奶的炖汤", "", "1" })
            .ToArray();
        using var game = ShopGame.InVillage(500, 0).Table(ConfigList.shop_config, ShopGame.ShopColumns, rows);
        var held = game.Count(Stew);
        // OpenUI is called directly to time just the opening and the wait for the panel; the 0.4
        // seconds run afterwards are left out. The limit is asserted at the very end, so a slow
        // machine does not hide a fault in scrolling or buying.
        var clock = System.Diagnostics.Stopwatch.StartNew();
        game.Do(() => UIManager.Inst.OpenUI(EnumUIType.PanelShop));
        game.WaitForPanel(EnumUIType.PanelShop);
        var opening = clock.Elapsed;
        game.RunSeconds(0.4f);
        Assert.Equal(200, game.Do(() => game.Panel<PanelShop>().scrollViewComponent!.GetItemList()!.Count));

        // A drag that starts on a buy button scrolls and buys nothing.
        var top = ContentY(game);
        game.Drag("PanelShop/item1/BtnBuy", new System.Numerics.Vector2(0, 500), frames: 12).RunSeconds(0.5f);
        // The drag covers 500 units, and 100 of them are allowed as slack. The unchanged gold then
        // shows that releasing did not count as a press on the button.
        Assert.True(ContentY(game) > top + 400, $"the list moved from {top} to {ContentY(game)}");
        Assert.Equal(500L, game.Gold());

        // Turns the wheel until the last button is in view. The cap of 400 turns ends the loop if
        // the list stops scrolling, and the tap that follows then reports the failure.
        for (var turn = 0; turn < 400 && !InView(game, "PanelShop/item199/BtnBuy"); turn++)
            game.Wheel("PanelShop/ScrollView", -3);
        game.Tap("PanelShop/item199/BtnBuy").RunSeconds(0.2f);
        // One gold of the 500 is spent and one stew gained, so the tap reached a single row.
        Assert.Equal((499L, held + 1), (game.Gold(), game.Count(Stew)));
        Assert.True(opening < TimeSpan.FromSeconds(1), $"opening took {opening.TotalMilliseconds} ms");
    }

    /// <summary>
    /// The content's vertical offset, which grows as the list moves towards its later rows.
    /// </summary>
    static float ContentY(TestGame game) =>
        game.Do(() => game.Panel<PanelShop>().scrollViewComponent!.content!.AnchoredPosition.Y);

    /// <summary>
    /// Y grows upwards, so the top edge is the centre plus half the height. The margin of 50 at
    /// both edges keeps the button's centre well inside the viewport, where a tap can reach it.
    /// </summary>
    static bool InView(TestGame game, string path) =>
        game.Do(() =>
        {
            var view = game.Find("PanelShop/ScrollView/Viewport")!;
            var top = TestGame.CentreOf(view).Y + view.Height / 2;
            var bottom = TestGame.CentreOf(view).Y - view.Height / 2;
            var y = TestGame.CentreOf(game.Find(path)!).Y;
            return y < top - 50 && y > bottom + 50;
        });
}
