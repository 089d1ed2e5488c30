/*
 * Checks what BaseDataManager restores over time: the HP pool, the follower's energy and the
 * priest's HP, both for the time the game was closed and on the running tick. CatchUpReserve does
 * the arithmetic for closed time and is tested alone first. The load tests store a record dated in
 * the past and then touch BaseDataManager.Inst, whose first use loads it and applies the catch-up.
 * The rest covers a new game, the limits in the setters and the layout of the saved record.
 */
namespace Marrowvale.Tests.State;

public class RegenerationTests
{
    /// <summary>
    /// Only whole steps count: 119 / 60 gives 1, so 5 + 2 = 7. In the last row 4,000,000,000 steps
    /// of 2,000,000,000 make 8 x 10^18, which fits a long but not an int, so the product has to be
    /// formed in 64 bits before the cap is applied.
    /// </summary>
    [Theory]
    // reserve, elapsed, dt, addHP, cap
    [InlineData(5, 1000, 60, 2, 20, 20)] // 16 steps x 2, capped
    [InlineData(5, 119, 60, 2, 20, 7)] // the part short of a whole step is dropped
    [InlineData(30, 1000, 60, 2, 20, 30)] // above the undoubled cap: kept, not lowered
    [InlineData(5, -500, 60, 2, 20, 5)] // clock set back
    [InlineData(5, 1000, 0, 2, 20, 5)] // a row without a step
    [InlineData(5, 4_000_000_000L, 1, 2_000_000_000, int.MaxValue, int.MaxValue)]
    public void The_catch_up_fills_up_to_the_cap_and_never_lowers(
        int reserve,
        long elapsed,
        int dt,
        int add,
        int cap,
        int after
    ) => Assert.Equal(after, BaseDataManager.CatchUpReserve(reserve, elapsed, dt, add, cap));

    [Fact]
    public void A_new_game_starts_with_its_coins_pool_and_worn_pieces()
    {
        using var game = new StateGame();
        var b = BaseDataManager.Inst;
        Assert.Equal(300, b.coin);
        Assert.Equal(0, b.jade);
        Assert.Equal(60, b.CurrentHP);
        Assert.Equal(10, b.WheelTime);
        Assert.Equal(game.Now + 30, b.defaultSaveData.nextAddHP);
        Assert.Equal((2026, 3), (b.defaultSaveData.year, b.defaultSaveData.month));
        var pieces = ItemManager.Inst.equipList;
        Assert.Equal([StateGame.Sword, StateGame.Tunic], pieces.Select(p => p.Id));
        var hero = PlayerManager.player!;
        // The hero holds the same objects as the store's list, not copies, so a change to a piece
        // shows in both.
        Assert.Same(pieces[0], hero.weapon);
        Assert.Same(pieces[1], hero.armor);
        // Attack 12 and defence 8 come from the sword and the tunic; the level row gives the 100
        // HP.
        Assert.Equal((12, 8, 100, 100), (hero.atk, hero.def, hero.CurrentHP, hero.MaxHP));
    }

    /// <summary>
    /// Builds a record last saved secondsAgo before now; a negative number puts it in the future,
    /// as after setting the clock back. The callback runs last, so it can override either time.
    /// </summary>
    static DefaultSaveData Closed(StateGame game, int secondsAgo, Action<DefaultSaveData> set)
    {
        var record = new DefaultSaveData { lastOnline = game.Now - secondsAgo, nextAddHP = game.Now - secondsAgo };
        set(record);
        return record;
    }

    /// <summary>
    /// The follower's row gives 2 energy per 60 s up to 20. In 1000 s that is 16 steps or 32
    /// energy, so 5 ends at 20, while 35 is already above the cap and stays.
    /// </summary>
    [Theory]
    // stored energy, doubled, seconds closed, energy after the load
    [InlineData(5, 0, 1000, 20)]
    [InlineData(5, 1, 1000, 20)] // the catch-up cap is never doubled
    [InlineData(35, 1, 1000, 35)] // above it, from the doubling: kept
    [InlineData(5, 0, -3600, 5)] // the clock was set back an hour
    public void The_load_applies_what_the_follower_earned_while_closed(int energy, int doubled, int closed, int after)
    {
        using var game = new StateGame();
        game.Stored(
            DataKey.DEFAULT_SAVE_DATA,
            Closed(
                game,
                closed,
                r =>
                {
                    r.energy = energy;
                    r.dbEnergy = doubled;
                    r.mushiHP = 100;
                }
            )
        );
        // The record must be stored before this line, because the first use of Inst loads it and
        // applies the catch-up.
        var b = BaseDataManager.Inst;
        Assert.Equal(after, b.Energy);
        // The priest gains 33 per whole minute: 1000 / 60 = 16 steps, so 100 + 528 = 628, below
        // the row's limit of 1000. With the clock set back nothing is added.
        Assert.Equal(closed > 0 ? 100 + closed / 60 * 33 : 100, b.MushiHP);
        Assert.Equal(0, b.defaultSaveData.egTime);
    }

    [Fact]
    public void The_load_adds_a_point_of_the_pool_per_30_s_and_always_resets_the_wheel()
    {
        using var game = new StateGame();
        game.Stored(
            DataKey.DEFAULT_SAVE_DATA,
            Closed(
                game,
                95,
                r =>
                {
                    r.curHP = 50;
                    r.wheelTime = 2;
                    // Coins are stored as text, and this amount is beyond an int, so it must be
                    // read back as a long.
                    r.coin = "12345678901";
                }
            )
        );
        var b = BaseDataManager.Inst;
        // 95 s hold three whole intervals of 30 s, so 50 becomes 53.
        Assert.Equal(53, b.CurrentHP);
        Assert.Equal(game.Now + 5, b.NextAddHP);
        Assert.Equal(10, b.WheelTime);
        Assert.Equal(12_345_678_901L, b.coin);
    }

    [Fact]
    public void The_setters_keep_their_bounds()
    {
        using var game = new StateGame();
        var b = BaseDataManager.Inst;
        b.Energy = -5;
        b.CurrentHP = 10000;
        // The pool's limit of 210 comes from the hero stone's row.
        Assert.Equal((0, 210), (b.Energy, b.CurrentHP));
        // Doubling has to be on before SetMaxHP, which fills the pool to the limit in force: 2 x
        // 210 = 420.
        b.DoubleLimit = 1;
        b.SetMaxHP();
        Assert.True(b.IsMaxHP());
        Assert.Equal(420, b.CurrentHP);
    }

    [Fact]
    public void The_tick_regenerates_the_shown_follower_and_saves_every_second_even_in_a_fight()
    {
        using var game = new StateGame();
        var village = VillageLinks.Current;
        var fighting = false;
        village.FollowerShown = () => true;
        // The delegate reads the local variable at each call, so changing fighting later takes
        // effect without setting the link again.
        village.Fighting = () => fighting;
        var b = BaseDataManager.Inst;
        b.defaultSaveData.egTime = 1;
        b.defaultSaveData.energy = 5;

        game.Seconds(1);
        // The timer runs from 1 to 0, which adds the row's 2 energy and starts it again at 60. The
        // next gain is therefore a full 60 seconds away: 59 leave it at 1, and one more pays out.
        Assert.Equal((60, 7), (b.defaultSaveData.egTime, b.defaultSaveData.energy));
        game.Seconds(59);
        Assert.Equal((1, 7), (b.defaultSaveData.egTime, b.defaultSaveData.energy));
        game.Seconds(1);
        Assert.Equal((60, 9), (b.defaultSaveData.egTime, b.defaultSaveData.energy));

        fighting = true;
        b.defaultSaveData.energy = 40;
        game.Seconds(5);
        // The timer stands still during the fight, yet the record is still written with the
        // current time, from which a later load counts its catch-up.
        Assert.Equal(60, b.defaultSaveData.egTime);
        Assert.Contains($"\"lastOnline\":{game.Now}", game.Saved(DataKey.DEFAULT_SAVE_DATA));

        // At the cap the timer stays at 0 and the cap is applied every second.
        fighting = false;
        b.defaultSaveData.egTime = 1;
        game.Seconds(1);
        // Here the tick lowers 40 to the cap of 20, whereas the catch-up on load keeps energy
        // above the cap.
        Assert.Equal((0, 20), (b.defaultSaveData.egTime, b.defaultSaveData.energy));
    }

    [Fact]
    public void The_saved_record_has_its_42_fields_in_order()
    {
        using var game = new StateGame();
        _ = BaseDataManager.Inst;
        var json = System.Text.Json.JsonDocument.Parse(game.Saved(DataKey.DEFAULT_SAVE_DATA));
        // EnumerateObject yields the fields in the order of the text, so renaming, adding or
        // moving one fails here.
        Assert.Equal(
            [
                "wheelTime",
                "adWheelTime",
                "loginDay",
                "doubleLimit",
                "doubleSpeed",
                "nextAddHP",
                "curHP",
                "companyName",
                "companyPos",
                "totalPower",
                "coin",
                "uuid",
                "jade",
                "vit",
                "vitMax",
                "buildingList",
                "daZhenLevel",
                "wolongyuCount",
                "zhufangLimit",
                "exp",
                "year",
                "month",
                "worldTimeSec",
                "worldTime",
                "hasGetRecharge30",
                "hasGetRecharge98",
                "defaultItems",
                "lastAdTime",
                "stoneTime",
                "deadTime",
                "hpCdTime",
                "lastOnline",
                "adTime",
                "curEnergy",
                "energy",
                "egTime",
                "dbEnergy",
                "curMushiHP",
                "mushiHP",
                "mushiHPTime",
                "dbMushi",
                "nextWheel",
            ],
            json.RootElement.EnumerateObject().Select(p => p.Name)
        );
        // GetString throws on a JSON number, so this also proves that the coins are written as
        // text.
        Assert.Equal("300", json.RootElement.GetProperty("coin").GetString());
    }
}
