using Marrowvale.Headless;
using Marrowvale.Tests.Village.Screens;

namespace Marrowvale.Tests.Trade.Pawnshop;

public class PawnshopTests
{
    const int WoodSword = 101001,
        Poker = 101002,
        Oak = 101003,
        Stew = 202010,
        Bomb = 202001,
        Quartz = 303009;

    static TestGame Pawnshop(params (int id, int count)[] goods) =>
        TradeGame.InVillage(0, null, goods).Open(EnumUIType.PanelShop2);

    static PanelShop2 Panel(TestGame game) => game.Panel<PanelShop2>();

    static int[] Listed(TestGame game) => game.Do(() => Panel(game).list.Select(p => p.Id).ToArray());

    [Fact]
    public void Unworn_pieces_are_listed_in_the_order_obtained_and_sell_for_half_times_one_plus_their_level()
    {
        using var game = Pawnshop((Oak, 1), (Poker, 1));
        var worn = game.Do(() => PlayerManager.player!.weapon);
        Assert.Equal(WoodSword, worn?.Id);
        game.Do(() => game.Pieces(Poker).Single().Lvl = 2);
        game.Tap("PanelShop2/TabBtn_2").Tap("PanelShop2/TabBtn_1");
        // The worn wooden sword is not for sale; the oak staff came first.
        Assert.Equal([Oak, Poker], Listed(game));
        Assert.Equal("147G", game.Text("PanelShop2/item1/LangTextCost"));

        game.TapRow("PanelShop2/ScrollView", 1);
        Assert.Equal("17", game.Text("PanelShop2/atkValue"));
        game.Tap("PanelShop2/AALangButtonSure");
        Assert.Empty(game.Pieces(Poker));
        Assert.Equal(147, game.Gold());
        Assert.True(game.Toasted("获得金钱147G"));
        // The sold piece was the last one: nothing is selected and the confirm does nothing.
        Assert.Null(game.Do(() => Panel(game).bagData));
        game.Tap("PanelShop2/AALangButtonSure");
        Assert.Equal(147, game.Gold());

        // Otherwise the piece that takes the sold one's place is selected.
        game.TapRow("PanelShop2/ScrollView", 0);
        game.Tap("PanelShop2/AALangButtonSure");
        Assert.Equal(217, game.Gold());
        Assert.Same(worn, game.Do(() => PlayerManager.player!.weapon));
        Assert.Equal([WoodSword], game.Restart().Pieces(WoodSword).Select(p => p.Id));
    }

    [Fact]
    public void Goods_sell_through_the_quantity_dialog_once_however_often_confirmed()
    {
        using var game = Pawnshop((Stew, 2), (Bomb, 1), (Quartz, 9));
        game.Tap("PanelShop2/TabBtn_3");
        // Tools first, then the recovery goods.
        Assert.Equal([Bomb, Stew], Listed(game));
        Assert.Equal("47G/1个", game.Text("PanelShop2/item0/LangTextCost"));

        game.Tap("PanelShop2/TabBtn_4");
        Assert.Equal("11G/9个", game.Text("PanelShop2/item0/LangTextCost"));
        Assert.True(game.Shows("PanelShop2/LangTextDesc"));

        // Cancelled: nothing changes.
        game.Tap("PanelShop2/AALangButtonSure").WaitForPanel(EnumUIType.PanelBacthItems);
        game.Tap("PanelBacthItems/cancelBtn").RunSeconds(0.3f);
        Assert.Equal(9, game.Count(Quartz));

        // Two confirms on the shop open one dialog; two confirms in the dialog sell once.
        game.DoubleTap("PanelShop2/AALangButtonSure");
        Assert.True(game.IsOpen(EnumUIType.PanelBacthItems));
        game.Tap("PanelBacthItems/btn_2").Tap("PanelBacthItems/btn_2");
        game.DoubleTap("PanelBacthItems/sureBtn");
        Assert.False(game.IsOpen(EnumUIType.PanelBacthItems));
        Assert.Equal(6, game.Count(Quartz));
        Assert.Equal(33, game.Gold());
        Assert.Equal("11G/6个", game.Text("PanelShop2/item0/LangTextCost"));

        // The shop asks again once the dialog has answered.
        game.Tap("PanelShop2/AALangButtonSure").WaitForPanel(EnumUIType.PanelBacthItems);
        game.Tap("PanelBacthItems/sureBtn").RunSeconds(0.3f);
        Assert.Equal(5, game.Count(Quartz));
    }

    [Fact]
    public void A_quantity_dialog_gone_without_an_answer_leaves_the_shop_free_to_sell()
    {
        using var game = Pawnshop((Quartz, 9));
        game.Tap("PanelShop2/TabBtn_4");
        game.Tap("PanelShop2/AALangButtonSure").WaitForPanel(EnumUIType.PanelBacthItems);
        Assert.True(game.Do(() => Panel(game).Asking));
        // Closed by the panel manager, as a screen that closes the others does: no answer comes.
        game.Do(() => UIManager.Inst.CloseUI(EnumUIType.PanelBacthItems));
        game.Step(2);
        Assert.False(game.Do(() => Panel(game).Asking));

        game.Tap("PanelShop2/AALangButtonSure").WaitForPanel(EnumUIType.PanelBacthItems);
        game.Tap("PanelBacthItems/sureBtn").RunSeconds(0.3f);
        Assert.Equal((8, 11L), (game.Count(Quartz), game.Gold()));
    }

    [Fact]
    public void A_sale_whose_gold_completes_a_target_pays_once_and_loses_nothing()
    {
        // Level 7 asks for 270 gold; 260 are held.
        using var game = TradeGame.InVillage(260, null, (Quartz, 9));
        game.Do(() =>
        {
            PlayerManager.player!.Level = 7;
            TargetManager.Inst.LevelUp();
        });
        game.RunSeconds(0.5f);
        game.Open(EnumUIType.PanelShop2).Tap("PanelShop2/TabBtn_4");
        game.Tap("PanelShop2/AALangButtonSure").WaitForPanel(EnumUIType.PanelBacthItems);

        // The 11 gold of one quartz complete the target, whose screen closes the shop and the dialog.
        game.Tap("PanelBacthItems/sureBtn").RunSeconds(0.5f);
        Assert.True(game.IsOpen(EnumUIType.PanelTarget));
        Assert.False(game.IsOpen(EnumUIType.PanelShop2) || game.IsOpen(EnumUIType.PanelBacthItems));
        Assert.Equal((8, 271L), (game.Count(Quartz), game.Gold()));
        Assert.Equal((8, 271L), (game.Restart().Count(Quartz), game.Gold()));
    }
}
