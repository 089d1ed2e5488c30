/*
 * Checks what ItemManager answers from the goods and recipe tables: names, durability limits,
 * strength, prices, icons, sort order and the recipes a building offers. Each test opens its own
 * StateGame, which writes the design tables and enters a fresh world, and disposing it ends that
 * world. Pieces are built by hand, so a test sets just the fields its lookup should depend on.
 * Tables load on first use, so a test that needs recipes writes compose_config before its first
 * lookup.
 */
namespace Marrowvale.Tests.State;

public class GoodsLookupTests
{
    [Fact]
    public void Names_carry_the_quality_colour_and_the_forge_mark()
    {
        using var game = new StateGame();
        // The row has quality 3, which gives this colour; passing true in the next call replaces
        // it with grey whatever the quality.
        Assert.Equal("<color=#0FEEE1FF>烧火棍</color>", ItemManager.GetItemName(StateGame.FireSword, null));
        Assert.Equal("<color=#969696FF>烧火棍</color>", ItemManager.GetItemName(StateGame.FireSword, null, true));
        // Ids 1 and 2 have no goods row here, yet they get plain names without a colour tag; an id
        // with neither gets the text for unknown goods.
        Assert.Equal(["金币", "钻石", "未知物品"], new[] { 1, 2, 3 }.Select(id => ItemManager.GetItemName(id, null)));
        // Durable is left at 0, so the name turns grey.
        Assert.Equal(
            "<color=#969696FF>烧火棍*3★</color>",
            ItemManager.GetEquipName(new BagData { Id = StateGame.FireSword, Lvl = 3 })
        );
        // With durability left the quality colour returns, and level 1 shows the star without a
        // number.
        Assert.Equal(
            "<color=#0FEEE1FF>烧火棍*★</color>",
            ItemManager.GetEquipName(
                new BagData
                {
                    Id = StateGame.FireSword,
                    Lvl = 1,
                    Durable = 5,
                }
            )
        );
    }

    /// <summary>
    /// The sword's row gives 45: level 0 leaves it, level 1 adds another 45 for 90, and level 3
    /// would pass 99 and is held there.
    /// </summary>
    [Theory]
    [InlineData(1, 90)] // 45 + 45
    [InlineData(3, 99)]
    [InlineData(0, 45)]
    public void The_maximum_durability_grows_with_the_forge_level_up_to_99(int lvl, int max)
    {
        using var game = new StateGame();
        Assert.Equal(max, ItemManager.GetMaxDurable(new BagData { Id = StateGame.Sword, Lvl = lvl }));
    }

    [Fact]
    public void A_piece_s_strength_counts_its_forge_level_once_for_attack_and_twice_for_defence()
    {
        using var game = new StateGame();
        var sword = new EquipData(StateGame.Sword) { Lvl = 3 }; // attack 12
        var tunic = new EquipData(StateGame.Tunic) { Lvl = 3 }; // defence 8
        var ring = new EquipData(StateGame.Ring) { Lvl = 3 };
        // The weapon gives 12 + 3 = 15 and the armour 8 + 2 x 3 = 14. The accessory slot gives 0
        // although the ring's row has attack 2 and defence 1. GetEquipAttr is given no slot and
        // reaches the same values from the piece alone.
        Assert.Equal(
            [15, 14, 0, 15, 14],
            new[]
            {
                ItemManager.GetAttr(sword, EquipSlot.Weapon),
                ItemManager.GetAttr(tunic, EquipSlot.Armor),
                ItemManager.GetAttr(ring, EquipSlot.Shipin),
                ItemManager.GetEquipAttr(sword),
                ItemManager.GetEquipAttr(tunic),
            }
        );
        // The piece's own values count, not a fresh look at its row.
        sword.Atk = 20;
        // 20 + 3; reading the row's attack of 12 again would give 15.
        Assert.Equal(23, ItemManager.GetAttr(sword, EquipSlot.Weapon));
    }

    [Fact]
    public void The_synthesis_house_lists_its_recipes_by_the_kind_of_what_they_make()
    {
        using var game = new StateGame();
        game.Table(
            "compose_config",
            ["key", "buildingId", "id", "cost"],
            new()
            {
                ["1"] = ["1", "16001", "101001", "5"],
                ["2"] = ["2", "16001", "103001", "5"],
                ["3"] = ["3", "16001", "3001", "5"],
            }
        );
        // StateGame answers building lookups from this dictionary, so the entry is what makes the
        // three recipes of 16001 available. They differ in kind and slot: the ring must not show
        // up among the weapons, nor the herb among the equipment.
        game.Buildings[16] = 16001;
        Assert.Equal(
            [101001],
            ItemManager.GetComposeListByType(ITEM_KIND.EQUIP, EquipSlot.Weapon).Select(r => r.Int("id"))
        );
        Assert.Equal(
            [3001],
            ItemManager.GetComposeListByType(ITEM_KIND.MATERIAL, EquipSlot.None).Select(r => r.Int("id"))
        );
    }

    [Fact]
    public void Prices_lists_and_icons()
    {
        using var game = new StateGame();
        Assert.Equal(3, ItemManager.GetSellPrice(7));
        // 0.7f is slightly less than 0.7, so cutting off a double-precision product would give 6;
        // the price has to come out as 7.
        Assert.Equal(7, ItemManager.GetDiscountPrice(10, 0.7f));
        Assert.Equal(0, ItemManager.GetDiscountPrice(-5, 1));
        Assert.Equal([(3001, 2), (3002, 5)], ItemManager.GetItemsArray("3001/2,3002/5"));
        // An empty entry ends the list: what stands before it is kept and 3002/5 after it is
        // dropped.
        Assert.Equal([(3001, 2)], ItemManager.GetItemsArray("3001/2,,3002/5"));
        Assert.Equal(ItemManager.FallbackIcon, ItemManager.GetItemIcon(StateGame.Herb)); // no picture
        Assert.Equal(ItemManager.FallbackIcon, ItemManager.GetItemIcon(StateGame.Ring));
        Assert.Equal("Images/weapon/101001", ItemManager.GetItemIcon(StateGame.Sword));
        Assert.Equal("Images/PanelMain2/coin", ItemManager.GetItemIcon(1));
        var order = new[] { StateGame.Sword, StateGame.FireSword, StateGame.Ring, StateGame.Herb }
            .Select(id => new BagData { Id = id })
            .ToList();
        // Higher quality comes first: 3, then the ring and the herb with 2, then the sword with 1.
        order.Sort(ItemManager.CompDown);
        Assert.Equal([StateGame.FireSword, StateGame.Ring, StateGame.Herb, StateGame.Sword], order.Select(b => b.Id));
    }

    [Fact]
    public void A_building_offers_the_recipes_of_its_level_and_every_lower_one()
    {
        using var game = new StateGame();
        game.Table(
            "compose_config",
            ["key", "buildingId", "id", "cost"],
            Enumerable
                .Range(0, 6)
                .ToDictionary(i => Inv.Str(i), i => new[] { Inv.Str(i), Inv.Str(13000 + i), Inv.Str(101000 + i), "5" })
        );
        // The building stands at 13005, so the recipes of 13000 to 13005 qualify, listed from the
        // highest level down.
        game.Buildings[13] = 13005;
        var rows = ItemManager.GetComposeListByType(BuildingType.Weapon);
        Assert.Equal([13005, 13004, 13003, 13002, 13001, 13000], rows.Select(r => r.Int("buildingId")));
        // Without the entry the building lookup answers null, which must give an empty list and
        // not an exception.
        game.Buildings.Remove(13);
        Assert.Empty(ItemManager.GetComposeListByType(BuildingType.Weapon));
    }
}
