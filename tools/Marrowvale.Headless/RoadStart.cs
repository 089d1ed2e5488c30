namespace Marrowvale.Headless;

/// <summary>
/// A village prepared as the road of targets leaves it on reaching a level: every building that the targets of the
/// levels before asked for stands at the highest level they asked for, the last weapon they asked to craft is worn
/// with the best armour its workshop makes, and the new level's targets are seeded as its level-up seeds them. It
/// lets the late game be tried without playing the early one; its gold, jade and bag are a round guess.
/// </summary>
public static class RoadStart
{
    const long Coin = 20_000;
    const long Jade = 300;

    // A few stews and menders, as a careful player keeps them.
    static readonly (int Id, int Count)[] Goods = [(202010, 4), (202015, 2), (202016, 2)];

    const int ArmourKind = 14;

    public static TestGame Launch(int level, int seed = 1, LangSettings? language = null)
    {
        var game = TestGame.Launch(seed: seed, language: language);
        try
        {
            GameStarts.EnterVillage(game);
            game.Do(() => Prepare(level));
            game.Restart();
            GameStarts.EnterVillage(game);
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    /// <summary>The building ids the targets below <paramref name="level"/> leave standing, one per kind.</summary>
    public static IReadOnlyList<int> Buildings(int level) =>
        [
            .. Asked(level, TargetManager.TypeBuilding)
                .Select(Inv.Int)
                .GroupBy(id => id / 1000)
                .Select(kind => kind.Max())
                .Order(),
        ];

    static IEnumerable<string> Asked(int level, int type) =>
        ConfigManager
            .GetConfig("target_config")!
            .Rows.Where(r => r.Int("level") < level && r.Int("type") == type)
            .Select(r => r.getField("targetId"));

    static void Prepare(int level)
    {
        var buildings = Buildings(level);
        foreach (var id in buildings)
            BuildingManager.Inst.GMCreateBuilding(id);
        var weapon = Asked(level, TargetManager.TypeItem)
            .Select(Inv.Int)
            .Where(id => id / 1000 == 101)
            .DefaultIfEmpty(0)
            .Max();
        var armourShop = buildings.Where(id => id / 1000 == ArmourKind).DefaultIfEmpty(0).Max();
        var armour = ConfigManager
            .GetConfig("compose_config")!
            .Rows.Where(r =>
                r.Int("buildingId") / 1000 == ArmourKind
                && r.Int("buildingId") <= armourShop
                && r.Int("id") / 1000 == 102
            )
            .Select(r => r.Int("id"))
            .DefaultIfEmpty(0)
            .Max();
        foreach (var (id, slot) in new[] { (weapon, EquipSlot.Weapon), (armour, EquipSlot.Armor) })
        {
            if (id == 0)
                continue;
            ItemManager.Inst.ChangeItemById(id, 1);
            PlayerManager.SetEquipData(PlayerManager.player, slot, ItemManager.Inst.GetEquipList(slot).Last());
        }
        foreach (var (id, count) in Goods)
            ItemManager.Inst.ChangeItemById(id, count);
        PlayerManager.player!.Level = level;
        PlayerManager.RefreshAttribute(PlayerManager.player, true);
        // Whole, and saved so: the recomputed HP is not saved by itself.
        PlayerManager.player.CurrentHP = PlayerManager.player.MaxHP;
        BaseDataManager.Inst.coin = Coin;
        BaseDataManager.Inst.jade = Jade;
        TargetManager.Inst.LevelUp();
        // A game this far along has seen its opening story, so the title leads straight to the village.
        DataManager.SetInt(DataManager.StoryKey, 1);
        DataManager.FlushAll();
    }
}
