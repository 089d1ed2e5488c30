/*
 * Drives the workshop and synthesis screens by taps and checks both what the labels show and what
 * the stores hold afterwards. The Workshop helper fills the bag, puts up the building and opens
 * PanelWeapon; the tests then tap recipe rows, tabs and the confirm button, and read pieces, gold
 * and toasts back through the TradeGame helpers. Direct reads and writes of game state go through
 * game.Do. Crafting.RepairCost supplies the expected price in the screen test, while Repair_prices
 * pins that function to fixed numbers.
 */
using Marrowvale.Headless;
using Marrowvale.Tests.Village.Screens;

namespace Marrowvale.Tests.Trade.Workshop;

public class WorkshopTests
{
    /// <summary>
    /// Goods ids shared by the tests. Ids starting with 101 are compared with pieces in the
    /// equipment list, the 303 ones are materials counted by number.
    /// </summary>
    const int WoodSword = 101001,
        Poker = 101002,
        Oak = 101003,
        Twig = 303001,
        Cap = 303002;

    /// <summary>
    /// Gold and goods go in before the panel opens, so its first drawing already sees them. The
    /// building is created before the opening as well, because the recipe list depends on it.
    /// </summary>
    static TestGame Workshop(long gold, params (int id, int count)[] goods)
    {
        var game = TradeGame.InVillage(gold, null, goods);
        game.Do(() => BuildingManager.Inst.GMCreateBuilding(13001));
        return game.Open(EnumUIType.PanelWeapon, BuildingType.Weapon);
    }

    [Fact]
    public void A_weapon_is_crafted_from_gold_and_materials_and_the_needs_turn_red_once_spent()
    {
        // Exactly one poker's worth of materials and gold for five, so the second attempt can fail
        // on materials alone.
        using var game = Workshop(500, (Twig, 2), (Cap, 1));
        // The recipes of the first level, the highest product first; the first one is selected on opening.
        Assert.Equal([Oak, Poker, WoodSword], game.Do(() => game.Panel<PanelWeapon>().list.Select(r => r.Int("id"))));
        Assert.Equal(Oak, game.Do(() => game.Panel<PanelWeapon>().configData!.Int("id")));

        // Rows follow the list order from zero, so item1 is the poker, between the oak at 0 and
        // the wooden sword at 2.
        game.Tap("PanelWeapon/item1/LangBgButton");
        Assert.Equal("99G", game.Text("PanelWeapon/Shop2Item_1/LangTextCost"));
        Assert.Equal("2个", game.Text("PanelWeapon/Shop2Item_2/LangTextCost"));
        // The poker takes three rows: gold, twigs and caps. A fourth row left visible would be a
        // leftover of another recipe.
        Assert.False(game.Shows("PanelWeapon/Shop2Item_4"));
        Assert.Equal(ColorCard.White, game.Colour("PanelWeapon/Shop2Item_2/LangTextCost"));
        Assert.Equal("15", game.Text("PanelWeapon/atkValue"));
        Assert.Equal("49", game.Text("PanelWeapon/durableValue"));

        game.Tap("PanelWeapon/AALangButtonSure");
        var made = Assert.Single(game.Pieces(Poker));
        Assert.Equal((49, 0), (made.Durable, made.Lvl));
        // 500 less the 99 on the gold row leaves 401.
        Assert.Equal(401, game.Gold());
        Assert.Equal((0, 0), (game.Count(Twig), game.Count(Cap)));
        Assert.True(game.Toasted("获得了"));
        Assert.Equal(1, game.Do(() => AchieveManager.Inst.GetFinishTime(AchieveType.Compose)));
        // The list and the selection stay; the spent materials now read red, the gold still suffices.
        Assert.Equal(1, game.Do(() => game.Panel<PanelWeapon>().selectIndex));
        Assert.Equal(ColorCard.Red, game.Colour("PanelWeapon/Shop2Item_2/LangTextCost"));
        Assert.Equal(ColorCard.White, game.Colour("PanelWeapon/Shop2Item_1/LangTextCost"));

        // The selection has stayed on the poker, so this tap retries the same recipe with no twigs
        // or caps. The refusal must come before any payment: still one poker and 401 gold.
        game.Tap("PanelWeapon/AALangButtonSure");
        Assert.True(game.Toasted("材料不够哦"));
        Assert.Single(game.Pieces(Poker));
        Assert.Equal(401, game.Gold());

        // A recipe without materials needs its gold row alone.
        game.Tap("PanelWeapon/item2/LangBgButton");
        Assert.True(game.Shows("PanelWeapon/Shop2Item_1") && !game.Shows("PanelWeapon/Shop2Item_2"));
    }

    [Fact]
    public void A_workshop_without_recipes_asks_for_a_selection()
    {
        // Uses the plain village rather than the Workshop helper: no armour building is created,
        // and the same panel opened for that type has an empty recipe list.
        using var game = TradeGame.InVillage(500);
        game.Open(EnumUIType.PanelWeapon, BuildingType.Armor);
        Assert.Empty(game.Do(() => game.Panel<PanelWeapon>().list));
        Assert.False(game.Shows("PanelWeapon/NeedItems"));
        // With nothing selected the button must answer with a toast instead of reading a recipe.
        game.Tap("PanelWeapon/AALangButtonSure");
        Assert.True(game.Toasted("请先选中要合成的物品吧！"));
    }

    [Fact]
    public void Worn_pieces_of_the_workshops_slot_are_repaired_for_gold_the_worn_one_too()
    {
        // One piece for the weapon slot and one for another slot, both damaged below, so the
        // filter by slot is tested apart from the filter by damage.
        using var game = Workshop(100, (Poker, 1), (102001, 1));
        game.Do(() =>
        {
            var sword = ItemManager.Inst.equipList.First(p => p.Id == Poker);
            sword.Durable = 10;
            ItemManager.Inst.equipList.First(p => p.Id == 102001).Durable = 1;
            // Putting the sword on after damaging it shows that a piece in use stays in the repair
            // list.
            PlayerManager.SetEquipData(PlayerManager.player, EquipSlot.Weapon, sword);
        });
        game.Tap("PanelWeapon/TabBtn_2");
        // Only the damaged weapon: the wooden sword of a new game is whole and the armour is not this slot's.
        var listed = game.Do(() => game.Panel<PanelWeapon>().list2.Select(p => p.Id).ToArray());
        Assert.Equal([Poker], listed);
        // Arguments are attack 15, defence 0, full durability 49 and 10 left. The same value is
        // then expected on the row and in the gold taken, so the label and the charge cannot drift
        // apart.
        var cost = Crafting.RepairCost(15, 0, 49, 10);
        Assert.Contains(Inv.Str(cost) + "G", game.Text("PanelWeapon/ScrollViewRepair/item0/LangTextCost"));
        Assert.Equal("10", game.Text("PanelWeapon/durableValue"));
        Assert.Equal("修理", game.Text("PanelWeapon/AALangButtonSure/AALangText"));

        // No row was tapped after changing tabs: the first damaged piece is already selected, and
        // the button now repairs instead of crafting.
        game.Tap("PanelWeapon/AALangButtonSure");
        Assert.Equal(49, game.Pieces(Poker)[0].Durable);
        Assert.Equal(100 - cost, game.Gold());
        Assert.True(game.Toasted("修复了"));
        Assert.Empty(game.Do(() => game.Panel<PanelWeapon>().list2));
        Assert.False(game.Shows("PanelWeapon/NeedItems"));
        // The list is empty after the repair, so a further tap must not charge a second time.
        game.Tap("PanelWeapon/AALangButtonSure");
        Assert.Equal(100 - cost, game.Gold());
    }

    [Fact]
    public void A_repair_the_gold_does_not_cover_changes_nothing()
    {
        // A poker at 1 of 49 costs more than 3 gold to repair. Durability, gold and the list entry
        // are checked together to rule out a half-done repair.
        using var game = Workshop(3, (Poker, 1));
        game.Do(() => ItemManager.Inst.equipList.First(p => p.Id == Poker).Durable = 1);
        game.Tap("PanelWeapon/TabBtn_2").Tap("PanelWeapon/AALangButtonSure");
        Assert.Equal(1, game.Pieces(Poker)[0].Durable);
        Assert.Equal(3, game.Gold());
        Assert.Single(game.Do(() => game.Panel<PanelWeapon>().list2));
    }

    /// <summary>
    /// Covers a piece with both attack and defence, a single lost point that still costs 1, and a
    /// piece without attack or defence that is free even with 39 of 40 points gone.
    /// </summary>
    [Theory]
    // atk, def, maximum, durability, price
    [InlineData(5, 10, 40, 10, 79)]
    [InlineData(12, 0, 30, 29, 1)]
    [InlineData(6, 0, 18, 12, 2)] // exactly 2.0 stays 2
    [InlineData(0, 0, 40, 1, 0)]
    public void Repair_prices(int atk, int def, int max, int durable, int price) =>
        Assert.Equal(price, Crafting.RepairCost(atk, def, max, durable));

    [Fact]
    public void The_synthesis_house_makes_goods_and_shows_an_accessorys_attack_and_defence()
    {
        using var game = TradeGame.InVillage(1000, null, (303002, 2), (303016, 5), (303017, 4));
        game.Do(() => BuildingManager.Inst.GMCreateBuilding(15002));
        game.Open(EnumUIType.PanelCompose, BuildingType.Daoju);
        // The ids are read once in list order, so IndexOf turns a goods id into its row number.
        var ids = game.Do(() => game.Panel<PanelCompose>().list.Select(r => r.Int("id")).ToList());
        Assert.False(game.Shows("PanelCompose/TabBtn_2"));

        // TapRow scrolls first, since the row may lie outside the viewport where a tap would not
        // reach it.
        game.TapRow("PanelCompose/ScrollView", ids.IndexOf(103001));
        Assert.True(game.Shows("PanelCompose/LangTextShipin") && !game.Shows("PanelCompose/LangTextDurable"));
        var conf = game.Do(() => ItemManager.GetItemConf(103001)!);
        Assert.Equal(conf.getField("atk"), game.Text("PanelCompose/atkValue"));
        // For an accessory the durableValue label carries defence, which is why the durability
        // caption must be hidden.
        Assert.Equal(conf.getField("def"), game.Text("PanelCompose/durableValue"));

        game.TapRow("PanelCompose/ScrollView", ids.IndexOf(202010));
        Assert.True(game.Shows("PanelCompose/LangTextDesc") && !game.Shows("PanelCompose/AttrNode"));
        game.Tap("PanelCompose/AALangButtonSure");
        Assert.Equal(1, game.Count(202010));
        Assert.Equal(0, game.Count(303002));
        // The item costs 80 gold, 1000 down to 920, and uses up both of the 303002.
        Assert.Equal(920, game.Gold());
        Assert.Equal(1, game.Do(() => AchieveManager.Inst.GetFinishTime(AchieveType.Compose)));
    }
}
