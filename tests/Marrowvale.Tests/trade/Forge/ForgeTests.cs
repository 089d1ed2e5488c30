/*
 * Tests the forge, which turns gold and a second, unforged copy of a piece into one more level and
 * more durability. Forge starts a village with the given goods and opens PanelForge; Wear and
 * TapPiece then put a chosen copy on the hero or select it in the list. Copies share an id, so the
 * tests keep references to the EquipData objects to tell which one was forged and which consumed.
 * After equipment is changed behind the panel, the tabs are switched to refresh the rows.
 */
using Marrowvale.Headless;
using Marrowvale.Tests.Village.Screens;

namespace Marrowvale.Tests.Trade.Forge;

public class ForgeTests
{
    // The poker costs 99: forging it costs 69 and adds its 49 durability; it strikes for 15.
    const int Poker = 101002,
        Apron = 102002;

    static TestGame Forge(long gold, params (int id, int count)[] goods) =>
        TradeGame.InVillage(gold, null, goods).Open(EnumUIType.PanelForge);

    /// <summary>The bare body of the village's hero, drawn while no armour is worn.</summary>
    const string VillageBody = "PanelMain/hero/body";

    static PanelForge Panel(TestGame game) => game.Panel<PanelForge>();

    /// <summary>Wears the piece of <paramref name="id"/> that comes <paramref name="nth"/> in the store.</summary>
    static EquipData Wear(TestGame game, int id, int nth, EquipSlot slot) =>
        game.Do(() =>
        {
            // The count starts at 0 and follows the order of the store; too few copies make
            // ElementAt throw.
            var piece = ItemManager.Inst.equipList.Where(p => p.Id == id).ElementAt(nth);
            PlayerManager.SetEquipData(PlayerManager.player, slot, piece);
            return piece;
        });

    /// <summary>Taps the row that shows <paramref name="piece"/>.</summary>
    static void TapPiece(TestGame game, EquipData piece)
    {
        // IndexOf gives -1 when the piece is on another tab or can no longer be forged; the assert
        // stops there instead of tapping a wrong row.
        var index = game.Do(() => Panel(game).list.IndexOf(piece));
        Assert.True(index >= 0, "the piece is not listed");
        game.TapRow("PanelForge/ScrollView", index);
    }

    /// <summary>
    /// Fractions are dropped, so 15 costs 10 and not 10.5, and 1 costs nothing; 100 and 140 must
    /// give exactly 70 and 98.
    /// </summary>
    [Theory]
    [InlineData(100, 70)]
    [InlineData(15, 10)]
    [InlineData(1, 0)]
    [InlineData(140, 98)]
    [InlineData(2_000_000, 1_400_000)]
    public void The_forge_costs_seventy_percent_of_the_price_truncated(int price, int cost) =>
        Assert.Equal(cost, PanelForge.ForgeCost(price));

    [Fact]
    public void A_piece_is_forged_for_gold_and_an_unworn_copy_and_the_worn_piece_grows_stronger()
    {
        using var game = Forge(150, (Poker, 3));
        // The middle one of three copies is worn, so the test can tell whether the forge spares it
        // when choosing what to consume.
        var worn = Wear(game, Poker, 1, EquipSlot.Weapon);
        // Below its maximum of 49, so that the durability gained shows in full: 20 + 49 = 69.
        game.Do(() => worn.Durable = 20);
        var attack = game.Do(() => PlayerManager.player!.atk);
        game.Tap("PanelForge/TabBtn_2").Tap("PanelForge/TabBtn_1");
        TapPiece(game, worn);

        // 99 × 0.7 is 69.3, truncated to 69.
        Assert.Equal(69, game.Do(() => Panel(game).price));
        Assert.Equal("69G", game.Text("PanelForge/ForgeNeeds/LangTexCost"));
        // White marks a need that is met; the refusal test below expects red for one that is not.
        Assert.Equal(ColorCard.White, game.Colour("PanelForge/ForgeNeeds/LangTexCost"));
        Assert.Equal(ColorCard.White, game.Colour("PanelForge/ForgeNeeds/LangTextNum"));
        Assert.Equal("可锻造次数:5/5", game.Text("PanelForge/LangTextCanDo"));
        Assert.Equal("15 +1", game.Plain("PanelForge/atkValue"));
        // The maximum goes from 49 to 98, just under the cap of 99.
        Assert.Equal("49 +49", game.Plain("PanelForge/durableValue"));
        // Only the gain's number is green, not its plus sign.
        Assert.Equal("15 +" + ColorCard.AddHtmlColor(1, ColorCard.Green), game.Text("PanelForge/atkValue"));
        // Every row carries the name of the piece once forged.
        Assert.Equal("烧火棍*★", game.Plain("PanelForge/item0/LangTextName"));

        game.Tap("PanelForge/AALangButtonSure");
        Assert.Equal((1, 69), (worn.Lvl, worn.Durable));
        Assert.Equal(81, game.Gold());
        var left = game.Pieces(Poker);
        Assert.Equal(2, left.Length);
        Assert.Contains(worn, left);
        // The copy consumed was an unworn one: the hero still wears the forged piece, one point stronger.
        Assert.Same(worn, game.Do(() => PlayerManager.player!.weapon));
        Assert.Equal(attack + 1, game.Do(() => PlayerManager.player!.atk));
        // The restarted game must load the forged copy with its new level and durability, which
        // proves that forging was saved.
        Assert.Contains(game.Restart().Pieces(Poker), p => p.Lvl == 1 && p.Durable == 69);
    }

    [Fact]
    public void The_forge_refuses_short_gold_first_then_a_missing_unforged_copy()
    {
        // One gold short of the 69 that a poker costs.
        using var game = Forge(68, (Poker, 2));
        game.Do(() => PlayerManager.SetEquipData(PlayerManager.player, EquipSlot.Weapon, null));
        var pokers = game.Pieces(Poker);
        TapPiece(game, pokers[0]);
        Assert.Equal(ColorCard.Red, game.Colour("PanelForge/ForgeNeeds/LangTexCost"));
        game.Tap("PanelForge/AALangButtonSure");
        Assert.Equal([0, 0], game.Pieces(Poker).Select(p => p.Lvl));
        Assert.Equal(68, game.Gold());

        // The only other copy is forged itself: it does not count.
        game.Do(() =>
        {
            // Enough gold now, so the missing copy is the only reason left to refuse.
            TreasManager.setResByType(ITEM.ID_RES_COIN, 500);
            pokers[1].Lvl = 1;
        });
        game.Tap("PanelForge/TabBtn_1");
        TapPiece(game, pokers[0]);
        Assert.Equal(ColorCard.Red, game.Colour("PanelForge/ForgeNeeds/LangTextNum"));
        game.Tap("PanelForge/AALangButtonSure");
        Assert.True(game.Toasted("材料不足!"));
        Assert.Equal(2, game.Pieces(Poker).Length);
        Assert.Equal(500, game.Gold());
    }

    [Fact]
    public void When_the_only_copy_is_worn_it_is_taken_off_and_the_village_hero_redrawn()
    {
        using var game = Forge(500, (Apron, 2));
        var worn = Wear(game, Apron, 1, EquipSlot.Armor);
        // Single also checks that the village held no apron besides the two given.
        var forged = game.Pieces(Apron).Single(p => p != worn);
        // With the selected apron at level 1, the only unforged copy is the one on the hero.
        game.Do(() => forged.Lvl = 1);
        game.Do(() => forged.Durable = 90);
        // The bare body is hidden while the armour is worn, so its return at the end shows that
        // the hero was redrawn.
        Assert.False(game.Shows(VillageBody));
        game.Tap("PanelForge/TabBtn_2");
        TapPiece(game, forged);
        // At level 1 the defence gains twice the next level; the durability's maximum stops at 99.
        Assert.Equal("11 +4", game.Plain("PanelForge/atkValue"));
        Assert.Equal("40 +59", game.Plain("PanelForge/durableValue"));
        Assert.Equal("可锻造次数:4/5", game.Text("PanelForge/LangTextCanDo"));

        game.Tap("PanelForge/AALangButtonSure");
        Assert.Equal([forged], game.Pieces(Apron));
        // Durability started at 90 and stops at the cap of 99.
        Assert.Equal((2, 99), (forged.Lvl, forged.Durable));
        Assert.Null(game.Do(() => PlayerManager.player!.armor));
        Assert.True(game.Shows(VillageBody));
    }

    [Fact]
    public void A_piece_at_level_four_leaves_the_list_once_forged_and_an_empty_tab_keeps_the_selection()
    {
        using var game = Forge(500, (Poker, 2));
        game.Do(() => PlayerManager.SetEquipData(PlayerManager.player, EquipSlot.Weapon, null));
        var pokers = game.Pieces(Poker);
        // One level below the highest, so a single forging remains: 5 - 4 = 1.
        game.Do(() => pokers[0].Lvl = 4);
        game.Tap("PanelForge/TabBtn_2").Tap("PanelForge/TabBtn_1");
        TapPiece(game, pokers[0]);
        Assert.Equal("可锻造次数:1/5", game.Text("PanelForge/LangTextCanDo"));

        // The armour tab is empty: the poker stays selected, and the confirm forges it.
        game.Do(() =>
        {
            // ToArray takes a copy first, because removing pieces changes the list being walked.
            foreach (var p in ItemManager.Inst.equipList.Where(p => p.Slot == EquipSlot.Armor).ToArray())
                ItemManager.Inst.RemoveEquipByUid(p.Uid!, true);
        });
        game.Tap("PanelForge/TabBtn_2");
        Assert.Empty(game.Do(() => Panel(game).list));
        Assert.True(game.Shows("PanelForge/LangTextEmpty"));
        Assert.Same(pokers[0], game.Do(() => Panel(game).bagData));
        game.Tap("PanelForge/AALangButtonSure");
        // The confirm acts on bagData, not on the visible rows, so it works from the empty tab.
        Assert.Equal(5, pokers[0].Lvl);

        game.Tap("PanelForge/TabBtn_1");
        // At level 5 no forging is left, so the piece is not listed any more.
        Assert.DoesNotContain(pokers[0], game.Do(() => Panel(game).list));
    }
}
