/*
 * Checks how currencies, stacked goods and equipment pieces change, are announced, and are saved
 * and loaded. TreasManager holds the currencies, while ItemManager keeps stacks in listBag by id
 * and equipment as single pieces in equipList. Listener records the events, and tests step the
 * world before they read them. Stored puts data in the save as an earlier run would have left it,
 * and Saved writes the queue out before reading, so both sides of the save can be compared.
 */
using Marrowvale.Engine;

namespace Marrowvale.Tests.State;

public class ItemStoreTests
{
    sealed class Listener : EventObserver
    {
        /// <summary>
        /// Keeps the events in order of arrival with their values still boxed, so a test can check
        /// the types a receiver has to unbox.
        /// </summary>
        public readonly List<(EventID id, object[] values)> Got = [];

        public void HandleEvent(EventData resp) => Got.Add((resp.eid, resp.objList));
    }

    /// <summary>
    /// Call it before the changes under test, since it records only what is sent after
    /// registration.
    /// </summary>
    static Listener Listen(params EventID[] ids)
    {
        var l = new Listener();
        EventManager.Register(l, ids);
        return l;
    }

    [Fact]
    public void Currencies_change_within_zero_and_the_largest_amount_and_announce_it()
    {
        using var game = new StateGame();
        var events = Listen(EventID.TREAS_CHANGED);
        TreasManager.changeResByType(ITEM.ID_RES_COIN, 0, true);
        // The step gives a queued event the chance to arrive, so an empty list means that none was
        // sent.
        game.World.Step();
        Assert.Empty(events.Got);

        TreasManager.setResByType(ITEM.ID_RES_COIN, 30);
        // Spending 50 of 30 is not refused: the balance stops at 0, and the message names the 50
        // asked for, not the 30 taken.
        TreasManager.changeResByType(ITEM.ID_RES_COIN, -50, true);
        Assert.Equal(0, TreasManager.getResByType(ITEM.ID_RES_COIN));
        Assert.Contains(game.Log, l => l.Contains("消耗:<color=#FFED22FF>50</color>G"));

        // The second gain would overflow, and it stops at the largest long instead of turning
        // negative.
        TreasManager.changeResByType(ITEM.ID_RES_JADE, long.MaxValue - 1, false);
        TreasManager.changeResByType(ITEM.ID_RES_JADE, 100, false);
        Assert.Equal(long.MaxValue, TreasManager.getResByType(ITEM.ID_RES_JADE));
        TreasManager.changeResByType(ITEM.ID_RES_VIT, long.MaxValue, false);
        // This currency stops at the largest int. The jade does not, but GetNumById returns an
        // int, so its larger amount is cut to fit.
        Assert.Equal(int.MaxValue, ItemManager.Inst.GetNumById(ITEM.ID_RES_VIT));
        Assert.Equal(int.MaxValue, ItemManager.Inst.GetNumById(ITEM.ID_RES_JADE));

        game.World.Step();
        // Each event carries the balance after the change, not the difference. The cast unboxes,
        // so it throws unless the value was sent as a long, even for the currency limited to int.
        Assert.Equal(
            [30L, 0L, long.MaxValue - 1, long.MaxValue, (long)int.MaxValue],
            events.Got.Select(e => (long)e.values[1])
        );
        Assert.All(events.Got, e => Assert.IsType<int>(e.values[0]));
        Assert.False(TreasManager.checkCost(ITEM.ID_RES_COIN, 1, false));
    }

    [Fact]
    public void Equipment_comes_as_pieces_with_their_own_uids_and_goes_one_at_a_time()
    {
        using var game = new StateGame();
        var store = game.Start();
        Assert.True(store.ChangeItemById(StateGame.FireSword, 3));
        var swords = store.equipList.Where(p => p.Id == StateGame.FireSword).ToList();
        Assert.Equal(3, swords.Count);
        Assert.Equal(3, swords.Select(p => p.Uid).Distinct().Count());
        // The row's durability of 150 is held at 99. Num stays 0 because each piece is an entry of
        // its own and is not counted by it.
        Assert.All(
            swords,
            p => Assert.Equal((99, 0, 0, EquipSlot.Weapon, 15), (p.Durable, p.Lvl, p.Num, p.Slot, p.Atk))
        );
        // The uid begins with the clock's date and time, which all three share here, so the digits
        // after it must tell them apart.
        Assert.All(swords, p => Assert.StartsWith("20260314120000", p.Uid));
        Assert.Equal(3, store.GetNumById(StateGame.FireSword));

        swords[0].Lvl = 2;
        swords[2].Lvl = 1;
        // However many are asked for, one piece goes and the call succeeds. The levels are 2, 0
        // and 1, so the unforged middle one is taken.
        Assert.True(store.ChangeItemById(StateGame.FireSword, -5));
        Assert.Equal([swords[0], swords[2]], store.equipList.Where(p => p.Id == StateGame.FireSword));
        Assert.False(store.ChangeItemById(999999, 1)); // no row
    }

    [Fact]
    public void A_new_piece_draws_its_uid_again_while_a_held_piece_has_it()
    {
        using var game = new StateGame();
        // A stored record makes the game load instead of starting anew, which would add the
        // starting pieces and their uids.
        game.Stored(DataKey.DEFAULT_SAVE_DATA, new DefaultSaveData());
        // The world is seeded with 1, so a Dice with the same seed foretells the first draw.
        // Giving that uid to the held piece forces a collision; a random draw made earlier in the
        // store's start would break this forecast.
        var first = "20260314120000" + Inv.Str(new Dice(1).Range(100, 99999));
        game.Stored(
            DataKey.BAG_DATA_2,
            new List<BagData>
            {
                new()
                {
                    Id = StateGame.Sword,
                    Uid = first,
                    Durable = 5,
                },
            }
        );
        var store = ItemManager.Inst;
        store.ChangeItemById(StateGame.Sword, 1);
        Assert.Equal(2, store.equipList.Select(p => p.Uid).Distinct().Count());
    }

    [Fact]
    public void A_worn_piece_is_consumed_last_and_taken_off_when_it_goes()
    {
        using var game = new StateGame();
        var store = game.Start();
        var hero = PlayerManager.player!;
        var worn = hero.weapon!;
        store.ChangeItemById(StateGame.Sword, 1);
        var spare = store.equipList[^1];
        spare.Lvl = 3;

        // The spare is more forged, but the worn one is kept.
        store.ChangeItemById(StateGame.Sword, -1);
        Assert.Same(worn, hero.weapon);
        Assert.DoesNotContain(spare, store.equipList);

        // The forge's material: an unworn unforged piece other than the one forged.
        store.ChangeItemById(StateGame.Sword, 2);
        // Three swords are held now: the worn one, one just added, and this last one to be forged.
        // The middle one is the material, so the check passes and SubForgeWeapon removes it.
        var forged = store.equipList[^1];
        Assert.True(store.CheckForgeNum(forged));
        store.SubForgeWeapon(forged);
        Assert.Equal([worn, forged], store.GetEquipList(EquipSlot.Weapon));

        // Removing the worn piece clears the slot and its uid and recomputes the attack, which is
        // 0 because the tunic has none.
        store.RemoveEquipByUid(worn.Uid!, true);
        Assert.Null(hero.weapon);
        Assert.Equal("", hero.weaponUid);
        Assert.Equal(0, hero.atk);
    }

    [Fact]
    public void Stacks_refuse_taking_more_than_held_and_stop_at_the_largest_count()
    {
        using var game = new StateGame();
        var store = ItemManager.Inst;
        var events = Listen(EventID.EVENT_ITEM_CHANGE);
        Assert.True(store.ChangeItemById(StateGame.Herb, 2));
        // Unlike a currency, a stack refuses to give more than it holds, and the 2 stay untouched.
        Assert.False(store.ChangeItemById(StateGame.Herb, -3));
        Assert.Equal(2, store.GetNumById(StateGame.Herb));
        // A stack that reaches 0 loses its entry, which is why the next attempt to take one fails.
        Assert.True(store.ChangeItemById(StateGame.Herb, -2));
        Assert.False(store.listBag.ContainsKey("3001"));
        Assert.False(store.ChangeItemById(StateGame.Herb, -1));

        store.ChangeItemById(StateGame.Herb, 5);
        store.ChangeItemById(StateGame.Herb, int.MaxValue);
        Assert.Equal(int.MaxValue, store.GetNumById(StateGame.Herb));
        game.World.Step();
        // The two refusals send nothing, the emptied stack is announced with 0, and the last gain
        // stops at the largest int instead of overflowing.
        Assert.Equal(
            [(3001, 2), (3001, 0), (3001, 5), (3001, int.MaxValue)],
            events.Got.Select(e => ((int)e.values[0], (int)e.values[1]))
        );
    }

    /// <summary>
    /// Each row gives the text, the coins and herbs held afterwards, and the message, null for
    /// none. The coins start at 300, so a grant of 100 leaves 400.
    /// </summary>
    [Theory]
    [InlineData("{1=100,3001=2}", 400, 2, "获得了:金币x100 <color=#0EE860FF>草药</color>x2 ")]
    [InlineData("1=100,999999=1,3001=2", 400, 2, "获得了:金币x100 <color=#0EE860FF>草药</color>x2 ")] // refused goods are not named
    [InlineData("3001=-1", 300, 0, null)]
    [InlineData("1=100,3001", 300, 0, null)] // malformed: nothing granted
    [InlineData("1=1=2", 300, 0, null)]
    [InlineData("{1=100", 300, 0, null)]
    public void A_grant_text_names_only_what_it_granted(string text, long coins, int herbs, string? toast)
    {
        using var game = new StateGame();
        var store = ItemManager.Inst;
        // The result is the same for granted and rejected texts, so the outcome is read from the
        // balances and the log.
        Assert.Equal("", store.AddItemByString(text));
        Assert.Equal(coins, TreasManager.getResByType(ITEM.ID_RES_COIN));
        Assert.Equal(herbs, store.GetNumById(StateGame.Herb));
        var toasts = game.Log.Where(l => l.Contains("获得了")).ToList();
        if (toast == null)
            Assert.Empty(toasts);
        else
            Assert.EndsWith(toast + "</color>", Assert.Single(toasts));
    }

    [Fact]
    public void The_bag_and_the_pieces_are_saved_in_their_forms_and_loaded_back()
    {
        using var game = new StateGame();
        var store = game.Start();
        store.ChangeItemById(StateGame.Herb, 2);
        var sword = store.equipList[0];
        sword.Lvl = 1;
        // Taking 100 from 45 stops at 0.
        store.UpdateEquipDurable(sword, -100);
        Assert.Equal(
            "{\"3001\":{\"Id\":3001,\"Durable\":0,\"Num\":2,\"Lvl\":0,\"Uid\":null}}",
            game.Saved(DataKey.BAG_DATA)
        );
        // Only the beginning is compared, because the tunic's uid follows and is drawn at random.
        Assert.StartsWith(
            $"[{{\"Id\":101001,\"Durable\":0,\"Num\":0,\"Lvl\":1,\"Uid\":\"{sword.Uid}\"}},{{\"Id\":102001,\"Durable\":40,",
            game.Saved(DataKey.BAG_DATA_2)
        );

        game.Stored(DataKey.BAG_DATA_2, "[{\"Id\":101002,\"Durable\":150,\"Num\":0,\"Lvl\":2,\"Uid\":\"7\"}]");
        // Loading replaces the pieces in memory, so the starting ones are gone. The durability of
        // 150 is cut to 99, and the attack and slot, which the saved form lacks, come from the
        // goods row.
        store.GetSaveList();
        var loaded = Assert.Single(store.equipList);
        Assert.Equal(
            (99, 2, "7", 15, EquipSlot.Weapon),
            (loaded.Durable, loaded.Lvl, loaded.Uid, loaded.Atk, loaded.Slot)
        );
        Assert.Equal(2, store.GetNumById(StateGame.Herb));
    }

    [Fact]
    public void An_unreadable_bag_is_reported_and_read_again_from_the_restored_copy()
    {
        using var game = new StateGame();
        var store = ItemManager.Inst;
        store.ChangeItemById(StateGame.Herb, 4);
        // The good copy has to be taken while the bag is still readable, or there would be no
        // herbs to bring back.
        Assert.True(DataManager.MarkGood());
        game.Stored(DataKey.BAG_DATA, "{\"3001\":");

        store.GetSaveList();
        // The failed read leaves the bag empty at first. The restored copy is read later, within
        // the 72 steps that 1.2 seconds run.
        Assert.Empty(store.listBag);
        Assert.Equal(DataManager.DamagedRestoredText, DataManager.DamageNotice);
        game.Seconds(1.2);
        Assert.Equal(4, store.GetNumById(StateGame.Herb));
    }
}
