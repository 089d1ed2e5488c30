/*
 * Checks how PlayerManager loads the hero, derives attack, defence and element from the worn
 * pieces, and keeps debuffs. The hero is the static PlayerManager.player, replaced by each
 * LoadData, so a test reads it again after loading. Pieces come from the item store, and
 * SetEquipData puts them on and recomputes the totals. Tests that need worn pieces call Start
 * first, because a new game begins with the sword and the tunic on.
 */
namespace Marrowvale.Tests.State;

public class HeroTests
{
    [Fact]
    public void A_stored_hero_keeps_its_maximum_but_clamps_its_HP_to_the_level_row_first()
    {
        using var game = new StateGame();
        game.Stored(
            DataKey.PLAYER_DATA,
            new PlayerSave
            {
                id = 101,
                level = 1,
                maxHP = 500,
                curHP = 300,
                atk = 40,
                def = 9,
            }
        );
        PlayerManager.Inst.LoadData();
        var hero = PlayerManager.player!;
        // The stored 300 HP is cut to 100, the maximum in the level 1 row, while the stored
        // maximum of 500 survives. The clamp therefore has to run before the stored maximum takes
        // over.
        Assert.Equal((101, 1, 100, 500), (hero.id, hero.Level, hero.CurrentHP, hero.MaxHP));
        Assert.Equal((40, 9), (hero.atk, hero.def)); // nothing worn: as stored, saved by the next setter
        // The text already has the clamped HP but attack and defence 0, while memory holds 40 and
        // 9: the load saves before it puts those two in. The exact text also pins the field names
        // and their order.
        Assert.Equal(
            "{\"id\":101,\"name\":\"\",\"level\":1,\"maxHP\":500,\"curHP\":100,\"atk\":0,\"def\":0,\"healTime\":0,\"armorUid\":null,\"weaponUid\":null,\"shipinUid\":null}",
            game.Saved(DataKey.PLAYER_DATA)
        );

        // A worn piece that no longer exists empties its slot; putting pieces on recomputes from the level row.
        game.Stored(
            DataKey.PLAYER_DATA,
            new PlayerSave
            {
                id = 101,
                level = 1,
                maxHP = 500,
                curHP = 50,
                atk = 40,
                weaponUid = "gone",
            }
        );
        PlayerManager.Inst.LoadData();
        hero = PlayerManager.player!;
        // No piece has the uid "gone", so the stored attack of 40 goes with the slot, and the
        // maximum falls from 500 to the row's 100.
        Assert.Equal(("", 0, 100), (hero.weaponUid, hero.atk, hero.MaxHP));
    }

    [Fact]
    public void Attack_and_defence_come_from_the_worn_pieces_and_their_forge_levels()
    {
        using var game = new StateGame();
        var store = game.Start();
        var hero = PlayerManager.player!;
        store.ChangeItemById(StateGame.Ring, 1);
        var ring = store.GetEquipList(EquipSlot.Shipin).Single();
        // Both forge levels are set before SetEquipData, so the recomputation it does sees them.
        ring.Lvl = 3;
        hero.weapon!.Lvl = 3;
        PlayerManager.SetEquipData(hero, EquipSlot.Shipin, ring);
        // The rows give attack 12 + 2 and defence 8 + 1; the 3 and the 6 come from forge levels,
        // the tunic being unforged.
        Assert.Equal((12 + 3 + 2, 8 + 6 + 1), (hero.atk, hero.def));

        // A new level brings the maximum HP of its row. The row's own attack and defence are not
        // added: with them the attack would be 29.
        hero.Level = 2;
        Assert.Equal((112, 17, 15), (hero.MaxHP, hero.atk, hero.def));

        // A worn-out piece is refused and changes nothing.
        store.ChangeItemById(StateGame.FireSword, 1);
        // New pieces go to the end of the list, behind the starting sword, so the last one is the
        // piece just added.
        var broken = store.GetEquipList(EquipSlot.Weapon)[^1];
        broken.Durable = 0;
        PlayerManager.SetEquipData(hero, EquipSlot.Weapon, broken);
        Assert.NotSame(broken, hero.weapon);
        Assert.Contains(game.Log, l => l.Contains("耐久为0，不可装备"));
    }

    [Fact]
    public void The_accessory_decides_the_element_even_without_one()
    {
        using var game = new StateGame();
        var store = game.Start();
        var hero = PlayerManager.player!;
        store.ChangeItemById(StateGame.FireSword, 1);
        store.ChangeItemById(StateGame.Ring, 1);
        PlayerManager.SetEquipData(hero, EquipSlot.Weapon, store.GetEquipList(EquipSlot.Weapon)[^1]);
        // With no accessory worn, the weapon's element counts.
        Assert.Equal(ElementType.FIRE, PlayerManager.GetPlayerElement(hero));
        PlayerManager.SetEquipData(hero, EquipSlot.Shipin, store.GetEquipList(EquipSlot.Shipin)[0]);
        // The ring has no element, yet it overrides the fire of the sword.
        Assert.Equal(ElementType.NONE, PlayerManager.GetPlayerElement(hero));
        Assert.Equal("水", PlayerManager.GetElementWeakness(ElementType.FIRE));
    }

    [Fact]
    public void A_debuff_inflicted_again_restarts_and_ends_when_its_rounds_run_out()
    {
        using var game = new StateGame();
        // The pattern reads Inst before player, so the manager exists and has loaded the hero by
        // the time the static field is read.
        var hero = PlayerManager.Inst is { } ? PlayerManager.player! : null!;
        PlayerManager.AddBuff(BuffType.BUFF_POISON, hero);
        PlayerManager.SubBuffRound(BuffType.BUFF_POISON, hero);
        PlayerManager.SubBuffRound(BuffType.BUFF_POISON, hero);
        // The debuff starts at 5 rounds, and two were taken off.
        Assert.Equal(3, hero.buffList[BuffType.BUFF_POISON].round);
        // A null target means the current hero. The count goes back to 5 and is not added up to 8.
        PlayerManager.AddBuff(BuffType.BUFF_POISON, null);
        Assert.Equal(5, hero.buffList[BuffType.BUFF_POISON].round);
        hero.buffList[BuffType.BUFF_POISON].round = 1;
        // Taking the last round removes the entry, so no debuff with 0 rounds stays behind.
        PlayerManager.SubBuffRound(BuffType.BUFF_POISON, hero);
        Assert.False(PlayerManager.IsHasBuffType(BuffType.BUFF_POISON, hero));
        PlayerManager.AddBuff(BuffType.BUFF_PALSY, hero);
        PlayerManager.ClearBuff();
        Assert.Empty(hero.buffList);
    }

    [Fact]
    public void A_tool_blow_uses_the_items_own_attack_and_element()
    {
        using var game = new StateGame();
        var wood = new MonsterData { def = 10, elementType = ElementType.WOOD };
        // The call names no hero: the bomb's row supplies attack 30 and its element. The result
        // lies above 30 despite the monster's defence of 10, so the element must have raised it.
        Assert.Equal(42, PlayerManager.GetToolDamage(new BagData { Id = StateGame.FireBomb }, wood));
    }
}
