using Marrowvale.Headless;
using Marrowvale.Headless.Journeys;
using Marrowvale.Tests.Village.Screens;

namespace Marrowvale.Tests.Trade;

/// <summary>
/// The trade screens played one after another by taps from a saved level-3 village: a weapon crafted, put on, worn
/// down in fights, repaired and forged, pieces and goods sold, the merchant's goods bought and restocked, and jade
/// exchanged for gold.
/// </summary>
public sealed class TradeJourneyTests
{
    const int WoodSword = 101001,
        Poker = 101002,
        Twig = 303001,
        Cap = 303002,
        Quartz = 303009,
        Whetstone = 202015;

    /// <summary>A new poker's durability, and how much of it the fights wear off.</summary>
    const int FullPoker = 49,
        Blows = 6;

    [Fact]
    public void A_player_crafts_wears_repairs_forges_sells_buys_restocks_and_exchanges()
    {
        // A level-3 village with every trade building, whose level asks for a crafted poker.
        using var game = GameStarts.Launch(GameStart.Trade);
        CloseTargetsIfShown(game);
        long gold = game.Gold();
        var jade = game.Jade();
        var (twig, cap) = (game.Count(Twig), game.Count(Cap));

        // The workshop: the first poker completes the level's target mid-craft; the screen that opens is closed
        // and the craft went through once.
        Open(game, "BuildingGrid_13", EnumUIType.PanelWeapon);
        game.Tap("PanelWeapon/item1/LangBgButton");
        Assert.Equal("99G", game.Text("PanelWeapon/Shop2Item_1/LangTextCost"));
        game.Tap("PanelWeapon/AALangButtonSure");
        gold -= 99;
        game.RunSeconds(0.5f);
        Assert.True(game.IsOpen(EnumUIType.PanelTarget));
        game.Tap("PanelTarget/closeBtn").RunSeconds(0.5f);
        Assert.Single(game.Pieces(Poker));
        Assert.Equal(gold, game.Gold());
        Assert.Equal((twig - 2, cap - 1), (game.Count(Twig), game.Count(Cap)));
        // The target screen closes the others when it opens: the workshop is opened again for the second poker.
        Open(game, "BuildingGrid_13", EnumUIType.PanelWeapon);
        game.Tap("PanelWeapon/item1/LangBgButton").Tap("PanelWeapon/AALangButtonSure");
        gold -= 99;
        Assert.Equal(2, game.Pieces(Poker).Length);
        Assert.Equal(gold, game.Gold());
        Assert.Equal((twig - 4, cap - 2), (game.Count(Twig), game.Count(Cap)));
        Close(game, "PanelWeapon", EnumUIType.PanelWeapon);

        // The bag: the first poker put on in place of the wooden sword.
        var poker = game.Pieces(Poker)[0];
        game.Tap("btnMenu").RunSeconds(0.6f);
        Open(game, "btnItems", EnumUIType.PanelBag);
        game.TapRow("PanelBag/ScrollView", game.Do(() => game.Panel<PanelBag>().list.IndexOf(poker)));
        game.Tap("PanelBag/AALangButtonEquip");
        Assert.Same(poker, game.Do(() => PlayerManager.player!.weapon));
        Close(game, "PanelBag", EnumUIType.PanelBag);
        game.Tap("closeMenu").RunSeconds(0.6f);

        // Out to the forest's first area, where every blow that lands wears the poker by a point.
        for (var visits = 0; poker.Durable > FullPoker - Blows; visits++)
        {
            Assert.True(visits < 4, "four visits without wearing the poker down");
            var area = new AreaByTaps(game, maxTaps: 40, careful: false);
            area.Depart(1, 1);
            area.Explore(() => game.Do(() => poker.Durable <= FullPoker - Blows));
            area.Retreat();
        }
        CloseTargetsIfShown(game);
        var worn = poker.Durable;
        Assert.Same(poker, game.Do(() => PlayerManager.player!.weapon));
        // What the fights brought home is the player's.
        gold = game.Gold();

        // The repair at the workshop, at the price its row shows.
        Open(game, "BuildingGrid_13", EnumUIType.PanelWeapon);
        game.Tap("PanelWeapon/TabBtn_2");
        var repair = Crafting.RepairCost(15, 0, FullPoker, worn);
        Assert.Contains(Inv.Str(repair) + "G", game.Text("PanelWeapon/ScrollViewRepair/item0/LangTextCost"));
        game.Tap("PanelWeapon/AALangButtonSure");
        gold -= repair;
        Assert.Equal((FullPoker, gold), (poker.Durable, game.Gold()));
        Close(game, "PanelWeapon", EnumUIType.PanelWeapon);

        // The forge: the worn poker grows with the other one.
        Open(game, "BuildingGrid_18", EnumUIType.PanelForge);
        game.TapRow("PanelForge/ScrollView", game.Do(() => game.Panel<PanelForge>().list.IndexOf(poker)));
        Assert.Equal("69G", game.Text("PanelForge/ForgeNeeds/LangTexCost"));
        game.Tap("PanelForge/AALangButtonSure");
        gold -= 69;
        Assert.Equal((1, 98), (poker.Lvl, poker.Durable));
        Assert.Equal([poker], game.Pieces(Poker));
        Assert.Equal(gold, game.Gold());
        Assert.Same(poker, game.Do(() => PlayerManager.player!.weapon));
        Close(game, "PanelForge", EnumUIType.PanelForge);

        // The pawnshop: the wooden sword taken off, then three quartz.
        Open(game, "BuildingGrid_19", EnumUIType.PanelShop2);
        var sword = game.Do(() => game.Panel<PanelShop2>().list.FindIndex(p => p.Id == WoodSword));
        Assert.True(sword >= 0, "the wooden sword, taken off, is for sale");
        Assert.Equal("28G", game.Text($"PanelShop2/item{sword}/LangTextCost"));
        game.TapRow("PanelShop2/ScrollView", sword).Tap("PanelShop2/AALangButtonSure");
        gold += 28;
        Assert.Empty(game.Pieces(WoodSword));
        Assert.Equal(gold, game.Gold());
        game.Tap("PanelShop2/TabBtn_4");
        var quartz = game.Count(Quartz);
        var row = game.Do(() => game.Panel<PanelShop2>().list.FindIndex(p => p.Id == Quartz));
        game.TapRow("PanelShop2/ScrollView", row);
        Assert.Equal($"11G/{quartz}个", game.Text($"PanelShop2/item{row}/LangTextCost"));
        game.Tap("PanelShop2/AALangButtonSure").WaitForPanel(EnumUIType.PanelBacthItems);
        game.Tap("PanelBacthItems/btn_2").Tap("PanelBacthItems/btn_2");
        Assert.Equal("33G", game.Text("coinText"));
        game.Tap("PanelBacthItems/sureBtn").RunSeconds(0.3f);
        gold += 33;
        Assert.Equal((quartz - 3, gold), (game.Count(Quartz), game.Gold()));
        Close(game, "PanelShop2", EnumUIType.PanelShop2);

        // The travelling merchant: two whetstones, then a restock by advertisement.
        var whetstones = game.Count(Whetstone);
        Open(game, "BuildingGrid_16", EnumUIType.PanelBuy);
        Assert.Equal("640G", game.Text("PanelBuy/item0/LangTextCost"));
        game.Tap("PanelBuy/AALangButtonSure").WaitForPanel(EnumUIType.PanelBacthEquip).RunSeconds(0.4f);
        Assert.Equal("640G", game.Text("PanelBacthEquip/coinText"));
        game.Tap("PanelBacthEquip/sureBtn").RunSeconds(0.3f);
        gold -= 640;
        Assert.Equal((gold, whetstones + 2), (game.Gold(), game.Count(Whetstone)));
        var old = game.Do(() => BuildingManager.Inst.sellingItems.items);
        game.Tap("PanelBuy/adBtn").Step();
        var stock = game.Do(() => BuildingManager.Inst.sellingItems.items!);
        Assert.NotSame(old, stock);
        Assert.All(stock.Values, e => Assert.Equal(SellState.OnSale, e.state));
        Assert.Equal(stock.Count, game.Do(() => game.Panel<PanelBuy>().list.Count));
        Assert.Equal(gold, game.Gold());
        Close(game, "PanelBuy", EnumUIType.PanelBuy);

        // The recharge screen: five jade for 500 gold.
        Open(game, "btnRecharge", EnumUIType.PanelRecharge);
        Assert.Equal(
            ("500G", "5"),
            (game.Text("ScrollViewCoin/item0/LangTextGetCoin"), game.Text("ScrollViewCoin/item0/LangTextRMB"))
        );
        game.Tap("ScrollViewCoin/item0/BuyBtn").WaitForPanel(EnumUIType.PanelConfirm).RunSeconds(0.4f);
        game.Tap("PanelConfirm/sureBtn").RunSeconds(0.3f);
        gold += 500;
        Assert.Equal((jade - 5, gold), (game.Jade(), game.Gold()));
        Close(game, "PanelRecharge", EnumUIType.PanelRecharge);

        // Every count holds after a restart.
        game.Restart();
        Assert.Equal((jade - 5, gold), (game.Jade(), game.Gold()));
        Assert.Equal((quartz - 3, whetstones + 2), (game.Count(Quartz), game.Count(Whetstone)));
        Assert.Contains(game.Pieces(Poker), p => p.Lvl == 1 && p.Durable == 2 * FullPoker);
    }

    static void Open(TestGame game, string button, EnumUIType id)
    {
        game.Tap(button + (button.StartsWith("BuildingGrid_", StringComparison.Ordinal) ? "/AALangText" : ""));
        game.WaitForPanel(id).RunSeconds(0.4f);
    }

    static void Close(TestGame game, string panel, EnumUIType id)
    {
        game.Tap(panel + "/closeBtn");
        game.WaitUntil(() => !UIManager.Inst.hasOpen(id), what: panel + " to close").RunSeconds(0.3f);
    }

    static void CloseTargetsIfShown(TestGame game)
    {
        game.RunSeconds(0.5f);
        if (game.IsOpen(EnumUIType.PanelTarget))
            game.Tap("PanelTarget/closeBtn").RunSeconds(0.5f);
    }
}
