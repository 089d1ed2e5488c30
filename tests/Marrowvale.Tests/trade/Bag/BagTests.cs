/*
 * Plays the bag screen in a headless game by taps, then compares the labels and figures shown with
 * the game's own state. Each test starts a new village through Bag, or through TradeGame when the
 * opening itself is timed, and disposes of it at the end. Taps go through paths below PanelBag,
 * while the panel's list, its selected piece and the managers are read or changed inside game.Do.
 * When a test changes state behind the open panel, it switches tabs before it relies on the rows.
 */
using System.Diagnostics;
using System.Numerics;
using Marrowvale.Headless;
using Marrowvale.Tests.Village.Screens;

namespace Marrowvale.Tests.Trade.Bag;

public class BagTests
{
    /// <summary>
    /// The village already holds one wooden sword, so a bag given a single axe lists two weapons.
    /// </summary>
    const int WoodSword = 101001,
        Axe = 101005,
        Quartz = 303009,
        Ring = 103004;

    static TestGame Bag(long gold = 0, params (int id, int count)[] goods) =>
        TradeGame.InVillage(gold, null, goods).Open(EnumUIType.PanelBag);

    /// <summary>The weapon in the hand of the village's hero, behind the bag.</summary>
    const string VillageWeapon = "PanelMain/hero/weapon01";

    /// <summary>
    /// Null means an empty hand; the player itself must exist, so this is only for a running
    /// village.
    /// </summary>
    static EquipData? Worn(TestGame game) => game.Do(() => PlayerManager.player!.weapon);

    [Fact]
    public void A_piece_is_put_on_and_taken_off_from_the_bag_and_the_row_order_stays()
    {
        using var game = Bag(0, (Axe, 1));
        // The hand is emptied behind the open panel, so the weapon tab is left and entered again
        // before its rows are read.
        game.Do(() => PlayerManager.SetEquipData(PlayerManager.player, EquipSlot.Weapon, null));
        game.Tap("PanelBag/TabBtn_2").Tap("PanelBag/TabBtn_1");
        // The higher quality first; the last row, the wooden sword, is selected.
        var order = game.Do(() => game.Panel<PanelBag>().list.Select(p => p.Id).ToArray());
        Assert.Equal([Axe, WoodSword], order);
        Assert.Equal(WoodSword, game.Do(() => game.Panel<PanelBag>().bagData!.Id));

        game.Tap("PanelBag/item0/LangBgButton");
        Assert.Equal("25", game.Text("PanelBag/atkValue"));
        Assert.Equal("装备", game.Text("PanelBag/AALangButtonEquip/AALangText"));
        // One button does both jobs: it reads 装备 while the selected piece is off and 卸下 while it
        // is worn.
        game.Tap("PanelBag/AALangButtonEquip");
        Assert.Equal(Axe, Worn(game)?.Id);
        Assert.StartsWith("E: ", game.Plain("PanelBag/item0/LangTextName"));
        Assert.Equal("卸下", game.Text("PanelBag/AALangButtonEquip/AALangText"));
        Assert.True(game.Shows("PanelBag/hero/weapon01"));
        // Putting a piece on must not move its row, or item0 below would no longer be the axe.
        Assert.Equal(order, game.Do(() => game.Panel<PanelBag>().list.Select(p => p.Id).ToArray()));

        game.Tap("PanelBag/AALangButtonEquip");
        Assert.Null(Worn(game));
        Assert.DoesNotContain("E: ", game.Plain("PanelBag/item0/LangTextName"));
        Assert.Equal("装备", game.Text("PanelBag/AALangButtonEquip/AALangText"));
        Assert.False(game.Shows("PanelBag/hero/weapon01"));

        // A worn-out piece is refused.
        game.Do(() => ItemManager.Inst.equipList.First(p => p.Id == Axe).Durable = 0);
        // The axe is still selected, so only its durability of 0 can stop this press.
        game.Tap("PanelBag/AALangButtonEquip");
        Assert.Null(Worn(game));
        Assert.True(game.Toasted("耐久为0，不可装备"));
    }

    [Fact]
    public void A_sold_piece_pays_half_its_price_and_the_worn_one_is_taken_off()
    {
        // Starting without gold makes the later totals exactly what the sales paid.
        using var game = Bag(0, (Axe, 1));
        game.Tap("PanelBag/item0/LangBgButton").Tap("PanelBag/AALangButtonEquip");
        Assert.Equal(Axe, Worn(game)?.Id);
        Assert.True(game.Shows(VillageWeapon));

        game.Tap("PanelBag/AALangButtonSure");
        Assert.Empty(game.Pieces(Axe));
        // Half of the axe's price of 200.
        Assert.Equal(100, game.Gold());
        Assert.True(game.Toasted("100G"));
        Assert.Null(Worn(game));
        // Both the bag's figure and the village's hero put the weapon down.
        Assert.False(game.Shows("PanelBag/hero/weapon01"));
        Assert.False(game.Shows(VillageWeapon));
        // The selection passes to the piece that is left, so the next press of the same button
        // sells the wooden sword.
        Assert.Equal(WoodSword, game.Do(() => game.Panel<PanelBag>().bagData!.Id));

        // Selling the last piece of the tab leaves nothing selected, and the button does nothing more.
        game.Tap("PanelBag/AALangButtonSure");
        Assert.Empty(game.Do(() => game.Panel<PanelBag>().list));
        Assert.Null(game.Do(() => game.Panel<PanelBag>().bagData));
        game.Tap("PanelBag/AALangButtonSure");
        // The axe paid 100 and the wooden sword 28; the third press, with bagData null, added
        // nothing.
        Assert.Equal(100 + 28, game.Gold());
        // With the hand empty no attack of either sold weapon may linger on the player.
        Assert.Equal(0, game.Do(() => PlayerManager.player!.atk));
    }

    [Fact]
    public void Goods_are_sold_through_the_quantity_dialog_and_a_double_confirm_sells_once()
    {
        using var game = Bag(0, (Quartz, 9));
        game.Tap("PanelBag/TabBtn_4");
        Assert.Equal("9个", game.Text("PanelBag/item0/LangTextCost"));
        Assert.False(game.Shows("PanelBag/AALangButtonEquip"));

        // Cancelled: nothing changes.
        game.Tap("PanelBag/AALangButtonSure").WaitForPanel(EnumUIType.PanelBacthItems);
        game.Tap("PanelBacthItems/cancelBtn").RunSeconds(0.3f);
        Assert.False(game.IsOpen(EnumUIType.PanelBacthItems));
        Assert.Equal(9, game.Count(Quartz));

        game.Tap("PanelBag/AALangButtonSure").WaitForPanel(EnumUIType.PanelBacthItems);
        // The open dialog covers the bag, so a tap on a tab behind it is refused and the selection
        // cannot change under the sale.
        Assert.Throws<TapRefusedException>(() => game.Tap("PanelBag/TabBtn_1"));
        // The dialog starts at 1 and each press adds one, which gives 3.
        game.Tap("PanelBacthItems/btn_2").Tap("PanelBacthItems/btn_2");
        // The count is split over two digits, tens in numText10 and units in numText1; 3 pieces at
        // 11 make 33G.
        Assert.Equal(("0", "3", "33G"), (game.Text("numText10"), game.Text("numText1"), game.Text("coinText")));
        // Two confirms before the dialog has gone: both presses land in one frame.
        game.DoubleTap("PanelBacthItems/sureBtn");
        Assert.False(game.IsOpen(EnumUIType.PanelBacthItems));
        // 9 less 3; a second sale would have left 3 pieces and paid 66.
        Assert.Equal(6, game.Count(Quartz));
        Assert.Equal(33, game.Gold());
        Assert.Equal("6个", game.Text("PanelBag/item0/LangTextCost"));
    }

    [Fact]
    public void An_accessory_shows_its_attack_and_defence_with_its_forge_level()
    {
        using var game = Bag(0, (Ring, 1));
        // The level is set before the accessory tab is opened, so the detail is first drawn with
        // it.
        game.Do(() => ItemManager.Inst.equipList.First(p => p.Id == Ring).Lvl = 2);
        game.Tap("PanelBag/TabBtn_5");
        var conf = game.Do(() => ItemManager.GetItemConf(Ring)!);
        Assert.True(game.Shows("PanelBag/LangTextShipin") && !game.Shows("PanelBag/LangTextDurable"));
        Assert.Equal(Inv.Str(conf.Int("atk") + 2), game.Text("PanelBag/atkValue"));
        // For an accessory the durableValue field carries the defence: level 2 adds 4 to the
        // table's value, against 2 for the attack.
        Assert.Equal(Inv.Str(conf.Int("def") + 4), game.Text("PanelBag/durableValue"));
    }

    [Fact]
    public void The_detail_lays_a_long_weapon_across_its_well_and_stands_other_goods_upright()
    {
        using var game = Bag(0, (Quartz, 1));
        (float turn, float height, float x) Icon() =>
            game.Do(() =>
            {
                var icon = game.Find("PanelBag/Icon")!;
                // Height is multiplied by the scale so that the drawn size is compared, whichever
                // of the two the panel adjusts.
                return (icon.Rotation, icon.Height * icon.LocalScale.Y, icon.AnchoredPosition.X);
            });
        // Only quartz was given, yet the bag opens on the weapon tab with the village's wooden
        // sword selected.
        var weapon = Icon();
        Assert.Equal((-45f, 110f), (weapon.turn, weapon.height));
        game.Tap("PanelBag/TabBtn_4");
        var material = Icon();
        Assert.Equal((0f, 70f), (material.turn, material.height));
        // Both are placed from the same point of the well: the weapon a little to the left of the rest.
        Assert.Equal(35f, material.x - weapon.x, 3);
    }

    [Fact]
    public void A_bag_of_200_pieces_opens_at_once_and_scrolls_by_drag_and_by_wheel()
    {
        // 199 axes and the village's own sword make 200 rows. The panel is opened separately so
        // that the clock leaves out the building of the village.
        using var game = TradeGame.InVillage(0, null, (Axe, 199));
        var clock = Stopwatch.StartNew();
        game.Open(EnumUIType.PanelBag);
        clock.Stop();
        Assert.Equal(200, game.Do(() => game.Panel<PanelBag>().list.Count));
        // The last row is selected on opening, here index 199.
        Assert.Equal(199, game.Do(() => game.Panel<PanelBag>().selectIndex));
        Assert.True(clock.ElapsedMilliseconds < 3000, $"opening took {clock.ElapsedMilliseconds} ms");

        float ContentY() => game.Do(() => game.Find("PanelBag/ScrollView/Content")!.AnchoredPosition.Y);
        var top = ContentY();
        game.Drag("PanelBag/ScrollView/Viewport", new Vector2(0, 300)).RunSeconds(0.5f);
        var dragged = ContentY();
        // A larger Y means further down the list; the drag of 300 may lose up to 50 on the way.
        Assert.True(dragged > top + 250, $"drag moved the list from {top} to {dragged}");
        // A negative wheel step scrolls down, the same way as the drag.
        game.Wheel("PanelBag/ScrollView/Viewport", -5).RunSeconds(0.1f);
        Assert.True(ContentY() > dragged + 200, $"the wheel moved the list from {dragged} to {ContentY()}");

        // Far down, the rows still take the finger.
        game.TapRow("PanelBag/ScrollView", 150);
        Assert.Equal(150, game.Do(() => game.Panel<PanelBag>().selectIndex));
        var stepClock = Stopwatch.StartNew();
        game.RunSeconds(0.5f);
        // RunSeconds counts game time and the stopwatch real time, so this bounds the cost of the
        // frames with the full list open.
        Assert.True(
            stepClock.ElapsedMilliseconds < 2000,
            $"half a second of frames took {stepClock.ElapsedMilliseconds} ms"
        );
    }
}
