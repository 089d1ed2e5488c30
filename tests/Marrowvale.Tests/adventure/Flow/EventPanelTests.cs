/*
 * Opens the event panel in a headless game and checks what the player is left with: items, HP,
 * weapon durability and log lines. The tests start from a freshly launched game in chapter 1, area
 * 1, and Open shows the panel for one BuildingType without a block of the grid being tapped. They
 * then press a button by its node path, or call Close directly, and wait in Closed before they
 * check the payout. Amounts are compared as differences from a count taken before the tap, because
 * the offer is read from the panel and not fixed by the tests.
 */
using Marrowvale.Engine.UI;
using Marrowvale.Headless;
using static Marrowvale.Tests.Adventure.Flow.FlowGame;

namespace Marrowvale.Tests.Adventure.Flow;

/// <summary>The event panel of the figures met on an adventure: each offer is taken once, doubled by an
/// advertisement.</summary>
public sealed class EventPanelTests
{
    /// <summary>Opens the panel of <paramref name="kind"/> as the screen's events do, counting its close callbacks.</summary>
    static PanelFightingSeller Open(TestGame game, BuildingType kind, List<string> closed)
    {
        game.Do(() => Screen(game).OpenEventPanel(kind, () => closed.Add("closed")));
        game.WaitForPanel(EnumUIType.PanelFightingSeller).RunSeconds(0.4f);
        return game.Panel<PanelFightingSeller>();
    }

    /// <summary>
    /// Needs the panel to be open: the lookups have no null handling, so a call after the tap that
    /// closes it would throw.
    /// </summary>
    static string Title(TestGame game) =>
        game.Do(() => game.Find("PanelFightingSeller")!.FindDeep("LangTextTitle")!.GetComponent<Label>()!.Text);

    static void Closed(TestGame game) =>
        game.WaitUntil(() => !game.IsOpen(EnumUIType.PanelFightingSeller), what: "the panel to close");

    /// <summary>
    /// The two plain buttons pay one item and the advertisement pays two, so a hero holding 3 ends
    /// with 4 or 5.
    /// </summary>
    [Theory]
    [InlineData("closeBtn", 1)]
    [InlineData("AALangButtonSure", 1)]
    [InlineData("adBtn", 2)]
    public void The_item_seller_gives_its_item_once_and_twice_after_an_advertisement(string button, int got)
    {
        using var game = InArea(1, 1);
        var closed = new List<string>();
        var panel = Open(game, BuildingType.Itemseller, closed);
        // The id comes from the open panel, and the expected title, count and log line are all
        // derived from it.
        var id = game.Do(() => panel.itemShopId);
        Assert.True(id > 0);
        var name = game.Do(() => ItemManager.GetItemName(id, ItemManager.GetItemConf(id)));
        Assert.Contains(name, Title(game), StringComparison.Ordinal);
        var before = game.Held(id);

        game.Tap("PanelFightingSeller/" + button);
        Closed(game);
        Assert.Equal(before + got, game.Held(id));
        Assert.Contains(game.Log, l => l.Contains($"获得：{name}x{got}", StringComparison.Ordinal));
        // Comparing the whole list also catches a callback that runs twice, which would leave two
        // entries.
        Assert.Equal(["closed"], closed);
        // An advertisement earned on the panel also spares a later death's coins in this area.
        Assert.Equal(button == "adBtn", game.Do(() => PanelFight.showAd));
        Assert.False(game.Do(() => FightManager.finishFightAD));
    }

    [Fact]
    public void Two_closes_in_one_frame_take_the_offer_once()
    {
        using var game = InArea(1, 1);
        var closed = new List<string>();
        var panel = Open(game, BuildingType.Itemseller, closed);
        var id = game.Do(() => panel.itemShopId);
        var before = game.Held(id);
        // Both calls sit in one delegate, so no frame passes between them and the second reaches a
        // panel that is still going away.
        game.Do(() =>
        {
            panel.Close();
            panel.Close();
        });
        Closed(game);
        // A second payout would show here as before + 2.
        Assert.Equal(before + 1, game.Held(id));
        Assert.Equal(["closed"], closed);
    }

    /// <summary>
    /// 10 HP leaves room for the whole cure, while 100 HP is already full and shows that the cure
    /// stops at the maximum.
    /// </summary>
    [Theory]
    [InlineData(10, false)]
    [InlineData(100, false)]
    [InlineData(10, true)]
    public void The_healing_spring_restores_a_drawn_share_of_the_HP_and_names_it(int hp, bool ad)
    {
        using var game = InArea(1, 1);
        var hero = game.Do(() => PlayerManager.player!);
        // With a maximum of 100 one percent is one HP, so the percentage in the log can be added
        // to hp directly.
        game.Do(() =>
        {
            hero.MaxHP = 100;
            hero.CurrentHP = hp;
        });
        Open(game, BuildingType.Healnpc, []);
        game.Tap("PanelFightingSeller/" + (ad ? "adBtn" : "closeBtn"));
        Closed(game);
        game.RunSeconds(1);
        var line = game.Log.Last(l => l.Contains("%hp!", StringComparison.Ordinal));
        // Cuts out the digits between the last "了" and the first "%": a line holding "了24%hp!"
        // gives 24.
        var percent = int.Parse(line[(line.LastIndexOf("了", StringComparison.Ordinal) + 1)..line.IndexOf('%')]);
        Assert.InRange(percent, ad ? 30 : 15, ad ? 60 : 30);
        // A doubled whole number is even, so an odd figure would mean a draw from a wider range
        // instead of a doubled share.
        Assert.True(!ad || percent % 2 == 0);
        // A 20 percent cure takes 10 HP to 30, and 100 HP stays at 100.
        Assert.Equal(Math.Min(100, hp + percent), game.Do(() => hero.CurrentHP));
    }

    [Fact]
    public void The_equipment_seller_hands_out_its_boxes_when_closed()
    {
        using var game = InArea(1, 1);
        Open(game, BuildingType.Equipseller, []);
        game.Tap("PanelFightingSeller/closeBtn");
        Closed(game);
        // The boxes pay out together in one toast of two or three lines.
        game.WaitUntil(() => game.Log.Any(l => l.Contains("获得：", StringComparison.Ordinal)), what: "the boxes");
    }

    [Fact]
    public void The_new_box_grants_the_amount_its_title_names_once_and_twice_after_an_advertisement()
    {
        // The game is disposed at the end of each pass, so the second pass starts afresh and its
        // count holds nothing from the first.
        foreach (var ad in new[] { false, true })
        {
            using var game = InArea(1, 1);
            var panel = Open(game, BuildingType.NewBox, []);
            var (id, num) = game.Do(() => (panel.itemShopId, panel.itemNum));
            Assert.True(id > 0 && num > 0);
            Assert.EndsWith("x" + num, Title(game), StringComparison.Ordinal);
            // Ids below FIRST_GOODS_ID are resources counted by TreasManager, the others are goods
            // counted by ItemManager. The count after the tap must take the same branch.
            var before = game.Do(() =>
                id < ITEM.FIRST_GOODS_ID ? TreasManager.getResByType(id) : ItemManager.Inst.GetNumById(id)
            );
            game.Tap("PanelFightingSeller/" + (ad ? "adBtn" : "AALangButtonSure"));
            Closed(game);
            var after = game.Do(() =>
                id < ITEM.FIRST_GOODS_ID ? TreasManager.getResByType(id) : ItemManager.Inst.GetNumById(id)
            );
            Assert.Equal(ad ? 2 * num : num, after - before);
        }
    }

    [Fact]
    public void The_smith_repairs_only_after_an_advertisement_and_the_repair_is_saved()
    {
        using var game = InArea(1, 1);
        // The weapon is worn down to 1 so that a repair can be seen, and it comes from equipList
        // so that it can be found again by Uid after the restart.
        var weapon = game.Do(() =>
        {
            var piece = ItemManager.Inst.equipList.First(p => p.Slot == EquipSlot.Weapon);
            PlayerManager.SetEquipData(PlayerManager.player, EquipSlot.Weapon, piece);
            piece.Durable = 1;
            return piece;
        });
        var max = game.Do(() => ItemManager.GetMaxDurable(weapon));
        // A maximum of 1 would make the worn weapon already full, and the checks below would prove
        // nothing.
        Assert.True(max > 1);
        Open(game, BuildingType.Duanzao, []);
        Assert.Throws<TapRefusedException>(() => game.Tap("PanelFightingSeller/ButtonWeapon"));

        // One frame runs between the advertisement and the weapon button, which refused the tap
        // above.
        game.Tap("PanelFightingSeller/adBtn").Step().Tap("PanelFightingSeller/ButtonWeapon");
        Closed(game);
        Assert.Equal(max, game.Do(() => PlayerManager.player!.weapon!.Durable));
        game.RunSeconds(1);
        Assert.True(Logged(game, "的武器耐久恢复满了！"));

        game.Restart();
        // The piece is looked up anew after the restart, and the earlier object only supplies the
        // Uid. Single also fails if the piece was lost or saved twice.
        Assert.Equal(max, game.Do(() => ItemManager.Inst.equipList.Single(p => p.Uid == weapon.Uid).Durable));
    }
}
